/*
 * Builds the collection screen in code and hands its parts to the components that run it. Build
 * calls BuildScreen, which gets the table reader, creates the panel manager with its two tabs, and
 * fills the achievement panel with the how-to-get box and the pages of entries. The box must come
 * before the pages, because every entry receives the box's animator and text label. After
 * building, the menu's open methods switch the screen on, and the page buttons swap pages through
 * Turn.
 */
using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes.Collections;

/// <summary>
/// The collection screen of the menu hub: two tabs, the CG collection and the achievements,
/// with one entry per achievement of the table, nine to a page. Tapping an entry raises the
/// how-to-get box over the page; tapping the box puts it away.
/// <code>
/// var pages = AchievementPagesLayout.Build(CollectionsContext.From(rig));
/// menu.Add("AchievementsButton", "menu_achievements", pages.OpenAchievements);
/// </code>
/// </summary>
public sealed class AchievementPagesLayout
{
    /// <summary>
    /// Names the root node only; the card, tabs and panels below it have names of their own.
    /// </summary>
    public const string ScreenName = "CollectionScreen";
    public const int EntriesPerPage = 9;
    public const string ClickSound = "Sounds/sfx/Menu Click";

    /// <summary>
    /// Supplies the layer, controller, audio manager and translated texts to every step, so the
    /// same builder serves any scene that can make a context.
    /// </summary>
    private readonly CollectionsContext context;

    /// <summary>
    /// Private so that Build is the way in; the null! properties below are filled by BuildScreen
    /// before a caller gets the instance.
    /// </summary>
    private AchievementPagesLayout(CollectionsContext context) => this.context = context;

    public GameObject Screen { get; private set; } = null!;
    public CollectionAchievementPanelManager Manager { get; private set; } = null!;
    public AchievementCSVReader Reader { get; private set; } = null!;
    /// <summary>
    /// In the order of the table's distinct ids, across all pages: entry i sits on page i /
    /// EntriesPerPage.
    /// </summary>
    public List<AchievementManager> Entries { get; } = new();
    public Animator WayAnimator { get; private set; } = null!;

    public static AchievementPagesLayout Build(CollectionsContext context)
    {
        var layout = new AchievementPagesLayout(context);
        layout.BuildScreen();
        return layout;
    }

    /// <summary>Opens the screen on its CG collection tab, as every opening does.</summary>
    public void OpenCollections()
    {
        // Played here because the menu buttons get these open methods as their whole action.
        PlayClick();
        Screen.SetActive(true);
    }

    /// <summary>Opens the screen and goes straight on to the achievement tab.</summary>
    public void OpenAchievements()
    {
        PlayClick();
        Screen.SetActive(true);
        // Comes after the activation, since an opening lands on the CG tab first and this call
        // then moves on from it.
        Manager.OpenAchievementPanel();
    }

    /// <summary>
    /// Opening the screen and turning a page share this sound; the manager holds its own reference
    /// to the same clip.
    /// </summary>
    private void PlayClick() => context.Audio.PlayButtonSFX(context.Runtime.Resources.Load<AudioClip>(ClickSound));

    private void BuildScreen()
    {
        var resources = context.Runtime.Resources;
        // Needed before BuildPages, which reads the table text from it and adds the entries to its
        // list. An existing reader on the controller is reused, so the table is not loaded twice.
        Reader = context.EnsureReader();

        Screen = UiKit.Node(context.Layer, ScreenName, UiRect.FullScreen);
        UiKit.Dimmer(Screen);
        var card = UiKit.Panel(Screen, "Card", UiRect.Centered(1560, 960)).GameObject;
        context.TranslatedLabel(card, "Title", new UiRect(0, 410, 800, 80), "menu_collections", UiTheme.HeadingSize, color: UiTheme.Brass);
        UiKit.CloseButton(card, new UiRect(680, 390, 84, 84), () => context.Control.OnBackClicked(Screen));

        Manager = Screen.AddComponent<CollectionAchievementPanelManager>();
        Manager.gameControl = context.Control;
        Manager.audioManager = context.Audio;
        Manager.clcikSfx = resources.Load<AudioClip>(ClickSound);
        var tabOn = CollectionsArt.Tab(resources, selected: true);
        var tabOff = CollectionsArt.Tab(resources, selected: false);
        // One picture per state serves both languages and both tabs, because the words are in the
        // translated caption laid over the image.
        Manager.collectionOn = Manager.collectionOnCN = Manager.achievementOn = tabOn;
        Manager.collectionOff = Manager.collectionOffCN = Manager.achievementOff = tabOff;
        // Tabs sit 170 left and right of the centre and are 300 wide, which leaves a gap of 40
        // between them.
        Manager.collectionBtn = Tab(card, "CollectionTab", -170, "collection_tab_cg", Manager.OnCollectionBtnClicked);
        Manager.achievementBtn = Tab(card, "AchievementTab", 170, "menu_achievements", Manager.OnAchievementBtnClicked);
        UiKit.Image(card, "Rule", new UiRect(0, 262, 1440, 2), UiTheme.BrassDim);

        var body = new UiRect(0, -70, 1460, 640);
        var collection = UiKit.Node(card, "CollectionPanel", body);
        // Takes its name from the manager's constant, so the node and the manager agree on it. The
        // page holds only a hint text.
        var cgPage = UiKit.Node(collection, CollectionAchievementPanelManager.FirstCgPage, UiRect.Centered(body.Width, body.Height));
        context.TranslatedLabel(cgPage, "Hint", UiRect.Centered(1200, 140), "collection_cg_empty", UiTheme.BodySize, color: UiTheme.TextMuted);
        Manager.collectionPanel = collection;
        Manager.cgPages.Add(cgPage);

        var achievements = UiKit.Node(card, "AchievementPanel", body);
        Manager.achievementPanel = achievements;
        // Sets WayAnimator and wayText, which Entry copies into each tile; run after BuildPages,
        // the entries would be given null. The price of this order is that the box starts out
        // under the pages and has to be moved.
        BuildWayBox(achievements, body);
        BuildPages(achievements, body);
        // The box is drawn over the pages.
        WayAnimator.Transform.SetAsLastSibling();

        // The close button passes this same object to the controller's OnBackClicked, so the
        // controller has to know the screen as one of its pages.
        context.Control.pagesObj.Add(Screen);
        Screen.SetActive(false);
    }

