using BrineWold.Engine.Core;

namespace BrineWold.Chapters;

/// <summary>
/// Moves its object to the end of its parent's children when the scene starts, so it draws
/// over layers that the scene layout added after it (the story scene adds its shop after the
/// clear panels, and the notice that Jade is short must show over the shop).
/// </summary>
public sealed class BringToFront : Component
{
    protected override void Start() => Transform.SetAsLastSibling();
}
