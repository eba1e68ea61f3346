namespace BrineWold.Engine.Platform;

/// <summary>One showing of the local sponsor clip; the host calls <see cref="Finish"/> once when it ends.</summary>
public sealed class RewardedVideoShow
{
    private readonly Action<RewardedVideoShow, bool> finished;
    private int done;

    internal RewardedVideoShow(RewardedPlacement placement, Action<RewardedVideoShow, bool> finished)
    {
        Placement = placement;
        this.finished = finished;
    }

    public RewardedPlacement Placement { get; }

    public bool IsFinished => Volatile.Read(ref done) != 0;

    /// <summary>Ends the showing: watched to the end earns the reward, anything else only closes it. Later calls do nothing.</summary>
    public void Finish(bool watchedToEnd)
    {
        if (Interlocked.Exchange(ref done, 1) != 0) return;
        finished(this, watchedToEnd);
    }
}
