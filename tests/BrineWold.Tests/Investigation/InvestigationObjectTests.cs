/*
 * Plays small investigations and checks what a tap, a pickup, a key, a count or a password does to
 * the screen and to the player's progress. A test first calls Start with a layout, its assets and
 * any items held beforehand; that fills the field on which the later taps and checks depend.
 * Results are read from GameControl, the game panel and the story runner. The story stands at
 * bookmark 1 while a search is open and goes on at 2 when it ends, unless a jump, a login or an
 * absent sentence list leads elsewhere.
 */
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Shell;
using BrineWold.Story;
using static BrineWold.Tests.Investigation.SearchHarness;

namespace BrineWold.Tests.Investigation;

public class InvestigationObjectTests : IDisposable
{
    private SearchHarness search = null!;

    public void Dispose() => search?.Dispose();

    private const string LampPath = Items + "/Lamp";

    /// <summary>An inventory item to pick up; its sentence list is written as raw JSON (or left out).</summary>
    private static Action<TempContent> Lamp(string? itemText = "[\"a lamp\"]", bool triggerEnd = false) => c => c.Asset(LampPath,
        "{" + (itemText == null ? "" : $"\"itemText\":{itemText},\"itemText_CN\":{itemText},") +
        $"\"itemName\":\"Lamp TW\",\"itemName_CN\":\"Lamp CN\",\"inventory\":true,\"triggerEnd\":{(triggerEnd ? "true" : "false")},\"path\":\"{Items}\"" + "}");

    /// <summary>
    /// The two lists run in parallel, with the folder at an index belonging to the name at that
    /// index, so both are set together.
    /// </summary>
    private static Action<GameControl> Holding(string name, string folder = Items) => c =>
    {
        c.items = [name];
        c.itemPath = [folder];
    };

    /// <summary>
    /// Collection pieces have their own pair of lists, so holding one does not put it among the
    /// items.
    /// </summary>
    private static Action<GameControl> HoldingPiece(string name) => c =>
    {
        c.collections = [name];
        c.collectionPath = [Items];
    };

    private SearchHarness Start(object layout, Action<TempContent>? assets = null, Action<GameControl>? progress = null) =>
        search = SearchHarness.Start(layout, assets, progress);

