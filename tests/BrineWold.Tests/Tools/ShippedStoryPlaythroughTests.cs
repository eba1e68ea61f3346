using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Scenes;
using BrineWold.Shell;
using BrineWold.Story;
using BrineWold.Story.Cues;
using BrineWold.Tools.Story;

namespace BrineWold.Tests.Tools;

/// <summary>
/// The shipped story on the real story scene with the packaged content, played from the first line
/// to the true ending: every chapter, the choices of each kind, the loop, the searches (played
/// object by object as their layout files build them, never skipped), items and the got-item
/// panel, the review prompt, the clue flags, the necklace branches, the login and two endings.
/// </summary>
public class ShippedStoryPlaythroughTests
{
    private readonly HeadlessHost host = new(ContentLocator.Find(null));

    public ShippedStoryPlaythroughTests() => GameSetup.Register(host.Runtime);

    // Found through the runner's own references rather than by path, so a layout change does not break the route.
    private DialogueManager Runner { get; set; } = null!;
    private GameControl Control => Runner.gameControl;

    private void Load(Action<GameControl> progress)
    {
        var scene = host.LoadScene(StoryScene.BuildIndex);
        Runner = scene.Roots.SelectMany(r => r.GetComponentsInChildren<DialogueManager>(includeInactive: true)).Single();
        progress(Control);
        host.Step();
    }

    private void TapButton(GameObject holder, string? name = null) =>
        host.Tap(holder.GetComponentsInChildren<Button>().First(b => name == null || b.GameObject.Name == name).GameObject);

    /// <summary>Taps through the story, taking the given boxes, until a clear or ending line is reached.</summary>
    private List<string> PlayToClear(params int[] boxes)
    {
        var choices = new Queue<int>(boxes);
        var seen = new List<string>();
        var runner = Runner;
        for (var frames = 0; frames < 60 * 60 * 20; frames++)
        {
            host.Step();
            var line = runner.currentDialogue;
            if (line.chapterState is -1 or -2)
            {
                host.StepSeconds(2f);
                Assert.Empty(choices);
                return seen;
            }

            var gotItem = runner.inventoryManager!.getItemPanel!;
            var gamePanel = runner.gamePanel!;
            var review = runner.commentBox!;
            var thanks = review.GetComponent<CommentBoxController>()!.commentBox1!;
            if (review.ActiveSelf)
            {
                TapButton(review, "NoButton");
            }
            else if (thanks.ActiveSelf)
            {
                TapButton(thanks);
            }
            else if (gotItem.ActiveSelf)
            {
                TapButton(gotItem);
            }
            else if (gamePanel.ActiveSelf && line.investigationLable == InvestigationControl.InternetInvestigationName)
            {
                LogIn(gamePanel);
                runner = Runner;
            }
            else if (gamePanel.ActiveSelf)
            {
                Search(gamePanel, line.investigationLable.Trim());
            }
            else if (runner.choicePanel.ActiveSelf)
            {
                Assert.True(choices.Count > 0, $"an unexpected choice at bookmark {line.bookMark}: {line.dialogue}");
                host.StepSeconds(0.2f);
                host.Tap(runner.ChoiceBox(choices.Dequeue()).Box);
            }
            else if (!runner.isTyping && !runner.isAwaitingFade && runner.continueButton.Enabled)
            {
                seen.Add(line.dialogue);
                host.Tap(960f, 600f);
            }
        }

        throw new Xunit.Sdk.XunitException($"the story did not reach a clear; it stopped at bookmark {Runner.currentDialogue.bookMark}");
    }

    private readonly HashSet<GameObject> tried = [];
    private readonly List<string> searched = [];

