using BrineWold.Tools.Story;

namespace BrineWold.Tools.Lint;

/// <summary>"lint [CONTENT_DIR]": prints every finding with file, line and column; exit code 1 when there are errors.</summary>
public static class LintCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        var content = ContentLocator.Find(args.FirstOrDefault(a => !a.StartsWith('-')));
        var report = StoryLinter.Lint(content);
        foreach (var finding in report.Findings)
        {
            output.WriteLine(finding);
        }

        var errors = report.Errors.Count();
        output.WriteLine($"lint: {errors} error(s), {report.Findings.Count - errors} warning(s) in {content}");
        return errors > 0 ? 1 : 0;
    }
}
