/*
 * Feeds sound and broken WAV and Ogg files to the decoders and checks the clip or the log. Tests
 * write their bytes with Write into a temporary folder, load the file and then look at the result;
 * TestWav builds the WAV bytes, and the Ogg tests use a fixture beside the test binaries. The rule
 * they hold the loaders to is that an unreadable file gives null and one error line naming its
 * path, while a good one logs nothing. xUnit creates and disposes an instance for each case, so
 * log and folder start empty.
 */
using BrineWold.Engine.Platform;
using BrineWold.Engine.Audio;

namespace BrineWold.Engine.Tests.Audio;

public sealed class AudioDecoderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brinewold-audio-").FullName;
    private readonly MemoryLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Write(string fileName, byte[] bytes)
    {
        string path = Path.Combine(_dir, fileName);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Samples are interleaved: frame f of channel c sits at f * channels + c. Channel 0 gets 440
    /// Hz and channel 1 gets 660 Hz, so swapped channels would not compare equal. The peak of 0.8
    /// stays clear of clipping.
    /// </summary>
    private static float[] Sine(int channels, int frames, int sampleRate)
    {
        var s = new float[channels * frames];
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < channels; c++)
                s[f * channels + c] = 0.8f * MathF.Sin(2 * MathF.PI * (440 + 220 * c) * f / sampleRate);
        return s;
    }

    /// <summary>
    /// The tolerances follow the sample size. One 8-bit step is 1/128 and 1/64 allows two; one
    /// 16-bit step is 1/32768 and 1/16000 allows about two. 32-bit floats are stored as they are
    /// and must come back exactly.
    /// </summary>
    [Theory]
    [InlineData(TestWav.Pcm, 8, 1, false, 1f / 64)]
    [InlineData(TestWav.Pcm, 16, 2, false, 1f / 16000)]
    [InlineData(TestWav.Pcm, 24, 1, false, 1e-6f)]
    [InlineData(TestWav.Pcm, 32, 2, false, 1e-6f)]
    [InlineData(TestWav.Float, 32, 2, false, 0f)]
    [InlineData(TestWav.Float, 64, 1, false, 1e-7f)]
    [InlineData(TestWav.Pcm, 16, 2, true, 1f / 16000)]
    [InlineData(TestWav.Float, 32, 1, true, 0f)]
    public void Wav_round_trip_keeps_format_and_samples(ushort format, int bits, int channels, bool extensible, float tolerance)
    {
        const int rate = 22050;
        const int frames = 2205; // 0.1 s
        var source = Sine(channels, frames, rate);
        string path = Write("tone.wav", TestWav.Build(format, channels, rate, bits, source, extensible));

        var clip = WavDecoder.Load(path, _log);

        Assert.NotNull(clip);
        Assert.Empty(_log.Lines);
        Assert.Equal("tone", clip.Name);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(frames, clip.FrameCount);
        Assert.Equal(0.1f, clip.Length, 4);
        for (int i = 0; i < source.Length; i++)
            Assert.True(MathF.Abs(source[i] - clip.Samples[i]) <= tolerance, $"sample {i}: {source[i]} vs {clip.Samples[i]}");
    }

    [Fact]
    public void Wav_integer_extremes_map_to_full_scale()
    {
        // 16-bit: -32768 is exactly -1, 32767 just under +1; 8-bit is unsigned around 128.
        var pcm16 = TestWav.Wrap(TestWav.Pcm, 1, 8000, 16, [0x00, 0x80, 0xFF, 0x7F, 0x00, 0x00]);
        var pcm8 = TestWav.Wrap(TestWav.Pcm, 1, 8000, 8, [0, 128, 255]);

        var a = WavDecoder.Decode(pcm16, "a");
        var b = WavDecoder.Decode(pcm8, "b");

        // The bytes are little-endian, so 00 80 reads as -32768 and FF 7F as 32767, each divided
        // by 32768. For 8 bits, 128 is subtracted before dividing by 128, so 255 becomes 127/128.
        Assert.Equal([-1f, 32767f / 32768f, 0f], a.Samples.ToArray());
        Assert.Equal([-1f, 0f, 127f / 128f], b.Samples.ToArray());
    }

    [Fact]
    public void Wav_with_a_data_chunk_cut_short_plays_the_whole_frames_it_has()
    {
        // Declares 1000 bytes but holds 10: five 16-bit stereo frames would be 20, so 2 frames.
        var data = new byte[10];
        var file = TestWav.Wrap(TestWav.Pcm, 2, 8000, 16, data, declaredDataSize: 1000);

        var clip = WavDecoder.Load(Write("cut.wav", file), _log);

        Assert.NotNull(clip);
        // A frame takes 2 channels x 2 bytes = 4 bytes, so 10 bytes hold two frames and the 2
        // bytes left over are dropped.
        Assert.Equal(2, clip.FrameCount);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The first four are not complete WAV files; cutting 8 bytes off a file with no samples
    /// removes the id and size of its data chunk. The other four are well-formed but have a format,
    /// channel count, bit depth or rate that the decoder must refuse.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenWavs() => new()
    {
        { "empty", [] },
        { "not riff", "OggS and some more bytes here"u8.ToArray() },
        { "riff header only", "RIFF\0\0\0\0WAVE"u8.ToArray() },
        { "no data chunk", TestWav.Wrap(TestWav.Pcm, 1, 8000, 16, [])[..^8] },
        { "adpcm", TestWav.Wrap(2, 1, 8000, 4, new byte[8]) },
        { "six channels", TestWav.Wrap(TestWav.Pcm, 6, 8000, 16, new byte[24]) },
        { "12-bit", TestWav.Wrap(TestWav.Pcm, 1, 8000, 12, new byte[6]) },
        { "rate zero", TestWav.Wrap(TestWav.Pcm, 1, 0, 16, new byte[4]) },
    };

    [Theory]
    [MemberData(nameof(BrokenWavs))]
    public void Broken_wav_gives_null_and_logs_one_line_with_the_path(string label, byte[] bytes)
    {
        // The label serves the failure message alone; the file name is the same for each case.
        string path = Write("broken.wav", bytes);

        var clip = WavDecoder.Load(path, _log);

        Assert.True(clip == null, $"{label} decoded");
        var line = Assert.Single(_log.ErrorMessages);
        Assert.Contains(path, line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void Missing_file_gives_null_and_logs_the_path()
    {
        string path = Path.Combine(_dir, "nowhere.wav");

        // The same missing name is tried with both extensions, as each format must report the
        // failure with its own path.
        Assert.Null(AudioClipLoader.Load(path, _log));
        Assert.Null(AudioClipLoader.Load(Path.ChangeExtension(path, ".ogg"), _log));

        Assert.Equal(2, _log.ErrorMessages.Count);
        Assert.Contains(path, _log.ErrorMessages[0]);
        Assert.Contains(Path.ChangeExtension(path, ".ogg"), _log.ErrorMessages[1]);
    }

    [Fact]
    public void Ogg_fixture_decodes_to_a_stereo_tone()
    {
        // Made with oggenc -q 0 from a quarter second of 440 Hz (left) and 660 Hz (right) at 22.05 kHz.
        string path = Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone-stereo-22050.ogg");

        var clip = AudioClipLoader.Load(path, _log);

        Assert.NotNull(clip);
        Assert.Empty(_log.Lines);
        Assert.Equal("tone-stereo-22050", clip.Name);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        // The tone lasts a quarter of a second; the range allows 0.01 s either way.
        Assert.InRange(clip.Length, 0.24f, 0.26f);
        float peakLeft = 0, peakRight = 0;
        for (int f = 0; f < clip.FrameCount; f++)
        {
            // Left samples have even indices and right ones odd. Vorbis is lossy, so the peaks are
            // checked against a band and not an exact value.
            peakLeft = MathF.Max(peakLeft, MathF.Abs(clip.Samples[2 * f]));
            peakRight = MathF.Max(peakRight, MathF.Abs(clip.Samples[2 * f + 1]));
        }
        // Both channels carry the tone written at about 0.37 of full scale.
        Assert.InRange(peakLeft, 0.25f, 0.5f);
        Assert.InRange(peakRight, 0.25f, 0.5f);
    }

    /// <summary>
    /// The "random" bytes come from a formula, so each run sees the same ones. The last case begins
    /// with a valid Ogg capture pattern, so a check of the first four bytes would not be enough to
    /// reject it.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenOggs() => new()
    {
        { "empty", [] },
        { "random", Enumerable.Range(0, 512).Select(i => (byte)(i * 37 + 11)).ToArray() },
        { "a wav", TestWav.Build(TestWav.Pcm, 1, 8000, 16, new float[64]) },
        { "capture pattern then junk", "OggS"u8.ToArray().Concat(new byte[200]).ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenOggs))]
    public void Broken_ogg_gives_null_and_logs_one_line_with_the_path(string label, byte[] bytes)
    {
        string path = Write("broken.ogg", bytes);

        var clip = OggDecoder.Load(path, _log);

        Assert.True(clip == null, $"{label} decoded");
        Assert.Contains(path, Assert.Single(_log.ErrorMessages));
    }

    [Fact]
    public void Ogg_cut_inside_its_headers_gives_null_and_logs()
    {
        var whole = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone-stereo-22050.ogg"));
        // Unlike a WAV with shortened data, which still plays, a Vorbis stream cannot be decoded
        // before its headers are complete. Half of this short file ends inside them, so the result
        // must be null and not a shorter clip.
        string path = Write("half.ogg", whole[..(whole.Length / 2)]);

        var clip = OggDecoder.Load(path, _log);

        Assert.Null(clip);
        Assert.Contains(path, Assert.Single(_log.ErrorMessages));
    }
}
