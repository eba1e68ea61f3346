using BrineWold.Investigation;

namespace BrineWold.Tools.Lint;

public sealed partial class StoryLinter
{
    /// <summary>
    /// A right password reloads the story at the login's success bookmark, which resumes like a saved game:
    /// the line with that bookmark must follow the line numbered one less, or the story starts somewhere else.
    /// Called by <see cref="CheckInvestigations"/> for each layout that reads.
    /// </summary>
    private void CheckLogin(string name, string text, InvestigationLayout layout)
    {
        if (layout.login is not { } login)
        {
            return;
        }

        var line = text.Contains("\"successBookmark\"", StringComparison.Ordinal) ? LineOf(text, "\"successBookmark\"") : LineOf(text, "\"login\"");
        CheckResumeTarget(name, line, -1, login.successBookmark, "the login's right password");
    }
}
