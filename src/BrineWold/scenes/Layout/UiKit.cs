using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Scenes.Layout;

/// <summary>
/// Building blocks for screens. Every helper makes a named child of <c>parent</c> at a
/// <see cref="UiRect"/> and returns the component you usually want to wire next:
/// <code>
/// var panel = UiKit.Panel(canvas, "Settings", UiRect.Centered(1100, 760));
/// UiKit.Label(panel.GameObject, "Title", new UiRect(0, 320, 800, 80), "設定", UiTheme.HeadingSize);
/// UiKit.Button(panel.GameObject, "Close", new UiRect(500, 330, 80, 80), "✕", onClick: () => ...);
/// </code>
/// Pictures from content/Resources/UI are used when present; otherwise the theme's colours.
/// </summary>
public static class UiKit
{
    /// <summary>How far inside a painted panel's edge its opaque backing starts.</summary>
    private const float PaintedRim = 18f;

    /// <summary>An empty object with a rect, to group others.</summary>
    public static GameObject Node(GameObject parent, string name, UiRect rect)
    {
        var node = parent.AddChild(name);
        Place(node, rect);
        return node;
    }

    /// <summary>The canvas root of a scene: 1920 x 1080, centred, so children use centre-relative rects.</summary>
    public static GameObject CanvasRoot(Scene scene, string name)
    {
        var root = scene.CreateRoot(name);
        root.Transform.LocalPosition = new Vector3(UiRect.CanvasWidth / 2, UiRect.CanvasHeight / 2, 0);
        root.Transform.Size = new Vector2(UiRect.CanvasWidth, UiRect.CanvasHeight);
        return root;
    }

    /// <summary>A plain coloured (or pictured) rect. It catches touches unless told not to.</summary>
    public static Image Image(GameObject parent, string name, UiRect rect, Color color, Sprite? sprite = null, bool catchesTouches = false)
    {
        var image = Node(parent, name, rect).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        if (sprite is not null && !sprite.Border.IsZero)
            image.Type = ImageType.Sliced;
        image.RaycastTarget = catchesTouches;
        return image;
    }

    /// <summary>
    /// A framed panel: a brass edge with the panel face on top. It catches touches so nothing
    /// behind it can be tapped through. Children go on the returned image's object.
    /// </summary>
    public static Image Panel(GameObject parent, string name, UiRect rect, Color? face = null)
    {
        var sprite = UiTheme.Sprite(parent.Runtime.Resources, UiTheme.PanelSprite);
        if (sprite is not null)
        {
            // The painted panel is a little see-through; an opaque backing inside its rim keeps
            // the screen behind from showing through the text.
            var backing = Image(parent, name, rect, face ?? UiTheme.PanelInset, catchesTouches: true);
            Image(backing.GameObject, "Frame", UiRect.Centered(rect.Width, rect.Height), Color.White, sprite);
            backing.Transform.Size = new Vector2(rect.Width - 2 * PaintedRim, rect.Height - 2 * PaintedRim);
            return backing;
        }

        var frame = Image(parent, name, rect, UiTheme.BrassDim, catchesTouches: true);
        Image(frame.GameObject, "Face", UiRect.Centered(rect.Width, rect.Height).Grow(-UiTheme.Edge), face ?? UiTheme.Panel);
        return frame;
    }

    /// <summary>A full-screen dimmer that also stops touches reaching what lies under a page.</summary>
    public static Image Dimmer(GameObject parent, string name = "Dim") =>
        Image(parent, name, UiRect.FullScreen, UiTheme.Dim, catchesTouches: true);

    /// <summary>A text label (centred by default). It does not catch touches.</summary>
    public static Label Label(GameObject parent, string name, UiRect rect, string text, float size = UiTheme.BodySize,
        TextAlignment alignment = TextAlignment.Center, Color? color = null)
    {
        var label = Node(parent, name, rect).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color ?? UiTheme.Text;
        return label;
    }

