namespace BrineWold.Tools.Story;

/// <summary>The speakers of the shipped story, by the tag a source line starts with.</summary>
public static class Cast
{
    public const int Narrator = 50;
    public const int Centre = 60;
    public const int NoCharacter = 0;
    public const int Silent = -1;

    public static readonly IReadOnlyList<CastMember> Members =
    [
        new("Lin", 9, "林", "林", "Lin"),
        new("Su", 1, "蘇婆", "苏婆", "Su"),
        new("Chen", 2, "陳村長", "陈村长", "Chen"),
        new("Qiao", 3, "阿巧", "阿巧", "Qiao"),
        new("Wu", 4, "吳醫生", "吴医生", "Wu"),
        new("Mei", 5, "小梅", "小梅", "Mei"),
        new("N", Narrator, "", "", ""),
        new("C", Centre, "", "", ""),
        new("_", NoCharacter, "", "", ""),
        new("silent", Silent, "", "", ""),
    ];

    public static CastMember? Find(string tag) => Members.FirstOrDefault(m => m.Tag == tag);

    /// <summary>A short sprite variant ("Worried") becomes the full name ("Lin_Expression_Worried"); a full name stays.</summary>
    public static string SpriteName(CastMember member, string layer, string variant) =>
        variant.Contains('_') || !member.HasSprites ? variant : $"{member.SpritePrefix}_{layer}_{variant}";
}
