/*
 * Checks how the achievement table is cut into rows by AchievementCSVReader.ReadRows, first on
 * small texts and finally on the shipped file. The reader treats the text as one run of cells,
 * skips the first eight as the header and takes the rest in groups of eight, so line ends do not
 * mark rows by themselves. Rows whose id cannot be read are reported to the log that is passed in,
 * which the tests inspect through MemoryLog.
 */
using BrineWold.Collections;
using BrineWold.Engine.Platform;

namespace BrineWold.Tests.Collections;

public class AchievementTableTests
{
    private const string Header = CollectionsFixture.Header;

    private static AchievementCSVReader.data_Achievement[] Read(string text, MemoryLog? log = null) =>
        AchievementCSVReader.ReadRows(text, log);

    /// <summary>
    /// A final line end adds one empty cell, and a last line of seven cells is one short. Neither
    /// fills a group of eight, so neither becomes a row.
    /// </summary>
    [Theory]
    [InlineData(Header, 0)]
    [InlineData("a;b;c;d;e;f;g;h", 0)]
    [InlineData(Header + "1;A;t;n;w;tc;nc;wc", 1)]
    [InlineData(Header + "1;A;t;n;w;tc;nc;wc\n", 1)]
    [InlineData(Header + "1;A;t;n;w;tc;nc;wc\n2;B;t;n;w;tc;nc", 1)]
    [InlineData("", 0)]
    public void Rows_are_whole_groups_of_eight_cells_after_the_header(string text, int rows)
    {
        Assert.Equal(rows, Read(text).Length);
    }

    [Fact]
    public void Cells_stand_as_written_and_a_carriage_return_stays_on_the_last_cell()
    {
        // Cells are cut at the line feed only, so with Windows line ends the carriage return stays
        // on the eighth cell.
        var row = Assert.Single(Read(Header.Replace("\n", "\r\n") + "7; Chicken ;類;名;甲&乙;类;名CN;甲&乙CN\r\n"));

        Assert.Equal(7, row.achievementid);
        Assert.Equal(" Chicken ", row.savedName);
        Assert.Equal("類", row.achievementType);
        Assert.Equal("名", row.achievementName);
        Assert.Equal("甲&乙", row.achievementWay);
        Assert.Equal("类", row.achievementTypeCN);
        Assert.Equal("名CN", row.achievementNameCN);
        Assert.Equal("甲&乙CN\r", row.achievementWayCN);
    }

    [Fact]
    public void A_missing_cell_shifts_every_later_row_by_one_cell()
    {
        // Row 1 lacks its last cell, so the next line's first cell ends row 1 and row 2 starts one cell late.
        var rows = Read(Header + "1;A;t;n;w;tc;nc\n2;3;T;N;W;TC;NC;WC\n");

        // Row 1 takes the "2" as its eighth cell. Row 2 then starts at "3" and is completed by the
        // empty cell after the final line end.
        Assert.Equal(2, rows.Length);
        Assert.Equal("2", rows[0].achievementWayCN);
        Assert.Equal(3, rows[1].achievementid);
        Assert.Equal("T", rows[1].savedName);
        Assert.Equal("WC", rows[1].achievementNameCN);
        Assert.Equal("", rows[1].achievementWayCN);
    }

    [Fact]
    public void A_row_whose_id_is_not_a_whole_number_is_skipped_with_one_line_and_the_rest_kept()
    {
        var log = new MemoryLog();
        var rows = Read(Header + "1;A;t;n;w;tc;nc;wc\nx2;B;t;n;w;tc;nc;wc\n3;C;t;n;w;tc;nc;wc\n", log);

        Assert.Equal(["A", "C"], rows.Select(r => r.savedName));
        var line = Assert.Single(log.Lines);
        // The message gives the row's position after the header, counted from one, and the cell
        // that could not be read.
        Assert.Contains("row 2", line);
        Assert.Contains("x2", line);
    }

    [Fact]
    public void The_shipped_table_has_a_row_for_every_achievement_the_program_unlocks()
    {
        var log = new MemoryLog();
        var text = File.ReadAllText(Path.Combine(Shell.ContentPaths.Root, "CSV", "BrineWoldAchievement.txt"));
        // Saved names keep their blanks when read, so they are trimmed here before the comparison.
        var names = Read(text, log).Select(r => r.savedName.Trim()).ToHashSet();

        // An empty log means that no row of the shipped file was skipped for its id.
        Assert.Empty(log.Lines);
        string[] unlockedByTheGame = ["PlayFong", "NotHelpKwan", "DrawAllCards", "HellAndGhost", "GoodBoy", "GetBackBaby", "TrashRoom", "FongMoney", "FongCook", "Chicken"];
        Assert.All(unlockedByTheGame, name => Assert.Contains(name, names));
    }
}
