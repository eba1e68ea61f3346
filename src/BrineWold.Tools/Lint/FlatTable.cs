namespace BrineWold.Tools.Lint;

/// <summary>
/// A table whose text is cut into cells at ";" and line feeds alike and read in runs of a fixed number of
/// cells (the chapter, ending, true-story and achievement tables). Keeps the line each cell came from.
/// </summary>
public sealed class FlatTable
{
    public required string FileName { get; init; }
    public List<(int Line, string[] Cells)> Rows { get; } = [];

    public static FlatTable Read(string text, string fileName, int cellsPerRow, LintReport report)
    {
        var cells = new List<(string Text, int Line)>();
        var line = 1;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == ';' || text[i] == '\n')
            {
                cells.Add((text[start..i], line));
                if (i < text.Length && text[i] == '\n')
                {
                    line++;
                }

                start = i + 1;
            }
        }

        var table = new FlatTable { FileName = fileName };
        var rows = cells.Count / cellsPerRow - 1;
        for (var r = 1; r <= rows; r++)
        {
            var row = cells.GetRange(r * cellsPerRow, cellsPerRow);
            var firstLine = row[0].Line;
            if (row.Any(c => c.Line != firstLine))
            {
                report.Error(fileName, firstLine, -1, $"row {r} spans more than one line: a missing or extra cell shifts every later row (rows have {cellsPerRow} cells)");
            }

            table.Rows.Add((firstLine, row.Select(c => c.Text).ToArray()));
        }

        var leftover = cells.Count - (rows + 1) * cellsPerRow;
        var trailingEmpty = leftover == 1 && cells[^1].Text.Length == 0;
        if (leftover > 0 && !trailingEmpty)
        {
            report.Error(fileName, cells[^1].Line, -1, $"{leftover} cell(s) left over at the end: rows have {cellsPerRow} cells");
        }

        return table;
    }
}
