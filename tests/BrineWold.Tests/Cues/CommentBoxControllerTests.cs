/*
 * Checks the two-box store prompt by calling its button handlers directly, then looking at which
 * box is active, which addresses the platform was asked to open and how loud the next audio frame
 * is. Start builds a small scene with the audio manager, the prompt and the hidden second box, and
 * fills the fields the controller works from. A test that needs another host must replace it
 * before Start, which registers and loads the scene on the current one.
 */
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Shell;
using BrineWold.Story.Cues;
using BrineWold.Tests.Shell;

namespace BrineWold.Tests.Cues;

public class CommentBoxControllerTests
{
    /// <summary>
    /// The two levels differ so that the peak of the mixed output tells which clip was played.
    /// </summary>
    private const float Click = 0.4f;
    private const float Back = 0.2f;
    private const string Store = "https://store.example/brinewold";

    private HeadlessHost host = new();
    private CommentBoxController controller = null!;
    private GameObject prompt = null!;
    private GameObject second = null!;

    private void Start(string url)
    {
        host.Register(1, "Prompt", scene =>
        {
            var audio = AudioManager.Create(scene.CreateRoot("AudioManager"));
            prompt = scene.CreateRoot("CommentBox");
            second = scene.CreateRoot("CommentBox1");
            second.SetActive(false);
            controller = prompt.AddComponent<CommentBoxController>();
            controller.audioManager = audio;
            controller.clickSfx = Tone(Click);
            controller.backSfx = Tone(Back);
            controller.commentBox1 = second;
            controller.storePageUrl = url;
        });
        host.LoadScene(1);
        host.Step();
    }

    private static AudioClip Tone(float level) => Tones.Clip(level);

    /// <summary>
    /// Clearing the peak first limits the reading to the one frame stepped here.
    /// </summary>
    private float PeakOfNextFrame()
    {
        host.ResetAudioPeak();
        host.Step();
        return host.AudioPeak;
    }

    [Fact]
    public void Comment_plays_the_click_opens_the_store_page_and_swaps_to_the_second_box()
    {
        Start(Store);

        controller.OnCommentBtnClicked();

        Assert.Equal([Store], host.Platform.OpenedUrls);
        Assert.False(prompt.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.Equal(Click, PeakOfNextFrame(), 2);
    }

    [Fact]
    public void Without_an_address_of_its_own_the_prompt_opens_the_one_in_the_build_settings()
    {
        // The settings file is written before the host is created over its folder, and the empty
        // address given to Start makes the controller turn to it.
        using var content = new Investigation.TempContent();
        File.WriteAllText(Path.Combine(content.Root, GameSettings.FileName), """{"storeLinks":{"review":"https://store.example/review"}}""");
        host = new HeadlessHost(content.Root);
        Start("");

        controller.OnCommentBtnClicked();

        Assert.Equal(["https://store.example/review"], host.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///usr/bin/xterm")]
    public void Without_a_usable_store_address_nothing_is_opened_and_the_prompt_still_moves_on(string url)
    {
        Start(url);

        controller.OnCommentBtnClicked();

        Assert.Empty(host.Platform.OpenedUrls);
        Assert.True(second.ActiveSelf);
        Assert.False(prompt.ActiveSelf);
    }

    [Fact]
    public void The_two_decline_buttons_play_the_back_sound_and_step_through_the_second_box()
    {
        Start(Store);

        // Despite its name, this handler takes the prompt to the second box; OnFirstNoClicked then
        // closes that second box.
        controller.OnSecondNoClicked();
        Assert.True(second.ActiveSelf);
        Assert.False(prompt.ActiveSelf);
        Assert.Equal(Back, PeakOfNextFrame(), 2);

        controller.OnFirstNoClicked();
        Assert.False(second.ActiveSelf);
        Assert.Empty(host.Platform.OpenedUrls);
    }
}
