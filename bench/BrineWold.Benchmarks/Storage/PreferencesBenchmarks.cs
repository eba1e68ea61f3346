/*
 * Separates the cost of turning a progress record into JSON from the cost of storing it on disk.
 * Setup creates a preferences store in a temporary folder with a few settings already in it, and
 * Cleanup removes that folder. The benchmarks share one Progress instance, which SaveMoment
 * changes before it serialises and saves.
 */
using BenchmarkDotNet.Attributes;
using BrineWold.Engine.Platform;
using BrineWold.Engine.Storage;

namespace BrineWold.Benchmarks.Storage;

/// <summary>
/// One save moment: the progress record to JSON, and the durable write of prefs.json
/// (temporary file, flush to disk, backup, rename, folder sync).
/// </summary>
[MemoryDiagnoser]
public class PreferencesBenchmarks
{
    /// <summary>
    /// List sizes set the size of the JSON: 4 stages, 20 items with 20 paths, 40 CG names and 100
    /// cards.
    /// </summary>
    public sealed class Progress
    {
        public int currentBookmark = 1234;
        public List<string> stageClear = ["Chapter1", "Chapter2", "Chapter3", "Ending1"];
        public List<string> items = [.. Enumerable.Range(0, 20).Select(i => $"Item{i}")];
        public List<string> itemPath = [.. Enumerable.Range(0, 20).Select(_ => "AddItemInventoryItems")];
        public List<string> CG = [.. Enumerable.Range(0, 40).Select(i => $"CG_{i:00}")];
        public int currency = 20;
        public string language = "TW";
        public List<string> cardList = [.. Enumerable.Range(0, 100).Select(i => $"Card{i}")];
        public bool isTester;
    }

    private string folder = "";
    private FilePreferences prefs = null!;
    private readonly Progress progress = new();
    private int generation;

    [GlobalSetup]
    public void Setup()
    {
        // A fresh GUID keeps runs from sharing a folder, so the recursive delete in Cleanup
        // touches this run's files alone.
        folder = Path.Combine(Path.GetTempPath(), "brinewold-bench", Guid.NewGuid().ToString("N"));
        prefs = new FilePreferences(folder, new NullLog());
        prefs.SetFloat("musicVolume", 0.5f);
        prefs.SetFloat("sfxVolume", 1f);
        prefs.SetFloat("cSoundVolume", 2f);
        prefs.SetInt("canVibrate", 1);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public string ProgressToJson() => JsonRecord.ToJson(progress);

    /// <summary>
    /// Serialises first, so subtract the ProgressToJson time to estimate reading alone.
    /// </summary>
    [Benchmark]
    public Progress ProgressFromJson() => JsonRecord.FromJson<Progress>(JsonRecord.ToJson(progress));

    [Benchmark]
    public void SaveMoment()
    {
        // A new bookmark makes the stored text differ from the previous save, so no save repeats
        // identical content.
        progress.currentBookmark = ++generation;
        prefs.SetString("brinewoldData", JsonRecord.ToJson(progress));
        prefs.Save();
    }
}
