/*
 * Drives AudioSource components through whole host frames, where the mixer tests render voices by
 * hand. The constructor registers and loads a scene with one Speaker object, and each test then
 * sets up its source, steps the host and checks IsPlaying, Time or the captured samples. Step is
 * what moves the sound forward, 800 frames at a time, so clip lengths are chosen as numbers of
 * steps. Capture both steps the host and records, so its frames count towards playback too.
 */
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;

namespace BrineWold.Engine.Tests.Audio;

/// <summary>Sources on scene objects, played through the headless host's mixer (800 frames per step at 60 fps).</summary>
public sealed class AudioSourceTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _speaker;
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        // The callback builds the scene when it is loaded, so the speaker can be looked up only
        // after LoadScene.
        _host.Register(0, "Sound", s => s.CreateRoot("Speaker").AddComponent<AudioSource>());
        _host.LoadScene(0);
        _speaker = _host.Find("Speaker");
        _source = _speaker.GetComponent<AudioSource>()!;
    }

    private static AudioClip Tone(float seconds, float level = 0.1f, int rate = 48000)
    {
        var samples = new float[(int)(seconds * rate)];
        Array.Fill(samples, level);
        return new AudioClip("tone", rate, 1, samples);
    }

    /// <summary>
    /// A new list is put in just for these steps, so the result holds the samples of these frames
    /// and none from earlier ones.
    /// </summary>
    private float[] Capture(int frames)
    {
        _host.AudioCapture = new List<float>();
        _host.Step(frames);
        var captured = _host.AudioCapture.ToArray();
        _host.AudioCapture = null;
        return captured;
    }

    [Fact]
    public void A_short_clip_stops_playing_on_the_frame_that_renders_past_its_end()
    {
        _source.Clip = Tone(0.05f); // 2400 frames: three steps
        _source.Play();

        _host.Step(2);
        Assert.True(_source.IsPlaying);
        _host.Step();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Play_on_a_playing_source_starts_the_clip_over()
    {
        _source.Clip = Tone(0.05f);
        _source.Play();
        _host.Step(2);

        _source.Play();
        Assert.Equal(0f, _source.Time);
        // Without the restart this would be the fourth step of a three-step clip and the source
        // would have stopped.
        _host.Step(2);

        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Looping_clip_keeps_playing_and_time_wraps()
    {
        _source.Clip = Tone(0.05f);
        _source.Loop = true;
        _source.Play();

        _host.Step(4); // 3200 frames of a 2400-frame clip

        Assert.True(_source.IsPlaying);
        // 3200 - 2400 leaves the position 800 frames into the second pass.
        Assert.Equal(800f / 48000f, _source.Time, 4);
    }

    [Fact]
    public void One_shot_sounds_beside_the_main_clip_and_stop_ends_both()
    {
        _source.Clip = Tone(1f, 0.1f);
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(Tone(0.1f, 0.2f), 0.5f);

        var together = Capture(1);
        // The main clip's 0.1 plus the one-shot's 0.2 * 0.5 gives 0.2.
        Assert.All(together, s => Assert.Equal(0.2f, s, 5));
        // The one-shot is 4800 frames, or six steps, and the capture above already used one of
        // them.
        _host.Step(6); // the one-shot is over; the main clip plays on
        Assert.True(_source.IsPlaying);
        Assert.All(Capture(1), s => Assert.Equal(0.1f, s, 5));

        _source.PlayOneShot(Tone(1f, 0.2f));
        _source.Stop();

        Assert.False(_source.IsPlaying);
        Assert.All(Capture(1), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_one_shot_alone_counts_as_playing_until_it_has_sounded()
    {
        // 0.03 s is 1440 frames, so the first step leaves 640 and the second finishes them.
        _source.PlayOneShot(Tone(0.03f));
        Assert.True(_source.IsPlaying);
        _host.Step();
        Assert.True(_source.IsPlaying);
        _host.Step();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_clip_and_unpause_goes_on_from_there()
    {
        _source.Clip = Tone(0.1f);
        _source.Play();
        _host.Step();

        _source.Pause();
        var paused = Capture(3);
        _source.UnPause();
        _host.Step();

        Assert.All(paused, s => Assert.Equal(0f, s));
        // Only the steps before the pause and after the resume count: 2 * 800 = 1600 frames, not
        // the three paused ones.
        Assert.Equal(1600f / 48000f, _source.Time, 4);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Output_group_parameters_reach_the_source_and_mute_silences_it()
    {
        var mixer = _host.Runtime.Audio;
        var music = mixer.CreateGroup("Music");
        mixer.ExposeParameter("MusicVolume", music);
        mixer.SetFloat("MusicVolume", 12.0412f);
        _source.OutputGroup = music;
        _source.Volume = 0.5f;
        _source.Clip = Tone(1f, 0.1f);
        _source.Play();

        // Clip level, source volume and group gain multiply: 0.1 * 0.5 * 4 = 0.2.
        Assert.All(Capture(1), s => Assert.Equal(0.2f, s, 4));
        _source.Mute = true;
        Assert.All(Capture(1), s => Assert.Equal(0f, s));
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Destroying_the_object_stops_the_source_and_frees_its_channel()
    {
        _source.Clip = Tone(1f);
        _source.Play();
        _host.Step();
        // Counted while the source is playing, so the drop by one below is its own voice leaving
        // the mixer.
        int before = _host.Runtime.Audio.VoiceCount;

        GameObject.Destroy(_speaker);
        // Destroy takes effect at the end of the frame, so a step is needed before the checks.
        _host.Step();

        Assert.False(_source.IsPlaying);
        Assert.Equal(before - 1, _host.Runtime.Audio.VoiceCount);
        Assert.All(Capture(1), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Deactivating_stops_it_play_on_awake_starts_it_again_and_an_inactive_source_ignores_play()
    {
        Assert.False(_source.PlayOnAwake);
        _source.Clip = Tone(1f);
        _source.Play();

        _speaker.SetActive(false);
        Assert.False(_source.IsPlaying);
        // Both calls are ignored while the object is inactive; neither is kept for later.
        _source.Play();
        _source.PlayOneShot(Tone(1f));
        Assert.False(_source.IsPlaying);

        // Set while the object is inactive, so that the activation below is what starts the clip,
        // from its beginning and not from where it was cut off.
        _source.PlayOnAwake = true;
        _speaker.SetActive(true);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
    }

    [Fact]
    public void A_copy_of_a_playing_source_has_its_settings_but_plays_on_its_own()
    {
        var group = _host.Runtime.Audio.CreateGroup("SFX");
        _source.Clip = Tone(1f, 0.1f);
        _source.OutputGroup = group;
        _source.Loop = true;
        _source.Play();

        var copy = GameObject.Instantiate(_speaker).GetComponent<AudioSource>()!;

        // Settings are copied but the playing state is not, so the copy stays quiet until its own
        // Play.
        Assert.False(copy.IsPlaying);
        Assert.Same(_source.Clip, copy.Clip);
        Assert.Same(group, copy.OutputGroup);
        Assert.True(copy.Loop);
        copy.Play();
        _source.Stop();
        Assert.True(copy.IsPlaying);
        // One source sounding gives 0.1; if the original were still playing too, the sum would be
        // 0.2.
        Assert.All(Capture(1), s => Assert.Equal(0.1f, s, 5));
    }
}
