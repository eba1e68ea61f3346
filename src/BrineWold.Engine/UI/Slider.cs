using BrineWold.Engine.Core;

namespace BrineWold.Engine.UI;

/// <summary>
/// A horizontal slider. Dragging on it sets the value from the touch's place in its rect.
/// <see cref="OnValueChanged"/> fires only when the value really changes.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float value;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Filled to show the value (its fill amount follows the normalised value).</summary>
    public Image? FillImage { get; set; }

    /// <summary>Moved along the slider's width to show the value.</summary>
    public Transform? Handle { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) v = MinValue;
        v = Math.Clamp(v, MinValue, MaxValue);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e);

    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    private void SetFromPointer(PointerEventData e)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        var rect = Transform.GetWorldRect();
        if (rect.Width <= 0) return;
        NormalizedValue = (e.Position.X - rect.X) / rect.Width;
    }

    protected override void Awake() => UpdateVisuals();

    private void UpdateVisuals()
    {
        if (GameObject == null) return;
        if (FillImage != null) FillImage.FillAmount = NormalizedValue;
        if (Handle != null)
        {
            float w = Transform.Size.X;
            var p = Handle.LocalPosition;
            Handle.LocalPosition = p with { X = (NormalizedValue - Transform.Pivot.X) * w };
        }
    }
}
