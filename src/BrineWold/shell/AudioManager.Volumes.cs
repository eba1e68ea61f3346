using BrineWold.Engine.Audio;

namespace BrineWold.Shell;

public partial class AudioManager
{
    /// <summary>
    /// Reads one stored volume (writing its first-run value when absent), mends a value that is
    /// of the wrong kind, not a number or outside the slider's range, and sets the mixer.
    /// </summary>
    private float ApplyStoredVolume(VolumeRange range, string parameter)
    {
        var prefs = Runtime.Prefs;
        if (!prefs.HasKey(range.Key))
            prefs.SetFloat(range.Key, range.Default);

        // NaN as the fallback tells a value of another kind (stored as text or integer) from a real one.
        var stored = prefs.GetFloat(range.Key, float.NaN);
        var value = range.Clamp(stored);
        if (!value.Equals(stored))
        {
            Runtime.Log.Error("preference \"" + range.Key + "\" held " + Describe(stored) + "; using " +
                              value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            prefs.SetFloat(range.Key, value);
        }
        mixer?.SetFloat(parameter, VolumeToDecibels(value));
        return value;
    }

    private static string Describe(float stored) =>
        float.IsNaN(stored) ? "no usable number" : stored.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
