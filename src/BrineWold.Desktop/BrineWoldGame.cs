/*
 * Runs the engine inside a MonoGame window. The constructor sets up graphics and window,
 * Initialize builds the log, preferences, platform services and engine runtime, and its base call
 * leads into LoadContent, which adds fonts, renderer, audio and text input, registers the scenes
 * and loads the first. After that Update feeds input to the engine and ticks it, and Draw walks
 * the scene graph and renders the resulting commands. _box, refitted by OnResized, is shared by
 * input and drawing, and a non-zero ExitCode makes both frame methods return at once.
 */
using System.Diagnostics;
using BrineWold.Desktop.Audio;
using BrineWold.Desktop.Input;
using BrineWold.Desktop.Launch;
using BrineWold.Desktop.Rendering;
using BrineWold.Desktop.Scenes;
using BrineWold.Desktop.Text;
using BrineWold.Engine.Core;
using BrineWold.Engine.Platform;
using BrineWold.Engine.Resources;
using BrineWold.Engine.Storage;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace BrineWold.Desktop;

/// <summary>
/// The window. Each frame: gather the player's input, tick the engine with the real frame time, keep the
/// sound flowing, then draw the scene graph into the letterboxed canvas. Focus loss and minimising pause the
/// game (the save moment); closing the window is the quit moment.
/// </summary>
public sealed partial class BrineWoldGame : Game
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>A frame longer than this (a stall, a debugger stop) is counted as this long, so timers do not leap.</summary>
    private const float MaxFrameSeconds = 0.1f;

    private readonly LaunchOptions _options;
    private readonly string _contentRoot;
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowInput _input = new();
    private readonly SceneWalker _walker = new();
    private readonly Stopwatch _clock = new();
    private readonly GamepadRumble _rumble = new();

    private FileLog? _fileLog;
    private ILog _log = new NullLog();
    private FilePreferences? _prefs;
    private DesktopPlatformServices? _platform;
    private LocalRewardedVideoService? _rewardedVideo;
    private EngineRuntime? _runtime;
    private AudioOutput? _audio;
    private FontLibrary? _fonts;
    private SceneRenderer? _renderer;
    private SdlEventWatch? _sdlEvents;
    /// <summary>
    /// Input collection, the focused field's rectangle and drawing share this fit, so replace it
    /// only through OnResized, which also updates the platform's display size.
    /// </summary>
    private Letterbox _box = Letterbox.Fit(DefaultWidth, DefaultHeight);
    private bool _paused;
    private bool _quitSent;
    private bool _screenshotDue;
    private bool _fullScreenPending;

    private readonly HostHooks _hooks;
    /// <summary>
    /// Update leaves its cost here because a frame's sample is complete only after Draw, which adds
    /// its own.
    /// </summary>
    private long _updateTicks;
    private long _updateBytes;

    public BrineWoldGame(LaunchOptions options, string contentRoot, HostHooks? hooks = null)
    {
        _options = options;
        _contentRoot = contentRoot;
        _hooks = hooks ?? new HostHooks();
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            // Borderless full screen: Alt+Tab and a second monitor behave, and no mode switch flickers.
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = _hooks.VerticalSync,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // --fullscreen goes full screen on the first frame, once the window is on screen: a window still hidden
        // cannot be given the display's size first (see ToggleFullScreen).
        _fullScreenPending = options.WindowMode == WindowMode.Fullscreen;
        // Soft masks draw on a layer and come back to the window; the window's picture must survive that.
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;

        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "鹹霧之丘 BrineWold";
        Window.ClientSizeChanged += (_, _) => OnResized();
        _input.Attach(Window);
    }

    /// <summary>The process exit code: 0, or 2 when the command line named a scene that does not exist.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The running engine (the benchmark and tests reach the scene through it).</summary>
    public EngineRuntime Runtime => _runtime ?? throw new InvalidOperationException("The game has not started yet.");

    public SceneRenderer Renderer => _renderer ?? throw new InvalidOperationException("The game has not started yet.");

    public SceneWalker Walker => _walker;

    /// <summary>
    /// The order matters: the data folder must exist before the log and preferences use it, and
    /// those go into the runtime's services. base.Initialize comes last because MonoGame calls
    /// LoadContent from it, and LoadContent reads Runtime, which throws while _runtime is null.
    /// </summary>
    protected override void Initialize()
    {
        var data = DataFolder.Resolve(_options.DataDir).EnsureExists();
        _fileLog = new FileLog(data.Path);
        _log = _fileLog;
        _log.Info($"BrineWold starting: content {_contentRoot}, data {data.Path}");

        _prefs = new FilePreferences(data.Path, _log);
        _platform = new DesktopPlatformServices(_log)
        {
            QuitHandler = Exit,
            VibrateHandler = () => _rumble.Start(),
            DisplayWidth = Window.ClientBounds.Width,
            DisplayHeight = Window.ClientBounds.Height,
        };
        // CN selects zh-CN and any other given language zh-TW; with no language option the
        // platform services keep their own value.
        if (_options.Language is { } language)
            _platform.SystemLanguage = language == "CN" ? "zh-CN" : "zh-TW";
        _rewardedVideo = new LocalRewardedVideoService(_log);

        _runtime = new EngineRuntime(new RuntimeServices
        {
            Log = _log,
            Prefs = _prefs,
            Random = new SeededRandomSource(),
            Platform = _platform,
            RewardedVideo = _rewardedVideo,
            Resources = new ResourceLoader(_contentRoot, _log),
        });

        base.Initialize();
    }

    protected override void LoadContent()
    {
        var runtime = Runtime;
        _fonts = FontLibrary.FromFolder(Path.Combine(_contentRoot, "Resources", "Fonts"));
        _renderer = new SceneRenderer(GraphicsDevice, _fonts);
        _audio = new AudioOutput(runtime.Audio, _log);
        _sdlEvents = SdlEventWatch.TryAttach(out string? noSdlEvents);
        _input.Events = _sdlEvents;
        if (_sdlEvents is null) _log.Info($"Text input: the window's text events only, no preview of what an input method composes ({noSdlEvents})");
        OnResized();

        int start = GameSetup.Register(runtime, new GameLaunchOptions { Language = _options.Language, Tools = _options.Tools });
        if (!runtime.Scenes.IsRegistered(TestCardScene.BuildIndex))
            runtime.Scenes.Register(TestCardScene.BuildIndex, new TestCardScene());
        _hooks.AfterSetup?.Invoke(runtime);

        // A scene from the command line wins over the start scene that setup returned. The check
        // comes after the AfterSetup hook, so scenes a tool adds there can be named too.
        int scene = _options.Scene ?? start;
        if (!runtime.Scenes.IsRegistered(scene))
        {
            _log.Error($"There is no scene {scene}; start with --scene and one of the game's build indexes, or {TestCardScene.BuildIndex} for the test card");
            ExitCode = 2;
            Exit();
            return;
        }
        runtime.Scenes.LoadSceneImmediately(scene);
        // Started after the first load, so ScreenshotAfter does not count loading time.
        _clock.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_runtime is null || ExitCode != 0) return;
        long startTicks = Stopwatch.GetTimestamp();
        long startBytes = GC.GetAllocatedBytesForCurrentThread();
        // A 250 ms stall reaches the engine as 0.1 s, while a 16 ms frame passes unchanged.
        float dt = Math.Min((float)gameTime.ElapsedGameTime.TotalSeconds, MaxFrameSeconds);

        if (_fullScreenPending)
        {
            _fullScreenPending = false;
            // Done before input is collected, so this frame's input already uses the box fitted to
            // the full screen.
            if (!_graphics.IsFullScreen) ToggleFullScreen();
        }

        var frame = _input.Collect(_box, IsActive);
        // Strips the full-screen keys from the frame, so it must run before Input.Apply hands that
        // frame to the engine.
        HandleWindowKeys(frame);
        // Rewarded-video events are raised here, on the frame loop, before the game's tick; the game
        // itself presents the sponsor clip in its scene graph.
        _rewardedVideo!.Pump();
        _runtime.Input.Apply(frame);
        _runtime.Tick(dt);
        // After the tick, so a field that gained or lost focus in it switches text input in the
        // same frame.
        FollowFocusedField();
        _rumble.Update(dt);
        _audio!.Pump();
        _updateTicks = Stopwatch.GetTimestamp() - startTicks;
        _updateBytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;

        // Only marks the shot as due: the pixels are read in Draw, once this frame's picture has
        // been rendered.
        if (_options.ScreenshotPath is not null && _clock.Elapsed.TotalSeconds >= _options.ScreenshotAfter)
            _screenshotDue = true;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_runtime is null || _renderer is null || ExitCode != 0) return;
        long startTicks = Stopwatch.GetTimestamp();
        long startBytes = GC.GetAllocatedBytesForCurrentThread();
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth != _box.WindowWidth || pp.BackBufferHeight != _box.WindowHeight) OnResized();
        _walker.Walk(_runtime);
        _renderer.Draw(_walker.Commands, _box);
        // The sample joins the latest Update with this Draw. It is taken before the screenshot, so
        // writing the file is not counted.
        if (_hooks.FrameMeasured is { } measured)
        {
            long drawTicks = Stopwatch.GetTimestamp() - startTicks;
            long drawBytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
            measured(this, new FrameSample(_updateTicks, drawTicks, _updateBytes + drawBytes, _renderer.DrawCalls));
        }

        if (_screenshotDue)
        {
            _screenshotDue = false;
            try
            {
                ScreenshotWriter.Write(GraphicsDevice, _options.ScreenshotPath!);
                _log.Info($"Screenshot written to {Path.GetFullPath(_options.ScreenshotPath!)} ({pp.BackBufferWidth} x {pp.BackBufferHeight}, window {Window.ClientBounds.Width} x {Window.ClientBounds.Height})");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only I/O and access errors end up here, as exit code 1; other exceptions
                // propagate. Written or not, the game then exits.
                _log.Error($"Screenshot could not be written to {_options.ScreenshotPath}: {e.Message}");
                ExitCode = 1;
            }
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        // Resumes only after a pause that OnDeactivated sent, so the engine gets no resume without
        // a pause before it.
        if (!_paused) return;
        _paused = false;
        _runtime?.Pause(false);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        // Focus can be lost before Initialize has built the runtime; _paused then stays false, so
        // no unmatched resume follows.
        if (_paused || _runtime is null) return;
        _paused = true;
        _runtime.Pause(true);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Quit reaches the engine once at most, and not after an unknown scene or a failed
        // screenshot, where ExitCode is non-zero.
        if (!_quitSent && _runtime is not null && ExitCode == 0)
        {
            _quitSent = true;
            _runtime.Quit();
        }
        base.OnExiting(sender, args);
    }

    /// <summary>
    /// The closing line has to be logged before the file log is disposed, so those two steps stay
    /// in this order. Fields set during start-up are null-checked because an early end may leave
    /// them unfilled.
    /// </summary>
    protected override void UnloadContent()
    {
        _rumble.Stop();
        _sdlEvents?.Dispose();
        _audio?.Dispose();
        _renderer?.Dispose();
        _fonts?.Dispose();
        _log.Info("BrineWold closed");
        _fileLog?.Dispose();
        base.UnloadContent();
    }

    /// <summary>
    /// True while the code itself applies a size, here or in ToggleFullScreen. ApplyChanges can
    /// raise ClientSizeChanged, which calls OnResized again, and the flag keeps that inner call
    /// from applying a size of its own.
    /// </summary>
    private bool _resizing;

    /// <summary>The back buffer follows the window's size, and the canvas is fitted into it again.</summary>
    private void OnResized()
    {
        // Dragging the window from 1280 x 720 to 1600 x 900 makes the sizes differ, so the back
        // buffer is set to 1600 x 900 and the box refitted. In full screen the preferred size
        // stays as ToggleFullScreen set it, and a zero width or height is not applied.
        var bounds = Window.ClientBounds;
        if (!_resizing && !_graphics.IsFullScreen && bounds.Width > 0 && bounds.Height > 0
            && (bounds.Width != _graphics.PreferredBackBufferWidth || bounds.Height != _graphics.PreferredBackBufferHeight))
        {
            _resizing = true;
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
            _resizing = false;
        }
        if (GraphicsDevice is null) return;
        var pp = GraphicsDevice.PresentationParameters;
        _box = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        if (_platform is not null)
        {
            _platform.DisplayWidth = pp.BackBufferWidth;
            _platform.DisplayHeight = pp.BackBufferHeight;
        }
    }
}