    /// <summary>
    /// A button with a caption (child "Label"). <paramref name="sprite"/> overrides the theme's
    /// button picture; <paramref name="fill"/> its colour (on the theme's painted button, the
    /// quiet and danger fills become tints of the paper). The caption is on
    /// <c>button.GameObject.FindChild("Label")</c>, or use <see cref="Caption"/>.
    /// </summary>
    public static Button Button(GameObject parent, string name, UiRect rect, string label, Sprite? sprite = null,
        Action? onClick = null, Color? fill = null, float textSize = UiTheme.ButtonSize)
    {
        var themeSprite = sprite is null;
        sprite ??= UiTheme.Sprite(parent.Runtime.Resources, UiTheme.ButtonSprite);
        Image face;
        var caption = UiTheme.Text;
        if (sprite is not null)
        {
            // The theme's own button is light paper: its captions are ink.
            face = Image(parent, name, rect, themeSprite ? UiTheme.PaperTint(fill) : fill ?? Color.White, sprite, catchesTouches: true);
            if (themeSprite)
                caption = UiTheme.ButtonInk;
        }
        else
        {
            face = Image(parent, name, rect, UiTheme.BrassDim, catchesTouches: true);
            Image(face.GameObject, "Face", UiRect.Centered(rect.Width, rect.Height).Grow(-2), fill ?? UiTheme.ButtonFill);
        }
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        Label(face.GameObject, "Label", UiRect.Centered(rect.Width - 24, rect.Height), label, textSize, color: caption);
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A close button: the theme's close icon when it is painted, else a small framed "×".
    /// </summary>
    public static Button CloseButton(GameObject parent, UiRect rect, Action onClick)
    {
        var icon = UiTheme.Sprite(parent.Runtime.Resources, UiTheme.CloseIcon);
        if (icon is null)
            return Button(parent, "CloseButton", rect, "×", onClick: onClick, fill: UiTheme.ButtonFillQuiet, textSize: rect.Height * 0.66f);
        var image = Image(parent, "CloseButton", rect, Color.White, icon, catchesTouches: true);
        image.PreserveAspect = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static Label Caption(Button button) => button.GameObject.FindChild("Label")!.GetComponent<Label>()!;

    /// <summary>
    /// A settings row: caption on the left, a slider track with fill and handle, and the value
    /// as a percentage on the right. Returns the slider; wire <c>OnValueChanged</c> to act.
    /// </summary>
    public static Slider SliderRow(GameObject parent, string name, float y, string caption, float min, float max,
        float width = 960f)
    {
        var row = Node(parent, name, new UiRect(0, y, width, 96));
        Label(row, "Caption", new UiRect(-width / 2 + 130, 0, 260, 80), caption, UiTheme.BodySize, TextAlignment.Left);

        const float trackWidth = 520f;
        var resources = parent.Runtime.Resources;
        var track = Image(row, "Slider", new UiRect(60, 0, trackWidth, 24), UiTheme.PanelInset,
            UiTheme.Sprite(resources, UiTheme.SliderTrackSprite), catchesTouches: true);
        var fill = Image(track.GameObject, "Fill", UiRect.Centered(trackWidth, 24), UiTheme.Brass,
            UiTheme.Sprite(resources, UiTheme.SliderFillSprite));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var handle = Image(track.GameObject, "Handle", UiRect.Centered(44, 56), UiTheme.Text,
            UiTheme.Sprite(resources, UiTheme.SliderHandleSprite));

        // The touch area is taller than the thin track, so the slider is easy to catch.
        Image(track.GameObject, "HitArea", UiRect.Centered(trackWidth + 40, 90), Color.Clear, catchesTouches: true);

        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillImage = fill;
        slider.Handle = handle.Transform;

        var value = Label(row, "Value", new UiRect(width / 2 - 70, 0, 140, 80), "", UiTheme.BodySize, TextAlignment.Right, UiTheme.TextMuted);
        slider.OnValueChanged.AddListener(v => value.Text = Percent(v));
        value.Text = Percent(slider.Value);
        return slider;
    }

    /// <summary>The caption label of a row made by <see cref="SliderRow"/>.</summary>
    public static Label RowCaption(Slider slider) =>
        slider.Transform.Parent!.GameObject.FindChild("Caption")!.GetComponent<Label>()!;

    /// <summary>A one-line text field with a placeholder and a visible caret while typing.</summary>
    public static InputField InputField(GameObject parent, string name, UiRect rect, string placeholder, bool password = false)
    {
        var frame = Image(parent, name, rect, UiTheme.BrassDim, catchesTouches: true);
        Image(frame.GameObject, "Face", UiRect.Centered(rect.Width, rect.Height).Grow(-2), UiTheme.PanelInset);
        var text = Label(frame.GameObject, "Text", UiRect.Centered(rect.Width - 40, rect.Height), "", UiTheme.BodySize, TextAlignment.Left);
        var hint = Label(frame.GameObject, "Placeholder", UiRect.Centered(rect.Width - 40, rect.Height), placeholder,
            UiTheme.BodySize, TextAlignment.Left, UiTheme.TextMuted);
        var field = frame.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint.GameObject;
        field.ContentType = password ? InputContentType.Password : InputContentType.Standard;
        return field;
    }

    /// <summary>Sets an object's rect.</summary>
    public static void Place(GameObject node, UiRect rect)
    {
        node.Transform.LocalPosition = new Vector3(rect.X, rect.Y, 0);
        node.Transform.Size = new Vector2(rect.Width, rect.Height);
    }

    private static string Percent(float value) => MathF.Round(value * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
