using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Story;
using BrineWold.Story.Cues;

namespace BrineWold.Scenes;

// The game panel and what the script cues show: the panel that hosts investigations and
// minigames (sentence box, its backlog, skip button, input blocker, game-over panel), the
// hidden jade necklace on the stage, the got-item panel, the investigation banner, the review
// prompt and the dialogue-box shake.
public sealed partial class StoryScene
{
    public const string GamePanelName = "GamePanel";
    public const string GameBacklogPanelName = "LogPanel_Game";
    public const string JadeNecklacePath = "AddItemInventoryItems/JadeNecklace";
    public const string JadeRingPath = "AddItemInventoryItems/JadeRing";
    public const string PickupSoundPath = "Sounds/sfx/ItemGet";

    private static readonly Color PanelBackdrop = new(0.02f, 0.03f, 0.035f, 1f);
    private static readonly Color DimBackdrop = new(0f, 0f, 0f, 0.55f);
    private static readonly Color BoxColor = new(0.06f, 0.08f, 0.09f, 0.9f);

    private InvestigationControl investigationControl = null!;
    private GameObject gameLogPanel = null!;

    /// <summary>
    /// Adds hosted games to the game panel once it is built (through
    /// <see cref="InvestigationControl.AddHostedGame"/>); tests and content tools hand in theirs.
    /// </summary>
    public Action<InvestigationControl>? HostedGames { get; init; }

    partial void BuildStageExtras()
    {
        runner.jadeNecklace = runtime.Resources.LoadAsset<InventoryItems>(JadeNecklacePath);
        runner.jadeRing = runtime.Resources.LoadAsset<InventoryItems>(JadeRingPath);

        // Lies on the stage until the story reveals it beside a choice.
        var necklace = Node(stage, "HiddenJadeNecklace", 1480f, 470f, 280f, 280f);
        var picture = AddImage(necklace, runner.jadeNecklace?.itemSprite, Color.White, catchesTouches: false);
        picture.PreserveAspect = true;
        necklace.SetActive(false);
        runner.hiddenJadeNecklace = necklace;
    }

    partial void BuildGamePanel()
    {
        var inventory = systems.AddChild("InventoryManager");
        var manager = inventory.AddComponent<InventoryManager>();
        manager.gameControl = gameControl;
        manager.audioManager = audioManager;
        manager.pickupSound = runtime.Resources.Load<Engine.Audio.AudioClip>(PickupSoundPath);
        runner.inventoryManager = manager;

        var panel = FullScreen(canvas, GamePanelName);
        // Opaque and touch-catching: nothing of the story underneath reacts while a game runs.
        AddImage(panel, null, PanelBackdrop, catchesTouches: true);
        investigationControl = panel.AddComponent<InvestigationControl>();
        investigationControl.dialogueManager = runner;
        runner.gamePanel = panel;
        runner.investigationControl = investigationControl;

        // Everything below is a direct child of the panel after the hosted games: each opening
        // hides what it does not need (the box, the backlog, the blocker, the game-over panel),
        // and the skip button is shown again by its own rule.
        // The backlog goes over the skip button: open, it covers the whole panel, and its own
        // close button sits where the skip button does.
        BuildSentenceBox(panel);
        BuildGameSkipButton(panel);
        BuildGameBacklog(panel);
        var blocker = FullScreen(panel, "EndGameBlocker");
        AddImage(blocker, null, Color.Clear, catchesTouches: true);
        blocker.SetActive(false);
        investigationControl.endGameBlocker = blocker;
        BuildGameOverPanel(panel);

        BuildInvestigations();
        HostedGames?.Invoke(investigationControl);
        panel.SetActive(false);
    }

    private void BuildSentenceBox(GameObject panel)
    {
        var spriteSet = runtime.Resources.LoadSpriteSet(InlineSpriteSetPath);

        // Full-screen, so it covers the hosted game and a tap anywhere moves the sentences on.
        var box = FullScreen(panel, "SentenceBox");
        AddImage(box, null, new Color(0f, 0f, 0f, 0.25f), catchesTouches: true);
        var next = box.AddComponent<Button>();
        next.OnClick.AddListener(investigationControl.OnNextBtnClicked);
        runner.GetComponent<ContinueKeys>()!.sentenceBox = next;
        investigationControl.dialoguePanel = box;

        var frame = Node(box, "Box", 960f, 170f, 1840f, 300f);
        AddImage(frame, LoadSprite(DialogueBoxSpritePath), BoxColor, catchesTouches: false).PreserveAspect = false;
        var text = AddLabel(Node(frame, "SentenceText", 960f, 150f, 1660f, 220f), "", 46f, TextAlignment.TopLeft, TextColor);
        text.SpriteSet = spriteSet;
        text.LineSpacing = 1.35f;
        investigationControl.sentenceText = text;

        (investigationControl.autoOnBtn, investigationControl.autoOffBtn, gameControl.logOff_Game, gameControl.logOn_Game) =
            CornerButtons(frame, "Game", investigationControl.AutoOn, investigationControl.AutoOff, SetGameBacklogOpen);

        box.SetActive(false);
    }

