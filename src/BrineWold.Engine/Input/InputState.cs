/*
 * Turns successive host snapshots into key edges and touch phases by comparing each one with the
 * state the previous Apply stored. Apply does all the writing; the queries and properties just
 * read its results, so they hold steady until the next call. Held keys, pointer state and last
 * position must be overwritten only after the comparisons that need their old values.
 */
using System.Numerics;

namespace BrineWold.Engine.Input;

/// <summary>
/// The input the game reads during a frame. The host applies one <see cref="InputFrame"/> before
/// each tick; phases and key edges are worked out against the previous frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> up = new();
    private bool pointerWasDown;
    private Vector2 lastPosition;
    private Touch touch;
    private bool hasTouch;

    public int TouchCount => hasTouch ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || !hasTouch) throw new ArgumentOutOfRangeException(nameof(index), "Only the first touch is tracked, and there is none now.");
        return touch;
    }

    /// <summary>The pointer position even when no button is down (hover).</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld => pointerWasDown;

    public string TypedText { get; private set; } = "";

    public string CompositionText { get; private set; } = "";

    public float ScrollDelta { get; private set; }

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => down.Contains(key);

    public bool GetKeyUp(Key key) => up.Contains(key);

    /// <summary>Applies what the host saw this frame.</summary>
    public void Apply(InputFrame frame)
    {
        down.Clear();
        up.Clear();
        foreach (var k in frame.KeysHeld)
            if (!held.Contains(k)) down.Add(k);
        foreach (var k in held)
            if (!frame.KeysHeld.Contains(k)) up.Add(k);
        held.Clear();
        held.UnionWith(frame.KeysHeld);
        // Escape goes into down but not held, so a back button press alone gives GetKeyDown
        // without GetKey, and no GetKeyUp follows.
        if (frame.BackButtonPressed) down.Add(Key.Escape);

        var pos = frame.PointerPosition;
        PointerPosition = pos;
        if (frame.PointerDown)
        {
            // Pointer down at (10,10), then (13,10), then (13,10) again gives Began with zero
            // delta, Moved with (3,0), then Stationary.
            var phase = !pointerWasDown ? TouchPhase.Began : pos != lastPosition ? TouchPhase.Moved : TouchPhase.Stationary;
            touch = new Touch(pos, pointerWasDown ? pos - lastPosition : Vector2.Zero, phase);
            hasTouch = true;
        }
        else if (pointerWasDown)
        {
            // The release still counts as a touch: TouchCount stays 1 for this frame and drops to
            // 0 on the next Apply if the pointer remains up.
            touch = new Touch(pos, pos - lastPosition, frame.PointerCanceled ? TouchPhase.Canceled : TouchPhase.Ended);
            hasTouch = true;
        }
        else
        {
            hasTouch = false;
        }
        pointerWasDown = frame.PointerDown;
        lastPosition = pos;
        TypedText = frame.TypedText;
        CompositionText = frame.CompositionText;
        ScrollDelta = frame.ScrollDelta;
    }
}
