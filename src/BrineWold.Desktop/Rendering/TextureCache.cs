using Microsoft.Xna.Framework.Graphics;
using EngineTexture = BrineWold.Engine.UI.Texture2D;

namespace BrineWold.Desktop.Rendering;

/// <summary>
/// Engine textures on the GPU. A texture is uploaded the first time it is drawn and again whenever its
/// Version moves on (video frames, a mask painted at run time); the GPU copy hangs off the engine texture, so
/// it lives exactly as long as the picture does. Pixels are premultiplied on the way up, as the batch blends.
/// </summary>
public sealed class TextureCache
{
    private readonly GraphicsDevice _device;
    private const int KeepScratchBytes = 1 << 20;

    private byte[] _scratch = [];

    public TextureCache(GraphicsDevice device) => _device = device;

    /// <summary>Textures sent to the GPU so far (first uploads and re-uploads).</summary>
    public int Uploads { get; private set; }

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.HostTexture is Texture2D gpu && !gpu.IsDisposed && texture.HostVersion == texture.Version
            && gpu.Width == texture.Width && gpu.Height == texture.Height)
            return gpu;

        if (texture.HostTexture is not Texture2D existing || existing.IsDisposed
            || existing.Width != texture.Width || existing.Height != texture.Height)
        {
            (texture.HostTexture as Texture2D)?.Dispose();
            existing = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
            texture.HostTexture = existing;
        }

        var pixels = texture.Pixels;
        if (_scratch.Length < pixels.Length) _scratch = new byte[pixels.Length];
        Premultiply(pixels, _scratch);
        existing.SetData(_scratch, 0, pixels.Length);
        texture.HostVersion = texture.Version;
        Uploads++;
        // A picture that changes (a video frame) comes back every frame and keeps the buffer; one uploaded once
        // (a background) should not leave megabytes behind.
        if (texture.Version == 0 && _scratch.Length > KeepScratchBytes) _scratch = [];
        // A picture read from a file now lives on the card; its memory copy goes (it is read again if ever asked for).
        texture.ReleasePixels();
        return existing;
    }

    internal static void Premultiply(ReadOnlySpan<byte> rgba, Span<byte> output)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255)
            {
                output[i] = rgba[i];
                output[i + 1] = rgba[i + 1];
                output[i + 2] = rgba[i + 2];
            }
            else
            {
                output[i] = (byte)((rgba[i] * a + 127) / 255);
                output[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
                output[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            }
            output[i + 3] = (byte)a;
        }
    }
}
