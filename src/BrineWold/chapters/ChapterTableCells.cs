using System.Globalization;
using BrineWold.Engine.Platform;

namespace BrineWold.Chapters;

/// <summary>
/// The text form the three chapter tables share: the whole text is one run of cells cut at
/// every ";" and every line feed alike (empty cells count), a fixed number of cells make a
/// row, the first row is the header, and cells left over after the last full row are
/// ignored. Cells are kept as written; only the integer columns are parsed.
/// </summary>
internal sealed class ChapterTableCells
{
    private readonly string[] cells;
    private readonly string tableName;
    private readonly ILog? log;

    public ChapterTableCells(string? text, int cellsPerRow, string tableName, ILog? log)
    {
        cells = (text ?? "").Split(';', '\n');
        CellsPerRow = cellsPerRow;
        this.tableName = tableName;
        this.log = log;
    }

    public int CellsPerRow { get; }

    /// <summary>Data rows, header not counted.</summary>
    public int RowCount => Math.Max(0, cells.Length / CellsPerRow - 1);

    /// <summary>Cell <paramref name="k"/> of data row <paramref name="row"/> (rows count from 1).</summary>
    public string Cell(int row, int k) => cells[row * CellsPerRow + k];

    /// <summary>
    /// Reads the two integer cells every chapter table has: the id (cell 0) and a bookmark
    /// (cell 2). A cell that is not a decimal integer makes the row unusable: one log line names
    /// the table, the row and the cell, and the caller skips the row, so a slip in one row costs
    /// that button rather than the whole screen.
    /// </summary>
    public bool TryReadNumbers(int row, string bookmarkColumn, out int id, out int bookmark)
    {
        bookmark = 0;
        return TryInt(row, 0, "chapterid", out id) && TryInt(row, 2, bookmarkColumn, out bookmark);
    }

    private bool TryInt(int row, int k, string column, out int value)
    {
        string cell = Cell(row, k);
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
            return true;
        log?.Info($"{tableName} table row {row}: {column} \"{cell.Trim()}\" is not a whole number; the row is skipped");
        return false;
    }
}
