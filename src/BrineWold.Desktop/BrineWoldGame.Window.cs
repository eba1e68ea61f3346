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
            _graphics.ApplyChanges();
            // Back in the middle of the display, where a new window opens.
            var mode = Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            Window.Position = new Microsoft.Xna.Framework.Point(Math.Max(0, (mode.Width - DefaultWidth) / 2), Math.Max(0, (mode.Height - DefaultHeight) / 2));
        }
        else
        {
            var mode = Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            // First a window the size of the display in its corner, then full screen: the switch itself is the
            // window manager's to carry out, and with none (a bare X server) the window would keep its old size
            // while the game drew for the new one, cut to that corner.
            Window.Position = Microsoft.Xna.Framework.Point.Zero;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _resizing = true;
            _graphics.ApplyChanges();
            _resizing = false;
            _graphics.IsFullScreen = true;
        }
        _graphics.ApplyChanges();
        OnResized();
    }

    /// <summary>Text input (and the input method) is on while a field has focus, its candidates under the field.</summary>
    private void FollowFocusedField()
    {
        if (_sdlEvents is null || _runtime is null) return;
        var field = _runtime.Ui.Focused;
        if (field is null || !field.IsFocused)
        {
            _sdlEvents.Follow(false, 0, 0, 0, 0);
            return;
        }
        var (x, y, width, height) = _box.PixelsCovering(field.Transform.GetWorldRect());
        _sdlEvents.Follow(true, x, y, width, height);
    }
}
