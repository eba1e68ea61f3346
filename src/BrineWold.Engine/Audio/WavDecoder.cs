using BrineWold.Engine.Platform;
using System.Buffers.Binary;

namespace BrineWold.Engine.Audio;

/// <summary>
/// Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and IEEE float of 32 or 64 bits,
/// mono or stereo, plain or in the extensible header. A data chunk that claims more bytes than
/// the file holds (a recorder stopped early) plays what is there.
/// </summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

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
            return Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            log.Error($"Audio: cannot decode WAV \"{path}\": {e.Message}");
            return null;
        }
    }

    /// <summary>Decodes WAV bytes; throws <see cref="InvalidDataException"/> when they are not a WAV we can play.</summary>
    public static AudioClip Decode(ReadOnlySpan<byte> file, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");

        Format? format = null;
        ReadOnlySpan<byte> data = default;
        bool haveData = false;

        int offset = 12;
        while (offset + 8 <= file.Length)
        {
            var id = file.Slice(offset, 4);
            uint declared = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
            int start = offset + 8;
            int size = (int)Math.Min(declared, (uint)(file.Length - start));

            if (id.SequenceEqual("fmt "u8))
                format = ReadFormat(file.Slice(start, size));
            else if (id.SequenceEqual("data"u8) && !haveData)
            {
                data = file.Slice(start, size);
                haveData = true;
            }

            // Chunks are word aligned; an odd size is followed by a pad byte.
            long next = (long)start + declared + (declared & 1);
            if (next > file.Length)
                break;
            offset = (int)next;
        }

        if (format is not { } fmt)
            throw new InvalidDataException("no format chunk");
        if (!haveData)
            throw new InvalidDataException("no data chunk");

        return new AudioClip(name, fmt.SampleRate, fmt.Channels, ReadSamples(data, fmt));
    }

    private readonly record struct Format(ushort Tag, int Channels, int SampleRate, int BlockAlign, int BitsPerSample);

    private static Format ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16)
            throw new InvalidDataException("format chunk too short");

        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);

        if (tag == FormatExtensible)
        {
            // The real format is the first two bytes of the sub-format GUID.
            if (chunk.Length < 40)
                throw new InvalidDataException("extensible format chunk too short");
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }

        if (tag != FormatPcm && tag != FormatFloat)
            throw new InvalidDataException($"unsupported sample format {tag} (only PCM and float)");
        if (channels is < 1 or > 2)
            throw new InvalidDataException($"unsupported channel count {channels} (mono or stereo only)");
        if (sampleRate is 0 or > 768000)
            throw new InvalidDataException($"unsupported sample rate {sampleRate}");
        bool supported = tag == FormatPcm ? bits is 8 or 16 or 24 or 32 : bits is 32 or 64;
        if (!supported)
            throw new InvalidDataException($"unsupported {(tag == FormatPcm ? "PCM" : "float")} sample size {bits} bits");

        int frameBytes = channels * bits / 8;
        // Some writers leave the block alignment 0 or too small; the sample size is what counts.
        if (blockAlign < frameBytes)
            blockAlign = frameBytes;
        return new Format(tag, channels, (int)sampleRate, blockAlign, bits);
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> data, Format fmt)
    {
        int bytes = fmt.BitsPerSample / 8;
        int frames = data.Length / fmt.BlockAlign;
        var samples = new float[frames * fmt.Channels];

        if (fmt.BlockAlign == fmt.Channels * bytes)
        {
            // Packed frames (every file we ship): one pass over the samples, format chosen once.
            Convert(data[..(samples.Length * bytes)], samples, fmt.Tag, fmt.BitsPerSample);
            return samples;
        }

        for (int f = 0; f < frames; f++)
        {
            var frame = data.Slice(f * fmt.BlockAlign, fmt.Channels * bytes);
            Convert(frame, samples.AsSpan(f * fmt.Channels, fmt.Channels), fmt.Tag, fmt.BitsPerSample);
        }
        return samples;
    }

    private static void Convert(ReadOnlySpan<byte> src, Span<float> dst, ushort tag, int bits)
    {
        if (tag == FormatFloat)
        {
            if (bits == 32)
                for (int i = 0; i < dst.Length; i++)
                    dst[i] = BinaryPrimitives.ReadSingleLittleEndian(src[(i * 4)..]);
            else
                for (int i = 0; i < dst.Length; i++)
                    dst[i] = (float)BinaryPrimitives.ReadDoubleLittleEndian(src[(i * 8)..]);
            return;
        }

        switch (bits)
        {
            case 8:
                // 8-bit WAV is unsigned around 128.
                for (int i = 0; i < dst.Length; i++)
                    dst[i] = (src[i] - 128) / 128f;
                break;
            case 16:
                for (int i = 0; i < dst.Length; i++)
                    dst[i] = BinaryPrimitives.ReadInt16LittleEndian(src[(i * 2)..]) / 32768f;
                break;
            case 24:
                for (int i = 0; i < dst.Length; i++)
                {
                    int b = i * 3;
                    int value = (src[b] | (src[b + 1] << 8) | (src[b + 2] << 16)) << 8 >> 8;
                    dst[i] = value / 8388608f;
                }
                break;
            default:
                for (int i = 0; i < dst.Length; i++)
                    dst[i] = BinaryPrimitives.ReadInt32LittleEndian(src[(i * 4)..]) / 2147483648f;
                break;
        }
    }
}
