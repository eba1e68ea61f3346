/*
 * Writes PNG and text files below one root folder and logs the relative path and size of each. The
 * save methods share one order: resolve the path, create its folder, write, then hand the size on
 * disk to Record. The log is guarded by a lock, so saves may run on several threads.
 */
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>Writes generated files under content/Resources and keeps count of what it wrote.</summary>
public sealed class AssetOutput
{
    public const long MaxFileBytes = 8L * 1024 * 1024;

    private readonly object gate = new();
    private readonly List<(string Path, long Bytes)> written = new();

    public AssetOutput(string resourcesDir)
    {
        ResourcesDir = resourcesDir;
    }

    public string ResourcesDir { get; }

    public IReadOnlyList<(string Path, long Bytes)> Written
    {
        // Hands out a copy, so a caller can loop over it while other saves add entries.
        get { lock (gate) return written.ToList(); }
    }

    public string FullPath(string relative) => Path.Combine(ResourcesDir, relative.Replace('/', Path.DirectorySeparatorChar));

    public void SavePng(SKBitmap bmp, string relative)
    {
        string path = FullPath(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pixmap = bmp.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException($"could not encode {relative}");
        // The inner block closes the stream before the length is read; otherwise buffered bytes
        // could be missing from it.
        using (var fs = File.Create(path))
            data.SaveTo(fs);
        Record(relative, new FileInfo(path).Length);
    }

    /// <summary>An opaque picture (background, CG) as a 256-colour PNG.</summary>
    public void SaveIndexedPng(SKBitmap bmp, string relative)
    {
        string path = FullPath(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, IndexedPng.Encode(bmp));
        Record(relative, new FileInfo(path).Length);
    }

    public void SaveText(string text, string relative)
    {
        string path = FullPath(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text.Replace("\r\n", "\n"));
        Record(relative, new FileInfo(path).Length);
    }

    public void Record(string relative, long bytes)
    {
        // Runs after the write, so a refused file is on disk but not in the log. Exactly 8 MB
        // passes.
        if (bytes > MaxFileBytes)
            throw new InvalidOperationException($"{relative} is {bytes / 1024} KB, over the 8 MB limit for one file");
        lock (gate) written.Add((relative, bytes));
    }
}
