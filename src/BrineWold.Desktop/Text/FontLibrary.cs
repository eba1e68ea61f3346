using FontStashSharp;

namespace BrineWold.Desktop.Text;

/// <summary>
/// The game's fonts, loaded once: the CJK font first (traditional and simplified Chinese, CJK punctuation),
/// then the Latin font for the letters, digits and marks the CJK font lacks, then any other font in the folder.
/// Glyphs are rasterised into the atlas the first time a size and character are drawn, never baked per string.
/// </summary>
public sealed class FontLibrary : IGlyphMetrics, IDisposable
{
    public static readonly string[] PreferredOrder = ["DroidSansFallbackFull.ttf", "DejaVuSans.ttf"];

    private readonly FontSystem _system;
    private readonly Dictionary<int, DynamicSpriteFont> _fonts = new();
    private readonly Dictionary<long, float> _advances = new();

    public FontLibrary(IEnumerable<byte[]> fonts)
    {
        _system = new FontSystem(new FontSystemSettings
        {
            // A page holds some six hundred Chinese glyphs at dialogue size; more pages are added when it fills.
            TextureWidth = 1024,
            TextureHeight = 1024,
            PremultiplyAlpha = true,
        });
        // The layout measures one character at a time; drawing must advance by the same amounts.
        _system.UseKernings = false;
        int count = 0;
        foreach (var data in fonts)
        {
            _system.AddFont(data);
            count++;
        }
        if (count == 0) throw new InvalidOperationException("No font was given to the font library.");
        FontCount = count;
    }

    public int FontCount { get; }

    /// <summary>Loads every .ttf/.otf in <paramref name="folder"/>, the preferred ones first.</summary>
    public static FontLibrary FromFolder(string folder)
    {
        var files = Directory.Exists(folder)
            ? Directory.GetFiles(folder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).ToList()
            : [];
        if (files.Count == 0) throw new FileNotFoundException($"No font in {folder}; the game ships its fonts in content/Resources/Fonts.");
        files.Sort((a, b) =>
        {
            int ra = Rank(Path.GetFileName(a)), rb = Rank(Path.GetFileName(b));
            return ra != rb ? ra.CompareTo(rb) : string.CompareOrdinal(a, b);
        });
        return new FontLibrary(files.Select(File.ReadAllBytes));
    }

    private static int Rank(string name)
    {
        int i = Array.IndexOf(PreferredOrder, name);
        return i >= 0 ? i : PreferredOrder.Length;
    }

    public DynamicSpriteFont Get(int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, 512);
        if (!_fonts.TryGetValue(pixelSize, out var font))
        {
            font = _system.GetFont(pixelSize);
            _fonts.Add(pixelSize, font);
        }
        return font;
    }

    public float Advance(int codepoint, int pixelSize)
    {
        long key = ((long)pixelSize << 32) | (uint)codepoint;
        if (_advances.TryGetValue(key, out float advance)) return advance;

        // Measured once per character and size; the string is only made on that first visit.
        var glyphs = Get(pixelSize).GetGlyphs(char.ConvertFromUtf32(codepoint), Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Vector2.Zero);
        advance = glyphs.Count > 0 ? glyphs[0].XAdvance : 0;
        _advances.Add(key, advance);
        return advance;
    }

    public float LineHeight(int pixelSize) => Get(pixelSize).LineHeight;

    public void Dispose() => _system.Dispose();
}
