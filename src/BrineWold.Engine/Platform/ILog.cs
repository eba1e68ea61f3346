namespace BrineWold.Engine.Platform;

/// <summary>The game's log: one line per call, at information or error level.</summary>
public interface ILog
{
    void Info(string message);
    void Error(string message);
}
