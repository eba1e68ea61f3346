using BrineWold.Engine.Core;

namespace BrineWold.Engine.UI;

/// <summary>
/// A click target. It gets a click when the touch goes down and up over it and its object's
/// graphic (or a child's) is the topmost touch-catching graphic there. A disabled component or a
/// button that is not interactable gets nothing, though its object still blocks touches.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool interactable = true;
    private bool pressed;

    public UiEvent OnClick { get; private set; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted for pressed and disabled states (the image on the same object by default).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>True when a tap now would click it.</summary>
    public bool IsClickable => IsActiveAndEnabled && interactable && CanvasGroup.InteractableAt(GameObject);

    /// <summary>Presses the button from code (keyboard shortcuts, tests): the same as a tap.</summary>
    public void Click()
    {
        if (IsClickable) OnClick.Invoke();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsClickable) return;
        pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData e)
    {
        pressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData e) => Click();

    protected override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
        ApplyTint();
    }

    protected override void OnDisable()
    {
        pressed = false;
        ApplyTint();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnCloned(Component original)
    {
        if (TargetGraphic != null && ReferenceEquals(TargetGraphic.GameObject, original.GameObject))
            TargetGraphic = GameObject.GetComponent<Graphic>();
    }

    private void ApplyTint()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.Tint = !interactable ? DisabledTint : pressed ? PressedTint : NormalTint;
    }
}
