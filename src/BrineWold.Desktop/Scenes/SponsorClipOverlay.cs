/*
 * Builds a private engine world once, in the constructor, holding a dark card, a title, a
 * countdown label and a progress bar. The pending show doubles as the on/off switch: Present
 * stores it, and until Close clears it Update advances the clock and writes the two changing
 * widgets, while Draw walks the world into commands for the renderer. With no show pending, both
 * return at once. Close reports the outcome to the show.
 */
using System.Numerics;
using BrineWold.Desktop.Rendering;
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;
using BrineWold.Engine.Platform;
using BrineWold.Engine.Storage;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Scenes;

/// <summary>
/// The desktop's sponsor clip for a rewarded video: a full-screen card over the game with a countdown. Seen
/// to the end it earns the reward; Escape closes it early without one. It lives in a small world of its
/// own, so the game's scene, hit testing and back key never see it.
/// </summary>
public sealed class SponsorClipOverlay
{
    public const float ClipSeconds = 5f;

    private readonly EngineRuntime _world;
    private readonly SceneWalker _walker = new();
    private readonly Label _countdown;
    private readonly Image _progress;
    private RewardedVideoShow? _show;
    private float _elapsed;
    /// <summary>
    /// Second currently written in the label. The countdown only displays 5 down to 1, so -1
    /// matches none of them and forces the text to be written on the first running update.
    /// </summary>
    private int _shownSecond = -1;

    public SponsorClipOverlay()
    {
        var log = new NullLog();
        _world = new EngineRuntime(new RuntimeServices
        {
            Log = log,
            Prefs = new MemoryPreferences(),
            Random = new SeededRandomSource(1),
            Platform = new TestPlatformServices(),
        });
        _world.Scenes.Register(0, new SceneDefinition("SponsorClip", _ => { }));
        _world.Scenes.LoadSceneImmediately(0);

        var root = _world.CreateObject("SponsorClip");
        root.Transform.Size = new Vector2(1920, 1080);
        // The middle of the 1920 by 1080 canvas, so the children's local positions below are
        // offsets from the centre.
        root.Transform.LocalPosition = new Vector3(960, 540, 0);
        // At alpha 0.94 the game still shows faintly through the card, which relies on Draw not
        // clearing the picture first.
        root.AddComponent<Image>().Color = new Color(0.02f, 0.03f, 0.05f, 0.94f);

        var title = root.AddChild("Title");
        title.Transform.Size = new Vector2(1400, 200);
        title.Transform.LocalPosition = new Vector3(0, 80, 0);
        var titleLabel = title.AddComponent<Label>();
        titleLabel.Text = "贊助短片\nSponsor clip";
        titleLabel.FontSize = 72;
        titleLabel.Alignment = TextAlignment.Center;

        var countdown = root.AddChild("Countdown");
        countdown.Transform.Size = new Vector2(1400, 80);
        countdown.Transform.LocalPosition = new Vector3(0, -100, 0);
        _countdown = countdown.AddComponent<Label>();
        _countdown.FontSize = 40;
        _countdown.Alignment = TextAlignment.Center;
        _countdown.Color = Color.FromHex("#B0B8C0");

        var bar = root.AddChild("Progress");
        bar.Transform.Size = new Vector2(800, 12);
        bar.Transform.LocalPosition = new Vector3(0, -180, 0);
        _progress = bar.AddComponent<Image>();
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
        _progress.Color = Color.FromHex("#E0C070");
    }

    public bool IsShowing => _show is not null;

    /// <summary>Called by the rewarded-video stand-in when the game asks for a video.</summary>
    public void Present(RewardedVideoShow show)
    {
        _show = show;
        _elapsed = 0;
        _shownSecond = -1;
    }

    public void Update(float dt, InputFrame frame)
    {
        if (_show is null) return;
        _elapsed += dt;
        // Checked before the time limit, so if the key is down in the very frame the clip runs
        // out, it still closes without the reward.
        if (frame.KeysHeld.Contains(Key.Escape) || frame.BackButtonPressed)
        {
            Close(watchedToEnd: false);
            return;
        }
        if (_elapsed >= ClipSeconds)
        {
            Close(watchedToEnd: true);
            return;
        }
        // Rounded up, so 4.8 seconds left reads 5 and 0.5 reads 1. Zero cannot appear, because the
        // branch above has already returned by then.
        int remaining = (int)MathF.Ceiling(ClipSeconds - _elapsed);
        // The string is formatted only when the whole second changes, while the bar moves on every
        // update.
        if (remaining != _shownSecond)
        {
            _shownSecond = remaining;
            _countdown.Text = $"{remaining} 秒後獲得獎勵 · Esc 關閉";
        }
        _progress.FillAmount = _elapsed / ClipSeconds;
    }

    public void Draw(SceneRenderer renderer, Letterbox box)
    {
        if (_show is null) return;
        _walker.Walk(_world);
        // Not clearing keeps what was drawn before, so the card lies over it.
        renderer.Draw(_walker.Commands, box, clear: false);
    }

    private void Close(bool watchedToEnd)
    {
        // The field is emptied before Finish runs, so code called from there sees IsShowing as
        // false and can present another show without this method wiping it afterwards.
        var show = _show;
        _show = null;
        show?.Finish(watchedToEnd);
    }
}
