/*
 * Builds a content folder in the temp directory and runs StoryLinter over it. The constructor
 * fills the two scripts with a story that fits the default tables; a test then changes rows,
 * tables or file lists in memory, and Lint writes them to disk and returns the report. The
 * scripts, chapter tables, achievements and hosted games refer to each other by bookmark or name,
 * so a change to one default usually needs its partner changed too. Dispose deletes the folder.
 */
using BrineWold.Tools.Lint;
using BrineWold.Tools.Story;

namespace BrineWold.Tests.Tools;

/// <summary>
/// A small content folder that passes the linter: two chapters, a two-box loop, a game, a stage clear and an
/// ending. Each test breaks one thing and looks for the finding.
/// </summary>
public sealed class LintFixture : IDisposable
{
    /// <summary>
    /// Holds one cell array per row, indexed by StoryColumns. TW and CN must keep the same rows in
    /// the same order, because Set finds the index in TW and uses it for both.
    /// </summary>
    public List<string[]> TW { get; } = [];
    public List<string[]> CN { get; } = [];
    /// <summary>
    /// The third cell is the bookmark where a chapter opens: chapter 2 names 22, the row the
    /// constructor marks with ChapterState 1 and Chapter2.
    /// </summary>
    public string Chapters { get; set; } = "chapterid;chapter;chapterBookmark;savedChapter;chapterName;previousChapter1;previousChapter2;chapterCN;chapterNameCN\n" +
                                           "1;第一章;0;Chapter1;始;;;第一章;始\n2;第二章;22;Chapter2;續;Chapter1;;第二章;续\n";
    public string Endings { get; set; } = "chapterid;chapter;goToBookmark;unlockedChapter;chapterName;chapterCN;chapterNameCN\n1;結局一;23;End1;終;结局一;终\n";
    public string TrueStories { get; set; } = "chapterid;chapter;goToBookmark;unlockedChapter;chapterName;chapterCN;chapterNameCN\n";
    /// <summary>
    /// End1 is here because the default story's ending row saves under that name, which the Endings
    /// table lists as well.
    /// </summary>
    public List<string> Achievements { get; } = [.. StoryKeywords.ProgramAchievements, "End1"];
    public List<string> HostedGames { get; } = ["Inv_Test"];
    public List<string> Assets { get; } = ["Backgrounds/Bg1.png"];
    /// <summary>JSON assets by path under Resources.</summary>
    public Dictionary<string, string> Json { get; } = [];
    /// <summary>Investigation layout files by name, written to Investigations/&lt;name&gt;.json.</summary>
    public Dictionary<string, string> Investigations { get; } = [];
    /// <summary>The stage definition's text, written to Stage/stage.json when set.</summary>
    public string? Stage { get; set; }
    /// <summary>
    /// The fresh Guid gives each fixture its own folder, so tests running side by side do not
    /// overwrite each other's files.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "brinewold-lint-" + Guid.NewGuid().ToString("N"));

    public LintFixture()
    {
        Add(1, 50, (StoryColumns.ChapterState, "1"), (StoryColumns.SaveChapter, "Chapter1"));
        Add(2, 50);
        // Rows 3 and 4 are the two boxes of one looping choice. The first jumps to 5 and its
        // branch is rows 5 and 6; the second jumps to 7 and its branch is rows 7 and 8. Both
        // branches end in a loopjump row that names 9, the row after the loop.
        Add(3, 997, (StoryColumns.ChoiceMode, "loop"), (StoryColumns.JumpMark, "5"));
        Add(4, 998, (StoryColumns.ChoiceMode, "loop"), (StoryColumns.JumpMark, "7"));
        Add(5, 50);
        Add(6, 50, (StoryColumns.ChoiceMode, "loopjump"), (StoryColumns.JumpMark, "9"));
        Add(7, 50);
        Add(8, 50, (StoryColumns.ChoiceMode, "loopjump"), (StoryColumns.JumpMark, "9"));
        Add(9, 50);
        // Inv_Test must also be in HostedGames, which Lint writes to the hosted games file.
        Add(20, 0, (StoryColumns.Mode, "Inv_Test"), (StoryColumns.InvestigationLable, "Inv_Test"));
        // This row clears chapter 1 and names 22, the opening row of chapter 2, as its NextLv.
        Add(21, 50, (StoryColumns.ChapterState, "-1"), (StoryColumns.SaveChapter, "Chapter1"), (StoryColumns.NextLv, "22"));
        Add(22, 50, (StoryColumns.ChapterState, "1"), (StoryColumns.SaveChapter, "Chapter2"));
        Add(23, 50, (StoryColumns.ChapterState, "-2"), (StoryColumns.SaveChapter, "End1"));
    }

