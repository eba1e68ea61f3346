namespace BrineWold.Desktop.Text;

/// <summary>
/// Greedy line filling: each line takes as many elements as fit, breaking at the last allowed place; a word
/// longer than the whole line breaks between characters. Spaces at a wrap hang past the edge and a wrapped
/// line never starts with them. Works into lists the caller keeps, so steady frames allocate nothing.
/// </summary>
public static class LineBreaker
{
    /// <param name="elements">Elements with Class, Advance and LineHeight set; X and Line are filled in.</param>
    /// <param name="maxWidth">Width available; <see cref="float.PositiveInfinity"/> or wrap=false for no wrapping.</param>
    /// <param name="emptyLineHeight">Height of a line with no elements (a blank line between two line feeds).</param>
    public static void Break(List<LayoutElement> elements, float maxWidth, bool wrap, float emptyLineHeight, List<LayoutLine> lines)
    {
        lines.Clear();
        int count = elements.Count;
        int start = 0;
        while (start <= count)
        {
            int end = FindLineEnd(elements, start, wrap ? maxWidth : float.PositiveInfinity, out int next);
            AddLine(elements, start, end, emptyLineHeight, lines);
            if (next >= count)
            {
                // A text that ends in a line feed still shows the empty line after it.
                if (next == count && end < count && elements[end].Class == BreakClass.NewLine)
                    AddLine(elements, count, count, emptyLineHeight, lines);
                break;
            }
            start = next;
        }
    }

    /// <summary>Returns the end (exclusive) of the line starting at <paramref name="start"/>; <paramref name="next"/> is where the following line starts.</summary>
    private static int FindLineEnd(List<LayoutElement> elements, int start, float maxWidth, out int next)
    {
        int count = elements.Count;
        float x = 0;
        int lastBreak = -1;
        for (int i = start; i < count; i++)
        {
            var e = elements[i];
            if (e.Class == BreakClass.NewLine)
            {
                next = i + 1;
                return i;
            }
            if (i > start && LineBreakRules.CanBreakBetween(elements[i - 1].Class, e.Class))
                lastBreak = i;

            if (e.Class != BreakClass.Space && x + e.Advance > maxWidth + 0.01f && i > start)
            {
                int end = lastBreak > start ? lastBreak : i;
                next = SkipSpaces(elements, end);
                return end;
            }
            x += e.Advance;
        }
        next = count + 1;
        return count;
    }

    private static int SkipSpaces(List<LayoutElement> elements, int i)
    {
        while (i < elements.Count && elements[i].Class == BreakClass.Space) i++;
        return i;
    }

    private static void AddLine(List<LayoutElement> elements, int start, int end, float emptyLineHeight, List<LayoutLine> lines)
    {
        float x = 0, width = 0, height = 0;
        int lineIndex = lines.Count;
        for (int i = start; i < end; i++)
        {
            var e = elements[i];
            e.X = x;
            e.Line = lineIndex;
            elements[i] = e;
            x += e.Advance;
            if (e.Class != BreakClass.Space) width = x;
            height = MathF.Max(height, e.LineHeight);
        }
        // Spaces hanging at a wrap are not drawn and do not count for alignment.
        while (end > start && elements[end - 1].Class == BreakClass.Space) end--;
        float top = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height;
        lines.Add(new LayoutLine { Start = start, End = end, Width = width, Height = height > 0 ? height : emptyLineHeight, Top = top });
    }
}
