using BrineWold.Investigation;

namespace BrineWold.Tools.Lint;

public sealed partial class StoryLinter
{
    /// <summary>
    /// A right password reloads the story at the login's success bookmark, which resumes like a saved game:
    /// the line with that bookmark must follow the line numbered one less, or the story starts somewhere else.
    /// Files that do not read are reported by <see cref="CheckInvestigations"/>.
    /// </summary>
    private void CheckLogins()
    {
        var folder = Path.Combine(content, InvestigationBuilder.Folder);
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var text = File.ReadAllText(file);
            InvestigationLayout layout;
            try
            {
                layout = InvestigationLayout.Parse(text);
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvestigationLayoutException)
            {
                continue;
            }

            if (layout.login is { } login)
            {
                var line = text.Contains("\"successBookmark\"", StringComparison.Ordinal) ? LineOf(text, "\"successBookmark\"") : LineOf(text, "\"login\"");
                CheckResumeTarget(Relative(file), line, -1, login.successBookmark, "the login's right password");
            }
        }
    }
}
