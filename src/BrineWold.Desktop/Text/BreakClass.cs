namespace BrineWold.Desktop.Text;

/// <summary>What a character means for line breaking.</summary>
public enum BreakClass
{
    /// <summary>Letters and digits of space-separated scripts: a word only breaks at a space.</summary>
    Word,
    /// <summary>A space: the line may break after it, and it hangs past the right edge.</summary>
    Space,
    /// <summary>Chinese characters (and kana, hangul, inline pictures): a line may break on either side.</summary>
    Ideographic,
    /// <summary>Closing marks such as ，。」 that must not start a line.</summary>
    Closing,
    /// <summary>Opening marks such as 「（ that must not end a line.</summary>
    Opening,
    /// <summary>A forced line break.</summary>
    NewLine,
}
