using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Shell;

/// <summary>Clears, when the scene starts, the texture that the video on this object is drawn into (the image's sprite).</summary>
public class ReleaseRenderTextures : Component
{
    protected override void Start() => RenderTextures.Release(GameObject.GetComponent<Image>()?.Sprite?.Texture);
}
