using BrineWold.Engine.Core;

namespace BrineWold.Engine.UI;

/// <summary>
/// Clips the object's children to its rect (scroll views). With <see cref="Softness"/> above 0
/// the edge fades over that many canvas units; with <see cref="Ellipse"/> the clip is the oval
/// inside the rect (a light that reveals a picture).
/// </summary>
public sealed class RectMask : Component
{
    public float Softness { get; set; }

    public bool Ellipse { get; set; }

    /// <summary>Children outside the mask cannot be touched either.</summary>
    public bool ClipsTouches { get; set; } = true;
}
