using BrineWold.Engine.Animation;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Scenes.Layout;

/// <summary>
/// The part every scene shares, built first so that the controller loads progress before
/// anything else wakes: the game controller with its save store, the audio manager, three
/// layers drawn in order (<see cref="Canvas"/> for the screen itself, <see cref="Pages"/> for
/// panels the back key closes, and the transition layer with the buffer panel, the black fade
/// and the loading screen), and the scene's <see cref="LoadSceneManager"/>.
/// <code>
/// var rig = ShellRig.Build(scene);
/// rig.TranslatedLabel(rig.Canvas, "Title", new UiRect(0, 300, 1200, 160), "title_name", UiTheme.TitleSize);
/// var settings = SettingsPanel.Build(rig);
/// </code>
/// </summary>
public sealed class ShellRig : ILayoutHost
{
    public const string LanguageKeyTable = "CSV/LanguageKey.csv";
    public const string ImageKeyTable = "CSV/ImageKey.csv";

    /// <summary>Length of the fade to black before a scene change, and of the fade in after it.</summary>
    public const float FadeSeconds = 0.6f;

    private ShellRig(Scene scene) => Scene = scene;

    public Scene Scene { get; }
    public EngineRuntime Runtime => Scene.Runtime;
    public GameControl Control { get; private set; } = null!;
    public SaveData SaveData { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;
    public LoadSceneManager Loader { get; private set; } = null!;

    /// <summary>The screen's own content (backgrounds, buttons, the story's stage).</summary>
    public GameObject Canvas { get; private set; } = null!;

    /// <summary>Panels over the screen: settings, quit confirmation, tester login, backlogs.</summary>
    public GameObject Pages { get; private set; } = null!;

    /// <summary>Topmost: buffer panel, black fade, loading screen. Holds the fade animator.</summary>
    public GameObject Transition { get; private set; } = null!;

    public GameObject BufferPanel { get; private set; } = null!;
    public GameObject LoadingScreen { get; private set; } = null!;
    public Image Fade { get; private set; } = null!;

    /// <summary>The text key table (key;traditional;simplified).</summary>
    public TextAsset LanguageKeys { get; private set; } = null!;

    /// <summary>The image key table (key;folder/;traditional;simplified).</summary>
    public TextAsset ImageKeys { get; private set; } = null!;

    public GameSettings Settings { get; private set; } = null!;

    public static ShellRig Build(Scene scene)
    {
        var rig = new ShellRig(scene);
        var runtime = scene.Runtime;
        rig.Settings = GameSettings.For(runtime);
        rig.LanguageKeys = LoadTable(runtime, LanguageKeyTable);
        rig.ImageKeys = LoadTable(runtime, ImageKeyTable);

        var controlObject = scene.CreateRoot("GameControl");
        rig.SaveData = controlObject.AddComponent<SaveData>();
        rig.Control = controlObject.AddComponent<GameControl>();
        rig.Control.saveData = rig.SaveData;

        rig.Audio = AudioManager.Create(scene.CreateRoot("AudioManager"));
        rig.Control.audioManager = rig.Audio;

        rig.Canvas = UiKit.CanvasRoot(scene, "Canvas");
        rig.Pages = UiKit.CanvasRoot(scene, "Pages");
        rig.BuildTransition();
        return rig;
    }

    /// <summary>Adds a page that the back key closes (later pages close first).</summary>
    public void AddPage(GameObject page) => Control.pagesObj.Add(page);

    /// <summary>A full-screen background picture ("Backgrounds/Marsh_Fog"), or the night colour without it.</summary>
    public Image Background(string spritePath)
    {
        var sprite = Runtime.Resources.Load<Sprite>(spritePath);
        var image = UiKit.Image(Canvas, "Background", UiRect.FullScreen, sprite is null ? UiTheme.Night : Color.White, sprite);
        image.PreserveAspect = false;
        return image;
    }

    private static TextAsset LoadTable(EngineRuntime runtime, string path)
    {
        var text = runtime.Resources.LoadContentText(path);
        if (text is null)
            runtime.Log.Error("key table \"" + path + "\" is missing; its labels stay empty");
        return new TextAsset(Path.GetFileNameWithoutExtension(path), text ?? "");
    }

    private void BuildTransition()
    {
        Transition = UiKit.CanvasRoot(Scene, "Transition");

        BufferPanel = UiKit.Image(Transition, "BufferPanel", UiRect.FullScreen, Color.Clear, catchesTouches: true).GameObject;
        BufferPanel.SetActive(false);

        Fade = UiKit.Image(Transition, "Fade", UiRect.FullScreen, Color.Black);
        var blackFade = Fade.GameObject.AddComponent<BlackFadeImageControl>();

        LoadingScreen = UiKit.Image(Transition, "LoadingScreen", UiRect.FullScreen, UiTheme.Night, catchesTouches: true).GameObject;
        this.TranslatedLabel(LoadingScreen, "Caption", new UiRect(640, -380, 520, 70), "loading", UiTheme.BodySize, TextAlignment.Right, UiTheme.Text);
        UiKit.Image(LoadingScreen, "Track", new UiRect(640, -440, 520, 6), UiTheme.PanelInset);
        var bar = UiKit.Image(LoadingScreen, "Bar", new UiRect(640, -440, 520, 6), UiTheme.Brass);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        LoadingScreen.SetActive(false);

        var fadeIn = new AnimationClip("FadeIn", FadeSeconds)
            .Key("Fade", AnimatedProperty.Alpha, 0f, 1f)
            .Key("Fade", AnimatedProperty.Alpha, FadeSeconds, 0f);
        var fadeOut = FadeOutClip("FadeOut", nameof(LoadSceneManager.OnFadeComplete), blackFade);
        var fadeOutNoScreen = FadeOutClip("FadeOutNoScreen", nameof(LoadSceneManager.OnFadeCompleteWithoutLoadingScreen), blackFade);
        var loading = new AnimationClip("Loading", 1.2f, loop: true)
            .Key("Fade", AnimatedProperty.Alpha, 0f, 1f)
            .Key("LoadingScreen/Bar", AnimatedProperty.FillAmount, 0f, 0f)
            .Key("LoadingScreen/Bar", AnimatedProperty.FillAmount, 1.2f, 1f)
            .Key("LoadingScreen/Caption", AnimatedProperty.Alpha, 0f, 1f)
            .Key("LoadingScreen/Caption", AnimatedProperty.Alpha, 0.6f, 0.45f)
            .Key("LoadingScreen/Caption", AnimatedProperty.Alpha, 1.2f, 1f);

        var controller = new AnimatorController("SceneTransition");
        var fadingIn = controller.AddState("FadeIn", fadeIn);
        var idle = controller.AddState("Idle");
        var fadingOut = controller.AddState(LoadSceneManager.FadeOutTrigger, fadeOut);
        var fadingOutNoScreen = controller.AddState(LoadSceneManager.FadeOutNoScreenTrigger, fadeOutNoScreen);
        var loadingState = controller.AddState("Loading", loading);
        controller.AddTransition(fadingIn, idle, exitTime: 1f);
        controller.AddAnyStateTransition(fadingOut, LoadSceneManager.FadeOutTrigger);
        controller.AddAnyStateTransition(fadingOutNoScreen, LoadSceneManager.FadeOutNoScreenTrigger);
        controller.AddTransition(fadingOut, loadingState, LoadSceneManager.LoadTrigger);

        var animator = Transition.AddComponent<Animator>();
        animator.Controller = controller;

        Loader = Transition.AddComponent<LoadSceneManager>();
        Loader.animator = animator;
        Loader.LoadingScreen = LoadingScreen;
        Loader.bufferPannel = BufferPanel;
        Control.bufferPanel = BufferPanel;
    }

    // The closing event names the manager's method, as the fade clips of every scene do.
    private static AnimationClip FadeOutClip(string name, string closingEvent, BlackFadeImageControl blackFade) =>
        new AnimationClip(name, FadeSeconds)
            .Key("Fade", AnimatedProperty.Alpha, 0f, 0f)
            .Key("Fade", AnimatedProperty.Alpha, FadeSeconds, 1f)
            .AddEvent(0f, blackFade.StartSetRayCast)
            .AddEvent(FadeSeconds, closingEvent);
}
