using BrineWold.Chapters;
using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Input;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Shell;
using BrineWold.Tests.Shell;

namespace BrineWold.Tests.Chapters;

/// <summary>
/// A small menu scene: progress, sound and scene change, a Jade label, the shared confirmation
/// panel (its own buttons close it, as the real screen's do), a shop panel with its notice,
/// and the chapter reader filling three chapter buttons, two endings and one true-story chapter
/// from small tables. Sounds are constant tones, so the loudest sample tells which one played.
/// </summary>
internal sealed class MenuFixture
{
    public const float LockLevel = 0.2f;
    public const float ClickLevel = 0.6f;

    public const string Chapters = """
        chapterid;chapter;chapterBookmark;savedChapter;chapterName;previousChapter1;previousChapter2;chapterCN;chapterNameCN
        1;One;0;Chapter1;Homecoming;;;One CN;Homecoming CN
        2;Two;100;Chapter2;Red Coat;Chapter1;;Two CN;Red Coat CN
        3;Three;200;Chapter3;Salt Feast;End2;Chapter2;Three CN;Salt Feast CN

        """;

    public const string Endings = """
        chapterid;chapter;goToBookmark;unlockedChapter;chapterName;chapterCN;chapterNameCN
        1;End One;150;End1;First Bus;End One CN;First Bus CN
        2;End Two;250;End2;No Lamps;End Two CN;No Lamps CN

        """;

    public const string TrueStories = """
        chapterid;chapter;goToBookmark;unlockedChapter;chapterName;chapterCN;chapterNameCN
        1;Truth;300;TrueStory;Under Salt;Truth CN;Under Salt CN

        """;

    public MenuFixture(string chapters = Chapters, string endings = Endings, string trueStories = TrueStories)
    {
        Host = new HeadlessHost();
        Host.Register(2, "Menu", scene => Build(scene, chapters, endings, trueStories));
    }

    public HeadlessHost Host { get; }

    public GameControl Control { get; private set; } = null!;
    public LoadSceneManager Loader { get; private set; } = null!;
    public ChapterCSVReader Reader { get; private set; } = null!;
    public Label JadeLabel { get; private set; } = null!;
    public GameObject ConfirmPanel { get; private set; } = null!;
    public Button Pay { get; private set; } = null!;
    public Button No { get; private set; } = null!;
    public Button Back { get; private set; } = null!;
    public GameObject Shop { get; private set; } = null!;
    public Animator Notice { get; private set; } = null!;
    public GameObject ChapterScreen { get; private set; } = null!;
    public GameObject HintPanel { get; private set; } = null!;

    public ChapterManager Chapter(int id) => Reader.chapterManagers.Single(c => c.chapterID == id);
    public EndChapterManager Ending(int id) => Reader.endChapterManagers.Single(c => c.chapterID == id);
    public TrueStoryManager TrueStory => Reader.trueStoryChapterManagers.Single();

    /// <summary>Loads the scene; <paramref name="progress"/> edits the loaded progress before any Start runs.</summary>
    public MenuFixture Start(Action<GameControl>? progress = null)
    {
        Host.LoadScene(2);
        progress?.Invoke(Control);
        Host.Step();
        return this;
    }

    /// <summary>The loudest sample of the next frame: <see cref="LockLevel"/>, <see cref="ClickLevel"/> or 0.</summary>
    public float PeakOfNextFrame()
    {
        Host.ResetAudioPeak();
        Host.Step();
        return Host.AudioPeak;
    }

    /// <summary>Lets the short button sounds run out.</summary>
    public void Quiet() => Host.StepSeconds(0.2f);

    /// <summary>Hides and shows the chapter screen again, as leaving and coming back to it does.</summary>
    public void ReopenScreen()
    {
        ChapterScreen.SetActive(false);
        Host.Step();
        ChapterScreen.SetActive(true);
        Host.Step();
    }

    /// <summary>The back key, as on a phone: closes the last open page without its buttons.</summary>
    public void PressBackKey()
    {
        Host.Platform.Platform = Engine.Platform.PlatformKind.Android;
        Host.PressKey(Key.Escape);
    }

