/*
 * Checks story cells that take their meaning from a fixed set of words or numbers, judged by the
 * kind of line they stand on. CheckKeywords walks the table and tests the mode, chapter state,
 * switch, dialogue box, prop and outfit cells, then hands each line to CheckCalls. CheckCalls
 * tests the two call cells, the kind of line each call needs and the bookmarks it branches to.
 * Values without effect in the first group are warnings; a prop movement without a prop and the
 * faults found by CheckCalls are errors.
 */
using BrineWold.Tools.Story;

namespace BrineWold.Tools.Lint;

public sealed partial class StoryLinter
{
    private void CheckKeywords(StoryTable table)
    {
        foreach (var line in table.Lines)
        {
            var file = table.FileName;
            var n = line.LineNumber;
            var mode = line[StoryColumns.ChoiceMode];
            // One cell has two vocabularies: a choice line takes the loop word or an outfit piece,
            // while other lines take just the loop jump, and that only on a text line. A loop word
            // on a text line is therefore warned about.
            if (line.IsChoice)
            {
                if (mode.Length > 0 && mode != StoryKeywords.Loop && !StoryKeywords.OutfitKeywords.Contains(mode))
                {
                    report.Warning(file, n, StoryColumns.ChoiceMode, $"'{mode}' means nothing on a choice line (\"loop\" or an outfit piece)");
                }
            }
            else if (mode.Length > 0 && !(mode == StoryKeywords.LoopJump && line.IsText))
            {
                report.Warning(file, n, StoryColumns.ChoiceMode, $"'{mode}' means nothing on this line");
            }

            if (line.ChapterState is not (0 or 1 or -1 or -2))
            {
                report.Warning(file, n, StoryColumns.ChapterState, $"chapter state {line.ChapterState} has no effect (0, 1, -1, -2)");
            }

            foreach (var column in new[] { StoryColumns.Fade, StoryColumns.Vibrate })
            {
                // A cell that yields no integer is null and fails the pattern, so it passes
                // silently here; 2 or -1 gets the warning.
                if (line.Int(column) is { } v and not (0 or 1))
                {
                    report.Warning(file, n, column, $"{v} does nothing here: 1 switches it on");
                }
            }

            var box = line[StoryColumns.DialogueBoxOnOff].Trim();
            if (box.Length > 0 && box is not ("Off" or "On"))
            {
                report.Warning(file, n, StoryColumns.DialogueBoxOnOff, $"'{box}' leaves the dialogue box as it is (\"Off\" or \"On\")");
            }

            // Compared untrimmed, unlike the dialogue box cell above: "In" followed by a space is
            // warned about.
            var propAnim = line[StoryColumns.PropAnim];
            if (propAnim.Length > 0 && propAnim is not ("In" or "Out"))
            {
                report.Warning(file, n, StoryColumns.PropAnim, $"'{propAnim}' moves no prop (\"In\" or \"Out\")");
            }

            // Applies to any non-empty movement, known or not, so "Up" without a prop name gives
            // both the warning and this error.
            if (propAnim.Length > 0 && line[StoryColumns.PropName].Trim().Length == 0)
            {
                report.Error(file, n, StoryColumns.PropName, "the prop moves but no prop is named");
            }

            foreach (var column in new[] { StoryColumns.BodyImg, StoryColumns.HeadImg, StoryColumns.ExpressionImg })
            {
                if (StoryKeywords.SavedOutfitNames.Contains(line[column]) && line.SpeakerId != 9)
                {
                    report.Warning(file, n, column, $"'{line[column]}' stands for Lin's saved outfit only on Lin's lines (speaker 9)");
                }
            }

            CheckCalls(file, line);
        }
    }

    /// <summary>
    /// The two call cells are judged together because the first decides how the second is read:
    /// after UnlockAchievement it holds an achievement name, otherwise another call.
    /// </summary>
    private void CheckCalls(string file, StoryTableLine line)
    {
        var first = line[StoryColumns.CallFunction];
        var second = line[StoryColumns.CallFunction2];
        var n = line.LineNumber;
        // The first column accepts both sets of calls; the second accepts only the set that works
        // in either column.
        if (first.Length > 0 && !StoryKeywords.EitherColumnCalls.Contains(first) && !StoryKeywords.FirstColumnCalls.Contains(first))
        {
            report.Error(file, n, StoryColumns.CallFunction, $"'{first}' is not a call function");
        }

        if (first == StoryKeywords.UnlockAchievement)
        {
            if (!StoryKeywords.ScriptAchievements.Contains(second))
            {
                report.Error(file, n, StoryColumns.CallFunction2,
                    $"'{second}' is not an achievement a script line can unlock ({string.Join(", ", StoryKeywords.ScriptAchievements)})");
            }
        }
        else if (second.Length > 0 && !StoryKeywords.EitherColumnCalls.Contains(second))
        {
            report.Error(file, n, StoryColumns.CallFunction2,
                StoryKeywords.FirstColumnCalls.Contains(second) ? $"'{second}' only works in the first call column" : $"'{second}' is not a call function");
        }

        foreach (var (call, column) in new[] { (first, StoryColumns.CallFunction), (second, StoryColumns.CallFunction2) })
        {
            // Picks the kind of line a call needs, with null for no demand. The order of the arms
            // matters: the one for an achievement name must precede the default, or the name would
            // be treated as a call that needs a text line. An unknown call also falls to the
            // default, so on a game line it gets two errors.
            var kind = call switch
            {
                "StartInvestigation" or "StartInvestigation2" => "game",
                "EnableHiddenJadeNecklace" => "choice",
                "CommentBox" => "text or game",
                "" or StoryKeywords.UnlockAchievement => null,
                _ when column == StoryColumns.CallFunction2 && first == StoryKeywords.UnlockAchievement => null,
                _ => "text",
            };
            var fits = kind switch
            {
                "game" => line.IsGame,
                "choice" => line.IsChoice,
                "text or game" => line.IsText || line.IsGame,
                "text" => line.IsText,
                _ => true,
            };
            if (!fits)
            {
                report.Error(file, n, column, $"'{call}' only acts on a {kind} line");
            }

            // Counts the road cells the call branches through. The loop relies on the road columns
            // having consecutive indexes: a count of 2 tests Road1 and Road1 + 1, reported as
            // road1 and road2.
            var roads = StoryKeywords.RoadsRead(call);
            for (var r = 0; r < roads; r++)
            {
                // A blank road is an error only here, where a call reads it; CheckIntegers lets
                // blank roads pass.
                if (line.Int(StoryColumns.Road1 + r) == null)
                {
                    report.Error(file, n, StoryColumns.Road1 + r, $"'{call}' branches to road{r + 1}, which holds no bookmark");
                }
            }
        }
    }
}
