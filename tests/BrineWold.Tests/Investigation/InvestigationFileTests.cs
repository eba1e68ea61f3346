/*
 * Checks how investigation layout files are built, from broken ones to the shipped ones. The fault
 * tests start a SearchHarness on a layout written in the test, then read the log lines that name
 * its file and tap what was built. The tests of shipped content open it through a host or a game
 * world instead, so the search field stays null in them. A missing asset costs only the object
 * that names it, while a fault in the layout costs the whole search.
 */
using BrineWold.Engine.Hosting;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Scenes;
using BrineWold.Story;
using BrineWold.Tools.Story;
using static BrineWold.Tests.Investigation.SearchHarness;

namespace BrineWold.Tests.Investigation;

public class InvestigationFileTests : IDisposable
{
    private const string File = InvestigationBuilder.Folder + "/" + Name + ".json";

    private SearchHarness search = null!;

    public void Dispose() => search?.Dispose();

    /// <summary>
    /// Filtered afresh at each read, so read it after the step under test. Counting these lines
    /// also shows that a fault is not reported twice.
    /// </summary>
    private IReadOnlyList<string> FileLines => search.Story.Host.Log.Lines.Where(l => l.Contains(File, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Ghost and Phantom name an asset that does not exist, while Blur has a good asset and lacks
    /// only its picture, so the two lookups are tested apart. Vase must add no log line and must
    /// still speak after the others were tapped.
    /// </summary>
    [Fact]
    public void An_object_naming_a_missing_asset_or_picture_stands_there_inert_and_the_rest_plays()
    {
        search = SearchHarness.Start(Layout(
                Obj("Vase", "normalItem", Objects + "/Vase", 400f),
                Obj("Ghost", "normalItem", Objects + "/Nowhere", 900f),
                Obj("Blur", "normalItem", Objects + "/Vase", 1400f, more: ("image", "SmallProps/Nowhere")),
                Obj("Phantom", "inventoryItem", Items + "/Nowhere", 1400f, 300f)),
            NormalObject("Vase", new { itemText = new[] { "a vase" }, itemText_CN = new[] { "花瓶" } }));

        Assert.Equal(3, FileLines.Count);
        foreach (var (name, missing) in new[] { ("Ghost", Objects + "/Nowhere"), ("Blur", "SmallProps/Nowhere"), ("Phantom", Items + "/Nowhere") })
        {
            Assert.Single(FileLines, l => l.Contains($"\"{name}\"", StringComparison.Ordinal) && l.Contains(missing, StringComparison.Ordinal));
            Assert.True(search.Object(name).ActiveInHierarchy);
            search.Tap(name);
            Assert.False(search.SentencesShown);
            Assert.False(search.GotItemPanel.ActiveSelf);
        }

        search.Tap("Vase");
        Assert.Equal(["a vase"], search.Sentences!);
    }

    /// <summary>
    /// Faults of syntax, unknown names, wrong types and missing sizes are placed by line; a
    /// repeated name or an empty password is placed by JSON path, with array positions from zero.
    /// In the first row the bracket stands where a colon is due: two spaces, nine characters of
    /// quoted name and one space put it at byte 13, counted from one.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles() => new()
    {
        // the file, where the log says the fault is
        { "{\n  \"objects\" [\n  ]\n}", "line 2, byte 13" },
        { "{\n  \"objects\": [],\n  \"pictur\": { \"sprite\": \"Backgrounds/X\" }\n}", "line 3" },
        { "{ \"objects\": [\n  { \"name\": \"A\", \"x\": 1, \"y\": 1, \"width\": 9, \"height\": 9,\n    \"component\": \"magic\" }\n] }", "line 3" },
        { "{ \"objects\": [ { \"name\": \"A\", \"x\": \"left\", \"y\": 1, \"width\": 9, \"height\": 9 } ] }", "line 1" },
        { "{ \"objects\": [ { \"name\": \"A\", \"x\": 1, \"y\": 1 } ] }", "line 1" },
        { "{ \"objects\": [\n", "line 2" },
        { "{ \"objects\": [ { \"name\": \"A\", \"x\": 1, \"y\": 1, \"width\": 9, \"height\": 9 },\n { \"name\": \"A\", \"x\": 1, \"y\": 1, \"width\": 9, \"height\": 9 } ] }", "$.objects[1].name" },
        { "{ \"login\": { \"userID\": \"lin\", \"userPW\": \"\" } }", "$.login.userPW" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_builds_no_search_says_where_it_broke_and_the_player_can_skip_past(string text, string where)
    {
        // Not a tester, no replays, no ending: the skip button would stay hidden by its own rule.
        search = SearchHarness.Start(text, progress: c => c.isTester = false);
        var skip = search.Panel.skipButtonControl!.GameObject;

        // Single rules out a second report of the fault and returns the line for the checks below.
        var line = Assert.Single(FileLines);
        Assert.Contains("not built", line, StringComparison.Ordinal);
        Assert.Contains(where, line, StringComparison.Ordinal);
        Assert.True(search.GameOpen);
        Assert.True(skip.ActiveSelf);

        // Skipping leads to bookmark 3, whereas a search played to its end goes on at 2 unless its
        // object sets a jump.
        search.Story.Host.Tap(skip);
        Assert.False(search.GameOpen);
        Assert.Equal(3, search.Bookmark);
    }

    [Fact]
    public void The_shipped_investigations_are_built_with_every_object_live_and_nothing_logged()
    {
        var host = new HeadlessHost(ContentLocator.Find(null));
        GameSetup.Register(host.Runtime);
        var scene = host.LoadScene(StoryScene.BuildIndex);
        // Inactive objects are searched too, and Single fails if the scene holds no runner or more
        // than one.
        var runner = scene.Roots.SelectMany(r => r.GetComponentsInChildren<DialogueManager>(includeInactive: true)).Single();
        host.Step();

        var panel = runner.gamePanel!;
        var layouts = Directory.GetFiles(Path.Combine(ContentLocator.Find(null), InvestigationBuilder.Folder), "*.json");
        // Keeps the loop from passing on an empty folder; the number must change when a layout is
        // added or removed.
        Assert.Equal(5, layouts.Length);
        foreach (var layout in layouts)
        {
            var game = panel.FindChild(Path.GetFileNameWithoutExtension(layout));
            Assert.NotNull(game);
            Assert.Null(game.GetComponent<UnplayableGame>());
            if (game.GetComponentsInChildren<InternetManager>(includeInactive: true).SingleOrDefault() is { } login)
            {
                // The true story's office computer: a login and nothing to click.
                Assert.Equal(("chen", 561), (login.userID, login.successBookmark));
                continue;
            }

            var objects = game.GetComponentsInChildren<Button>(includeInactive: true);
            Assert.NotEmpty(objects);
            // Either controller with its asset loaded is enough. A missing controller yields null
            // and so counts as false, and the object's name becomes the failure message.
            Assert.All(objects, b => Assert.True(b.GetComponent<NormalItemController>()?.normalItem != null
                || b.GetComponent<InventoryItemsController>()?.inventoryItems != null, b.GameObject.Name));
        }
        Assert.Empty(host.Log.ErrorMessages);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("Investigation", StringComparison.Ordinal));
    }

    /// <summary>
    /// The true story's office computer reads as a login in either script: the system's name, the
    /// account filled in, the password field, a prompt and the enter button, all written on the screen.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", "登入")]
    [InlineData("zh-CN", "登录")]
    public void The_shipped_login_is_a_computer_screen_with_every_caption_written_on_it(string systemLanguage, string enter)
    {
        // The game panel is opened and its login child picked directly, without playing the story
        // up to it. Two steps then run before the focus and the captions are read.
        var world = new Shell.GameWorld(systemLanguage).Open(StoryScene.BuildIndex);
        var runner = world.Host.Find("Canvas/Systems/DialogueManager").GetComponent<DialogueManager>()!;
        runner.gamePanel!.SetActive(true);
        runner.gamePanel.GetComponent<InvestigationControl>()!.SetActiveChildGameObject(InvestigationControl.InternetInvestigationName);
        world.Host.Step(2);

        var login = runner.gamePanel.FindChild(InvestigationControl.InternetInvestigationName)!;
        var manager = login.GetComponent<InternetManager>()!;
        Assert.Equal("chen", manager.inputID!.Text);
        Assert.True(manager.inputPW!.IsFocused);
        Assert.Equal(enter, login.FindChild("Login")!.FindChild("EnterButton")!.GetComponentInChildren<Label>()!.Text);

        var screen = login.FindChild("Login")!.FindChild("Screen")!.Transform.GetWorldRect();
        var captions = login.GetComponentsInChildren<BrineWold.Shell.TranslateTextControl>().ToList();
        Assert.Equal(["login_title", "login_id", "login_pw", "login_prompt", "login_enter"], captions.Select(c => c.keyID));
        foreach (var caption in captions)
        {
            Assert.NotEqual("", caption.GameObject.GetComponent<Label>()!.Text);
            var rect = caption.Transform.GetWorldRect();
            // Two opposite corners inside the screen mean that the whole caption rectangle is
            // inside.
            Assert.True(screen.Contains(new(rect.X, rect.Y)) && screen.Contains(new(rect.XMax, rect.YMax)), $"{caption.keyID} is off the screen");
        }
        Assert.Empty(world.Host.Log.ErrorMessages);
    }
}
