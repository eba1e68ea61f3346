using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes.Collections;

/// <summary>
/// Paths, colours and the few pictures of the collection screens. A picture under
/// content/Resources/UI is used when it exists; otherwise a small one is drawn in code, so a
/// screen never shows a hole before the art is in.
/// </summary>
public static class CollectionsArt
{
    public const string AchievementTablePath = "CSV/BrineWoldAchievement.txt";

    public const string LockedBadgePath = "UI/Icon_Achievement_Locked";
    public const string UnlockedBadgePath = "UI/Icon_Achievement";
    public const string JadeIconPath = "UI/Icon_Jade";

    /// <summary>The painted tab pictures the other screens' tabs use too.</summary>
    public const string TabOnPath = "UI/Tab_Selected";
    public const string TabOffPath = "UI/Tab_Normal";

    /// <summary>Entries are paper cards: their labels are black, full or half opacity.</summary>
    public static readonly Color Paper = Color.FromHex("#E9E2CF");
    public static readonly Color PaperEdge = Color.FromHex("#B9AE8E");
    public static readonly Color Jade = Color.FromHex("#5FB88C");
    public static readonly Color JadeDeep = Color.FromHex("#2F7457");
    public static readonly Color Slate = Color.FromHex("#7C8387");
    public static readonly Color SlateDeep = Color.FromHex("#4A5055");

    public static Sprite LockedBadge(ResourceLoader resources) =>
        resources.Load<Sprite>(LockedBadgePath) ?? Disc("AchievementLocked", SlateDeep, Slate, keyhole: true);

    public static Sprite UnlockedBadge(ResourceLoader resources) =>
        resources.Load<Sprite>(UnlockedBadgePath) ?? Disc("AchievementUnlocked", JadeDeep, Jade, keyhole: false);

    public static Sprite JadeIcon(ResourceLoader resources) =>
        resources.Load<Sprite>(JadeIconPath) ?? Disc("Jade", JadeDeep, Jade, keyhole: false);

    /// <summary>
    /// A tab picture (selected or not): the painted tab when it is there, else a flat one in one colour.
    /// Both languages share the picture; the tab's caption carries the words.
    /// </summary>
    public static Sprite Tab(ResourceLoader resources, bool selected) =>
        resources.Load<Sprite>(selected ? TabOnPath : TabOffPath)
        ?? new Sprite(selected ? "TabOn" : "TabOff", Texture2D.Solid("Tab", 4, 4, selected ? UiTheme.Brass : UiTheme.ButtonFillQuiet));

    /// <summary>True when the tabs are the painted paper ones, whose captions are ink.</summary>
    public static bool PaintedTabs(ResourceLoader resources) => resources.Load<Sprite>(TabOnPath) is not null;

    // A ring round a lighter face, softened at the edge; a locked one has a keyhole.
    private static Sprite Disc(string name, Color ring, Color face, bool keyhole)
    {
        const int size = 96;
        var pixels = new byte[size * size * 4];
        const float c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            float dx = x - c, dy = y - c;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var alpha = Math.Clamp(c - r, 0f, 1f);
            var color = r > c - 9f ? ring : face;
            if (keyhole && (MathF.Sqrt(dx * dx + (dy + 8) * (dy + 8)) < 10f || (MathF.Abs(dx) < 5f && dy > -8 && dy < 20)))
                color = ring;
            UiTextures.PutPixel(pixels, (y * size + x) * 4, color.WithAlpha(alpha * color.A));
        }
        return new Sprite(name, new Texture2D(name, size, size, pixels));
    }
}
