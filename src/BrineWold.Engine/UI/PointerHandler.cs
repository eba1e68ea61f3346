/*
 * Passes four pointer callbacks on as events with the same event data. The press flag is set or
 * cleared before the down or up event runs, so subscribers read its new state.
 */
namespace BrineWold.Engine.UI;

/// <summary>Pointer events as plain events, for game code that wants down/up/drag on an object.</summary>
public sealed class PointerHandler : Core.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public event Action<PointerEventData>? PointerDown;
    public event Action<PointerEventData>? PointerUp;
    public event Action<PointerEventData>? Click;
    public event Action<PointerEventData>? Drag;

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData e)
    {
        IsPressed = true;
        PointerDown?.Invoke(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        PointerUp?.Invoke(e);
    }

    public void OnPointerClick(PointerEventData e) => Click?.Invoke(e);

    public void OnDrag(PointerEventData e) => Drag?.Invoke(e);

    /// <summary>
    /// UiEventSystem skips disabled components when it looks for an up handler, so a release would
    /// not clear the flag.
    /// </summary>
    protected override void OnDisable() => IsPressed = false;
}
