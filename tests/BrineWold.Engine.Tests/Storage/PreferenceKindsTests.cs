/*
 * Holds MemoryPreferences and FilePreferences to the same rules for keys and kinds, so that one
 * can stand in for the other. The theories take a store's name from Stores and build it with
 * Create; the last test covers the save counter of the memory store alone.
 */
using BrineWold.Engine.Platform;
using BrineWold.Engine.Storage;

namespace BrineWold.Engine.Tests.Storage;

public sealed class PreferenceKindsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    /// <summary>
    /// Anything but "memory" gives the file store, so a new name in Stores needs its own branch
    /// here.
    /// </summary>
    private IPreferences Create(string kind) => kind == "memory" ? new MemoryPreferences() : new FilePreferences(folder.Path, new MemoryLog());

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_is_found_only_by_the_getter_of_its_kind_but_HasKey_sees_every_kind(string kind)
    {
        var prefs = Create(kind);
        prefs.SetInt("canVibrate", 1);
        prefs.SetFloat("musicVolume", 0.5f);
        prefs.SetString("brinewoldData", "{}");

        // A key of another kind counts as missing: the caller's fallback comes back, with no
        // conversion and no exception.
        Assert.Equal("none", prefs.GetString("canVibrate", "none"));
        Assert.Equal(-1f, prefs.GetFloat("canVibrate", -1f));
        Assert.Equal(-1, prefs.GetInt("musicVolume", -1));
        Assert.Equal(-1, prefs.GetInt("brinewoldData", -1));
        Assert.True(prefs.HasKey("canVibrate") && prefs.HasKey("musicVolume") && prefs.HasKey("brinewoldData"));
        Assert.False(prefs.HasKey("sfxVolume"));
        Assert.Equal(1f, prefs.GetFloat("sfxVolume", 1f));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Setting_a_key_as_another_kind_replaces_its_value(string kind)
    {
        var prefs = Create(kind);
        prefs.SetInt("volume", 3);
        prefs.SetFloat("volume", 0.25f);

        Assert.Equal(0.25f, prefs.GetFloat("volume"));
        // The int 3 must be gone, not merely hidden behind the float; a key has one kind at a
        // time.
        Assert.Equal(-1, prefs.GetInt("volume", -1));

        prefs.DeleteKey("volume");
        Assert.False(prefs.HasKey("volume"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteAll_empties_every_kind(string kind)
    {
        var prefs = Create(kind);
        prefs.SetInt("a", 1);
        prefs.SetFloat("b", 2f);
        prefs.SetString("c", "3");
        prefs.DeleteAll();
        prefs.Save();

        Assert.False(prefs.HasKey("a") || prefs.HasKey("b") || prefs.HasKey("c"));
    }

    [Fact]
    public void The_memory_store_counts_save_moments()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("canVibrate", 1);
        Assert.True(prefs.HasUnsavedChanges);

        prefs.Save();
        // The second Save has nothing new to store but still counts.
        prefs.Save();

        Assert.Equal(2, prefs.SaveCount);
        Assert.False(prefs.HasUnsavedChanges);
    }
}
