/*
 * Draws a Label command as text runs followed by inline sprites, from a layout cached per label.
 * DrawLabel refreshes the layout through the layout builder, then places its pixel coordinates on
 * the canvas with three vectors: the rect's top-left corner and the steps for one pixel right and
 * down. Draw must have set _box and _frame first, since the pixel scale and the cache's ages come
 * from them. It calls PruneLayouts after the last command.
 */
using System.Numerics;
using BrineWold.Desktop.Text;
using BrineWold.Engine.UI;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace BrineWold.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// Serves as both the sweep interval and the age limit, so an unused layout goes 601 to 1200
    /// frames after its last use. Frames here are calls to Draw, overlays included.
    /// </summary>
    private const int LayoutKeepFrames = 600;

    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    /// <summary>
    /// Keyed by object identity, so two labels with equal content still have separate layouts.
    /// </summary>
    private readonly Dictionary<Label, LabelLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> _staleLayouts = new();

    /// <summary>The layout a label was last drawn with (tests and the benchmark look at it).</summary>
    public LabelLayout? LayoutOf(Label label) => _layouts.GetValueOrDefault(label);

    private void DrawLabel(in DrawCommand command)
    {
        var label = (Label)command.Graphic!;
        var transform = label.Transform;
        var scale3 = transform.LossyScale;
        var scale = new Vector2(scale3.X, scale3.Y);
        // A label scaled to nothing leaves before its layout is touched, so it also ages towards
        // pruning.
        if (scale.X == 0 || scale.Y == 0) return;

        // Laid out at the unscaled size: a label that pulses (scale animation) keeps its line breaks and
        // its glyph sizes, and only the quads grow.
        float pixelScale = _box.Scale;
        if (!_layouts.TryGetValue(label, out var layout))
        {
            layout = new LabelLayout();
            _layouts.Add(label, layout);
        }
        // Update reports whether it rebuilt the layout, and only then does the counter rise.
        if (_layoutBuilder.Update(layout, label, transform.Size, pixelScale)) LayoutBuilds++;
        layout.LastUsedFrame = _frame;

        var size = transform.Size;
        var pivot = transform.Pivot;
        float r = command.Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        // The rect's top-left corner in world units, and the world step of one layout pixel right and down.
        var topLeftLocal = new Vector2(-pivot.X * size.X * scale.X, (1 - pivot.Y) * size.Y * scale.Y);
        // Canvas y points up, so the top edge lies at (1 - pivot.Y) of the height: a 200 by 40
        // rect with a centred pivot starts at (-100, 20) before rotation.
        var topLeft = command.Position + Rotate(topLeftLocal, cos, sin);
        // Dividing by the pixel scale turns layout pixels into canvas units: at pixel scale 2 and
        // label scale 1, one pixel is 0.5 units.
        var right = Rotate(new Vector2(scale.X / pixelScale, 0), cos, sin);
        var down = Rotate(new Vector2(0, -scale.Y / pixelScale), cos, sin);
        var glyphScale = new XnaVector2(scale.X / pixelScale, scale.Y / pixelScale);
        // Canvas angles turn counter-clockwise with y up; the text is drawn with y down, so the
        // sign flips.
        float rotation = -r;

        var baseColor = command.Color;
        var plain = layout.Plain;
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var font = _fonts.Get(run.PixelSize);
            // A run's own colour replaces the label's, but its alpha is multiplied in, so coloured
            // words fade with the label: 0.5 of 0.5 gives 0.25.
            var tint = run.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor;
            var segment = new StringSegment(plain, run.Start, run.Length);
            var at = topLeft + right * run.X + down * run.Y;

            if (label.Outline)
            {
                // Drawn before the glyphs to stay beneath them, with an alpha tied to the text's
                // so both fade together.
                var outline = Premultiplied(new Color(0, 0, 0, tint.A * 0.85f));
                // At least one layout pixel; a 48-pixel run gets 2.
                float step = MathF.Max(1f, run.PixelSize / 24f);
                foreach (var o in OutlineOffsets)
                    font.DrawText(this._batch, segment, ToScreen(at + right * (o.X * step) + down * (o.Y * step)), outline, rotation, default, glyphScale);
            }

            var color = Premultiplied(tint);
            font.DrawText(this._batch, segment, ToScreen(at), color, rotation, default, glyphScale);
            if (run.Bold)
            {
                // Chinese faces have no bold cut: a second pass one pixel over thickens the strokes.
                float step = MathF.Max(1f, run.PixelSize / 28f);
                // The shift follows the right vector, so it turns and scales with the label.
                font.DrawText(this._batch, segment, ToScreen(at + right * step), color, rotation, default, glyphScale);
            }
        }

        var sprites = layout.Sprites;
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var tex = _textures.Get(s.Sprite.Texture);
            float tw = s.Sprite.Texture.Width, th = s.Sprite.Texture.Height;
            float u0 = s.Sprite.X / tw, v0 = s.Sprite.Y / th, u1 = (s.Sprite.X + s.Sprite.Width) / tw, v1 = (s.Sprite.Y + s.Sprite.Height) / th;
            // Without a colour of its own a sprite keeps its natural colours and takes only the
            // label's alpha.
            var tint = s.Color is { } c ? c with { A = c.A * baseColor.A } : new Color(1, 1, 1, baseColor.A);
            var color = Premultiplied(tint);
            var p0 = topLeft + right * s.X + down * s.Y;
            var px = right * s.Width;
            var py = down * s.Height;
            // The down vector already points to the bottom of the text, so v0 belongs to p0 and v1
            // to p0 + py.
            var tl = new VertexPositionColorTexture(ToScreen3(p0), color, new XnaVector2(u0, v0));
            var tr = new VertexPositionColorTexture(ToScreen3(p0 + px), color, new XnaVector2(u1, v0));
            var bl = new VertexPositionColorTexture(ToScreen3(p0 + py), color, new XnaVector2(u0, v1));
            var br = new VertexPositionColorTexture(ToScreen3(p0 + px + py), color, new XnaVector2(u1, v1));
            _batch.DrawQuad(tex, ref tl, ref tr, ref bl, ref br);
        }
    }

    /// <summary>
    /// Counter-clockwise with y up: (1, 0) at 90 degrees becomes (0, 1).
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float cos, float sin) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

    /// <summary>
    /// Flips y to top-down, as RectFrame.At does; apply it last, after all offsets are added in
    /// canvas space.
    /// </summary>
    private static XnaVector2 ToScreen(Vector2 canvas) => new(canvas.X, Letterbox.CanvasHeight - canvas.Y);

    private static Microsoft.Xna.Framework.Vector3 ToScreen3(Vector2 canvas) => new(canvas.X, Letterbox.CanvasHeight - canvas.Y, 0);

    /// <summary>Every few seconds, forgets the layouts of labels that have not been drawn for a while (a scene that is gone).</summary>
    private void PruneLayouts()
    {
        if (_frame % LayoutKeepFrames != 0) return;
        _staleLayouts.Clear();
        foreach (var (label, layout) in _layouts)
            if (_frame - layout.LastUsedFrame > LayoutKeepFrames) _staleLayouts.Add(label);
        // Removal waits until the walk over the dictionary is done.
        foreach (var label in _staleLayouts) _layouts.Remove(label);
    }
}
