using BrineWold.Engine.Platform;

namespace BrineWold.Engine.Audio;

/// <summary>Picks the decoder for a sound file by its extension.</summary>
public static class AudioClipLoader
{
    /// <summary>The extensions we can decode, in the order a path without one is tried.</summary>
    public static IReadOnlyList<string> Extensions { get; } = [".ogg", ".wav"];

    /// <summary>
    /// Decodes a .wav or .ogg file; anything else, or a file that fails to decode, logs one line
    /// naming the path and gives null.
    /// </summary>
    public static AudioClip? Load(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        string extension = Path.GetExtension(path);
        if (extension.Equals(".wav", StringComparison.OrdinalIgnoreCase))
            return WavDecoder.Load(path, log);
        if (extension.Equals(".ogg", StringComparison.OrdinalIgnoreCase))
            return OggDecoder.Load(path, log);
        log.Error($"Audio: cannot decode \"{path}\": unknown sound file type");
        return null;
    }
}
