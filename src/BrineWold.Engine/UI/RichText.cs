using System.Globalization;

namespace BrineWold.Engine.UI;

/// <summary>One run of rich text: plain characters with one style, or one inline sprite.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, float? Size, bool Bold, int SpriteIndex = -1)
{
    public bool IsSprite => SpriteIndex >= 0;
}

/// <summary>
/// Cuts a label's text into styled runs. Known tags: color, size, b, i (drawn upright) and
/// sprite. Anything that is not a known tag stays as literal text, so a stray "&lt;" in a story
/// line is shown as written.
/// </summary>
public static class RichText
{
    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Parses into a caller's list (cleared first), so a renderer can reuse one list.</summary>
    public static void Parse(string text, List<RichTextRun> runs)
    {
        runs.Clear();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0;
        var sb = new System.Text.StringBuilder();

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new RichTextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, bold > 0));
            sb.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), out var tag, out var value, out bool closing))
                {
                    bool handled = true;
                    switch (tag)
                    {
                        case "color" when !closing && Color.TryParse(value, out var c):
                            Flush(); colors.Push(c); break;
                        case "color" when closing:
                            Flush(); if (colors.Count > 0) colors.Pop(); break;
                        case "size" when !closing && TryNumber(value, out var size):
                            Flush(); sizes.Push(size); break;
                        case "size" when closing:
                            Flush(); if (sizes.Count > 0) sizes.Pop(); break;
                        case "b":
                            Flush(); bold = Math.Max(0, bold + (closing ? -1 : 1)); break;
                        case "i":
                            break;
                        case "sprite" when !closing && int.TryParse(value.Trim().Trim('"'), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) && index >= 0:
                            Flush();
                            runs.Add(new RichTextRun("", colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, bold > 0, index));
                            break;
                        default:
                            handled = false; break;
                    }
                    if (handled)
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush();
    }

    /// <summary>The visible characters only: tags removed, inline sprites dropped.</summary>
    public static string StripTags(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (var run in Parse(text))
            if (!run.IsSprite) sb.Append(run.Text);
        return sb.ToString();
    }

    private static bool TryTag(ReadOnlySpan<char> inner, out string tag, out string value, out bool closing)
    {
        closing = inner.Length > 0 && inner[0] == '/';
        if (closing) inner = inner[1..];
        int eq = inner.IndexOf('=');
        var name = (eq >= 0 ? inner[..eq] : inner).Trim();
        value = eq >= 0 ? inner[(eq + 1)..].ToString() : "";
        tag = name.ToString().ToLowerInvariant();
        return tag is "color" or "size" or "b" or "i" or "sprite";
    }

    private static bool TryNumber(string s, out float value) =>
        float.TryParse(s.Trim().Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0;
}
