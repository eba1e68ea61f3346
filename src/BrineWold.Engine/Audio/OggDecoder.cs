using BrineWold.Engine.Platform;
using NVorbis;

namespace BrineWold.Engine.Audio;

/// <summary>Decodes Ogg Vorbis files (mono or stereo) fully into PCM when they are loaded.</summary>
public static class OggDecoder
{
    /// <summary>
    /// Decodes the file at <paramref name="path"/>; on any failure logs one line naming the path
    /// and returns null. The clip is named after the file, without its extension.
    /// </summary>
    public static AudioClip? Load(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            using var stream = File.OpenRead(path);
            return Decode(stream, Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The Vorbis reader reports damaged streams with several exception types of its own
            // choosing; whatever it is, a sound that cannot be read means silence, not a crash.
            log.Error($"Audio: cannot decode OGG \"{path}\": {e.Message}");
            return null;
        }
    }

    /// <summary>Decodes a whole Ogg Vorbis stream; throws when it is not one we can play.</summary>
    public static AudioClip Decode(Stream stream, string name)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(name);

        using var reader = new VorbisReader(stream, closeOnDispose: false);
        int channels = reader.Channels;
        int rate = reader.SampleRate;
        if (channels is < 1 or > 2)
            throw new InvalidDataException($"unsupported channel count {channels} (mono or stereo only)");
        if (rate <= 0)
            throw new InvalidDataException($"unsupported sample rate {rate}");

        // The length in the stream is a hint (missing, or wildly wrong in a damaged file), so it
        // only sizes the first buffer, within reason; the buffer grows as the data turns out.
        const long MaxInitialSamples = 1 << 24;
        long hint = reader.TotalSamples;
        int capacity = hint > 0 ? (int)Math.Min(hint * channels, MaxInitialSamples) : rate * channels;
        var samples = new float[Math.Max(capacity, channels)];
        int count = 0;
        var chunk = new float[4096 * channels];
        int read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
        {
            if (count + read > samples.Length)
                Array.Resize(ref samples, Math.Max(samples.Length * 2, count + read));
            Array.Copy(chunk, 0, samples, count, read);
            count += read;
        }

        count -= count % channels;
        if (count != samples.Length)
            Array.Resize(ref samples, count);
        return new AudioClip(name, rate, channels, samples);
    }
}
