namespace BrineWold.Desktop.Text;

/// <summary>Font measurements the label layout needs, in layout pixels for a font of <c>pixelSize</c> pixels.</summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint, int pixelSize);

    float LineHeight(int pixelSize);
}
