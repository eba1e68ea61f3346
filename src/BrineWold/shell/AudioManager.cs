using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;

namespace BrineWold.Shell;

/// <summary>
/// The scene's one sound player: music, effects, button sounds and character voices, each on
/// its own channel, fed into the mixer. At scene start it applies the three stored volumes.
/// </summary>
public partial class AudioManager : Component
{
    public const string MIXER_MUSIC = "MusicVolume";
    public const string MIXER_SFX = "SFXVolume";
    public const string MIXER_CSOUND = "CharacterSoundVolume";

    public const string MusicVolumeKey = "musicVolume";
    public const string SfxVolumeKey = "sfxVolume";
    public const string CSoundVolumeKey = "cSoundVolume";
    public const string CanVibrateKey = "canVibrate";

    /// <summary>The scene's audio manager; the settings panel reads the volumes and the mixer through it.</summary>
    public static AudioManager? instance;

    public float musicVolume;
    public float sfxVolume;
    public float cSoundVolume;
    public AudioMixer? mixer;
    internal AudioSource? SFXSource;
    internal AudioSource? buttonSFXSource;
    internal AudioSource? bgmSource;
    public AudioSource? CSoundSource;

    protected override void Awake()
    {
        if (!LiveInstance.IsLive(instance, Runtime))
            instance = this;
    }

    protected override void Start()
    {
        LoadMusic();
        LoadSFX();
        LoadCSound();
        if (!Runtime.Prefs.HasKey(CanVibrateKey))
            Runtime.Prefs.SetInt(CanVibrateKey, 1);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    private void LoadMusic() => musicVolume = ApplyStoredVolume(VolumeRange.Music, MIXER_MUSIC);

    private void LoadSFX() => sfxVolume = ApplyStoredVolume(VolumeRange.Sfx, MIXER_SFX);

    private void LoadCSound() => cSoundVolume = ApplyStoredVolume(VolumeRange.CSound, MIXER_CSOUND);

    /// <summary>Plays a music clip from its start; nothing given changes nothing.</summary>
    public void PlayMusic(AudioClip? musicName)
    {
        if (musicName is null || bgmSource is null)
            return;
        if (bgmSource.IsPlaying)
            bgmSource.Stop();
        bgmSource.Clip = musicName;
        bgmSource.Play();
    }

    /// <summary>Plays a sound effect once, cutting off the one before.</summary>
    public void PlaySFX(AudioClip? sfxName) => PlayOnce(SFXSource, sfxName);

    /// <summary>Plays a character voice once, cutting off the one before.</summary>
    public void PlayCSound(AudioClip? npcVoice) => PlayOnce(CSoundSource, npcVoice);

    /// <summary>Plays a button sound; each one cuts off the previous.</summary>
    public void PlayButtonSFX(AudioClip? sfxName)
    {
        if (sfxName is null || buttonSFXSource is null)
            return;
        if (buttonSFXSource.IsPlaying)
            buttonSFXSource.Stop();
        buttonSFXSource.PlayOneShot(sfxName, 1f);
    }

    public void StopCSound() => CSoundSource?.Stop();

    public void StopSfx() => SFXSource?.Stop();

    public void StopBGM() => bgmSource?.Stop();

    /// <summary>
    /// Decibels for a stored volume at scene start: 0 and 0.0001 (and anything below) are the
    /// −80 dB floor, everything else 40 × log10(v), so 2.0 is about +12 dB.
    /// </summary>
    public static float VolumeToDecibels(float volume)
    {
        if (!(volume > 0.0001f))
            return VolumeRange.FloorDecibels;
        if (float.IsPositiveInfinity(volume))
            return 40f * MathF.Log10(float.MaxValue);
        return 40f * MathF.Log10(volume);
    }

    private static void PlayOnce(AudioSource? channel, AudioClip? clip)
    {
        if (clip is null || channel is null)
            return;
        if (channel.IsPlaying)
        {
            if (ReferenceEquals(channel.Clip, clip))
                return;
            channel.Stop();
        }
        channel.PlayOneShot(clip, 1f);
    }
}
