/*
 * Plays small scripts whose second line carries keywords in its two call-function columns, and
 * checks where the story goes next and which progress flags, items and achievements change. Start
 * builds a shared script, waits for the opening line to finish typing and advances onto the call
 * line, so the keywords have already run when it returns. Tests that must change something between
 * the start and that advance, or need other lines, build their script themselves. The small
 * factories such as Holding and TrueEndFlags produce actions that prepare the progress before the
 * story starts.
 */
using BrineWold.Shell;
using BrineWold.Tests.Story;

namespace BrineWold.Tests.Cues;

public class CallFunctionTests : IDisposable
{
    private const string F = CueHarness.Items;
    /// <summary>
    /// The call line's own jump mark. Ending up at 50 means that no branch was taken, which differs
    /// from the roads 10, 20 and 30.
    /// </summary>
    private const int Own = 50;

    /// <summary>
    /// Assigned by Start or by the test itself, hence the null check in Dispose. The test framework
    /// creates a new instance for each case, so cases do not share a story.
    /// </summary>
    private CueHarness story = null!;

    public void Dispose() => story?.Dispose();

    /// <summary>
    /// Line 1 carries the call functions, its own jump mark 50 and the roads 10, 20, 30;
    /// every bookmark a branch can reach exists.
    /// </summary>
    private void Start(string call1, string call2, Action<GameControl>? progress = null,
        string road1 = "10", string road2 = "20", string road3 = "30", int speaker = 0, bool achievements = false)
    {
        var script = ScriptText.Script(
            ScriptText.Line(("bookMark", "0"), ("dialogue", "start")),
            ScriptText.Line(("bookMark", "1"), ("jumpMark", Own.ToString()), ("speakerID", speaker.ToString()), ("dialogue", "call"),
                ("callFunction", call1), ("callFunction2", call2), ("road1", road1), ("road2", road2), ("road3", road3)),
            ScriptText.Line(("bookMark", "10"), ("dialogue", "road one")),
            ScriptText.Line(("bookMark", "20"), ("dialogue", "road two")),
            ScriptText.Line(("bookMark", "30"), ("dialogue", "road three")),
            ScriptText.Line(("bookMark", "50"), ("dialogue", "own mark")));
        story = CueHarness.Start(script, progress, CueHarness.StandardItems);
        // Wired before the advance, because an unlock happens while the call line is being
        // entered.
        if (achievements)
            story.WireAchievements();
        story.Host.StepUntil(() => !story.Runner.isTyping);
        story.Advance();
    }

    private static Action<GameControl> Holding(params string[] items) => c =>
    {
        c.items = [.. items];
        // Paths run parallel to the items, one for each name, so both lists keep the same length.
        c.itemPath = [.. items.Select(_ => F)];
    };

    /// <summary>
    /// Raises the first count flags in the order Betty, Hempbag, KwanDrawer, SideStory and clears
    /// the rest; a count of 3 leaves only SideStory at 0.
    /// </summary>
    private static Action<GameControl> TrueEndFlags(int count) => c =>
    {
        c.unlockTrueEndBetty = count > 0 ? 1 : 0;
        c.unlockTrueEndHempbag = count > 1 ? 1 : 0;
        c.unlockTrueEndKwanDrawer = count > 2 ? 1 : 0;
        c.unlockTrueEndSideStory = count > 3 ? 1 : 0;
    };

    /// <summary>Three of the four true-end flags: all but the one named.</summary>
    private static Action<GameControl> TrueEndFlagsWithout(string missing) => c =>
    {
        c.unlockTrueEndBetty = missing == "Betty" ? 0 : 1;
        c.unlockTrueEndHempbag = missing == "Hempbag" ? 0 : 1;
        c.unlockTrueEndKwanDrawer = missing == "KwanDrawer" ? 0 : 1;
        c.unlockTrueEndSideStory = missing == "SideStory" ? 0 : 1;
    };

    private static Action<GameControl> Given(bool given) => c => c.isGivenJadeNecklace = given;

    /// <summary>
    /// Runs a and then b, so b wins if both write the same field.
    /// </summary>
    private static Action<GameControl> Both(Action<GameControl> a, Action<GameControl> b) => c =>
    {
        a(c);
        b(c);
    };

