using BrineWold.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace BrineWold.Desktop;

public sealed partial class BrineWoldGame
{
    private bool _toggleHeld;

    /// <summary>F11 and Alt+Enter switch between the window and full screen; the game never sees them.</summary>
    private void HandleWindowKeys(InputFrame frame)
    {
        var keyboard = Keyboard.GetState();
        bool alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        bool toggle = frame.KeysHeld.Contains(Key.F11) || (alt && frame.KeysHeld.Contains(Key.Enter));
        if (toggle && !_toggleHeld) ToggleFullScreen();
        _toggleHeld = toggle;
        if (toggle)
        {
            frame.KeysHeld.Remove(Key.F11);
            // Alt+Enter must not also press the story's continue button.
            if (alt) frame.KeysHeld.Remove(Key.Enter);
        }
    }

    public void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = DefaultWidth;
            _graphics.PreferredBackBufferHeight = DefaultHeight;
        }
        else
        {
            var mode = Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        _graphics.ApplyChanges();
        OnResized();
    }
}
