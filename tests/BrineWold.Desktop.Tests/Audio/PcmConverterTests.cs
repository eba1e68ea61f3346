/*
 * Pins down how ToPcm16 scales, rounds and clips float samples, and that it checks the size of the
 * output buffer.
 */
using BrineWold.Desktop.Audio;

namespace BrineWold.Desktop.Tests.Audio;

public class PcmConverterTests
{
    /// <summary>
    /// Half of 32767 is 16383.5, so 16384 shows rounding, not truncation.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]          // out of range is clipped, not wrapped around
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]       // a broken sample is silence
    [InlineData(float.PositiveInfinity, 0)]
    public void Samples_become_little_endian_16_bit(float sample, short expected)
    {
        var pcm = new byte[2];

        PcmConverter.ToPcm16([sample], pcm);

        Assert.Equal(expected, BitConverter.ToInt16(pcm));
    }

    [Fact]
    public void A_buffer_too_small_is_refused()
    {
        // Two samples need four bytes; three is one short.
        Assert.Throws<ArgumentException>(() => PcmConverter.ToPcm16([0f, 0f], new byte[3]));
    }
}
