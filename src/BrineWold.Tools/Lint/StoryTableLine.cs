namespace BrineWold.Tools.Lint;

/// <summary>A line of a story table as the game's reader cuts it: its 1-based line number and its cells.</summary>
public sealed class StoryTableLine
{
    public required int LineNumber { get; init; }
    public required string[] Cells { get; init; }

    public string this[int column] => column < Cells.Length ? Cells[column] : "";

    /// <summary>The integer value of a cell as the reader converts it (blanks around the digits allowed), or null.</summary>
    public int? Int(int column) => Parse(this[column]);

    public static int? Parse(string cell) =>
        int.TryParse(cell, System.Globalization.NumberStyles.AllowLeadingSign | System.Globalization.NumberStyles.AllowLeadingWhite |
                           System.Globalization.NumberStyles.AllowTrailingWhite, System.Globalization.CultureInfo.InvariantCulture, out var v)
            ? v
            : null;

    public int BookMark => Int(Story.StoryColumns.BookMark) ?? int.MinValue;
    public int JumpMark => Int(Story.StoryColumns.JumpMark) ?? -1;
    public int SpeakerId => Int(Story.StoryColumns.SpeakerId) ?? int.MinValue;
    public string Mode => this[Story.StoryColumns.Mode];
    public bool IsChoice => SpeakerId is >= 997 and <= 999 && !IsGame;
    public bool IsGame => Mode.Length > 0 && Mode != Story.StoryKeywords.InGame;
    public bool IsText => SpeakerId is >= 0 and <= 996 && !IsGame;
    public bool IsSavable => IsText && Mode.Length == 0;
    public int ChapterState => Int(Story.StoryColumns.ChapterState) ?? 0;
}
