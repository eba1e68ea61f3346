/*
 * Checks how stored volumes become mixer levels, how damaged preferences are mended at start, and
 * how the music, effect, button and voice channels are routed and replaced. Each fixture test
 * builds a ShellFixture and sets any preferences before Start, because Start reads them. Loudness
 * is measured as the peak of the next frame, which is the tone's level times its channel's gain.
 */
using BrineWold.Engine.Audio;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class AudioManagerTests
{
    /// <summary>
    /// The formula is 40 * log10(volume): 0.1 gives 40 * -1 = -40, and 0.5 gives 40 * -0.30103 =
    /// -12.0412. For 0.0001 it would give -160, so the floor of -80 applies; zero, negative values
    /// and NaN, which have no usable logarithm, land there too. The last argument of Assert.Equal
    /// is the number of decimal places compared.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0.1f, -40f)]
    [InlineData(0.5f, -12.0412f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 12.0412f)]
    [InlineData(-1f, -80f)]
    [InlineData(float.NaN, -80f)]
    public void Volumes_become_forty_times_log10_with_a_floor(float volume, float decibels) =>
        Assert.Equal(decibels, AudioManager.VolumeToDecibels(volume), 3);

    [Fact]
    public void A_first_run_writes_the_volume_defaults_and_sets_the_mixer()
    {
        var fixture = new ShellFixture().Start();
        var prefs = fixture.Host.Prefs;
        Assert.Equal(0.5f, prefs.GetFloat("musicVolume"));
        Assert.Equal(1f, prefs.GetFloat("sfxVolume"));
        Assert.Equal(2f, prefs.GetFloat("cSoundVolume"));
        Assert.Equal(1, prefs.GetInt("canVibrate"));
        // Preferences keep the slider values, while the mixer gets the converted decibels.
        Assert.Equal(-12.04f, Parameter(fixture, "MusicVolume"), 2);
        Assert.Equal(0f, Parameter(fixture, "SFXVolume"), 2);
        Assert.Equal(12.04f, Parameter(fixture, "CharacterSoundVolume"), 2);
        Assert.Equal((0.5f, 1f, 2f), (fixture.Audio.musicVolume, fixture.Audio.sfxVolume, fixture.Audio.cSoundVolume));
    }

    [Fact]
    public void Stored_volumes_are_read_as_they_are_and_zero_is_the_floor()
    {
        var fixture = new ShellFixture();
        fixture.Host.Prefs.SetFloat("musicVolume", 0f);
        fixture.Host.Prefs.SetFloat("sfxVolume", 0.1f);
        fixture.Host.Prefs.SetInt("canVibrate", 0);
        fixture.Start();
        Assert.Equal(-80f, Parameter(fixture, "MusicVolume"));
        Assert.Equal(-40f, Parameter(fixture, "SFXVolume"), 3);
        // A stored 0 is a real choice and must not be replaced by the first-run default of 1.
        Assert.Equal(0, fixture.Host.Prefs.GetInt("canVibrate"));
        Assert.Empty(fixture.Host.Log.ErrorMessages);
    }

    /// <summary>
    /// NaN cannot be clamped to either end, so it falls back to the default 0.5. Other values go to
    /// the nearest end of 0 to 1: 7 becomes 1 and -0.3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void A_damaged_music_volume_is_clamped_into_the_slider_range_and_logged_once(float stored, float mended)
    {
        var fixture = new ShellFixture();
        fixture.Host.Prefs.SetFloat("musicVolume", stored);
        fixture.Start();
        Assert.Equal(mended, fixture.Audio.musicVolume);
        Assert.Equal(mended, fixture.Host.Prefs.GetFloat("musicVolume"));
        Assert.True(float.IsFinite(Parameter(fixture, "MusicVolume")));
        Assert.Single(fixture.Host.Log.ErrorMessages);

        // The mended value was written back, so a scene change finds nothing left to mend and logs
        // no second message.
        fixture.ChangeScene(2);
        Assert.Single(fixture.Host.Log.ErrorMessages);
    }

    [Fact]
    public void A_volume_stored_as_text_is_replaced_by_its_default()
    {
        var fixture = new ShellFixture();
        // A value of the wrong type cannot be clamped, so the default 2 replaces it, both in
        // memory and in the preferences.
        fixture.Host.Prefs.SetString("cSoundVolume", "loud");
        fixture.Start();
        Assert.Equal(2f, fixture.Audio.cSoundVolume);
        Assert.Equal(2f, fixture.Host.Prefs.GetFloat("cSoundVolume"));
        Assert.Single(fixture.Host.Log.ErrorMessages);
    }

    [Fact]
    public void The_four_channels_feed_the_groups_of_their_parameters()
    {
        var fixture = new ShellFixture().Start();
        var audio = fixture.Audio;
        Assert.Equal("Music", audio.bgmSource!.OutputGroup!.Name);
        Assert.Equal("SFX", audio.SFXSource!.OutputGroup!.Name);
        Assert.Equal("SFX", audio.buttonSFXSource!.OutputGroup!.Name);
        Assert.Equal("CharacterSound", audio.CSoundSource!.OutputGroup!.Name);

        // Music at 0.5 is -12 dB (gain 0.25), voices at 2.0 are +12 dB (gain 4).
        audio.PlayMusic(fixture.Tone(0.4f));
        // 0.4 * 0.25 = 0.1.
        Assert.Equal(0.1f, fixture.PeakOfNextFrame(), 3);
        // Music has to stop first, or its 0.1 would mix into the voice peak, which should be 0.1 *
        // 4 = 0.4 on its own.
        audio.StopBGM();
        audio.PlayCSound(fixture.Tone(0.1f));
        Assert.Equal(0.4f, fixture.PeakOfNextFrame(), 3);
    }

    [Fact]
    public void Asking_for_no_clip_leaves_every_channel_as_it_was()
    {
        var fixture = new ShellFixture().Start();
        var audio = fixture.Audio;
        audio.PlayMusic(fixture.Tone(0.1f));
        audio.PlaySFX(fixture.Tone(0.1f));
        audio.PlayButtonSFX(fixture.Tone(0.1f));
        audio.PlayCSound(fixture.Tone(0.1f));
        fixture.Host.Step();

        // A null clip must neither stop the channel nor replace what it is playing.
        audio.PlayMusic(null);
        audio.PlaySFX(null);
        audio.PlayButtonSFX(null);
        audio.PlayCSound(null);
        fixture.Host.Step();

        Assert.All(new[] { audio.bgmSource!, audio.SFXSource!, audio.buttonSFXSource!, audio.CSoundSource! },
            channel => Assert.True(channel.IsPlaying));
    }

    [Fact]
    public void A_second_button_sound_cuts_off_the_first()
    {
        var fixture = new ShellFixture().Start();
        fixture.Audio.PlayButtonSFX(fixture.Tone(0.3f));
        fixture.Host.Step();
        fixture.Audio.PlayButtonSFX(fixture.Tone(0.1f));
        // Effects run at 0 dB, so the peak equals the tone's own level. Had the first sound kept
        // playing, the peak would be at least 0.3.
        Assert.Equal(0.1f, fixture.PeakOfNextFrame(), 3);
    }

    [Fact]
    public void A_new_effect_or_voice_cuts_off_the_one_playing()
    {
        var fixture = new ShellFixture().Start();
        var audio = fixture.Audio;
        audio.PlaySFX(fixture.Tone(0.3f));
        audio.PlaySFX(fixture.Tone(0.2f));
        Assert.Equal(0.2f, fixture.PeakOfNextFrame(), 3);
        // Silences the effect channel so that only the voice is measured next.
        audio.StopSfx();

        // Voices run at +12 dB, a gain of about 4.
        audio.PlayCSound(fixture.Tone(0.1f));
        audio.PlayCSound(fixture.Tone(0.05f));
        // Only the second voice may be heard: 0.05 * 4 = 0.2. The first alone would reach 0.4.
        Assert.Equal(0.2f, fixture.PeakOfNextFrame(), 2);
        audio.StopCSound();
        fixture.Host.Step();
        Assert.False(audio.CSoundSource!.IsPlaying);
    }

    [Fact]
    public void Requesting_the_playing_track_again_restarts_it()
    {
        var fixture = new ShellFixture().Start();
        // Three seconds long, so the track is still well inside its length after the one-second
        // wait.
        var track = fixture.Tone(0.1f, seconds: 3f);
        fixture.Audio.PlayMusic(track);
        fixture.Host.StepSeconds(1f);
        Assert.True(fixture.Audio.bgmSource!.Time > 0.9f);

        fixture.Audio.PlayMusic(track);
        // Playback that simply went on would be at about one second; a time near zero shows the
        // restart.
        Assert.True(fixture.Audio.bgmSource.Time < 0.05f);
        Assert.True(fixture.Audio.bgmSource.IsPlaying);
    }

    /// <summary>
    /// Reads a mixer parameter in decibels. It fails by name when the parameter is not exposed, so
    /// a missing one cannot pass for a level of 0 dB.
    /// </summary>
    private static float Parameter(ShellFixture fixture, string name)
    {
        Assert.True(fixture.Host.Runtime.Audio.GetFloat(name, out var decibels), name + " is not exposed");
        return decibels;
    }
}
