namespace BrineWold.Engine.UI;

/// <summary>
/// Text in the object's rect. With <see cref="RichText"/> on, the text may hold
/// &lt;color=#RRGGBB&gt;...&lt;/color&gt;, &lt;size=N&gt;, &lt;b&gt; and &lt;sprite=N&gt; (an inline
/// picture from <see cref="SpriteSet"/>). Labels do not catch touches unless asked.
/// </summary>
public sealed class Label : Graphic
{
    private string text = "";

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    public bool RichText { get; set; } = true;

    public SpriteSet? SpriteSet { get; set; }

    public bool WordWrap { get; set; } = true;

    /// <summary>Extra space between lines, as a multiple of the font size (1 = normal).</summary>
    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>Draw with the bold face (or a faux bold).</summary>
    public bool Bold { get; set; }

    /// <summary>A dark outline behind the glyphs, for text over pictures.</summary>
    public bool Outline { get; set; }

    /// <summary>The text without rich-text tags (inline sprites dropped), for tests and logs.</summary>
    public string PlainText => UI.RichText.StripTags(text);
}
