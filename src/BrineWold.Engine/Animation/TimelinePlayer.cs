using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;

namespace BrineWold.Engine.Animation;

/// <summary>
/// Plays a <see cref="Timeline"/> with the game delta. <see cref="Play"/> starts from the
/// beginning (a timeline already playing is left running); at the end the player raises
/// <see cref="ReachedEnd"/> and then <see cref="Stopped"/>, and holds the last frame or puts
/// things back (<see cref="Extrapolation"/>). Deactivating the player's object pauses it where
/// it is: <see cref="Resume"/> goes on from there, <see cref="Play"/> starts over.
/// </summary>
public sealed class TimelinePlayer : Component
{
    // Kept in double so that frame deltas add up without drifting across key times.
    private double time;
    private bool started;
    private int generation;
    private List<AnimationEvent> hits = new();
    private List<AudioSource> sounding = new();
    private List<Action> restore = new();

    public Timeline? Timeline { get; set; }

    /// <summary>Play from the start each time the player's object becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    public TimelineExtrapolation Extrapolation { get; set; } = TimelineExtrapolation.Hold;

    public PlayState State { get; private set; } = PlayState.Paused;

    public float Duration => Timeline?.Duration ?? 0f;

    /// <summary>
    /// Seconds from the start. Setting it moves the playhead without firing what lies between;
    /// call <see cref="Evaluate"/> to show that moment while paused.
    /// </summary>
    public float Time
    {
        get => (float)time;
        set
        {
            if (float.IsFinite(value))
                time = Math.Clamp(value, 0f, Duration);
        }
    }

    /// <summary>Raised when playback reaches the end, or when a started timeline is stopped.</summary>
    public event Action<TimelinePlayer>? Stopped;

    /// <summary>Raised when playback reaches the end (before <see cref="Stopped"/>).</summary>
    public event Action<TimelinePlayer>? ReachedEnd;

    /// <summary>Starts from the beginning: the state at 0 shows at once and what is at 0 fires.</summary>
    public void Play()
    {
        if (Timeline == null || (State == PlayState.Playing && started))
            return;
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Error($"Timeline {Timeline.Name} on {Name} cannot play while its object is inactive");
            return;
        }

        if (started && Extrapolation == TimelineExtrapolation.None)
            Restore();
        generation++;
        started = true;
        State = PlayState.Playing;
        time = 0f;
        Snapshot();
        Evaluate();
        Cross(0f, 0f, includeFrom: true);
    }

    /// <summary>Holds the playhead where it is; <see cref="Resume"/> goes on from there.</summary>
    public void Pause()
    {
        if (started)
            State = PlayState.Paused;
    }

    /// <summary>Goes on from the playhead of a paused timeline (one that was played and has not ended).</summary>
    public void Resume()
    {
        if (started && IsActiveAndEnabled)
            State = PlayState.Playing;
    }

    /// <summary>Stops and rewinds. A timeline that had started raises <see cref="Stopped"/>.</summary>
    public void Stop()
    {
        if (!started)
        {
            time = 0f;
            return;
        }
        Finish(reachedEnd: false);
    }

    /// <summary>Applies the activation and property tracks at <see cref="Time"/>; fires nothing.</summary>
    public void Evaluate()
    {
        if (Timeline is not { } timeline)
            return;
        float now = (float)time;
        foreach (var track in timeline.ActivationTracks)
            track.Resolve(GameObject)?.SetActive(track.IsActiveAt(now));
        PropertyWriter.Sample(timeline.PropertyTracks, GameObject, now);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable()
    {
        if (State == PlayState.Playing)
            State = PlayState.Paused;
    }

    protected override void Update()
    {
        if (State == PlayState.Playing && started)
            Advance(Runtime.Time.DeltaTime);
    }

    protected override void OnCloned(Component original)
    {
        hits = new List<AnimationEvent>();
        sounding = new List<AudioSource>();
        restore = new List<Action>();
        started = false;
        State = PlayState.Paused;
        time = 0f;
        // Listeners belong to whoever subscribed on the original.
        Stopped = null;
        ReachedEnd = null;
    }

    internal void Advance(float deltaTime)
    {
        float duration = Duration;
        float previous = (float)time;
        if (deltaTime > 0 && float.IsFinite(deltaTime))
            time = Math.Min(time + deltaTime, duration);
        bool atEnd = time >= duration;

        int playing = generation;
        Evaluate();
        Cross(previous, (float)time, includeFrom: false);
        if (playing != generation || !started)
            return; // a signal stopped or restarted it
        if (atEnd)
            Finish(reachedEnd: true);
    }

    private void Cross(float from, float to, bool includeFrom)
    {
        var timeline = Timeline!;
        int playing = generation;

        foreach (var track in timeline.AudioTracks)
        {
            foreach (var (start, clip, scale) in track.Clips)
            {
                bool crossed = includeFrom ? start >= from && start <= to : start > from && start <= to;
                if (!crossed || track.Resolve(GameObject)?.GetComponent<AudioSource>() is not { } source)
                    continue;
                source.PlayOneShot(clip, scale);
                if (!sounding.Contains(source))
                    sounding.Add(source);
            }
        }

        hits.Clear();
        EventWindow.Collect(timeline.Signals, from, to, includeFrom, timeline.Duration, loop: false, hits);
        if (hits.Count == 0)
            return;
        foreach (var signal in hits.ToArray())
        {
            MessageSender.Fire(signal, GameObject, $"Timeline {timeline.Name}");
            if (playing != generation || !started)
                return;
        }
    }

    private void Finish(bool reachedEnd)
    {
        int finishing = ++generation;
        started = false;
        State = PlayState.Paused;
        foreach (var source in sounding)
            if (!source.IsDestroyed)
                source.Stop();
        sounding.Clear();

        bool rewind = Extrapolation == TimelineExtrapolation.None || !reachedEnd;
        if (Extrapolation == TimelineExtrapolation.None)
            Restore();

        if (reachedEnd)
        {
            // Listeners see the playhead at the end.
            ReachedEnd?.Invoke(this);
            if (finishing != generation)
                return; // played again from the handler
        }
        if (rewind)
            time = 0;
        Stopped?.Invoke(this);
    }

    /// <summary>Notes how the driven objects are now, for a timeline that puts things back.</summary>
    private void Snapshot()
    {
        restore.Clear();
        if (Extrapolation != TimelineExtrapolation.None || Timeline is not { } timeline)
            return;
        foreach (var track in timeline.ActivationTracks)
        {
            if (track.Resolve(GameObject) is not { } target)
                continue;
            bool was = target.ActiveSelf;
            restore.Add(() => target.SetActive(was));
        }
        foreach (var track in timeline.PropertyTracks)
        {
            if (track.Resolve(GameObject) is not { } target)
                continue;
            var property = track.Property;
            float was = PropertyWriter.Read(target, property);
            if (!float.IsNaN(was))
                restore.Add(() => PropertyWriter.Write(target, property, was));
        }
    }

    private void Restore()
    {
        // Later tracks were applied last, so undo them first.
        for (int i = restore.Count - 1; i >= 0; i--)
            restore[i]();
        restore.Clear();
    }
}
