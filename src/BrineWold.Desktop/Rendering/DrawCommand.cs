using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Rendering;

/// <summary>
/// One step of drawing a frame, in canvas units (origin bottom-left, y up). The scene walk fills these in
/// tree order; the renderer turns them into GPU work without looking at the scene graph again.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>The image or label (for masks: null).</summary>
    public Graphic? Graphic;

    /// <summary>For <see cref="DrawKind.Particles"/>: the emitter whose particles to draw.</summary>
    public BrineWold.Engine.Particles.ParticleEmitter? Emitter;

    /// <summary>Colour as drawn, straight alpha: own colour, button tint, and every canvas group above.</summary>
    public Color Color;

    /// <summary>World position of the object's pivot.</summary>
    public Vector2 Position;

    /// <summary>World size of the rect (size times the scale of the object and its parents; negative scale flips).</summary>
    public Vector2 Size;

    /// <summary>The pivot within the rect, (0,0) bottom-left.</summary>
    public Vector2 Pivot;

    /// <summary>World rotation in degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Axis-aligned bounds of the rect in the world (rotation included).</summary>
    public Rect Bounds;

    /// <summary>The clip in force: for a graphic, where it may draw; for <see cref="DrawKind.SetClip"/>, the new clip.</summary>
    public Rect Clip;

    /// <summary>Soft masks: width of the fading edge in canvas units.</summary>
    public float Softness;

    /// <summary>Soft masks: the shape is the oval inside the rect.</summary>
    public bool Ellipse;

    /// <summary>How many soft masks this command is inside (0 = straight onto the canvas).</summary>
    public int MaskDepth;
}