    private void Build(Scene scene, string chapters, string endings, string trueStories)
    {
        var shell = scene.CreateRoot("GameControl");
        var save = shell.AddComponent<SaveData>();
        Control = shell.AddComponent<GameControl>();
        Control.saveData = save;
        var audio = AudioManager.Create(scene.CreateRoot("AudioManager"));
        Control.audioManager = audio;

        var transition = scene.CreateRoot("Transition");
        Loader = transition.AddComponent<LoadSceneManager>();

        JadeLabel = scene.CreateRoot("Jade").AddComponent<Label>();
        var currency = JadeLabel.GameObject.AddComponent<CurrencyManager>();
        currency.gameControl = Control;

        ChapterScreen = scene.CreateRoot("ChapterScreen");
        var lockSound = Tone(LockLevel);
        var clickSound = Tone(ClickLevel);

        ConfirmPanel = scene.CreateRoot("ConfirmPayPanel");
        ConfirmPanel.AddComponent<PayPanelWatcher>();
        Pay = PanelButton("Pay");
        No = PanelButton("No");
        Back = PanelButton("Back");
        ConfirmPanel.SetActive(false);

        Shop = scene.CreateRoot("ShopPanel");
        Shop.SetActive(false);
        Notice = scene.CreateRoot("NoCurrencyNotice").AddComponent<Animator>();
        Control.pagesObj = [ConfirmPanel, Shop];

        var readerObject = scene.CreateRoot("ChapterCSVReader");
        Reader = readerObject.AddComponent<ChapterCSVReader>();
        Reader.chapter = new TextAsset("Chapter", chapters);
        Reader.endChapter = new TextAsset("EndChapter", endings);
        Reader.trueStoryChapter = new TextAsset("TrueStoryChapter", trueStories);

        for (int id = 1; id <= 3; id++)
        {
            var (c, go, lockImg) = Seller<ChapterManager>("Chapter", id);
            c.lockImg = lockImg;
            Bind(go, c.OnChapterClicked);
            Reader.chapterManagers.Add(c);
        }

        for (int id = 1; id <= 2; id++)
        {
            var (go, number, title, lockImg) = ButtonObject("Ending" + id);
            var e = go.AddComponent<EndChapterManager>();
            e.chapterID = id;
            e.audioManager = audio;
            e.lockSFX = lockSound;
            e.clickSFX = clickSound;
            e.gameControl = Control;
            e.loadSceneManager = Loader;
            e.chapterUI = number;
            e.chapterNameUI = title;
            e.lockImg = lockImg;
            Bind(go, e.OnChapterClicked);
            Reader.endChapterManagers.Add(e);
        }

        HintPanel = scene.CreateRoot("TrueEndHintPanel");
        var (t, trueObject, trueLock) = Seller<TrueStoryManager>("TrueStory", 1);
        t.lockImg = trueLock;
        t.trueEndHintPanel = HintPanel;
        Bind(trueObject, t.OnChapterClicked);
        Reader.trueStoryChapterManagers.Add(t);

        // A chapter button that sells its chapter: the shared sounds, Jade, shop and confirmation panel.
        (T Seller, GameObject Button, GameObject Lock) Seller<T>(string prefix, int id) where T : PaidChapterButton, new()
        {
            var (go, number, title, lockImg) = ButtonObject(prefix + id);
            var seller = go.AddComponent<T>();
            seller.chapterID = id;
            seller.audioManager = audio;
            seller.lockSFX = lockSound;
            seller.clickSFX = clickSound;
            seller.loadSceneManager = Loader;
            seller.gameControl = Control;
            seller.currencyManager = currency;
            seller.confirmPayPanel = ConfirmPanel;
            seller.shopPanel = Shop;
            seller.NoCurrencyNotice = Notice;
            seller.chapterUI = number;
            seller.chapterNameUI = title;
            seller.costPanel = go.AddChild("Cost");
            seller.payButton = Pay;
            seller.noButton = No;
            seller.backButton = Back;
            return (seller, go, lockImg);
        }

        Button PanelButton(string name)
        {
            var button = ConfirmPanel.AddChild(name).AddComponent<Button>();
            // The screen closes the panel on any of its buttons before the buyer acts.
            button.OnClick.AddListener(() => ConfirmPanel.SetActive(false));
            return button;
        }
    }

    /// <summary>
    /// A tap on a chapter button: the lock picture lies over a closed chapter and takes the tap
    /// (the button itself is not interactable then), as on the real screen.
    /// </summary>
    public static void Tap(Component chapterButton)
    {
        var lockImg = chapterButton.GameObject.FindChild("Lock")!;
        var target = lockImg.ActiveSelf ? lockImg : chapterButton.GameObject;
        target.GetComponent<Button>()!.Click();
    }

    private static void Bind(GameObject go, Action onClick)
    {
        go.GetComponent<Button>()!.OnClick.AddListener(onClick);
        go.FindChild("Lock")!.AddComponent<Button>().OnClick.AddListener(onClick);
    }

    private (GameObject Button, Label Number, Label Title, GameObject Lock) ButtonObject(string name)
    {
        var go = ChapterScreen.AddChild(name);
        go.AddComponent<Button>();
        var number = go.AddChild("Number").AddComponent<Label>();
        var title = go.AddChild("Title").AddComponent<Label>();
        var lockImg = go.AddChild("Lock");
        lockImg.SetActive(false);
        return (go, number, title, lockImg);
    }

    // Short, so one sound is over before the next tap.
    private static AudioClip Tone(float level) => Tones.Clip(level, seconds: 0.05f);
}
