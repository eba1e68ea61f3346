/*
 * Checks box colliders, the point queries over them and the plain bounds arithmetic. Load
 * registers and loads a scene whose panel sits at (1000, 500), and Box hangs colliders below that
 * panel, so expected world values are the panel position plus the local one. The host is a field
 * because the queries need its runtime. The last test needs no scene and works on Bounds values
 * directly.
 */
using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Physics;

namespace BrineWold.Engine.Tests.Physics;

public sealed class ColliderTests
{
    private readonly HeadlessHost host = new();

    /// <summary>A loaded scene with a panel at (1000, 500); the objects are made by <paramref name="build"/>.</summary>
    private Scene Load(Action<GameObject> build)
    {
        // The build callback runs as part of the scene builder, so colliders that a test captures
        // in locals are set once Load returns.
        host.Register(0, "colliders", s =>
        {
            var panel = s.CreateRoot("panel");
            panel.Transform.LocalPosition = new Vector3(1000, 500, 0);
            build(panel);
        });
        var scene = host.LoadScene(0);
        host.Step();
        return scene;
    }

    /// <summary>
    /// The position is local to the parent, and rectSize is the size of the transform's rect, which
    /// the collider uses unless it is given a Size of its own.
    /// </summary>
    private static BoxCollider2D Box(GameObject parent, string name, Vector2 position, Vector2 rectSize)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        obj.Transform.Size = rectSize;
        return obj.AddComponent<BoxCollider2D>();
    }

    [Theory]
    // A 100 x 50 rect centred on its pivot at world (1100, 500).
    [InlineData(1100, 500, true)]
    [InlineData(1050, 475, true)]
    [InlineData(1150, 525, true)]
    [InlineData(1150.1f, 500, false)]
    [InlineData(1100, 474.9f, false)]
    public void A_box_covers_its_rect_in_world_units_with_the_edges_inside(float x, float y, bool inside)
    {
        BoxCollider2D box = null!;
        Load(panel => box = Box(panel, "piece", new Vector2(100, 0), new Vector2(100, 50)));

        // The centre is 1000 + 100 = 1100 across and 500 up, with half sizes 50 and 25. That gives
        // 1050 to 1150 by 475 to 525, and points exactly on those edges count as inside.
        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
        Assert.Equal(new Vector2(1050, 475), box.Bounds.Min);
        Assert.Equal(new Vector2(1150, 525), box.Bounds.Max);
    }

    [Fact]
    public void Bounds_follow_pivot_scale_offset_rotation_and_an_own_size()
    {
        BoxCollider2D pivoted = null!, scaled = null!, sized = null!, turned = null!;
        Load(panel =>
        {
            pivoted = Box(panel, "pivoted", Vector2.Zero, new Vector2(100, 50));
            pivoted.Transform.Pivot = Vector2.Zero;
            scaled = Box(panel, "scaled", Vector2.Zero, new Vector2(100, 50));
            scaled.Transform.LocalScale = new Vector3(2, -1, 1);
            scaled.Offset = new Vector2(10, 0);
            sized = Box(panel, "sized", Vector2.Zero, new Vector2(400, 400));
            sized.Size = new Vector2(20, 10);
            turned = Box(panel, "turned", Vector2.Zero, new Vector2(100, 50));
            turned.Transform.LocalRotationZ = 90;
        });

        // A zero pivot places the rect's minimum corner on the panel position, so the box extends
        // 100 and 50 from there instead of being centred.
        Assert.Equal(Bounds.FromMinMax(new(1000, 500), new(1100, 550)), pivoted.Bounds);
        // The offset is scaled with the object: 10 * 2 moves the centre to 1020, and the half
        // width 50 * 2 gives 920 to 1120. The negative vertical scale must still yield a minimum
        // below the maximum.
        Assert.Equal(Bounds.FromMinMax(new(920, 475), new(1120, 525)), scaled.Bounds);
        // The collider's own 20 x 10 size wins over the 400 x 400 rect.
        Assert.Equal(Bounds.FromMinMax(new(990, 495), new(1010, 505)), sized.Bounds);
        // A quarter turn swaps width and height. Rounding absorbs the small error left by the
        // rotation arithmetic.
        Assert.Equal(new Vector2(50, 100), Vector2.Round(turned.Bounds.Size));
    }

    [Fact]
    public void The_query_finds_the_topmost_collider_and_skips_disabled_and_inactive_ones()
    {
        BoxCollider2D below = null!, above = null!, hidden = null!;
        Load(panel =>
        {
            // The later sibling lies on top, so the order of these calls decides which collider
            // the query finds first. The hidden child would lie above both if it were active.
            below = Box(panel, "below", Vector2.Zero, new Vector2(200, 200));
            above = Box(panel, "above", Vector2.Zero, new Vector2(100, 100));
            hidden = Box(above.GameObject, "hidden child", Vector2.Zero, new Vector2(50, 50));
            hidden.GameObject.SetActive(false);
        });
        var centre = new Vector2(1000, 500);

        Assert.Same(above, Physics2D.OverlapPoint(host.Runtime, centre));
        // At x = 1080 the point is outside the upper box, which ends at 1050, but inside the lower
        // one, which ends at 1100.
        Assert.Same(below, Physics2D.OverlapPoint(host.Runtime, new Vector2(1080, 500)));
        Assert.Equal([above, below], Physics2D.OverlapPointAll(host.Runtime, centre));
        Assert.False(hidden.OverlapPoint(centre));

        above.Enabled = false;
        Assert.Same(below, Physics2D.OverlapPoint(host.Runtime, centre));
        // Enabled again before the object is deactivated, so that each of the two causes is shown
        // to hide the collider by itself.
        above.Enabled = true;
        above.GameObject.SetActive(false);
        Assert.Same(below, Physics2D.OverlapPoint(host.Runtime, centre));
        Assert.Null(Physics2D.OverlapPoint(host.Runtime, new Vector2(10, 10)));
    }

    [Theory]
    // Is a piece of 40 x 40 at x wholly inside a goal of 100 x 100 at the origin?
    [InlineData(0, true, true)]
    [InlineData(30, true, true)]
    [InlineData(31, false, true)]
    [InlineData(70, false, true)]
    [InlineData(71, false, false)]
    public void Whole_containment_needs_both_corners_and_intersection_needs_any_overlap(float x, bool inside, bool intersects)
    {
        // Bounds takes a centre and a size, so the goal spans -50 to 50. A piece at 30 ends
        // exactly at 50 and is still inside; at 31 it ends at 51 and is not. At 70 it starts at
        // 50, and touching edges count as an intersection; at 71 there is a gap of 1.
        var goal = new Bounds(Vector2.Zero, new Vector2(100, 100));
        var piece = new Bounds(new Vector2(x, 0), new Vector2(40, 40));

        Assert.Equal(inside, goal.Contains(piece.Min) && goal.Contains(piece.Max));
        Assert.Equal(inside, goal.Contains(piece));
        Assert.Equal(intersects, goal.Intersects(piece));
        Assert.Equal(intersects, piece.Intersects(goal));
    }
}
