/*
 * Run drives the whole generation: it scans the content, plans a list of jobs, makes them in
 * parallel, optionally prunes, and logs the totals. Planning is sequential and finishes before the
 * first job starts. The shared output gathers a record of the files written, which pruning and the
 * totals read once the jobs are done.
 */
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

    /// <summary>
    /// The folder is part of the text, so an item and a prop with the same name are seeded from
    /// different strings.
    /// </summary>
    private ulong SeedFor(string relative) => NameSeed.Of(relative, seed);

    /// <summary>Folders the generator owns; only these are ever pruned.</summary>
    public static readonly string[] OwnedFolders = { "Backgrounds", "CG", "Characters", "SmallProps", "SearchObjects", "Items", "Collection", "UI", "Effects", "Sounds" };

    /// <summary>
    /// Takes effect only when Run is given as many categories as GenerateCommand lists.
    /// </summary>
    public bool Prune { get; init; }

    public void Run(IReadOnlyCollection<string> categories)
    {
        var scan = ContentScan.Read(contentDir, log);
        // This is static state, so it is set before the parallel jobs begin.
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
        // ForEach returns only when the jobs have ended, and throws if one failed, so a failed run
        // never reaches the pruning. Jobs finish in no fixed order, and log is called from several
        // threads.
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = threads }, job =>
        {
            job.Make();
            log($"  {job.Relative}");
        });
        // After a partial run the unselected categories would look stale: with "--only ui" the
        // sounds would all be deleted. Comparing counts is enough because GenerateCommand passes
        // distinct, checked names.
        if (Prune && categories.Count == GenerateCommand.Categories.Length)
            PruneStale();
        long total = output.Written.Sum(w => w.Bytes);
        log($"generate: wrote {output.Written.Count} files, {total / 1024.0 / 1024.0:0.0} MB");
    }

    /// <summary>Removes files in the generator's folders that this run did not make (names the content no longer uses).</summary>
    private void PruneStale()
    {
        var made = new HashSet<string>(output.Written.Select(w => w.Path), StringComparer.Ordinal);
        foreach (var folder in OwnedFolders)
        {
            string dir = Path.Combine(output.ResourcesDir, folder);
            if (!Directory.Exists(dir)) continue;
            // ToList completes the listing before the first deletion changes the folder.
            foreach (var f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).ToList())
            {
                // Recorded paths use forward slashes, so Windows separators are converted before
                // the exact, case-sensitive lookup.
                string rel = Path.GetRelativePath(output.ResourcesDir, f).Replace('\\', '/');
                if (!made.Contains(rel) && (rel.EndsWith(".png", StringComparison.Ordinal) || rel.EndsWith(".ogg", StringComparison.Ordinal) || rel.EndsWith(".json", StringComparison.Ordinal)))
                {
                    File.Delete(f);
                    log($"  removed {rel}");
                }
            }
        }
    }

    private void Save(SKBitmap bmp, string rel)
    {
        // Save takes ownership of the painter's bitmap and disposes it even if writing throws, so
        // callers must not use it afterwards.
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
        // Built-in names keep their order and only the referenced ones are sorted: b, a merged
        // with c, a gives b, a, c. Matching is case-sensitive, and empty names are dropped.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in builtIn.Concat(referenced.OrderBy(x => x, StringComparer.Ordinal)))
        {
            if (n.Length > 0 && seen.Add(n))
                yield return n;
        }
    }
}
