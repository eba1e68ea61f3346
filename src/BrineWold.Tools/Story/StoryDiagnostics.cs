namespace BrineWold.Tools.Story;

/// <summary>Errors found while reading or compiling the story source, each with its place.</summary>
public sealed class StoryDiagnostics
{
    private readonly List<string> errors = [];
    private readonly List<string> notes = [];

    public IReadOnlyList<string> Errors => errors;
    public IReadOnlyList<string> Notes => notes;
    public bool HasErrors => errors.Count > 0;

    public void Error(SourcePosition at, string message) => errors.Add($"{at}: error: {message}");
    public void Error(string message) => errors.Add($"error: {message}");
    public void Note(string message) => notes.Add(message);
}
