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
        foreach (var button in chapterManagers)
        {
            if (Array.Find(myChapterDatalist, row => row.chapterid == button.chapterID) is { } row)
                Fill(button, row);
        }

        ReadEndChapterCSV();
        foreach (var button in endChapterManagers)
        {
            if (Array.Find(myEndChapterDatalist, row => row.chapterid == button.chapterID) is { } row)
                Fill(button, row);
        }

        ReadTrueStoryChapterCSV();
        foreach (var button in trueStoryChapterManagers)
        {
            if (Array.Find(mytrueStoryChapterDatalist, row => row.chapterid == button.chapterID) is { } row)
                Fill(button, row);
        }
    }

    /// <summary>Reads the chapter table into <see cref="myChapterDatalist"/>, replacing what was there.</summary>
    public void ReadChapterCSV()
    {
        sizechapter = ChapterCells;
        var cells = Cut(chapter, sizechapter, "Chapter");
        var rows = new List<data_Chapter>(cells.RowCount);
        for (int r = 1; r <= cells.RowCount; r++)
        {
            if (!cells.TryReadNumbers(r, "chapterBookmark", out int id, out int bookmark))
                continue;
            rows.Add(new data_Chapter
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
        myChapterDatalist = rows.ToArray();
    }

    /// <summary>Reads the ending table into <see cref="myEndChapterDatalist"/>, replacing what was there.</summary>
    public void ReadEndChapterCSV()
    {
        sizeChapterEnd = EndChapterCells;
        var cells = Cut(endChapter, sizeChapterEnd, "Ending");
        var rows = new List<data_endChapter>(cells.RowCount);
        for (int r = 1; r <= cells.RowCount; r++)
        {
            if (!cells.TryReadNumbers(r, "goToBookmark", out int id, out int bookmark))
                continue;
            rows.Add(new data_endChapter
            {
                chapterid = id,
                chapter = cells.Cell(r, 1),
                goToBookmark = bookmark,
                unlockedChapter = cells.Cell(r, 3),
                chapterName = cells.Cell(r, 4),
                chapterCN = cells.Cell(r, 5),
                chapterNameCN = cells.Cell(r, 6),
            });
        }
        myEndChapterDatalist = rows.ToArray();
    }

    /// <summary>Reads the true-story table into <see cref="mytrueStoryChapterDatalist"/>, replacing what was there.</summary>
    public void ReadTrueStoryChapterCSV()
    {
        sizeTrueStoryChapter = TrueStoryChapterCells;
        var cells = Cut(trueStoryChapter, sizeTrueStoryChapter, "True-story");
        var rows = new List<data_trueStoryChapter>(cells.RowCount);
        for (int r = 1; r <= cells.RowCount; r++)
        {
            if (!cells.TryReadNumbers(r, "goToBookmark", out int id, out int bookmark))
                continue;
            rows.Add(new data_trueStoryChapter
            {
                chapterid = id,
                chapter = cells.Cell(r, 1),
                goToBookmark = bookmark,
                unlockedChapter = cells.Cell(r, 3),
                chapterName = cells.Cell(r, 4),
                chapterCN = cells.Cell(r, 5),
                chapterNameCN = cells.Cell(r, 6),
            });
        }
        mytrueStoryChapterDatalist = rows.ToArray();
    }

    private ChapterTableCells Cut(TextAsset? asset, int size, string kind) =>
        new(asset?.Text, size, asset is null ? kind : $"{kind} (\"{asset.Name}\")", Runtime.Log);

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
