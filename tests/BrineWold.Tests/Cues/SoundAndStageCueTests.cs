/*
 * Runs compact scripts through the story scene to check what a line's cue columns set off: music,
 * voice, sound effects, fades, vibration, the investigation banner, the game panel and the review
 * prompt. Start preloads silent clips under the paths the cues resolve to and then loads the
 * scene, whose first line acts during that load. Next moves one line on, and the tests then step
 * the host by exact times, because a line with fade 1 holds its cues back for a second.
 */
using BrineWold.Engine.Audio;
using BrineWold.Tests.Story;

namespace BrineWold.Tests.Cues;

public class SoundAndStageCueTests : IDisposable
{
    private CueHarness story = null!;

    public void Dispose() => story?.Dispose();

    private void Start(string compact, Action<BrineWold.Shell.GameControl>? progress = null)
    {
        // The clips must be registered before the scene loads, since the line at bookmark 0
        // already asks for its sounds in the first step. Names left out here, such as Lost and
        // Nobody, serve as missing files.
        story = CueHarness.Start(ScriptText.Expand(compact), progress, before: host =>
        {
            foreach (var path in new[] { "Sounds/BGM/Theme", "Sounds/BGM/Night", "Sounds/NPCVoice/Hello", "Sounds/sfx/Knock" })
                Preload(host, path);
        });
    }

    /// <summary>
    /// Thirty seconds of silence outlasts the time these tests step through, so a source found
    /// stopped was stopped by a cue and did not run out.
    /// </summary>
    private static void Preload(Engine.Hosting.HeadlessHost host, string path) =>
        host.Runtime.Resources.Preload(path, new AudioClip(path, AudioMixer.DefaultSampleRate, 1, new float[AudioMixer.DefaultSampleRate * 30]));

    /// <summary>
    /// Returns the preloaded instance, which lets the tests compare clips by identity.
    /// </summary>
    private AudioClip Clip(string path) => story.Host.Runtime.Resources.Load<AudioClip>(path)!;

    private AudioSource Music => story.Audio.bgmSource!;

    private AudioSource Voice => story.Audio.CSoundSource!;

    /// <summary>
    /// Waits for typing and any fade to finish, so that the advance starts the next line and its
    /// cues.
    /// </summary>
    private void Next()
    {
        story.Host.StepUntil(() => !story.Runner.isTyping && !story.Runner.isAwaitingFade);
        story.Advance();
    }

    /// <summary>
    /// The space in " Theme" is trimmed before the name is looked up and stored. Lost has no clip,
    /// so Theme plays on while the stored name changes, and Stop silences the source without being
    /// stored as a name itself.
    /// </summary>
    [Fact]
    public void Music_starts_and_is_stored_a_missing_piece_is_stored_anyway_and_Stop_keeps_the_stored_name()
    {
        Start("""
            bookMark;dialogue;bgmFile
            0;a; Theme
            1;b;Lost
            2;c;Stop
            """);

        Assert.Same(Clip("Sounds/BGM/Theme"), Music.Clip);
        Assert.True(Music.IsPlaying);
        Assert.Equal("Theme", story.Control.bgm);

        Next();
        Assert.Same(Clip("Sounds/BGM/Theme"), Music.Clip);
        Assert.True(Music.IsPlaying);
        Assert.Equal("Lost", story.Control.bgm);

        Next();
        Assert.False(Music.IsPlaying);
        Assert.Equal("Lost", story.Control.bgm);
    }

    [Fact]
    public void After_Stop_the_next_load_of_the_story_plays_the_music_stored_before_it()
    {
        Start("""
            bookMark;dialogue;bgmFile
            0;a;Night
            1;b;Stop
            2;c;
            """);
        Next();
        Assert.False(Music.IsPlaying);
        // Resume after the stop line, not on it.
        Next();

        // Load finds the new scene's runner and control again, so story.Audio below refers to the
        // reloaded scene's audio manager.
        story.Load();

        Assert.Same(Clip("Sounds/BGM/Night"), story.Audio.bgmSource!.Clip);
        Assert.True(story.Audio.bgmSource.IsPlaying);
    }

    /// <summary>
    /// Only the case with reopen set and no fade restarts the music, but the flag is cleared in all
    /// three, so a fading line uses up the chance as well.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    public void Back_from_the_background_the_first_line_without_music_restarts_the_stored_music_unless_it_fades(bool reopen, int fade, bool restarted)
    {
        Start($"""
            bookMark;dialogue;bgmFile;fade
            0;a;;0
            1;b;;{fade}
            """);
        story.Control.bgm = " Night ";
        story.Control.reopen = reopen;

        // Waiting 1.5 s goes past the fade second, so the fading case is seen to stay silent and
        // not just to start late.
        Next();
        story.Host.StepSeconds(1.5f);

        Assert.Equal(restarted, Music.IsPlaying);
        Assert.False(story.Control.reopen);
    }

    [Fact]
    public void A_voice_plays_a_missing_voice_lets_it_go_on_and_an_empty_cell_stops_it()
    {
        Start("""
            bookMark;dialogue;voiceFile;sfxFile
            0;a;Hello;Knock
            1;b;Nobody;
            2;c;;
            """);
        Assert.True(Voice.IsPlaying);
        Assert.False(story.Runner.isEndCSound);
        Assert.True(story.Audio.SFXSource!.IsPlaying);

        Next();
        Assert.True(Voice.IsPlaying);

        Next();
        Assert.False(Voice.IsPlaying);
    }

