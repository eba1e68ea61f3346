/*
 * Translates one MonoGame key code into the engine's key with a single stateless switch, in which
 * several window keys may share an engine key.
 */
using BrineWold.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace BrineWold.Desktop.Input;

/// <summary>The window's keys as the engine's keys. Keys the game never reads map to <see cref="Key.None"/>.</summary>
public static class KeyMap
{
    /// <summary>
    /// The ranges work by offset, so they need Key's letters and digits to be consecutive and in
    /// order: C is A + 2 and gives Key.A + 2. The number pad shares the digit row's keys, so
    /// NumPad7 and D7 both give Key.D0 + 7. F6 is not listed and gives Key.None.
    /// </summary>
    public static Key ToEngine(XnaKeys key) => key switch
    {
        XnaKeys.Escape => Key.Escape,
        XnaKeys.Space => Key.Space,
        XnaKeys.Enter => Key.Enter,
        XnaKeys.Back => Key.Backspace,
        XnaKeys.Delete => Key.Delete,
        XnaKeys.Tab => Key.Tab,
        XnaKeys.Left => Key.Left,
        XnaKeys.Right => Key.Right,
        XnaKeys.Up => Key.Up,
        XnaKeys.Down => Key.Down,
        XnaKeys.Home => Key.Home,
        XnaKeys.End => Key.End,
        XnaKeys.PageUp => Key.PageUp,
        XnaKeys.PageDown => Key.PageDown,
        XnaKeys.F1 => Key.F1,
        XnaKeys.F2 => Key.F2,
        XnaKeys.F3 => Key.F3,
        XnaKeys.F4 => Key.F4,
        XnaKeys.F5 => Key.F5,
        XnaKeys.F11 => Key.F11,
        XnaKeys.LeftControl => Key.LeftControl,
        XnaKeys.RightControl => Key.RightControl,
        XnaKeys.LeftShift => Key.LeftShift,
        XnaKeys.RightShift => Key.RightShift,
        XnaKeys.LeftAlt => Key.LeftAlt,
        XnaKeys.RightAlt => Key.RightAlt,
        >= XnaKeys.A and <= XnaKeys.Z => Key.A + (key - XnaKeys.A),
        >= XnaKeys.D0 and <= XnaKeys.D9 => Key.D0 + (key - XnaKeys.D0),
        >= XnaKeys.NumPad0 and <= XnaKeys.NumPad9 => Key.D0 + (key - XnaKeys.NumPad0),
        _ => Key.None,
    };
}
