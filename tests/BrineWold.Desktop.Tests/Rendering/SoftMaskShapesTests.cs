/*
 * Checks the RGBA mask pictures from SoftMaskShapes.Build by sampling the alpha of single pixels.
 * Softness is given per axis as a share of the size, so 0.1 of 100 and 0.2 of 50 are both 10
 * pixels.
 */
using BrineWold.Desktop.Rendering;

namespace BrineWold.Desktop.Tests.Rendering;

public class SoftMaskShapesTests
{
    /// <summary>
    /// Rows are stored one after another, four bytes a pixel, with alpha last: (2, 1) at width 64
    /// is byte 267.
    /// </summary>
    private static byte Alpha(byte[] rgba, int width, int x, int y) => rgba[(y * width + x) * 4 + 3];

    [Fact]
    public void A_soft_oval_is_opaque_in_the_middle_clear_at_the_corners_and_fades_between()
    {
        var shape = SoftMaskShapes.Build(64, 64, 0.1f, 0.1f, ellipse: true);

        Assert.Equal(255, Alpha(shape, 64, 32, 32));
        Assert.Equal(0, Alpha(shape, 64, 0, 0));
        Assert.Equal(0, Alpha(shape, 64, 63, 63));
        byte nearEdge = Alpha(shape, 64, 32, 2);
        Assert.InRange(nearEdge, 1, 254);
    }

    [Fact]
    public void A_soft_rect_fades_only_along_its_edges()
    {
        var shape = SoftMaskShapes.Build(100, 50, 0.1f, 0.2f, ellipse: false);

        Assert.Equal(255, Alpha(shape, 100, 50, 25));
        Assert.Equal(255, Alpha(shape, 100, 15, 25));  // past the 10-pixel edge
        Assert.True(Alpha(shape, 100, 2, 25) < 128);
        Assert.True(Alpha(shape, 100, 50, 1) < 128);
    }

    [Fact]
    public void A_hard_rect_is_opaque_everywhere()
    {
        // With no fade width, even the outermost pixels stay at 255.
        var shape = SoftMaskShapes.Build(16, 16, 0, 0, ellipse: false);

        Assert.All(Enumerable.Range(0, 256), i => Assert.Equal(255, shape[i * 4 + 3]));
    }
}
