using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;

namespace BrineWold.Chapters;

/// <summary>
/// Reads the chapter, ending and true-story tables when it wakes and copies each row into the
/// button whose id matches, so every button starts the scene with its own copy of its row.
/// A button without a row keeps what the scene gave it; a row without a button is unused.
/// Row records are in ChapterCSVReader.Records.cs, the shared cell rules in ChapterTableCells.
/// </summary>
public partial class ChapterCSVReader : Component
{
    public const int ChapterCells = 9;
    public const int EndChapterCells = 7;
    public const int TrueStoryChapterCells = 7;

    public data_Chapter[] myChapterDatalist = [];
    public data_endChapter[] myEndChapterDatalist = [];
    public data_trueStoryChapter[] mytrueStoryChapterDatalist = [];

    public List<ChapterManager> chapterManagers = new();
    public List<EndChapterManager> endChapterManagers = new();
    public List<TrueStoryManager> trueStoryChapterManagers = new();

    public TextAsset? chapter;
    public TextAsset? endChapter;
    public TextAsset? trueStoryChapter;

    public int sizechapter;
    public int sizeChapterEnd;
    public int sizeTrueStoryChapter;

    protected override void Awake()
    {
        ReadChapterCSV();
        FillButtons(chapterManagers, myChapterDatalist, button => button.chapterID, row => row.chapterid, Fill);
        ReadEndChapterCSV();
        FillButtons(endChapterManagers, myEndChapterDatalist, button => button.chapterID, row => row.chapterid, Fill);
        ReadTrueStoryChapterCSV();
        FillButtons(trueStoryChapterManagers, mytrueStoryChapterDatalist, button => button.chapterID, row => row.chapterid, Fill);
    }

    /// <summary>Reads the chapter table into <see cref="myChapterDatalist"/>, replacing what was there.</summary>
    public void ReadChapterCSV()
    {
        sizechapter = ChapterCells;
        myChapterDatalist = ReadRows(chapter, sizechapter, "Chapter", "chapterBookmark", (cells, r, id, bookmark) => new data_Chapter
        {
            chapterid = id,
            chapter = cells.Cell(r, 1),
            chapterBookmark = bookmark,
            savedChapter = cells.Cell(r, 3),
            chapterName = cells.Cell(r, 4),
            previousChapter1 = cells.Cell(r, 5),
            previousChapter2 = cells.Cell(r, 6),
            chapterCN = cells.Cell(r, 7),
            chapterNameCN = cells.Cell(r, 8),
        });
    }

    /// <summary>Reads the ending table into <see cref="myEndChapterDatalist"/>, replacing what was there.</summary>
    public void ReadEndChapterCSV()
    {
        sizeChapterEnd = EndChapterCells;
        myEndChapterDatalist = ReadSevenCellRows<data_endChapter>(endChapter, sizeChapterEnd, "Ending");
    }

    /// <summary>Reads the true-story table into <see cref="mytrueStoryChapterDatalist"/>, replacing what was there.</summary>
    public void ReadTrueStoryChapterCSV()
    {
        sizeTrueStoryChapter = TrueStoryChapterCells;
        mytrueStoryChapterDatalist = ReadSevenCellRows<data_trueStoryChapter>(trueStoryChapter, sizeTrueStoryChapter, "True-story");
    }

    private T[] ReadSevenCellRows<T>(TextAsset? asset, int size, string kind) where T : SevenCellRow, new() =>
        ReadRows(asset, size, kind, "goToBookmark", (cells, r, id, bookmark) => new T
        {
            chapterid = id,
            chapter = cells.Cell(r, 1),
            goToBookmark = bookmark,
            unlockedChapter = cells.Cell(r, 3),
            chapterName = cells.Cell(r, 4),
            chapterCN = cells.Cell(r, 5),
            chapterNameCN = cells.Cell(r, 6),
        });

    /// <summary>
    /// Cuts a table into cells and makes a row of each run after the header. Every table has its
    /// id in cell 0 and a bookmark in cell 2; a row where either is not a number is left out.
    /// </summary>
    private T[] ReadRows<T>(TextAsset? asset, int size, string kind, string bookmarkColumn, Func<ChapterTableCells, int, int, int, T> makeRow)
    {
        var cells = new ChapterTableCells(asset?.Text, size, asset is null ? kind : $"{kind} (\"{asset.Name}\")", Runtime.Log);
        var rows = new List<T>(cells.RowCount);
        for (int r = 1; r <= cells.RowCount; r++)
        {
            if (cells.TryReadNumbers(r, bookmarkColumn, out int id, out int bookmark))
                rows.Add(makeRow(cells, r, id, bookmark));
        }
        return rows.ToArray();
    }

    /// <summary>Each button, in list order, takes the first row with its id; a button without one keeps its scene values.</summary>
    private static void FillButtons<TButton, TRow>(List<TButton> buttons, TRow[] rows, Func<TButton, int> buttonId, Func<TRow, int> rowId,
        Action<TButton, TRow> fill) where TRow : class
    {
        foreach (var button in buttons)
        {
            if (Array.Find(rows, row => rowId(row) == buttonId(button)) is { } row)
                fill(button, row);
        }
    }

    private static void Fill(ChapterManager button, data_Chapter row)
    {
        button.bookmark = row.chapterBookmark;
        if (row.previousChapter1.Length > 0)
            button.previousChapter.Add(row.previousChapter1);
        if (row.previousChapter2.Length > 0)
            button.previousChapter.Add(row.previousChapter2);
        button.saveChapter = row.savedChapter;
        button.chapter = row.chapter;
        button.chapterName = row.chapterName;
        button.chapter_CN = row.chapterCN;
        button.chapterName_CN = row.chapterNameCN;
    }

    private static void Fill(EndChapterManager button, data_endChapter row)
    {
        button.chapter = row.chapter;
        button.goToBookmark = row.goToBookmark;
        button.unLockedChapter = row.unlockedChapter;
        button.chapterName = row.chapterName;
        button.chapter_CN = row.chapterCN;
        button.chapterName_CN = row.chapterNameCN;
    }

    private static void Fill(TrueStoryManager button, data_trueStoryChapter row)
    {
        button.chapter = row.chapter;
        button.bookmark = row.goToBookmark;
        button.saveChapter = row.unlockedChapter;
        button.chapterName = row.chapterName;
        button.chapter_CN = row.chapterCN;
        button.chapterName_CN = row.chapterNameCN;
    }
}
