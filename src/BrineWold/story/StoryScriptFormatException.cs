namespace BrineWold.Story;

/// <summary>
/// A story script whose integer cell holds no integer. The whole script is refused, so that a
/// half-read story never starts; the message names the file, the line and the column.
/// </summary>
public sealed class StoryScriptFormatException : FormatException
{
    public StoryScriptFormatException(string sourceName, int lineNumber, int column, string cellText)
        : base(Describe(sourceName, lineNumber, column, cellText))
    {
        SourceName = sourceName;
        LineNumber = lineNumber;
        Column = column;
        CellText = cellText;
    }

    /// <summary>Name of the script file (its asset name).</summary>
    public string SourceName { get; }

    /// <summary>Line number in the file, counting the header as line 1.</summary>
    public int LineNumber { get; }

    /// <summary>Column number, 1 to 37.</summary>
    public int Column { get; }

    /// <summary>Name of the column (<c>bookMark</c>, <c>speakerID</c> ...).</summary>
    public string ColumnName => Dialogue.ColumnNames[Column - 1];

    /// <summary>The cell as written.</summary>
    public string CellText { get; }

    private static string Describe(string sourceName, int lineNumber, int column, string cellText) =>
        $"Story script {sourceName} line {lineNumber}, column {column} ({Dialogue.ColumnNames[column - 1]}): " +
        $"\"{Printable(cellText)}\" is not an integer; the story is not started.";

    // Keep the log to one line even when the bad cell holds a carriage return or a tab.
    private static string Printable(string text)
    {
        if (text.Length > 40)
        {
            text = string.Concat(text.AsSpan(0, 40), "...");
        }

        var sb = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (char.IsControl(c))
            {
                sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }
}
