using System.Numerics;

namespace BrineWold.Engine.Input;

/// <summary>What the host saw this frame: the pointer, the keys held, the text typed.</summary>
public sealed class InputFrame
{
    /// <summary>The pointer (mouse left button or first finger) is down.</summary>
    public bool PointerDown { get; set; }

    /// <summary>The pointer position in canvas units (origin bottom-left, y up).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The touch was taken away by the system (focus loss): report Canceled instead of Ended.</summary>
    public bool PointerCanceled { get; set; }

    /// <summary>Keys held down during this frame.</summary>
    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Text typed this frame; '\b' stands for a backspace.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>Text being composed by an input method, not yet committed.</summary>
    public string CompositionText { get; set; } = "";

    /// <summary>Mouse wheel movement this frame (positive: away from the player).</summary>
    public float ScrollDelta { get; set; }

    /// <summary>The mouse's back button went down this frame (it acts as the back key).</summary>
    public bool BackButtonPressed { get; set; }

    public void ClearTransient()
    {
        TypedText = "";
        ScrollDelta = 0;
        BackButtonPressed = false;
        PointerCanceled = false;
    }
}
