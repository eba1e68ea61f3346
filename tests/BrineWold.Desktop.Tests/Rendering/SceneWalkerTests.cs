/*
 * Checks the flat list of draw commands that SceneWalker makes from a tree of game objects. Each
 * test builds a fixture with Root and Child, walks it, and checks which commands come out and in
 * what order, mostly as strings through Describe, before looking at colour, clip or mask depth. A
 * parent's own graphic comes before its children, while layered groups and soft masks wrap their
 * content in begin and end commands. Positions are centres in a 1920 x 1080 canvas with y up.
 */
using System.Numerics;
using BrineWold.Desktop.Rendering;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Particles;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Tests.Rendering;

public class SceneWalkerTests
{
    private readonly HeadlessHost _host = new();
    private readonly SceneWalker _walker = new();

    /// <summary>
    /// Call it first in a test: the scene is built by the callback during LoadScene, which is why
    /// root can be used on the next line. Centring a 1920 x 1080 object on (960, 540) puts the
    /// canvas corner at (0, 0).
    /// </summary>
    private GameObject Root()
    {
        GameObject? root = null;
        _host.Register(0, "Fixture", scene => root = scene.CreateRoot("Canvas"));
        _host.LoadScene(0);
        root!.Transform.Size = new Vector2(1920, 1080);
        root.Transform.LocalPosition = new Vector3(960, 540, 0);
        return root;
    }

