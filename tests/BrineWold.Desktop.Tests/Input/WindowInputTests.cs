/*
 * Checks how WindowInput turns polled mouse, keyboard, focus and text, plus optional SDL events,
 * into one InputFrame for the engine. Each call to the Frame helper stands for one game frame: it
 * runs Collect, which compares with what earlier calls saw and uses up typed text, wheel movement
 * and presses, so the order of calls within a test matters. Where touch phases are the point, the
 * frame is then applied to an InputState and touch 0 is read back. Tests that assign Events add
 * SDL's event feed, and those that leave it unset rely on polling and OnText.
 */
using BrineWold.Desktop.Input;
using BrineWold.Desktop.Rendering;
using BrineWold.Engine.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace BrineWold.Desktop.Tests.Input;

public class WindowInputTests
{
    /// <summary>
    /// Remembers things between frames, such as the wheel total and whether the back button was
    /// down. xUnit builds a new instance of the class for every test case, so nothing carries over
    /// from one test to the next.
    /// </summary>
    private readonly WindowInput _input = new();
    /// <summary>
    /// At 1280 x 720 one canvas unit is two thirds of a pixel and there are no bars, so window
    /// (640, 180) becomes 640 / 0.6667 = 960 across and (720 - 180) / 0.6667 = 810 up.
    /// </summary>
    private readonly Letterbox _box = Letterbox.Fit(1280, 720);

