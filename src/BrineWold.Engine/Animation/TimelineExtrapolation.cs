namespace BrineWold.Engine.Animation;

/// <summary>What a timeline leaves behind when it reaches its end.</summary>
public enum TimelineExtrapolation
{
    /// <summary>The last frame stays: objects keep the values and activity of the end.</summary>
    Hold,

    /// <summary>What the timeline drove goes back to how it was when it started playing.</summary>
    None,
}