    /// <summary>
    /// Sets Position, not LocalPosition, so x and y are canvas coordinates whatever the parent is.
    /// They mark the centre: 200 wide at x 500 spans 400 to 600.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = parent.AddChild(name);
        go.Transform.Size = new Vector2(w, h);
        go.Transform.Position = new Vector3(x, y, 0);
        return go;
    }

    private List<DrawCommand> Walk()
    {
        _walker.Walk(_host.Runtime);
        // Copied, so that the list from one walk keeps its order and length when the same walker
        // runs again.
        return _walker.Commands.ToList();
    }

    /// <summary>
    /// Graphic is read for images and labels only; the other kinds appear under their own name,
    /// such as SetClip.
    /// </summary>
    private static string Describe(DrawCommand c) => c.Kind switch
    {
        DrawKind.Image or DrawKind.Label => c.Graphic!.GameObject.Name,
        _ => c.Kind.ToString(),
    };

    [Fact]
    public void Graphics_are_drawn_in_tree_order_and_inactive_ones_are_left_out()
    {
        var root = Root();
        root.AddComponent<Image>();
        var a = Child(root, "A", 300, 300, 100, 100);
        a.AddComponent<Image>();
        Child(a, "A1", 300, 300, 50, 50).AddComponent<Label>().Text = "一";
        var hidden = Child(a, "Hidden", 300, 300, 50, 50);
        hidden.AddComponent<Image>();
        hidden.SetActive(false);
        var b = Child(root, "B", 600, 600, 100, 100);
        // Disabling the component drops B's own image only; B itself stays active, so B1 is still
        // drawn.
        b.AddComponent<Image>().Enabled = false;
        Child(b, "B1", 600, 600, 10, 10).AddComponent<Image>();
        // Has no text, so it yields no command.
        Child(root, "EmptyLabel", 600, 600, 10, 10).AddComponent<Label>();

        var order = Walk().Select(Describe);

        Assert.Equal(["Canvas", "A", "A1", "B1"], order);
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_down_the_tree_and_hide_a_faded_subtree()
    {
        var root = Root();
        var panel = Child(root, "Panel", 500, 500, 400, 400);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Child(panel, "Inner", 500, 500, 100, 100);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = inner.AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 0.8f);
        image.Tint = new Color(0.5f, 1, 1, 1);
        var gone = Child(root, "Gone", 500, 500, 100, 100);
        gone.AddComponent<CanvasGroup>().Alpha = 0f;
        Child(gone, "Child", 500, 500, 10, 10).AddComponent<Image>();

        var commands = Walk();

        // Alpha is 0.5 * 0.5 * 0.8 = 0.2 and red is 1 * 0.5. There is one graphic under the
        // groups, so the fade goes straight into its colour and no layer is needed.
        var drawn = Assert.Single(commands);
        Assert.Equal(0.2f, drawn.Color.A, 4);
        Assert.Equal(0.5f, drawn.Color.R, 4); // the button tint applies
    }

    // A character fading in: body, head and face drawn over one another in one faded group.
    [Fact]
    public void A_faded_group_whose_graphics_overlap_is_drawn_whole_on_a_layer_then_faded()
    {
        var root = Root();
        var character = Child(root, "Character", 960, 500, 800, 1000);
        character.AddComponent<CanvasGroup>().Alpha = 0.4f;
        Child(character, "Body", 960, 500, 800, 1000).AddComponent<Image>();
        Child(character, "Head", 960, 700, 400, 400).AddComponent<Image>();
        var face = Child(character, "Face", 960, 700, 400, 400);
        face.AddComponent<CanvasGroup>().Alpha = 0.5f; // one graphic: faded by itself
        face.AddComponent<Image>();
        Child(root, "After", 200, 200, 50, 50).AddComponent<Image>();

        var commands = Walk();

        // Drawn one by one at 0.4, the body would show through the head. Inside the layer they are
        // drawn at full alpha, and the 0.4 waits for EndGroup. Face keeps its own 0.5, so it ends
        // up at 0.5 * 0.4 = 0.2.
        Assert.Equal(["BeginGroup", "Body", "Head", "Face", "EndGroup", "After"], commands.Select(Describe));
        Assert.Equal([1f, 1f, 0.5f], commands.Skip(1).Take(3).Select(c => c.Color.A));
        Assert.Equal(0.4f, commands[4].Color.A, 4);
        Assert.Equal(SceneWalker.Canvas, commands[4].Clip);
    }

    /// <summary>
    /// First spans x 400 to 800. At 600 Second overlaps it, but an opaque group needs no layer; at
    /// 1000 it spans 800 to 1200, and a shared edge does not count as overlap.
    /// </summary>
    [Theory]
    [InlineData(1f, 600f)]    // not faded
    [InlineData(0.5f, 1000f)] // side by side, edges touching
    public void A_group_that_is_opaque_or_whose_graphics_do_not_overlap_draws_without_a_layer(float alpha, float secondX)
    {
        var root = Root();
        var row = Child(root, "Row", 800, 500, 800, 200);
        var group = row.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        Child(row, "First", 600, 500, 400, 200).AddComponent<Image>();
        Child(row, "Second", secondX, 500, 400, 200).AddComponent<Image>();

        var commands = Walk();

        Assert.Equal(["First", "Second"], commands.Select(Describe));
        Assert.All(commands, c => Assert.Equal(alpha, c.Color.A, 4));
    }

    [Fact]
    public void Faded_groups_inside_a_faded_group_nest_their_layers()
    {
        var root = Root();
        var outer = Child(root, "Outer", 960, 540, 600, 600);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        outer.AddComponent<Image>();
        var inner = Child(outer, "Inner", 960, 540, 300, 300);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.AddComponent<Image>();
        Child(inner, "Top", 960, 540, 100, 100).AddComponent<Image>();

        var commands = Walk();

        Assert.Equal(["BeginGroup", "Outer", "BeginGroup", "Inner", "Top", "EndGroup", "EndGroup"], commands.Select(Describe));
        // Each layer carries only its own group's alpha, so Top is faded twice on the way out, to
        // 0.25. Multiplying the parent's alpha into the inner layer as well would fade it too
        // much.
        Assert.Equal([0.5f, 0.5f], commands.Where(c => c.Kind == DrawKind.EndGroup).Select(c => c.Color.A));
        Assert.All(commands.Where(c => c.Kind == DrawKind.Image), c => Assert.Equal(1f, c.Color.A));
    }

    [Fact]
    public void A_rect_mask_clips_its_children_and_the_clip_is_restored_after_them()
    {
        var root = Root();
        var view = Child(root, "View", 500, 500, 200, 100); // x 400..600, y 450..550
        view.AddComponent<RectMask>();
        view.AddComponent<Image>();
        Child(view, "Row", 500, 520, 400, 40).AddComponent<Image>();
        // Spans y 880 to 920, above the view's 550, so it is dropped. Row sticks out at the sides
        // but still overlaps, so it is kept and left to the clip.
        Child(view, "ScrolledAway", 500, 900, 400, 40).AddComponent<Image>();
        Child(root, "After", 100, 100, 50, 50).AddComponent<Image>();

        var commands = Walk();

        Assert.Equal(["View", "SetClip", "Row", "SetClip", "After"], commands.Select(Describe));
        Assert.Equal(SceneWalker.Canvas, commands[0].Clip);       // the mask's own graphic is not clipped by itself
        Assert.Equal(new Rect(400, 450, 200, 100), commands[1].Clip);
        Assert.Equal(new Rect(400, 450, 200, 100), commands[2].Clip);
        Assert.Equal(SceneWalker.Canvas, commands[3].Clip);
        Assert.Equal(SceneWalker.Canvas, commands[4].Clip);
    }

    [Fact]
    public void Nested_masks_clip_to_the_overlap_of_both()
    {
        var root = Root();
        var outer = Child(root, "Outer", 500, 500, 200, 200); // 400..600
        outer.AddComponent<RectMask>();
        var inner = Child(outer, "Inner", 600, 600, 200, 200); // 500..700
        inner.AddComponent<RectMask>();
        // Spans 525 to 575, inside the shared area of 500 to 600 on both axes, so it is not
        // culled.
        Child(inner, "Leaf", 550, 550, 50, 50).AddComponent<Image>();

        var leaf = Walk().Single(c => c.Kind == DrawKind.Image);

        Assert.Equal(new Rect(500, 500, 100, 100), leaf.Clip);
    }

    [Fact]
    public void A_soft_mask_wraps_its_children_in_a_layer()
    {
        var root = Root();
        var light = Child(root, "Light", 960, 540, 300, 300);
        var mask = light.AddComponent<RectMask>();
        mask.Ellipse = true;
        mask.Softness = 30;
        Child(light, "Picture", 960, 540, 1920, 1080).AddComponent<Image>();
        Child(root, "Over", 100, 100, 10, 10).AddComponent<Image>();

        var commands = Walk();

        // A soft mask has BeginSoftMask where a hard one has its opening SetClip, but a SetClip
        // still follows the end to bring back the outer clip.
        Assert.Equal(["BeginSoftMask", "Picture", "EndSoftMask", "SetClip", "Over"], commands.Select(Describe));
        Assert.Equal(new Rect(810, 390, 300, 300), commands[0].Bounds);
        Assert.True(commands[0].Ellipse);
        Assert.Equal(30f, commands[0].Softness);
        Assert.Equal(1, commands[1].MaskDepth);
        Assert.Equal(new Rect(810, 390, 300, 300), commands[1].Clip);
        Assert.Equal(0, commands[4].MaskDepth);
    }

    [Fact]
    public void Graphics_outside_the_canvas_are_culled_and_rotation_widens_the_bounds()
    {
        var root = Root();
        Child(root, "OffScreen", 2500, 540, 100, 100).AddComponent<Image>();
        var tilted = Child(root, "Tilted", 500, 500, 100, 100);
        tilted.Transform.LocalRotationZ = 45;
        tilted.AddComponent<Image>();

        // OffScreen starts at x 2450, past 1920. The tilted square's bounds are 100 * 1.4142 =
        // 141.42 wide, so they reach 70.71 to each side of 500.
        var drawn = Assert.Single(Walk());

        Assert.Equal("Tilted", drawn.Graphic!.GameObject.Name);
        Assert.Equal(45f, drawn.Rotation);
        Assert.Equal(141.42f, drawn.Bounds.Width, 1);
        Assert.Equal(500f - 70.71f, drawn.Bounds.X, 1);
    }

    [Fact]
    public void Parent_scale_and_rotation_reach_the_child()
    {
        var root = Root();
        var parent = Child(root, "Parent", 960, 540, 100, 100);
        parent.Transform.LocalScale = new Vector3(2, -1, 1);
        parent.Transform.LocalRotationZ = 10;
        var child = parent.AddChild("Child");
        child.Transform.Size = new Vector2(50, 20);
        child.Transform.LocalRotationZ = 5;
        child.AddComponent<Image>();

        // The child is given no position of its own, so it sits on the parent's centre. Size is
        // scaled per axis, 50 * 2 and 20 * -1, and the angles add up, 10 + 5.
        var drawn = Assert.Single(Walk());

        Assert.Equal(new Vector2(100, -20), drawn.Size); // a negative scale flips the picture
        Assert.Equal(15f, drawn.Rotation);
        Assert.Equal(new Vector2(960, 540), drawn.Position);
    }

    [Fact]
    public void Objects_kept_across_scene_loads_draw_after_the_scene()
    {
        var root = Root();
        root.AddComponent<Image>();
        // Made outside the Canvas tree, so it needs its own size and position.
        var overlay = _host.Runtime.CreateObject("Fader");
        overlay.Transform.Size = new Vector2(1920, 1080);
        overlay.Transform.LocalPosition = new Vector3(960, 540, 0);
        overlay.AddComponent<Image>();
        GameObject.DontDestroyOnLoad(overlay);

        Assert.Equal(["Canvas", "Fader"], Walk().Select(Describe));
    }

    [Fact]
    public void Live_particles_draw_after_their_emitters_object_and_before_its_children()
    {
        var root = Root();
        var fountain = Child(root, "Fountain", 960, 300, 10, 10);
        fountain.AddComponent<Image>();
        var emitter = fountain.AddComponent<ParticleEmitter>();
        emitter.Burst = 5;
        Child(fountain, "Basin", 960, 300, 10, 10).AddComponent<Image>();
        Assert.DoesNotContain(Walk(), c => c.Kind == DrawKind.Particles); // nothing alive yet

        // Play followed by one step brings the burst to life, so the next walk has particles to
        // draw.
        emitter.Play();
        _host.Step();

        Assert.Equal(["Fountain", "Particles", "Basin"], Walk().Select(c => c.Kind == DrawKind.Particles ? "Particles" : Describe(c)));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var root = Root();
        for (int i = 0; i < 20; i++)
        {
            var go = Child(root, "Item" + i, 100 + i * 50, 500, 40, 40);
            go.AddComponent<Image>();
            go.AddComponent<CanvasGroup>().Alpha = 0.9f;
        }
        var view = Child(root, "View", 960, 540, 400, 400);
        view.AddComponent<RectMask>().Softness = 10;
        Child(view, "Inside", 960, 540, 100, 100).AddComponent<Label>().Text = "鹽";
        // A first walk outside the measurement lets buffers grow to the size they need. It calls
        // the walker directly, as the loop below does, because the Walk helper builds a list that
        // would be counted.
        _walker.Walk(_host.Runtime);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) _walker.Walk(_host.Runtime);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
