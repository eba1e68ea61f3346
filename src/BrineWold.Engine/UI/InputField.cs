/*
 * Edits a line of text from the keyboard while the field has focus. A click calls Focus, which
 * records the field in Runtime.Ui.Focused; Update then applies typed input until EndEdit releases
 * the focus and raises OnEndEdit. Every change of the text goes through the Text setter, which
 * applies the limit, redraws and raises OnValueChanged. Refresh alone writes to the label and the
 * placeholder.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;

namespace BrineWold.Engine.UI;

public enum InputContentType
{
    Standard,
    Password,
}

/// <summary>
/// A one-line text field. A tap focuses it; typed text (including text composed by an input
/// method) goes into it while focused; Enter or a tap elsewhere ends editing.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    private string text = "";

    public UiEvent<string> OnValueChanged { get; private set; } = new();
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Shows the text (or dots for a password).</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public GameObject? Placeholder { get; set; }

    /// <summary>
    /// Affects only what Refresh shows; Text and both events carry the text as typed.
    /// </summary>
    public InputContentType ContentType { get; set; }

    /// <summary>
    /// Zero or less means no limit. Lowering it does not cut the present text until Text is next
    /// changed.
    /// </summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            var v = value ?? "";
            // Cut before the comparison, so with a limit of 3, setting "abcd" over "abc" changes
            // nothing and raises no event.
            if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
            if (v == text) return;
            // Stored and drawn before the event, so a handler that reads Text sees the new value.
            text = v;
            Refresh();
            OnValueChanged.Invoke(text);
        }
    }

    public void Focus()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        IsFocused = true;
        Runtime.Ui.Focused = this;
        Refresh();
    }

    public void EndEdit()
    {
        if (!IsFocused) return;
        // Cleared before OnEndEdit is raised, so a handler that disables the field or calls
        // EndEdit again does not raise it twice.
        IsFocused = false;
        // Leaves the focus alone when another field has already taken it.
        if (ReferenceEquals(Runtime.Ui.Focused, this)) Runtime.Ui.Focused = null;
        Refresh();
        OnEndEdit.Invoke(text);
    }

    public void OnPointerClick(PointerEventData e) => Focus();

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (!IsFocused) return;
        var input = Runtime.Input;
        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            // Edits a copy and assigns it once, so several characters raise one event. Backspaces
            // apply in typing order: "ab" with "\bc" typed gives "ac".
            var sb = new System.Text.StringBuilder(text);
            foreach (char ch in typed)
            {
                if (ch == '\b') { if (sb.Length > 0) sb.Length--; }
                else if (ch == '\r' || ch == '\n') { }
                else if (!char.IsControl(ch)) sb.Append(ch);
            }
            Text = sb.ToString();
        }
        else if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            Text = text[..^1];
        }
        // Comes after the typed text, so OnEndEdit includes characters that arrived together with
        // Enter. Otherwise a redraw is needed because the composition can change without any typed
        // text.
        if (input.GetKeyDown(Key.Enter)) EndEdit();
        else Refresh();
    }

    protected override void OnDisable()
    {
        if (IsFocused) EndEdit();
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            var shown = ContentType == InputContentType.Password ? new string('*', text.Length) : text;
            // Text still being composed is only displayed; it enters the field once it arrives as
            // typed text.
            var composing = IsFocused && GameObject != null ? Runtime.Input.CompositionText : "";
            TextComponent.Text = shown + composing + (IsFocused ? "|" : "");
        }
        // Focus hides the placeholder even while the field is empty.
        Placeholder?.SetActive(text.Length == 0 && !IsFocused);
    }
}
