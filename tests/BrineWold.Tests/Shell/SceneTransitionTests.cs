/*
 * Plays the registered scenes in a headless host and checks the way from one scene to the next. A
 * buffer panel blocks touches when a scene starts and again during a fade; the fade ends in a
 * load, with or without the loading screen, and the new scene begins with its own buffer. Game
 * time moves as the host steps, so many checks sit just before and just after the moment something
 * must change. The title card, timed object swaps, the black fade and the clearing of render
 * textures are covered too.
 */
using BrineWold.Engine.Animation;
using BrineWold.Engine.Input;
using BrineWold.Engine.UI;
using BrineWold.Scenes;
using BrineWold.Scenes.Layout;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class SceneTransitionTests
{
    [Fact]
    public void Touches_are_blocked_for_the_first_second_of_a_scene()
    {
        var world = new GameWorld();
        world.Host.LoadScene(TitleScene.BuildIndex);
        world.Host.Step();
        Assert.True(world.BufferPanel.ActiveSelf);

        // Half a second is still inside the buffer, so the panel must catch this tap and the
        // button must not start a fade.
        world.Host.StepSeconds(0.5f);
        world.Tap("Canvas/Menu/StartButton");
        var animator = world.Host.Find("Transition").GetComponent<Animator>()!;
        Assert.False(animator.IsTriggerSet(LoadSceneManager.FadeOutTrigger));
        Assert.NotEqual(LoadSceneManager.FadeOutTrigger, animator.CurrentStateName);

        world.Host.StepSeconds(0.5f);
        Assert.False(world.BufferPanel.ActiveSelf);
        // The same tap now reaches the button. The fade it starts shows in the panel coming back
        // on.
        world.Tap("Canvas/Menu/StartButton");
        Assert.True(world.BufferPanel.ActiveSelf);
    }

    [Fact]
    public void A_fade_blocks_input_then_loads_behind_the_loading_screen()
    {
        var world = new GameWorld().Open(TitleScene.BuildIndex);
        world.Loader.FadeToLevel(MenuScene.BuildIndex);
        Assert.True(world.BufferPanel.ActiveSelf);

        // The back key would open the quit confirmation; during the fade it does nothing.
        world.Host.PressKey(Key.Escape);
        Assert.False(world.Host.Find("Pages/ConfirmQuitPanel").ActiveSelf);

        // Stops 0.2 seconds short of the fade's end, when the old scene must still be in view.
        world.Host.StepSeconds(ShellRig.FadeSeconds - 0.2f);
        Assert.False(world.LoadingScreen.ActiveSelf);
        Assert.Equal(TitleScene.BuildIndex, world.SceneIndex);

        // Now 0.05 seconds past the fade's end: the loading screen is up while the old scene is
        // still the active one.
        world.Host.StepSeconds(0.25f);
        Assert.True(world.LoadingScreen.ActiveSelf);
        Assert.Equal("Loading", world.Host.Find("Transition").GetComponent<Animator>()!.CurrentStateName);

        Assert.True(world.StepUntilNewScene());
        Assert.Equal(MenuScene.BuildIndex, world.SceneIndex);
        // The new scene needs one step to start before its panel can be judged. The world's
        // properties look objects up by path on each use, so they now give the new scene's
        // objects.
        world.Host.Step();
        Assert.True(world.BufferPanel.ActiveSelf);
        Assert.False(world.LoadingScreen.ActiveSelf);
        world.Host.StepSeconds(1.05f);
        Assert.False(world.BufferPanel.ActiveSelf);
    }

    [Fact]
    public void A_fade_without_loading_screen_never_shows_it()
    {
        var world = new GameWorld().Open(TitleScene.BuildIndex);
        world.Loader.FadeToLevelWithoutLoadingScreen(MenuScene.BuildIndex);
        var before = world.Scene;
        // Checks the loading screen before each step, so a single frame of it would fail. The
        // limit of 120 frames keeps a load that never comes from hanging the test.
        for (var frame = 0; frame < 120 && ReferenceEquals(world.Scene, before); frame++)
        {
            Assert.False(world.LoadingScreen.ActiveSelf);
            world.Host.Step();
        }
        Assert.Equal(MenuScene.BuildIndex, world.SceneIndex);
    }

    [Fact]
    public void A_second_fade_during_the_first_loads_the_later_scene()
    {
        var world = new GameWorld().Open(TitleScene.BuildIndex);
        world.Loader.FadeToLevel(MenuScene.BuildIndex);
        // 0.3 seconds is still within the first fade, so the second request has to replace its
        // target and not be dropped or queued.
        world.Host.StepSeconds(0.3f);
        world.Loader.FadeToLevel(StoryScene.BuildIndex);
        Assert.True(world.StepUntilNewScene());
        Assert.Equal(StoryScene.BuildIndex, world.SceneIndex);
    }

    [Fact]
    public void Reloading_the_current_scene_goes_through_the_loading_screen_and_stores_progress()
    {
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        // Set on the controller alone. Control is looked up again after the load, so finding 12
        // there means that the value survived the reload.
        world.Control.currency = 12;
        world.Loader.GetCurrentSceneThenFade();
        world.Host.StepSeconds(ShellRig.FadeSeconds + 0.05f);
        Assert.True(world.LoadingScreen.ActiveSelf);
        Assert.True(world.StepUntilNewScene());
        Assert.Equal(MenuScene.BuildIndex, world.SceneIndex);
        Assert.Equal(12, world.Control.currency);
    }

    [Fact]
    public void The_title_card_leads_to_the_title_on_its_own_or_at_a_tap()
    {
        var world = new GameWorld();
        world.Host.LoadScene(TitleCardScene.BuildIndex);
        // No step has run yet, so the record must already be stored by the time the scene is
        // loaded.
        Assert.True(world.Host.Prefs.HasKey(SaveData.RecordKey));
        world.Host.StepSeconds(3f);
        Assert.Equal(TitleCardScene.BuildIndex, world.SceneIndex);
        Assert.True(world.StepUntilNewScene(maxFrames: 120));
        Assert.Equal(TitleScene.BuildIndex, world.SceneIndex);

        // The first world has moved on to the title by now, so the tap needs a fresh one.
        var skipping = new GameWorld();
        skipping.Host.LoadScene(TitleCardScene.BuildIndex);
        skipping.Host.StepSeconds(0.6f);
        skipping.Host.Tap(960, 540);
        Assert.True(skipping.StepUntilNewScene(maxFrames: 80));
        Assert.Equal(TitleScene.BuildIndex, skipping.SceneIndex);
    }

    [Fact]
    public void Fade_active_swaps_its_objects_one_second_after_the_fade_starts()
    {
        var world = new GameWorld().Open(MenuScene.BuildIndex);
        var canvas = world.Host.Find("Canvas");
        var incoming = canvas.AddChild("Incoming");
        incoming.SetActive(false);
        var outgoing = canvas.AddChild("Outgoing");
        var player = canvas.AddComponent<TimelinePlayer>();
        // The timeline runs for two seconds, yet the swap is due after one, so it can't be tied to
        // the timeline's end. The checks fall at 0.9 and 1.05 seconds.
        player.Timeline = new Timeline("Fade", 2f);
        var fade = canvas.AddComponent<FadeActive>();
        fade.fadeInObj = incoming;
        fade.fadeOutObj = [outgoing];
        fade.fadeAnim = player;

        fade.fadeGameObject();
        Assert.Equal(PlayState.Playing, player.State);
        world.Host.StepSeconds(0.9f);
        Assert.False(incoming.ActiveSelf);
        Assert.True(outgoing.ActiveSelf);
        world.Host.StepSeconds(0.15f);
        Assert.True(incoming.ActiveSelf);
        Assert.False(outgoing.ActiveSelf);
    }

    [Fact]
    public void The_black_fade_swallows_touches_for_two_seconds()
    {
        var world = new GameWorld().Open(TitleScene.BuildIndex);
        var fade = world.Host.Find("Transition/Fade");
        var image = fade.GetComponent<Image>()!;
        Assert.False(image.RaycastTarget);

        fade.GetComponent<BlackFadeImageControl>()!.StartSetRayCast();
        // As a raycast target the image lies in the way of the next tap, so the settings must stay
        // shut.
        Assert.True(image.RaycastTarget);
        world.Tap("Canvas/Menu/SettingsButton");
        Assert.False(world.Host.Find("Pages/SettingPanel").ActiveSelf);

        // Brackets the two seconds: still blocking at 1.9 and open at 2.05.
        world.Host.StepSeconds(1.9f);
        Assert.True(image.RaycastTarget);
        world.Host.StepSeconds(0.15f);
        Assert.False(image.RaycastTarget);
        world.Tap("Canvas/Menu/SettingsButton");
        Assert.True(world.Host.Find("Pages/SettingPanel").ActiveSelf);
    }

    [Fact]
    public void Render_textures_are_cleared_when_a_scene_starts()
    {
        var world = new GameWorld();
        var texture = Texture2D.Solid("VideoFrame", 4, 4, Color.Red);
        // SceneLoaded comes once the scene's objects exist but before its first step, which leaves
        // time to put the texture on the list that the start works through.
        world.Host.Runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.BuildIndex == MenuScene.BuildIndex)
                world.Host.Find("Transition").GetComponent<LoadSceneManager>()!.renderTexList.Add(texture);
        };
        world.Host.LoadScene(MenuScene.BuildIndex);
        // Shows that loading alone leaves the red pixels, so the zeros after the step come from
        // the scene's start.
        Assert.Contains(texture.Pixels, b => b != 0);
        world.Host.Step();
        Assert.All(texture.Pixels, b => Assert.Equal(0, b));
    }
}
