using BrineWold.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace BrineWold.Desktop;

public sealed partial class BrineWoldGame
{
    private bool _toggleHeld;

    /// <summary>Frames after a switch to full screen in which the window's size is still checked.</summary>
    private const int FullScreenSettleFrames = 120;

    private int _fullScreenSettle;
    private int _fullScreenRetries;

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
            _fullScreenSettle = FullScreenSettleFrames;
            _fullScreenRetries = 2;
        }
        _graphics.ApplyChanges();
        OnResized();
    }

    /// <summary>
    /// A switch to full screen asked for while the window is still being put on screen can be undone by the
    /// window system's late news of the first size (a bare X server does this): the picture is then cut to the
    /// old corner. For a short while after the switch, a window that is not the display's size goes full
    /// screen again.
    /// </summary>
    private void KeepFullScreen()
    {
        if (_fullScreenSettle == 0) return;
        _fullScreenSettle--;
        if (!_graphics.IsFullScreen)
        {
            _fullScreenSettle = 0;
            return;
        }
        var mode = Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var bounds = Window.ClientBounds;
        if (bounds.Width == mode.Width && bounds.Height == mode.Height) return;
        if (_fullScreenRetries == 0)
        {
            _fullScreenSettle = 0;
            _log.Info($"Full screen: the window stays {bounds.Width} x {bounds.Height} on a {mode.Width} x {mode.Height} display");
            return;
        }
        _fullScreenRetries--;
        int retries = _fullScreenRetries;
        // Out and in again: asking for the state the window already believes it has does nothing.
        ToggleFullScreen();
        ToggleFullScreen();
        _fullScreenRetries = retries;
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