    /// <summary>
    /// Each row holds the two columns, the prepared progress and the bookmark expected next.
    /// CheckHaveRecipe and CheckTrueEnd count only in the first column: in the second they leave
    /// the jump mark at 50 even when their condition holds. The necklace and last-end checks work
    /// from either column. With both a ring and a necklace held, the necklace decides and the road
    /// is 10.
    /// </summary>
    public static TheoryData<string, string, Action<GameControl>?, int> Branches() => new()
    {
        { "CheckHaveRecipe", "", Holding("Recipe"), 10 },
        { "CheckHaveRecipe", "", Holding("Baby"), Own },
        { "", "CheckHaveRecipe", Holding("Recipe"), Own },
        { "JadeNecklaceDetermination", "", Holding("JadeNecklace"), 10 },
        { "", "JadeNecklaceDetermination", Holding("JadeRing"), 20 },
        { "JadeNecklaceDetermination", "", Holding("Baby"), 30 },
        { "JadeNecklaceDetermination", "", Holding("JadeRing", "JadeNecklace"), 10 },
        { "LastEndDetermination", "", Given(true), 10 },
        { "", "LastEndDetermination", Given(false), 20 },
        { "CheckTrueEnd", "", TrueEndFlags(4), 10 },
        { "CheckTrueEnd", "", TrueEndFlagsWithout("Betty"), Own },
        { "CheckTrueEnd", "", TrueEndFlagsWithout("Hempbag"), Own },
        { "CheckTrueEnd", "", TrueEndFlagsWithout("KwanDrawer"), Own },
        { "CheckTrueEnd", "", TrueEndFlagsWithout("SideStory"), Own },
        { "", "CheckTrueEnd", TrueEndFlags(4), Own },
        // Two branch keywords on one line: the one that runs later decides.
        { "CheckHaveRecipe", "JadeNecklaceDetermination", Holding("Recipe"), 30 },
        { "JadeNecklaceDetermination", "LastEndDetermination", Both(Holding("JadeRing"), Given(true)), 10 },
        { "LastEndDetermination", "JadeNecklaceDetermination", Both(Holding("JadeRing"), Given(true)), 10 },
        { "CheckTrueEnd", "JadeNecklaceDetermination", TrueEndFlags(4), 10 },
        { "CheckTrueEnd", "JadeNecklaceDetermination", TrueEndFlags(3), 30 },
    };

    /// <summary>
    /// The running order is fixed by keyword, not by column. With a ring held and the necklace
    /// given, the necklace check picks 20 and the last-end check then overwrites it with 10,
    /// whichever column each stands in. A successful CheckTrueEnd likewise replaces the necklace
    /// check's 30 with 10, while a failed one writes nothing and lets the 30 stand.
    /// </summary>
    [Theory]
    [MemberData(nameof(Branches))]
    public void A_branch_keyword_points_the_next_advance_at_its_road(string call1, string call2, Action<GameControl>? progress, int bookmark)
    {
        Start(call1, call2, progress);
        // The jump mark is set while the call line is entered; the second half of the test proves
        // that the next advance follows it.
        Assert.Equal(bookmark, story.Runner.jumpMark);

        story.Host.StepUntil(() => !story.Runner.isTyping);
        story.Advance();
        Assert.Equal(bookmark, story.Runner.currentDialogue.bookMark);
    }

    [Fact]
    public void JadeNecklaceDetermination_writes_its_debug_line()
    {
        Start("JadeNecklaceDetermination", "", Holding("JadeRing"));

        Assert.True(story.Host.Log.HasInfo("JadeNecklaceDetermination"));
    }

    /// <summary>
    /// Given(false) sends the last-end check to road 2, so only that cell is varied. Surrounding
    /// spaces and a plus sign still parse as 20, while an empty cell or stray letters leave the
    /// jump mark at 50.
    /// </summary>
    [Theory]
    [InlineData(" 20 ", 20)]
    [InlineData("+20", 20)]
    [InlineData("", Own)]
    [InlineData("x20", Own)]
    [InlineData("20x", Own)]
    public void A_road_cell_without_a_bookmark_takes_no_branch_and_says_which_line_and_cell(string road2, int bookmark)
    {
        Start("LastEndDetermination", "", Given(false), road2: road2);

        Assert.Equal(bookmark, story.Runner.jumpMark);
        var complaint = story.Host.Log.InfoMessages.Where(l => l.Contains("road2")).ToList();
        // A rejected cell must cause exactly one message, naming the cell and bookmark 1, the line
        // it stands on; a readable cell must cause none.
        if (bookmark == Own)
            Assert.Contains("bookmark 1", Assert.Single(complaint));
        else
            Assert.Empty(complaint);
    }

    /// <summary>
    /// The starting value is the opposite of what the keyword would set in the first column. In the
    /// second column the value stays as it was, for example false before and false after
    /// isGivenJadeNecklace.
    /// </summary>
    [Theory]
    [InlineData("isGivenJadeNecklace", "", false, true)]
    [InlineData("notGivenJadeNecklace", "", true, false)]
    [InlineData("", "isGivenJadeNecklace", false, false)]
    [InlineData("", "notGivenJadeNecklace", true, true)]
    public void The_necklace_keywords_set_the_runner_and_progress_flag_from_the_first_column_only(string call1, string call2, bool before, bool after)
    {
        Start(call1, call2, Given(before));

        // The flag exists on both the runner and the controller, and the two must agree.
        Assert.Equal(after, story.Runner.isGivenJadeNecklace);
        Assert.Equal(after, story.Control.isGivenJadeNecklace);
    }

