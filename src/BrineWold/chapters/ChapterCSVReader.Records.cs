namespace BrineWold.Chapters;

public partial class ChapterCSVReader
{
    /// <summary>One row of the chapter table, a field per cell in cell order.</summary>
    public sealed class data_Chapter
    {
        public int chapterid;
        public string chapter = "";

        /// <summary>Where the chapter starts in the story; 0 is the first chapter.</summary>
        public int chapterBookmark;

        public string savedChapter = "";
        public string chapterName = "";

        /// <summary>Stage names whose clearing opens the chapter; empty cells name nothing.</summary>
        public string previousChapter1 = "";

        public string previousChapter2 = "";
        public string chapterCN = "";
        public string chapterNameCN = "";
    }

    /// <summary>
    /// The seven cells the ending and the true-story tables share, a field per cell in cell order.
    /// What <see cref="unlockedChapter"/> means differs: the stage that opens an ending, the save
    /// point of a true-story chapter.
    /// </summary>
    public abstract class SevenCellRow
    {
        public int chapterid;
        public string chapter = "";
        public int goToBookmark;
        public string unlockedChapter = "";
        public string chapterName = "";
        public string chapterCN = "";
        public string chapterNameCN = "";
    }

    /// <summary>One row of the ending table; <see cref="SevenCellRow.unlockedChapter"/> is the stage whose clearing opens the button.</summary>
    public sealed class data_endChapter : SevenCellRow
    {
    }

    /// <summary>One row of the true-story table; <see cref="SevenCellRow.unlockedChapter"/> is the chapter's save point.</summary>
    public sealed class data_trueStoryChapter : SevenCellRow
    {
    }
}
