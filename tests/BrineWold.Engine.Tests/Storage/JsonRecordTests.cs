/*
 * Pins down how JsonRecord turns plain objects into JSON text and back. Progress, with its base
 * class Versioned and its nested Pocket, offers the kinds of member a record may have, and the
 * tests compare exact text, fresh values and null handling. Reading is lenient about missing and
 * unknown keys but strict about the type of a known one, and a failed overwrite must leave its
 * target as it was.
 */
using BrineWold.Engine.Storage;

namespace BrineWold.Engine.Tests.Storage;

public sealed class JsonRecordTests
{
    // Field names and order follow the progress record's habits: lower camel case, one
    // capitalised name, an auto-property among the fields, a base class first.
    public class Versioned
    {
        public int version = 1;
    }

    public sealed class Progress : Versioned
    {
        public int currentBookmark;
        public List<string> stageClear = [];
        public bool isChoiceLoop;
        public string mainMenuBG = "Normal";
        public List<string> CG = [];
        public int currency = 20;
        public float volume = 0.5f;
        public int[] marks = [];
        public string label { get; set; } = "";
        public Pocket pocket = new();
        public string? note;

        /// <summary>
        /// This readonly field, the static one and the private one below must not appear in the
        /// JSON; the exact text expected in the first test would show them.
        /// </summary>
        public readonly int notSaved = 7;
        public static int NotSavedEither = 8;
        private int secret = 9;

        public int Secret() => secret;
    }

    public sealed class Pocket
    {
        public string item = "shell";
        public int count = 1;
    }

    [Fact]
    public void Public_members_are_written_in_declaration_order_without_indentation()
    {
        var record = new Progress
        {
            currentBookmark = 12,
            stageClear = ["Chapter1", "林家"],
            CG = ["CG_01"],
            marks = [3, -1],
            label = "a \"quoted\" <b>",
            note = null,
        };

        // The base class's version comes first, the label property keeps its place among the
        // fields, and a null string is written as an empty one. The Chinese characters and the
        // angle brackets are expected unescaped.
        Assert.Equal(
            "{\"version\":1,\"currentBookmark\":12,\"stageClear\":[\"Chapter1\",\"林家\"],\"isChoiceLoop\":false," +
            "\"mainMenuBG\":\"Normal\",\"CG\":[\"CG_01\"],\"currency\":20,\"volume\":0.5,\"marks\":[3,-1]," +
            "\"label\":\"a \\\"quoted\\\" <b>\",\"pocket\":{\"item\":\"shell\",\"count\":1},\"note\":\"\"}",
            JsonRecord.ToJson(record));
    }

    [Fact]
    public void Reading_back_what_was_written_gives_the_same_values()
    {
        var record = new Progress { currentBookmark = -5, isChoiceLoop = true, stageClear = ["a", "b", "a"], volume = 0.1f, marks = [1, 2], pocket = { item = "key", count = 3 }, note = "n" };

        var back = JsonRecord.FromJson<Progress>(JsonRecord.ToJson(record));

        // Comparing the two texts covers all written members at once, without the record needing
        // an equality of its own.
        Assert.Equal(JsonRecord.ToJson(record), JsonRecord.ToJson(back));
        Assert.Equal(["a", "b", "a"], back.stageClear);
        Assert.Equal(0.1f, back.volume);
        Assert.Equal("key", back.pocket.item);
    }

    [Fact]
    public void Missing_keys_keep_the_fresh_values_and_unknown_keys_are_ignored()
    {
        // A nested record is merged, not replaced: pocket names only count, so count becomes 5
        // while item keeps "shell". Unknown keys are skipped with whatever is nested in them.
        var record = JsonRecord.FromJson<Progress>(
            "{\"currentBookmark\":40,\"retired\":{\"deep\":[1,{\"x\":null}]},\"currency\":3,\"shopRecordOld\":[\"x\"],\"pocket\":{\"count\":5,\"colour\":\"red\"}}");

        Assert.Equal(40, record.currentBookmark);
        Assert.Equal(3, record.currency);
        Assert.Equal("Normal", record.mainMenuBG);
        Assert.Empty(record.stageClear);
        Assert.Equal(0.5f, record.volume);
        Assert.Equal("shell", record.pocket.item);
        Assert.Equal(5, record.pocket.count);
        Assert.DoesNotContain("retired", JsonRecord.ToJson(record));
    }

    [Fact]
    public void Null_strings_lists_and_records_become_empty_ones_both_ways()
    {
        var written = JsonRecord.ToJson(new Progress { stageClear = null!, marks = null!, pocket = null! });
        Assert.Contains("\"stageClear\":[]", written);
        Assert.Contains("\"marks\":[]", written);
        Assert.Contains("\"pocket\":{\"item\":\"shell\",\"count\":1}", written);

        // An explicit null differs from a missing key: mainMenuBG becomes an empty string here,
        // not its fresh value "Normal". A null record, however, becomes a fresh Pocket.
        var read = JsonRecord.FromJson<Progress>("{\"mainMenuBG\":null,\"CG\":null,\"marks\":null,\"pocket\":null}");
        Assert.Equal("", read.mainMenuBG);
        Assert.Empty(read.CG);
        Assert.Empty(read.marks);
        Assert.Equal("shell", read.pocket.item);
    }

    [Fact]
    public void Overwrite_sets_only_the_named_members_and_a_bad_member_changes_nothing()
    {
        var record = new Progress { currentBookmark = 7, currency = 99 };

        JsonRecord.FromJsonOverwrite("{\"currency\":5}", record);
        Assert.Equal(7, record.currentBookmark);
        Assert.Equal(5, record.currency);

        // currentBookmark is valid and stands before the bad currency, yet it must stay 7. So the
        // whole text has to be checked before the first member is set.
        Assert.Throws<FormatException>(() => JsonRecord.FromJsonOverwrite("{\"currentBookmark\":1,\"currency\":\"lots\"}", record));
        Assert.Equal(7, record.currentBookmark);
        Assert.Equal(5, record.currency);
    }

    /// <summary>
    /// Several rows are well-formed JSON that does not fit the members. 3000000000 is above the int
    /// maximum of 2147483647, and null is refused for a number although strings, lists and records
    /// accept it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"currentBookmark\":")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"currency\":\"20\"}")]
    [InlineData("{\"currency\":1.5}")]
    [InlineData("{\"currency\":3000000000}")]
    [InlineData("{\"currency\":null}")]
    [InlineData("{\"stageClear\":\"Chapter1\"}")]
    [InlineData("{\"stageClear\":[1]}")]
    [InlineData("{\"isChoiceLoop\":1}")]
    [InlineData("{\"pocket\":[]}")]
    public void Text_that_is_not_a_fitting_object_is_a_format_error(string text)
    {
        var error = Assert.Throws<FormatException>(() => JsonRecord.FromJson<Progress>(text));
        // The message must name the record type, so that a log reader can tell which data was bad.
        Assert.Contains(nameof(Progress), error.Message);
    }
}
