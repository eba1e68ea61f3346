using BrineWold.Engine.UI;

namespace BrineWold.Shell;

/// <summary>
/// Video frames are drawn into textures that outlive the video; a scene that starts clears
/// them so the last frame of an earlier video never flashes up before the new one plays.
/// </summary>
public static class RenderTextures
{
    public static void Release(Texture2D? texture)
    {
        if (texture is null)
            return;
        texture.SetPixels(new byte[texture.Width * texture.Height * 4]);
    }
}
