/*
 * Tests how ChapterCSVReader cuts three semicolon-separated tables into rows and hands each row to
 * the menu button with the same id. MenuFixture builds the menu, with its own tables unless a test
 * passes others, and gives access to the reader and the buttons. Chapter rows have nine cells,
 * ending and true story rows seven, and a header of the same width comes first. The tests look
 * both at the reader's row arrays and at the fields the buttons ended up with.
 */
using BrineWold.Chapters;

namespace BrineWold.Tests.Chapters;

public class ChapterCSVReaderTests
{
    /// <summary>
    /// Nine names, the width of a chapter row. The reader steps over as many cells as a row has, so
    /// header and rows must keep the same width.
    /// </summary>
    private const string ChapterHeader =
        "chapterid;chapter;chapterBookmark;savedChapter;chapterName;previousChapter1;previousChapter2;chapterCN;chapterNameCN";

    /// <summary>
    /// Seven names, used for the ending table and the true story table alike.
    /// </summary>
    private const string EndHeader = "chapterid;chapter;goToBookmark;unlockedChapter;chapterName;chapterCN;chapterNameCN";

    [Fact]
    public void Each_button_takes_its_row_and_the_prerequisites_skip_empty_cells()
    {
        var menu = new MenuFixture().Start();

        var first = menu.Chapter(1);
        Assert.Equal((0, "Chapter1", "One", "Homecoming", "One CN", "Homecoming CN"),
            (first.bookmark, first.saveChapter, first.chapter, first.chapterName, first.chapter_CN, first.chapterName_CN));
        Assert.Empty(first.previousChapter);
        Assert.Equal(["Chapter1"], menu.Chapter(2).previousChapter);
        // Both prerequisite cells are filled here, whereas chapter 2 has one and chapter 1 none.
        // Empty cells add no entry, so the list length is the number of real prerequisites.
        Assert.Equal(["End2", "Chapter2"], menu.Chapter(3).previousChapter);

        var ending = menu.Ending(2);
        Assert.Equal((250, "End2", "End Two", "No Lamps", "End Two CN", "No Lamps CN"),
            (ending.goToBookmark, ending.unLockedChapter, ending.chapter, ending.chapterName, ending.chapter_CN, ending.chapterName_CN));

        var truth = menu.TrueStory;
        Assert.Equal((300, "TrueStory", "Truth", "Under Salt", "Truth CN", "Under Salt CN"),
            (truth.bookmark, truth.saveChapter, truth.chapter, truth.chapterName, truth.chapter_CN, truth.chapterName_CN));
    }

    [Theory]
    // Only the header: no rows.
    [InlineData(ChapterHeader, 0)]
    [InlineData(ChapterHeader + "\n", 0)]
    // A final line feed leaves one empty cell over, which is not a row.
    [InlineData(ChapterHeader + "\n1;a;0;S;n;;;c;d\n", 1)]
    // ";" and line feeds cut alike, so a row may wrap anywhere.
    [InlineData(ChapterHeader + "\n1;a;0\nS;n;;;c;d;2;b;5;T;m;;;e;f", 2)]
    // An incomplete last row is dropped.
    [InlineData(ChapterHeader + "\n1;a;0;S;n;;;c;d\n2;b;5;T", 1)]
    public void Rows_are_runs_of_nine_cells_after_the_header(string table, int rows)
    {
        var menu = new MenuFixture(chapters: table).Start();

        // Counted in cells, not lines: the wrapped table has 18 cells after the header and gives 2
        // rows, while the last one has 9 + 4 = 13 and gives 1.
        Assert.Equal(rows, menu.Reader.myChapterDatalist.Length);
        Assert.Equal(9, menu.Reader.sizechapter);
        Assert.Equal(7, menu.Reader.sizeChapterEnd);
        Assert.Equal(7, menu.Reader.sizeTrueStoryChapter);
    }

    /// <summary>
    /// The same rules with a width of seven: in the fourth case 13 cells follow the header, so one
    /// row is read and the remaining six cells are dropped.
    /// </summary>
    [Theory]
    [InlineData("Ending", EndHeader, 0)]
    [InlineData("Ending", EndHeader + "\n1;a;10;End1;n;c;d\n", 1)]
    [InlineData("Ending", EndHeader + "\n1;a;10\nEnd1;n;c;d;2;b;20;End2;m;e;f", 2)]
    [InlineData("Ending", EndHeader + "\n1;a;10;End1;n;c;d\n2;b;20;End2;m;e", 1)]
    [InlineData("True-story", EndHeader + "\n", 0)]
    [InlineData("True-story", EndHeader + "\n1;a;300;TrueStory;n;c;d\n", 1)]
    [InlineData("True-story", EndHeader + "\n1;a;300;TrueStory;n;c;d;1;b;400;Other;m;e;f", 2)]
    public void The_ending_and_true_story_tables_are_runs_of_seven_cells(string kind, string table, int rows)
    {
        var menu = kind == "Ending" ? new MenuFixture(endings: table).Start() : new MenuFixture(trueStories: table).Start();

        // The cast to the shared row type lets one set of checks serve both tables.
        var read = kind == "Ending"
            ? menu.Reader.myEndChapterDatalist.Cast<ChapterCSVReader.SevenCellRow>().ToArray()
            : menu.Reader.mytrueStoryChapterDatalist;
        Assert.Equal(rows, read.Length);
        // Without rows there is no first element to look at, and the checks below would throw.
        if (rows == 0)
            return;
        Assert.Equal((1, "a", "n", "c", "d"), (read[0].chapterid, read[0].chapter, read[0].chapterName, read[0].chapterCN, read[0].chapterNameCN));
        // The button with that id took the first row with it.
        if (kind == "Ending")
            Assert.Equal((10, "End1"), (menu.Ending(1).goToBookmark, menu.Ending(1).unLockedChapter));
        else
            Assert.Equal((300, "TrueStory"), (menu.TrueStory.bookmark, menu.TrueStory.saveChapter));
    }

