using BrineWold.Engine.Core;

namespace BrineWold.Engine.Audio;

/// <summary>
/// A playback channel on an object: a main clip (Play, Stop, Pause, Loop) and one-shots
/// beside it, routed to a mixer group. It sounds only while its object is active and the
/// component enabled: disabling or destroying it stops everything it plays. Playback
/// advances as the host renders the mixer, so a clip that has run out stops counting as
/// playing after the frame that rendered its end.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioVoice voice = new();
    private AudioMixer? mixer;

    /// <summary>The main clip. Changing it stops the main clip; one-shots play on.</summary>
    public AudioClip? Clip
    {
        get => voice.Clip;
        set => voice.Clip = value;
    }

    public bool Loop
    {
        get => voice.Loop;
        set => voice.Loop = value;
    }

    /// <summary>Linear volume in [0, 1].</summary>
    public float Volume
    {
        get => voice.Volume;
        set => voice.Volume = value;
    }

    /// <summary>Silences the source while time goes on.</summary>
    public bool Mute
    {
        get => voice.Mute;
        set => voice.Mute = value;
    }

    /// <summary>The mixer group it feeds; null feeds Master.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => voice.OutputGroup;
        set => voice.OutputGroup = value;
    }

    /// <summary>Play the clip each time the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip or a one-shot sounds; false while paused.</summary>
    public bool IsPlaying => voice.IsPlaying;

    /// <summary>Position of the main clip in seconds.</summary>
    public float Time
    {
        get => voice.Time;
        set => voice.Time = value;
    }

    /// <summary>Starts the main clip from its beginning. A disabled source stays silent.</summary>
    public void Play()
    {
        if (IsActiveAndEnabled)
            voice.Play();
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop() => voice.Stop();

    public void Pause() => voice.Pause();

    public void UnPause() => voice.UnPause();

    /// <summary>Plays a clip once beside the main clip without interrupting it. Nothing for a null clip.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip != null && IsActiveAndEnabled)
            voice.PlayOneShot(clip, volumeScale);
    }

    protected override void OnEnable()
    {
        mixer = Runtime.Audio;
        mixer.Register(voice);
        if (PlayOnAwake)
            voice.Play();
    }

    protected override void OnDisable()
    {
        voice.Stop();
        mixer?.Unregister(voice);
    }

    protected override void OnDestroy()
    {
        voice.Stop();
        mixer?.Unregister(voice);
        mixer = null;
    }

    protected override void OnCloned(Component original)
    {
        // A copy shares nothing that plays: same settings, its own channel, silent until played.
        var from = ((AudioSource)original).voice;
        voice = new AudioVoice
        {
            Clip = from.Clip,
            Loop = from.Loop,
            Volume = from.Volume,
            Mute = from.Mute,
            OutputGroup = from.OutputGroup,
        };
        mixer = null;
    }
}
