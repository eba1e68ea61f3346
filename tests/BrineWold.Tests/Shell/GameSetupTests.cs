/*
 * Runs GameSetup.Register on a headless host with the shipped content, then checks the first scene
 * it returns, the scenes it registers and the language the game starts in. The system language is
 * set before registering, and a launch language goes in through the options.
 */
using BrineWold.Engine.Hosting;
using BrineWold.Scenes;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class GameSetupTests
{
    [Fact]
    public void The_game_opens_on_the_title_card_with_all_five_scenes_registered()
    {
        var host = new HeadlessHost(ContentPaths.Root);
        var first = GameSetup.Register(host.Runtime);
        Assert.Equal(TitleCardScene.BuildIndex, first);
        // Counts on scene indexes running from 0 to ContentCheckScene's without a gap.
        for (var index = 0; index <= ContentCheckScene.BuildIndex; index++)
            Assert.True(host.Runtime.Scenes.IsRegistered(index), "scene " + index);
    }

    [Theory]
    [InlineData("CN", "zh-TW", "CN")]
    [InlineData("TW", "zh-CN", "TW")]
    [InlineData(null, "zh-CN", "CN")]
    public void A_launch_language_wins_over_the_saved_one_for_the_first_scene_and_is_kept(string? forced, string system, string expected)
    {
        var host = new HeadlessHost(ContentPaths.Root);
        host.Platform.SystemLanguage = system;
        var first = GameSetup.Register(host.Runtime, new GameLaunchOptions { Language = forced });
        host.LoadScene(first);
        host.Step();
        Assert.Equal(expected, GameControl.instance!.language);

        // A second scene shows that the choice outlives the first one: "CN" forced on a "zh-TW"
        // system must not fall back to TW.
        host.Runtime.Scenes.LoadScene(TitleScene.BuildIndex);
        host.Step(2);
        Assert.Equal(expected, GameControl.instance!.language);
        Assert.Contains("\"language\":\"" + expected + "\"", host.Prefs.GetString(SaveData.RecordKey));
    }
}