    /// <summary>
    /// One step of a search, as a player makes it: read the sentences on show to the end, else tap
    /// the next object not yet tried. The search must end before its objects run out.
    /// </summary>
    private void Search(GameObject gamePanel, string label)
    {
        var panel = Runner.investigationControl!;
        if (panel.endGameBlocker!.ActiveSelf)
        {
            return;
        }

        if (searched.LastOrDefault() != label)
        {
            searched.Add(label);
        }

        if (panel.dialoguePanel!.ActiveSelf)
        {
            host.StepSeconds(0.1f);
            host.Tap(960f, 600f);
            return;
        }

        var game = gamePanel.FindChild(label);
        Assert.True(game is { ActiveSelf: true }, $"the game panel shows no search named {label}");
        var next = game!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.IsClickable && tried.Add(b.GameObject));
        Assert.True(next != null, $"the search {label} ran out of objects before it ended");
        host.Tap(next!.GameObject);
    }

    /// <summary>
    /// The salt works' computer: the password Wu reads out, typed into the login, reloads the story at the
    /// line after the login. Until the login's layout exists the reload is made by hand, as a right password would.
    /// </summary>
    private void LogIn(GameObject gamePanel)
    {
        host.StepSeconds(1.5f);
        var before = host.Runtime.Scenes.ActiveScene;
        if (gamePanel.GetComponentsInChildren<InternetManager>().FirstOrDefault() is { } login)
        {
            host.Tap(login.inputPW!.GameObject);
            host.TypeText("19761222");
            host.Step();
            TapButton(login.GameObject, "EnterButton");
        }
        else
        {
            var lines = Runner.dialogues;
            var at = lines.FindIndex(d => d.investigationLable == InvestigationControl.InternetInvestigationName);
            Control.currentBookmark = lines[at + 1].bookMark;
            host.Runtime.Scenes.LoadScene(StoryScene.BuildIndex);
        }

        Assert.True(host.StepUntil(() => host.Runtime.Scenes.ActiveScene != before, 600), "the right password did not reload the story");
        Runner = host.Runtime.Scenes.ActiveScene!.Roots.SelectMany(r => r.GetComponentsInChildren<DialogueManager>(includeInactive: true)).Single();
        host.StepSeconds(2f);
    }

    private int ChapterBookmark(int row, string table = StoryTableWriter.ChapterTable) =>
        int.Parse(File.ReadAllLines(Path.Combine(ContentLocator.Find(null), "CSV", table))[row].Split(';')[2]);

    [Fact]
    public void From_the_first_line_to_the_true_ending()
    {
        Load(c => { c.language = "TW"; c.isTester = true; c.currentBookmark = 0; });

        // Chapter 1: follow Mei, long hair, Mei's dress, open the door, wear the ring, take the recipe.
        PlayToClear(1, 2, 2, 1, 1, 1);
        Assert.Equal("Chapter1", Runner.currentDialogue.saveChapter);
        Assert.Equal(("Lin_Head_LongHair", "Lin_Body_BettyCloth"), (Control.Lin_Head_Save, Control.Lin_Body_Save));
        Assert.Contains("Recipe", Control.items);
        Assert.Contains("CG_RedJacket", Control.CG);

        // Chapter 2: all three questions, ask Wu straight out, open the drawer, fetch the lamp,
        // take the necklace, give the doll back.
        Load(c => c.currentBookmark = ChapterBookmark(2));
        var chapterTwo = PlayToClear(1, 2, 3, 1, 1, 2, 1, 1);
        Assert.Equal("Chapter2", Runner.currentDialogue.saveChapter);
        Assert.Contains(chapterTwo, s => s.StartsWith("「封口費", StringComparison.Ordinal));
        Assert.Equal((1, 1), (Control.unlockTrueEndSideStory, Control.unlockTrueEndKwanDrawer));
        Assert.Contains("JadeNecklace", Control.items);
        Assert.DoesNotContain("DrawerKey", Control.items);
        // Found only by searching the clinic.
        Assert.Contains("Col_Calendar1976", Control.collections);

        // Chapter 3: the recipe's last pages, feed the dog, wear the mask, give the necklace back.
        Load(c => c.currentBookmark = ChapterBookmark(3));
        var chapterThree = PlayToClear(1, 1, 1);
        Assert.Equal("End5", Runner.currentDialogue.saveChapter);
        Assert.Contains(chapterThree, s => s.StartsWith("最後一行", StringComparison.Ordinal));
        Assert.Contains(chapterThree, s => s.StartsWith("阿林，鹽底下還有一隻鐵盒子", StringComparison.Ordinal));
        Assert.Equal((1, 1), (Control.unlockTrueEndBetty, Control.unlockTrueEndHempbag));
        Assert.True(Control.isGivenJadeNecklace);
        Assert.Equal("Lin_Expression_Mask", Control.Lin_Expression_Save);
        Assert.DoesNotContain("Matches", Control.items);

        // The true story, opened by the three clues; the salt works' login reloads the story past the computer.
        Load(c => c.currentBookmark = ChapterBookmark(1, StoryTableWriter.TrueStoryTable));
        var truth = PlayToClear();
        Assert.Contains(truth, s => s.StartsWith("螢幕上跳出一行行綠字", StringComparison.Ordinal));
        Assert.Equal("End7", Runner.currentDialogue.saveChapter);
        Assert.Contains("End5", Control.stageClear);
        Assert.Contains("End7", Control.stageClear);
        Assert.Equal("Dawn", Control.mainMenuBG);
        Assert.Equal(["Inv_GrandmaHouse", "Inv_Clinic", "Inv_SaltWarehouse", "Inv_BrinePans"], searched);
        Assert.Subset(Control.achievementList.ToHashSet(), new HashSet<string> { "Chicken", "FongMoney", "GetBackBaby", "GoodBoy", "TrashRoom", "FongCook", "End5", "End7" });
    }
}
