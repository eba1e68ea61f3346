/*
 * Checks what unlocking an achievement by name does to the controller's list, the popup texts and
 * the popup's animation trigger. Build fills a small table through the reader and wires the
 * popup's labels and animator to the controller; the tests then call OnUnlockAchievement and
 * inspect the controller.
 */
using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Tests.Collections;

public class UnlockAchievementTests
{
    private const string Rows =
        "1;  Chicken ;線索;雞先死;w;线索;鸡先死;w\n" +
        "2;GoodBoy;故事;好狗狗;w;故事;好狗狗CN;w\n";

    private static CollectionsFixture Build()
    {
        var fixture = new CollectionsFixture((scene, _) =>
        {
            var reader = CollectionsFixture.Reader(scene, Rows);
            var popup = scene.CreateRoot("AchievementPopup");
            // Relies on the game controller being the scene's first root, created before this
            // callback runs.
            var control = scene.Roots[0].GetComponent<GameControl>()!;
            control.achievementCSVReader = reader;
            control.getAchievementAnim = popup.AddComponent<Animator>();
            control.achievementType = popup.AddChild("Type").AddComponent<Label>();
            control.achievementName = popup.AddChild("Name").AddComponent<Label>();
        });
        return fixture.Start();
    }

    /// <summary>
    /// JP gets the CN texts as well; among these cases only TW reads the first set of columns.
    /// </summary>
    [Theory]
    [InlineData("TW", "線索", "雞先死")]
    [InlineData("CN", "线索", "鸡先死")]
    [InlineData("JP", "线索", "鸡先死")]
    public void An_unlock_stores_the_trimmed_name_once_and_announces_it_once_in_the_players_language(string language, string type, string name)
    {
        var fixture = Build();
        var control = fixture.Control;
        control.language = language;

        control.OnUnlockAchievement(" Chicken\t");

        Assert.Equal(["Chicken"], control.achievementList);
        Assert.Equal(type, control.achievementType!.Text);
        Assert.Equal(name, control.achievementName!.Text);
        Assert.True(control.getAchievementAnim!.IsTriggerSet("ToLeft"));

        // Trigger and text are cleared by hand, so a second announcement would leave a visible
        // trace.
        control.getAchievementAnim.ResetTrigger("ToLeft");
        control.achievementName.Text = "";
        control.OnUnlockAchievement("Chicken");

        Assert.Equal(["Chicken"], control.achievementList);
        Assert.False(control.getAchievementAnim.IsTriggerSet("ToLeft"));
        Assert.Equal("", control.achievementName.Text);
    }

    [Fact]
    public void The_unlocked_name_reaches_the_stored_progress_at_the_next_save_moment()
    {
        var fixture = Build();
        fixture.Control.OnUnlockAchievement("GoodBoy");
        fixture.ChangeScene(2);

        Assert.Contains("GoodBoy", fixture.Control.achievementList);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_name_the_table_lacks_changes_nothing_and_only_testers_hear_of_it(bool tester, int lines)
    {
        var fixture = Build();
        var control = fixture.Control;
        control.isTester = tester;
        // Emptied so that the count covers only lines written by the call below, whose misspelt
        // name is not in the table.
        fixture.Host.Log.Clear();

        control.OnUnlockAchievement("Chiken");

        Assert.Empty(control.achievementList);
        Assert.False(control.getAchievementAnim!.IsTriggerSet("ToLeft"));
        Assert.Equal(lines, fixture.Host.Log.Count("Chiken"));
    }
}
