/*
 * Works the title scene's settings panel by taps and slider values, and checks the mixer, the
 * stored preferences, the language and the quit request. A slider reaches the mixer at once but
 * the store only when the panel closes or the game quits; a language button reloads the scene. The
 * test framework creates the class anew for each test, so each starts with its own GameWorld,
 * already past the touch buffer.
 */
using BrineWold.Engine.UI;
using BrineWold.Scenes;
using BrineWold.Scenes.Layout;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class SettingsPanelTests
{
    private readonly GameWorld world;

    public SettingsPanelTests()
    {
        world = new GameWorld().Open(TitleScene.BuildIndex);
    }

    /// <summary>
    /// Found by path on each use, because a language change replaces the scene and the panel in it.
    /// </summary>
    private SettingManager Manager => world.Host.Find("Pages/SettingPanel").GetComponent<SettingManager>()!;

    /// <summary>
    /// Tests that expect volumes to be saved rely on the steps taken in here, since a panel closed
    /// before its first frame stores nothing.
    /// </summary>
    private void OpenSettings()
    {
        world.Tap("Canvas/Menu/SettingsButton");
        Assert.True(world.Host.Find("Pages/SettingPanel").ActiveSelf);
        // Let the opening click die away, so the next sound's channel is the only one playing.
        world.Host.StepSeconds(0.6f);
    }

    /// <summary>
    /// Gives the mixer's level in decibels, and fails the test if the mixer has no parameter of
    /// that name.
    /// </summary>
    private float Parameter(string name)
    {
        Assert.True(world.Host.Runtime.Audio.GetFloat(name, out var decibels));
        return decibels;
    }

    [Fact]
    public void After_a_fresh_start_the_sliders_show_the_default_volumes()
    {
        OpenSettings();
        Assert.Equal(0.5f, Manager.musicSlider!.Value);
        Assert.Equal(1f, Manager.sfxSlider!.Value);
        Assert.Equal(2f, Manager.cSoundSlider!.Value);
        Assert.Equal("50%", world.Host.Find("Pages/SettingPanel/Card/MusicRow/Value").GetComponent<Label>()!.Text);
        // The level fits 40 × log10(value): for 0.5 that is 40 × -0.301 = -12.04.
        Assert.Equal(-12.04f, Parameter(AudioManager.MIXER_MUSIC), 2);
    }

    [Fact]
    public void Dragging_the_music_slider_changes_the_mixer_at_once_and_the_store_only_on_close()
    {
        OpenSettings();
        var track = world.Host.Find("Pages/SettingPanel/Card/MusicRow/Slider").Transform.GetWorldRect();
        // A tap a tenth of the way along the track sets the slider to 0.1, and 40 × log10(0.1)
        // gives the -40 below.
        world.Host.Tap(track.X + track.Width * 0.1f, track.Center.Y);

        Assert.Equal(0.1f, Manager.musicSlider!.Value, 3);
        Assert.Equal(-40f, Parameter(AudioManager.MIXER_MUSIC), 1);
        // The store still holds the old value here; the close button below is what writes the new
        // one.
        Assert.Equal(0.5f, world.Host.Prefs.GetFloat("musicVolume"));

        world.Tap("Pages/SettingPanel/Card/CloseButton");
        Assert.False(world.Host.Find("Pages/SettingPanel").ActiveSelf);
        Assert.Equal(0.1f, world.Host.Prefs.GetFloat("musicVolume"), 3);
        Assert.Equal(1f, world.Host.Prefs.GetFloat("sfxVolume"));
        Assert.True(world.Host.Log.HasInfo("saved Quit"));
    }

    [Fact]
    public void Closing_the_window_with_the_panel_open_keeps_the_new_volumes()
    {
        OpenSettings();
        Manager.cSoundSlider!.Value = 1.5f;
        // Quits without closing the panel first, so the quit itself must save the slider's value.
        world.Host.Runtime.Quit();
        Assert.Equal(1.5f, world.Host.Prefs.GetFloat("cSoundVolume"));

        // The opposite case: with the panel never opened, quitting must not write slider values
        // over the stored 0.7.
        var closed = new GameWorld().Open(TitleScene.BuildIndex);
        closed.Host.Prefs.SetFloat("cSoundVolume", 0.7f);
        closed.Host.Runtime.Quit();
        Assert.Equal(0.7f, closed.Host.Prefs.GetFloat("cSoundVolume"));
    }

    [Fact]
    public void A_slider_at_zero_sets_the_floor_not_minus_infinity()
    {
        OpenSettings();
        // The logarithm of zero is minus infinity, so zero needs a fixed level of its own, -80.
        Manager.sfxSlider!.Value = 0f;
        Assert.Equal(-80f, Parameter(AudioManager.MIXER_SFX));
    }

    [Fact]
    public void Closing_the_panel_before_it_ever_ran_stores_nothing()
    {
        var panel = world.Host.Find("Pages/SettingPanel");
        world.Host.Prefs.SetFloat("musicVolume", 0.25f);
        // No frame runs between showing and hiding, so the panel has not started. Saving now would
        // replace the stored 0.25 with whatever the slider happens to hold.
        panel.SetActive(true);
        panel.SetActive(false);
        Assert.Equal(0.25f, world.Host.Prefs.GetFloat("musicVolume"));
        Assert.False(world.Host.Log.HasInfo("saved Quit"));
    }

    [Theory]
    [InlineData("TW", "TWButton", "CNButton")]
    [InlineData("CN", "CNButton", "TWButton")]
    public void Showing_the_panel_marks_the_current_language_black_on_white(string language, string selected, string other)
    {
        // Must come before the panel opens, because the buttons are coloured for the current
        // language when it is shown.
        world.Control.language = language;
        OpenSettings();
        Assert.Equal(SettingManager.SelectedBackground, Button(selected).GetComponent<Image>()!.Color);
        Assert.Equal(SettingManager.SelectedCaption, Button(selected).FindChild("Label")!.GetComponent<Label>()!.Color);
        Assert.Equal(SettingManager.OtherBackground, Button(other).GetComponent<Image>()!.Color);
        Assert.Equal(SettingManager.OtherCaption, Button(other).FindChild("Label")!.GetComponent<Label>()!.Color);
    }

    private Engine.Core.GameObject Button(string name) => world.Host.Find("Pages/SettingPanel/Card/LanguageRow/" + name);

    [Fact]
    public void Choosing_simplified_Chinese_sounds_on_the_effect_channel_and_reloads_the_scene_in_it()
    {
        OpenSettings();
        world.Tap("Pages/SettingPanel/Card/LanguageRow/CNButton");
        // The two language buttons use different channels: this one plays on SFXSource, the
        // traditional one on buttonSFXSource. The check works only because OpenSettings let the
        // earlier click fade out.
        Assert.True(world.Audio.SFXSource!.IsPlaying);
        Assert.False(world.Audio.buttonSFXSource!.IsPlaying);
        Assert.Equal("CN", world.Control.language);
        Assert.Equal(SettingManager.SelectedBackground, Button("CNButton").GetComponent<Image>()!.Color);

        world.Host.StepSeconds(ShellRig.FadeSeconds + 0.05f);
        Assert.True(world.LoadingScreen.ActiveSelf);
        Assert.True(world.StepUntilNewScene());
        // One step lets the new scene start, so that its labels have their translated text before
        // they are read.
        world.Host.Step();
        Assert.Equal(TitleScene.BuildIndex, world.SceneIndex);
        Assert.Equal("CN", world.Control.language);
        Assert.Equal("设置", world.Host.Find("Canvas/Menu/SettingsButton/Label").GetComponent<Label>()!.Text);
        Assert.Equal("开始游戏", world.Host.Find("Canvas/Menu/StartButton/Label").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Choosing_traditional_Chinese_sounds_on_the_button_channel_and_reloads_even_when_already_chosen()
    {
        OpenSettings();
        // A reload keeps the build index, so only comparing the scene objects can show that it
        // took place.
        var before = world.Scene;
        world.Tap("Pages/SettingPanel/Card/LanguageRow/TWButton");
        Assert.True(world.Audio.buttonSFXSource!.IsPlaying);
        Assert.False(world.Audio.SFXSource!.IsPlaying);
        Assert.True(world.StepUntilNewScene());
        Assert.NotSame(before, world.Scene);
        Assert.Equal("TW", world.Control.language);
    }

    [Fact]
    public void The_menu_button_leads_to_the_menu_scene()
    {
        OpenSettings();
        world.Tap("Pages/SettingPanel/Card/MenuButton");
        Assert.True(world.StepUntilNewScene());
        Assert.Equal(MenuScene.BuildIndex, world.SceneIndex);
    }

    [Fact]
    public void Quit_asks_first_and_the_confirmation_quits_with_progress_stored()
    {
        OpenSettings();
        world.Tap("Pages/SettingPanel/Card/QuitButton");
        Assert.True(world.Host.Find("Pages/ConfirmQuitPanel").ActiveSelf);
        // The button in the panel only opens the question; no quit request may have reached the
        // platform yet.
        Assert.Equal(0, world.Host.Platform.QuitCount);

        // Changed with the confirmation already open, so the stored record must hold the progress
        // as it stands at the quit.
        world.Control.currency = 44;
        world.Tap("Pages/ConfirmQuitPanel/Card/ConfirmButton");
        Assert.Equal(1, world.Host.Platform.QuitCount);
        // The window answers a quit request by closing, which is the quit moment.
        world.Host.Runtime.Quit();
        Assert.Contains("\"currency\":44", world.Host.Prefs.GetString(SaveData.RecordKey));
    }

    [Fact]
    public void The_back_key_closes_the_quit_confirmation_before_the_settings()
    {
        OpenSettings();
        world.Tap("Pages/SettingPanel/Card/QuitButton");
        // Each press closes one panel, the topmost first. Once both are shut, the third press
        // opens the quit confirmation again.
        world.Host.PressKey(Engine.Input.Key.Escape);
        Assert.False(world.Host.Find("Pages/ConfirmQuitPanel").ActiveSelf);
        Assert.True(world.Host.Find("Pages/SettingPanel").ActiveSelf);
        world.Host.PressKey(Engine.Input.Key.Escape);
        Assert.False(world.Host.Find("Pages/SettingPanel").ActiveSelf);
        world.Host.PressKey(Engine.Input.Key.Escape);
        Assert.True(world.Host.Find("Pages/ConfirmQuitPanel").ActiveSelf);
    }
}