    private Image Tab(GameObject card, string name, float x, string key, Action onClick)
    {
        // No sprite is set here: the returned image goes to the manager, which also holds the on
        // and off pictures.
        var image = UiKit.Image(card, name, new UiRect(x, 315, 300, 84), Color.White, catchesTouches: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        // Painted tabs are paper and take ink; the flat stand-ins take the light text, outlined.
        var painted = CollectionsArt.PaintedTabs(context.Runtime.Resources);
        if (painted)
            image.Type = ImageType.Sliced;
        context.TranslatedLabel(image.GameObject, "Label", UiRect.Centered(280, 84), key, UiTheme.ButtonSize,
            color: painted ? UiTheme.ButtonInk : UiTheme.Text).Outline = !painted;
        return image;
    }

    private void BuildPages(GameObject panel, UiRect body)
    {
        var resources = context.Runtime.Resources;
        var locked = CollectionsArt.LockedBadge(resources);
        var unlocked = CollectionsArt.UnlockedBadge(resources);
        // Each id gets one entry even when several rows share it. A reader without a table asset
        // passes an empty text on instead of null.
        var ids = AchievementCSVReader.ReadRows(Reader.achievements?.Text ?? "", null)
            .Select(r => r.achievementid).Distinct().ToList();
        // Rounds up: 9 ids give 17 / 9 = 1 page, 10 give 18 / 9 = 2. No ids would give 0, so Max
        // keeps one blank page.
        var pageCount = Math.Max(1, (ids.Count + EntriesPerPage - 1) / EntriesPerPage);

        var pages = new List<GameObject>();
        // All pages exist before any navigation is built, because each button needs the page next
        // to its own.
        for (var p = 0; p < pageCount; p++)
            pages.Add(UiKit.Node(panel, "Page" + (p + 1), UiRect.Centered(body.Width, body.Height)));

        for (var i = 0; i < ids.Count; i++)
        {
            // Slots fill from left to right, then downwards. For i = 13 the page index is 1 and
            // the slot 4, which is column 1 and row 1, so x = -480 + 480 = 0 and y = 220 - 180 =
            // 40.
            var slot = i % EntriesPerPage;
            var rect = new UiRect(-480 + slot % 3 * 480, 220 - slot / 3 * 180, 440, 160);
            Entries.Add(Entry(pages[i / EntriesPerPage], ids[i], rect, locked, unlocked));
        }

        for (var p = 0; p < pageCount; p++)
            PageNavigation(pages, p);

        // AddRange appends, and the reader belongs to the controller, so a second Build on the
        // same controller would add a second set of entries to the same list.
        Reader.achievementManagers.AddRange(Entries);
        Manager.achievementPages.AddRange(pages);
    }

    private AchievementManager Entry(GameObject page, int id, UiRect rect, Sprite locked, Sprite unlocked)
    {
        // The edge fills the whole tile and catches the tap; the face on top is 4 smaller each
        // way, which leaves a border 2 wide.
        var edge = UiKit.Image(page, "Achievement" + id, rect, CollectionsArt.PaperEdge, catchesTouches: true);
        var tile = edge.GameObject;
        UiKit.Image(tile, "Face", UiRect.Centered(rect.Width - 4, rect.Height - 4), CollectionsArt.Paper);
        var entry = tile.AddComponent<AchievementManager>();
        // Ties the tile to its table row. The texts start empty and the badge locked; this class
        // does not fill them in later.
        entry.achievementID = id;
        entry.gameControl = context.Control;
        entry.lockSprite = locked;
        entry.unlockedSprite = unlocked;
        entry.achievementImg = UiKit.Image(tile, "Badge", new UiRect(-150, 0, 110, 110), Color.White, locked);
        entry.achievementTypeText = UiKit.Label(tile, "Type", new UiRect(60, 38, 290, 44), "", UiTheme.SmallSize, TextAlignment.Left, Color.Black);
        entry.achievementNameText = UiKit.Label(tile, "Name", new UiRect(60, -22, 290, 64), "", UiTheme.BodySize, TextAlignment.Left, Color.Black);
        entry.achievementNameText.WordWrap = false;
        // Animator and label are shared by all entries, so there is one box and it can show one
        // text at a time.
        entry.achievementWayAnim = WayAnimator;
        entry.achievementWayText = wayText;
        var button = tile.AddComponent<Button>();
        button.TargetGraphic = edge;
        button.OnClick.AddListener(entry.OnAchievementClicked);
        return entry;
    }

    // Each page carries its own way to the pages beside it.
    private void PageNavigation(List<GameObject> pages, int p)
    {
        // The click handlers below capture p. As a parameter it is a fresh variable for each call,
        // whereas the caller's loop variable would have moved on to pageCount by the time of a
        // click.
        var page = pages[p];
        UiKit.Label(page, "PageNumber", new UiRect(0, -280, 240, 60), $"{p + 1} / {pages.Count}", UiTheme.BodySize, color: UiTheme.TextMuted);
        // The first page gets no previous button and the last no next button, so the indexes p - 1
        // and p + 1 stay in range. A single page gets neither.
        if (p > 0)
            context.TranslatedButton(page, "PreviousPage", new UiRect(-560, -280, 240, 72), "achievement_page_prev",
                () => Turn(pages[p], pages[p - 1]), UiTheme.ButtonFillQuiet, UiTheme.BodySize);
        if (p < pages.Count - 1)
            context.TranslatedButton(page, "NextPage", new UiRect(560, -280, 240, 72), "achievement_page_next",
                () => Turn(pages[p], pages[p + 1]), UiTheme.ButtonFillQuiet, UiTheme.BodySize);
    }

    private void Turn(GameObject from, GameObject to)
    {
        PlayClick();
        from.SetActive(false);
        to.SetActive(true);
    }

    /// <summary>
    /// Set in BuildWayBox and read in Entry.
    /// </summary>
    private Label wayText = null!;

    private void BuildWayBox(GameObject panel, UiRect body)
    {
        // The animator goes on this holder, which stays active, and switches the child Box. On Box
        // itself it would be switched off together with what it has to show again.
        var holder = UiKit.Node(panel, "AchievementWay", UiRect.Centered(body.Width, body.Height));
        var box = UiKit.Node(holder, "Box", UiRect.Centered(body.Width, body.Height));
        box.AddComponent<CanvasGroup>();
        // The whole tab catches the tap that puts the box away.
        var catcher = UiKit.Image(box, "Catcher", UiRect.Centered(body.Width, body.Height), new Color(0f, 0f, 0f, 0.35f), catchesTouches: true);
        var card = UiKit.Image(box, "Card", UiRect.Centered(940, 340), CollectionsArt.PaperEdge).GameObject;
        UiKit.Image(card, "Face", UiRect.Centered(934, 334), CollectionsArt.Paper);
        context.TranslatedLabel(card, "Title", new UiRect(0, 120, 860, 60), "achievement_way_title", UiTheme.BodySize, color: CollectionsArt.JadeDeep);
        wayText = UiKit.Label(card, "WayText", new UiRect(0, -30, 860, 220), "", UiTheme.BodySize, TextAlignment.Center, Color.Black);

        WayAnimator = holder.AddComponent<Animator>();
        var controller = new AnimatorController("AchievementWay");
        var hidden = controller.AddState("Hidden", new AnimationClip("WayHidden").Key("Box", AnimatedProperty.Active, 0f, 0f));
        // Key paths are relative to the holder and must match the node names Box and Card. Box
        // turns active at time 0, then fades in while the card grows from 0.94 to full size within
        // 0.2 seconds.
        var shown = controller.AddState("Shown", new AnimationClip("WayShown", 0.2f)
            .Key("Box", AnimatedProperty.Active, 0f, 1f)
            .Key("Box", AnimatedProperty.Alpha, 0f, 0f)
            .Key("Box", AnimatedProperty.Alpha, 0.2f, 1f)
            .Key("Box/Card", AnimatedProperty.Scale, 0f, 0.94f)
            .Key("Box/Card", AnimatedProperty.Scale, 0.2f, 1f));
        controller.DefaultState = hidden;
        // Show is accepted from any state, but Hide only leads out of Shown. This class fires only
        // Hide, so code that raises the box must use the exact name Show.
        controller.AddAnyStateTransition(shown, "Show");
        controller.AddTransition(shown, hidden, "Hide");
        WayAnimator.Controller = controller;

        var close = catcher.GameObject.AddComponent<Button>();
        close.OnClick.AddListener(() => WayAnimator.SetTrigger("Hide"));
        // Matches the default Hidden state, so the box is not visible before the animator first
        // applies its clip.
        box.SetActive(false);
    }
}
