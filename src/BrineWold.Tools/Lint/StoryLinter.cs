/*
 * Runs the story checks over one content directory and gathers their findings in a single report.
 * Lint creates an instance and calls Run, which stops if either script is missing, reads both into
 * tw and cn, and then calls the checks in turn. Integers are checked in both tables; the later
 * table checks take tw alone, while CheckLanguagesAligned reports where cn departs from it.
 * CheckBookmarks fills the index behind IndexOf, so it must run before any check that looks up a
 * bookmark. The report belongs to the instance and is never cleared, so each run needs a new one.
 */
using BrineWold.Tools.Story;

namespace BrineWold.Tools.Lint;

/// <summary>
/// Checks a pair of story tables (hand-written or compiled) and the tables and assets they lean on:
/// cell counts and integers, bookmarks and jumps, choice and loop groups, hosted games, assets,
/// the two scripts line for line, and the chapter, ending, true-story and achievement tables.
/// </summary>
public sealed partial class StoryLinter
{
    public const string AchievementTable = "BrineWoldAchievement.txt";
    public const string HostedGamesFile = "hosted-games.txt";

    private readonly string content;
    private readonly LintReport report = new();
    /// <summary>
    /// Both tables stay null until Run has found the two files, so no check may be called before
    /// that.
    /// </summary>
    private StoryTable tw = null!;
    private StoryTable cn = null!;
    private Dictionary<int, int> indexByBookmark = [];

    public StoryLinter(string contentDirectory) => content = contentDirectory;

    public static LintReport Lint(string contentDirectory) => new StoryLinter(contentDirectory).Run();

    private string Csv(string name) => Path.Combine(content, "CSV", name);

    public LintReport Run()
    {
        var twPath = Csv(StoryTableWriter.ScriptTW);
        var cnPath = Csv(StoryTableWriter.ScriptCN);
        foreach (var path in new[] { twPath, cnPath })
        {
            if (!File.Exists(path))
            {
                report.Error(Relative(path), 1, -1, "the story table is missing");
            }
        }

        // Only missing files can have caused errors by now. The test follows the loop so that two
        // missing scripts are both reported, and returning here keeps ReadAllText from throwing.
        if (report.HasErrors)
        {
            return report;
        }

        // Read reports malformed lines itself and leaves out those with too few cells, so the
        // checks below can index every column.
        tw = StoryTable.Read(File.ReadAllText(twPath), Relative(twPath), report);
        cn = StoryTable.Read(File.ReadAllText(cnPath), Relative(cnPath), report);

        foreach (var table in new[] { tw, cn })
        {
            CheckIntegers(table);
        }

        CheckLanguagesAligned();
        CheckBookmarks(tw);
        CheckFlow(tw);
        CheckChoices(tw);
        CheckKeywords(tw);
        CheckGames(tw);
        CheckAssets(tw);
        CheckStage(tw);
        CheckItemAssets();
        CheckInvestigations();
        CheckChapterTables(tw);
        CheckAchievements(tw);
        return report;
    }

    /// <summary>
    /// Taken from the parent of the content directory, so reported names begin with that
    /// directory's own name: for /game/Content a script shows as Content/CSV/ and its file name. A
    /// root has no parent and serves as its own base.
    /// </summary>
    private string Relative(string path) => Path.GetRelativePath(Directory.GetParent(content)?.FullName ?? content, path);

    private void CheckIntegers(StoryTable table)
    {
        foreach (var line in table.Lines)
        {
            foreach (var column in StoryColumns.IntegerColumns)
            {
                if (line.Int(column) == null)
                {
                    report.Error(table.FileName, line.LineNumber, column,
                        $"'{line[column]}' is not an integer: the game cannot read the story at all");
                }
            }

            foreach (var column in new[] { StoryColumns.Road1, StoryColumns.Road2, StoryColumns.Road3 })
            {
                // A road may be blank, so only a filled cell has to be a number.
                if (line[column].Trim().Length > 0 && line.Int(column) == null)
                {
                    report.Error(table.FileName, line.LineNumber, column, $"'{line[column]}' is not a bookmark number");
                }
            }
        }
    }

    private void CheckLanguagesAligned()
    {
        if (tw.Lines.Count != cn.Lines.Count)
        {
            report.Error(cn.FileName, cn.Lines.LastOrDefault()?.LineNumber ?? 1, -1,
                $"{cn.Lines.Count} story lines, but the traditional table has {tw.Lines.Count}: the scripts must match line for line");
        }

        // Only the texts differ between the scripts; a language change reloads at the same bookmark.
        var textColumns = new HashSet<int> { StoryColumns.Chapter, StoryColumns.ChapterName, StoryColumns.SpeakerName, StoryColumns.Dialogue };
        var reported = 0;
        // One inserted line shifts every later pair, so the cap keeps the report from flooding. It
        // is tested between lines, not columns: with 49 reported, a line with three differences
        // still adds all three and ends at 52.
        for (var i = 0; i < Math.Min(tw.Lines.Count, cn.Lines.Count) && reported < 50; i++)
        {
            for (var c = 0; c < StoryColumns.Count; c++)
            {
                if (textColumns.Contains(c) || tw.Lines[i][c] == cn.Lines[i][c])
                {
                    continue;
                }

                report.Error(cn.FileName, cn.Lines[i].LineNumber, c,
                    $"'{cn.Lines[i][c]}' differs from the traditional table's '{tw.Lines[i][c]}' (line {tw.Lines[i].LineNumber})");
                reported++;
            }

            // True when exactly one side has dialogue. These warnings do not count towards the
            // cap.
            if (tw.Lines[i][StoryColumns.Dialogue].Length > 0 != cn.Lines[i][StoryColumns.Dialogue].Length > 0)
            {
                report.Warning(cn.FileName, cn.Lines[i].LineNumber, StoryColumns.Dialogue, "one script has text on this line and the other has none");
            }
        }
    }

    private void CheckBookmarks(StoryTable table)
    {
        indexByBookmark = [];
        // Starts at the lowest integer so that the first bookmark passes the order test. A line
        // whose bookmark has that same value is skipped, and gets no index entry.
        var previous = int.MinValue;
        for (var i = 0; i < table.Lines.Count; i++)
        {
            var line = table.Lines[i];
            var bookmark = line.BookMark;
            if (bookmark == int.MinValue)
            {
                continue;
            }

            if (bookmark < 0)
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.BookMark, $"bookmark {bookmark} is negative");
            }

            // Measured against the highest bookmark so far, not just the line above: in 10, 20,
            // 15, 18, 25 both 15 and 18 are reported against 20, and 25 passes.
            if (bookmark <= previous)
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.BookMark,
                    $"bookmark {bookmark} does not ascend (the line before has {previous}): backward jumps rebuild the story from the wrong place");
            }

            // TryAdd keeps the first line of a repeated bookmark, where an indexer would move the
            // entry to the last.
            indexByBookmark.TryAdd(bookmark, i);
            previous = Math.Max(previous, bookmark);
        }
    }

    /// <summary>
    /// Null means that no line carries the bookmark, which callers must tell apart from position 0.
    /// </summary>
    private int? IndexOf(int bookmark) => indexByBookmark.TryGetValue(bookmark, out var i) ? i : null;
}
