using System.Numerics;
using BrineWold.Engine.Core;

namespace BrineWold.Engine.UI;

/// <summary>
/// Scrolls its <see cref="Content"/> vertically inside its own rect (the viewport) by drag or
/// mouse wheel. The content's top starts at the viewport's top; it can move up until its bottom
/// reaches the viewport's bottom. Pair it with a <see cref="RectMask"/> on the same object.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler, IPointerDownHandler
{
    public Transform? Content { get; set; }

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            float range = ScrollRange;
            return range <= 0 ? 0 : Math.Clamp(Offset / range, 0f, 1f);
        }
        set => SetOffset(Math.Clamp(value, 0f, 1f) * ScrollRange);
    }

    private float Offset { get; set; }

    private float ScrollRange => Content == null ? 0 : Math.Max(0, Content.Size.Y - Transform.Size.Y);

    public void OnPointerDown(PointerEventData e) { }

    public void OnDrag(PointerEventData e) => SetOffset(Offset + e.Delta.Y);

    public void OnScroll(PointerEventData e) => SetOffset(Offset - e.ScrollDelta * WheelStep);

    public void ScrollToBottom() => SetOffset(ScrollRange);

    public void ScrollToTop() => SetOffset(0);

    private void SetOffset(float offset)
    {
        Offset = Math.Clamp(offset, 0, ScrollRange);
        if (Content == null) return;
        // Content is laid out with its top at the viewport's top; the offset moves it up.
        float viewportTop = (1f - Transform.Pivot.Y) * Transform.Size.Y;
        float contentTopFromPivot = (1f - Content.Pivot.Y) * Content.Size.Y;
        var p = Content.LocalPosition;
        Content.LocalPosition = new Vector3(p.X, viewportTop - contentTopFromPivot + Offset, p.Z);
    }

    protected override void Start() => SetOffset(Offset);
}
