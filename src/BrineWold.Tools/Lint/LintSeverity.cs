/*
 * Only errors make the lint command exit with code 1.
 */
namespace BrineWold.Tools.Lint;

public enum LintSeverity
{
    Warning,
    Error,
}
