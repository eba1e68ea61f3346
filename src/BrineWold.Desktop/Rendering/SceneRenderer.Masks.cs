using BrineWold.Engine.Core;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace BrineWold.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>Keeps what is drawn where the mask is opaque and fades it where the mask fades.</summary>
    private static readonly BlendState MultiplyByMask = new()
    {
        Name = "MultiplyByMask",
        ColorSourceBlend = Blend.Zero,
        ColorDestinationBlend = Blend.SourceAlpha,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.SourceAlpha,
    };

    private readonly List<RenderTarget2D> _layers = new();
    private readonly SoftMaskShapes _shapes = new();
    private int _layerDepth;

    /// <summary>Children of a soft mask go onto a layer of their own, cleared to transparent.</summary>
    private void BeginSoftMask(in DrawCommand command) => PushLayer(command.Clip);

    /// <summary>Draws what follows onto the next layer of the stack, cleared to transparent, inside <paramref name="clip"/>.</summary>
    private void PushLayer(Rect clip)
    {
        _batch.Flush();
        var pp = _device.PresentationParameters;
        if (_layers.Count <= _layerDepth) _layers.Add(NewLayer(pp.BackBufferWidth, pp.BackBufferHeight));
        var layer = _layers[_layerDepth];
        if (layer.Width != pp.BackBufferWidth || layer.Height != pp.BackBufferHeight)
        {
            layer.Dispose();
            layer = _layers[_layerDepth] = NewLayer(pp.BackBufferWidth, pp.BackBufferHeight);
        }
        _layerDepth++;
        _device.SetRenderTarget(layer);
        _device.ScissorRectangle = new Microsoft.Xna.Framework.Rectangle(0, 0, layer.Width, layer.Height);
        _device.Clear(XnaColor.Transparent);
        _batch.SetScissor(ToScissor(clip));
    }

    /// <summary>Goes back to drawing onto the layer below (or the window) and hands over the finished layer.</summary>
    private RenderTarget2D PopLayer()
    {
        var layer = _layers[_layerDepth - 1];
        _layerDepth--;
        _device.SetRenderTarget(_layerDepth == 0 ? null : _layers[_layerDepth - 1]);
        return layer;
    }

    /// <summary>Fades the layer by the mask's shape, then lays it onto what is below.</summary>
    private void EndSoftMask(in DrawCommand command)
    {
        if (_layerDepth == 0) return;
        _batch.Flush();

        var shape = _shapes.Get(_device, command.Bounds, command.Softness, command.Ellipse, _box.Scale);
        _batch.SetScissor(ToScissor(command.Clip));
        _batch.SetBlend(MultiplyByMask);
        DrawCanvasRect(shape, command.Bounds, XnaColor.White);
        _batch.Flush();
        _batch.SetBlend(BlendState.AlphaBlend);

        var layer = PopLayer();
        _batch.SetScissor(ToScissor(command.Clip));
        DrawWholeTarget(layer, XnaColor.White);
        _batch.Flush();
    }

    /// <summary>A frame that ended inside a soft mask (it cannot, but a broken list must not leave the window on a layer).</summary>
    private void UnwindSoftMasks()
    {
        if (_layerDepth == 0) return;
        _layerDepth = 0;
        _device.SetRenderTarget(null);
    }

    private void DrawCanvasRect(Texture2D texture, Rect rect, XnaColor color)
    {
        float top = Letterbox.CanvasHeight - rect.YMax, bottom = Letterbox.CanvasHeight - rect.Y;
        var tl = new VertexPositionColorTexture(new XnaVector3(rect.X, top, 0), color, new XnaVector2(0, 0));
        var tr = new VertexPositionColorTexture(new XnaVector3(rect.XMax, top, 0), color, new XnaVector2(1, 0));
        var bl = new VertexPositionColorTexture(new XnaVector3(rect.X, bottom, 0), color, new XnaVector2(0, 1));
        var br = new VertexPositionColorTexture(new XnaVector3(rect.XMax, bottom, 0), color, new XnaVector2(1, 1));
        _batch.DrawQuad(texture, ref tl, ref tr, ref bl, ref br);
    }

    /// <summary>A layer covers the whole back buffer; in canvas units that reaches past the picture into the bars. <paramref name="color"/> is premultiplied.</summary>
    private void DrawWholeTarget(RenderTarget2D layer, XnaColor color)
    {
        float s = _box.Scale;
        float left = -_box.X / s, top = -_box.Y / s;
        float right = (layer.Width - _box.X) / s, bottom = (layer.Height - _box.Y) / s;
        var tl = new VertexPositionColorTexture(new XnaVector3(left, top, 0), color, new XnaVector2(0, 0));
        var tr = new VertexPositionColorTexture(new XnaVector3(right, top, 0), color, new XnaVector2(1, 0));
        var bl = new VertexPositionColorTexture(new XnaVector3(left, bottom, 0), color, new XnaVector2(0, 1));
        var br = new VertexPositionColorTexture(new XnaVector3(right, bottom, 0), color, new XnaVector2(1, 1));
        _batch.DrawQuad(layer, ref tl, ref tr, ref bl, ref br);
    }

    private RenderTarget2D NewLayer(int width, int height) =>
        new(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    private void DisposeSoftMasks()
    {
        foreach (var layer in _layers) layer.Dispose();
        _layers.Clear();
        _shapes.Dispose();
    }
}
