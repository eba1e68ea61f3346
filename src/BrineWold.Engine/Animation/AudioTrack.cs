using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;

namespace BrineWold.Engine.Animation;

/// <summary>Starts clips on an <see cref="AudioSource"/> as playback passes their start times.</summary>
public sealed class AudioTrack : BoundTrack
{
    private readonly List<(float Start, AudioClip Clip, float VolumeScale)> _clips = new();

    /// <summary>The source on the object at <paramref name="path"/> below the timeline's object.</summary>
    public AudioTrack(string path) : base(path) { }

    public AudioTrack(AudioSource source) : base(source.GameObject) { }

    public IReadOnlyList<(float Start, AudioClip Clip, float VolumeScale)> Clips => _clips;

    public float EndTime => _clips.Count == 0 ? 0f : _clips.Max(c => c.Start + c.Clip.Length);

    public AudioTrack AddClip(float start, AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(start) || start < 0)
            throw new ArgumentOutOfRangeException(nameof(start), start, "Start times are finite and not negative.");
        int i = _clips.Count;
        while (i > 0 && _clips[i - 1].Start > start)
            i--;
        _clips.Insert(i, (start, clip, volumeScale));
        return this;
    }
}
