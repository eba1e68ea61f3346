namespace BrineWold.Tools.Story;

/// <summary>
/// One line of the compiled story: the cells both scripts share, the cells that differ by script,
/// and the references (labels, chapter keys) that become bookmarks once every line is numbered.
/// </summary>
public sealed class CompiledRow
{
    public required SourceEntry Entry { get; init; }
    public required RowKind Kind { get; init; }
    public required string StableKey { get; set; }
    public int SpeakerId { get; set; }
    public int BookMark { get; set; }

    /// <summary>The line's own bookmark must be its predecessor's plus one (it can be resumed at).</summary>
    public bool NeedsContiguousBookmark { get; set; }

    /// <summary>Cells by column for the traditional script; simplified cells differ only where set in <see cref="CellsCN"/>.</summary>
    public string[] CellsTW { get; } = NewCells();
    public string[] CellsCN { get; } = NewCells();

    /// <summary>Columns whose value is a reference to resolve: a label or, for the next chapter, a chapter key.</summary>
    public Dictionary<int, SourceCue> References { get; } = [];

    public bool IsLoopChoice { get; set; }

    public void SetBoth(int column, string value)
    {
        CellsTW[column] = value;
        CellsCN[column] = value;
    }

    public void SetPair(int column, (string TW, string CN) value)
    {
        CellsTW[column] = value.TW;
        CellsCN[column] = value.CN;
    }

    public string Shared(int column) => CellsTW[column];

    private static string[] NewCells()
    {
        var cells = new string[StoryColumns.Count];
        Array.Fill(cells, "");
        return cells;
    }
}
