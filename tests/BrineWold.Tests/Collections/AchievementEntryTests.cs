/*
 * Checks how a single achievement entry takes its row from the table and shows it, locked or
 * unlocked, in the player's language. Build makes a scene with a reader over four small rows and
 * one entry per requested id on a shared page. The entries read their data when the scene starts,
 * write the way text when tapped, and refresh name, picture and fading when their page is shown,
 * so the tests use ShowAgain after changing language or progress.
 */
using BrineWold.Collections;
using BrineWold.Engine.Core;

namespace BrineWold.Tests.Collections;

public class AchievementEntryTests
{
    /// <summary>
    /// Each row covers a case: blanks around a saved name, an id that occurs twice, a way that ends
    /// in an ampersand, and empty ways.
    /// </summary>
    private const string Rows =
        "1;  Chicken ;線索;雞先死;問小梅&七六年;线索;鸡先死;问小梅&七六年CN\n" +
        "2;Twice;第一;甲;a&;第一CN;甲CN;a&\n" +
        "2;Twice;第二;乙;b;第二CN;乙CN;b\n" +
        "3;Empty;類;名;;类;名CN;\n";

    /// <summary>
    /// The entries and the page are created inside the scene callback, which Start runs, so they
    /// are only filled once the fixture has started. An id without a row, such as 9, is allowed.
    /// </summary>
    private static (CollectionsFixture Fixture, Dictionary<int, AchievementManager> Entries, GameObject Page) Build(params int[] ids)
    {
        var entries = new Dictionary<int, AchievementManager>();
        GameObject? page = null;
        var fixture = new CollectionsFixture((scene, _) =>
        {
            var reader = CollectionsFixture.Reader(scene, Rows);
            page = scene.CreateRoot("Page1");
            foreach (var id in ids)
                entries[id] = CollectionsFixture.Entry(reader, page, id, CollectionsFixture.Sprite("lock"), CollectionsFixture.Sprite("open"));
        }).Start();
        return (fixture, entries, page!);
    }

    /// <summary>
    /// No frame is stepped in between: becoming active is by itself enough to refresh the entries.
    /// </summary>
    private static void ShowAgain(GameObject page)
    {
        page.SetActive(false);
        page.SetActive(true);
    }

    [Fact]
    public void Entries_take_the_first_row_with_their_id_and_cut_the_ways_at_ampersands()
    {
        var (_, entries, _) = Build(1, 2, 3, 9);

        Assert.Equal("  Chicken ", entries[1].savedName);
        Assert.Equal(["問小梅", "七六年"], entries[1].achievementWay);
        Assert.Equal(["问小梅", "七六年CN"], entries[1].achievementWayCN);
        Assert.Equal("第一", entries[2].achievementType);
        // Splitting "a&" yields "a" and an empty part, and splitting an empty way yields one empty
        // part. Only an entry without a row, like 9 below, has no parts at all.
        Assert.Equal(["a", ""], entries[2].achievementWay);
        Assert.Equal([""], entries[3].achievementWay);
        Assert.Equal("", entries[9].savedName);
        Assert.Empty(entries[9].achievementWay);
    }

    [Theory]
    [InlineData(1, "TW", "問小梅\n七六年")]
    [InlineData(1, "CN", "问小梅\n七六年CN")]
    [InlineData(1, "EN", "问小梅\n七六年CN")]
    [InlineData(2, "TW", "a\n")]
    [InlineData(3, "TW", "")]
    public void A_tap_shows_how_to_get_it_one_line_per_part_and_raises_the_box(int id, string language, string shown)
    {
        // Only "TW" selects the traditional text, and other codes such as "EN" get the CN columns.
        // The leftover text proves that a tap replaces the box's content instead of adding to it.
        var (fixture, entries, _) = Build(id);
        fixture.Control.language = language;
        entries[id].achievementWayText!.Text = "left over";

        entries[id].OnAchievementClicked();

        Assert.Equal(shown, entries[id].achievementWayText!.Text);
        Assert.True(entries[id].achievementWayAnim!.IsTriggerSet("Show"));
    }

    [Theory]
    [InlineData("TW", "線索", "雞先死")]
    [InlineData("CN", "线索", "鸡先死")]
    [InlineData("", "线索", "鸡先死")]
    public void A_locked_entry_keeps_its_category_hides_its_name_and_is_half_faded_until_unlocked(string language, string type, string name)
    {
        var (fixture, entries, page) = Build(1);
        fixture.Control.language = language;
        var entry = entries[1];
        ShowAgain(page);

        Assert.Equal(type, entry.achievementTypeText!.Text);
        Assert.Equal("???", entry.achievementNameText!.Text);
        Assert.Equal("lock", entry.achievementImg!.Sprite!.Name);
        // Half faded is alpha 128 of 255, about 0.502, compared to four decimals. The red check
        // shows that the text colour stays dark.
        Assert.Equal(128f / 255f, entry.achievementNameText.Color.A, 4);
        Assert.Equal(128f / 255f, entry.achievementTypeText.Color.A, 4);
        Assert.Equal(0f, entry.achievementNameText.Color.R);

        // Won while the page is open: the entry changes the next time it is shown.
        fixture.Control.achievementList.Add("Chicken");
        // "Chicken" is listed without blanks while the row says "  Chicken ", so the unlock test
        // must ignore them. Nothing changes until the page is shown again.
        Assert.Equal("???", entry.achievementNameText.Text);
        ShowAgain(page);

        Assert.Equal(name, entry.achievementNameText.Text);
        Assert.Equal("open", entry.achievementImg.Sprite!.Name);
        Assert.Equal(1f, entry.achievementNameText.Color.A);
        Assert.Equal(1f, entry.achievementTypeText.Color.A);
    }
}
