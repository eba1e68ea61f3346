/*
 * Moves single float values between animation tracks and the properties of live objects. Sample is
 * the entry point for playback: Animator passes it a clip's tracks, its own object and a time
 * already wrapped or clamped to the clip, and each resolved track's value goes through Write. Read
 * does the reverse for one property, using NaN for "nothing here to animate", while Write skips a
 * missing component silently. The class keeps no state, so components are looked up again on every
 * call.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Animation;

/// <summary>Reads and writes the animatable properties of an object.</summary>
internal static class PropertyWriter
{
    public static void Write(GameObject target, AnimatedProperty property, float value)
    {
        var t = target.Transform;
        switch (property)
        {
            case AnimatedProperty.Alpha:
                // A CanvasGroup wins over a Graphic on the same object, and only one of them is
                // written. Read must keep this order, or it would report a different alpha from
                // the one being driven.
                if (target.GetComponent<CanvasGroup>() is { } group)
                    group.Alpha = value;
                else if (target.GetComponent<Graphic>() is { } graphic)
                    graphic.Color = graphic.Color with { A = value };
                break;
            case AnimatedProperty.PositionX:
                t.LocalPosition = t.LocalPosition with { X = value };
                break;
            case AnimatedProperty.PositionY:
                t.LocalPosition = t.LocalPosition with { Y = value };
                break;
            case AnimatedProperty.Scale:
                // Drives X and Y together and leaves any other axis alone. Read returns only X for
                // this property, so a scale of X 2, Y 3 reads as 2, and writing that back makes Y
                // 2 as well.
                t.LocalScale = t.LocalScale with { X = value, Y = value };
                break;
            case AnimatedProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = value };
                break;
            case AnimatedProperty.RotationZ:
                t.LocalRotationZ = value;
                break;
            case AnimatedProperty.Active:
                // Floats become a switch at one half: 0.5 activates, 0.49 deactivates, and NaN
                // deactivates because the comparison is false.
                target.SetActive(value >= 0.5f);
                break;
            case AnimatedProperty.FillAmount:
                if (target.GetComponent<Image>() is { } image)
                    image.FillAmount = value;
                break;
            case AnimatedProperty.ColorR:
                if (target.GetComponent<Graphic>() is { } r)
                    r.Color = r.Color with { R = value };
                break;
            case AnimatedProperty.ColorG:
                if (target.GetComponent<Graphic>() is { } g)
                    g.Color = g.Color with { G = value };
                break;
            case AnimatedProperty.ColorB:
                if (target.GetComponent<Graphic>() is { } b)
                    b.Color = b.Color with { B = value };
                break;
        }
    }

    /// <summary>The current value, or NaN when the object has nothing to animate for it.</summary>
    public static float Read(GameObject target, AnimatedProperty property)
    {
        var t = target.Transform;
        return property switch
        {
            AnimatedProperty.Alpha => target.GetComponent<CanvasGroup>()?.Alpha ?? target.GetComponent<Graphic>()?.Color.A ?? float.NaN,
            AnimatedProperty.PositionX => t.LocalPosition.X,
            AnimatedProperty.PositionY => t.LocalPosition.Y,
            AnimatedProperty.Scale or AnimatedProperty.ScaleX => t.LocalScale.X,
            AnimatedProperty.ScaleY => t.LocalScale.Y,
            AnimatedProperty.RotationZ => t.LocalRotationZ,
            AnimatedProperty.Active => target.ActiveSelf ? 1f : 0f,
            AnimatedProperty.FillAmount => target.GetComponent<Image>()?.FillAmount ?? float.NaN,
            AnimatedProperty.ColorR => target.GetComponent<Graphic>()?.Color.R ?? float.NaN,
            AnimatedProperty.ColorG => target.GetComponent<Graphic>()?.Color.G ?? float.NaN,
            AnimatedProperty.ColorB => target.GetComponent<Graphic>()?.Color.B ?? float.NaN,
            _ => float.NaN,
        };
    }

    /// <summary>Writes every track of a set at a time.</summary>
    public static void Sample(IReadOnlyList<PropertyTrack> tracks, GameObject root, float time)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            // A track without keys evaluates to NaN, which Write would pass on, so it is skipped
            // here. Resolving on each call also passes over targets destroyed since the last
            // frame.
            if (track.Keys.Count == 0 || track.Resolve(root) is not { } target)
                continue;
            // Tracks apply in list order, so when two drive the same property of one object, the
            // later one's value stays.
            Write(target, track.Property, track.Evaluate(time));
        }
    }
}
