/*
 * Assembles the sponsor clip from plain objects in code: a backdrop, a moving band, two lines of
 * text, a progress bar, a countdown and a close button. Build creates the pieces through Box and
 * Text, then hands the ones that change to a SponsorClip on the root, which animates them from its
 * own Update. The caller must still set the clip's show, since the clip does not count without
 * one.
 */
using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Collections;

/// <summary>
/// Builds the sponsor clip's overlay as a root kept across scene loads, so it draws above the
/// scene and takes every touch while it runs (a scene change behind it does not cut it off).
/// </summary>
public static class SponsorClipLayout
{
    public const string RootName = "SponsorClip";

    private static readonly Color Night = Color.FromBytes(12, 24, 30);
    private static readonly Color Tide = Color.FromBytes(40, 86, 96, 120);
    private static readonly Color Jade = Color.FromBytes(92, 184, 140);
    private static readonly Color Paper = Color.FromBytes(236, 230, 214);

    /// <summary>The overlay for one showing; the clip starts counting on the next frame.</summary>
    public static SponsorClip Build(EngineRuntime runtime, float seconds)
    {
        // Only "CN" gives simplified text; any other language, or no GameControl at all, gives
        // traditional.
        var traditional = GameControl.instance?.language != "CN";
        var root = runtime.CreateObject(RootName);
        GameObject.DontDestroyOnLoad(root);
        root.Transform.LocalPosition = new Vector3(960f, 540f, 0f);
        root.Transform.Size = new Vector2(1920f, 1080f);
        // The backdrop takes every touch, so nothing behind the clip can be pressed.
        root.AddComponent<Image>().Color = Night;

        // Starts at X -1200, where SponsorClip.Present puts it at zero elapsed time before moving
        // it towards 1200.
        var sweep = Box(root, "Sweep", new Vector2(-1200f, 0f), new Vector2(520f, 1080f), Tide);
        sweep.GetComponent<Image>()!.RaycastTarget = false;

        var title = Text(root, "Sponsor", new Vector2(0f, 120f), new Vector2(1400f, 160f),
            traditional ? "霧燈工作室" : "雾灯工作室", 110f, Paper);
        Text(root, "Tagline", new Vector2(0f, -20f), new Vector2(1400f, 80f),
            traditional ? "感謝你支持《鹹霧之丘》" : "感谢你支持《咸雾之丘》", 48f, Paper);

        var barBack = Box(root, "ProgressBack", new Vector2(0f, -400f), new Vector2(1400f, 16f), Color.FromBytes(255, 255, 255, 40));
        barBack.GetComponent<Image>()!.RaycastTarget = false;
        var bar = Box(barBack, "Progress", Vector2.Zero, new Vector2(1400f, 16f), Jade).GetComponent<Image>()!;
        bar.RaycastTarget = false;
        // Present only writes FillAmount, so the fill type and direction must be set here for the
        // bar to grow sideways.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;

        var countdown = Text(root, "Countdown", new Vector2(0f, -330f), new Vector2(1400f, 70f), "", 44f, Paper);

        var close = Box(root, "CloseButton", new Vector2(860f, 440f), new Vector2(120f, 120f), Color.FromBytes(255, 255, 255, 30));
        Text(close, "Label", Vector2.Zero, new Vector2(120f, 120f), "×", 84f, Paper);

        var clip = root.AddComponent<SponsorClip>();
        clip.duration = seconds;
        clip.countdownText = countdown;
        // {0} takes the whole seconds left, rounded up: with 4.2 seconds to go the line shows 5.
        clip.countdownFormat = traditional ? "{0} 秒後可獲得獎勵" : "{0} 秒后可获得奖励";
        clip.progressBar = bar;
        clip.sweep = sweep.Transform;
        clip.sponsorTitle = title;
        // Present fades the title in over 0.6 seconds, so at 0.3 seconds its alpha is 0.5.
        title.Color = title.Color with { A = 0f };
        // Box leaves RaycastTarget untouched on this image, unlike the band and bar, because the
        // button needs the press.
        close.AddComponent<Button>().OnClick.AddListener(clip.OnCloseClicked);
        return clip;
    }

    private static GameObject Box(GameObject parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var go = parent.AddChild(name);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.Size = size;
        go.AddComponent<Image>().Color = color;
        return go;
    }

    private static Label Text(GameObject parent, string name, Vector2 at, Vector2 size, string text, float fontSize, Color color)
    {
        var go = parent.AddChild(name);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.Size = size;
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = TextAlignment.Center;
        label.Color = color;
        label.WordWrap = false;
        return label;
    }
}
