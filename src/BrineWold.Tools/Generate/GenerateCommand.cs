/*
 * Turns command-line options into one Generator run and an exit code: 0 for success or help, 1 for
 * a bad call or a caught failure. Run reads the options, then checks the category names, then
 * settles the content folder, so a mistake in any of these ends the command before Generator scans
 * or writes. Categories serves as the default selection and as the list that --only is checked
 * against, and Generator compares its length with the selection to decide whether pruning may go
 * ahead.
 */
using System.Diagnostics;

namespace BrineWold.Tools.Generate;

/// <summary>
/// `generate`: paints and synthesises the game's art and sound into content/Resources. Every file
/// is seeded by its own name, so a rerun remakes the same bytes and a new name from the story
/// tables gets a picture or sound of its own in the house style.
/// </summary>
public static class GenerateCommand
{
    public const string Summary = "paint and synthesise art and sound into content/Resources";

    public static readonly string[] Categories =
        { "backgrounds", "cg", "characters", "props", "searchobjects", "items", "collection", "ui", "effects", "sfx", "music", "voice" };

    public static int Run(string[] args)
    {
        string? contentDir = null;
        // Ignoring case makes "--only UI,ui" count as one category, which matters because
        // Generator.Run decides on pruning by the number of categories it receives.
        var only = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        ulong seed = 1;
        // Half the processors, held between 1 and 4: one processor gives 0 and is raised to 1,
        // sixteen give 8 and are cut to 4. A --threads value is not held to that ceiling.
        int threads = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        bool prune = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    PrintHelp();
                    return 0;
                case "--prune":
                    prune = true;
                    break;
                // The length test in the guard sends an option that lacks its value to the default
                // case, where it is reported as unknown instead of reading past the array.
                case "--only" when i + 1 < args.Length:
                    foreach (var c in args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                        only.Add(c);
                    break;
                case "--content" when i + 1 < args.Length:
                    contentDir = args[++i];
                    break;
                case "--seed" when i + 1 < args.Length && ulong.TryParse(args[i + 1], out var s):
                    seed = s;
                    i++;
                    break;
                // The guard parses the next argument without moving i, so i steps over it only
                // once it has proved valid. "--threads 0" fails t > 0 and ends as an unknown
                // option.
                case "--threads" when i + 1 < args.Length && int.TryParse(args[i + 1], out var t) && t > 0:
                    threads = t;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"generate: unknown option '{args[i]}'");
                    PrintHelp();
                    return 1;
            }
        }
        foreach (var c in only)
        {
            if (!Categories.Contains(c, StringComparer.OrdinalIgnoreCase))
            {
                Console.Error.WriteLine($"generate: unknown category '{c}' (one of {string.Join(", ", Categories)})");
                return 1;
            }
        }

        contentDir ??= FindContentDir();
        if (contentDir == null)
        {
            Console.Error.WriteLine("generate: no content/ folder found here or above; pass --content DIR");
            return 1;
        }

        var clock = Stopwatch.StartNew();
        var generator = new Generator(contentDir, seed, threads, Console.WriteLine) { Prune = prune };
        try
        {
            // A missing sound tool raises InvalidOperationException while the jobs are still being
            // planned, so it becomes a one-line message and exit code 1 below.
            generator.Run(only.Count == 0 ? Categories : only.ToArray());
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            Console.Error.WriteLine($"generate: {e.Message}");
            return 1;
        }
        Console.WriteLine($"generate: done in {clock.Elapsed.TotalSeconds:0.0} s");
        return 0;
    }

    private static void PrintHelp()
    {
        Console.WriteLine("usage: generate [--only CATEGORY[,CATEGORY...]] [--content DIR] [--seed N] [--threads N] [--prune]");
        Console.WriteLine("  --prune  after a full run, delete generated files that nothing names any more");
        Console.WriteLine($"  categories: {string.Join(", ", Categories)}");
        Console.WriteLine("  Reads the story tables under content/CSV, the searches under content/Investigations and the");
        Console.WriteLine("  item assets under content/Resources, and also makes a picture or sound for every name they reference. Sounds need oggenc");
        Console.WriteLine("  (vorbis-tools) and voices need espeak-ng.");
    }

    /// <summary>The content folder: the nearest content/ at or above the working directory, or beside the solution.</summary>
    public static string? FindContentDir()
    {
        // At each level the solution file is tested first, and its content path is returned
        // without checking that the folder exists. Elsewhere content/ must hold Resources or CSV,
        // so an unrelated folder of that name is passed over. Parent is null at the root, which
        // ends the climb.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "BrineWold.sln")))
                return Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "Resources")) || Directory.Exists(Path.Combine(dir.FullName, "content", "CSV")))
                return Path.Combine(dir.FullName, "content");
        }
        return null;
    }
}
