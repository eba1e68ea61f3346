using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>Plans the files to make (the catalogue plus what the content names) and makes them.</summary>
public sealed partial class Generator
{
    private readonly string contentDir;
    private readonly ulong seed;
    private readonly int threads;
    private readonly Action<string> log;
    private readonly AssetOutput output;

    public Generator(string contentDir, ulong seed, int threads, Action<string> log)
    {
        this.contentDir = contentDir;
        this.seed = seed;
        this.threads = threads;
        this.log = log;
        output = new AssetOutput(Path.Combine(contentDir, "Resources"));
    }

    private ulong SeedFor(string relative) => NameSeed.Of(relative, seed);

    public void Run(IReadOnlyCollection<string> categories)
    {
        var scan = ContentScan.Read(contentDir, log);
        UiPainter.FontDir = Path.Combine(contentDir, "Resources", "Fonts");
        var jobs = new List<(string Relative, Action Make)>();
        bool Want(string c) => categories.Contains(c, StringComparer.OrdinalIgnoreCase);

        if (Want("backgrounds"))
        {
            foreach (var name in Merge(Catalog.Backgrounds, scan.Backgrounds))
            {
                string rel = $"Backgrounds/{name}.png";
                jobs.Add((rel, () => SaveOpaque(ScenePainter.Paint(name, 1920, 1920, SeedFor(rel)), rel)));
            }
        }
        AddMoreJobs(categories, scan, jobs);

        log($"generate: {jobs.Count} files to make into {output.ResourcesDir}");
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = threads }, job =>
        {
            job.Make();
            log($"  {job.Relative}");
        });
        long total = output.Written.Sum(w => w.Bytes);
        log($"generate: wrote {output.Written.Count} files, {total / 1024.0 / 1024.0:0.0} MB");
    }

    private void Save(SKBitmap bmp, string rel)
    {
        using (bmp)
            output.SavePng(bmp, rel);
    }

    private void SaveOpaque(SKBitmap bmp, string rel)
    {
        using (bmp)
            output.SaveIndexedPng(bmp, rel);
    }

    /// <summary>The catalogue's names, then the content's own, without repeats, in a stable order.</summary>
    private static IEnumerable<string> Merge(IEnumerable<string> builtIn, IEnumerable<string> referenced)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in builtIn.Concat(referenced.OrderBy(x => x, StringComparer.Ordinal)))
        {
            if (n.Length > 0 && seen.Add(n))
                yield return n;
        }
    }
}
