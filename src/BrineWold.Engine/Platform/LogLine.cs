namespace BrineWold.Engine.Platform;

/// <summary>The one-line form of a log entry: the level, a space, the message.</summary>
internal static class LogLine
{
    public const string InfoLevel = "INFO";
    public const string ErrorLevel = "ERROR";

    /// <summary>
    /// Line breaks inside a message are written as "\n" so that one call stays one line and a
    /// message cannot pose as a line of its own.
    /// </summary>
    public static string Format(string level, string? message)
    {
        string text = message ?? "";
        if (text.AsSpan().IndexOfAny('\r', '\n') >= 0)
            text = text.Replace("\r\n", "\\n", StringComparison.Ordinal).Replace('\r', '\n').Replace("\n", "\\n", StringComparison.Ordinal);
        return $"{level} {text}";
    }
}
