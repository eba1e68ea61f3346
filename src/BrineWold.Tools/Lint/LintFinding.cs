namespace BrineWold.Tools.Lint;

/// <summary>One finding: where (file, line, column as cell number and name) and what.</summary>
public sealed record LintFinding(LintSeverity Severity, string File, int Line, int Column, string ColumnName, string Message)
{
    public override string ToString()
    {
        var where = Column > 0 ? $"{File}:{Line}:{Column}" : $"{File}:{Line}";
        var cell = ColumnName.Length > 0 ? $" [{ColumnName}]" : "";
        return $"{where}: {(Severity == LintSeverity.Error ? "error" : "warning")}{cell}: {Message}";
    }
}
