using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;
using BrineWold.Story;

namespace BrineWold.Scenes;

// The text side of the story screen: continue button, dialogue box, auto and backlog buttons,
// the story's corner buttons, the choice boxes and the backlog panel.
public sealed partial class StoryScene
{
    public const string BacklogPanelName = "LogPanel_Dialogue";

    private GameObject logPanel = null!;

    private void BuildContinueButton()
    {
        // Transparent and full-screen, under the dialogue box, whose pictures let taps through.
        var go = FullScreen(canvas, "ContinueButton");
        AddImage(go, null, Color.Clear, catchesTouches: true);
        runner.continueButton = go.AddComponent<Button>();
        runner.continueButton.OnClick.AddListener(runner.OnButtonClick);
    }

    private void BuildDialogueBox()
    {
        var spriteSet = runtime.Resources.LoadSpriteSet(InlineSpriteSetPath);

        var box = Node(canvas, "DialoguePanel", 960f, 170f, 1840f, 300f);
        // Opaque tint: the painted box is already a little see-through, and a sprite standing behind
        // it must not show between the lines of text.
        var boxImage = AddImage(box, LoadSprite(DialogueBoxSpritePath), new Color(0.06f, 0.08f, 0.09f, 1f), catchesTouches: false);
        boxImage.PreserveAspect = false;
        runner.dialoguePanel = box;

        runner.nameTag = Node(box, "NameTag", 300f, 350f, 360f, 84f);
        AddImage(runner.nameTag, LoadSprite(NameTagSpritePath), new Color(0.55f, 0.22f, 0.18f, 0.95f), catchesTouches: false);
        runner.speakerNameText = AddLabel(Node(runner.nameTag, "SpeakerName", 300f, 350f, 340f, 84f), "", 42f, TextAlignment.Center, TextColor);
        runner.speakerNameText.Bold = true;
        runner.nameTag.SetActive(false);

        runner.dialogueText = TextArea(box, "DialogueText", spriteSet, TextColor);
        runner.narratorText = TextArea(box, "NarratorText", spriteSet, new Color(0.8f, 0.86f, 0.84f));

        (runner.autoOnBtn, runner.autoOffBtn, gameControl.logOff, gameControl.logOn) =
            CornerButtons(box, "", runner.AutoOn, runner.AutoOff, SetBacklogOpen);

        // Centre lines stand alone on the screen, not in the box.
        var centre = Node(canvas, "CenterText", 960f, 580f, 1500f, 420f);
        runner.centerText = AddLabel(centre, "", 60f, TextAlignment.Center, TextColor);
        runner.centerText.Outline = true;
        runner.centerText.SpriteSet = spriteSet;
        var fadeIn = centre.AddComponent<TimelinePlayer>();
        fadeIn.Timeline = new Timeline("CenterTextFadeIn", 1f)
            .Key("", AnimatedProperty.Alpha, 0f, 0f)
            .Key("", AnimatedProperty.Alpha, 1f, 1f);
        runner.centerTextFadeIn = fadeIn;
    }

    private static Label TextArea(GameObject box, string name, SpriteSet? spriteSet, Color color)
    {
        var label = AddLabel(Node(box, name, 960f, 150f, 1660f, 220f), "", 46f, TextAlignment.TopLeft, color);
        label.SpriteSet = spriteSet;
        label.LineSpacing = 1.35f;
        return label;
    }

    /// <summary>The corner buttons that a line's "Off" hides with the dialogue box.</summary>
    private void BuildStoryButtons()
    {
        settings = SettingsPanel.Build(rig);
        gameControl.backButtonLastObj = settings.QuitConfirm;

        storyButtons = Node(canvas, "StoryButtons", 1560f, 1020f, 720f, 90f);
        runner.currencyButton = MakeButton(storyButtons, "CurrencyButton", 1380f, 1020f, 240f, 76f, "story_jade", () => { });
        runner.inventoryButton = MakeButton(storyButtons, "InventoryButton", 1620f, 1020f, 200f, 76f, "story_inventory", () => { });
        runner.settingButton = MakeButton(storyButtons, "SettingButton", 1830f, 1020f, 150f, 76f, "story_settings", settings.Open);
    }

    private void BuildChoicePanel()
    {
        var panel = FullScreen(canvas, "ChoicePanel");
        // Catches the taps that would otherwise reach the continue button under it.
        AddImage(panel, null, new Color(0f, 0f, 0f, 0.35f), catchesTouches: true);
        runner.choicePanel = panel;

        // Clear of the name tag and the box, so the line the choice answers stays readable.
        (runner.choiceBox1, runner.choiceBox1Text) = ChoiceBox(panel, 1, 770f);
        (runner.choiceBox2, runner.choiceBox2Text) = ChoiceBox(panel, 2, 620f);
        (runner.choiceBox3, runner.choiceBox3Text) = ChoiceBox(panel, 3, 470f);
        panel.SetActive(false);
    }

