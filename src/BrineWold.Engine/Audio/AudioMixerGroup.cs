namespace BrineWold.Engine.Audio;

/// <summary>
/// A bus in the mixer tree. A voice routed here is scaled by this group's gain and by the
/// gain of every group above it up to Master.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> _children = new();
    private float _volumeDb;
    private float _gain = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixer Mixer { get; }

    /// <summary>The group this one feeds; null for Master.</summary>
    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => _children;

    /// <summary>
    /// The group's own level in decibels (0 = gain 1). NaN and plus infinity are ignored and the
    /// last good level stays; minus infinity and anything at or below -80 dB silence the group.
    /// </summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set => TrySetVolume(value);
    }

    /// <summary>The group's own linear gain, from <see cref="VolumeDb"/>.</summary>
    public float Gain => _gain;

    /// <summary>Gain of this group times the gain of every group above it.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = 1f;
            for (var group = this; group != null; group = group.Parent)
                gain *= group._gain;
            return gain;
        }
    }

    internal bool TrySetVolume(float decibels)
    {
        if (!Decibels.TrySanitize(decibels, out float level))
            return false;
        _volumeDb = level;
        // One float store: the mixer thread sees either the old gain or the new one.
        _gain = Decibels.ToGain(level);
        return true;
    }

    internal void AddChild(AudioMixerGroup child) => _children.Add(child);

    internal bool IsUnder(AudioMixerGroup ancestor)
    {
        for (var group = this; group != null; group = group.Parent)
            if (ReferenceEquals(group, ancestor))
                return true;
        return false;
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";
}
