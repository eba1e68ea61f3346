/*
 * Compares the flat chapter, ending, true-story and achievement tables with the story. Rows come
 * from ReadFlat; CheckIdAndBookmark filters out those without a usable bookmark, and CheckOpening
 * or CheckResumeTarget then tests where the bookmark leads. CheckChapterTables gathers the chapter
 * keys on the way, so its last loop, which looks them up for the clear lines, must stay after the
 * tables. CheckAchievements works on its own and shares only the report.
 */
using BrineWold.Tools.Story;

namespace BrineWold.Tools.Lint;

public sealed partial class StoryLinter
{
    /// <summary>The chapter, ending and true-story tables start at lines that open what they name.</summary>
    private void CheckChapterTables(StoryTable table)
    {
        // Stages count as cleared when a line with chapter state -1 or -2 records them; other
        // lines that carry the same key do not.
        var clearedStages = table.Lines.Where(l => l.ChapterState is -1 or -2).Select(l => l[StoryColumns.SaveChapter]).ToHashSet(StringComparer.Ordinal);
        var chapterKeys = new HashSet<string>(StringComparer.Ordinal);

        // A table that is not there is skipped without a finding.
        if (ReadFlat(StoryTableWriter.ChapterTable, 9) is { } chapters)
        {
            foreach (var (line, cells) in chapters.Rows)
            {
                // A row without a readable bookmark is dropped before its key is recorded, so the
                // last loop may also warn that this key is not listed.
                if (!CheckIdAndBookmark(chapters.FileName, line, cells, 2, out var bookmark))
                {
                    continue;
                }

                chapterKeys.Add(cells[3]);
                // Bookmarks of zero or below are not tested here, unlike those of the true-story
                // table.
                if (bookmark > 0)
                {
                    CheckOpening(chapters.FileName, line, bookmark, cells[3], "chapter");
                }

                // Up to two stages can be named as conditions; empty cells set none.
                foreach (var stage in new[] { cells[5], cells[6] }.Where(s => s.Length > 0))
                {
                    if (!clearedStages.Contains(stage))
                    {
                        report.Warning(chapters.FileName, line, -1, $"no clear line of the story records the stage '{stage}' that opens this chapter");
                    }
                }
            }
        }

        if (ReadFlat(StoryTableWriter.EndingTable, 7) is { } endings)
        {
            foreach (var (line, cells) in endings.Rows)
            {
                if (CheckIdAndBookmark(endings.FileName, line, cells, 2, out var bookmark))
                {
                    CheckResumeTarget(endings.FileName, line, -1, bookmark, $"the ending '{cells[3]}'");
                }

                // This test stands outside the bookmark check, so a row with a bad bookmark still
                // has its ending name compared.
                if (!table.Lines.Any(l => l.ChapterState == -2 && l[StoryColumns.SaveChapter] == cells[3]))
                {
                    report.Error(endings.FileName, line, -1, $"no ending line of the story records '{cells[3]}', so this button never opens");
                }
            }
        }

        if (ReadFlat(StoryTableWriter.TrueStoryTable, 7) is { } trueStories)
        {
            foreach (var (line, cells) in trueStories.Rows)
            {
                if (CheckIdAndBookmark(trueStories.FileName, line, cells, 2, out var bookmark))
                {
                    chapterKeys.Add(cells[3]);
                    CheckOpening(trueStories.FileName, line, bookmark, cells[3], "true-story chapter");
                }
            }
        }

        // A clear line offers the chapter whose first line its next-chapter cell names.
        foreach (var line in table.Lines.Where(l => l.ChapterState is -1 or -2 && l.Int(StoryColumns.NextLv) is >= 0))
        {
            // A bookmark that names no line is left to CheckFlow, which reports it. With no keys
            // gathered, as when the tables are absent, the loop stays quiet instead of warning at
            // each clear line.
            if (IndexOf(line.Int(StoryColumns.NextLv)!.Value) is { } i && chapterKeys.Count > 0)
            {
                var key = table.Lines[i][StoryColumns.SaveChapter];
                if (!chapterKeys.Contains(key))
                {
                    report.Warning(table.FileName, line.LineNumber, StoryColumns.NextLv,
                        $"the next chapter's first line has the key '{key}', which no chapter table lists: its price tag always shows");
                }
            }
        }
    }

    /// <summary>
    /// Null means that the file does not exist. FlatTable.Read adds its own findings about badly
    /// cut rows to the same report.
    /// </summary>
    private FlatTable? ReadFlat(string name, int cells)
    {
        var path = Csv(name);
        return File.Exists(path) ? FlatTable.Read(File.ReadAllText(path), Relative(path), cells, report) : null;
    }

    /// <summary>
    /// The result depends on the bookmark alone: a bad id is reported, but the row is still used.
    /// On false, bookmark holds int.MinValue and must not be followed.
    /// </summary>
    private bool CheckIdAndBookmark(string file, int line, string[] cells, int bookmarkCell, out int bookmark)
    {
        bookmark = StoryTableLine.Parse(cells[bookmarkCell]) ?? int.MinValue;
        if (StoryTableLine.Parse(cells[0]) == null)
        {
            report.Error(file, line, -1, $"the id '{cells[0]}' is not an integer");
        }

        if (bookmark == int.MinValue)
        {
            report.Error(file, line, -1, $"the bookmark '{cells[bookmarkCell]}' is not an integer");
            return false;
        }

        return true;
    }

    private void CheckOpening(string file, int line, int bookmark, string key, string what)
    {
        if (!CheckResumeTarget(file, line, -1, bookmark, $"the {what} '{key}'"))
        {
            return;
        }

        // IndexOf cannot be null here, because CheckResumeTarget returns true only after it has
        // found the bookmark. Moving this above that call would break the rule.
        var opening = tw.Lines[IndexOf(bookmark)!.Value];
        if (opening.ChapterState != 1 || opening[StoryColumns.SaveChapter] != key)
        {
            report.Error(file, line, -1,
                $"bookmark {bookmark} (story line {opening.LineNumber}) does not open '{key}': it needs chapter state 1 and the key '{key}'");
        }
    }

    /// <summary>Every achievement the program or the story unlocks has its row.</summary>
    private void CheckAchievements(StoryTable table)
    {
        // A missing table is an error here, and the method stops, since otherwise each unlocked
        // name would be reported as well.
        if (ReadFlat(AchievementTable, 8) is not { } achievements)
        {
            report.Error(Relative(Csv(AchievementTable)), 1, -1, "the achievement table is missing");
            return;
        }

        var saved = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (line, cells) in achievements.Rows)
        {
            if (StoryTableLine.Parse(cells[0]) == null)
            {
                report.Error(achievements.FileName, line, -1, $"the id '{cells[0]}' is not an integer");
            }

            // Names are trimmed before they are compared, and each repeat warns: three rows with
            // one name give two warnings.
            if (!saved.Add(cells[1].Trim()))
            {
                report.Warning(achievements.FileName, line, -1, $"'{cells[1].Trim()}' has two rows; the first one is used");
            }
        }

        foreach (var name in StoryKeywords.ProgramAchievements.Where(n => !saved.Contains(n)))
        {
            report.Error(achievements.FileName, 1, -1, $"the game unlocks '{name}', which has no row");
        }

        // Only ending lines, state -2, are tested; a chapter clear with -1 needs no row.
        foreach (var line in table.Lines.Where(l => l.ChapterState == -2))
        {
            var name = line[StoryColumns.SaveChapter].Trim();
            if (!saved.Contains(name))
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.SaveChapter, $"the ending unlocks the achievement '{name}', which has no row in {AchievementTable}");
            }
        }
    }
}
