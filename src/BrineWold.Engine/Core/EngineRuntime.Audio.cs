using BrineWold.Engine.Audio;

namespace BrineWold.Engine.Core;

public sealed partial class EngineRuntime
{
    /// <summary>The software mixer every audio source plays into; the host pulls its PCM.</summary>
    public AudioMixer Audio { get; private set; } = null!;

    partial void InitialiseSubsystems()
    {
        Audio = new AudioMixer();
        Resources.Register<AudioClip>(AudioClipLoader.Extensions.ToArray(), (file, _) => AudioClipLoader.Load(file, Log));
    }
}
