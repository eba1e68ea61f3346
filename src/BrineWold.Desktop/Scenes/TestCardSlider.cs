using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Scenes;

/// <summary>
/// The test card's slider: every value it takes is logged, so a test can drag its handle in the window and
/// read back where it went.
/// </summary>
public sealed class TestCardSlider : Component
{
    public const string LogPrefix = "Test card slider: ";

    public Slider? Slider { get; set; }

    protected override void Start() =>
        Slider?.OnValueChanged.AddListener(value => Runtime.Log.Info(LogPrefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
