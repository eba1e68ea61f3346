/*
 * Compiles one StorySource into a CompiledStory through passes that share the story rows,
 * labelRows and declarations. BuildRows makes the rows in source order, then GroupChoices settles
 * which box each choice line takes, and only then are the speaker ids written as cells. Bookmarks,
 * jumps, chapter tables and cell checks come after, working on finished rows. The passes here
 * report problems to diagnostics and carry on, so the story comes back even when errors were
 * found.
 */
using System.Security.Cryptography;
using System.Text;

namespace BrineWold.Tools.Story;

/// <summary>
/// Turns the story source into the rows of the two story tables: speaker ids and names, sprites,
/// sticky backgrounds, choice groups, bookmarks (kept from the lock where possible) and resolved jumps.
/// </summary>
public sealed partial class StoryCompiler
{
    private readonly StorySource source;
    private readonly BookmarkLock previous;
    private readonly StoryDiagnostics diagnostics;
    private readonly CompiledStory story = new();
    /// <summary>
    /// Maps a label to its row's index in story.Rows, so inserting, removing or sorting rows after
    /// BuildRows would make these numbers wrong. The first use of a label keeps the entry.
    /// </summary>
    private readonly Dictionary<string, int> labelRows = new(StringComparer.Ordinal);
    /// <summary>
    /// Chapters, endings and true stories share this one set of keys, so an ending cannot reuse a
    /// chapter's key. Keys are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, SourceDirective> declarations = new(StringComparer.Ordinal);

    private StoryCompiler(StorySource source, BookmarkLock previous, StoryDiagnostics diagnostics)
    {
        this.source = source;
        this.previous = previous;
        this.diagnostics = diagnostics;
    }

    /// <summary>
    /// Builds a fresh compiler for each call, so no rows or labels carry over from an earlier run.
    /// The caller has to look at diagnostics before using the result.
    /// </summary>
    public static CompiledStory Compile(StorySource source, BookmarkLock previous, StoryDiagnostics diagnostics)
    {
        var compiler = new StoryCompiler(source, previous, diagnostics);
        compiler.Run();
        return compiler.story;
    }

