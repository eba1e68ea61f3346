/*
 * Checks that premultiplying one RGBA pixel scales each colour channel by alpha / 255 and leaves
 * alpha as it was: 200 at alpha 128 becomes 100.
 */
using BrineWold.Desktop.Rendering;

namespace BrineWold.Desktop.Tests.Rendering;

public class TextureCacheTests
{
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]
    [InlineData(200, 100, 50, 128, 100, 50, 25)]
    [InlineData(255, 255, 255, 0, 0, 0, 0)]
    public void Pixels_are_premultiplied_on_upload(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb)
    {
        var output = new byte[4];

        TextureCache.Premultiply([r, g, b, a], output);

        Assert.Equal([er, eg, eb, a], output);
    }
}
