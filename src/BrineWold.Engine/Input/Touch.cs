using System.Numerics;

namespace BrineWold.Engine.Input;

/// <summary>The first touch (the mouse on the desktop), in canvas units.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