    private static MouseState Mouse(int x, int y, bool left = false, int wheel = 0, bool back = false) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            back ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released);

    /// <summary>
    /// Keys come last as params, so a test that passes some must also give the focus flag by
    /// position.
    /// </summary>
    private InputFrame Frame(MouseState mouse, bool focused = true, params Keys[] keys) =>
        _input.Collect(_box, focused, new KeyboardState(keys), mouse, default(TouchCollection));

    [Fact]
    public void The_mouse_is_touch_zero_in_canvas_units_with_y_up()
    {
        var frame = Frame(Mouse(640, 180, left: true));

        Assert.True(frame.PointerDown);
        Assert.Equal(960f, frame.PointerPosition.X, 0.01f);
        Assert.Equal(810f, frame.PointerPosition.Y, 0.01f);
    }

    [Fact]
    public void The_engine_sees_began_moved_stationary_and_ended()
    {
        var state = new InputState();
        var phases = new List<TouchPhase>();
        // The phase comes from comparing neighbouring frames: newly down, down at another x, down
        // at the same x, then up.
        foreach (var (x, down) in new[] { (100, true), (120, true), (120, true), (120, false) })
        {
            state.Apply(Frame(Mouse(x, 100, left: down)));
            phases.Add(state.GetTouch(0).Phase);
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
    }

    [Fact]
    public void Losing_focus_mid_press_cancels_the_touch_instead_of_releasing_it()
    {
        var state = new InputState();
        state.Apply(Frame(Mouse(100, 100, left: true)));

        // Only the focus flag differs from the frame before; the button is still held, so a plain
        // release would be the wrong reading.
        state.Apply(Frame(Mouse(100, 100, left: true), focused: false));

        Assert.Equal(TouchPhase.Canceled, state.GetTouch(0).Phase);
    }

    [Fact]
    public void Keys_held_go_through_and_keys_the_game_never_reads_do_not()
    {
        var frame = Frame(Mouse(0, 0), true, Keys.Space, Keys.F12, Keys.Escape);

        Assert.Equal(new HashSet<Key> { Key.Space, Key.Escape }, frame.KeysHeld);
        Assert.Empty(Frame(Mouse(0, 0), false, Keys.Space).KeysHeld); // an unfocused window hears nothing
    }

    [Fact]
    public void The_wheel_gives_notches_and_the_mouse_back_button_presses_back_once()
    {
        // Sets the wheel baseline. MouseState carries a running total at 120 units a notch, so
        // going from 0 to 240 is two notches, and the next frame at 240 is none.
        Frame(Mouse(0, 0, wheel: 0));

        var scrolled = Frame(Mouse(0, 0, wheel: 240, back: true));
        Assert.Equal(2f, scrolled.ScrollDelta);
        Assert.True(scrolled.BackButtonPressed);

        var held = Frame(Mouse(0, 0, wheel: 240, back: true));
        Assert.Equal(0f, held.ScrollDelta);
        Assert.False(held.BackButtonPressed);
    }

    [Fact]
    public void Typed_text_is_delivered_once_with_backspace_as_a_control_character()
    {
        _input.OnText('鹽', Keys.None);
        _input.OnText('\b', Keys.Back);
        // Enter is swallowed: the carriage return does not show up in the expected text.
        _input.OnText('\r', Keys.Enter);
        _input.OnText('沼', Keys.None);

        Assert.Equal("鹽\b沼", Frame(Mouse(0, 0)).TypedText);
        Assert.Equal("", Frame(Mouse(0, 0)).TypedText);
    }

    [Fact]
    public void With_sdl_text_events_the_window_text_events_are_not_used_twice_and_the_composition_shows()
    {
        var sdl = SdlEventWatch.ForTests();
        _input.Events = sdl;

        FakeSdlEvents.Send(sdl, SdlEventWatch.TextInputEvent, "鹽");
        _input.OnText('鹽', Keys.None); // MonoGame's copy of the same letter
        FakeSdlEvents.Send(sdl, SdlEventWatch.TextEditingEvent, "zhao");
        var frame = Frame(Mouse(0, 0));

        Assert.Equal("鹽", frame.TypedText);
        Assert.Equal("zhao", frame.CompositionText);

        // Committed text ends the composition, so the earlier zhao is gone from the next frame
        // without an empty editing event.
        FakeSdlEvents.Send(sdl, SdlEventWatch.TextInputEvent, "沼");
        frame = Frame(Mouse(0, 0));
        Assert.Equal("沼", frame.TypedText);
        Assert.Equal("", frame.CompositionText);
    }

    [Fact]
    public void A_click_pressed_and_let_go_between_two_frames_is_down_for_one_frame_where_it_went_down()
    {
        var sdl = SdlEventWatch.ForTests();
        _input.Events = sdl;
        var state = new InputState();
        state.Apply(Frame(Mouse(100, 100)));

        FakeSdlEvents.Click(sdl, 640, 180); // the button is already up again when the frame looks
        // The polled place would give (975, 795); the expected (960, 810) shows that the place of
        // the click is used.
        var frame = Frame(Mouse(650, 190));
        Assert.True(frame.PointerDown);
        Assert.Equal(960f, frame.PointerPosition.X, 0.01f);
        Assert.Equal(810f, frame.PointerPosition.Y, 0.01f);
        state.Apply(frame);
        Assert.Equal(TouchPhase.Began, state.GetTouch(0).Phase);

        state.Apply(Frame(Mouse(650, 190)));
        Assert.Equal(TouchPhase.Ended, state.GetTouch(0).Phase);

        // A press the frame does see as held is not counted again once it is let go.
        FakeSdlEvents.Click(sdl, 10, 10);
        state.Apply(Frame(Mouse(10, 10, left: true)));
        Assert.Equal(TouchPhase.Began, state.GetTouch(0).Phase);
        FakeSdlEvents.Release(sdl, 10, 10);
        state.Apply(Frame(Mouse(10, 10)));
        Assert.Equal(TouchPhase.Ended, state.GetTouch(0).Phase);
        Assert.False(Frame(Mouse(10, 10)).PointerDown);
    }

    [Fact]
    public void A_drag_follows_the_window_motion_events_while_the_polled_state_stays_where_it_was_pressed()
    {
        // A 4:3 window: the canvas sits 150 pixels down, at 0.8333 pixels to a canvas unit.
        var box = Letterbox.Fit(1600, 1200);
        var sdl = SdlEventWatch.ForTests();
        _input.Events = sdl;
        var state = new InputState();
        var seen = new List<(TouchPhase Phase, float X, float Y)>();
        // The polled position is kept apart from the events, so a result can be traced to one or
        // the other. Rounding removes the small float error from the 0.8333 scale and lets the
        // tuples compare exactly.
        void Step(int polledX, int polledY, bool held)
        {
            state.Apply(_input.Collect(box, true, new KeyboardState(), Mouse(polledX, polledY, left: held), default(TouchCollection)));
            var touch = state.GetTouch(0);
            seen.Add((touch.Phase, MathF.Round(touch.Position.X), MathF.Round(touch.Position.Y)));
        }

        FakeSdlEvents.Move(sdl, 390, 600, heldMask: 0);
        FakeSdlEvents.Click(sdl, 400, 600);
        Step(400, 600, true);
        FakeSdlEvents.Move(sdl, 600, 600, dx: 200);
        FakeSdlEvents.Move(sdl, 800, 600, dx: 200); // two motions in one frame: the last one counts
        Step(400, 600, true);
        // Window y grows downwards, so 225 pixels up is 225 / 0.8333 = 270 canvas units, from 540
        // to 810.
        FakeSdlEvents.Move(sdl, 1200, 375, dx: 400, dy: -225);
        Step(400, 600, true);
        Step(400, 600, true); // no motion: the touch stays put
        FakeSdlEvents.Release(sdl, 1200, 375);
        Step(1200, 375, false);

        Assert.Equal(
        [
            (TouchPhase.Began, 480f, 540f),
            (TouchPhase.Moved, 960f, 540f),
            (TouchPhase.Moved, 1440f, 810f),
            (TouchPhase.Stationary, 1440f, 810f),
            (TouchPhase.Ended, 1440f, 810f),
        ], seen);
    }

    [Theory]
    [InlineData(true)] // SDL's events heard, but the button is up: hovering follows the polled state
    [InlineData(false)] // no SDL to hear: the polled state is all there is, held or not
    public void Without_a_held_button_or_without_sdl_the_polled_state_places_the_pointer(bool withSdl)
    {
        if (withSdl)
        {
            var sdl = SdlEventWatch.ForTests();
            _input.Events = sdl;
            FakeSdlEvents.Move(sdl, 10, 10, heldMask: 0);
            Assert.Equal(960f, Frame(Mouse(640, 180)).PointerPosition.X, 0.01f);
        }
        else
        {
            var state = new InputState();
            state.Apply(Frame(Mouse(100, 100, left: true)));
            state.Apply(Frame(Mouse(640, 180, left: true)));
            Assert.Equal(TouchPhase.Moved, state.GetTouch(0).Phase);
            Assert.Equal(960f, state.GetTouch(0).Position.X, 0.01f);
        }
    }
}