    /// <summary>
    /// Here either column works and the speaker decides: 0 lets the disabling keyword act, 997 and
    /// 998 the enabling one. The last two rows pair a keyword with the other kind of line and
    /// expect no change.
    /// </summary>
    [Theory]
    [InlineData("DisableHiddenJadeNecklace", "", 0, true, false)]
    [InlineData("", "DisableHiddenJadeNecklace", 0, true, false)]
    [InlineData("EnableHiddenJadeNecklace", "", 997, false, true)]
    [InlineData("", "EnableHiddenJadeNecklace", 998, false, true)]
    [InlineData("EnableHiddenJadeNecklace", "", 0, false, false)]
    [InlineData("DisableHiddenJadeNecklace", "", 997, true, true)]
    public void The_hidden_necklace_is_hidden_by_a_text_line_and_shown_by_a_choice_line(string call1, string call2, int speaker, bool before, bool after)
    {
        // Start would already advance onto the call line, leaving no chance to set the necklace's
        // state first, so the script is built here.
        var script = ScriptText.Script(
            ScriptText.Line(("bookMark", "0"), ("dialogue", "start")),
            ScriptText.Line(("bookMark", "1"), ("speakerID", speaker.ToString()), ("dialogue", "line"), ("callFunction", call1), ("callFunction2", call2)));
        story = CueHarness.Start(script, content: CueHarness.StandardItems);
        var necklace = story.Runner.hiddenJadeNecklace!;
        necklace.SetActive(before);
        story.Host.StepUntil(() => !story.Runner.isTyping);

        story.Advance();

        Assert.Equal(after, necklace.ActiveSelf);
    }

    [Theory]
    [InlineData("unlockTrueEndHempbag", "TrashRoom")]
    [InlineData("unlockTrueEndKwanDrawer", "FongMoney")]
    [InlineData("unlockTrueEndBetty", "FongCook")]
    [InlineData("unlockTrueEndSideStory", "Chicken")]
    public void A_true_end_keyword_sets_its_flag_and_unlocks_its_achievement(string keyword, string achievement)
    {
        // Begins with the four flags at 0, so whatever is set afterwards comes from the keyword.
        Start(keyword, "", TrueEndFlags(0), achievements: true);

        var flags = new Dictionary<string, int>
        {
            ["unlockTrueEndHempbag"] = story.Control.unlockTrueEndHempbag,
            ["unlockTrueEndKwanDrawer"] = story.Control.unlockTrueEndKwanDrawer,
            ["unlockTrueEndBetty"] = story.Control.unlockTrueEndBetty,
            ["unlockTrueEndSideStory"] = story.Control.unlockTrueEndSideStory,
        };
        Assert.Equal(1, flags[keyword]);
        // A sum of 1 proves that the other three flags stayed at 0.
        Assert.Equal(1, flags.Values.Sum());
        Assert.Equal([achievement], story.Control.achievementList);
    }

    /// <summary>
    /// The name is taken from the second column. TrashRoom is an achievement that a true-end
    /// keyword can unlock, yet it is refused here, and goodboy fails because the comparison
    /// respects case.
    /// </summary>
    [Theory]
    [InlineData("GoodBoy", true)]
    [InlineData("GetBackBaby", true)]
    [InlineData("HellAndGhost", true)]
    [InlineData("TrashRoom", false)]
    [InlineData("goodboy", false)]
    public void UnlockAchievement_unlocks_only_the_three_script_achievements_and_announces_each_once(string name, bool unlocked)
    {
        // Two lines in a row ask for the same achievement, so the second one tests the repeat.
        var script = ScriptText.Script(
            ScriptText.Line(("bookMark", "0"), ("dialogue", "start")),
            ScriptText.Line(("bookMark", "1"), ("dialogue", "one"), ("callFunction", "UnlockAchievement"), ("callFunction2", name)),
            ScriptText.Line(("bookMark", "2"), ("dialogue", "two"), ("callFunction", "UnlockAchievement"), ("callFunction2", name)));
        story = CueHarness.Start(script, content: CueHarness.StandardItems);
        var popUp = story.WireAchievements();
        story.Host.StepUntil(() => !story.Runner.isTyping);

        story.Advance();
        Assert.Equal(unlocked ? [name] : [], story.Control.achievementList);
        Assert.Equal(unlocked, popUp.Text.Length > 0);

        // Emptied so that a repeated announcement would put text back.
        popUp.Text = "";
        story.Host.StepUntil(() => !story.Runner.isTyping);
        story.Advance();
        // Confirms that the second line was really reached; otherwise the unchanged list would
        // prove nothing.
        Assert.Equal(2, story.Runner.currentDialogue.bookMark);
        Assert.Equal(unlocked ? [name] : [], story.Control.achievementList);
        Assert.Equal("", popUp.Text);
    }

    [Fact]
    public void ClearInventory_keeps_what_is_marked_to_survive()
    {
        // Of the three items held, only Recipe may remain after the call line.
        Start("ClearInventory", "", Holding("Baby", "Recipe", "Matches"));

        Assert.Equal(["Recipe"], story.Control.items);
    }

    [Fact]
    public void ClearInventory_in_the_second_column_clears_nothing()
    {
        Start("", "ClearInventory", Holding("Baby", "Recipe"));

        // Reads the inventory rather than the controller's list, comparing names and order, so
        // both items must still be there as they were given.
        Assert.Equal(["Baby", "Recipe"], story.Inventory.items.Select(i => i.name));
    }
}
