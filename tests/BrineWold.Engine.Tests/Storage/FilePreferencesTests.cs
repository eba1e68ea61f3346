/*
 * Exercises FilePreferences against a real temporary folder: round trips, the save protocol, and
 * recovery from damaged files. Most tests write numbered generations of the same three keys with
 * Fill, reopen the folder as a new run would, and let Generation say which save came back.
 * Failures are brought in through the file system object handed to the store, either
 * CrashingFileSystem or the nested NoRenamingAside. The log is part of the contract too, so the
 * tests check what was reported as well as what was loaded.
 */
using System.Text.Json;
using BrineWold.Engine.Platform;
using BrineWold.Engine.Storage;

namespace BrineWold.Engine.Tests.Storage;

public sealed class FilePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so no
    /// case sees another's files or log lines.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call builds a new store from what is on disk, which stands for restarting the game;
    /// values set but not saved in an earlier store are not seen.
    /// </summary>
    private FilePreferences Open() => new(folder.Path, log);

    /// <summary>
    /// Writes one string, one int and one float that all derive from the same number, so a mix of
    /// two saves can be told from a whole one. Generation 2 gives currentBookmark 2, canVibrate 2
    /// and musicVolume 0.2.
    /// </summary>
    private static void Fill(IPreferences prefs, int generation)
    {
        prefs.SetString("brinewoldData", $"{{\"currentBookmark\":{generation}}}");
        prefs.SetInt("canVibrate", generation);
        prefs.SetFloat("musicVolume", generation / 10f);
    }

    /// <summary>Which save a reopened store holds; every key must agree, or the store is torn.</summary>
    private static int Generation(IPreferences prefs)
    {
        // An empty store cannot pass as a generation: the int falls back to -1, so the string is
        // expected to hold currentBookmark -1, but its own fallback is "missing" and the check
        // fails.
        int generation = prefs.GetInt("canVibrate", -1);
        Assert.Equal($"{{\"currentBookmark\":{generation}}}", prefs.GetString("brinewoldData", "missing"));
        Assert.Equal(generation / 10f, prefs.GetFloat("musicVolume", -1f));
        return generation;
    }

    [Fact]
    public void Saved_values_come_back_in_a_new_run_and_the_file_keeps_the_three_kinds_apart()
    {
        var prefs = Open();
        prefs.SetString("brinewoldData", "{\"language\":\"林\"}");
        prefs.SetInt("canVibrate", 1);
        prefs.SetFloat("cSoundVolume", 2f);
        // JSON has no number literal for NaN, so this value shows that the store carries it
        // through a save in some other way.
        prefs.SetFloat("odd", float.NaN);
        prefs.Save();

        var again = Open();
        Assert.Equal("{\"language\":\"林\"}", again.GetString("brinewoldData"));
        Assert.Equal(1, again.GetInt("canVibrate"));
        Assert.Equal(2f, again.GetFloat("cSoundVolume"));
        Assert.True(float.IsNaN(again.GetFloat("odd")));

        using var file = JsonDocument.Parse(File.ReadAllBytes(folder.File("prefs.json")));
        Assert.Equal(["strings", "ints", "floats"], file.RootElement.EnumerateObject().Select(m => m.Name));
        Assert.Equal(1, file.RootElement.GetProperty("ints").GetProperty("canVibrate").GetInt32());
        Assert.Equal(2f, file.RootElement.GetProperty("floats").GetProperty("cSoundVolume").GetSingle());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Nothing_is_written_until_Save_and_the_previous_good_file_becomes_the_backup()
    {
        var prefs = Open();
        Fill(prefs, 1);
        // The setters touch memory only, so even after three of them the folder has no file.
        Assert.Empty(folder.FileNames());

        prefs.Save();
        Assert.Equal(["prefs.json"], folder.FileNames());

        Fill(prefs, 2);
        prefs.Save();
        Assert.Equal(["prefs.json", "prefs.json.bak"], folder.FileNames());
        // The backup is opened as the prefs.json of another folder; opening it in place would load
        // the newer prefs.json beside it.
        Assert.Equal(1, Generation(new FilePreferences(CopyAlone("prefs.json.bak"), log)));
        Assert.Equal(2, Generation(Open()));
    }

    // A crash at each step of a save leaves either the old store or the new one, never neither:
    // the old one up to the rename, the new one once the rename happened.
    [Theory]
    [InlineData(SaveStep.WriteTemporary, 2)]
    [InlineData(SaveStep.KeepBackup, 2)]
    [InlineData(SaveStep.ReplaceStore, 2)]
    [InlineData(SaveStep.SyncFolder, 3)]
    public void A_crash_at_any_save_step_leaves_a_readable_store(SaveStep step, int survivingGeneration)
    {
        // Two saves put generation 2 in prefs.json and generation 1 in the backup. The result then
        // tells the sources apart: 1 would mean the backup was needed, 2 is the old store and 3
        // the new one.
        var setup = Open();
        Fill(setup, 1);
        setup.Save();
        Fill(setup, 2);
        setup.Save();

        var files = new CrashingFileSystem(step, crash: true);
        var doomed = new FilePreferences(folder.Path, log, files);
        Fill(doomed, 3);
        // Save reports the failure through the log and does not throw, otherwise the test would
        // end here.
        doomed.Save();
        Assert.True(files.Failed);
        Assert.Contains(log.Lines, line => line.StartsWith("ERROR Preferences could not be saved", StringComparison.Ordinal));

        // The next start must not need the backup: prefs.json itself is whole.
        log.Clear();
        var survivor = Open();
        Assert.Equal(survivingGeneration, Generation(survivor));
        Assert.Empty(log.Lines);
        // Checked after reopening, because opening a store is what clears temporary files that an
        // interrupted save may have left.
        Assert.DoesNotContain(folder.FileNames(), name => name.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SaveStep.WriteTemporary)]
    [InlineData(SaveStep.KeepBackup)]
    [InlineData(SaveStep.ReplaceStore)]
    public void A_failed_save_keeps_the_values_and_the_next_save_writes_them(SaveStep step)
    {
        var setup = Open();
        Fill(setup, 1);
        setup.Save();

        // With crash set to false the step fails but the run goes on, so the same store object
        // must keep generation 2 in memory and be able to save again.
        var prefs = new FilePreferences(folder.Path, log, new CrashingFileSystem(step, crash: false));
        Fill(prefs, 2);
        prefs.Save();
        Assert.Equal(1, log.Count("could not be saved"));
        Assert.Equal(2, Generation(prefs));
        // No store has been reopened since the failure, so the failed save itself must have
        // cleaned up its temporary file.
        Assert.DoesNotContain(folder.FileNames(), name => name.EndsWith(".tmp", StringComparison.Ordinal));

        prefs.Save();
        Assert.Equal(2, Generation(Open()));
    }

    [Fact]
    public void Stale_temporary_files_are_removed_at_start_and_nothing_else()
    {
        // Only names that begin with prefs.json. and end in .tmp are removed, whatever they
        // contain, even nothing. notes.tmp lacks the beginning and prefs.json.tmpx the ending, so
        // both stay.
        File.WriteAllText(folder.File("prefs.json.0f3a9c.tmp"), "{\"str");
        File.WriteAllText(folder.File("prefs.json.1b2c.tmp"), "");
        File.WriteAllText(folder.File("notes.tmp"), "the player's own file");
        File.WriteAllText(folder.File("prefs.json.tmpx"), "not ours either");

        // The store itself is not needed: the clean-up happens while it is being constructed.
        Open();

        Assert.Equal(["notes.tmp", "prefs.json.tmpx"], folder.FileNames());
    }

    /// <summary>
    /// Some of these texts are broken JSON and others are valid JSON of the wrong shape, such as an
    /// array at the root or 1.5 as an int. Both kinds must count as unreadable, so parsing without
    /// an error is not enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"strings\":{\"brinewoldData\":\"{\\\"curr")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"canVibrate\":\"one\"}}")]
    [InlineData("{\"ints\":{\"canVibrate\":1.5}}")]
    [InlineData("{\"strings\":[]}")]
    public void An_unreadable_store_falls_back_to_the_backup_and_is_kept_aside(string unreadable)
    {
        var setup = Open();
        Fill(setup, 1);
        setup.Save();
        Fill(setup, 2);
        setup.Save();
        File.WriteAllText(folder.File("prefs.json"), unreadable);

        var prefs = Open();

        Assert.Equal(1, Generation(prefs));
        // The name goes on after the dash with a part the test does not know, so the file is found
        // by its prefix.
        string aside = Assert.Single(folder.FileNames(), name => name.StartsWith("prefs.json.unreadable-", StringComparison.Ordinal));
        Assert.Equal(unreadable, File.ReadAllText(folder.File(aside)));
        string error = Assert.Single(log.Lines);
        Assert.StartsWith("ERROR ", error);
        Assert.Contains(aside, error);
        Assert.Contains("loaded prefs.json.bak", error);

        // The recovered values are written back at the next save; the kept file stays untouched.
        prefs.Save();
        Assert.Equal(1, Generation(Open()));
        Assert.Equal(unreadable, File.ReadAllText(folder.File(aside)));
    }

    [Fact]
    public void With_the_backup_unreadable_too_the_store_starts_empty_and_both_files_are_kept()
    {
        File.WriteAllText(folder.File("prefs.json"), "{broken");
        File.WriteAllText(folder.File("prefs.json.bak"), "also broken");

        var prefs = Open();

        Assert.False(prefs.HasKey("canVibrate"));
        // Neither damaged file is deleted or overwritten; each gets its own name, while the log
        // still has one line for the whole event.
        Assert.Equal(2, folder.FileNames().Count(name => name.Contains(".unreadable-", StringComparison.Ordinal)));
        Assert.Single(log.Lines);
        Assert.Contains("started with empty preferences", log.Lines[0]);
    }

    [Fact]
    public void A_missing_store_with_a_backup_loads_the_backup_and_a_first_run_logs_nothing()
    {
        Open();
        Assert.Empty(log.Lines);

        var setup = Open();
        Fill(setup, 4);
        setup.Save();
        // Leaves the folder with a backup and no store. The single log line expected below comes
        // from loading that backup, since a folder with no files at all logs nothing.
        File.Move(folder.File("prefs.json"), folder.File("prefs.json.bak"));

        Assert.Equal(4, Generation(Open()));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void An_unreadable_store_that_cannot_be_set_aside_never_becomes_the_backup()
    {
        var setup = Open();
        Fill(setup, 1);
        setup.Save();
        Fill(setup, 2);
        setup.Save();
        File.WriteAllText(folder.File("prefs.json"), "garbage");

        var prefs = new FilePreferences(folder.Path, log, new NoRenamingAside());
        Assert.Equal(1, Generation(prefs));
        Assert.Equal(1, log.Count("could not be set aside"));

        Fill(prefs, 3);
        // A save normally turns the present prefs.json into the backup. Here that file is still
        // the garbage, so the step must be left out, or the only good copy, generation 1, would be
        // lost.
        prefs.Save();

        Assert.Equal(1, Generation(new FilePreferences(CopyAlone("prefs.json.bak"), log)));
        Assert.Equal(3, Generation(Open()));
    }

    /// <summary>Copies one file of the folder as prefs.json into a folder of its own.</summary>
    private string CopyAlone(string name)
    {
        // The random name keeps repeated copies apart, and the copy is called prefs.json because
        // that is the name a store looks for in its folder.
        string other = Path.Combine(folder.Path, "copy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(other);
        File.Copy(folder.File(name), Path.Combine(other, "prefs.json"));
        return other;
    }

    /// <summary>A folder in which unreadable files cannot be renamed (a read-only mount, say).</summary>
    private sealed class NoRenamingAside : IPreferenceFileSystem
    {
        private readonly IPreferenceFileSystem real = PhysicalPreferenceFileSystem.Instance;

        public void CreateDirectory(string folder) => real.CreateDirectory(folder);
        public bool FileExists(string path) => real.FileExists(path);
        public byte[] ReadAllBytes(string path) => real.ReadAllBytes(path);
        public IEnumerable<string> EnumerateFiles(string folder, string searchPattern) => real.EnumerateFiles(folder, searchPattern);
        public void DeleteFile(string path) => real.DeleteFile(path);
        public void WriteNewFile(string path, byte[] bytes) => real.WriteNewFile(path, bytes);
        public void CopyFile(string source, string destination) => real.CopyFile(source, destination);
        public void SyncDirectory(string folder) => real.SyncDirectory(folder);

        public void MoveFile(string source, string destination, bool overwrite)
        {
            // Only moves to an .unreadable- name fail, so the rename that finishes a save still
            // works. UnauthorizedAccessException does not derive from IOException, so a store that
            // caught only the latter would fail here.
            if (destination.Contains(".unreadable-", StringComparison.Ordinal)) throw new UnauthorizedAccessException("read-only");
            real.MoveFile(source, destination, overwrite);
        }
    }
}
