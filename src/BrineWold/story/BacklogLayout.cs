using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Story;

/// <summary>
/// Stacks the entries of a backlog list from the top, oldest first, and sizes the list to hold
/// them, so its scroll view can reach the newest entry. Entries that wait to be destroyed at the
/// end of the frame take no room. Each entry is as tall as the lines its text wraps to, so a
/// one-line entry and a two-line one leave the same gap after them.
/// </summary>
public class BacklogLayout : Component
{
    /// <summary>Height of an entry whose text is unknown (no label), and the least any entry gets.</summary>
    public float entryHeight = 56f;

    /// <summary>Space between entries.</summary>
    public float spacing = 26f;

    /// <summary>The scroll view to keep at the newest entry when one is added.</summary>
    public ScrollRect? scrollRect;

    private int laidOut = -1;

    protected override void Update()
    {
        var t = Transform;
        int count = 0;
        foreach (var child in t.Children)
        {
            if (!child.GameObject.IsDestroyPending && !child.GameObject.IsDestroyed)
            {
                count++;
            }
        }

        if (count == laidOut)
        {
            return;
        }

        float width = t.Size.X;
        float height = 0f;
        foreach (var child in t.Children)
        {
            if (!child.GameObject.IsDestroyPending && !child.GameObject.IsDestroyed)
            {
                height += EntryHeight(child, width) + spacing;
            }
        }

        height = Math.Max(height, 1f);
        t.Size = new Vector2(width, height);

        // Children sit relative to the list's pivot; walk down from its top edge.
        float top = (1f - t.Pivot.Y) * height;
        foreach (var child in t.Children)
        {
            if (child.GameObject.IsDestroyPending || child.GameObject.IsDestroyed)
            {
                continue;
            }

            float entry = EntryHeight(child, width);
            child.Size = new Vector2(width, entry);
            child.LocalPosition = new Vector3((0.5f - t.Pivot.X) * width, top - (entry / 2f), 0f);
            top -= entry + spacing;
        }

        if (count > laidOut)
        {
            scrollRect?.ScrollToBottom();
        }

        laidOut = count;
    }

    /// <summary>
    /// The height the entry's text needs at this width. The game cannot ask the font, so the lines
    /// are counted from the characters, a little generously: the story font draws a Chinese
    /// character or full-width mark about three quarters of the label's font size wide (the size is
    /// the font's line height), other characters about half; the width is taken a little short so
    /// that a line the renderer breaks early still fits.
    /// </summary>
    internal float EntryHeight(Transform entry, float width)
    {
        var label = entry.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        if (label is null)
        {
            return entryHeight;
        }

        int lines = EstimateLines(label.PlainText, label.FontSize, width * 0.98f);
        return Math.Max(entryHeight, lines * label.FontSize * label.LineSpacing);
    }

    /// <summary>How many lines the text wraps to in a label of this width (at least one).</summary>
    internal static int EstimateLines(string text, float fontSize, float width)
    {
        int lines = 1;
        float line = 0f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                line = 0f;
                continue;
            }

            float advance = fontSize * (IsWide(c) ? 0.77f : 0.5f);
            if (line + advance > width && line > 0f)
            {
                lines++;
                line = 0f;
            }

            line += advance;
        }

        return lines;
    }

    // East Asian wide characters: CJK, kana, hangul and the full-width forms.
    private static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6' or '\u2026';
}
