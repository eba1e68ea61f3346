/*
 * Forwards messages synchronously to a set of logs fixed at construction.
 */
namespace BrineWold.Engine.Platform;

/// <summary>Writes every line to each of several logs, in order.</summary>
public sealed class CompositeLog : ILog
{
    private readonly ILog[] logs;

    public CompositeLog(params ILog[] logs)
    {
        ArgumentNullException.ThrowIfNull(logs);
        // Copying without the null entries spares the loops a null check and shields them from
        // later changes to the caller's array.
        this.logs = logs.Where(log => log is not null).ToArray();
    }

    public void Info(string message)
    {
        foreach (ILog log in logs) log.Info(message);
    }

    public void Error(string message)
    {
        foreach (ILog log in logs) log.Error(message);
    }
}