    [Fact]
    public void A_table_with_only_a_header_leaves_the_buttons_as_the_scene_made_them()
    {
        // The chapter header ends in a line feed and the ending header does not; neither may
        // produce a row, so the buttons keep their empty strings, zero and empty list.
        var menu = new MenuFixture(chapters: ChapterHeader + "\n", endings: EndHeader);
        menu.Host.LoadScene(2);

        Assert.Empty(menu.Reader.myEndChapterDatalist);
        Assert.Equal("", menu.Chapter(2).saveChapter);
        Assert.Equal(0, menu.Ending(1).goToBookmark);
        Assert.Empty(menu.Chapter(3).previousChapter);
    }

    [Fact]
    public void Cells_are_kept_as_written_and_numbers_may_carry_blanks()
    {
        // A table saved with Windows line ends keeps the carriage return on each row's last cell.
        string table = ChapterHeader + "\r\n 2 ; Two ;\t100\r; Chapter2 ;Red;  ;;Two CN;Red CN\r\n";

        var menu = new MenuFixture(chapters: table).Start();

        var row = Assert.Single(menu.Reader.myChapterDatalist);
        // Number cells tolerate blanks, tabs and carriage returns around the digits, so " 2 "
        // reads as 2. Text cells are not trimmed, as the next check shows.
        Assert.Equal((2, 100), (row.chapterid, row.chapterBookmark));
        Assert.Equal((" Two ", " Chapter2 ", "  ", "Red CN\r"), (row.chapter, row.savedChapter, row.previousChapter1, row.chapterNameCN));
        // A blank cell is not empty: it names a (blank) stage.
        Assert.Equal(["  "], menu.Chapter(2).previousChapter);
    }

    [Fact]
    public void Two_rows_with_the_same_id_give_the_button_the_first()
    {
        string endings = EndHeader + "\n1;first;10;End1;a;b;c\n1;second;20;End9;d;e;f\n";

        var menu = new MenuFixture(endings: endings).Start();

        // Both rows stay in the array; only the button's search stops at the first match, in table
        // order.
        Assert.Equal(2, menu.Reader.myEndChapterDatalist.Length);
        Assert.Equal(("first", 10, "End1"), (menu.Ending(1).chapter, menu.Ending(1).goToBookmark, menu.Ending(1).unLockedChapter));
    }

    /// <summary>
    /// The row number in the log line counts from 1 after the header. An empty number cell is as
    /// bad as a wrong one, and "1OO" is written with two letters O.
    /// </summary>
    [Theory]
    [InlineData("Chapter", 2, "chapterid", "x2")]
    [InlineData("Chapter", 2, "chapterBookmark", "1OO")]
    [InlineData("Ending", 1, "goToBookmark", "")]
    [InlineData("True-story", 1, "chapterid", "one")]
    public void A_row_whose_number_cell_is_not_a_number_is_skipped_with_one_log_line(string table, int row, string column, string bad)
    {
        string chapters = MenuFixture.Chapters;
        string endings = MenuFixture.Endings;
        string trueStories = MenuFixture.TrueStories;
        // Each Replace needs its search text to be in the fixture's table. If those rows are
        // reworded, nothing is replaced, no line is logged and the test fails below.
        switch (table, column)
        {
            case ("Chapter", "chapterid"):
                chapters = chapters.Replace("2;Two;100", bad + ";Two;100");
                break;
            case ("Chapter", "chapterBookmark"):
                chapters = chapters.Replace("2;Two;100", "2;Two;" + bad);
                break;
            case ("Ending", _):
                endings = endings.Replace("1;End One;150", "1;End One;" + bad);
                break;
            default:
                trueStories = trueStories.Replace("1;Truth", bad + ";Truth");
                break;
        }

        var menu = new MenuFixture(chapters, endings, trueStories).Start();

        var line = Assert.Single(menu.Host.Log.InfoMessages, l => l.Contains("is not a whole number"));
        Assert.StartsWith($"{table} (", line);
        Assert.Contains($"row {row}: {column} \"{bad}\"", line);
        // The rows around it are read as usual.
        Assert.Equal(table == "Chapter" ? 2 : 3, menu.Reader.myChapterDatalist.Length);
        Assert.Equal(table == "Ending" ? 1 : 2, menu.Reader.myEndChapterDatalist.Length);
        Assert.Equal(table == "True-story" ? 0 : 1, menu.Reader.mytrueStoryChapterDatalist.Length);
    }

    [Fact]
    public void Reading_again_replaces_the_rows()
    {
        var menu = new MenuFixture().Start();
        menu.Reader.chapter = new Engine.Resources.TextAsset("Chapter", ChapterHeader + "\n7;a;0;S;n;;;c;d");

        // The first read happened at start. Reading again must build the rows anew, since
        // appending would leave the old chapters beside row 7.
        menu.Reader.ReadChapterCSV();

        Assert.Equal(7, Assert.Single(menu.Reader.myChapterDatalist).chapterid);
    }
}
