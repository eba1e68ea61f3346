using System.Runtime.CompilerServices;
using System.Text;
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;

namespace BrineWold.Tests.Story;

/// <summary>
/// Golden transcripts: a fixture script (Fixtures/NAME.script, compact columns) beside the
/// transcript of a play-through (Fixtures/NAME.transcript). A transcript is a list of steps,
/// each a "> command" line followed by what the player sees afterwards. The test replays the
/// commands and compares the whole transcript, so any change in what is shown fails loudly.
/// Set BRINEWOLD_UPDATE_GOLDEN=1 to rewrite the expected files from a run (then read the diff).
/// </summary>
/// <remarks>
/// Commands: "start" (the first view), "tap" (tap the screen, then wait until the line is
/// shown), "tap now" (tap and look at once), "wait S" (let S seconds pass), "choose N",
/// "key space", "auto on", "restart" (reload the scene from the saved progress).
/// </remarks>
internal static class StoryTranscript
{
    public static string Folder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Fixtures");

    public static IEnumerable<string> Names() =>
        Directory.EnumerateFiles(Folder(), "*.transcript").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;

    public static (string Expected, string Actual) Run(string name)
    {
        string folder = Folder();
        string script = ScriptText.Expand(File.ReadAllText(Path.Combine(folder, name + ".script")));
        string expectedPath = Path.Combine(folder, name + ".transcript");
        string expected = File.ReadAllText(expectedPath).Replace("\r\n", "\n");

        var commands = expected.Split('\n')
            .Where(l => l.StartsWith("> ", StringComparison.Ordinal))
            .Select(l => l[2..].Trim())
            .ToList();
        var comments = expected.Split('\n').TakeWhile(l => l.StartsWith('#')).ToList();

        StoryHarness? harness = null;
        var actual = new StringBuilder();
        foreach (string line in comments)
        {
            actual.Append(line).Append('\n');
        }

        foreach (string command in commands)
        {
            if (harness is null && command != "start")
            {
                throw new InvalidOperationException("a transcript begins with \"> start\"");
            }

            switch (command.Split(' ', 2))
            {
                case ["start"]:
                    harness = StoryHarness.Start(script);
                    harness.Settle();
                    break;
                case ["tap"]:
                    harness!.TapScreen();
                    harness.Settle();
                    break;
                case ["tap", "now"]:
                    harness!.TapScreen();
                    break;
                case ["wait", var seconds]:
                    harness!.Host.StepSeconds(float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case ["choose", var box]:
                    harness!.Choose(int.Parse(box, System.Globalization.CultureInfo.InvariantCulture));
                    harness.Settle();
                    break;
                case ["key", "space"]:
                    harness!.Host.PressKey(Key.Space);
                    harness.Settle();
                    break;
                case ["auto", "on"]:
                    harness!.Host.Tap(harness.Runner.autoOnBtn);
                    break;
                case ["restart"]:
                    harness!.Load();
                    harness.Settle();
                    break;
                default:
                    throw new InvalidOperationException("unknown transcript command: " + command);
            }

            actual.Append("> ").Append(command).Append('\n');
            foreach (string seen in View(harness!))
            {
                actual.Append(seen).Append('\n');
            }

            actual.Append('\n');
        }

        string result = actual.ToString();
        if (Environment.GetEnvironmentVariable("BRINEWOLD_UPDATE_GOLDEN") == "1")
        {
            File.WriteAllText(expectedPath, result);
        }

        return (expected, result);
    }

    /// <summary>What the player sees, one fact a line, in a fixed order; empty things are left out.</summary>
    public static IEnumerable<string> View(StoryHarness h)
    {
        var r = h.Runner;
        if (r.cgPanel.ActiveSelf)
        {
            yield return "picture: CG " + (r.cgImg.Sprite?.Name ?? "(none)");
        }
        else
        {
            yield return "picture: " + (r.bg.Sprite?.Name ?? "(none)");
        }

        foreach (string effect in h.ActiveEffects().Distinct())
        {
            yield return "effect: " + effect;
        }

        foreach (var timeline in h.ActiveTimelines())
        {
            yield return "timeline: " + timeline.GameObject.Name + " (" + timeline.State + ")";
        }

        foreach (var character in r.characterManager.characters)
        {
            var c = character.GetComponent<BrineWold.Story.Character>()!;
            float alpha = character.GetComponent<BrineWold.Engine.UI.CanvasGroup>()!.Alpha;
            if (alpha > 0f)
            {
                string state = alpha < 1f ? " (fading)" : "";
                yield return $"character: {character.Name}{state} [{c.body.Sprite?.Name ?? "-"} {c.head.Sprite?.Name ?? "-"} {c.expression.Sprite?.Name ?? "-"}]";
            }
        }

        if (r.propImg is { } prop && prop.Transform.Position.X < 1920f)
        {
            yield return "prop: " + (prop.Sprite?.Name ?? "(none)");
        }

        if (!r.dialoguePanel.ActiveSelf)
        {
            yield return "dialogue box: hidden";
        }

        if (r.nameTag.ActiveInHierarchy)
        {
            yield return "name: " + r.speakerNameText.Text;
        }

        if (r.dialogueText.Text.Length > 0)
        {
            yield return "text: " + r.dialogueText.Text;
        }

        if (r.narratorText.Text.Length > 0)
        {
            yield return "narrator: " + r.narratorText.Text;
        }

        if (r.centerText.Text.Length > 0)
        {
            yield return "centre: " + r.centerText.Text;
        }

        if (r.choicePanel.ActiveSelf)
        {
            var boxes = Enumerable.Range(1, 3)
                .Where(i => r.ChoiceBox(i).Box.ActiveSelf)
                .Select(i => $"[{i}] {r.ChoiceBox(i).Text.Text}");
            yield return "choices: " + string.Join(" | ", boxes);
        }

        if (r.skipVideoButton is { ActiveSelf: true })
        {
            yield return "skip button";
        }

        if (!r.continueButton.GameObject.ActiveSelf)
        {
            yield return "continue: gone";
        }
        else if (!r.continueButton.Enabled)
        {
            yield return "continue: off";
        }

        if (r.autoPlay)
        {
            yield return "auto: on";
        }

        yield return "saved bookmark: " + h.Control.currentBookmark;
    }
}