    private void BuildGameBacklog(GameObject panel)
    {
        gameLogPanel = FullScreen(panel, GameBacklogPanelName);
        var page = BuildBacklogPage(gameLogPanel, () => SetGameBacklogOpen(false));
        investigationControl.logContent = page.Content;
        investigationControl.logController = page.Controller;
        investigationControl.logText = page.Template;
    }

    /// <summary>Opens or closes the game panel's backlog and swaps its button pair (the back key closes it too).</summary>
    private void SetGameBacklogOpen(bool open)
    {
        gameLogPanel.SetActive(open);
        gameControl.logOn_Game?.SetActive(open);
        gameControl.logOff_Game?.SetActive(!open);
    }

    private void BuildGameSkipButton(GameObject panel)
    {
        SkipButtonControl? skip = null;
        // In the top corner, above the band the investigation banner passes through.
        var go = MakeButton(panel, "SkipButton", 1790f, 1032f, 200f, 72f, "game_skip", () => skip!.OnSkipClicked());
        skip = go.AddComponent<SkipButtonControl>();
        skip.gameControl = gameControl;
        skip.investigationControl = investigationControl;
        investigationControl.skipButtonControl = skip;
        go.SetActive(false);
    }

    private void BuildGameOverPanel(GameObject panel)
    {
        var over = FullScreen(panel, GameOverPanelControl.ObjectName);
        AddImage(over, null, new Color(0.08f, 0.01f, 0.01f, 0.92f), catchesTouches: true);
        var title = AddLabel(Node(over, "Title", 960f, 640f, 1400f, 160f), "", 96f, TextAlignment.Center, new Color(0.86f, 0.3f, 0.26f));
        title.Bold = true;
        Translate(title.GameObject, "game_over");
        var control = over.AddComponent<GameOverPanelControl>();
        control.gameControl = gameControl;
        MakeButton(over, "ReplayButton", 760f, 400f, 320f, 100f, "game_replay", control.OnRplayClicked);
        MakeButton(over, "MenuButton", 1160f, 400f, 320f, 100f, "game_menu", control.OnMenuClicked);
        over.SetActive(false);
    }

    partial void BuildCueLayer()
    {
        BuildGetItemPanel();
        BuildInvestigationBanner();
        BuildReviewPrompt();
        BuildDialogueShake();
    }

    /// <summary>Over the game panel, since investigations hand out items too.</summary>
    private void BuildGetItemPanel()
    {
        var manager = runner.inventoryManager!;
        var panel = FullScreen(canvas, "GetItemPanel");
        AddImage(panel, null, DimBackdrop, catchesTouches: true);
        var card = Node(panel, "Card", 960f, 560f, 1000f, 760f);
        AddImage(card, LoadSprite(DialogueBoxSpritePath), BoxColor, catchesTouches: true).PreserveAspect = false;

        var heading = AddLabel(Node(card, "Title", 960f, 880f, 900f, 70f), "", 44f, TextAlignment.Center, new Color(0.85f, 0.78f, 0.55f));
        Translate(heading.GameObject, "got_item_title");
        var picture = AddImage(Node(card, "ItemImg", 960f, 650f, 360f, 360f), null, Color.White, catchesTouches: false);
        picture.PreserveAspect = true;
        manager.itemImg = picture;
        manager.itemName = AddLabel(Node(card, "ItemName", 960f, 420f, 900f, 70f), "", 48f, TextAlignment.Center, TextColor);
        manager.itemName.Bold = true;
        manager.itemDescription = AddLabel(Node(card, "ItemDescription", 960f, 300f, 880f, 160f), "", 36f, TextAlignment.Top, TextColor);

        var leave = panel.AddComponent<GetItemPanelControl>();
        leave.dialogueManager = runner;
        MakeButton(card, "LeaveButton", 960f, 230f, 280f, 84f, "got_item_leave", leave.OnLeaveClick);

        panel.SetActive(false);
        manager.getItemPanel = panel;
    }

    /// <summary>
    /// The banner that announces a search or a game. The animator sits on an always-active
    /// holder and switches the two banners on and off by itself.
    /// </summary>
    private const float BannerY = 900f;

