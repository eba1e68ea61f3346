/*
 * Plays clips on a small object tree in a headless host and compares the objects with values
 * worked out by hand. The two scene tests build a clip and pass it to Animate, which wraps it in a
 * one-state controller and loads the scene; they then step the host and read _root and its
 * children. Track paths are relative to the object that holds the Animator, and the empty path is
 * that object itself. The duration test needs no scene and inspects the clip alone.
 */
using System.Numerics;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Tests.Animation;

public sealed class AnimationClipTests
{
    private readonly HeadlessHost _host = new();
    private GameObject _root = null!;

    /// <summary>
    /// Loading the scene runs the builder, which sets _root, so _root can be read only after this
    /// call. Ring starts inactive to give the Active track something to switch on.
    /// </summary>
    private Animator Animate(AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState("Only", clip);
        _host.Register(0, "Stage", s =>
        {
            _root = s.CreateRoot("Root");
            _root.AddComponent<Image>();
            var hand = _root.AddChild("Arm").AddChild("Hand");
            hand.AddComponent<Image>();
            hand.AddComponent<CanvasGroup>();
            hand.AddChild("Ring").SetActive(false);
            _root.AddComponent<Animator>().Controller = controller;
        });
        _host.LoadScene(0);
        return _root.GetComponent<Animator>()!;
    }

    /// <summary>
    /// The host steps 60 frames per second and the clip lasts one second, so t is frames / 60: 45
    /// frames give 0.75. The 90-frame case runs past the end and must still show the last keys.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(15, 0.25f)]
    [InlineData(30, 0.5f)]
    [InlineData(45, 0.75f)]
    [InlineData(60, 1f)]
    [InlineData(90, 1f)]
    public void Property_tracks_blend_linearly_between_keys_and_hold_after_the_last(int frames, float t)
    {
        var clip = new AnimationClip("Everything", 1f)
            .Key("", AnimatedProperty.PositionX, 0, 100).Key("", AnimatedProperty.PositionX, 1, 300)
            .Key("", AnimatedProperty.PositionY, 0, -50).Key("", AnimatedProperty.PositionY, 1, 50)
            .Key("", AnimatedProperty.RotationZ, 0, 0).Key("", AnimatedProperty.RotationZ, 1, 90)
            .Key("", AnimatedProperty.FillAmount, 0, 1).Key("", AnimatedProperty.FillAmount, 1, 0)
            .KeyColor("", 0, 1, 0, 0).KeyColor("", 1, 0, 0, 1)
            .Key("Arm", AnimatedProperty.Scale, 0, 1).Key("Arm", AnimatedProperty.Scale, 1, 2)
            .Key("Arm/Hand", AnimatedProperty.Alpha, 0, 0).Key("Arm/Hand", AnimatedProperty.Alpha, 1, 1)
            .Key("Arm/Hand", AnimatedProperty.ScaleY, 0.5f, 3)
            .Key("Arm/Hand/Ring", AnimatedProperty.Active, 0, 0).Key("Arm/Hand/Ring", AnimatedProperty.Active, 0.5f, 1);
        Animate(clip);

        _host.Step(frames);

        var image = _root.GetComponent<Image>()!;
        var arm = _root.Transform.Find("Arm")!;
        var hand = _root.Transform.Find("Arm/Hand")!.GameObject;
        const int p = 3;
        // At t = 0.25 this expects (150, -25, 0). The tolerance applies to the distance between
        // the two points, not to each axis.
        Assert.Equal(new Vector3(100 + 200 * t, -50 + 100 * t, 0), _root.Transform.LocalPosition, new Vec3Tolerance(1e-2f));
        Assert.Equal(90 * t, _root.Transform.LocalRotationZ, p);
        Assert.Equal(1 - t, image.FillAmount, p);
        Assert.Equal(1 - t, image.Color.R, p);
        Assert.Equal(0, image.Color.G, p);
        Assert.Equal(t, image.Color.B, p);
        Assert.Equal(1f, image.Color.A); // no alpha track on the root
        // Scale drives X and Y together and leaves Z at 1, whereas ScaleY below leaves X alone.
        Assert.Equal(new Vector3(1 + t, 1 + t, 1), arm.LocalScale, new Vec3Tolerance(1e-3f));
        // A canvas group takes the alpha; the hand's own colour stays.
        Assert.Equal(t, hand.GetComponent<CanvasGroup>()!.Alpha, p);
        Assert.Equal(1f, hand.GetComponent<Image>()!.Color.A);
        Assert.Equal(3f, hand.Transform.LocalScale.Y); // a single key holds everywhere
        Assert.Equal(1f, hand.Transform.LocalScale.X);
        // Activity steps at its keys: off until 0.5 s, then on.
        Assert.Equal(t >= 0.5f, hand.Transform.Find("Ring")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tracks_whose_target_is_missing_are_skipped()
    {
        // The second track has a valid target, so its 7 shows that the lost track is passed over
        // without stopping the rest of the clip.
        var clip = new AnimationClip("Lost", 0.5f)
            .Key("Nobody/Here", AnimatedProperty.Alpha, 0, 0.5f)
            .Key("", AnimatedProperty.PositionX, 0, 7);
        Animate(clip);

        _host.Step(10);

        Assert.Equal(7f, _root.Transform.LocalPosition.X);
        Assert.Empty(_host.Log.ErrorMessages);
    }

    [Fact]
    public void Duration_defaults_to_the_last_key_or_event_and_keys_stay_sorted()
    {
        // Two keys share the time 0.8, and the later call replaces the earlier value, leaving 9.
        // The event at 1.25 lies after the last key and therefore sets the duration.
        var clip = new AnimationClip("Auto")
            .Key("", AnimatedProperty.PositionX, 0.8f, 8)
            .Key("", AnimatedProperty.PositionX, 0.2f, 2)
            .Key("", AnimatedProperty.PositionX, 0.8f, 9)
            .AddEvent(1.25f, () => { });

        var track = Assert.Single(clip.Tracks);

        Assert.Equal(1.25f, clip.Duration);
        Assert.Equal([new Keyframe(0.2f, 2), new Keyframe(0.8f, 9)], track.Keys);
        // 0.5 is halfway from 0.2 to 0.8, so the value is (2 + 9) / 2 = 5.5.
        Assert.Equal(5.5f, track.Evaluate(0.5f), 4);
    }

    /// <summary>
    /// Equality within a tolerance cannot be matched by a hash of the components, as two nearly
    /// equal vectors could hash differently. The constant hash keeps the rule that equal values
    /// have equal hashes.
    /// </summary>
    private sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
