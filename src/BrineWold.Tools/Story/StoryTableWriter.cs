using System.Text;

namespace BrineWold.Tools.Story;

/// <summary>
/// Writes the compiled story in the packaged forms: the two 37-column scripts and the chapter, ending and
/// true-story tables. Line feeds only, a header row first, a final line feed (the readers drop the empty tail).
/// </summary>
public static class StoryTableWriter
{
    public const string ScriptTW = "BrineWoldDialogue_OutputTW.txt";
    public const string ScriptCN = "BrineWoldDialogue_OutputCN.txt";
    public const string ChapterTable = "BrineWoldChapter.txt";
    public const string EndingTable = "BrineWoldEndChapter.txt";
    public const string TrueStoryTable = "BrineWoldTrueStoryChapter.txt";

    public static string Script(CompiledStory story, bool simplified)
    {
        var text = new StringBuilder();
        text.Append(string.Join(';', StoryColumns.Names)).Append('\n');
        foreach (var row in story.Rows)
        {
            text.Append(string.Join(';', simplified ? row.CellsCN : row.CellsTW)).Append('\n');
        }

        return text.ToString();
    }

    public static string Chapters(CompiledStory story)
    {
        var text = new StringBuilder("chapterid;chapter;chapterBookmark;savedChapter;chapterName;previousChapter1;previousChapter2;chapterCN;chapterNameCN\n");
        foreach (var chapter in story.Chapters)
        {
            var after = chapter.Directive.Get("after").Split(',', StringSplitOptions.RemoveEmptyEntries);
            text.AppendJoin(';',
                chapter.Id, chapter.Label.TW, chapter.BookMark, chapter.Key, chapter.Name.TW,
                after.ElementAtOrDefault(0) ?? "", after.ElementAtOrDefault(1) ?? "",
                chapter.Label.CN, chapter.Name.CN).Append('\n');
        }

        return text.ToString();
    }

    public static string SevenCellTable(IEnumerable<ChapterDeclaration> rows)
    {
        var text = new StringBuilder("chapterid;chapter;goToBookmark;unlockedChapter;chapterName;chapterCN;chapterNameCN\n");
        foreach (var row in rows)
        {
            text.AppendJoin(';', row.Id, row.Label.TW, row.BookMark, row.Key, row.Name.TW, row.Label.CN, row.Name.CN).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>Writes a file only when its content changed, so an unchanged story leaves the work tree clean.</summary>
    public static bool WriteIfChanged(string path, string content)
    {
        if (File.Exists(path) && File.ReadAllText(path) == content)
        {
            return false;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content, new UTF8Encoding(false));
        return true;
    }
}
