/*
 * Tests touch, click, slider, keyboard and text input behaviour of the UI. Most tests build a
 * small scene on a HeadlessHost with Canvas and Box, act through the host's pointer and keyboard
 * calls, and then look at what the listeners received. The two tests of InputState need no scene:
 * they feed it frames directly and watch how it derives phases and key edges from one frame to the
 * next.
 */
using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Input;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Tests.UI;

public class UiEventTests
{
    /// <summary>
    /// Adds a child whose x and y are its centre, as the slider test shows, with an Image that
    /// makes it catch touches. Boxes added later to the same parent lie on top.
    /// </summary>
    private static GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = parent.AddChild(name);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.Size = new Vector2(w, h);
        go.AddComponent<Image>();
        return go;
    }

    private static (HeadlessHost host, GameObject root) Canvas()
    {
        var host = new HeadlessHost();
        GameObject? root = null;
        host.Register(0, "UI", s =>
        {
            root = s.CreateRoot("Canvas");
            // With the pivot at zero, a box's local position is the same as the pointer position
            // that hits it, so the tests can use one set of numbers for both.
            root.Transform.Pivot = Vector2.Zero;
            root.Transform.Size = new Vector2(1920, 1080);
        });
        host.LoadScene(0);
        host.Step();
        return (host, root!);
    }

    [Fact]
    public void Listeners_run_in_the_order_added_and_can_be_removed()
    {
        var (host, root) = Canvas();
        var button = Box(root, "button", 500, 500, 200, 100).AddComponent<Button>();
        var calls = new List<int>();
        // Kept in a variable because removal needs the same delegate; a second lambda with the
        // same body would not be equal to it.
        Action second = () => calls.Add(2);
        button.OnClick.AddListener(() => calls.Add(1));
        button.OnClick.AddListener(second);
        button.OnClick.AddListener(() => calls.Add(3));
        host.Tap(500, 500);
        button.OnClick.RemoveListener(second);
        host.Tap(500, 500);
        Assert.Equal(new[] { 1, 2, 3, 1, 3 }, calls);
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("blocker on top", false)]
    [InlineData("label on top", true)]
    [InlineData("blocker with raycasts off", true)]
    [InlineData("blocker in a group that lets touches through", true)]
    [InlineData("button component disabled", false)]
    [InlineData("button not interactable", false)]
    [InlineData("released elsewhere", false)]
    public void A_touch_goes_to_the_topmost_touch_catching_graphic(string setup, bool clicked)
    {
        var (host, root) = Canvas();
        var button = Box(root, "button", 500, 500, 200, 100).AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        switch (setup)
        {
            case "blocker on top": Box(root, "blocker", 500, 500, 400, 400); break;
            // The label covers the button but does not catch touches, so text drawn over a button
            // does not block it.
            case "label on top": root.AddChild("text").AddComponent<Label>().Transform.Size = new Vector2(2000, 2000); break;
            case "blocker with raycasts off": Box(root, "blocker", 500, 500, 400, 400).GetComponent<Image>()!.RaycastTarget = false; break;
            case "blocker in a group that lets touches through":
                var b = Box(root, "blocker", 500, 500, 400, 400);
                b.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "button component disabled": button.Enabled = false; break;
            case "button not interactable": button.Interactable = false; break;
        }
        // The button spans 400 to 600 across and 450 to 550 down, so the release at 1500, 900 is
        // outside it and the press must not become a click. The Step between them puts press and
        // release in separate frames.
        if (setup == "released elsewhere")
        {
            host.Press(500, 500);
            host.Step();
            host.MovePointer(1500, 900);
            host.Release();
            host.Step();
        }
        else host.Tap(500, 500);
        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void A_click_on_a_child_graphic_reaches_the_button_above_it()
    {
        var (host, root) = Canvas();
        var buttonObj = Box(root, "button", 500, 500, 200, 100);
        var button = buttonObj.AddComponent<Button>();
        // The icon lies over the button's centre and is the topmost graphic there, so the tap hits
        // the icon first and has to be passed up to its parent.
        Box(buttonObj, "icon", 0, 0, 50, 50);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Tap(500, 500);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_slider_fires_only_when_its_value_really_changes()
    {
        var (host, root) = Canvas();
        var slider = Box(root, "slider", 960, 540, 1000, 40).AddComponent<Slider>();
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        // Moves the value to 0.2 silently, so the next assignment is a real change and fires with
        // the clamped 1. Setting 1 once more then changes nothing.
        slider.SetValueWithoutNotify(0.2f);
        slider.Value = 7f; // clamped to 1
        slider.Value = 1f;
        Assert.Equal(new[] { 0.5f, 1f }, seen);

        // The slider runs from 460 to 1460, so ending the drag at 960 gives (960 - 460) / 1000 =
        // 0.5. The list is compared before this, since dragging may add values to it.
        host.Drag(new Vector2(460, 540), new Vector2(960, 540));
        Assert.Equal(0.5f, slider.Value, 2);
    }

    [Fact]
    public void Touch_phases_follow_the_pointer()
    {
        var input = new InputState();
        var frame = new InputFrame();
        var phases = new List<TouchPhase?>();
        // Each call is one frame. The phase comes from comparing it with the frame before, so
        // calling Apply with an unchanged frame matters too: it gives Stationary while the pointer
        // is held. On release the touch is still counted for one frame, as Ended, and is gone in
        // the next.
        void Apply()
        {
            input.Apply(frame);
            phases.Add(input.TouchCount > 0 ? input.GetTouch(0).Phase : null);
        }
        Apply();
        frame.PointerDown = true; Apply();
        Apply();
        frame.PointerPosition = new Vector2(10, 10); Apply();
        frame.PointerDown = false; Apply();
        Apply();
        Assert.Equal(new TouchPhase?[] { null, TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended, null }, phases);
    }

    [Fact]
    public void Key_edges_and_the_mouse_back_button_as_escape()
    {
        var input = new InputState();
        var frame = new InputFrame();
        frame.KeysHeld.Add(Key.Space);
        input.Apply(frame);
        Assert.True(input.GetKeyDown(Key.Space));
        // Space is still in KeysHeld, so this second frame is a hold: GetKeyDown is true only in
        // the frame where the key goes down.
        input.Apply(frame);
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        frame.KeysHeld.Clear();
        frame.BackButtonPressed = true;
        input.Apply(frame);
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.True(input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void An_input_field_takes_typed_text_while_focused()
    {
        var (host, root) = Canvas();
        var fieldObj = Box(root, "field", 960, 540, 600, 80);
        var label = fieldObj.AddChild("text").AddComponent<Label>();
        var field = fieldObj.AddComponent<InputField>();
        field.TextComponent = label;
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        // Typed before the tap has given the field focus, so none of it may show up in the text.
        host.TypeText("ignored");
        host.Tap(960, 540);
        // The backspace removes the x but leaves the blank before it, which is why the expected
        // text ends in a space: the field does not trim. Enter then ends the edit and hands that
        // text to the listener.
        host.TypeText("密碼 x\b");
        host.PressKey(Key.Enter);
        Assert.Equal("密碼 ", field.Text);
        Assert.Equal("密碼 ", ended);
    }
}
