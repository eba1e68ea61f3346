using BrineWold.Engine.Platform;
using BrineWold.Engine.UI;
using StbImageSharp;

namespace BrineWold.Engine.Resources;

/// <summary>PNG and JPEG files into RGBA textures.</summary>
public static class ImageDecoder
{
    /// <summary>
    /// The picture, or null (with one log line naming the path) when the file is not a picture. Only the
    /// header is read here; the pixels are decoded when the picture is first drawn or read.
    /// </summary>
    public static Texture2D? Load(string file, string assetPath, ILog log)
    {
        try
        {
            ImageInfo? info;
            using (var stream = File.OpenRead(file))
                info = ImageInfo.FromStream(stream);
            if (info is not { Width: > 0, Height: > 0 } header)
            {
                log.Error($"Could not decode picture \"{assetPath}\": not a PNG or JPEG picture");
                return null;
            }

            return Texture2D.FromSource(assetPath, header.Width, header.Height, () => Decode(file, assetPath, log));
        }
        catch (Exception ex) when (IsReadFault(ex))
        {
            log.Error($"Could not decode picture \"{assetPath}\": {ex.Message}");
            return null;
        }
    }

    private static byte[]? Decode(string file, string assetPath, ILog log)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha).Data;
        }
        catch (Exception ex) when (IsReadFault(ex))
        {
            // The header was fine and the body is not (or the file went away): the picture stays transparent.
            log.Error($"Could not decode picture \"{assetPath}\": {ex.Message}");
            return null;
        }
    }

    private static bool IsReadFault(Exception ex) =>
        ex is IOException or InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException
            or UnauthorizedAccessException or OverflowException;
}
