namespace BrineWold.Engine.Storage;

/// <summary>The three kinds of preference values as they go to and from the file.</summary>
internal sealed record PreferenceSnapshot(
    IReadOnlyDictionary<string, string> Strings,
    IReadOnlyDictionary<string, int> Ints,
    IReadOnlyDictionary<string, float> Floats)
{
    public static PreferenceSnapshot Empty { get; } = new(
        new Dictionary<string, string>(), new Dictionary<string, int>(), new Dictionary<string, float>());
}
