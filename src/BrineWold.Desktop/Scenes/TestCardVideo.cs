using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Scenes;

/// <summary>
/// Stands in for a playing video on the test card: it paints a new frame into its texture every frame, the
/// way a video player hands its frames over (a field of colour with a light bar sweeping across), so the
/// card shows whether changed pixels reach the screen. The texture starts transparent: a window that drew
/// only the first upload would show the card's background here.
/// </summary>
public sealed class TestCardVideo : Component
{
    public const int FrameWidth = 96;
    public const int FrameHeight = 54;
    public const int BarWidth = 8;

    public static readonly Color FieldColor = Color.FromBytes(0xC0, 0x40, 0xC0);

    public Texture2D Frame { get; } = new("TestCardVideo", FrameWidth, FrameHeight);

    public int FramesPainted { get; private set; }

    protected override void Update()
    {
        var px = Frame.Pixels;
        int bar = FramesPainted % FrameWidth;
        byte r = (byte)(FieldColor.R * 255), g = (byte)(FieldColor.G * 255), b = (byte)(FieldColor.B * 255);
        for (int y = 0; y < FrameHeight; y++)
        for (int x = 0; x < FrameWidth; x++)
        {
            int i = (y * FrameWidth + x) * 4;
            bool lit = x >= bar && x < bar + BarWidth;
            px[i] = lit ? (byte)0xF0 : r;
            px[i + 1] = lit ? (byte)0xF0 : g;
            px[i + 2] = lit ? (byte)0xF0 : b;
            px[i + 3] = 255;
        }
        Frame.MarkChanged();
        FramesPainted++;
    }
}
