/*
 * Turns an Image command into textured geometry on the shared batch. DrawImage first settles what
 * to sample (a texture and its Region), then where to draw (a box inside the rect, and a RectFrame
 * for pivot and rotation), and last the shape: nine slices, a partial quad, a radial fan or one
 * whole quad. Positions go through RectFrame.At and texture coordinates through Region.At, both
 * with the vertical axis up, so one pair of fractions can serve both. Draw has already set the
 * scissor.
 */
using System.Numerics;
using BrineWold.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace BrineWold.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// Scratch space reused by each radial fill. Entries past the count returned by
    /// RadialFill.Build are left over from earlier images and must not be drawn.
    /// </summary>
    private readonly VertexPositionColorTexture[] _fan = new VertexPositionColorTexture[RadialFill.MaxFanPoints];
    private readonly Vector2[] _fanPoints = new Vector2[RadialFill.MaxFanPoints];

    /// <summary>Where a sprite sits in its texture, as texture coordinates: (u0, v0) top-left to (u1, v1) bottom-right.</summary>
    private readonly struct Region(float u0, float v0, float u1, float v1)
    {
        /// <summary>
        /// V grows downwards in the texture while b grows upwards, so At returns V1 for b = 0 and
        /// V0 for b = 1.
        /// </summary>
        public readonly float U0 = u0, V0 = v0, U1 = u1, V1 = v1;

        /// <summary>Texture coordinate of the image point (a, b), with b up.</summary>
        public XnaVector2 At(float a, float b) => new(U0 + (U1 - U0) * a, V1 + (V0 - V1) * b);
    }

    private void DrawImage(in DrawCommand command)
    {
        var image = (Image)command.Graphic!;
        var sprite = image.Sprite;
        XnaTexture texture;
        Region region;
        if (sprite is null)
        {
            // With no sprite, the one-pixel white texture lets the command's colour show
            // unchanged.
            texture = _white;
            region = new Region(0, 0, 1, 1);
        }
        else
        {
            texture = _textures.Get(sprite.Texture);
            // Floats keep the divisions below fractional: a sprite at X 32, 64 wide, in a 256-wide
            // texture spans u 0.125 to 0.375.
            float tw = sprite.Texture.Width, th = sprite.Texture.Height;
            region = new Region(sprite.X / tw, sprite.Y / th, (sprite.X + sprite.Width) / tw, (sprite.Y + sprite.Height) / th);
        }

        // Keeping the sprite's proportions shrinks the drawn box inside the rect, centred.
        float gx0 = 0, gy0 = 0, gx1 = 1, gy1 = 1;
        // The height checks keep both aspect divisions away from zero.
        if (image.PreserveAspect && sprite is not null && sprite.Height > 0 && command.Size.Y != 0)
        {
            // A negative size mirrors the rect, so only its magnitude counts for the proportions.
            float rectAspect = MathF.Abs(command.Size.X / command.Size.Y);
            float spriteAspect = sprite.Width / (float)sprite.Height;
            if (spriteAspect > rectAspect)
            {
                // Sprite wider than the rect: full width, reduced height. Aspect 4 in a rect of
                // aspect 2 gives h = 0.5, so the box runs from 0.25 to 0.75 vertically.
                float h = rectAspect / spriteAspect;
                gy0 = 0.5f - h / 2;
                gy1 = 0.5f + h / 2;
            }
            else
            {
                float w = spriteAspect / rectAspect;
                gx0 = 0.5f - w / 2;
                gx1 = 0.5f + w / 2;
            }
        }

        var frame = new RectFrame(command.Position, command.Size, command.Pivot, command.Rotation);
        var color = Premultiplied(command.Color);

        // Slicing fills the whole rect and ignores the aspect box worked out above. A sliced image
        // without a sprite or border ends up as the plain quad at the bottom.
        if (image.Type == ImageType.Sliced && sprite is not null && !sprite.Border.IsZero)
        {
            DrawSliced(texture, region, frame, color, sprite, command.Size);
            return;
        }

        if (image.Type == ImageType.Filled)
        {
            float fill = image.FillAmount;
            if (fill <= 0f) return;
            switch (image.FillMethod)
            {
                case FillMethod.Horizontal:
                {
                    // Origin 1 anchors the fill at the right edge. A fill of 0.25 shows 0 to 0.25
                    // from the left, or 0.75 to 1 from the right; the picture is cropped, not
                    // squeezed.
                    float a0 = image.FillOrigin == 1 ? 1 - fill : 0, a1 = image.FillOrigin == 1 ? 1 : fill;
                    Quad(texture, frame, region, color, gx0, gy0, gx1, gy1, a0, 0, a1, 1);
                    return;
                }
                case FillMethod.Vertical:
                {
                    float b0 = image.FillOrigin == 1 ? 1 - fill : 0, b1 = image.FillOrigin == 1 ? 1 : fill;
                    Quad(texture, frame, region, color, gx0, gy0, gx1, gy1, 0, b0, 1, b1);
                    return;
                }
                case FillMethod.Radial360:
                {
                    // At fill 0.25, origin 0, clockwise, the fan is the centre, the bottom middle,
                    // the bottom-left corner and the left middle, so n is 4.
                    int n = RadialFill.Build(RadialKind.Radial360, image.FillOrigin, image.FillClockwise, fill, _fanPoints);
                    for (int i = 0; i < n; i++)
                    {
                        var p = _fanPoints[i];
                        // The same point is used twice: squeezed into the aspect box for the
                        // position, and as it stands for the texture.
                        _fan[i] = new VertexPositionColorTexture(frame.At(gx0 + (gx1 - gx0) * p.X, gy0 + (gy1 - gy0) * p.Y), color, region.At(p.X, p.Y));
                    }
                    _batch.DrawFan(texture, _fan.AsSpan(0, n));
                    return;
                }
            }
        }

        Quad(texture, frame, region, color, gx0, gy0, gx1, gy1, 0, 0, 1, 1);
    }

    /// <summary>
    /// The part (a0, b0)-(a1, b1) of the image (image-normalised, b up), placed in the drawn box
    /// (gx0, gy0)-(gx1, gy1) of the rect.
    /// </summary>
    private void Quad(XnaTexture texture, in RectFrame frame, in Region region, XnaColor color,
        float gx0, float gy0, float gx1, float gy1, float a0, float b0, float a1, float b1)
    {
        // Maps the image part into the box: a 0 to 0.5 in a box from 0.25 to 0.75 lands on x 0.25
        // to 0.5.
        float x0 = gx0 + (gx1 - gx0) * a0, x1 = gx0 + (gx1 - gx0) * a1;
        float y0 = gy0 + (gy1 - gy0) * b0, y1 = gy0 + (gy1 - gy0) * b1;
        var topLeft = new VertexPositionColorTexture(frame.At(x0, y1), color, region.At(a0, b1));
        var topRight = new VertexPositionColorTexture(frame.At(x1, y1), color, region.At(a1, b1));
        var bottomLeft = new VertexPositionColorTexture(frame.At(x0, y0), color, region.At(a0, b0));
        var bottomRight = new VertexPositionColorTexture(frame.At(x1, y0), color, region.At(a1, b0));
        _batch.DrawQuad(texture, ref topLeft, ref topRight, ref bottomLeft, ref bottomRight);
    }

    /// <summary>Nine-slice: corners keep their pixel size (one sprite pixel per canvas unit), edges stretch one way, the middle both.</summary>
    private void DrawSliced(XnaTexture texture, in Region region, in RectFrame frame, XnaColor color, Sprite sprite, Vector2 size)
    {
        var border = sprite.Border;
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        // A rect smaller than its borders squeezes them evenly rather than overlapping them.
        float sx = border.Left + border.Right > w && w > 0 ? w / (border.Left + border.Right) : 1f;
        // Each axis is squeezed on its own. Borders of 30 and 30 in a length of 40 scale by 2/3,
        // so each takes 20 and the middle vanishes.
        float sy = border.Bottom + border.Top > h && h > 0 ? h / (border.Bottom + border.Top) : 1f;

        // Cut lines as fractions of the rect, from left to right and, in gy, from bottom to top. A
        // 10-unit left border in a 200-unit rect cuts at 0.05.
        Span<float> gx = [0, w > 0 ? border.Left * sx / w : 0, w > 0 ? 1 - border.Right * sx / w : 1, 1];
        Span<float> gy = [0, h > 0 ? border.Bottom * sy / h : 0, h > 0 ? 1 - border.Top * sy / h : 1, 1];
        // Texture cuts leave out sx and sy, so a squeezed border still shows all of its art, only
        // smaller.
        Span<float> ta = [0, border.Left / sprite.Width, 1 - border.Right / sprite.Width, 1];
        Span<float> tb = [0, border.Bottom / sprite.Height, 1 - border.Top / sprite.Height, 1];

        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                // Drops cells without area, such as those of a zero-width border or a middle
                // squeezed away.
                if (gx[col + 1] <= gx[col] || gy[row + 1] <= gy[row]) continue;
                var topLeft = new VertexPositionColorTexture(frame.At(gx[col], gy[row + 1]), color, region.At(ta[col], tb[row + 1]));
                var topRight = new VertexPositionColorTexture(frame.At(gx[col + 1], gy[row + 1]), color, region.At(ta[col + 1], tb[row + 1]));
                var bottomLeft = new VertexPositionColorTexture(frame.At(gx[col], gy[row]), color, region.At(ta[col], tb[row]));
                var bottomRight = new VertexPositionColorTexture(frame.At(gx[col + 1], gy[row]), color, region.At(ta[col + 1], tb[row]));
                _batch.DrawQuad(texture, ref topLeft, ref topRight, ref bottomLeft, ref bottomRight);
            }
        }
    }
}
