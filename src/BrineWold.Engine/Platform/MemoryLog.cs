namespace BrineWold.Engine.Platform;

/// <summary>A log that keeps its lines in memory, for tests and for the in-game debug view.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = new();
    private readonly object gate = new();

    /// <summary>Every line so far, each prefixed with "INFO " or "ERROR ".</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public void Info(string message) => Add("INFO " + message);
    public void Error(string message) => Add("ERROR " + message);

    public bool Contains(string text)
    {
        lock (gate) return lines.Exists(l => l.Contains(text, StringComparison.Ordinal));
    }

    public int Count(string text)
    {
        lock (gate) return lines.FindAll(l => l.Contains(text, StringComparison.Ordinal)).Count;
    }

    public void Clear()
    {
        lock (gate) lines.Clear();
    }

    private void Add(string line)
    {
        lock (gate) lines.Add(line);
    }
}
