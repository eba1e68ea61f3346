namespace BrineWold.Engine.Audio;

/// <summary>
/// The software mixer: a tree of groups under Master, decibel parameters bound to group
/// levels, and the playing voices. The host pulls interleaved stereo at 48 kHz through
/// <see cref="Render"/>; the game changes sources on the main thread. One lock keeps the
/// two apart; rendering allocates nothing.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 48000;

    private readonly object _gate = new();
    private readonly List<AudioVoice> _voices = new();
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    public AudioMixer(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The output rate must be positive.");
        SampleRate = sampleRate;
        Master = new AudioMixerGroup(this, "Master", null);
    }

    /// <summary>Output frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>The output is always interleaved stereo.</summary>
    public int Channels => 2;

    public AudioMixerGroup Master { get; }

    /// <summary>Exposed parameter names, in no particular order.</summary>
    public IEnumerable<string> ParameterNames
    {
        get
        {
            lock (_gate)
                return _parameters.Keys.ToArray();
        }
    }

    /// <summary>
    /// The group of that name under <paramref name="parent"/> (Master when null), created on
    /// first use. Scenes set up their routing every time they load while the mixer lives on,
    /// so asking again hands back the same group.
    /// </summary>
    public AudioMixerGroup CreateGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        parent ??= Master;
        if (!ReferenceEquals(parent.Mixer, this))
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));

        lock (_gate)
        {
            foreach (var child in parent.Children)
                if (child.Name == name)
                    return child;
            var group = new AudioMixerGroup(this, name, parent);
            parent.AddChild(group);
            return group;
        }
    }

    /// <summary>The first group of that name, searching from Master down; null if none.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        lock (_gate)
            return Find(Master, name);

        static AudioMixerGroup? Find(AudioMixerGroup group, string name)
        {
            if (group.Name == name)
                return group;
            foreach (var child in group.Children)
                if (Find(child, name) is { } found)
                    return found;
            return null;
        }
    }

    /// <summary>Binds a named decibel parameter to a group's level (rebinding replaces).</summary>
    public void ExposeParameter(string name, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(group);
        if (!ReferenceEquals(group.Mixer, this))
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        lock (_gate)
            _parameters[name] = group;
    }

    /// <summary>
    /// Sets an exposed parameter in decibels. Returns false when the name is not exposed or the
    /// value is NaN or plus infinity (the parameter then keeps its last good value). Minus
    /// infinity is silence; levels are clamped to [-80, +20] dB.
    /// </summary>
    public bool SetFloat(string name, float decibels)
    {
        lock (_gate)
        {
            return _parameters.TryGetValue(name, out var group) && group.TrySetVolume(decibels);
        }
    }

    /// <summary>Reads an exposed parameter in decibels; false (and 0) when it is not exposed.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        lock (_gate)
        {
            if (_parameters.TryGetValue(name, out var group))
            {
                decibels = group.VolumeDb;
                return true;
            }
        }
        decibels = 0f;
        return false;
    }

    /// <summary>
    /// Mixes every playing voice into <paramref name="interleavedStereo"/> (overwriting it) and
    /// advances them by the number of frames it holds. The output is always finite and within
    /// [-1, 1].
    /// </summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / 2;
        if (frames == 0)
            return;
        var output = interleavedStereo[..(frames * 2)];

        lock (_gate)
        {
            // A voice may finish here; it stays registered (its source still owns it) and
            // simply renders nothing until it is played again.
            for (int i = 0; i < _voices.Count; i++)
                _voices[i].Render(output, SampleRate);
        }

        for (int i = 0; i < output.Length; i++)
        {
            // A broken clip or a runaway level must never reach the speakers as NaN or a
            // full-scale blast: non-finite samples become silence, the rest is hard-clipped.
            float sample = output[i];
            output[i] = float.IsFinite(sample) ? Math.Clamp(sample, -1f, 1f) : 0f;
        }
    }

    /// <summary>Number of voices the mixer knows about (playing or not).</summary>
    internal int VoiceCount
    {
        get
        {
            lock (_gate)
                return _voices.Count;
        }
    }

    internal void Register(AudioVoice voice)
    {
        lock (_gate)
        {
            if (!_voices.Contains(voice))
                _voices.Add(voice);
        }
    }

    internal void Unregister(AudioVoice voice)
    {
        lock (_gate)
            _voices.Remove(voice);
    }
}
