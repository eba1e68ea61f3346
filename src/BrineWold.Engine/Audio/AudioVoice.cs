namespace BrineWold.Engine.Audio;

/// <summary>
/// One playback channel as the mixer sees it: a main clip with its cursor, and the one-shots
/// playing beside it. <see cref="AudioSource"/> is its component face. Every change
/// from the main thread and every render take the voice's lock, so a render never sees a
/// half-made change.
/// </summary>
internal sealed class AudioVoice
{
    private readonly object _gate = new();
    private AudioClip? _clip;
    private double _position;          // in frames of the main clip
    private bool _mainPlaying;
    private bool _paused;
    private OneShot[] _oneShots = new OneShot[4];
    private int _oneShotCount;
    private float _volume = 1f;

    private struct OneShot
    {
        public AudioClip Clip;
        public double Position;
        public float Scale;
    }

    /// <summary>The main clip; changing it stops the main clip (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            lock (_gate)
            {
                if (ReferenceEquals(_clip, value))
                    return;
                _clip = value;
                _mainPlaying = false;
                _position = 0;
            }
        }
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Linear volume in [0, 1]; NaN is ignored.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsNaN(value))
                _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>The group the voice feeds; null means Master.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>True while the main clip or any one-shot sounds (a paused voice does not).</summary>
    public bool IsPlaying
    {
        get
        {
            lock (_gate)
                return !_paused && (_mainPlaying || _oneShotCount > 0);
        }
    }

    public bool IsPaused
    {
        get
        {
            lock (_gate)
                return _paused;
        }
    }

    /// <summary>Playback position of the main clip in seconds.</summary>
    public float Time
    {
        get
        {
            lock (_gate)
                return _clip == null ? 0f : (float)(_position / _clip.SampleRate);
        }
        set
        {
            lock (_gate)
            {
                if (_clip == null || !float.IsFinite(value))
                    return;
                double frames = (double)value * _clip.SampleRate;
                _position = Math.Clamp(frames, 0, Math.Max(0, _clip.FrameCount - 1));
            }
        }
    }

    /// <summary>Starts the main clip from its beginning; does nothing without a clip.</summary>
    public void Play()
    {
        lock (_gate)
        {
            _paused = false;
            if (_clip == null || _clip.FrameCount == 0)
            {
                _mainPlaying = false;
                return;
            }
            _position = 0;
            _mainPlaying = true;
        }
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            _mainPlaying = false;
            _paused = false;
            _position = 0;
            Array.Clear(_oneShots, 0, _oneShotCount);
            _oneShotCount = 0;
        }
    }

    public void Pause()
    {
        lock (_gate)
            _paused = true;
    }

    public void UnPause()
    {
        lock (_gate)
            _paused = false;
    }

    /// <summary>Plays a clip once beside the main clip, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.FrameCount == 0)
            return;
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f;
        lock (_gate)
        {
            if (_oneShotCount == _oneShots.Length)
                Array.Resize(ref _oneShots, _oneShots.Length * 2);
            _oneShots[_oneShotCount++] = new OneShot { Clip = clip, Position = 0, Scale = scale };
        }
    }

    /// <summary>Adds this voice into the output and advances it. Called by the mixer only.</summary>
    internal void Render(Span<float> output, int outputRate)
    {
        lock (_gate)
        {
            if (_paused || (!_mainPlaying && _oneShotCount == 0))
                return;

            float gain = Mute ? 0f : _volume * (OutputGroup?.EffectiveGain ?? 1f);
            int frames = output.Length / 2;

            if (_mainPlaying && _clip != null)
                _mainPlaying = Mix(output, frames, _clip, ref _position, outputRate, gain, Loop);

            int kept = 0;
            for (int i = 0; i < _oneShotCount; i++)
            {
                ref var shot = ref _oneShots[i];
                if (Mix(output, frames, shot.Clip, ref shot.Position, outputRate, gain * shot.Scale, loop: false))
                    _oneShots[kept++] = shot;
            }
            Array.Clear(_oneShots, kept, _oneShotCount - kept);
            _oneShotCount = kept;
        }
    }

    /// <summary>
    /// Adds <paramref name="frames"/> output frames of a clip, resampled linearly from its own
    /// rate, and moves the cursor on. Returns false once a non-looping clip has run out.
    /// </summary>
    private static bool Mix(Span<float> output, int frames, AudioClip clip, ref double position, int outputRate, float gain, bool loop)
    {
        float[] data = clip.Data;
        int count = clip.FrameCount;
        int channels = clip.Channels;
        double step = (double)clip.SampleRate / outputRate;
        double pos = position;

        if (gain <= 0f)
        {
            // Silent (muted, or a group at -80 dB): time still passes.
            pos += step * frames;
        }
        else
        {
            for (int f = 0; f < frames; f++)
            {
                if (pos >= count)
                {
                    if (!loop)
                        break;
                    pos %= count;
                }
                int i = (int)pos;
                float t = (float)(pos - i);
                int j = i + 1;
                if (j >= count)
                    j = loop ? 0 : i;

                float left, right;
                if (channels == 1)
                {
                    float a = data[i];
                    left = right = a + (data[j] - a) * t;
                }
                else
                {
                    int ia = i * 2, ja = j * 2;
                    float al = data[ia], ar = data[ia + 1];
                    left = al + (data[ja] - al) * t;
                    right = ar + (data[ja + 1] - ar) * t;
                }
                output[2 * f] += left * gain;
                output[2 * f + 1] += right * gain;
                pos += step;
            }
        }

        if (pos >= count)
        {
            if (!loop)
            {
                position = count;
                return false;
            }
            pos %= count;
        }
        position = pos;
        return true;
    }
}
