namespace BrineWold.Engine.Platform;

/// <summary>
/// The desktop log: every line to the console (errors to the error stream) and to game.log in
/// the data folder, flushed line by line so that a crash loses nothing. The previous run's
/// log is kept as game.1.log. Thread-safe.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.1.log";

    private readonly object gate = new();
    private readonly TextWriter? consoleOut;
    private readonly TextWriter? consoleError;
    private StreamWriter? file;

    /// <summary>Opens the log in <paramref name="dataFolder"/>, writing to the console as well.</summary>
    public FileLog(string dataFolder)
        : this(dataFolder, Console.Out, Console.Error)
    {
    }

    /// <summary>Opens the log; null writers leave the console out.</summary>
    public FileLog(string dataFolder, TextWriter? consoleOut, TextWriter? consoleError)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        this.consoleOut = consoleOut;
        this.consoleError = consoleError;
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            string previous = Path.Combine(Path.GetDirectoryName(FilePath)!, PreviousFileName);
            if (File.Exists(FilePath)) File.Move(FilePath, previous, overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still runs; its lines then reach the console only.
            file = null;
            consoleError?.WriteLine(LogLine.Format(LogLine.ErrorLevel, $"Log file {FilePath} cannot be written: {e.Message}"));
        }
    }

    public string FilePath { get; }

    public void Info(string message) => Write(LogLine.InfoLevel, message, consoleOut);

    public void Error(string message) => Write(LogLine.ErrorLevel, message, consoleError);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Write(string level, string message, TextWriter? console)
    {
        string line = LogLine.Format(level, message);
        lock (gate)
        {
            console?.WriteLine(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk must not stop the game; the console still has the line.
            }
        }
    }
}
