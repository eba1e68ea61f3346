/*
 * Checks what the back key does in GameControl: close an open page, open the quit confirmation, or
 * nothing. The constructor builds a small canvas of closed pages and buttons, wires it into
 * GameControl and starts the fixture. Each test then opens some objects, presses Escape through
 * PressBack, and checks the ActiveSelf flags and the loudness. Each sound has its own level, so
 * the peak tells which one played, and 0 means silence.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class BackKeyTests
{
    /// <summary>
    /// These two levels must stay different. Effects play at 0 dB by default, so the measured peak
    /// equals the tone's level.
    /// </summary>
    private const float BackSound = 0.25f;
    private const float MenuClick = 0.5f;

    private readonly ShellFixture fixture;

    public BackKeyTests()
    {
        fixture = new ShellFixture(scene =>
        {
            var canvas = scene.CreateRoot("Canvas");
            // The objects must exist before the wiring below looks them up by name. All start
            // closed, so a press with no further setup finds no open page.
            foreach (var name in new[] { "Settings", "LogPanel_Dialogue", "LogPanel_Game", "QuitConfirm", "Buffer", "LogOn", "LogOff", "LogOnGame", "LogOffGame" })
                canvas.AddChild(name).SetActive(false);
            var control = scene.Find("GameControl")!.GetComponent<GameControl>()!;
            // The order matters: the back key closes the last open page in this list first.
            control.pagesObj = [Child("Settings"), Child("LogPanel_Dialogue"), Child("LogPanel_Game")];
            control.backButtonLastObj = Child("QuitConfirm");
            control.bufferPanel = Child("Buffer");
            control.logOn = Child("LogOn");
            control.logOff = Child("LogOff");
            control.logOn_Game = Child("LogOnGame");
            control.logOff_Game = Child("LogOffGame");
            GameObject Child(string name) => canvas.FindChild(name)!;
        });
        fixture.Tone(BackSound, "Sounds/sfx/backbutton");
        fixture.Tone(MenuClick, "Sounds/sfx/Menu Click");
        fixture.Start();
    }

    private GameObject Page(string name) => fixture.Host.Find("Canvas/" + name);

    /// <summary>
    /// Clears the peak before the press, so the result covers only sound made by this press and not
    /// an earlier one.
    /// </summary>
    private float PressBack()
    {
        fixture.Host.ResetAudioPeak();
        fixture.Host.PressKey(Key.Escape);
        return fixture.Host.AudioPeak;
    }

    [Fact]
    public void Open_pages_close_one_per_press_latest_in_the_list_first_with_the_back_sound()
    {
        Page("Settings").SetActive(true);
        Page("LogPanel_Game").SetActive(true);

        Assert.Equal(BackSound, PressBack(), 3);
        Assert.False(Page("LogPanel_Game").ActiveSelf);
        Assert.True(Page("Settings").ActiveSelf);

        Assert.Equal(BackSound, PressBack(), 3);
        Assert.False(Page("Settings").ActiveSelf);
        // The press that closes the last page must not also open the quit confirmation; that takes
        // another press.
        Assert.False(Page("QuitConfirm").ActiveSelf);
    }

    [Fact]
    public void With_no_page_open_the_back_key_opens_the_back_target_with_the_menu_click()
    {
        Assert.Equal(MenuClick, PressBack(), 3);
        Assert.True(Page("QuitConfirm").ActiveSelf);
    }

    [Fact]
    public void A_page_counts_as_open_by_its_own_flag_even_under_a_closed_parent()
    {
        // Closing Canvas leaves the ActiveSelf flag of Settings true, so the press still closes
        // Settings instead of opening the quit confirmation.
        Page("Settings").SetActive(true);
        fixture.Host.Find("Canvas").SetActive(false);
        PressBack();
        Assert.False(Page("Settings").ActiveSelf);
        Assert.False(Page("QuitConfirm").ActiveSelf);
    }

    /// <summary>
    /// Each backlog panel has its own pair of buttons, so closing one has to swap the pair that
    /// belongs to it.
    /// </summary>
    [Theory]
    [InlineData("LogPanel_Dialogue", "LogOn", "LogOff")]
    [InlineData("LogPanel_Game", "LogOnGame", "LogOffGame")]
    public void Closing_a_backlog_swaps_its_button_to_the_closed_state(string panel, string on, string off)
    {
        Page(panel).SetActive(true);
        Page(on).SetActive(true);
        PressBack();
        Assert.False(Page(panel).ActiveSelf);
        Assert.False(Page(on).ActiveSelf);
        Assert.True(Page(off).ActiveSelf);
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_buffer_panel_is_up()
    {
        Page("Settings").SetActive(true);
        // Settings is open as well, so a press that was not blocked would show up by closing it.
        Page("Buffer").SetActive(true);
        Assert.Equal(0f, PressBack());
        Assert.True(Page("Settings").ActiveSelf);
    }

    [Fact]
    public void The_back_key_does_nothing_on_a_platform_without_one()
    {
        fixture.Host.Platform.HasBackKey = false;
        Assert.Equal(0f, PressBack());
        Assert.False(Page("QuitConfirm").ActiveSelf);
    }

    [Fact]
    public void Without_pages_the_back_key_is_silent_and_opens_nothing()
    {
        // An empty list is not the same as a list of closed pages: with closed pages the press
        // opens the quit confirmation, with none it does nothing.
        fixture.Control.pagesObj = [];
        Assert.Equal(0f, PressBack());
        Assert.False(Page("QuitConfirm").ActiveSelf);
    }

    [Fact]
    public void Close_buttons_and_the_quit_confirmation_act_with_their_sounds()
    {
        Page("Settings").SetActive(true);
        fixture.Control.OnBackClicked(Page("Settings"));
        Assert.False(Page("Settings").ActiveSelf);
        Assert.Equal(BackSound, fixture.PeakOfNextFrame(), 3);

        // A third level, so the confirmation's sound cannot be mistaken for the back sound or the
        // menu click.
        fixture.Tone(0.75f, "Sounds/sfx/smashselect");
        fixture.Control.ConfirmQuitClicked();
        Assert.Equal(1, fixture.Host.Platform.QuitCount);
        Assert.Equal(0.75f, fixture.PeakOfNextFrame(), 3);
    }

    /// <summary>
    /// The match is exact and case-sensitive: "cn" does not select CN, and null is accepted without
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("CN", "CN")]
    [InlineData("TW", "TW")]
    [InlineData("EN", "TW")]
    [InlineData("cn", "TW")]
    [InlineData("", "TW")]
    [InlineData(null, "TW")]
    public void Only_TW_and_CN_change_the_language(string? requested, string expected)
    {
        Assert.Equal("TW", fixture.Control.language);
        fixture.Control.OnLanguageUpdate(requested);
        Assert.Equal(expected, fixture.Control.language);
    }
}
