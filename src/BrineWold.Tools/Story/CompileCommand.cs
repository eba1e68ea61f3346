/*
 * Turns the story sources into tables: the source files are parsed into one shared StorySource,
 * which is compiled against the bookmarks of earlier runs and then written out. Parser and
 * compiler report into the same StoryDiagnostics, so one run can list problems from both. No table
 * and no lock file is written while there are errors. The exit code is 0 on success and 1 for a
 * missing folder or a failed compile.
 */
namespace BrineWold.Tools.Story;

/// <summary>
/// "compile [CONTENT_DIR]": reads content/story/*.story in file-name order, numbers the lines (keeping the
/// bookmarks recorded in content/story/bookmarks.lock) and writes the scripts and chapter tables to content/CSV.
/// </summary>
public static class CompileCommand
{
    public const string LockFileName = "bookmarks.lock";

    public static int Run(string[] args, TextWriter output)
    {
        // Arguments that start with a dash are skipped. With none left the value is null, and
        // ContentLocator searches upwards from the working folder.
        var content = ContentLocator.Find(args.FirstOrDefault(a => !a.StartsWith('-')));
        var storyDir = Path.Combine(content, "story");
        if (!Directory.Exists(storyDir))
        {
            output.WriteLine($"error: no story source folder {storyDir}");
            return 1;
        }

        var diagnostics = new StoryDiagnostics();
        var source = new StorySource();
        // GetFiles promises no order, and the numbering depends on the order of the lines, so the
        // files are sorted independently of culture.
        foreach (var file in Directory.GetFiles(storyDir, "*.story").Order(StringComparer.Ordinal))
        {
            StorySourceParser.ParseFile(file, Path.GetFileName(file), source, diagnostics);
        }

        var lockPath = Path.Combine(storyDir, LockFileName);
        var story = StoryCompiler.Compile(source, BookmarkLock.Read(lockPath), diagnostics);
        foreach (var error in diagnostics.Errors)
        {
            output.WriteLine(error);
        }

        if (diagnostics.HasErrors)
        {
            output.WriteLine($"compile failed: {diagnostics.Errors.Count} error(s); nothing written");
            return 1;
        }

        var csv = Path.Combine(content, "CSV");
        var written = new List<string>();
        void Write(string name, string text)
        {
            if (StoryTableWriter.WriteIfChanged(Path.Combine(csv, name), text))
            {
                written.Add(name);
            }
        }

        Write(StoryTableWriter.ScriptTW, StoryTableWriter.Script(story, simplified: false));
        Write(StoryTableWriter.ScriptCN, StoryTableWriter.Script(story, simplified: true));
        Write(StoryTableWriter.ChapterTable, StoryTableWriter.Chapters(story));
        Write(StoryTableWriter.EndingTable, StoryTableWriter.SevenCellTable(story.Endings));
        Write(StoryTableWriter.TrueStoryTable, StoryTableWriter.SevenCellTable(story.TrueStories));
        // The lock is rebuilt from the current rows alone: the key of a deleted line drops out,
        // and a moved line is recorded with its new number.
        StoryTableWriter.WriteIfChanged(lockPath, BookmarkLock.Format(story.Rows.Select(r => (r.StableKey, r.BookMark))));

        foreach (var moved in story.MovedBookmarks)
        {
            output.WriteLine($"moved: {moved}");
        }

        output.WriteLine($"compiled {story.Rows.Count} lines: {story.KeptBookmarks} bookmarks kept, {story.MovedBookmarks.Count} moved; " +
                         (written.Count == 0 ? "tables unchanged" : "wrote " + string.Join(", ", written)));
        return 0;
    }
}
