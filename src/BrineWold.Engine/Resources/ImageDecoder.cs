using BrineWold.Engine.Platform;
using BrineWold.Engine.UI;
using StbImageSharp;

namespace BrineWold.Engine.Resources;

/// <summary>PNG and JPEG files into RGBA textures.</summary>
public static class ImageDecoder
{
    /// <summary>The picture, or null (with one log line naming the path) when it cannot be read.</summary>
    public static Texture2D? Load(string file, string assetPath, ILog log)
    {
        try
        {
            using var stream = File.OpenRead(file);
            var img = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            return new Texture2D(assetPath, img.Width, img.Height, img.Data);
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException or UnauthorizedAccessException)
        {
            log.Error($"Could not decode picture \"{assetPath}\": {ex.Message}");
            return null;
        }
    }
}