    private void BuildInvestigationBanner()
    {
        var holder = Node(canvas, "InvestigationBanner", 960f, BannerY, 1920f, 180f);
        var controller = new AnimatorController("InvestigationBanner");
        var idle = controller.AddState("Idle");
        foreach (var (trigger, key) in new[] { ("Start", "game_banner_investigation"), ("Start2", "game_banner_game") })
        {
            var banner = Node(holder, "Banner_" + trigger, 960f, BannerY, 1920f, 180f);
            AddImage(banner, null, new Color(0.05f, 0.07f, 0.08f, 0.88f), catchesTouches: false);
            var caption = AddLabel(Node(banner, "Text", 960f, BannerY, 1800f, 160f), "", 72f, TextAlignment.Center, new Color(0.9f, 0.84f, 0.62f));
            caption.Bold = true;
            Translate(caption.GameObject, key);
            banner.AddComponent<CanvasGroup>();
            banner.SetActive(false);

            // Long enough to outlast a fade line's two seconds of black.
            var path = banner.Name;
            var clip = new AnimationClip(trigger, 3f)
                .Key(path, AnimatedProperty.Active, 0f, 1f)
                .Key(path, AnimatedProperty.Alpha, 0f, 0f)
                .Key(path, AnimatedProperty.Alpha, 0.4f, 1f)
                .Key(path, AnimatedProperty.Alpha, 2.5f, 1f)
                .Key(path, AnimatedProperty.Alpha, 3f, 0f)
                .Key(path, AnimatedProperty.Active, 3f, 0f);
            var state = controller.AddState(trigger, clip);
            controller.AddAnyStateTransition(state, trigger);
            controller.AddTransition(state, idle, exitTime: 1f);
        }
        runner.startInvestigationAnim = holder.AddComponent<Animator>();
        runner.startInvestigationAnim.Controller = controller;
    }

    private void BuildReviewPrompt()
    {
        var clickSfx = runtime.Resources.Load<Engine.Audio.AudioClip>("Sounds/sfx/Menu Click");
        var backSfx = runtime.Resources.Load<Engine.Audio.AudioClip>("Sounds/sfx/backbutton");

        var prompt = FullScreen(canvas, "CommentBox");
        AddImage(prompt, null, DimBackdrop, catchesTouches: true);
        var card = Node(prompt, "Card", 960f, 560f, 1100f, 520f);
        AddImage(card, LoadSprite(DialogueBoxSpritePath), BoxColor, catchesTouches: true).PreserveAspect = false;
        var ask = AddLabel(Node(card, "Text", 960f, 650f, 980f, 220f), "", 46f, TextAlignment.Center, TextColor);
        Translate(ask.GameObject, "comment_ask");

        var thanks = FullScreen(canvas, "CommentBox1");
        AddImage(thanks, null, DimBackdrop, catchesTouches: true);
        var thanksCard = Node(thanks, "Card", 960f, 560f, 1000f, 420f);
        AddImage(thanksCard, LoadSprite(DialogueBoxSpritePath), BoxColor, catchesTouches: true).PreserveAspect = false;
        var thanksText = AddLabel(Node(thanksCard, "Text", 960f, 620f, 900f, 200f), "", 44f, TextAlignment.Center, TextColor);
        Translate(thanksText.GameObject, "comment_thanks");

        var control = prompt.AddComponent<CommentBoxController>();
        control.audioManager = audioManager;
        control.clickSfx = clickSfx;
        control.backSfx = backSfx;
        control.commentBox1 = thanks;

        MakeButton(card, "CommentButton", 760f, 420f, 320f, 96f, "comment_yes", control.OnCommentBtnClicked);
        MakeButton(card, "NoButton", 1160f, 420f, 320f, 96f, "comment_no", control.OnSecondNoClicked);
        MakeButton(thanksCard, "CloseButton", 960f, 430f, 280f, 90f, "comment_close", control.OnFirstNoClicked);

        prompt.SetActive(false);
        thanks.SetActive(false);
        runner.commentBox = prompt;
    }

    /// <summary>A short sideways shake of the dialogue box, from wherever the layout put it.</summary>
    private void BuildDialogueShake()
    {
        var box = runner.dialoguePanel;
        float x = box.Transform.LocalPosition.X;
        var clip = new AnimationClip("Vibrate", 0.42f);
        float[] offsets = [0f, 22f, -22f, 16f, -16f, 9f, -9f, 0f];
        for (int i = 0; i < offsets.Length; i++)
            clip.Key("", AnimatedProperty.PositionX, i * 0.06f, x + offsets[i]);

        var controller = new AnimatorController("DialogueShake");
        var idle = controller.AddState("Idle");
        var shake = controller.AddState("Vibrate", clip);
        controller.AddAnyStateTransition(shake, "Vibrate");
        controller.AddTransition(shake, idle, exitTime: 1f);
        runner.dialogueVibrateAnim = box.AddComponent<Animator>();
        runner.dialogueVibrateAnim.Controller = controller;
    }
}
