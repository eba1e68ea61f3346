using System.Text;
using BrineWold.Desktop.Input;

namespace BrineWold.Desktop.Tests.Input;

/// <summary>SDL's events as the watch receives them, built byte for byte in SDL's own layout.</summary>
public static unsafe class SdlEvents
{
    private const int SdlEventSize = 56;

    public static void Send(SdlTextInput input, uint type, string? text = null, int keyCode = 0)
    {
        var ev = new byte[SdlEventSize];
        BitConverter.GetBytes(type).CopyTo(ev, 0);
        if (text is not null)
        {
            var utf8 = Encoding.UTF8.GetBytes(text);
            Array.Copy(utf8, 0, ev, SdlTextInput.TextOffset, Math.Min(utf8.Length, 31));
        }
        if (keyCode != 0) BitConverter.GetBytes(keyCode).CopyTo(ev, SdlTextInput.KeyCodeOffset);
        fixed (byte* p = ev) input.OnEvent(p);
    }
}

public unsafe class SdlTextInputTests
{
    private readonly SdlTextInput _input = SdlTextInput.ForTests();

    private void Send(uint type, string? text = null, int keyCode = 0) => SdlEvents.Send(_input, type, text, keyCode);

    private string Typed()
    {
        var sb = new StringBuilder();
        _input.TakeTyped(sb);
        return sb.ToString();
    }

    [Fact]
    public void A_composition_is_shown_until_its_text_is_committed()
    {
        Send(SdlTextInput.TextEditingEvent, "yan");
        Assert.Equal("yan", _input.Composition);
        Assert.Equal("", Typed());

        Send(SdlTextInput.TextEditingEvent, "鹽z");
        Assert.Equal("鹽z", _input.Composition);

        Send(SdlTextInput.TextInputEvent, "鹽沼");
        Assert.Equal("", _input.Composition);
        Assert.Equal("鹽沼", Typed());
        Assert.Equal("", Typed()); // taken once
    }

    [Fact]
    public void Characters_past_the_basic_plane_and_backspaces_arrive_in_the_order_typed()
    {
        Send(SdlTextInput.TextInputEvent, "𠀀");
        Send(SdlTextInput.KeyDownEvent, keyCode: SdlTextInput.BackspaceKeyCode);
        Send(SdlTextInput.TextInputEvent, "沼a");
        Send(SdlTextInput.KeyDownEvent, keyCode: 'a'); // an ordinary key is not text by itself

        Assert.Equal("𠀀\b沼a", Typed());
    }

    [Theory]
    // 31 bytes fit SDL's editing buffer with its zero; a character cut short is dropped
    [InlineData("鹽鹽鹽鹽鹽鹽鹽鹽鹽鹽a", "鹽鹽鹽鹽鹽鹽鹽鹽鹽鹽a")]
    [InlineData("aa鹽鹽鹽鹽鹽鹽鹽鹽鹽鹽", "aa鹽鹽鹽鹽鹽鹽鹽鹽鹽")]
    [InlineData("a鹽鹽鹽鹽鹽鹽鹽𠀀𠀀𠀀", "a鹽鹽鹽鹽鹽鹽鹽𠀀𠀀")] // a four-byte character cut after one
    public void A_long_composition_cut_inside_a_character_loses_only_that_character(string composing, string shown)
    {
        var utf8 = Encoding.UTF8.GetBytes(composing);
        var buffer = new byte[32];
        Array.Copy(utf8, buffer, Math.Min(utf8.Length, 31)); // SDL keeps the last byte for the zero

        fixed (byte* p = buffer)
            Assert.Equal(shown, SdlTextInput.ReadUtf8(p, 32));
    }
}
