namespace BrineWold.Shell;

/// <summary>
/// One volume setting: its preference key, first-run value and the slider's range. The
/// settings panel builds its sliders from these, and the audio manager clamps stored values
/// into them so a damaged preference never reaches the mixer.
/// </summary>
public sealed record VolumeRange(string Key, float Default, float Min, float Max)
{
    /// <summary>The quietest the mixer is ever set: effectively silent.</summary>
    public const float FloorDecibels = -80f;

    public static readonly VolumeRange Music = new(AudioManager.MusicVolumeKey, 0.5f, 0f, 1f);
    public static readonly VolumeRange Sfx = new(AudioManager.SfxVolumeKey, 1f, 0f, 1f);
    public static readonly VolumeRange CSound = new(AudioManager.CSoundVolumeKey, 2f, 0f, 2f);

    /// <summary>The value clamped into the range; NaN gives the first-run value.</summary>
    public float Clamp(float value) =>
        float.IsNaN(value) ? Default : Math.Clamp(value, Min, Max);
}
