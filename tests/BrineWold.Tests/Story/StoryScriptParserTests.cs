/*
 * Feeds small semicolon-separated scripts to the story parser and checks the lines it returns or
 * the exception it throws. Cells builds one row in which a cell shows its own column number, so a
 * value landing in the wrong field is visible; a test overrides just the cells it is about. The
 * first row of the text stands for the header, so most tests put "h" and a line feed before their
 * data.
 */
using BrineWold.Story;

namespace BrineWold.Tests.Story;

public class StoryScriptParserTests
{
    /// <summary>
    /// Columns count from 1, as the parser's errors do. A null from the callback means "use the
    /// default", while an empty string is kept, which is how a test can leave a cell blank.
    /// </summary>
    private static string Cells(int count, Func<int, string?>? cell = null) =>
        string.Join(';', Enumerable.Range(1, count).Select(i => cell?.Invoke(i) ?? DefaultCell(i)));

    // Numbers where the table wants numbers, the column's number as text elsewhere.
    private static string DefaultCell(int column) =>
        column is 4 or 5 or 6 or 7 or 8 or 12 or 23 ? column.ToString() : "c" + column;

    [Theory]
    [InlineData("")]
    [InlineData("header only")]
    [InlineData("header\n")]
    [InlineData("header\n\n\n")]
    public void A_script_without_lines_reads_as_empty(string text)
    {
        Assert.Empty(StoryScriptParser.Parse(text, "t"));
    }

    [Fact]
    public void Every_column_lands_in_its_field_in_order()
    {
        var d = StoryScriptParser.Parse("h\n" + Cells(37), "t").Single();

        Assert.Equal("c1", d.chapter);
        Assert.Equal("c2", d.saveChapter);
        Assert.Equal("c3", d.chapterName);
        Assert.Equal((4, 5, 6, 7, 8), (d.nextlv, d.chapterState, d.bookMark, d.jumpMark, d.speakerID));
        Assert.Equal("c9", d.choiceMode);
        Assert.Equal("c10", d.speakerName);
        Assert.Equal("c11", d.bgImg);
        Assert.Equal(12, d.fade);
        Assert.Equal(("c13", "c14", "c15", "c16"), (d.bodyImg, d.headImg, d.expressionImg, d.dialogue));
        Assert.Equal(("c17", "c18", "c19"), (d.addItem, d.delItemPath, d.delItem));
        Assert.Equal(("c20", "c21", "c22"), (d.bgmFile, d.voiceFile, d.sfxFile));
        Assert.Equal(23, d.vibrate);
        Assert.Equal(("c24", "c25", "c26", "c27"), (d.cgFile, d.dialogueBoxOnOff, d.animationEffect, d.imgEffect));
        Assert.Equal(("c28", "c29", "c30", "c31"), (d.propName, d.propAnim, d.mode, d.investigationLable));
        Assert.Equal(("c32", "c33"), (d.callFunction, d.callFunction2));
        Assert.Equal(("c34", "c35", "c36", "c37"), (d.road1, d.road2, d.road3, d.mainMenuBG));
    }

    /// <summary>
    /// 37 is the boundary: 36 cells lose the line without an exception. With 38 or 60 cells,
    /// mainMenuBG must still be "c37", so the surplus is not joined onto the last field.
    /// </summary>
    [Theory]
    [InlineData(36, 0)]
    [InlineData(37, 1)]
    [InlineData(38, 1)]
    [InlineData(60, 1)]
    public void Lines_shorter_than_37_cells_are_dropped_and_extra_cells_ignored(int cells, int expected)
    {
        var lines = StoryScriptParser.Parse("h\n" + Cells(cells) + "\n", "t");

        Assert.Equal(expected, lines.Count);
        if (expected == 1)
        {
            Assert.Equal("c37", lines[0].mainMenuBG);
        }
    }

