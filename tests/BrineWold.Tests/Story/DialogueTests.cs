/*
 * Checks that a dialogue record compares by the content of its columns and that its default has
 * null strings and zero numbers. The column test runs once for each index below
 * Dialogue.ColumnCount and builds its records through the script reader, so a field left out of
 * the comparison shows up under its own column.
 */
using BrineWold.Story;

namespace BrineWold.Tests.Story;

public class DialogueTests
{
    private static Dialogue Sample() => ScriptText.Parse(ScriptText.Script(ScriptText.Line(
        ("bookMark", "3"), ("speakerID", "2"), ("speakerName", "阿林"), ("dialogue", "你好")))).Single();

    [Fact]
    public void Default_record_has_absent_strings_and_zero_numbers()
    {
        var d = default(Dialogue);

        Assert.Null(d.dialogue);
        Assert.Null(d.mainMenuBG);
        Assert.Equal((0, 0, 0), (d.bookMark, d.jumpMark, d.speakerID));
        Assert.NotEqual(default, Sample());
    }

    public static TheoryData<int> AllColumns() => new(Enumerable.Range(0, Dialogue.ColumnCount));

    [Theory]
    [MemberData(nameof(AllColumns))]
    public void Records_differing_in_any_one_column_are_unequal(int column)
    {
        // Build two lines that differ in exactly this column, through the reader itself, so the
        // equality is checked against every field the reader fills.
        string name = Dialogue.ColumnNames[column];
        // These columns get the digits 1 and 2 and the others the letters a and b. A new number
        // column has to be added here, or it would be given letters.
        bool numeric = name is "nextlv" or "chapterState" or "bookMark" or "jumpMark" or "speakerID" or "fade" or "vibrate";
        var lines = ScriptText.Parse(ScriptText.Script(
            ScriptText.Line((name, numeric ? "1" : "a")),
            ScriptText.Line((name, numeric ? "2" : "b")),
            ScriptText.Line((name, numeric ? "1" : "a"))));

        Assert.NotEqual(lines[0], lines[1]);
        Assert.True(lines[0] != lines[1]);
        Assert.Equal(lines[0], lines[2]);
        Assert.True(lines[0] == lines[2]);
        Assert.Equal(lines[0].GetHashCode(), lines[2].GetHashCode());
    }

    [Fact]
    public void Strings_compare_by_exact_content()
    {
        var a = Sample();
        // The record is a struct, so this is a copy and the changes to b leave a as it was.
        var b = a;
        // A separate string object with the same characters, so equality cannot come from a shared
        // reference.
        b.speakerName = new string("阿林".ToCharArray());
        Assert.Equal(a, b);

        b.speakerName = "阿林 ";
        Assert.NotEqual(a, b);

        b.speakerName = null!;
        Assert.NotEqual(a, b);
    }
}
