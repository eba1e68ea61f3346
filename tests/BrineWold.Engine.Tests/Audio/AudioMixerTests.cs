/*
 * Checks AudioMixer on its own, with clips synthesised in memory and the output compared with
 * values worked out by hand. The usual path is the Voice helper, which registers and plays a
 * voice, then an optional level change in decibels through an exposed parameter, then Render,
 * which returns interleaved stereo floats. Successive Render calls continue from where the last
 * one stopped, so the frame counts passed to them are what moves time forward. xUnit builds a new
 * instance of the class for each test, so no mixer state carries over. Expected timings count
 * output frames at 48 kHz.
 */
using BrineWold.Engine.Audio;

namespace BrineWold.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private readonly AudioMixer _mixer = new();

    /// <summary>
    /// A constant level makes the expected output plain arithmetic, whatever position the voice has
    /// reached. The length is given per channel, so the array holds frames * channels values.
    /// </summary>
    private static AudioClip Constant(float value, int frames, int rate = 48000, int channels = 1)
    {
        var s = new float[frames * channels];
        Array.Fill(s, value);
        return new AudioClip("dc", rate, channels, s);
    }

    /// <summary>
    /// Each sample encodes its own index (frame 49 holds 0.049), so a rendered value tells which
    /// source frame was read.
    /// </summary>
    private static AudioClip Ramp(int frames, int rate = 48000)
    {
        var s = new float[frames];
        for (int i = 0; i < frames; i++)
            s[i] = i / 1000f;
        return new AudioClip("ramp", rate, 1, s);
    }

    /// <summary>
    /// The voice must be registered to be rendered. With no group given, OutputGroup stays null,
    /// and the tests below expect such a voice at unity gain.
    /// </summary>
    private AudioVoice Voice(AudioClip clip, AudioMixerGroup? group = null, bool loop = false)
    {
        var voice = new AudioVoice { Clip = clip, OutputGroup = group, Loop = loop };
        _mixer.Register(voice);
        voice.Play();
        return voice;
    }

    /// <summary>
    /// Two floats per frame: index 2 * f is the first channel of frame f and 2 * f + 1 the second.
    /// </summary>
    private float[] Render(int frames)
    {
        var buffer = new float[frames * 2];
        _mixer.Render(buffer);
        return buffer;
    }

    /// <summary>
    /// The gain is 10^(dB / 20), so 12 dB gives 3.981 and -40 dB gives 0.01. At -80 dB the formula
    /// would give 0.0001 where zero is expected; three decimals cannot tell these apart, which is
    /// why the next test compares silence exactly.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(12f, 3.981f)]
    [InlineData(12.0412f, 4f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Exposed_parameter_in_decibels_scales_the_group(float decibels, float gain)
    {
        var music = _mixer.CreateGroup("Music");
        _mixer.ExposeParameter("MusicVolume", music);
        Voice(Constant(0.2f, 480), music);

        Assert.True(_mixer.SetFloat("MusicVolume", decibels));
        var output = Render(4);

        Assert.All(output, s => Assert.Equal(0.2f * gain, s, 3));
    }

    [Fact]
    public void Plus_twelve_decibels_is_louder_than_gain_one_and_minus_eighty_is_exact_silence()
    {
        var sfx = _mixer.CreateGroup("SFX");
        _mixer.ExposeParameter("SFXVolume", sfx);
        Voice(Constant(0.1f, 4800, rate: 48000), sfx);

        _mixer.SetFloat("SFXVolume", 0f);
        float one = Render(1)[0];
        _mixer.SetFloat("SFXVolume", 12.04f);
        float loud = Render(1)[0];
        _mixer.SetFloat("SFXVolume", -80f);
        float silent = Render(1)[0];

        // 12.04 dB is a gain of about 3.999, so the factor 3.9 leaves room for rounding while
        // still proving that gains above one are not capped.
        Assert.True(loud > one * 3.9f);
        Assert.Equal(0f, silent);
    }

    [Fact]
    public void Nested_groups_multiply_their_gains()
    {
        var effects = _mixer.CreateGroup("Effects");
        var ui = _mixer.CreateGroup("UI", effects);
        _mixer.ExposeParameter("Master", _mixer.Master);
        _mixer.ExposeParameter("Effects", effects);
        _mixer.ExposeParameter("UI", ui);
        Voice(Constant(0.4f, 480), ui);
        // A voice on the middle group must get the gains of Effects and Master but not that of its
        // child UI.
        Voice(Constant(0.1f, 480), effects);

        _mixer.SetFloat("Master", -6.0206f);  // x0.5
        _mixer.SetFloat("Effects", 6.0206f);  // x2
        _mixer.SetFloat("UI", -12.0412f);     // x0.25
        var output = Render(2);

        // 0.4 * 0.25 * 2 * 0.5 + 0.1 * 2 * 0.5
        Assert.All(output, s => Assert.Equal(0.2f, s, 4));
        // The effective gain is the product up the parent chain: 0.25 * 2 * 0.5 = 0.25.
        Assert.Equal(0.25f, ui.EffectiveGain, 4);
    }

    [Fact]
    public void Groups_are_found_by_name_and_asking_again_gives_the_same_group()
    {
        var voice = _mixer.CreateGroup("Voice");
        var again = _mixer.CreateGroup("Voice");
        var under = _mixer.CreateGroup("Whisper", voice);

        Assert.Same(voice, again);
        Assert.Same(under, _mixer.FindGroup("Whisper"));
        // A group created without a parent hangs under Master, so the chain is Whisper, Voice,
        // Master.
        Assert.Same(_mixer.Master, under.Parent!.Parent);
        Assert.Null(_mixer.FindGroup("Nope"));
    }

    /// <summary>
    /// Negative infinity is absent because it is a valid level, accepted as silence in the decibel
    /// test above.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Nan_or_infinite_level_keeps_the_last_good_value(float bad)
    {
        var music = _mixer.CreateGroup("Music");
        _mixer.ExposeParameter("MusicVolume", music);
        Voice(Constant(0.5f, 480), music);
        _mixer.SetFloat("MusicVolume", -6.0206f);

        Assert.False(_mixer.SetFloat("MusicVolume", bad));
        var output = Render(2);

        Assert.True(_mixer.GetFloat("MusicVolume", out float db));
        Assert.Equal(-6.0206f, db, 4);
        // The group still has the gain of -6.0206 dB, so 0.5 * 0.5 = 0.25.
        Assert.All(output, s => Assert.Equal(0.25f, s, 4));
    }

    [Fact]
    public void Unknown_parameter_is_refused()
    {
        Assert.False(_mixer.SetFloat("Nope", -3f));
        Assert.False(_mixer.GetFloat("Nope", out float db));
        Assert.Equal(0f, db);
    }

    [Fact]
    public void Output_is_always_finite_and_clipped_to_full_scale()
    {
        var group = _mixer.CreateGroup("SFX");
        _mixer.ExposeParameter("SFXVolume", group);
        _mixer.SetFloat("SFXVolume", 20f);
        // Two stereo frames: the first channel holds NaN and infinity, the second 0.5 and -0.5. At
        // 20 dB (x10) the good samples reach 5 and -5 and are clipped to 1 and -1, while the
        // non-finite ones become 0, not full scale.
        Voice(new AudioClip("bad", 48000, 2, [float.NaN, 0.5f, float.PositiveInfinity, -0.5f]), group);

        var output = Render(2);

        Assert.Equal([0f, 1f, 0f, -1f], output);
    }

    [Fact]
    public void One_shot_plays_beside_the_main_clip_and_stop_ends_both()
    {
        var voice = Voice(Constant(0.1f, 48000));
        // The volume scales the clip, so this one adds 0.2 * 0.5 = 0.1, and its 100 frames end
        // exactly with the first render.
        voice.PlayOneShot(Constant(0.2f, 100), 0.5f);
        voice.PlayOneShot(Constant(0.2f, 10000), 1f);

        var both = Render(100);
        var after = Render(100);

        Assert.All(both, s => Assert.Equal(0.1f + 0.1f + 0.2f, s, 5));
        Assert.All(after, s => Assert.Equal(0.1f + 0.2f, s, 5));
        Assert.True(voice.IsPlaying);
        // Time follows the main clip: two renders of 100 frames, whatever the one-shots do.
        Assert.Equal(200f / 48000f, voice.Time, 5);

        // The longer one-shot still has 9800 frames left here, so the silence below shows that
        // Stop cuts one-shots too.
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.All(Render(10), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_lone_one_shot_keeps_the_voice_playing_until_it_has_sounded()
    {
        var voice = new AudioVoice();
        _mixer.Register(voice);

        // With no Clip set, the one-shot alone decides IsPlaying: 100 of its 150 frames go in the
        // first render and the last 50 in the second.
        voice.PlayOneShot(Constant(0.3f, 150), 1f);
        Assert.True(voice.IsPlaying);
        Render(100);
        Assert.True(voice.IsPlaying);
        Render(100);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void A_short_clip_stops_playing_once_it_is_rendered_past_its_end()
    {
        var voice = Voice(Constant(0.5f, 100));

        var first = Render(64);
        Assert.True(voice.IsPlaying);
        // Only 36 of the 100 frames are left for this render, so the other 28 must be silent.
        var second = Render(64);

        Assert.False(voice.IsPlaying);
        Assert.All(first, s => Assert.Equal(0.5f, s));
        Assert.All(second.AsSpan(0, 36 * 2).ToArray(), s => Assert.Equal(0.5f, s));
        Assert.All(second.AsSpan(36 * 2).ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_looping_clip_wraps_to_its_start()
    {
        var voice = Voice(Ramp(100), loop: true);

        // 250 frames of a 100-frame loop wrap at 100 and 200. Output frames 149 and 249 therefore
        // both read source frame 49, and the position ends at 50.
        var output = Render(250);

        Assert.True(voice.IsPlaying);
        Assert.Equal(0f, output[2 * 100]);
        Assert.Equal(0.049f, output[2 * 149], 5);
        Assert.Equal(0.049f, output[2 * 249], 5);
        Assert.Equal(50f / 48000f, voice.Time, 5);
    }

    [Fact]
    public void Play_restarts_from_the_beginning_and_pause_holds_the_position()
    {
        var voice = Voice(Ramp(1000));
        Render(300);

        voice.Pause();
        Assert.False(voice.IsPlaying);
        Assert.All(Render(50), s => Assert.Equal(0f, s));
        voice.UnPause();
        // 300 frames were consumed before the pause and the 50 rendered during it do not count, so
        // the next frame read is 300, which holds 0.3.
        Assert.Equal(0.3f, Render(1)[0], 5);

        voice.Play();
        Assert.Equal(0f, voice.Time);
        Assert.Equal(0f, Render(1)[0]);
    }

    [Fact]
    public void Muted_voice_is_silent_but_time_goes_on()
    {
        var voice = Voice(Constant(0.5f, 100));
        voice.Mute = true;

        Assert.All(Render(60), s => Assert.Equal(0f, s));
        voice.Mute = false;
        Assert.Equal(0.5f, Render(1)[0]);
        Render(60);

        // Muted frames use up the clip as well: 60 + 1 + 60 = 121 frames is past the end at 100.
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Mono_goes_to_both_channels_and_stereo_keeps_them_apart()
    {
        Voice(Constant(0.25f, 10));
        Voice(new AudioClip("lr", 48000, 2, [0.5f, -0.5f, 0.5f, -0.5f]));

        var output = Render(2);

        // The mono 0.25 is added to both channels: 0.25 + 0.5 = 0.75 and 0.25 - 0.5 = -0.25.
        Assert.Equal([0.75f, -0.25f, 0.75f, -0.25f], output);
    }

    [Theory]
    [InlineData(8000)]
    [InlineData(22050)]
    [InlineData(44100)]
    [InlineData(48000)]
    [InlineData(96000)]
    public void Resampling_keeps_the_duration(int rate)
    {
        // Half a second at any rate lasts 24000 output frames at 48 kHz.
        var voice = Voice(Constant(0.1f, rate / 2, rate));
        int rendered = 0;
        // The 48000 limit ends the loop if the voice never stops. Rendering goes in blocks of 10,
        // so the end may be noticed up to one block late, hence the range below.
        while (voice.IsPlaying && rendered < 48000)
        {
            Render(10);
            rendered += 10;
        }

        Assert.InRange(rendered, 24000, 24010);
    }

    [Fact]
    public void Resampling_interpolates_linearly_between_source_frames()
    {
        // A 24 kHz ramp: every other output frame lands halfway between two source frames.
        Voice(Ramp(10, rate: 24000));

        var output = Render(6);

        // The read position moves half a source frame per output frame, so frame 1 is midway
        // between 0 and 0.001, that is 0.0005.
        Assert.Equal([0f, 0.0005f, 0.001f, 0.0015f, 0.002f, 0.0025f], Enumerable.Range(0, 6).Select(f => output[2 * f]).ToArray());
    }

    [Fact]
    public void Rendering_overwrites_the_buffer_and_a_finished_voice_adds_nothing()
    {
        Voice(Constant(0.5f, 4));
        var buffer = new float[16];
        Array.Fill(buffer, 9f);

        _mixer.Render(buffer);

        // Four mono frames fill eight floats; the rest must be zero, not the 9 left in the buffer.
        Assert.Equal(new float[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 0, 0 }, buffer);
    }

    [Fact]
    public void Rendering_allocates_nothing()
    {
        var group = _mixer.CreateGroup("Music");
        var voice = Voice(Constant(0.1f, 4800, rate: 22050, channels: 2), group, loop: true);
        // The one-shot's 30000 frames outlast the 21 renders of 800 frames (16800). The loop lasts
        // about 10450 output frames, so the measured renders cover resampling, wrapping and
        // one-shot mixing.
        voice.PlayOneShot(Constant(0.1f, 30000), 1f);
        var buffer = new float[1600];
        // Rendering once before measuring keeps first-call allocations out of the count.
        _mixer.Render(buffer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            _mixer.Render(buffer);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(voice.IsPlaying);
    }
}
