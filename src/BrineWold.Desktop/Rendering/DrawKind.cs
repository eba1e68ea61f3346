namespace BrineWold.Desktop.Rendering;

public enum DrawKind
{
    /// <summary>An <see cref="BrineWold.Engine.UI.Image"/> (a sprite, a plain colour, a video frame).</summary>
    Image,

    /// <summary>A <see cref="BrineWold.Engine.UI.Label"/>.</summary>
    Label,

    /// <summary>The live particles of a <see cref="BrineWold.Engine.Particles.ParticleEmitter"/>, after its object's own graphics.</summary>
    Particles,

    /// <summary>From here on draw only inside <see cref="DrawCommand.Clip"/> (a hard-edged mask began or ended).</summary>
    SetClip,

    /// <summary>A soft-edged or oval mask begins: what follows is drawn aside and faded by the mask's shape.</summary>
    BeginSoftMask,

    /// <summary>The soft mask's children are done: apply the shape and put them on the canvas.</summary>
    EndSoftMask,

    /// <summary>A part-faded canvas group begins: what follows is drawn at full strength on a layer of its own.</summary>
    BeginGroup,

    /// <summary>The group is done: its layer goes onto what is below at <see cref="DrawCommand.Color"/>'s alpha.</summary>
    EndGroup,
}