    /// <summary>Story file line number of the fixture's row with this bookmark (the header is line 1).</summary>
    public int LineOf(int bookmark) => TW.FindIndex(r => r[StoryColumns.BookMark] == bookmark.ToString()) + 2;

    public void Add(int bookmark, int speaker, params (int Column, string Value)[] cells)
    {
        var row = new string[StoryColumns.Count];
        Array.Fill(row, "");
        row[StoryColumns.NextLv] = "-1";
        row[StoryColumns.ChapterState] = "0";
        row[StoryColumns.BookMark] = bookmark.ToString();
        row[StoryColumns.JumpMark] = "-1";
        row[StoryColumns.SpeakerId] = speaker.ToString();
        row[StoryColumns.Fade] = "0";
        row[StoryColumns.Vibrate] = "0";
        row[StoryColumns.BgImg] = "Bg1";
        // Runs after the defaults so that a caller's cells win over them. A Dialogue cell is the
        // exception, since the generated text below replaces it.
        foreach (var (column, value) in cells)
        {
            row[column] = value;
        }

        // The copy gives CN its own array, so writing a cell in one script leaves the other alone.
        var simplified = (string[])row.Clone();
        row[StoryColumns.Dialogue] = $"第{bookmark}行";
        simplified[StoryColumns.Dialogue] = $"第{bookmark}行（简）";
        TW.Add(row);
        CN.Add(simplified);
    }

    /// <summary>Sets a cell of the row with the given bookmark in both scripts.</summary>
    public void Set(int bookmark, int column, string value)
    {
        // Takes the first row with the bookmark. An unknown bookmark gives -1, and the indexing
        // below then throws.
        var index = TW.FindIndex(r => r[StoryColumns.BookMark] == bookmark.ToString());
        TW[index][column] = value;
        CN[index][column] = value;
    }

    /// <summary>
    /// Can be called again after more changes: files are overwritten, but one whose entry has since
    /// been removed from a list stays on disk.
    /// </summary>
    public LintReport Lint()
    {
        var csv = Path.Combine(Root, "CSV");
        Directory.CreateDirectory(csv);
        File.WriteAllText(Path.Combine(csv, StoryTableWriter.ScriptTW), Table(TW));
        File.WriteAllText(Path.Combine(csv, StoryTableWriter.ScriptCN), Table(CN));
        File.WriteAllText(Path.Combine(csv, StoryTableWriter.ChapterTable), Chapters);
        File.WriteAllText(Path.Combine(csv, StoryTableWriter.EndingTable), Endings);
        File.WriteAllText(Path.Combine(csv, StoryTableWriter.TrueStoryTable), TrueStories);
        File.WriteAllText(Path.Combine(csv, StoryLinter.AchievementTable),
            "achievementid;savedName;achievementType;achievementName;achievementWay;achievementTypeCN;achievementNameCN;achievementWayCN\n" +
            string.Concat(Achievements.Select((name, i) => $"{i + 1};{name};類;名;法;类;名;法\n")));
        File.WriteAllLines(Path.Combine(Root, StoryLinter.HostedGamesFile), ["# hosted games", .. HostedGames]);
        if (Stage != null)
        {
            Directory.CreateDirectory(Path.Combine(Root, "Stage"));
            File.WriteAllText(Path.Combine(Root, "Stage", "stage.json"), Stage);
        }

        foreach (var (name, json) in Investigations)
        {
            Directory.CreateDirectory(Path.Combine(Root, "Investigations"));
            File.WriteAllText(Path.Combine(Root, "Investigations", name + ".json"), json);
        }

        foreach (var (asset, json) in Json)
        {
            var path = Path.Combine(Root, "Resources", asset);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, json);
        }

        // Written after Json, so a path in both lists ends up as an empty file. The files have no
        // content; they provide a path to be found.
        foreach (var asset in Assets)
        {
            var path = Path.Combine(Root, "Resources", asset);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, []);
        }

        return StoryLinter.Lint(Root);
    }

    /// <summary>
    /// Cells are joined without quoting, so a semicolon or line break inside a value would shift
    /// the columns or split the row.
    /// </summary>
    private static string Table(List<string[]> rows) =>
        string.Join(';', StoryColumns.Names) + "\n" + string.Concat(rows.Select(r => string.Join(';', r) + "\n"));

    public void Dispose()
    {
        // A test that never calls Lint has no folder to delete.
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
