/*
 * Feeds hand-built SDL events to SdlEventWatch and checks the typed text, composition, presses and
 * pointer position it then reports. FakeSdlEvents writes each field into a zeroed byte array at
 * the offsets the watch itself defines, then passes a pointer to OnEvent. xUnit makes a new test
 * class instance for each test, so no watch state carries over. TakeTyped and TakePress empty what
 * they hand out, so the order of calls within a test matters.
 */
using System.Text;
using BrineWold.Desktop.Input;

namespace BrineWold.Desktop.Tests.Input;

/// <summary>SDL's events as the watch receives them, built byte for byte in SDL's own layout.</summary>
public static unsafe class FakeSdlEvents
{
    /// <summary>
    /// The size of SDL's whole event union, so fields left unwritten read as zero.
    /// </summary>
    private const int SdlEventSize = 56;

    /// <summary>A button going down (SDL's mouse button event: button, state, clicks, padding, then x and y).</summary>
    public static void Click(SdlEventWatch input, int x, int y, byte button = SdlEventWatch.LeftButton) =>
        Mouse(input, SdlEventWatch.MouseButtonDownEvent, x, y, button, state: 1, clicks: 1);

    /// <summary>A button let go.</summary>
    public static void Release(SdlEventWatch input, int x, int y, byte button = SdlEventWatch.LeftButton) =>
        Mouse(input, SdlEventWatch.MouseButtonUpEvent, x, y, button, state: 0, clicks: 1);

    /// <summary>The pointer moved (SDL's motion event: the held buttons' mask, x, y, then how far it moved).</summary>
    public static void Move(SdlEventWatch input, int x, int y, uint heldMask = 1, int dx = 0, int dy = 0)
    {
        var ev = new byte[SdlEventSize];
        BitConverter.GetBytes(SdlEventWatch.MouseMotionEvent).CopyTo(ev, 0);
        // The mask takes four bytes where a button event keeps button, state, clicks and padding.
        // On a little-endian machine a mask of 1 puts 1 in the button's place, the left button's
        // number in SDL, so only the event type tells a drag from a press.
        BitConverter.GetBytes(heldMask).CopyTo(ev, SdlEventWatch.MouseButtonOffset);
        BitConverter.GetBytes(x).CopyTo(ev, SdlEventWatch.MouseXOffset);
        BitConverter.GetBytes(y).CopyTo(ev, SdlEventWatch.MouseYOffset);
        // The relative movement follows y, which is a four-byte int, hence +4 and +8.
        BitConverter.GetBytes(dx).CopyTo(ev, SdlEventWatch.MouseYOffset + 4);
        BitConverter.GetBytes(dy).CopyTo(ev, SdlEventWatch.MouseYOffset + 8);
        // The array is pinned for this call only, so OnEvent must copy what it needs and not keep
        // the pointer.
        fixed (byte* p = ev) input.OnEvent(p);
    }

    private static void Mouse(SdlEventWatch input, uint type, int x, int y, byte button, byte state, byte clicks)
    {
        var ev = new byte[SdlEventSize];
        BitConverter.GetBytes(type).CopyTo(ev, 0);
        // Button, state and clicks are one byte each, in a row; the padding byte after them stays
        // zero.
        ev[SdlEventWatch.MouseButtonOffset] = button;
        ev[SdlEventWatch.MouseButtonOffset + 1] = state;
        ev[SdlEventWatch.MouseButtonOffset + 2] = clicks;
        BitConverter.GetBytes(x).CopyTo(ev, SdlEventWatch.MouseXOffset);
        BitConverter.GetBytes(y).CopyTo(ev, SdlEventWatch.MouseYOffset);
        fixed (byte* p = ev) input.OnEvent(p);
    }

    /// <summary>
    /// Text and key code lie in overlapping parts of SDL's event, so pass one or the other in a
    /// call, not both.
    /// </summary>
    public static void Send(SdlEventWatch input, uint type, string? text = null, int keyCode = 0)
    {
        var ev = new byte[SdlEventSize];
        BitConverter.GetBytes(type).CopyTo(ev, 0);
        if (text is not null)
        {
            var utf8 = Encoding.UTF8.GetBytes(text);
            // SDL's text field holds 32 bytes. Stopping at 31 leaves the closing zero in place,
            // though the cut may fall inside a character.
            Array.Copy(utf8, 0, ev, SdlEventWatch.TextOffset, Math.Min(utf8.Length, 31));
        }
        if (keyCode != 0) BitConverter.GetBytes(keyCode).CopyTo(ev, SdlEventWatch.KeyCodeOffset);
        fixed (byte* p = ev) input.OnEvent(p);
    }
}

public unsafe class SdlEventWatchTests
{
    private readonly SdlEventWatch _input = SdlEventWatch.ForTests();

    private void Send(uint type, string? text = null, int keyCode = 0) => FakeSdlEvents.Send(_input, type, text, keyCode);

