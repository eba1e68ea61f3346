/*
 * Draws an emitter's particles as one quad each on the shared batch. The texture and its
 * coordinates are worked out once, since the particles share the emitter's sprite, while colour
 * and placement are computed per particle in list order.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace BrineWold.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>Each particle is its emitter's sprite (or a plain square), centred on it, turned and tinted as it says.</summary>
    private void DrawParticles(in DrawCommand command)
    {
        var emitter = command.Emitter!;
        var sprite = emitter.Sprite;
        Texture2D texture = sprite is null ? _white : _textures.Get(sprite.Texture);
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (sprite is not null)
        {
            float tw = sprite.Texture.Width, th = sprite.Texture.Height;
            u0 = sprite.X / tw;
            v0 = sprite.Y / th;
            u1 = (sprite.X + sprite.Width) / tw;
            v1 = (sprite.Y + sprite.Height) / th;
        }

        // Only the alpha of the command's colour is used; it multiplies each particle's own, so
        // 0.5 over 0.8 gives 0.4.
        float groupAlpha = command.Color.A;
        var particles = emitter.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            // Particles with no size or no opacity would show nothing, so they cost no quad.
            if (p.Size <= 0f || p.Color.A <= 0f) continue;
            var color = Premultiplied(p.Color with { A = p.Color.A * groupAlpha });
            // The quad is square whatever the sprite's proportions, and the half pivot makes it
            // turn about its centre.
            var frame = new RectFrame(p.Position, new Vector2(p.Size, p.Size), new Vector2(0.5f, 0.5f), p.RotationZ);
            var tl = new VertexPositionColorTexture(frame.At(0, 1), color, new XnaVector2(u0, v0));
            var tr = new VertexPositionColorTexture(frame.At(1, 1), color, new XnaVector2(u1, v0));
            var bl = new VertexPositionColorTexture(frame.At(0, 0), color, new XnaVector2(u0, v1));
            var br = new VertexPositionColorTexture(frame.At(1, 0), color, new XnaVector2(u1, v1));
            _batch.DrawQuad(texture, ref tl, ref tr, ref bl, ref br);
        }
    }
}