    [Fact]
    public void A_fade_line_plays_the_fade_and_starts_its_sounds_a_second_later()
    {
        Start("""
            bookMark;dialogue;bgmFile;fade
            0;a;;0
            1;b;Theme;1
            """);

        Next();
        Assert.True(story.Runner.fadeAnim!.State == Engine.Animation.PlayState.Playing);
        Assert.False(Music.IsPlaying);
        story.Host.StepSeconds(1f);
        Assert.True(Music.IsPlaying);
    }

    /// <summary>
    /// The value named after is the expected delay in seconds: 0 for at once, 1 for a fading line,
    /// and -1 for no vibration. Of the values tried, only 1 vibrates; 2 is ignored just like 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(1, 1, 1f)]
    [InlineData(0, 0, -1f)]
    [InlineData(2, 0, -1f)]
    public void A_vibrating_line_vibrates_the_device_and_shakes_the_dialogue_box(int vibrate, int fade, float after)
    {
        Start($"""
            bookMark;dialogue;vibrate;fade
            0;a;0;0
            1;b;{vibrate};{fade}
            """);
        var box = story.Runner.dialoguePanel.Transform;
        // The resting position is taken before the line runs, as the reference for both the shake
        // and the return from it.
        var restX = box.LocalPosition.X;

        Next();
        // Stopping 0.05 s short of the delay proves that the device has not vibrated early.
        if (after > 0f)
        {
            story.Host.StepSeconds(after - 0.05f);
            Assert.Equal(0, story.Host.Platform.VibrateCount);
            story.Host.StepSeconds(0.05f);
        }
        // The animator is given one more frame to enter the state that the cue asked for.
        story.Host.Step();

        var shaking = after >= 0f;
        Assert.Equal(shaking ? 1 : 0, story.Host.Platform.VibrateCount);
        Assert.Equal(shaking ? "Vibrate" : "Idle", story.Runner.dialogueVibrateAnim!.CurrentStateName);
        if (shaking)
        {
            // A tenth of a second in, the box must be off its resting place; a second later it
            // must be exactly back, so the shake leaves no offset behind.
            story.Host.StepSeconds(0.1f);
            Assert.NotEqual(restX, box.LocalPosition.X);
        }
        story.Host.StepSeconds(1f);
        Assert.Equal(restX, box.LocalPosition.X);
    }

    /// <summary>
    /// The keyword works from either call column, and its ending picks the banner:
    /// StartInvestigation2 leads to state Start2 and the object Banner_Start2. An unknown keyword
    /// leaves the animator in Idle.
    /// </summary>
    [Theory]
    [InlineData("StartInvestigation", "", "Start")]
    [InlineData("", "StartInvestigation", "Start")]
    [InlineData("", "StartInvestigation2", "Start2")]
    [InlineData("Other", "", "Idle")]
    public void A_game_line_announces_the_investigation_with_the_banner_its_keyword_names(string call1, string call2, string state)
    {
        Start($"""
            bookMark;jumpMark;dialogue;mode;investigationLable;callFunction;callFunction2
            0;-1;a;;;;
            1;-1;;Probe;ProbeA;{call1};{call2}
            """);

        Next();
        story.Host.Step();

        Assert.Equal(state, story.Runner.startInvestigationAnim!.CurrentStateName);
        if (state != "Idle")
            Assert.True(story.Find("Canvas/InvestigationBanner/Banner_" + state).ActiveSelf);
    }

    /// <summary>
    /// The panel must stay closed while the fade plays, and after one second both it and the game
    /// named by the label are active.
    /// </summary>
    [Fact]
    public void A_fade_game_line_opens_the_panel_after_the_fade_second()
    {
        Start("""
            bookMark;jumpMark;dialogue;mode;investigationLable;fade
            0;-1;a;;;0
            1;-1;;Probe;ProbeA;1
            """);

        Next();
        Assert.False(story.Runner.gamePanel!.ActiveSelf);
        Assert.True(story.Runner.fadeAnim!.State == Engine.Animation.PlayState.Playing);
        story.Host.StepSeconds(1f);
        Assert.True(story.Runner.gamePanel.ActiveSelf);
        Assert.True(story.Probe("ProbeA").GameObject.ActiveSelf);
    }

    /// <summary>
    /// The keyword is matched with its case, so commentbox shows nothing. It works from either
    /// column, and also on a line whose mode opens a game.
    /// </summary>
    [Theory]
    [InlineData("CommentBox", "", "", true)]
    [InlineData("", "CommentBox", "", true)]
    [InlineData("commentbox", "", "", false)]
    [InlineData("", "CommentBox", "Probe", true)]
    [InlineData("CommentBox", "", "Probe", true)]
    public void The_review_prompt_comes_up_a_second_after_its_line(string call1, string call2, string mode, bool shown)
    {
        Start($"""
            bookMark;dialogue;callFunction;callFunction2;mode;investigationLable
            0;a;;;;
            1;b;{call1};{call2};{mode};ProbeA
            """);
        var prompt = story.Runner.commentBox!;

        Next();
        // At 0.95 s the prompt is still hidden in all cases; the last 0.05 s completes the second.
        story.Host.StepSeconds(0.95f);
        Assert.False(prompt.ActiveSelf);
        story.Host.StepSeconds(0.05f);

        Assert.Equal(shown, prompt.ActiveSelf);
    }
}
