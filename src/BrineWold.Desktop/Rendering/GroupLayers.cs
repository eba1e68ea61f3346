namespace BrineWold.Desktop.Rendering;

/// <summary>
/// Decides, once a part-faded canvas group's subtree has been walked, whether it needs a layer of its own.
/// Fading each graphic on its own is right as long as none lies over another; where two overlap, the lower
/// one would show through the upper (a character's body through its head while it fades in), so the group
/// is drawn at full strength into a layer that is then faded as one picture.
/// </summary>
internal static class GroupLayers
{
    /// <summary>Past this many graphics the group takes a layer without looking for an overlap.</summary>
    private const int MaxPairsChecked = 48;

    /// <summary>
    /// Closes the group opened by the <see cref="DrawKind.BeginGroup"/> at <paramref name="begin"/>: with
    /// overlapping graphics an <see cref="DrawKind.EndGroup"/> follows them; otherwise the begin is taken out
    /// again and every command of the group gets the group's <paramref name="alpha"/> itself.
    /// </summary>
    public static void Close(List<DrawCommand> commands, int begin, float alpha)
    {
        if (Overlap(commands, begin + 1))
        {
            var open = commands[begin];
            commands.Add(new DrawCommand
            {
                Kind = DrawKind.EndGroup,
                Color = new BrineWold.Engine.UI.Color(1, 1, 1, alpha),
                Clip = open.Clip,
                Bounds = open.Bounds,
                MaskDepth = open.MaskDepth,
            });
            return;
        }

        commands.RemoveAt(begin);
        for (int i = begin; i < commands.Count; i++)
        {
            var c = commands[i];
            c.Color = c.Color with { A = c.Color.A * alpha };
            commands[i] = c;
        }
    }

    private static bool IsDrawn(DrawKind kind) => kind is DrawKind.Image or DrawKind.Label or DrawKind.Particles;

    private static bool Overlap(List<DrawCommand> commands, int from)
    {
        int drawn = 0;
        for (int i = from; i < commands.Count; i++)
        {
            if (!IsDrawn(commands[i].Kind)) continue;
            if (++drawn > MaxPairsChecked) return true;
            var bounds = commands[i].Bounds.Intersect(commands[i].Clip);
            if (bounds.Width <= 0 || bounds.Height <= 0) continue;
            for (int j = from; j < i; j++)
            {
                if (!IsDrawn(commands[j].Kind)) continue;
                var other = commands[j].Bounds.Intersect(commands[j].Clip);
                // Edges that only touch (slots in a row) do not overlap.
                if (bounds.X < other.XMax && other.X < bounds.XMax && bounds.Y < other.YMax && other.Y < bounds.YMax) return true;
            }
        }
        return false;
    }
}
