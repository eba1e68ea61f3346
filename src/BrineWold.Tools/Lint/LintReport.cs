namespace BrineWold.Tools.Lint;

/// <summary>The findings of one lint run, in the order found.</summary>
public sealed class LintReport
{
    private readonly List<LintFinding> findings = [];

    public IReadOnlyList<LintFinding> Findings => findings;
    public IEnumerable<LintFinding> Errors => findings.Where(f => f.Severity == LintSeverity.Error);
    public bool HasErrors => Errors.Any();

    public void Error(string file, int line, int column, string message) => Add(LintSeverity.Error, file, line, column, message);
    public void Warning(string file, int line, int column, string message) => Add(LintSeverity.Warning, file, line, column, message);

    /// <summary>Column is the zero-based cell index of a story line, or -1 for a whole line or a row of another table.</summary>
    private void Add(LintSeverity severity, string file, int line, int column, string message) =>
        findings.Add(new LintFinding(severity, file, line, column + 1,
            column is >= 0 and < Story.StoryColumns.Count ? Story.StoryColumns.Name(column) : "", message));

    public void AddFinding(LintFinding finding) => findings.Add(finding);
}
