using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;

namespace BrineWold.Engine.UI;

/// <summary>
/// Sends the first touch to the UI. The touch goes to the topmost touch-catching graphic under
/// it (draw order is tree order, so the last one drawn is on top); its handlers are found by
/// walking up from that graphic's object. Whatever lies under a blocker gets nothing. A click
/// is a touch that went down and came up over the same click handler.
/// </summary>
public sealed class UiEventSystem
{
    private readonly EngineRuntime runtime;
    private readonly PointerEventData data = new();
    private GameObject? pressedObject;
    private IPointerClickHandler? clickTarget;
    private IDragHandler? dragTarget;

    internal UiEventSystem(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The input field that takes typed text.</summary>
    public InputField? Focused { get; internal set; }

    /// <summary>Turned off, the UI ignores touches (game code may still read raw input).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The object pressed by the current touch, if any.</summary>
    public GameObject? PressedObject => pressedObject;

    internal void Process()
    {
        var input = runtime.Input;
        if (!Enabled) return;
        if (input.TouchCount == 0)
        {
            if (input.ScrollDelta != 0) DispatchScroll(input.PointerPosition, input.ScrollDelta);
            return;
        }
        var touch = input.GetTouch(0);
        data.Position = touch.Position;
        data.Delta = touch.DeltaPosition;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch.Position);
                break;
            case TouchPhase.Moved:
                if (dragTarget is Component dc && dc.IsActiveAndEnabled) dragTarget.OnDrag(data);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                Release(touch.Position, touch.Phase == TouchPhase.Ended);
                break;
        }
    }

    private void Press(Vector2 position)
    {
        var hit = Raycast(position);
        pressedObject = hit;
        data.PressPosition = position;
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        dragTarget = FindHandler<IDragHandler>(hit);
        if (Focused != null && !ReferenceEquals(clickTarget, Focused)) Focused.EndEdit();
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down != null) Guard(down, "OnPointerDown", () => down.OnPointerDown(data));
    }

    private void Release(Vector2 position, bool ended)
    {
        var up = FindHandler<IPointerUpHandler>(pressedObject);
        if (up != null) Guard(up, "OnPointerUp", () => up.OnPointerUp(data));
        if (ended && clickTarget != null)
        {
            var under = FindHandler<IPointerClickHandler>(Raycast(position));
            if (ReferenceEquals(under, clickTarget))
            {
                var target = clickTarget;
                Guard(target, "OnPointerClick", () => target.OnPointerClick(data));
            }
        }
        pressedObject = null;
        clickTarget = null;
        dragTarget = null;
    }

    private void DispatchScroll(Vector2 position, float delta)
    {
        var handler = FindHandler<IScrollHandler>(Raycast(position));
        if (handler == null) return;
        data.Position = position;
        data.ScrollDelta = delta;
        Guard(handler, "OnScroll", () => handler.OnScroll(data));
    }

    /// <summary>The object of the topmost touch-catching graphic under a canvas point, or null.</summary>
    public GameObject? Raycast(Vector2 point)
    {
        GameObject? hit = null;
        foreach (var root in runtime.Roots)
            Walk(root, point, ref hit);
        return hit;
    }

    private static void Walk(GameObject go, Vector2 point, ref GameObject? hit)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        bool blocks = true;
        foreach (var c in go.Components)
        {
            if (c is CanvasGroup g && g.Enabled && !g.BlocksRaycasts) blocks = false;
            if (c is RectMask m && m.Enabled && m.ClipsTouches && !go.Transform.GetWorldRect().Contains(point)) return;
        }
        if (!blocks) return;
        foreach (var c in go.Components)
        {
            if (c is Graphic gr && gr.RaycastTarget && gr.IsActiveAndEnabled && go.Transform.GetWorldRect().Contains(point))
            {
                hit = go;
                break;
            }
        }
        foreach (var child in go.Transform.Children)
            Walk(child.GameObject, point, ref hit);
    }

    private static T? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T handler && c.IsActiveAndEnabled) return handler;
        return null;
    }

    private void Guard(object handler, string what, Action call)
    {
        if (handler is Component c) runtime.Lifecycle.Guard(c, what, call);
        else call();
    }
}