    /// <summary>
    /// Empties the watch's typed text, so a second call without new events gives "".
    /// </summary>
    private string Typed()
    {
        var sb = new StringBuilder();
        _input.TakeTyped(sb);
        return sb.ToString();
    }

    [Fact]
    public void A_composition_is_shown_until_its_text_is_committed()
    {
        Send(SdlEventWatch.TextEditingEvent, "yan");
        Assert.Equal("yan", _input.Composition);
        Assert.Equal("", Typed());

        // An editing event replaces the composition and does not add to it.
        Send(SdlEventWatch.TextEditingEvent, "鹽z");
        Assert.Equal("鹽z", _input.Composition);

        Send(SdlEventWatch.TextInputEvent, "鹽沼");
        Assert.Equal("", _input.Composition);
        Assert.Equal("鹽沼", Typed());
        Assert.Equal("", Typed()); // taken once
    }

    [Fact]
    public void Characters_past_the_basic_plane_and_backspaces_arrive_in_the_order_typed()
    {
        Send(SdlEventWatch.TextInputEvent, "𠀀");
        // The backspace is queued as '\b' among the text. The watch deletes nothing itself, which
        // is why the character before it is still in the expected string.
        Send(SdlEventWatch.KeyDownEvent, keyCode: SdlEventWatch.BackspaceKeyCode);
        Send(SdlEventWatch.TextInputEvent, "沼a");
        Send(SdlEventWatch.KeyDownEvent, keyCode: 'a'); // an ordinary key is not text by itself

        Assert.Equal("𠀀\b沼a", Typed());
    }

    [Theory]
    // 31 bytes fit SDL's editing buffer with its zero; a character cut short is dropped
    [InlineData("鹽鹽鹽鹽鹽鹽鹽鹽鹽鹽a", "鹽鹽鹽鹽鹽鹽鹽鹽鹽鹽a")]
    [InlineData("aa鹽鹽鹽鹽鹽鹽鹽鹽鹽鹽", "aa鹽鹽鹽鹽鹽鹽鹽鹽鹽")]
    [InlineData("a鹽鹽鹽鹽鹽鹽鹽𠀀𠀀𠀀", "a鹽鹽鹽鹽鹽鹽鹽𠀀𠀀")] // a four-byte character cut after one
    public void A_long_composition_cut_inside_a_character_loses_only_that_character(string composing, string shown)
    {
        // Ten three-byte characters and "a" make 31 bytes and fit. "aa" and ten make 32, so the
        // tenth loses its last byte and is dropped. In the third case 1 + 21 + 8 is 30, leaving
        // one byte of the last character.
        var utf8 = Encoding.UTF8.GetBytes(composing);
        var buffer = new byte[32];
        Array.Copy(utf8, buffer, Math.Min(utf8.Length, 31)); // SDL keeps the last byte for the zero

        fixed (byte* p = buffer)
            Assert.Equal(shown, SdlEventWatch.ReadUtf8(p, 32));
    }

    [Fact]
    public void A_left_press_is_kept_with_its_place_until_taken_and_other_buttons_are_not()
    {
        // Button 3 is the right button in SDL.
        FakeSdlEvents.Click(_input, 300, 200, button: 3);
        Assert.False(_input.TakePress(out _, out _));

        FakeSdlEvents.Click(_input, 640, 180);
        Assert.True(_input.TakePress(out int x, out int y));
        Assert.Equal((640, 180), (x, y));
        Assert.False(_input.TakePress(out _, out _));
    }

    [Fact]
    public void The_pointer_is_where_the_last_motion_or_button_event_put_it()
    {
        Assert.False(_input.TryGetPointer(out _, out _)); // nothing heard yet

        // Held as delegates so that each event is sent only when its turn comes and the pointer is
        // checked before the next.
        var steps = new (Action Send, int X, int Y)[]
        {
            (() => FakeSdlEvents.Click(_input, 640, 180), 640, 180),
            (() => FakeSdlEvents.Move(_input, 700, 190, dx: 60, dy: 10), 700, 190),
            (() => FakeSdlEvents.Move(_input, -30, 2000, dx: -730, dy: 1810), -30, 2000), // held past the window's edge
            (() => FakeSdlEvents.Release(_input, 5, 6), 5, 6),
            (() => FakeSdlEvents.Click(_input, 300, 200, button: 3), 300, 200),
            (() => FakeSdlEvents.Move(_input, 310, 210, heldMask: 0), 310, 210),
        };
        foreach (var (send, x, y) in steps)
        {
            send();
            Assert.True(_input.TryGetPointer(out int px, out int py));
            Assert.Equal((x, y), (px, py));
        }

        // Only the left button's press counts as a press; motion and letting go are none.
        Assert.True(_input.TakePress(out int pressX, out int pressY));
        // The press keeps the place where it happened, although the pointer has since moved to
        // (310, 210) and a right click came at (300, 200).
        Assert.Equal((640, 180), (pressX, pressY));
        Assert.False(_input.TakePress(out _, out _));
    }
}