    private void Run()
    {
        foreach (var directive in source.Directives)
        {
            if (!declarations.TryAdd(directive.Key, directive))
            {
                diagnostics.Error(directive.Position, $"'{directive.Key}' is declared twice");
            }
        }

        BuildRows();
        GroupChoices();
        // This waits for GroupChoices, which replaces the 0 of a plain "choice" line with 997 to
        // 999; written earlier, the cell would still read "0".
        foreach (var row in story.Rows)
        {
            row.SetBoth(StoryColumns.SpeakerId, row.SpeakerId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        MarkResumeTargets();
        NumberBookmarks();
        ResolveReferences();
        BuildChapterTables();
        CheckCells();
    }

    private void BuildRows()
    {
        var occurrences = new Dictionary<string, int>(StringComparer.Ordinal);
        string stickyFile = "";
        string stickyBg = "", stickyCg = "", scene = "";
        var wearing = false;

        foreach (var entry in source.Entries)
        {
            // Scene, backgrounds and the outfit state do not cross from one file to the next. Only
            // the previous entry's file is compared, so the entries of a file must stand together.
            if (entry.Position.File != stickyFile)
            {
                stickyFile = entry.Position.File;
                stickyBg = stickyCg = "";
                scene = "";
                wearing = false;
            }

            // The first label names the scene for this line and those below it, until another
            // labelled line or a new file.
            if (entry.Labels.Count > 0)
            {
                scene = entry.Labels[0];
            }

            var row = NewRow(entry);
            // An unknown speaker gives no row, so its labels are not registered either, though its
            // first label has already become the scene.
            if (row == null)
            {
                continue;
            }

            // The key rests on file, scene, tag and traditional text. Two identical lines in one
            // scene end in #0 and #1; a changed expression, cue or simplified text leaves the key
            // alone, while a changed traditional text gives a new one.
            var baseKey = $"{entry.Position.File}|{scene}|{entry.Tag}|{Hash(entry.TextTW)}";
            occurrences[baseKey] = occurrences.TryGetValue(baseKey, out var n) ? n + 1 : 0;
            // A non-empty key cue replaces the computed key, so the text can be edited without
            // changing it. The line was still counted above, so its twins keep their numbers.
            row.StableKey = entry.Cue("key")?.Value is { Length: > 0 } explicitKey
                ? $"{entry.Position.File}|{explicitKey}"
                : $"{baseKey}#{occurrences[baseKey]}";

            // Read before the sprites below are chosen, so the cue already counts for its own
            // line. Any value but "off", even an empty one, turns the outfit on.
            if (entry.Cue("wear") is { } wear)
            {
                wearing = wear.Value != "off";
            }

            // While Lin wears what the player picked, her lines show the saved body and head.
            if (wearing && entry.Tag == "Lin" && row.Kind == RowKind.Text)
            {
                row.SetBoth(StoryColumns.BodyImg, "Lin_Body_Save");
                row.SetBoth(StoryColumns.HeadImg, "Lin_Head_Save");
            }

            // The cues may change both sticky values, and the cells are filled afterwards, so a
            // new background shows on its own line and stays for the following rows.
            ApplyCues(row, ref stickyBg, ref stickyCg);
            row.SetBoth(StoryColumns.BgImg, stickyBg);
            row.SetBoth(StoryColumns.CgFile, stickyCg);

            foreach (var label in entry.Labels)
            {
                // The row is added only after this loop, so Count is the index it is about to get.
                if (!labelRows.TryAdd(label, story.Rows.Count))
                {
                    diagnostics.Error(entry.Position, $"label [{label}] is used twice");
                }
            }

            story.Rows.Add(row);
        }
    }

    private CompiledRow? NewRow(SourceEntry entry)
    {
        // A plain "choice" gets 0 as a placeholder for GroupChoices to fill; int.MinValue marks a
        // tag that Cast does not know.
        var (kind, speaker) = entry.Tag switch
        {
            "game" => (RowKind.Game, Cast.NoCharacter),
            "choice" => (RowKind.Choice, 0),
            "choice1" => (RowKind.Choice, 997),
            "choice2" => (RowKind.Choice, 998),
            "choice3" => (RowKind.Choice, 999),
            "silent" => (RowKind.Silent, Cast.Silent),
            _ => (RowKind.Text, Cast.Find(entry.Tag)?.Id ?? int.MinValue),
        };

        if (speaker == int.MinValue)
        {
            diagnostics.Error(entry.Position, $"unknown speaker '{entry.Tag}'");
            return null;
        }

        var row = new CompiledRow { Entry = entry, Kind = kind, SpeakerId = speaker, StableKey = "" };
        var cn = entry.TextCN;
        // An empty simplified line counts as given; only an absent one is reported, and the
        // dialogue cell then falls back to the traditional text.
        if (cn == null && entry.TextTW.Length > 0 && kind != RowKind.Game)
        {
            diagnostics.Error(entry.Position, "the simplified text ('  | ...') is missing");
        }

        if (kind == RowKind.Game)
        {
            var game = entry.TextTW;
            if (game.Length == 0)
            {
                diagnostics.Error(entry.Position, "a game line names its hosted game: 'game: Inv_Name'");
            }

            row.SetBoth(StoryColumns.Mode, entry.Cue("mode")?.Value ?? game);
            row.SetBoth(StoryColumns.InvestigationLable, game);
        }
        else
        {
            row.SetPair(StoryColumns.Dialogue, (entry.TextTW, cn ?? entry.TextTW));
        }

        var member = Cast.Find(entry.Tag);
        if (member != null && kind == RowKind.Text)
        {
            row.SetPair(StoryColumns.SpeakerName, (member.NameTW, member.NameCN));
            if (member.HasSprites)
            {
                row.SetBoth(StoryColumns.BodyImg, Cast.SpriteName(member, "Body", "Default"));
                row.SetBoth(StoryColumns.HeadImg, Cast.SpriteName(member, "Head", "Default"));
                row.SetBoth(StoryColumns.ExpressionImg,
                    Cast.SpriteName(member, "Expression", entry.Expression.Length > 0 ? entry.Expression : "Default"));
            }
        }
        else if (entry.Expression.Length > 0)
        {
            diagnostics.Error(entry.Position, $"'{entry.Tag}' has no sprites to take the expression '{entry.Expression}'");
        }

        // Rows of every kind start with these cells filled; BuildRows applies the cues only after
        // this method returns.
        row.SetBoth(StoryColumns.NextLv, "-1");
        row.SetBoth(StoryColumns.ChapterState, "0");
        row.SetBoth(StoryColumns.JumpMark, "-1");
        row.SetBoth(StoryColumns.Fade, "0");
        row.SetBoth(StoryColumns.Vibrate, "0");
        return row;
    }

    /// <summary>Consecutive choice lines form one group; plain "choice" lines take boxes 1, 2, 3 in order.</summary>
    private void GroupChoices()
    {
        for (var i = 0; i < story.Rows.Count;)
        {
            if (story.Rows[i].Kind != RowKind.Choice)
            {
                i++;
                continue;
            }

            var end = i;
            // A label on a choice line starts a new group, except on the first box. With choice,
            // choice, [X], choice, the groups have two boxes and one.
            while (end < story.Rows.Count && story.Rows[end].Kind == RowKind.Choice
                   && (end == i || story.Rows[end].Entry.Labels.Count == 0))
            {
                end++;
            }

            var group = story.Rows.GetRange(i, end - i);
            if (group.Count > 3)
            {
                diagnostics.Error(group[3].Entry.Position, "a choice group has at most three boxes");
            }

            for (var k = 0; k < group.Count; k++)
            {
                // A plain box takes its number from its position: choice1, choice, choice3 become
                // 997, 998, 999. In choice2, choice, the second also gets 998 and fails the order
                // check below. Min keeps a fourth box at 999.
                if (group[k].SpeakerId == 0)
                {
                    group[k].SpeakerId = 997 + Math.Min(k, 2);
                }

                if (k > 0 && group[k].SpeakerId <= group[k - 1].SpeakerId)
                {
                    diagnostics.Error(group[k].Entry.Position, "the boxes of a choice group come in the order 1, 2, 3");
                }
            }

            // One loop cue on any box turns the whole group into a loop.
            var loop = group.Any(r => r.Entry.HasCue("loop"));
            foreach (var row in group)
            {
                if (!loop)
                {
                    continue;
                }

                if (row.Shared(StoryColumns.ChoiceMode).Length > 0 && row.Shared(StoryColumns.ChoiceMode) != StoryKeywords.Loop)
                {
                    diagnostics.Error(row.Entry.Position, "a box of a loop choice cannot also record an outfit piece");
                }

                // Every box of a loop carries the word: the runner counts the boxes by it.
                row.SetBoth(StoryColumns.ChoiceMode, StoryKeywords.Loop);
                row.IsLoopChoice = true;
            }

            if (loop)
            {
                group[0].NeedsContiguousBookmark = true;
                // A loop that opens the story has no row before it to mark.
                if (i > 0)
                {
                    // A save inside a loop holds the loop's bookmark minus one and resumes at the line before it.
                    story.Rows[i - 1].NeedsContiguousBookmark = true;
                }
            }

            // The group holds at least row i, so end is past i and the outer loop always advances.
            i = end;
        }
    }

    /// <summary>
    /// Keeps the first 12 hex digits in lower case. Another length or case would change the
    /// computed stable keys.
    /// </summary>
    private static string Hash(string text) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..12].ToLowerInvariant();
}
