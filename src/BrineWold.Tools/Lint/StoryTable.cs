namespace BrineWold.Tools.Lint;

/// <summary>
/// A story table read the way the game reads it: line feeds end lines, the first line is a header,
/// cells are cut at every semicolon with no quoting. Lines the reader would drop are reported, not kept.
/// </summary>
public sealed class StoryTable
{
    public required string FileName { get; init; }
    public List<StoryTableLine> Lines { get; } = [];

    public static StoryTable Read(string text, string fileName, LintReport report)
    {
        var table = new StoryTable { FileName = fileName };
        var pieces = text.Split('\n');
        if (text.Length == 0)
        {
            report.Error(fileName, 1, -1, "the table is empty (it needs a header row)");
            return table;
        }

        for (var i = 1; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var lineNumber = i + 1;
            if (piece.Length == 0)
            {
                if (i != pieces.Length - 1)
                {
                    report.Warning(fileName, lineNumber, -1, "empty line (the game skips it)");
                }

                continue;
            }

            var cells = piece.Split(';');
            if (cells.Length != Story.StoryColumns.Count)
            {
                report.Error(fileName, lineNumber, -1, cells.Length < Story.StoryColumns.Count
                    ? $"{cells.Length} cells instead of 37: the game drops this line"
                    : $"{cells.Length} cells instead of 37: the game ignores the cells after the 37th");
                if (cells.Length < Story.StoryColumns.Count)
                {
                    continue;
                }
            }

            if (piece.EndsWith('\r'))
            {
                report.Warning(fileName, lineNumber, Story.StoryColumns.MainMenuBg, "the line ends in a carriage return (write line feeds only)");
            }

            table.Lines.Add(new StoryTableLine { LineNumber = lineNumber, Cells = cells });
        }

        return table;
    }
}
