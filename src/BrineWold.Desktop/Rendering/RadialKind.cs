namespace BrineWold.Desktop.Rendering;

/// <summary>The three radial fills of an image: a quarter turn around a corner, a half turn around an edge's middle, a full turn around the centre.</summary>
public enum RadialKind
{
    Radial90,
    Radial180,
    Radial360,
}
