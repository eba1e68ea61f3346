namespace BrineWold.Engine.Platform;

/// <summary>A log that drops every line.</summary>
public sealed class NullLog : ILog
{
    public void Info(string message)
    {
    }

    public void Error(string message)
    {
    }
}
