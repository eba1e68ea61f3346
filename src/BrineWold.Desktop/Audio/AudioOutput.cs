using BrineWold.Engine.Audio;
using BrineWold.Engine.Platform;
using Microsoft.Xna.Framework.Audio;

namespace BrineWold.Desktop.Audio;

/// <summary>
/// Keeps the engine mixer's PCM flowing into the sound card. Each frame tops the device queue up to about
/// 50 ms with 10 ms chunks: short enough that a button click is heard at once, long enough that an uneven
/// frame does not starve the device. Without a sound device (a server, a CI machine) the game runs silent.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    public const int ChunkMilliseconds = 10;
    public const int TargetLatencyMilliseconds = 50;

    private readonly AudioMixer _mixer;
    private readonly DynamicSoundEffectInstance? _instance;
    private readonly float[] _mix;
    private readonly byte[] _pcm;
    private readonly int _targetChunks;

    public AudioOutput(AudioMixer mixer, ILog log)
    {
        _mixer = mixer;
        int frames = mixer.SampleRate * ChunkMilliseconds / 1000;
        _mix = new float[frames * 2];
        _pcm = new byte[frames * 2 * sizeof(short)];
        _targetChunks = TargetLatencyMilliseconds / ChunkMilliseconds;

        try
        {
            _instance = new DynamicSoundEffectInstance(mixer.SampleRate, AudioChannels.Stereo);
            Pump();
            _instance.Play();
            log.Info($"Audio: {mixer.SampleRate} Hz stereo, about {TargetLatencyMilliseconds} ms ahead");
        }
        catch (Exception e)
        {
            // NoAudioHardwareException in the ordinary case; a broken driver may throw anything, and none of it
            // is worth stopping the game for.
            _instance?.Dispose();
            _instance = null;
            log.Info($"Audio: no sound device, the game runs silent ({e.GetType().Name}: {FirstLine(e.Message)})");
        }
    }

    public bool IsSilent => _instance is null;

    /// <summary>Renders and queues chunks until about <see cref="TargetLatencyMilliseconds"/> of sound is waiting.</summary>
    public void Pump()
    {
        if (_instance is null) return;
        // Bounded, so a device that never drains cannot hold the frame.
        for (int i = 0; i < _targetChunks && _instance.PendingBufferCount < _targetChunks; i++)
        {
            _mixer.Render(_mix);
            PcmConverter.ToPcm16(_mix, _pcm);
            _instance.SubmitBuffer(_pcm, 0, _pcm.Length);
        }
    }

    public void Dispose()
    {
        if (_instance is null) return;
        _instance.Stop();
        _instance.Dispose();
    }

    private static string FirstLine(string message)
    {
        int newline = message.IndexOf('\n');
        return (newline >= 0 ? message[..newline] : message).Trim();
    }
}
