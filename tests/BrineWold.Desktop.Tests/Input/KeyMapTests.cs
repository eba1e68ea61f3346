/*
 * Checks a sample of the mapping from XNA window keys to the engine's own Key values.
 */
using BrineWold.Desktop.Input;
using BrineWold.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace BrineWold.Desktop.Tests.Input;

public class KeyMapTests
{
    /// <summary>
    /// The number pad's 3 gives the same key as the top row's, and F12 shows that an unmapped key
    /// becomes None.
    /// </summary>
    [Theory]
    [InlineData(XnaKeys.Escape, Key.Escape)]
    [InlineData(XnaKeys.Space, Key.Space)]
    [InlineData(XnaKeys.Enter, Key.Enter)]
    [InlineData(XnaKeys.Back, Key.Backspace)]
    [InlineData(XnaKeys.F11, Key.F11)]
    [InlineData(XnaKeys.A, Key.A)]
    [InlineData(XnaKeys.Z, Key.Z)]
    [InlineData(XnaKeys.D7, Key.D7)]
    [InlineData(XnaKeys.NumPad3, Key.D3)]
    [InlineData(XnaKeys.F12, Key.None)]
    public void Window_keys_become_engine_keys(XnaKeys key, Key expected)
    {
        Assert.Equal(expected, KeyMap.ToEngine(key));
    }
}
