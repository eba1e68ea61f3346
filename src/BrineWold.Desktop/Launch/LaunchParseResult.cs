namespace BrineWold.Desktop.Launch;

/// <summary>Either the options of a well-formed command line or the message that explains what was wrong with it.</summary>
public sealed record LaunchParseResult(LaunchOptions? Options, string? Error)
{
    public bool Ok => Error is null;

    public static LaunchParseResult Success(LaunchOptions options) => new(options, null);

    public static LaunchParseResult Failure(string error) => new(null, error);
}