    /// <summary>
    /// With the lamp held already, the tap still opens the panel and shows the words, but the bag
    /// must end with one name and one path, not two.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pickup_opens_the_got_item_panel_goes_into_the_bag_once_and_its_spot_goes_quiet(bool heldAlready)
    {
        Start(Layout(Obj("Lamp", "inventoryItem", LampPath)), Lamp(), heldAlready ? Holding("Lamp") : null);
        var spot = search.Object("Lamp");
        Assert.True(spot.ActiveSelf);

        search.Tap("Lamp");

        Assert.True(search.GotItemPanel.ActiveSelf);
        Assert.Equal("Lamp TW", search.Story.Inventory.itemName!.Text);
        Assert.Equal(["Lamp"], search.Control.items);
        Assert.Equal([Items], search.Control.itemPath);
        Assert.True(search.SentencesShown);
        Assert.Equal(["a lamp"], search.Sentences!);
        // The spot itself is not hidden by this check: its first child is, while its button is
        // disabled and its image stops taking clicks.
        Assert.False(spot.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(search.ButtonOf("Lamp")!.Enabled);
        Assert.False(spot.GetComponent<Image>()!.RaycastTarget);

        // Taken once: with the panel and the sentences gone, the same spot gives nothing more.
        search.GotItemPanel.GetComponent<GetItemPanelControl>()!.OnLeaveClick();
        search.DismissSentences();
        search.Tap("Lamp");
        Assert.False(search.GotItemPanel.ActiveSelf);
        Assert.False(search.SentencesShown);
        Assert.Single(search.Control.items);
        Assert.True(search.GameOpen);
        Assert.Equal(1, search.Bookmark);
    }

    /// <summary>
    /// A held collection piece is hidden without being told, while a held inventory item is hidden
    /// only when checkActive names its path. The last row names the lamp on a talking object but
    /// does not hold it, so the object stays.
    /// </summary>
    public static TheoryData<string, string, string, bool, bool> StartCases() => new()
    {
        // what the object is, its asset, what it is hidden by, held before the search, shown
        { "collection piece held", "inventoryItem", "", true, false },
        { "collection piece not yet found", "inventoryItem", "", false, true },
        { "inventory item held, no check", "inventoryItem", "", true, true },
        { "inventory item held, checked", "inventoryItem", LampPath, true, false },
        { "talking object, checked item not held", "normalItem", LampPath, false, true },
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public void What_a_search_shows_at_its_start(string what, string component, string checkActive, bool held, bool shown)
    {
        // The label steers the test: its first word picks the asset and the list for what is held,
        // so a reworded collection row would test the lamp instead.
        var piece = what.StartsWith("collection", StringComparison.Ordinal);
        var asset = component == "normalItem" ? Objects + "/Vase" : piece ? Items + "/Col_Marble" : LampPath;
        Action<GameControl>? progress = !held ? null : piece ? HoldingPiece("Col_Marble") : Holding("Lamp");
        Start(Layout(Obj("Thing", component, asset, more: ("checkActive", checkActive))),
            c => { Lamp()(c); NormalObject("Vase", new { itemText = new[] { "a vase" } })(c); }, progress);

        Assert.Equal(shown, search.Object("Thing").ActiveSelf);
    }

    /// <summary>
    /// With triggerEnd set, a list left out of the asset leads to bookmark 3 with the panel closed.
    /// An empty list ends the search at the tap, at bookmark 2 with the panel open, and a list with
    /// words ends the same way once they are dismissed.
    /// </summary>
    public static TheoryData<string?, int, bool> PickupEnds() => new()
    {
        // the item's sentence list, where the story goes on, got-item panel still open
        { null, 3, false },
        { "[]", 2, true },
        { "[\"last words\"]", 2, true },
    };

    [Theory]
    [MemberData(nameof(PickupEnds))]
    public void A_pickup_that_ends_the_search_tells_an_absent_sentence_list_from_an_empty_one(string? itemText, int bookmark, bool panelOpen)
    {
        Start(Layout(Obj("Lamp", "inventoryItem", LampPath)), Lamp(itemText, triggerEnd: true));

        search.Tap("Lamp");
        // Only the row with words waits for the player: isEnd is already set while they show, and
        // dismissing them closes the search.
        if (itemText?.Contains("last", StringComparison.Ordinal) == true)
        {
            Assert.True(search.GameOpen);
            Assert.True(search.Panel.isEnd);
            search.DismissSentences();
        }

        Assert.False(search.GameOpen);
        Assert.Equal(bookmark, search.Bookmark);
        Assert.Equal(panelOpen, search.GotItemPanel.ActiveSelf);
        Assert.Contains("Lamp", search.Control.items);
    }

    // A chest that opens with the matches and then shows the letter it held.
    private static readonly string KeyLayout =
        """{ "objects": [""" +
        $$"""{ "name": "Chest", "x": 600, "y": 600, "width": 200, "height": 200, "component": "normalItem", "asset": "{{Objects}}/Chest", "unlockObj": "Letter" },""" +
        $$"""{ "name": "Letter", "x": 1200, "y": 600, "width": 200, "height": 200, "component": "normalItem", "asset": "{{Objects}}/Letter", "active": false }""" +
        "] }";

    /// <summary>
    /// The unlockedText argument is pasted in as raw JSON for both scripts, so it must be a valid
    /// array. A jumpTo of 0 means no jump, and the letter needs an asset too because unlockObj
    /// brings it on show.
    /// </summary>
    private static Action<TempContent> KeyAssets(bool delKey, bool triggerEnd = false, int jumpTo = 0, string unlockedText = "[\"it opens\"]") => c =>
    {
        c.Asset(Objects + "/Chest",
            $$"""{"itemText":["locked tight"],"itemText_CN":["锁着"],"needKey":true,"key":"{{Items}}/Matches","delKey":{{(delKey ? "true" : "false")}},"unlockedText":{{unlockedText}},"unlockedText_CN":{{unlockedText}},"unlockedSFx":"{{UnlockedSound}}","lockedSFx":"{{LockedSound}}","triggerEnd":{{(triggerEnd ? "true" : "false")}},"jumpTo":{{jumpTo}}}""");
        c.Asset(Objects + "/Letter", new { itemText = new[] { "a letter" } });
    };

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_key_object_opens_with_its_key_and_uses_the_key_up_only_when_told(bool holdsKey, bool delKey)
    {
        Start(KeyLayout, KeyAssets(delKey), holdsKey ? Holding("Matches") : null);

        search.Tap("Chest");

        Assert.Equal(holdsKey ? UnlockedLevel : LockedLevel, search.Heard, 3);
        Assert.Equal(holdsKey ? ["it opens"] : ["locked tight"], search.Sentences!);
        // Opening swaps the two objects; a locked chest stays and the letter remains inactive, as
        // the layout set it.
        Assert.Equal(!holdsKey, search.Object("Chest").ActiveSelf);
        Assert.Equal(holdsKey, search.Object("Letter").ActiveSelf);
        // False both when the key was never held and when it was used up. The saved list and the
        // inventory's own list must agree, and removing a name without its path would break the
        // equal counts.
        var keyKept = holdsKey && !delKey;
        Assert.Equal(keyKept, search.Control.items.Contains("Matches"));
        Assert.Equal(keyKept, search.Story.Inventory.items.Contains(search.Story.Item("Matches")));
        Assert.Equal(search.Control.items.Count, search.Control.itemPath.Count);
        Assert.True(search.GameOpen);
    }

    /// <summary>
    /// A jumpTo of 4 sends the story to bookmark 4, and 0 sends it to 2. Keyed rows must say false
    /// for staying clickable, because KeyAssets never writes enalbleBtnAfterEnd.
    /// </summary>
    public static TheoryData<bool, int, bool, bool, int> EndTriggers() => new()
    {
        // keyed, jumpTo, closing words, stays clickable, where the story goes on
        { false, 0, false, false, 2 },
        { false, 0, true, false, 2 },
        { false, 4, false, true, 4 },
        { false, 4, true, false, 4 },
        { true, 0, true, false, 2 },
        { true, 4, false, false, 4 },
    };

    [Theory]
    [MemberData(nameof(EndTriggers))]
    public void An_end_trigger_closes_the_search_after_its_words_and_jumps_only_above_zero(bool keyed, int jumpTo, bool words, bool enableAfter, int bookmark)
    {
        var closing = words ? "[\"that is all\"]" : "[]";
        // The closing words are the chest's unlockedText when keyed and the object's itemText
        // otherwise; both routes must end the search alike.
        if (keyed)
        {
            Start(KeyLayout, KeyAssets(delKey: true, triggerEnd: true, jumpTo: jumpTo, unlockedText: closing), Holding("Matches"));
        }
        else
        {
            Start(Layout(Obj("Exit", "normalItem", Objects + "/Exit")), NormalObject("Exit",
                $$"""{"itemText":{{closing}},"itemText_CN":{{closing}},"lockedSFx":"{{LockedSound}}","triggerEnd":true,"enalbleBtnAfterEnd":{{(enableAfter ? "true" : "false")}},"jumpTo":{{jumpTo}}}"""));
        }
        var name = keyed ? "Chest" : "Exit";
        var before = search.Story.Runner.jumpMark;

        search.Tap(name);
        // Read straight after the tap, so that dismissing the words and closing the search cannot
        // affect it.
        var heard = search.Heard;
        if (words)
        {
            Assert.True(search.GameOpen);
            Assert.Equal(["that is all"], search.Sentences!);
            // The jump is already marked while the words show; without one, the mark keeps its
            // value from before the tap.
            Assert.Equal(jumpTo > 0 ? jumpTo : before, search.Story.Runner.jumpMark);
            search.DismissSentences();
        }

        Assert.False(search.GameOpen);
        Assert.Equal(bookmark, search.Bookmark);
        // An end trigger keeps its object on show, clickable only when the asset says so.
        var spot = search.Object(name);
        Assert.True(spot.ActiveSelf);
        Assert.Equal(enableAfter, spot.GetComponent<Button>()!.Enabled);
        Assert.Equal(enableAfter, spot.GetComponent<Image>()!.RaycastTarget);
        Assert.Equal(keyed ? UnlockedLevel : LockedLevel, heard, 3);
    }

    [Fact]
    public void A_counting_search_ends_on_the_third_different_object_and_one_object_counts_once()
    {
        // The third object is locked and says nothing, so the search can only end at its click if
        // the count is taken before the object's own reaction shows its (empty) sentences.
        Start(CountingLayout(3,
                Obj("A", "normalItem", Objects + "/A", 400f, more: ("counted", true)),
                Obj("B", "normalItem", Objects + "/B", 900f, more: ("counted", true)),
                Obj("C", "normalItem", Objects + "/C", 1400f, more: ("counted", true))),
            c =>
            {
                NormalObject("A", new { itemText = new[] { "a" } })(c);
                NormalObject("B", new { itemText = new[] { "b" } })(c);
                NormalObject("C", new { itemText = Array.Empty<string>(), needKey = true, key = Items + "/Matches" })(c);
            });
        // The counter sits on the search's own object and is held here so it can be read after the
        // search closes.
        var counter = search.Story.Find($"Canvas/{Scenes.StoryScene.GamePanelName}/{Name}").GetComponent<CountItems>()!;

        // Three taps on A would reach the target of three if taps were counted. Instead the count
        // stays at 1, B makes it 2, and C makes it 3 and ends the search.
        for (var i = 0; i < 3; i++)
        {
            search.Tap("A");
            Assert.Equal(["a"], search.Sentences!);
            search.DismissSentences();
        }
        Assert.Equal(1, counter.ItemsCount);
        Assert.False(search.Panel.isEnd);

        search.Tap("B");
        search.DismissSentences();
        Assert.True(search.GameOpen);

        search.Tap("C");
        Assert.False(search.GameOpen);
        Assert.Equal(2, search.Bookmark);
        Assert.Equal(0, counter.ItemsCount);
    }

    private const string Password = "tide 1976";

    /// <summary>
    /// Nothing is trimmed and case matters: a trailing space or a capital T is enough to be
    /// refused, as is an empty entry.
    /// </summary>
    public static TheoryData<string, bool> Passwords() => new()
    {
        { Password, true },
        { Password + " ", false },
        { "Tide 1976", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Passwords))]
    public void The_login_opens_only_for_the_password_exactly_as_written_and_reloads_the_story_there(string typed, bool opens)
    {
        Start(new { login = new { userID = "lin_1976", userPW = Password, successBookmark = 4 } });
        var game = search.Story.Find($"Canvas/{Scenes.StoryScene.GamePanelName}/{Name}");
        var manager = game.GetComponent<InternetManager>()!;
        // Taken before the login, because a successful one reloads the story and replaces the
        // scene's objects.
        var loading = search.Story.Find("Transition").GetComponent<LoadSceneManager>()!.LoadingScreen!;
        Assert.Equal("lin_1976", manager.inputID!.Text);
        var saved = search.Control.currentBookmark;

        search.Story.Host.Tap(manager.inputPW!.GameObject);
        search.Story.Host.TypeText(typed);
        search.Story.Host.Step();
        Assert.Equal(typed, manager.inputPW.Text);
        search.Story.Host.Tap(game.FindChild("Login")!.FindChild("EnterButton")!);

        // The field is emptied whether the password was right or wrong, and the bookmark is
        // already set before the frames below run.
        Assert.Equal("", manager.inputPW.Text);
        Assert.Equal(opens ? 4 : saved, search.Control.currentBookmark);
        var loadingSeen = false;
        // Each frame is watched because a single check at the end would miss a loading screen that
        // came and went. IsDestroyed is tested first, as the reload can destroy the object held
        // here.
        for (var frame = 0; frame < 240; frame++)
        {
            search.Story.Host.Step();
            loadingSeen |= loading is { IsDestroyed: false, ActiveSelf: true };
        }
        Assert.False(loadingSeen);

        // Looked up again because a successful login leaves a new runner, different from the one
        // the harness holds, with its dialogue at bookmark 4. After a refusal it is the same
        // runner, still at 1.
        var runner = search.Story.Find("Canvas/Systems/DialogueManager").GetComponent<DialogueManager>()!;
        Assert.Equal(!opens, ReferenceEquals(runner, search.Story.Runner));
        Assert.Equal(opens ? 4 : 1, runner.currentDialogue.bookMark);
        Assert.False(search.Story.Host.Log.Contains(Password));
    }

    /// <summary>
    /// The text is typed without tapping the field first, so this also depends on the login giving
    /// it the focus by itself within two steps.
    /// </summary>
    [Theory]
    [InlineData(Password, true)]
    [InlineData("1976", false)]
    public void Enter_in_the_password_field_logs_in_and_a_wrong_word_leaves_it_empty_with_the_caret_back(string typed, bool opens)
    {
        Start(new { login = new { userID = "lin_1976", userPW = Password, successBookmark = 4 } });
        var manager = search.Story.Find($"Canvas/{Scenes.StoryScene.GamePanelName}/{Name}").GetComponent<InternetManager>()!;
        var saved = search.Control.currentBookmark;
        search.Story.Host.Step(2);
        Assert.True(manager.inputPW!.IsFocused, "the caret waits in the password field");
        Assert.False(manager.inputID!.IsFocused);

        search.Story.Host.TypeText(typed);
        search.Story.Host.Step();
        search.Story.Host.PressKey(Engine.Input.Key.Enter);

        Assert.Equal("", manager.inputPW.Text);
        Assert.Equal(opens ? 4 : saved, search.Control.currentBookmark);
        if (!opens)
        {
            search.Story.Host.Step();
            Assert.True(manager.inputPW.IsFocused);
        }
    }

    /// <summary>
    /// An attempt to log in empties the field, so the text still standing there shows that losing
    /// the focus made none.
    /// </summary>
    [Fact]
    public void Leaving_the_password_field_by_a_tap_elsewhere_does_not_log_in()
    {
        Start(new { login = new { userID = "lin_1976", userPW = Password, successBookmark = 4 } });
        var manager = search.Story.Find($"Canvas/{Scenes.StoryScene.GamePanelName}/{Name}").GetComponent<InternetManager>()!;
        var saved = search.Control.currentBookmark;
        search.Story.Host.Step(2);
        search.Story.Host.TypeText(Password);
        search.Story.Host.Step();

        search.Story.Host.Tap(manager.inputID!.GameObject);

        Assert.False(manager.inputPW!.IsFocused);
        Assert.Equal(Password, manager.inputPW.Text);
        Assert.Equal(saved, search.Control.currentBookmark);
    }

    /// <summary>
    /// With successBookmark left out of the layout, the manager must hold 5293 and not zero.
    /// </summary>
    [Fact]
    public void A_login_written_without_its_line_leads_to_the_default_bookmark()
    {
        Start(new { login = new { userID = "lin", userPW = Password } });

        var manager = search.Story.Find($"Canvas/{Scenes.StoryScene.GamePanelName}/{Name}").GetComponent<InternetManager>()!;
        Assert.Equal(5293, manager.successBookmark);
    }
}
