using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Desktop.Scenes;

/// <summary>
/// The test card's text field: focused from the start, so what is typed (or what an input method commits)
/// goes straight into it, and every change is logged, so a test can type into the window and read it back.
/// </summary>
public sealed class TestCardEntry : Component
{
    public const string LogPrefix = "Test card typed: ";
    public const string ReadyLine = "Test card: the text field has focus";

    public InputField? Field { get; set; }

    protected override void Start()
    {
        if (Field is null) return;
        Field.OnValueChanged.AddListener(text => Runtime.Log.Info(LogPrefix + text));
        Field.Focus();
        Runtime.Log.Info(ReadyLine);
    }
}
