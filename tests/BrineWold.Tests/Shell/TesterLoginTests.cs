/*
 * Drives the tester login page of the title scene with taps and typed text, then checks the tester
 * flag, the tick and cross marks, the input field and the stored save record. The constructor,
 * which xUnit runs anew for each case, opens the scene, puts in hashes of the fixture words and
 * opens the page through the settings panel. Tests then submit a word with Enter and read the
 * outcome through Marks.
 */
using BrineWold.Engine.UI;
using BrineWold.Scenes;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class TesterLoginTests
{
    // Fixture words; the shipped hashes are of other words, known only to the testers.
    private const string LoginWord = "TideLamp";
    private const string ResetWord = "HarbourLightsOff";

    private readonly GameWorld world;
    private readonly TesterLogin login;

    public TesterLoginTests()
    {
        world = new GameWorld().Open(TitleScene.BuildIndex);
        login = world.Host.Find("Pages/TesterLoginPanel").GetComponent<TesterLogin>()!;
        // Both hashes must be replaced before a word is entered, because the scene has already
        // filled them from the build settings.
        login.testerLoginPW = WordHash.Create(LoginWord, iterations: 1000);
        login.testerResetWord = WordHash.Create(ResetWord, iterations: 1000);
        world.Tap("Canvas/Menu/SettingsButton");
        world.Tap("Pages/SettingPanel/Card/TesterButton");
        Assert.True(login.GameObject.ActiveSelf);
    }

    private void Enter(string text)
    {
        world.Tap("Pages/TesterLoginPanel/Card/PasswordInput");
        world.Host.TypeText(text);
        world.Tap("Pages/TesterLoginPanel/Card/EnterButton");
    }

    private (bool tick, bool cross) Marks => (login.tickImg!.ActiveSelf, login.crossImg!.ActiveSelf);

    [Theory]
    [InlineData(LoginWord)]
    [InlineData("  " + LoginWord + "\t")]
    public void The_login_word_with_or_without_blanks_switches_tester_mode_on(string typed)
    {
        Enter(typed);
        Assert.True(world.Control.isTester);
        Assert.Equal((true, false), Marks);
        Assert.Equal("", login.pwInput!.Text);
    }

    [Theory]
    [InlineData("tidelamp")]
    [InlineData("TideLamp!")]
    [InlineData("")]
    public void Any_other_text_shows_the_cross_and_changes_nothing(string typed)
    {
        Enter(typed);
        Assert.False(world.Control.isTester);
        Assert.Equal((false, true), Marks);
    }

    [Fact]
    public void The_switch_off_word_clears_tester_mode_and_shows_the_tick()
    {
        Enter(LoginWord);
        // The login word goes first, since the flag would read false anyway if the mode had not
        // been switched on.
        Enter(ResetWord);
        Assert.False(world.Control.isTester);
        Assert.Equal((true, false), Marks);
        Assert.Equal("", login.pwInput!.Text);
    }

    [Fact]
    public void The_password_field_shows_dots_and_tester_mode_is_stored_at_the_next_save_moment()
    {
        world.Tap("Pages/TesterLoginPanel/Card/PasswordInput");
        world.Host.TypeText("abc");
        Assert.DoesNotContain("abc", login.pwInput!.TextComponent!.Text);
        world.Tap("Pages/TesterLoginPanel/Card/EnterButton");

        // The refused "abc" does not spoil the next entry: the login word typed after it is
        // accepted.
        Enter(LoginWord);
        // The mode is on in memory, yet the stored record still says false; pausing the runtime is
        // the moment that writes it.
        Assert.Contains("\"isTester\":false", world.Host.Prefs.GetString(SaveData.RecordKey));
        world.Host.Runtime.Pause(true);
        Assert.Contains("\"isTester\":true", world.Host.Prefs.GetString(SaveData.RecordKey));
    }

    [Fact]
    public void The_scene_takes_the_word_hashes_from_the_build_settings()
    {
        // Needs a second world, because the constructor has overwritten the hashes in the first
        // one.
        var fresh = new GameWorld().Open(TitleScene.BuildIndex);
        var shipped = fresh.Host.Find("Pages/TesterLoginPanel").GetComponent<TesterLogin>()!;
        var settings = GameSettings.For(fresh.Host.Runtime);
        Assert.Equal(settings.TesterLoginHash, shipped.testerLoginPW);
        Assert.Equal(settings.TesterResetHash, shipped.testerResetWord);
        Assert.True(WordHash.IsWellFormed(shipped.testerLoginPW));
        Assert.True(WordHash.IsWellFormed(shipped.testerResetWord));
        Assert.NotEqual(shipped.testerLoginPW, shipped.testerResetWord);
    }
}
