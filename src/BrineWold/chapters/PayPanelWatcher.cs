using BrineWold.Engine.Core;

namespace BrineWold.Chapters;

/// <summary>
/// Sits on the shared confirmation panel and tells whoever bound its pay button that the panel
/// went away. The panel's own No and Back buttons already unbind the payer, but the back key
/// closes pages without them; without this a chapter left bound that way would be charged
/// again when the next chapter's purchase is confirmed.
/// </summary>
public sealed class PayPanelWatcher : Component
{
    /// <summary>Raised each time the panel is hidden (or its scene unloads).</summary>
    public event Action? Closed;

    protected override void OnDisable() => Closed?.Invoke();
}
