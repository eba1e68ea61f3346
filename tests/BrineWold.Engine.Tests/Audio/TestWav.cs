/*
 * Builds complete WAV files in memory as byte arrays. Build turns float samples into PCM or
 * floating-point data of the chosen width and hands the bytes to Wrap, which adds the RIFF header,
 * an unrelated chunk, the format chunk and the data chunk. Wrap can also be called directly with
 * raw bytes, for instance to declare a data size that differs from what is written.
 */
using System.Buffers.Binary;

namespace BrineWold.Engine.Tests.Audio;

/// <summary>Writes small WAV files for the decoder tests, independently of the decoder.</summary>
internal static class TestWav
{
    public const ushort Pcm = 1;
    public const ushort Float = 3;

    /// <summary>
    /// PCM samples are expected in -1 to 1 and scaled so that 1 becomes the largest code. 8-bit
    /// data is unsigned around 128: 1 gives 255, 0 gives 128 and -1 gives 1.
    /// </summary>
    public static byte[] Build(ushort format, int channels, int sampleRate, int bits, float[] samples, bool extensible = false)
    {
        int bytes = bits / 8;
        var data = new byte[samples.Length * bytes];
        for (int i = 0; i < samples.Length; i++)
        {
            var dst = data.AsSpan(i * bytes, bytes);
            float s = samples[i];
            // A float format with a width other than 32 is written as an 8-byte double, so it
            // needs bits = 64; a narrower slice makes the write throw.
            if (format == Float && bits == 32)
                BinaryPrimitives.WriteSingleLittleEndian(dst, s);
            else if (format == Float)
                BinaryPrimitives.WriteDoubleLittleEndian(dst, s);
            else if (bits == 8)
                dst[0] = (byte)Math.Clamp((int)MathF.Round(s * 127f) + 128, 0, 255);
            else if (bits == 16)
                BinaryPrimitives.WriteInt16LittleEndian(dst, (short)MathF.Round(s * 32767f));
            else if (bits == 24)
            {
                // The three low bytes go out lowest first, and two's complement keeps the sign: -1
                // scales to -8388607 and is stored as 01 00 80.
                int v = (int)MathF.Round(s * 8388607f);
                dst[0] = (byte)v;
                dst[1] = (byte)(v >> 8);
                dst[2] = (byte)(v >> 16);
            }
            else
                BinaryPrimitives.WriteInt32LittleEndian(dst, (int)Math.Round(s * 2147483647.0));
        }
        return Wrap(format, channels, sampleRate, bits, data, extensible);
    }

    public static byte[] Wrap(ushort format, int channels, int sampleRate, int bits, byte[] data, bool extensible = false, uint? declaredDataSize = null)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // 40 is the 16 common bytes, a 2-byte extension size and the 22 extension bytes written
        // below.
        int fmtSize = extensible ? 40 : 16;
        w.Write("RIFF"u8);
        w.Write(0); // patched below
        w.Write("WAVE"u8);

        // An unrelated chunk first, with an odd size, to exercise the pad byte.
        w.Write("LIST"u8);
        w.Write(3);
        w.Write(new byte[] { 1, 2, 3, 0 });

        w.Write("fmt "u8);
        w.Write(fmtSize);
        // In the extensible form this tag only says that an extension follows; the real format is
        // written as the first two bytes of the sub-format identifier.
        w.Write(extensible ? (ushort)0xFFFE : format);
        w.Write((ushort)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(channels == 1 ? 4 : 3);
            w.Write(format);
            w.Write(new byte[] { 0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71 });
        }

        w.Write("data"u8);
        w.Write(declaredDataSize ?? (uint)data.Length);
        w.Write(data);
        // Chunks are padded to an even length, and the pad byte is not counted in the declared
        // size.
        if (data.Length % 2 == 1)
            w.Write((byte)0);
        w.Flush();

        var file = ms.ToArray();
        // The RIFF size leaves out its own 8 bytes of tag and length, and is known only once
        // everything is written.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        return file;
    }
}
