using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;

namespace BrineWold.Scenes.Layout;

/// <summary>
/// The look of the shell's screens: night-sea blues, salt-white text and a brass edge. The
/// pictures under content/Resources/UI are used when they exist; without them every piece is
/// drawn as a tinted panel, so a screen never shows a hole.
/// </summary>
public static class UiTheme
{
    public static readonly Color Night = Color.FromHex("#0A1318");
    public static readonly Color Sea = Color.FromHex("#12242D");
    public static readonly Color Panel = Color.FromHex("#172A34F5");
    public static readonly Color PanelInset = Color.FromHex("#0F1D24");
    public static readonly Color Brass = Color.FromHex("#C8AE74");
    public static readonly Color BrassDim = Color.FromHex("#8A774E");
    public static readonly Color ButtonFill = Color.FromHex("#22404C");
    public static readonly Color ButtonFillQuiet = Color.FromHex("#1A303A");
    public static readonly Color Danger = Color.FromHex("#6B2E2A");
    public static readonly Color Text = Color.FromHex("#EFE8D8");
    public static readonly Color TextMuted = Color.FromHex("#A7B5B8");
    public static readonly Color Dim = new(0f, 0f, 0f, 0.7f);

    public const float TitleSize = 136f;
    public const float HeadingSize = 60f;
    public const float BodySize = 40f;
    public const float ButtonSize = 42f;
    public const float SmallSize = 28f;

    /// <summary>Width of the brass edge around panels and buttons.</summary>
    public const float Edge = 3f;

    public const string PanelSprite = "UI/Panel_Dark";
    public const string ButtonSprite = "UI/Button_Normal";
    public const string SliderTrackSprite = "UI/Slider_Track";
    public const string SliderFillSprite = "UI/Slider_Fill";
    public const string SliderHandleSprite = "UI/Slider_Handle";
    public const string CloseIcon = "UI/Icon_Close";

    /// <summary>Caption colour on the painted (paper) buttons.</summary>
    public static readonly Color ButtonInk = Color.FromHex("#1C2124");

    /// <summary>A UI picture, or null when the art is not there (the caller draws a plain panel).</summary>
    public static Sprite? Sprite(ResourceLoader resources, string path) => resources.Load<Sprite>(path);

    /// <summary>
    /// The tint for a painted paper button standing in for a plain fill colour: the quiet fill
    /// greys the paper, the danger fill warms it to rust, anything else leaves it as painted.
    /// </summary>
    public static Color PaperTint(Color? fill)
    {
        if (fill == ButtonFillQuiet)
            return Color.FromHex("#CBCECA");
        if (fill == Danger)
            return Color.FromHex("#C99A7A");
        return Color.White;
    }
}