    [Fact]
    public void The_header_is_skipped_unread_and_only_line_feeds_end_lines()
    {
        // The header may be anything, even a full line of numbers; the carriage return of a
        // Windows-edited file stays in the last cell.
        string text = Cells(37) + "\r\n" + Cells(37) + "\r\n" + Cells(37, i => i == 16 ? "a\rb" : null);
        // Three full rows go in and two come out, because the first is taken as the header. The
        // bare carriage return in cell 16 must not split its row, and the last row has no "\r"
        // since nothing follows it.
        var lines = StoryScriptParser.Parse(text, "t");

        Assert.Equal(2, lines.Count);
        Assert.Equal("c37\r", lines[0].mainMenuBG);
        Assert.Equal("a\rb", lines[1].dialogue);
        Assert.Equal("c37", lines[1].mainMenuBG);
    }

    [Fact]
    public void Nothing_is_trimmed_and_quotes_are_ordinary_characters()
    {
        var d = StoryScriptParser.Parse(
            "h\n" + Cells(37, i => i switch { 1 => "\"quoted", 11 => " bg ", 16 => "他說：「走吧。」\"", _ => null }),
            "t").Single();

        Assert.Equal("\"quoted", d.chapter);
        Assert.Equal(" bg ", d.bgImg);
        Assert.Equal("他說：「走吧。」\"", d.dialogue);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData(" 12", 12)]
    [InlineData("12 ", 12)]
    [InlineData("\t12\t", 12)]
    [InlineData("-1", -1)]
    [InlineData(" -1 ", -1)]
    [InlineData("+7", 7)]
    [InlineData("0", 0)]
    public void Integer_cells_allow_a_sign_and_surrounding_blanks(string cell, int expected)
    {
        var d = StoryScriptParser.Parse("h\n" + Cells(37, i => i == 6 ? cell : null), "t").Single();

        Assert.Equal(expected, d.bookMark);
    }

    /// <summary>
    /// The cases cover the integer columns 4 to 8, 12 and 23, with a different kind of bad text in
    /// each: empty, trailing letter, blank, decimal, split sign, non-digit, and a number too large
    /// for an int.
    /// </summary>
    [Theory]
    [InlineData(4, "")]
    [InlineData(5, "12a")]
    [InlineData(6, " ")]
    [InlineData(7, "1.5")]
    [InlineData(8, "- 1")]
    [InlineData(12, "一")]
    [InlineData(23, "99999999999")]
    public void A_bad_integer_cell_fails_the_whole_script_naming_file_line_and_column(int column, string cell)
    {
        string text = "h\n" + Cells(37) + "\n\n" + Cells(37, i => i == column ? cell : null) + "\n" + Cells(37);

        var e = Assert.Throws<StoryScriptFormatException>(() => StoryScriptParser.Parse(text, "BrineWoldDialogue_OutputTW"));

        Assert.Equal(("BrineWoldDialogue_OutputTW", 4, column, cell), (e.SourceName, e.LineNumber, e.Column, e.CellText));
        // Column is 1-based and ColumnNames is 0-based, hence the minus one: column 4 is looked up
        // at index 3.
        Assert.Equal(Dialogue.ColumnNames[column - 1], e.ColumnName);
        Assert.Contains("BrineWoldDialogue_OutputTW line 4, column " + column, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Road_cells_are_text_and_not_checked_when_reading()
    {
        var d = StoryScriptParser.Parse("h\n" + Cells(37, i => i is 34 or 35 or 36 ? "x" : null), "t").Single();

        Assert.Equal(("x", "x", "x"), (d.road1, d.road2, d.road3));
    }

    [Fact]
    public void Each_parse_gives_a_new_list_of_values()
    {
        string text = "h\n" + Cells(37);
        var first = StoryScriptParser.Parse(text, "t");
        var second = StoryScriptParser.Parse(text, "t");

        Assert.NotSame(first, second);
        Assert.Equal(first[0], second[0]);

        // Assigning to a local copies the line because it is a value type. Were it a class, the
        // edit would reach the list element and the last assertion would fail.
        var copy = first[0];
        copy.dialogue = "changed";
        Assert.Equal("c16", first[0].dialogue);
    }
}
