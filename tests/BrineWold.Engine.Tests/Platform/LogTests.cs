/*
 * Checks the memory, file and composite logs, which share one line format: the level, a space,
 * then the message. The file log is run against a temporary folder, with string writers in place
 * of the console streams, and the folder is removed in Dispose. ReadShared reads a log file while
 * its writer is still open.
 */
using BrineWold.Engine.Platform;
using BrineWold.Engine.Tests.Storage;

namespace BrineWold.Engine.Tests.Platform;

public sealed class LogTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_call_is_one_line_with_its_level_even_when_the_message_has_line_breaks()
    {
        var log = new MemoryLog();
        log.Info("saved Quit");
        // Both kinds of line break are turned into a visible backslash and n, so text inside a
        // message cannot pass for an entry of its own.
        log.Error("first\nERROR forged\r\nthird");

        Assert.Equal(["INFO saved Quit", "ERROR first\\nERROR forged\\nthird"], log.Lines);
        Assert.True(log.HasInfo("saved Quit"));
        Assert.Equal(1, log.Count("forged"));
    }

    [Fact]
    public void The_memory_log_keeps_every_line_written_from_many_threads()
    {
        var log = new MemoryLog();
        Parallel.For(0, 2000, i => log.Info($"line {i}"));

        // The total shows that no line was lost among the threads, and the distinct count that
        // none was stored twice or overwritten by another.
        Assert.Equal(2000, log.Lines.Count);
        Assert.Equal(2000, log.Lines.Distinct().Count());
    }

    [Fact]
    public void The_file_log_writes_game_log_line_by_line_and_keeps_the_previous_run()
    {
        var outLines = new StringWriter();
        var errorLines = new StringWriter();
        // The first log is disposed before the second opens the same folder. Opening the second
        // moves the earlier game.log to game.1.log and starts a fresh file.
        using (var firstRun = new FileLog(folder.Path, outLines, errorLines))
            firstRun.Info("first run");

        using var log = new FileLog(folder.Path, outLines, errorLines);
        log.Info("Card drawn: Moon");
        log.Error("Both objects must have Collider components!");

        // Readable while the game still runs: every line is flushed as it is written.
        Assert.Equal(["INFO Card drawn: Moon", "ERROR Both objects must have Collider components!"], ReadShared(folder.File("game.log")));
        Assert.Equal(["INFO first run"], ReadShared(folder.File("game.1.log")));
        Assert.Contains("INFO Card drawn: Moon", outLines.ToString());
        Assert.Contains("ERROR Both objects", errorLines.ToString());
        // Errors go to the error writer only, so the ordinary output stays free of them.
        Assert.DoesNotContain("ERROR", outLines.ToString());
    }

    [Fact]
    public void A_composite_log_passes_each_line_to_every_log()
    {
        var a = new MemoryLog();
        var b = new MemoryLog();
        ILog both = new CompositeLog(a, b);
        both.Info("x");
        both.Error("y");

        Assert.Equal(["INFO x", "ERROR y"], a.Lines);
        Assert.Equal(a.Lines, b.Lines);
    }

    private static string[] ReadShared(string path)
    {
        // The log still holds the file open for writing. The reader must therefore share write
        // access, or the open can fail with a sharing violation.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        // Dropping empty entries removes the one after the final line break, and trimming the
        // carriage return makes the result the same on each platform.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
    }
}
