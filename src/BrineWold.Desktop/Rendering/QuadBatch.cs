using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BrineWold.Desktop.Rendering;

/// <summary>
/// Collects textured triangles and sends them to the GPU in as few draw calls as the texture changes allow.
/// Images, fills and glyphs (FontStashSharp draws through <see cref="IFontStashRenderer2"/>) share one batch,
/// so tree order is kept without flushing between a picture and its text. Vertices are in top-down canvas
/// units; the letterbox transform is applied by the effect. Colours are premultiplied.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 8192;

    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxVertices * 3];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private BlendState _blend = BlendState.AlphaBlend;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            FogEnabled = false,
        };
        Rasterizer = new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = true };
    }

    public GraphicsDevice GraphicsDevice { get; }

    public RasterizerState Rasterizer { get; }

    /// <summary>Draw calls sent since the counter was last reset (for the benchmark).</summary>
    public int DrawCalls { get; set; }

    /// <summary>Sets the canvas-to-target transform for what follows: canvas (top-down) units times scale, plus offset, in target pixels.</summary>
    public void SetTransform(int targetWidth, int targetHeight, float scale, float offsetX, float offsetY)
    {
        Flush();
        _effect.World = Matrix.CreateScale(scale, scale, 1f) * Matrix.CreateTranslation(offsetX, offsetY, 0f);
        _effect.View = Matrix.Identity;
        // Half-pixel offsets are not needed on GL; y runs down like window pixels.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
    }

    public void SetBlend(BlendState blend)
    {
        if (ReferenceEquals(blend, _blend)) return;
        Flush();
        _blend = blend;
    }

    public void SetScissor(Rectangle scissor)
    {
        if (GraphicsDevice.ScissorRectangle == scissor) return;
        Flush();
        GraphicsDevice.ScissorRectangle = scissor;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Reserve(texture, 4, 6);
        int v = _vertexCount;
        _vertices[v] = topLeft;
        _vertices[v + 1] = topRight;
        _vertices[v + 2] = bottomLeft;
        _vertices[v + 3] = bottomRight;
        int i = _indexCount;
        _indices[i] = (short)v;
        _indices[i + 1] = (short)(v + 1);
        _indices[i + 2] = (short)(v + 2);
        _indices[i + 3] = (short)(v + 1);
        _indices[i + 4] = (short)(v + 3);
        _indices[i + 5] = (short)(v + 2);
        _vertexCount += 4;
        _indexCount += 6;
    }

    /// <summary>A convex fan: point 0 is the hub, the rest go round it.</summary>
    public void DrawFan(Texture2D texture, ReadOnlySpan<VertexPositionColorTexture> fan)
    {
        if (fan.Length < 3) return;
        Reserve(texture, fan.Length, (fan.Length - 2) * 3);
        int v = _vertexCount;
        fan.CopyTo(_vertices.AsSpan(v));
        int i = _indexCount;
        for (int k = 1; k + 1 < fan.Length; k++)
        {
            _indices[i++] = (short)v;
            _indices[i++] = (short)(v + k);
            _indices[i++] = (short)(v + k + 1);
        }
        _vertexCount += fan.Length;
        _indexCount = i;
    }

    private void Reserve(Texture2D texture, int vertices, int indices)
    {
        if (!ReferenceEquals(texture, _texture) || _vertexCount + vertices > MaxVertices || _indexCount + indices > _indices.Length)
        {
            Flush();
            _texture = texture;
        }
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture is null)
        {
            _vertexCount = 0;
            _indexCount = 0;
            return;
        }
        var device = GraphicsDevice;
        device.BlendState = _blend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = Rasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        DrawCalls++;
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        Rasterizer.Dispose();
    }
}
