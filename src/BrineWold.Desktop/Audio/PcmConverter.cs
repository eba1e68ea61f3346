/*
 * Converts each float sample to two bytes in a buffer the caller supplies.
 */
using System.Buffers.Binary;

namespace BrineWold.Desktop.Audio;

/// <summary>Float samples in [-1, 1] to the little-endian 16-bit PCM the sound device takes.</summary>
public static class PcmConverter
{
    public static void ToPcm16(ReadOnlySpan<float> samples, Span<byte> pcm)
    {
        if (pcm.Length < samples.Length * 2)
            throw new ArgumentException("The PCM buffer is too small for the samples.", nameof(pcm));
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // Math.Clamp lets NaN through, so non-finite samples become silence first.
            if (!float.IsFinite(s)) s = 0;
            // -1 gives -32767, and 0.5 gives 16383.5, which rounds to the even 16384.
            int value = (int)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(pcm.Slice(i * 2, 2), (short)value);
        }
    }
}
