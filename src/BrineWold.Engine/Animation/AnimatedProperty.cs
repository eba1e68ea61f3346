namespace BrineWold.Engine.Animation;

/// <summary>What a property track writes on its target.</summary>
public enum AnimatedProperty
{
    /// <summary>The target's CanvasGroup alpha if it has one, else its Graphic colour alpha.</summary>
    Alpha,
    /// <summary>Local position x.</summary>
    PositionX,
    /// <summary>Local position y.</summary>
    PositionY,
    /// <summary>Local scale x and y together.</summary>
    Scale,
    ScaleX,
    ScaleY,
    /// <summary>Local rotation about z, in degrees.</summary>
    RotationZ,
    /// <summary>Active when the value is 0.5 or more; stepped, never blended.</summary>
    Active,
    /// <summary>The Image fill amount.</summary>
    FillAmount,
    /// <summary>Graphic colour channels.</summary>
    ColorR,
    ColorG,
    ColorB,
}
