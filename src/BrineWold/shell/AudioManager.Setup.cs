using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;

namespace BrineWold.Shell;

public partial class AudioManager
{
    /// <summary>Mixer group of the music channel, behind "MusicVolume".</summary>
    public const string MusicGroup = "Music";

    /// <summary>Mixer group of the effect and button channels, behind "SFXVolume".</summary>
    public const string SfxGroup = "SFX";

    /// <summary>Mixer group of the character voices, behind "CharacterSoundVolume".</summary>
    public const string CharacterSoundGroup = "CharacterSound";

    /// <summary>
    /// Makes the three groups under Master and exposes their volume parameters. The mixer
    /// outlives scenes, so every scene calls this again and gets the same groups back.
    /// </summary>
    public static (AudioMixerGroup music, AudioMixerGroup sfx, AudioMixerGroup characterSound) SetupMixer(AudioMixer mixer)
    {
        var music = mixer.CreateGroup(MusicGroup);
        var sfx = mixer.CreateGroup(SfxGroup);
        var voice = mixer.CreateGroup(CharacterSoundGroup);
        mixer.ExposeParameter(MIXER_MUSIC, music);
        mixer.ExposeParameter(MIXER_SFX, sfx);
        mixer.ExposeParameter(MIXER_CSOUND, voice);
        return (music, sfx, voice);
    }

    /// <summary>
    /// Adds an audio manager to <paramref name="owner"/> with its four channels as children
    /// ("BGM", "SFX", "ButtonSFX", "CSound"), routed to the runtime's mixer. Music loops.
    /// </summary>
    public static AudioManager Create(GameObject owner)
    {
        var (music, sfx, voice) = SetupMixer(owner.Runtime.Audio);
        var manager = owner.AddComponent<AudioManager>();
        manager.mixer = owner.Runtime.Audio;
        manager.bgmSource = Channel(owner, "BGM", music);
        manager.bgmSource.Loop = true;
        manager.SFXSource = Channel(owner, "SFX", sfx);
        manager.buttonSFXSource = Channel(owner, "ButtonSFX", sfx);
        manager.CSoundSource = Channel(owner, "CSound", voice);
        return manager;
    }

    private static AudioSource Channel(GameObject owner, string name, AudioMixerGroup group)
    {
        var source = owner.AddChild(name).AddComponent<AudioSource>();
        source.OutputGroup = group;
        return source;
    }
}
