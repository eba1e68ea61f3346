using BrineWold.Chapters;
using BrineWold.Collections;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Collections;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes.Chapters;

/// <summary>
/// The menu hub's chapter screen: three tabs (story chapters, endings, the true story), one
/// button per row of each chapter table, the screen's own Jade counter, the shared confirmation
/// panel and the notice that Jade is short. The menu column gets one button that opens it.
/// <code>
/// var collections = MenuCollectionsLayout.Build(rig, menu);
/// ChapterScreensLayout.Build(rig, menu, collections);
/// </code>
/// </summary>
public sealed class ChapterScreensLayout
{
    public const string ChapterTablePath = "CSV/BrineWoldChapter.txt";
    public const string EndChapterTablePath = "CSV/BrineWoldEndChapter.txt";
    public const string TrueStoryChapterTablePath = "CSV/BrineWoldTrueStoryChapter.txt";

    private static readonly (string Item, string Key)[] Hints =
    [
        ("TrashRoomKey", "hint_trashroomkey"),
        ("Recipe", "hint_recipe"),
        ("DrawerKey", "hint_drawerkey"),
    ];

    private readonly ChapterLayoutContext ctx;
    private readonly List<(GameObject Tab, Image Button)> tabs = [];
    private readonly List<GameObject> hints = [];
    private Sprite? tabOn;
    private Sprite? tabOff;

    private ChapterScreensLayout(ChapterLayoutContext ctx) => this.ctx = ctx;

    public GameObject Screen { get; private set; } = null!;
    public ChapterCSVReader Reader { get; private set; } = null!;
    public ConfirmPayPanelLayout PayPanel { get; private set; } = null!;
    public CurrencyManager Jade { get; private set; } = null!;

    public static ChapterScreensLayout Build(ShellRig rig, ButtonColumn menu, MenuCollectionsLayout collections)
    {
        var layout = new ChapterScreensLayout(ChapterLayoutContext.From(rig));
        layout.BuildScreen(rig, collections);
        menu.Add("ChaptersButton", "menu_chapters", () =>
        {
            rig.Click();
            layout.Open(0);
        });
        return layout;
    }

    /// <summary>Shows the screen on tab 0 (chapters), 1 (endings) or 2 (the true story).</summary>
    public void Open(int tab)
    {
        Screen.SetActive(true);
        Jade.ShowCurrency();
        ShowTab(tab);
    }

    private void BuildScreen(ShellRig rig, MenuCollectionsLayout collections)
    {
        var resources = ctx.Runtime.Resources;
        tabOn = resources.Load<Sprite>("UI/Tab_Selected");
        tabOff = resources.Load<Sprite>("UI/Tab_Normal");

        // On the screen's own layer, under the pages: the shop and the settings open over it.
        Screen = UiKit.Node(rig.Canvas, "ChapterScreen", UiRect.FullScreen);
        UiKit.Image(Screen, "Backdrop", UiRect.FullScreen, UiTheme.Night, catchesTouches: true);
        UiKit.Image(Screen, "Picture", UiRect.FullScreen, new Color(1f, 1f, 1f, 0.18f), resources.Load<Sprite>("Backgrounds/MainMenu_Normal"));
        UiKit.Button(Screen, "BackButton", new UiRect(-840, 470, 140, 84), "", fill: UiTheme.ButtonFillQuiet,
            onClick: () => ctx.Control.OnBackClicked(Screen));
        ctx.Translate(UiKit.Caption(Screen.FindChild("BackButton")!.GetComponent<Button>()!), "screen_back");
        ctx.TranslatedLabel(Screen, "Title", new UiRect(0, 470, 800, 90), "chapters_title", UiTheme.HeadingSize, color: UiTheme.Brass);

        var collectionsContext = CollectionsContext.From(rig);
        Jade = CurrencyButtonLayout.BuildCounter(collectionsContext, Screen, new UiRect(780, 470, 280, 86));
        CurrencyButtonLayout.OpensShop(Jade, collections.Shop);

        PayPanel = ConfirmPayPanelLayout.Build(ctx, rig.Pages, "pay_chapter_question");
        var notice = NoCurrencyNoticeLayout.Build(ctx, rig.Pages);

        var readerObject = UiKit.Node(rig.Canvas, "ChapterTables", UiRect.Centered(0, 0));
        Reader = readerObject.AddComponent<ChapterCSVReader>();
        Reader.chapter = Table(ChapterTablePath);
        Reader.endChapter = Table(EndChapterTablePath);
        Reader.trueStoryChapter = Table(TrueStoryChapterTablePath);

        var shared = new Shared(ctx, collections.Shop.Panel, notice, PayPanel, Jade,
            ctx.Sound(ChapterLayoutContext.LockSound), ctx.Sound(ChapterLayoutContext.ChapterClickSound), rig.Loader);

        Tab(0, "tab_chapters", -380);
        Tab(1, "tab_endings", 0);
        Tab(2, "tab_true_story", 380);
        BuildChapters(tabs[0].Tab, shared);
        BuildEndings(tabs[1].Tab, shared);
        BuildTrueStory(tabs[2].Tab, shared);

        rig.AddPage(Screen);
        Screen.SetActive(false);
    }

