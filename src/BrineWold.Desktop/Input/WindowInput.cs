using System.Numerics;
using System.Text;
using BrineWold.Desktop.Rendering;
using BrineWold.Engine.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace BrineWold.Desktop.Input;

/// <summary>
/// Gathers what the player did in the window since the last frame into the engine's input frame: the mouse
/// or the first finger as touch 0 (in canvas units), the keys held (a key pressed and let go between two
/// frames still counts for one frame), typed text, the wheel and the mouse's back button.
/// </summary>
public sealed class WindowInput
{
    private readonly InputFrame _frame = new();
    private readonly StringBuilder _typed = new();
    private readonly HashSet<Key> _pressedSinceLastFrame = new();
    private Keys[] _keys = new Keys[16];
    private int _lastWheel;
    private bool _lastBackButton;
    private bool _first = true;

    public InputFrame Frame => _frame;

    /// <summary>
    /// SDL's events as they came: typed text and the input method's composing text (while set, the window's
    /// own text events are not used; they would bring every letter twice), clicks shorter than a frame, and
    /// where the pointer is while the button is held.
    /// </summary>
    public SdlEventWatch? Events { get; set; }

    /// <summary>Hook into the window's text and key events (typed text includes what an input method composed).</summary>
    public void Attach(Microsoft.Xna.Framework.GameWindow window)
    {
        window.TextInput += (_, e) => OnText(e.Character, e.Key);
        window.KeyDown += (_, e) =>
        {
            var key = KeyMap.ToEngine(e.Key);
            if (key != Key.None) _pressedSinceLastFrame.Add(key);
        };
    }

    internal void OnText(char character, Keys key)
    {
        if (Events is not null) return;
        // Backspace comes through as '\b', which the input field understands; other control characters
        // (Enter, Tab, Escape) are keys, not text.
        if (character == '\b' || key == Keys.Back) _typed.Append('\b');
        else if (!char.IsControl(character)) _typed.Append(character);
    }

    /// <summary>Fills <see cref="Frame"/> for this frame. With <paramref name="focused"/> false the pointer is let go (cancelled).</summary>
    public InputFrame Collect(Letterbox box, bool focused)
    {
        TouchCollection touches = default;
        try
        {
            touches = TouchPanel.GetState();
        }
        catch (InvalidOperationException)
        {
            // No touch screen support in this window system.
        }
        return Collect(box, focused, Keyboard.GetState(), Mouse.GetState(), touches);
    }

    /// <summary>The same from given device states (tests feed their own).</summary>
    internal InputFrame Collect(Letterbox box, bool focused, KeyboardState keyboard, MouseState mouse, TouchCollection touches)
    {
        _frame.ClearTransient();
        _frame.KeysHeld.Clear();
        if (focused)
        {
            // Into a kept buffer: the plain GetPressedKeys makes a new array every frame.
            int count = keyboard.GetPressedKeyCount();
            if (count > _keys.Length) _keys = new Keys[count * 2];
            keyboard.GetPressedKeys(_keys);
            for (int i = 0; i < count; i++)
            {
                var key = KeyMap.ToEngine(_keys[i]);
                if (key != Key.None) _frame.KeysHeld.Add(key);
            }
            _frame.KeysHeld.UnionWith(_pressedSinceLastFrame);
        }
        _pressedSinceLastFrame.Clear();

        bool down;
        Vector2 position;
        if (touches.Count > 0)
        {
            var t = touches[0];
            position = box.WindowToCanvas(t.Position.X, t.Position.Y);
            down = t.State is TouchLocationState.Pressed or TouchLocationState.Moved;
        }
        else
        {
            position = box.WindowToCanvas(mouse.X, mouse.Y);
            down = mouse.LeftButton == ButtonState.Pressed;
            // While the button is held, and on the frame it is let go, the pointer is where SDL's own events
            // last put it: the polled state can stay at the press's place for the whole drag.
            if (Events is not null && (down || _frame.PointerDown) && Events.TryGetPointer(out int pointerX, out int pointerY))
                position = box.WindowToCanvas(pointerX, pointerY);
            // Pressed and let go since the last frame: down for this frame where it went down, up the next,
            // so the game still sees the click.
            if (Events is not null && Events.TakePress(out int pressX, out int pressY) && !down && !_frame.PointerDown)
            {
                down = true;
                position = box.WindowToCanvas(pressX, pressY);
            }
        }

        if (!focused && _frame.PointerDown)
        {
            // The window lost the pointer mid-press: the touch is cancelled, not released on whatever is below.
            _frame.PointerCanceled = true;
            down = false;
        }
        _frame.PointerDown = down && focused;
        _frame.PointerPosition = position;

        int wheel = mouse.ScrollWheelValue;
        if (!_first) _frame.ScrollDelta = (wheel - _lastWheel) / 120f;
        _lastWheel = wheel;

        bool back = mouse.XButton1 == ButtonState.Pressed;
        _frame.BackButtonPressed = focused && back && !_lastBackButton;
        _lastBackButton = back;

        if (Events is { } source)
        {
            source.TakeTyped(_typed);
            _frame.CompositionText = source.Composition;
        }
        _frame.TypedText = _typed.Length == 0 ? "" : _typed.ToString();
        _typed.Clear();
        _first = false;
        return _frame;
    }
}
