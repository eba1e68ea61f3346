namespace BrineWold.Tools.Story;

/// <summary>
/// The bookmarks handed out by earlier compiles, by each line's stable key. Saved games hold bookmarks,
/// so a line that did not change keeps its number and an old save resumes at the same line.
/// </summary>
public sealed class BookmarkLock
{
    private const string Header =
        "# Story bookmarks handed out so far: key<TAB>bookmark, one line per compiled story line.\n" +
        "# Written by the story compiler; keep it in the repository so saved games keep resuming where they were.\n";

    public Dictionary<string, int> Bookmarks { get; } = new(StringComparer.Ordinal);

    public static BookmarkLock Read(string path)
    {
        var result = new BookmarkLock();
        if (!File.Exists(path))
        {
            return result;
        }

        foreach (var line in File.ReadAllLines(path))
        {
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var tab = line.LastIndexOf('\t');
            if (tab > 0 && int.TryParse(line[(tab + 1)..], out var bookmark))
            {
                result.Bookmarks[line[..tab]] = bookmark;
            }
        }

        return result;
    }

    public static string Format(IEnumerable<(string Key, int BookMark)> rows)
    {
        var text = new System.Text.StringBuilder(Header);
        foreach (var (key, bookmark) in rows)
        {
            text.Append(key).Append('\t').Append(bookmark).Append('\n');
        }

        return text.ToString();
    }
}
