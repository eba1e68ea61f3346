using System.Globalization;
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;
using BrineWold.Engine.Platform;
using BrineWold.Engine.UI;

namespace BrineWold.Collections;

/// <summary>
/// The desktop's full-screen sponsor clip: a few seconds of a moving card with a countdown and
/// a close button. Watching to the end ends the showing as watched (the service then raises
/// rewarded, then closed); the close button,
/// or Escape, or the overlay going away for any other reason, ends it unwatched (closed only).
/// While it runs the game clock stands still, as a phone game does behind a video, so the story's
/// auto mode and timers wait; the clip itself counts real time. Built by <see cref="SponsorClipLayout"/>.
/// </summary>
public class SponsorClip : Component
{
    public const float DefaultSeconds = 5f;

    public RewardedVideoShow? show;
    public float duration = DefaultSeconds;
    public Label? countdownText;
    public Image? progressBar;
    public Transform? sweep;
    public Label? sponsorTitle;
    public string countdownFormat = "{0}";

    private float elapsed;
    private float heldTimeScale = 1f;
    private bool holding;

    /// <summary>Seconds watched so far.</summary>
    public float Elapsed => elapsed;

    protected override void Awake()
    {
        heldTimeScale = Runtime.Time.TimeScale;
        Runtime.Time.TimeScale = 0f;
        holding = true;
    }

    protected override void Start() => Present();

    protected override void Update()
    {
        if (show is null || show.IsFinished)
            return;
        if (Runtime.Input.GetKeyDown(Key.Escape))
        {
            End(watchedToEnd: false);
            return;
        }
        elapsed += Runtime.Time.UnscaledDeltaTime;
        if (elapsed >= duration)
        {
            elapsed = duration;
            Present();
            End(watchedToEnd: true);
            return;
        }
        Present();
    }

    /// <summary>The close button: ends the clip early, which pays nothing.</summary>
    public void OnCloseClicked() => End(watchedToEnd: false);

    protected override void OnDestroy()
    {
        show?.Finish(false);
        ReleaseClock();
    }

    private void End(bool watchedToEnd)
    {
        show?.Finish(watchedToEnd);
        ReleaseClock();
        GameObject.Destroy(GameObject);
    }

    private void ReleaseClock()
    {
        if (!holding)
            return;
        holding = false;
        Runtime.Time.TimeScale = heldTimeScale;
    }

    // Whole seconds left, counted up, so "5" shows for the first second and "1" for the last.
    private void Present()
    {
        var left = Math.Max(0, (int)MathF.Ceiling(duration - elapsed));
        if (countdownText is not null)
            countdownText.Text = string.Format(CultureInfo.InvariantCulture, countdownFormat, left);
        var t = duration > 0 ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
        if (progressBar is not null)
            progressBar.FillAmount = t;
        if (sweep is not null)
        {
            var p = sweep.LocalPosition;
            sweep.LocalPosition = p with { X = -1200f + 2400f * ((elapsed / 1.6f) % 1f) };
        }
        if (sponsorTitle is not null)
            sponsorTitle.Color = sponsorTitle.Color with { A = Math.Clamp(elapsed / 0.6f, 0f, 1f) };
    }
}
