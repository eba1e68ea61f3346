using System.Numerics;
using BrineWold.Desktop.Text;
using BrineWold.Engine.Core;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace BrineWold.Desktop.Rendering;

/// <summary>
/// Turns the scene walk's commands into GPU work: images (plain, sliced, filled, aspect-kept), labels through
/// the font library, and masks (scissor for hard edges, an off-screen layer faded by a soft shape for soft
/// ones). Canvas units are mapped into the letterboxed picture of the window.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly LabelLayoutBuilder _layoutBuilder;
    private readonly Texture2D _white;
    private Letterbox _box;
    private int _frame;

    public SceneRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        _fonts = fonts;
        _batch = new QuadBatch(device);
        _textures = new TextureCache(device);
        _layoutBuilder = new LabelLayoutBuilder(fonts);
        _white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        _white.SetData([XnaColor.White]);
    }

    public TextureCache Textures => _textures;

    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Label layouts rebuilt since start (text changes, resizes).</summary>
    public int LayoutBuilds { get; private set; }

    /// <summary>Draws one frame's commands into the window's back buffer; <paramref name="clear"/> false draws over what is there (overlays).</summary>
    public void Draw(IReadOnlyList<DrawCommand> commands, Letterbox box, bool clear = true)
    {
        _box = box;
        _frame++;
        _batch.DrawCalls = 0;

        var pp = _device.PresentationParameters;
        _device.SetRenderTarget(null);
        _device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        _device.ScissorRectangle = new XnaRectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        // Bars and anything the scene leaves uncovered are black.
        if (clear) _device.Clear(XnaColor.Black);
        _batch.SetTransform(pp.BackBufferWidth, pp.BackBufferHeight, box.Scale, box.X, box.Y);
        _batch.SetBlend(BlendState.AlphaBlend);
        _batch.SetScissor(ToScissor(SceneWalker.Canvas));

        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case DrawKind.Image:
                    _batch.SetScissor(ToScissor(command.Clip));
                    DrawImage(command);
                    break;
                case DrawKind.Label:
                    _batch.SetScissor(ToScissor(command.Clip));
                    DrawLabel(command);
                    break;
                case DrawKind.Particles:
                    _batch.SetScissor(ToScissor(command.Clip));
                    DrawParticles(command);
                    break;
                case DrawKind.SetClip:
                    _batch.SetScissor(ToScissor(command.Clip));
                    break;
                case DrawKind.BeginSoftMask:
                    BeginSoftMask(command);
                    break;
                case DrawKind.EndSoftMask:
                    EndSoftMask(command);
                    break;
                case DrawKind.BeginGroup:
                    BeginGroup(command);
                    break;
                case DrawKind.EndGroup:
                    EndGroup(command);
                    break;
            }
        }
        _batch.Flush();
        UnwindSoftMasks();
        PruneLayouts();
    }

    /// <summary>A canvas rect (y up) as a scissor rectangle in back-buffer pixels.</summary>
    private XnaRectangle ToScissor(Rect clip)
    {
        var (x, y, width, height) = _box.PixelsCovering(clip);
        return new XnaRectangle(x, y, width, height);
    }

    /// <summary>Maps a point of the object's rect, given in rect-normalised units (0..1, y up), to top-down canvas units.</summary>
    private readonly struct RectFrame
    {
        private readonly Vector2 _origin;
        private readonly Vector2 _axisX;
        private readonly Vector2 _axisY;

        public RectFrame(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees)
        {
            float r = rotationDegrees * (MathF.PI / 180f);
            float cos = MathF.Cos(r), sin = MathF.Sin(r);
            _axisX = new Vector2(cos, sin) * size.X;
            _axisY = new Vector2(-sin, cos) * size.Y;
            _origin = position - _axisX * pivot.X - _axisY * pivot.Y;
        }

        public XnaVector3 At(float u, float v)
        {
            var p = _origin + _axisX * u + _axisY * v;
            return new XnaVector3(p.X, Letterbox.CanvasHeight - p.Y, 0);
        }
    }

    private static XnaColor Premultiplied(BrineWold.Engine.UI.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _white.Dispose();
        DisposeSoftMasks();
    }
}
