namespace BrineWold.Engine.Animation;

/// <summary>A state of an animator: a clip played at a speed (no clip = an empty state).</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Playback speed; 1 is the clip as authored, 0 holds it.</summary>
    public float Speed { get; }

    public override string ToString() => Name;
}
