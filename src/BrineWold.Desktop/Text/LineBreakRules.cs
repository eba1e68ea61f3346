namespace BrineWold.Desktop.Text;

/// <summary>
/// Where a line of mixed Chinese and Latin text may break. Chinese has no spaces, so a line may break between
/// any two characters, except that closing punctuation stays with the character before it and opening
/// punctuation with the one after it (a line never starts with "，" or ends with "「").
/// </summary>
public static class LineBreakRules
{
    private const string ClosingMarks = "，。、；：！？）」』】〉》〕〗｝］”’…‥—～・·‧ー゛゜ぁぃぅぇぉっゃゅょァィゥェォッャュョ%)]},.!?;:";
    private const string OpeningMarks = "（「『【〈《〔〖｛［“‘([{";

    public static BreakClass Classify(int codepoint)
    {
        if (codepoint == '\n') return BreakClass.NewLine;
        if (codepoint == ' ' || codepoint == '\t' || codepoint == 0x3000) return BreakClass.Space;
        if (codepoint <= 0xFFFF)
        {
            char c = (char)codepoint;
            if (ClosingMarks.Contains(c)) return BreakClass.Closing;
            if (OpeningMarks.Contains(c)) return BreakClass.Opening;
        }
        return IsIdeographic(codepoint) ? BreakClass.Ideographic : BreakClass.Word;
    }

    public static bool IsIdeographic(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF)      // radicals, CJK punctuation, kana, ideographs
        || (cp >= 0xAC00 && cp <= 0xD7AF)   // hangul
        || (cp >= 0xF900 && cp <= 0xFAFF)   // compatibility ideographs
        || (cp >= 0xFE30 && cp <= 0xFE4F)   // vertical forms
        || (cp >= 0xFF00 && cp <= 0xFFEF)   // full-width forms
        || (cp >= 0x20000 && cp <= 0x3FFFF); // extension planes

    /// <summary>True when a line may end between an element of class <paramref name="before"/> and one of <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(BreakClass before, BreakClass after)
    {
        if (after is BreakClass.Closing or BreakClass.Space or BreakClass.NewLine) return false;
        if (before == BreakClass.Opening) return false;
        if (before == BreakClass.Space) return true;
        if (after == BreakClass.Opening) return true;
        return before is BreakClass.Ideographic or BreakClass.Closing || after == BreakClass.Ideographic;
    }
}
