namespace BrineWold.Engine.Platform;

/// <summary>A log that keeps its lines ("INFO ..." / "ERROR ...") for tests to read. Thread-safe.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];

    /// <summary>A copy of every line so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    /// <summary>The messages (without the level) logged at information level.</summary>
    public IReadOnlyList<string> InfoMessages => MessagesAt(LogLine.InfoLevel);

    /// <summary>The messages (without the level) logged at error level.</summary>
    public IReadOnlyList<string> ErrorMessages => MessagesAt(LogLine.ErrorLevel);

    public void Info(string message) => Add(LogLine.Format(LogLine.InfoLevel, message));

    public void Error(string message) => Add(LogLine.Format(LogLine.ErrorLevel, message));

    /// <summary>True when some line contains the text (ordinal).</summary>
    public bool Contains(string text) => Count(text) > 0;

    /// <summary>How many lines contain the text (ordinal).</summary>
    public int Count(string text)
    {
        lock (lines) return lines.Count(line => line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>True when some information line's message is exactly the text.</summary>
    public bool HasInfo(string message) => InfoMessages.Contains(message, StringComparer.Ordinal);

    /// <summary>True when some error line's message is exactly the text.</summary>
    public bool HasError(string message) => ErrorMessages.Contains(message, StringComparer.Ordinal);

    public void Clear()
    {
        lock (lines) lines.Clear();
    }

    public override string ToString() => string.Join(Environment.NewLine, Lines);

    private void Add(string line)
    {
        lock (lines) lines.Add(line);
    }

    private IReadOnlyList<string> MessagesAt(string level)
    {
        string prefix = level + " ";
        lock (lines)
        {
            return lines.Where(line => line.StartsWith(prefix, StringComparison.Ordinal))
                .Select(line => line[prefix.Length..])
                .ToArray();
        }
    }
}