    private (GameObject, Label) ChoiceBox(GameObject panel, int number, float centreY)
    {
        var box = Node(panel, "ChoiceBox" + number, 960f, centreY, 1000f, 120f);
        AddImage(box, LoadSprite(ChoiceBoxSpritePath), new Color(0.12f, 0.15f, 0.16f, 0.95f), catchesTouches: true);
        box.AddComponent<Choices>();
        var handler = box.AddComponent<ChoiceManager>();
        handler.dialogueManager = runner;
        handler.gameControl = gameControl;
        box.AddComponent<Button>().OnClick.AddListener(handler.OnChoiceButtonClicked);
        var text = AddLabel(Node(box, "Text", 960f, centreY, 940f, 110f), "", 44f, TextAlignment.Center, TextColor);
        box.SetActive(false);
        return (box, text);
    }

    private void BuildBacklog()
    {
        logPanel = FullScreen(rig.Pages, BacklogPanelName);
        var page = BuildBacklogPage(logPanel, () => SetBacklogOpen(false));
        runner.logContent = page.Content;
        runner.logController = page.Controller;
        runner.logText = page.Template;
    }

    /// <summary>
    /// The auto and backlog switches in a text box's top corner. Each is a pair of buttons in one
    /// place with one shown at a time: auto on (off hidden), and open backlog (close hidden).
    /// </summary>
    private (GameObject AutoOn, GameObject AutoOff, GameObject LogOff, GameObject LogOn) CornerButtons(
        GameObject box, string logSuffix, Action autoOn, Action autoOff, Action<bool> setBacklogOpen)
    {
        var auto = Node(box, "AutoButtons", 1580f, 290f, 180f, 64f);
        var on = MakeButton(auto, "AutoOnBtn", 1580f, 290f, 180f, 64f, "story_auto", autoOn);
        var off = MakeButton(auto, "AutoOffBtn", 1580f, 290f, 180f, 64f, "story_auto_off", autoOff);
        off.SetActive(false);

        var log = Node(box, "LogButtons", 1780f, 290f, 180f, 64f);
        var open = MakeButton(log, "LogOff" + logSuffix, 1780f, 290f, 180f, 64f, "story_log", () => setBacklogOpen(true));
        var close = MakeButton(log, "LogOn" + logSuffix, 1780f, 290f, 180f, 64f, "story_log_close", () => setBacklogOpen(false));
        close.SetActive(false);
        return (on, off, open, close);
    }

    /// <summary>What a backlog page hands to the part that writes its entries.</summary>
    private readonly record struct BacklogPage(GameObject Content, LogController Controller, GameObject Template);

    /// <summary>
    /// Fills a full-screen page as a backlog: the title, the scrolling list (entries stack down
    /// from its top), the hidden entry template, and the close button. The page starts closed and
    /// the back key closes it. The story's backlog and the game panel's are one build, so they
    /// look and read alike: the same backdrop, and top-aligned entries, so one-line and two-line
    /// entries start at the same distance from each other.
    /// </summary>
    private BacklogPage BuildBacklogPage(GameObject panel, Action close)
    {
        AddImage(panel, null, new Color(0.03f, 0.04f, 0.05f, 0.95f), catchesTouches: true);
        var title = AddLabel(Node(panel, "Title", 960f, 1010f, 1600f, 80f), "", 48f, TextAlignment.Center, TextColor);
        Translate(title.GameObject, "story_log_title");

        var view = Node(panel, "Viewport", 960f, 520f, 1600f, 860f);
        view.AddComponent<RectMask>();
        AddImage(view, null, Color.Clear, catchesTouches: true);
        var scroll = view.AddComponent<ScrollRect>();

        var content = Node(view, "Content", 960f, 520f, 1600f, 860f);
        content.Transform.Pivot = new(0.5f, 1f);
        content.Transform.Position = new(960f, 950f, 0f);
        scroll.Content = content.Transform;
        var controller = content.AddComponent<LogController>();
        content.AddComponent<BacklogLayout>().scrollRect = scroll;

        // The entry template waits outside the list, so the list counts only real entries.
        var template = Node(panel, "LogText", 960f, 540f, 1600f, 110f);
        AddLabel(template, "", 38f, TextAlignment.TopLeft, TextColor).LineSpacing = 1.3f;
        template.SetActive(false);

        MakeButton(panel, "CloseButton", 1800f, 1010f, 160f, 70f, "story_log_close", close);
        panel.SetActive(false);
        gameControl.pagesObj.Add(panel);
        return new BacklogPage(content, controller, template);
    }

    /// <summary>Opens or closes the backlog and swaps its button pair (the back key closes it too).</summary>
    private void SetBacklogOpen(bool open)
    {
        logPanel.SetActive(open);
        gameControl.logOn?.SetActive(open);
        gameControl.logOff?.SetActive(!open);
    }

    /// <summary>The bookmark readout for content authors; F2 shows and hides it.</summary>
    private void BuildDevTools()
    {
        var go = Node(canvas, "DevBookmark", 140f, 1050f, 260f, 50f);
        var readout = go.AddComponent<DelBookmark>();
        readout.dialogueManager = runner;
        readout.bookmarkTest = AddLabel(go, "", 30f, TextAlignment.Left, new Color(1f, 0.9f, 0.4f));
        go.SetActive(false);
        var keys = runner.GetComponent<ContinueKeys>()!;
        keys.bookmarkReadout = readout;
    }
}
