/*
 * Checks when GameControl's progress is written to the preferences as one JSON record and how it
 * is read back. Tests that need an existing record store it under SaveData.RecordKey before Start,
 * because Start loads it. The others start fresh, change fields on the live controller, trigger a
 * save moment (pause, resume, quit or scene change) and look at StoredRecord. A scene change also
 * replaces the controller, so fixture.Control must be read again to see what was loaded.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using BrineWold.Engine.Storage;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class GameControlSaveTests
{
    /// <summary>
    /// Of these system languages only zh-CN selects CN; zh-TW and en-GB both give TW.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "CN")]
    [InlineData("zh-TW", "TW")]
    [InlineData("en-GB", "TW")]
    public void A_first_run_stores_the_fresh_record_before_any_scene_start(string systemLanguage, string language)
    {
        var fixture = new ShellFixture(systemLanguage: systemLanguage).Start();

        Assert.True(fixture.Probe.RecordStored);
        // 20 is the first-run amount. A record that merely lacks the key loads 0 instead.
        Assert.Equal(20, fixture.Probe.Currency);
        Assert.Equal(language, fixture.Probe.Language);
        Assert.True(fixture.Host.Log.HasInfo("language: " + language));

        using var stored = JsonDocument.Parse(fixture.StoredRecord);
        var root = stored.RootElement;
        Assert.Equal(20, root.GetProperty("currency").GetInt32());
        Assert.Equal("Normal", root.GetProperty("mainMenuBG").GetString());
        Assert.Equal(language, root.GetProperty("language").GetString());
        Assert.Equal(0, root.GetProperty("currentBookmark").GetInt32());
        // Goes through whatever members the record has, so a list or flag added later is held to
        // the same rule: lists empty, flags not set.
        foreach (var member in root.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Array)
                Assert.Equal(0, member.Value.GetArrayLength());
            if (member.Value.ValueKind is JsonValueKind.True)
                Assert.Fail(member.Name + " is set on a first run");
        }
    }

    public enum Moment { Pause, Resume, Quit, SceneChange }

    [Theory]
    [InlineData(Moment.Pause, false)]
    [InlineData(Moment.Resume, true)]
    [InlineData(Moment.Quit, false)]
    [InlineData(Moment.SceneChange, false)]
    public void Each_save_moment_stores_the_live_progress(Moment moment, bool reopens)
    {
        var fixture = new ShellFixture().Start();
        var control = fixture.Control;
        control.currency = 33;
        control.stageClear.Add("Chapter1");
        fixture.Host.Step(5);
        // Five frames have passed and the record still holds the old amount, so the 33 found below
        // can only come from the save moment.
        Assert.Contains("\"currency\":20", fixture.StoredRecord);

        switch (moment)
        {
            case Moment.Pause: fixture.Host.Runtime.Pause(true); break;
            case Moment.Resume: fixture.Host.Runtime.Pause(false); break;
            case Moment.Quit: fixture.Host.Runtime.Quit(); break;
            case Moment.SceneChange: fixture.ChangeScene(2); break;
        }

        Assert.Contains("\"currency\":33", fixture.StoredRecord);
        Assert.Contains("\"stageClear\":[\"Chapter1\"]", fixture.StoredRecord);
        // After a scene change, control is the replaced controller, so the check there is that the
        // new one loaded the saved 33.
        if (moment != Moment.SceneChange)
            Assert.Equal(reopens, control.reopen);
        else
            Assert.Equal(33, fixture.Control.currency);
    }

    [Fact]
    public void Resume_sets_reopen_which_a_fresh_controller_clears()
    {
        var fixture = new ShellFixture().Start();
        Assert.False(fixture.Control.reopen);
        fixture.Host.Runtime.Pause(true);
        Assert.False(fixture.Control.reopen);
        fixture.Host.Runtime.Pause(false);
        Assert.True(fixture.Control.reopen);
        // The flag belongs to the controller instance and is not carried over by the record.
        fixture.ChangeScene(2);
        Assert.False(fixture.Control.reopen);
    }

    // Record field -> controller field where the names differ.
    private static readonly Dictionary<string, string> Renamed = new()
    {
        ["saveptDatas"] = "unLockedSavept",
        ["unlockTrueEndStory"] = "unlockTrueEndSideStory",
    };

    [Fact]
    public void Every_record_field_survives_a_scene_change_through_its_controller_field()
    {
        var fixture = new ShellFixture().Start();
        var before = fixture.Control;
        var expected = new Dictionary<string, object>();
        var n = 0;
        // Reflection covers each public field of PlayerData, so a field that is saved but not
        // restored, or the reverse, fails here without being listed by hand.
        foreach (var recordField in typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var controlField = ControlField(recordField.Name);
            n++;
            // The running number makes ints, strings and lists differ from field to field, so two
            // that get crossed are noticed: the third field gets 103, "v3" or the list b3, a3. The
            // lists run b before a so that sorting them along the way would fail too.
            object value = recordField.FieldType == typeof(int) ? 100 + n
                : recordField.FieldType == typeof(bool) ? true
                : recordField.FieldType == typeof(string) ? "v" + n
                : new List<string> { "b" + n, "a" + n };
            controlField.SetValue(before, value);
            expected[recordField.Name] = value;
        }
        // The exact count stops the loop from passing on too few fields, and makes anyone who adds
        // a field to PlayerData update this number.
        Assert.Equal(29, n);

        fixture.ChangeScene(2);
        var after = fixture.Control;
        // Without a new controller the values would match simply because nothing had been
        // reloaded.
        Assert.NotSame(before, after);
        Assert.Same(after, GameControl.instance);
        foreach (var (name, value) in expected)
        {
            var actual = ControlField(name).GetValue(after);
            // A string is enumerable as well, so it is excluded here and compared whole. Lists are
            // compared element by element, in order.
            if (value is IEnumerable list and not string)
                Assert.Equal(list.Cast<string>(), ((IEnumerable)actual!).Cast<string>());
            else
                Assert.Equal(value, actual);
        }
    }

    /// <summary>
    /// Finds the controller field for a record field, by its entry in Renamed or else by the same
    /// name. A missing field fails with its name rather than as a null reference later.
    /// </summary>
    private static FieldInfo ControlField(string recordName) =>
        typeof(GameControl).GetField(Renamed.GetValueOrDefault(recordName, recordName), BindingFlags.Public | BindingFlags.Instance)
        ?? throw new Xunit.Sdk.XunitException("GameControl has no field for " + recordName);

    [Fact]
    public void Keys_the_record_does_not_have_are_dropped_at_the_next_save()
    {
        var fixture = new ShellFixture();
        // oldJadeBonus is the key the record does not know. It must not stop the rest from
        // loading, and it disappears at the next save because only known fields are written.
        fixture.Host.Prefs.SetString(SaveData.RecordKey, "{\"currency\":7,\"oldJadeBonus\":5,\"items\":[\"Recipe\"],\"itemPath\":[\"AddItemInventoryItems\"]}");
        fixture.Start();
        Assert.Equal(7, fixture.Control.currency);
        Assert.Equal(["Recipe"], fixture.Control.items);

        fixture.Host.Runtime.Pause(true);
        Assert.DoesNotContain("oldJadeBonus", fixture.StoredRecord);
        Assert.Contains("\"currency\":7", fixture.StoredRecord);
    }

    [Fact]
    public void Missing_keys_load_with_fresh_values_not_first_run_ones()
    {
        var fixture = new ShellFixture();
        fixture.Host.Prefs.SetString(SaveData.RecordKey, "{\"currentBookmark\":41,\"language\":\"CN\"}");
        fixture.Start();
        var control = fixture.Control;
        Assert.Equal(41, control.currentBookmark);
        Assert.Equal("CN", control.language);
        // Zero, not the first-run 20: a record that exists but lacks a key is not treated as a
        // first run.
        Assert.Equal(0, control.currency);
        Assert.Equal("", control.mainMenuBG);
        Assert.Empty(control.items);
        Assert.False(control.isTester);
        Assert.Empty(fixture.Host.Log.ErrorMessages);
    }

    /// <summary>
    /// The cases include JSON cut off midway, text that is not JSON, an array where an object is
    /// expected, and a value of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{\"currency\":")]
    [InlineData("not a record")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"currency\":\"lots\"}")]
    [InlineData("")]
    public void An_unreadable_record_is_kept_aside_and_replaced_by_a_fresh_one(string stored)
    {
        var fixture = new ShellFixture();
        fixture.Host.Prefs.SetString(SaveData.RecordKey, stored);
        fixture.Start();

        Assert.Equal(20, fixture.Probe.Currency);
        Assert.Contains("\"currency\":20", fixture.StoredRecord);
        // The fallback "(none)" keeps a missing key from passing for a stored text.
        Assert.Equal(stored, fixture.Host.Prefs.GetString(SaveData.UnreadableKey, "(none)"));
        Assert.Single(fixture.Host.Log.ErrorMessages);
    }

    [Fact]
    public void A_second_unreadable_record_does_not_overwrite_the_first_one_kept_aside()
    {
        var fixture = new ShellFixture();
        // The kept-aside key is already taken, so the new unreadable record has to go under the
        // same key with ".2" added.
        fixture.Host.Prefs.SetString(SaveData.UnreadableKey, "first");
        fixture.Host.Prefs.SetString(SaveData.RecordKey, "second");
        fixture.Start();
        Assert.Equal("first", fixture.Host.Prefs.GetString(SaveData.UnreadableKey));
        Assert.Equal("second", fixture.Host.Prefs.GetString(SaveData.UnreadableKey + ".2"));
    }

    [Fact]
    public void A_record_with_null_lists_loads_with_empty_ones()
    {
        var fixture = new ShellFixture();
        fixture.Host.Prefs.SetString(SaveData.RecordKey, "{\"currency\":5,\"items\":null,\"bgm\":null}");
        fixture.Start();
        Assert.NotNull(fixture.Control.items);
        Assert.NotNull(fixture.Control.bgm);
        // Quitting saves, which shows that the nulls were replaced in the live data and are
        // written back as empty lists.
        fixture.Host.Runtime.Quit();
        Assert.Contains("\"items\":[]", fixture.StoredRecord);
    }

    [Fact]
    public void Nothing_but_a_save_moment_stores_progress()
    {
        var fixture = new ShellFixture().Start();
        var prefs = (MemoryPreferences)fixture.Host.Prefs;
        // Taken after Start, so the saves made while starting are not counted. Comparing the count
        // also catches a save that would write an unchanged record.
        var saves = prefs.SaveCount;
        fixture.Control.currency = 99;
        fixture.Host.Step(120);
        Assert.Equal(saves, prefs.SaveCount);
        Assert.Contains("\"currency\":20", fixture.StoredRecord);
    }
}