    private void Tab(int index, string key, float x)
    {
        var button = ctx.TranslatedButton(Screen, "Tab" + index, new UiRect(x, 350, 340, 84), key, () =>
        {
            ctx.Click();
            ShowTab(index);
        }, textSize: UiTheme.BodySize);
        var body = UiKit.Node(Screen, "TabBody" + index, new UiRect(0, -70, 1920, 760));
        body.SetActive(index == 0);
        tabs.Add((body, button.GameObject.GetComponent<Image>()!));
    }

    private void ShowTab(int index)
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            var (body, image) = tabs[i];
            body.SetActive(i == index);
            if (tabOn is not null && tabOff is not null)
                image.Sprite = i == index ? tabOn : tabOff;
            image.Color = i == index ? Color.White : new Color(0.62f, 0.62f, 0.62f);
        }

        // A hint hides itself when it has nothing to say; shown again here, it looks again.
        if (index == 2)
        {
            foreach (var hint in hints)
                hint.SetActive(true);
        }
    }

    private void BuildChapters(GameObject body, Shared shared)
    {
        var ids = Ids(Reader.chapter, ChapterCSVReader.ChapterCells);
        var grid = Grid(ids.Count, columns: 3, width: 520, height: 300, gapX: 60, gapY: 60, top: ids.Count <= 3 ? 180 : 300);
        Cards(body, "Chapter", ids, grid, card =>
        {
            var chapter = Seller<ChapterManager>(card, shared);
            chapter.lockImg = card.Lock;
            Reader.chapterManagers.Add(chapter);
            return chapter.OnChapterClicked;
        });
    }

    private void BuildEndings(GameObject body, Shared shared)
    {
        var ids = Ids(Reader.endChapter, ChapterCSVReader.EndChapterCells);
        var grid = Grid(ids.Count, columns: 4, width: 400, height: 230, gapX: 40, gapY: 50, top: 300);
        Cards(body, "Ending", ids, grid, card =>
        {
            var ending = card.Card.AddComponent<EndChapterManager>();
            ending.chapterID = card.Id;
            ending.audioManager = ctx.Audio;
            ending.lockSFX = shared.Lock;
            ending.clickSFX = shared.Click;
            ending.gameControl = ctx.Control;
            ending.loadSceneManager = shared.Loader;
            ending.chapterUI = card.Number;
            ending.chapterNameUI = card.Title;
            ending.lockImg = card.Lock;
            Reader.endChapterManagers.Add(ending);
            return ending.OnChapterClicked;
        });
    }

    private void BuildTrueStory(GameObject body, Shared shared)
    {
        var ids = Ids(Reader.trueStoryChapter, ChapterCSVReader.TrueStoryChapterCells);
        var grid = Grid(ids.Count, columns: 2, width: 720, height: 300, gapX: 60, gapY: 40, top: 300);
        Cards(body, "TrueStory", ids, grid, card =>
        {
            var rect = card.Rect;
            ctx.TranslatedLabel(card.Lock, "Clues", new UiRect(0, -80, rect.Width - 60, 50), "true_story_locked", UiTheme.SmallSize,
                color: UiTheme.TextMuted);
            var truth = Seller<TrueStoryManager>(card, shared);
            truth.lockImg = card.Lock;

            var hintPanel = UiKit.Image(body, "TrueEndHintPanel" + card.Id, new UiRect(rect.X, rect.Y - 210, rect.Width, 90),
                UiTheme.PanelInset).GameObject;
            ctx.TranslatedLabel(hintPanel, "Text", UiRect.Centered(rect.Width - 40, 80), "true_story_hint", UiTheme.SmallSize,
                color: UiTheme.Brass);
            truth.trueEndHintPanel = hintPanel;
            Reader.trueStoryChapterManagers.Add(truth);
            return truth.OnChapterClicked;
        });

        // Clue hints, one per clue item, along the bottom; each shows once "End4" is cleared and
        // while its item is held.
        for (int i = 0; i < Hints.Length; i++)
        {
            var hint = UiKit.Image(body, "Hint" + Hints[i].Item, new UiRect(-600 + i * 600, -300, 560, 110), UiTheme.Panel).GameObject;
            ctx.TranslatedLabel(hint, "Text", UiRect.Centered(520, 100), Hints[i].Key, UiTheme.SmallSize);
            var control = hint.AddComponent<TrueEndStoryHintControl>();
            control.gameControl = ctx.Control;
            control.checkTrashRoomKey = Hints[i].Item == "TrashRoomKey";
            control.checkRecipe = Hints[i].Item == "Recipe";
            control.checkDrawerKey = Hints[i].Item == "DrawerKey";
            hints.Add(hint);
        }
    }

    /// <summary>A chapter card, as its tab's builder wires it.</summary>
    private readonly record struct CardParts(GameObject Card, int Id, UiRect Rect, Label Number, Label Title, GameObject Lock);

    /// <summary>
    /// One card per row id, in grid order ("Chapter3", "Ending1", ...). <paramref name="wire"/>
    /// puts the card's chapter button on it and returns what a tap on the card does.
    /// </summary>
    private void Cards(GameObject body, string namePrefix, List<int> ids, List<UiRect> grid, Func<CardParts, Action> wire)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            var card = Card(body, namePrefix + ids[i], ids[i], grid[i]);
            Bind(card.Card, card.Lock, wire(card));
        }
    }

    /// <summary>A chapter card: frame, number, title, and the lock that lies over it while it is closed.</summary>
    private CardParts Card(GameObject parent, string name, int id, UiRect rect)
    {
        var resources = ctx.Runtime.Resources;
        // The slot frame is pale; darkened, it lets the light titles stand out.
        var frame = UiKit.Image(parent, name, rect, new Color(0.3f, 0.37f, 0.4f), resources.Load<Sprite>("UI/Frame_Slot"), catchesTouches: true);
        if (frame.Sprite is null)
            frame.Color = UiTheme.ButtonFill;
        var card = frame.GameObject;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = frame;
        var number = UiKit.Label(card, "Number", new UiRect(0, rect.Height / 2 - 50, rect.Width - 40, 56), "", UiTheme.BodySize, color: UiTheme.Brass);
        number.Bold = true;
        var title = UiKit.Label(card, "Name", new UiRect(0, -10, rect.Width - 40, 110), "", UiTheme.HeadingSize);
        title.Bold = true;

        // Inset, so the card's frame still shows round a closed chapter; opaque, so nothing under
        // it (the price tag of a chapter not yet open) shows through.
        var cover = UiKit.Image(card, "Lock", UiRect.Centered(rect.Width - 28, rect.Height - 28), new Color(0.03f, 0.06f, 0.08f),
            catchesTouches: true);
        var lockImg = cover.GameObject;
        UiKit.Image(lockImg, "Icon", new UiRect(0, 20, 96, 96), UiTheme.BrassDim, resources.Load<Sprite>("UI/Lock"));
        ctx.TranslatedLabel(lockImg, "Text", new UiRect(0, -50, rect.Width - 40, 50), "chapter_locked", UiTheme.SmallSize,
            color: UiTheme.TextMuted);
        lockImg.SetActive(false);
        return new CardParts(card, id, rect, number, title, lockImg);
    }

    /// <summary>A chapter button that sells its chapter, wired to the screen's sounds, Jade, shop and shared panel.</summary>
    private T Seller<T>(CardParts card, Shared shared)
        where T : PaidChapterButton, new()
    {
        var seller = card.Card.AddComponent<T>();
        seller.chapterID = card.Id;
        seller.audioManager = ctx.Audio;
        seller.lockSFX = shared.Lock;
        seller.clickSFX = shared.Click;
        seller.loadSceneManager = shared.Loader;
        seller.gameControl = ctx.Control;
        seller.currencyManager = shared.Jade;
        seller.confirmPayPanel = shared.Pay.Panel;
        seller.shopPanel = shared.Shop;
        seller.NoCurrencyNotice = shared.Notice;
        seller.chapterUI = card.Number;
        seller.chapterNameUI = card.Title;
        seller.costPanel = CostTag(card.Card, card.Lock, card.Rect);
        seller.payButton = shared.Pay.Pay;
        seller.noButton = shared.Pay.No;
        seller.backButton = shared.Pay.Back;
        return seller;
    }

    /// <summary>
    /// The price tag in the card's lower right corner. It lies under the opaque lock: a chapter
    /// not yet open keeps its tag, hidden, and shows only the lock; once open, the tag shows clearly.
    /// </summary>
    private GameObject CostTag(GameObject card, GameObject lockImg, UiRect rect)
    {
        var tag = ctx.PriceTag(card, "Cost", new UiRect(rect.Width / 2 - 100, -rect.Height / 2 + 44, 150, 48));
        tag.Transform.SetSiblingIndex(lockImg.Transform.GetSiblingIndex());
        return tag;
    }

    // The card's button stops taking taps while locked; the lock over it takes them instead, so
    // a tap on a closed chapter still plays the lock sound.
    private static void Bind(GameObject card, GameObject lockImg, Action onClick)
    {
        card.GetComponent<Button>()!.OnClick.AddListener(onClick);
        lockImg.AddComponent<Button>().OnClick.AddListener(onClick);
    }

    private TextAsset Table(string path)
    {
        var text = ctx.Runtime.Resources.LoadContentText(path);
        if (text is null)
            ctx.Runtime.Log.Error("chapter table \"" + path + "\" is missing; its screen stays empty");
        return new TextAsset(Path.GetFileNameWithoutExtension(path), text ?? "");
    }

    /// <summary>The ids of the table's rows, in table order, each once: one button per row.</summary>
    private static List<int> Ids(TextAsset? table, int cellsPerRow)
    {
        var cells = new ChapterTableCells(table?.Text, cellsPerRow, "", log: null);
        var ids = new List<int>();
        for (int r = 1; r <= cells.RowCount; r++)
        {
            if (cells.TryReadNumbers(r, "", out int id, out _) && !ids.Contains(id))
                ids.Add(id);
        }
        return ids;
    }

    private static List<UiRect> Grid(int count, int columns, float width, float height, float gapX, float gapY, float top)
    {
        var rects = new List<UiRect>(count);
        for (int i = 0; i < count; i++)
        {
            int row = i / columns;
            int inRow = Math.Min(columns, count - row * columns);
            int column = i % columns;
            float x = (column - (inRow - 1) / 2f) * (width + gapX);
            float y = top - row * (height + gapY) - height / 2;
            rects.Add(new UiRect(x, y, width, height));
        }
        return rects;
    }

    private sealed record Shared(ChapterLayoutContext Ctx, GameObject Shop, Engine.Animation.Animator Notice, ConfirmPayPanelLayout Pay,
        CurrencyManager Jade, AudioClip? Lock, AudioClip? Click, Shell.LoadSceneManager Loader);
}
