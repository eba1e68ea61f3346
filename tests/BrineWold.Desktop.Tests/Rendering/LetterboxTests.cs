using BrineWold.Desktop.Rendering;

namespace BrineWold.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    // window w, h -> scale, picture x, y, w, h
    [InlineData(1920, 1080, 1.0f, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0.6666667f, 0, 0, 1280, 720)]
    [InlineData(1000, 1000, 0.5208333f, 0, 219, 1000, 562)] // bars above and below
    [InlineData(2560, 1080, 1.0f, 320, 0, 1920, 1080)]      // bars left and right
    [InlineData(800, 600, 0.41666666f, 0, 75, 800, 450)]
    public void The_canvas_keeps_its_shape_and_is_centred(int w, int h, float scale, int x, int y, int pw, int ph)
    {
        var box = Letterbox.Fit(w, h);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal((x, y, pw, ph), (box.X, box.Y, box.Width, box.Height));
    }

    [Theory]
    [InlineData(1280, 720, 0, 720, 0, 0)]        // bottom-left window pixel is canvas origin
    [InlineData(1280, 720, 640, 360, 960, 540)]  // centre
    [InlineData(1280, 720, 1280, 0, 1920, 1080)] // top-right
    [InlineData(2560, 1080, 320, 0, 0, 1080)]    // top-left corner of the picture, past the left bar
    [InlineData(1000, 1000, 500, 219, 960, 1080)]
    public void Window_pixels_map_to_canvas_units_with_y_up(int w, int h, float wx, float wy, float cx, float cy)
    {
        var box = Letterbox.Fit(w, h);

        var canvas = box.WindowToCanvas(wx, wy);

        Assert.Equal(cx, canvas.X, 0.6f);
        Assert.Equal(cy, canvas.Y, 0.6f);
        var back = box.CanvasToWindow(canvas.X, canvas.Y);
        Assert.Equal(wx, back.X, 0.01f);
        Assert.Equal(wy, back.Y, 0.01f);
    }

    [Fact]
    public void Bars_are_outside_the_picture()
    {
        var box = Letterbox.Fit(2560, 1080);

        Assert.False(box.Contains(100, 500));
        Assert.True(box.Contains(1280, 500));
        Assert.False(box.Contains(2500, 500));
    }

    [Fact]
    public void A_minimised_window_of_zero_size_does_not_divide_by_zero()
    {
        var box = Letterbox.Fit(0, 0);

        Assert.True(box.Scale > 0);
        Assert.True(float.IsFinite(box.WindowToCanvas(0, 0).X));
    }

    [Theory]
    // window, then a canvas rect: the scissor must hold exactly the pixels whose centres the rect covers
    [InlineData(1024, 768, 1200, 60, 240, 240)]   // the test card's soft light at a 4:3 size, where the right edge once leaked
    [InlineData(900, 800, 1200, 60, 240, 240)]
    [InlineData(1280, 720, 820, 100, 300, 150)]
    [InlineData(1366, 768, 0.3f, 0.3f, 1919.4f, 1079.4f)]
    [InlineData(2560, 1080, -100, -50, 400, 400)] // reaching past the picture: cut at its edge, not into the bars
    public void A_scissor_covers_the_pixels_a_quad_over_the_rect_would_fill(int w, int h, float x, float y, float rw, float rh)
    {
        var box = Letterbox.Fit(w, h);
        var rect = new BrineWold.Engine.Core.Rect(x, y, rw, rh);

        var (sx, sy, sw, sh) = box.PixelsCovering(rect);

        // Count by pixel centres, the way the rasteriser fills a quad.
        var topLeft = box.CanvasToWindow(rect.X, rect.YMax);
        var bottomRight = box.CanvasToWindow(rect.XMax, rect.Y);
        var columns = Enumerable.Range(0, w).Where(i => i + 0.5f >= topLeft.X && i + 0.5f < bottomRight.X && i >= box.X && i < box.X + box.Width).ToList();
        var rows = Enumerable.Range(0, h).Where(j => j + 0.5f >= topLeft.Y && j + 0.5f < bottomRight.Y && j >= box.Y && j < box.Y + box.Height).ToList();
        Assert.Equal((columns[0], columns.Count), (sx, sw));
        Assert.Equal((rows[0], rows.Count), (sy, sh));
    }
}
