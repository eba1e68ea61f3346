using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.Particles;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Rendering;

/// <summary>
/// Decides what a frame draws, in which order and inside which clip, without any graphics device: active
/// objects in tree order (a parent before its children, siblings in order), each graphic with the alpha of
/// the canvas groups above it, rect masks narrowing the clip for their children. A part-faded group whose
/// graphics overlap is drawn as one layer (<see cref="GroupLayers"/>). Graphics that are fully
/// transparent or fully outside the clip are left out. Particles draw after their emitter's object. The command list is reused, so a steady frame
/// allocates nothing.
/// </summary>
public sealed class SceneWalker
{
    public static readonly Rect Canvas = new(0, 0, 1920, 1080);

    private readonly List<DrawCommand> _commands = new(256);

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Soft masks nest at most this deep; deeper ones clip hard (their edge does not fade).</summary>
    public int MaxSoftMaskDepth { get; set; } = 4;

    /// <summary>Faded groups drawn on a layer of their own nest at most this deep; deeper ones fade each graphic.</summary>
    public int MaxGroupLayerDepth { get; set; } = 4;

    private int _groupDepth;

    public void Walk(EngineRuntime runtime)
    {
        _commands.Clear();
        _groupDepth = 0;
        var roots = runtime.Roots;
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i], 1f, Canvas, 0);
    }

    private void Visit(GameObject go, float parentAlpha, Rect clip, int maskDepth)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;

        var components = go.Components;
        float groupAlpha = 1f;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup group && group.Enabled) groupAlpha *= group.Alpha;
        float alpha = parentAlpha * groupAlpha;
        // A group faded out hides its whole subtree; nothing under it can show.
        if (alpha <= 0f) return;

        if (groupAlpha >= 1f || go.Transform.Children.Count == 0 || _groupDepth >= MaxGroupLayerDepth)
        {
            VisitContent(go, alpha, clip, maskDepth);
            return;
        }

        // A part-faded group fades as one picture: a character's head over its body must not let
        // the body show through. Its subtree is drawn at full strength into a layer of its own,
        // which is then laid down at the group's alpha (see SceneRenderer.Groups).
        int begin = _commands.Count;
        _commands.Add(new DrawCommand { Kind = DrawKind.BeginGroup, Clip = clip, Bounds = clip, MaskDepth = maskDepth });
        _groupDepth++;
        VisitContent(go, 1f, clip, maskDepth);
        _groupDepth--;
        GroupLayers.Close(_commands, begin, alpha);
    }

    private void VisitContent(GameObject go, float alpha, Rect clip, int maskDepth)
    {
        var components = go.Components;
        RectMask? mask = null;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RectMask m && m.Enabled) { mask = m; break; }

        var transform = go.Transform;
        Vector2 position = default, size = default;
        float rotation = 0;
        Rect bounds = default;
        bool placed = false;

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.Enabled) continue;
            if (graphic is not (Image or Label)) continue;
            if (!placed)
            {
                Place(transform, out position, out size, out rotation, out bounds);
                placed = true;
            }

            var color = graphic.Color * graphic.Tint;
            color = color with { A = color.A * alpha };
            if (color.A <= 0f) continue;
            if (!clip.Overlaps(bounds) || clip.Width <= 0 || clip.Height <= 0) continue;
            if (graphic is Label label && label.Text.Length == 0) continue;

            _commands.Add(new DrawCommand
            {
                Kind = graphic is Label ? DrawKind.Label : DrawKind.Image,
                Graphic = graphic,
                Color = color,
                Position = position,
                Size = size,
                Pivot = transform.Pivot,
                Rotation = rotation,
                Bounds = bounds,
                Clip = clip,
                MaskDepth = maskDepth,
            });
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ParticleEmitter emitter || !emitter.Enabled || emitter.Particles.Count == 0) continue;
            // Particles fly in world space, so the object's rect says nothing about where they are.
            _commands.Add(new DrawCommand
            {
                Kind = DrawKind.Particles,
                Emitter = emitter,
                Color = new Color(1, 1, 1, alpha),
                Clip = clip,
                Bounds = clip,
                MaskDepth = maskDepth,
            });
        }

        var children = transform.Children;
        if (children.Count == 0) return;

        if (mask is null)
        {
            for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, alpha, clip, maskDepth);
            return;
        }

        var maskRect = transform.GetWorldRect();
        var inner = clip.Intersect(maskRect);
        bool soft = (mask.Softness > 0f || mask.Ellipse) && maskDepth < MaxSoftMaskDepth;
        if (inner.Width <= 0 || inner.Height <= 0) return; // nothing of the children can show

        if (soft)
        {
            _commands.Add(new DrawCommand
            {
                Kind = DrawKind.BeginSoftMask,
                Bounds = maskRect,
                Clip = inner,
                Softness = mask.Softness,
                Ellipse = mask.Ellipse,
                Color = new Color(1, 1, 1, alpha),
                MaskDepth = maskDepth + 1,
            });
            for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, alpha, inner, maskDepth + 1);
            _commands.Add(new DrawCommand
            {
                Kind = DrawKind.EndSoftMask,
                Bounds = maskRect,
                Clip = inner,
                Softness = mask.Softness,
                Ellipse = mask.Ellipse,
                MaskDepth = maskDepth,
            });
            // Drawing continues inside the clip that was in force before the mask.
            _commands.Add(new DrawCommand { Kind = DrawKind.SetClip, Clip = clip, Bounds = clip, MaskDepth = maskDepth });
        }
        else
        {
            _commands.Add(new DrawCommand { Kind = DrawKind.SetClip, Clip = inner, Bounds = inner, MaskDepth = maskDepth });
            for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, alpha, inner, maskDepth);
            _commands.Add(new DrawCommand { Kind = DrawKind.SetClip, Clip = clip, Bounds = clip, MaskDepth = maskDepth });
        }
    }

    /// <summary>World placement of an object's rect: pivot position, signed size, rotation and its axis-aligned bounds.</summary>
    internal static void Place(Transform transform, out Vector2 position, out Vector2 size, out float rotation, out Rect bounds)
    {
        var p = transform.Position;
        var s = transform.LossyScale;
        position = new Vector2(p.X, p.Y);
        size = new Vector2(transform.Size.X * s.X, transform.Size.Y * s.Y);
        rotation = transform.RotationZ;
        var pivot = transform.Pivot;

        float x0 = -pivot.X * size.X, x1 = (1 - pivot.X) * size.X;
        float y0 = -pivot.Y * size.Y, y1 = (1 - pivot.Y) * size.Y;
        if (rotation == 0f)
        {
            bounds = new Rect(position.X + MathF.Min(x0, x1), position.Y + MathF.Min(y0, y1), MathF.Abs(size.X), MathF.Abs(size.Y));
            return;
        }

        float r = rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Span<Vector2> corners = [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];
        foreach (var c in corners)
        {
            float wx = position.X + c.X * cos - c.Y * sin;
            float wy = position.Y + c.X * sin + c.Y * cos;
            minX = MathF.Min(minX, wx);
            maxX = MathF.Max(maxX, wx);
            minY = MathF.Min(minY, wy);
            maxY = MathF.Max(maxY, wy);
        }
        bounds = new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
