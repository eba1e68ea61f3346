using BrineWold.Story;

namespace BrineWold.Tests.Story;

/// <summary>
/// Writes story scripts for tests. A fixture names only the columns it cares about; every other
/// cell gets the value an author leaves in an ordinary line (0 for numbers, -1 for the jump mark,
/// empty for texts), and the result is a full 37-column script with a header row, read by the
/// real reader.
/// </summary>
internal static class ScriptText
{
    public const string Header =
        "chapter;saveChapter;chapterName;nextlv;chapterState;bookMark;jumpMark;speakerID;choiceMode;speakerName;" +
        "bgImg;fade;bodyImg;headImg;expressionImg;dialogue;addItem;delItemPath;delItem;bgmFile;voiceFile;sfxFile;" +
        "vibrate;cgFile;dialogueBoxOnOff;animationEffect;imgEffect;propName;propAnim;mode;investigationLable;" +
        "callFunction;callFunction2;road1;road2;road3;mainMenuBG";

    /// <summary>One full line from named cells; unnamed cells take their ordinary value.</summary>
    public static string Line(params (string Column, string Value)[] cells)
    {
        var values = Defaults();
        foreach (var (column, value) in cells)
        {
            int index = IndexOf(column);
            values[index] = value;
        }

        return string.Join(';', values);
    }

    /// <summary>A header row followed by the lines, each ended by a line feed.</summary>
    public static string Script(params string[] lines) =>
        Header + "\n" + string.Concat(lines.Select(l => l + "\n"));

    /// <summary>
    /// Expands a compact fixture: its first row names columns, the other rows give their cells.
    /// Blank rows and rows starting with '#' are comments.
    /// </summary>
    public static string Expand(string compact)
    {
        var rows = compact.Replace("\r\n", "\n").Split('\n')
            .Where(r => r.Trim().Length > 0 && !r.TrimStart().StartsWith('#'))
            .ToList();
        string[] columns = rows[0].Split(';').Select(c => c.Trim()).ToArray();
        var lines = new List<string>();
        foreach (string row in rows.Skip(1))
        {
            string[] cells = row.Split(';');
            if (cells.Length != columns.Length)
            {
                throw new FormatException($"fixture row has {cells.Length} cells, header {columns.Length}: {row}");
            }

            lines.Add(Line(columns.Zip(cells, (c, v) => (c, v.Trim())).ToArray()));
        }

        return Script(lines.ToArray());
    }

    public static List<Dialogue> Parse(string script) => StoryScriptParser.Parse(script, "test");

    private static string[] Defaults()
    {
        var values = new string[Dialogue.ColumnCount];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = string.Empty;
        }

        foreach (string n in new[] { "nextlv", "chapterState", "bookMark", "speakerID", "fade", "vibrate" })
        {
            values[IndexOf(n)] = "0";
        }

        values[IndexOf("jumpMark")] = "-1";
        return values;
    }

    private static int IndexOf(string column)
    {
        for (int i = 0; i < Dialogue.ColumnNames.Count; i++)
        {
            if (Dialogue.ColumnNames[i] == column)
            {
                return i;
            }
        }

        throw new ArgumentException("no column " + column);
    }
}
