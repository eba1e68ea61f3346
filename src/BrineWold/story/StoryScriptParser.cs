using System.Globalization;

namespace BrineWold.Story;

/// <summary>
/// Turns the text of a story script into its lines. The format is deliberately dumb: lines end
/// at a line feed only, cells end at a semicolon, there is no quoting, and the header row is
/// skipped unread. A line with fewer than 37 cells is dropped (blank lines, the piece after the
/// last line feed); cells past the 37th are ignored. Nothing is trimmed here: each column's user
/// decides whether blanks matter.
/// </summary>
public static class StoryScriptParser
{
    // Short cells (names of pictures, sounds, speakers, keywords) repeat on thousands of lines;
    // sharing one string per distinct value keeps a long script small and quick to read. The
    // spoken text is long and nearly always unique, so it is not worth looking up.
    private const int PooledCellMaxLength = 24;

    private static readonly int[] IntegerColumns = [3, 4, 5, 6, 7, 11, 22];

    /// <summary>Reads every line after the header.</summary>
    /// <exception cref="StoryScriptFormatException">An integer cell holds no integer.</exception>
    public static List<Dialogue> Parse(string? text, string sourceName)
    {
        var result = new List<Dialogue>();
        if (string.IsNullOrEmpty(text))
        {
            return result;
        }

        ReadOnlySpan<char> rest = text;
        int firstBreak = rest.IndexOf('\n');
        if (firstBreak < 0)
        {
            return result; // the header alone
        }

        rest = rest[(firstBreak + 1)..];
        result.Capacity = Math.Max(16, CountLineFeeds(rest) + 1);

        var pool = new Dictionary<string, string>(StringComparer.Ordinal);
        var lookup = pool.GetAlternateLookup<ReadOnlySpan<char>>();
        Span<Range> cells = stackalloc Range[Dialogue.ColumnCount];
        int lineNumber = 1;

        while (true)
        {
            lineNumber++;
            int end = rest.IndexOf('\n');
            ReadOnlySpan<char> line = end < 0 ? rest : rest[..end];

            if (SplitCells(line, cells))
            {
                result.Add(Build(line, cells, lookup, sourceName, lineNumber));
            }

            if (end < 0)
            {
                break;
            }

            rest = rest[(end + 1)..];
        }

        return result;
    }

    private static int CountLineFeeds(ReadOnlySpan<char> text) => text.Count('\n');

    /// <summary>Finds the first 37 cells; false when the line has fewer.</summary>
    private static bool SplitCells(ReadOnlySpan<char> line, Span<Range> cells)
    {
        int start = 0;
        for (int i = 0; i < Dialogue.ColumnCount - 1; i++)
        {
            int semi = line[start..].IndexOf(';');
            if (semi < 0)
            {
                return false;
            }

            cells[i] = new Range(start, start + semi);
            start += semi + 1;
        }

        int lastSemi = line[start..].IndexOf(';');
        cells[Dialogue.ColumnCount - 1] = new Range(start, lastSemi < 0 ? line.Length : start + lastSemi);
        return true;
    }

    private static Dialogue Build(
        ReadOnlySpan<char> line,
        ReadOnlySpan<Range> cells,
        Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> pool,
        string sourceName,
        int lineNumber)
    {
        Span<int> numbers = stackalloc int[IntegerColumns.Length];
        for (int i = 0; i < IntegerColumns.Length; i++)
        {
            int column = IntegerColumns[i];
            if (!TryInt(line[cells[column]], out numbers[i]))
            {
                throw new StoryScriptFormatException(sourceName, lineNumber, column + 1, line[cells[column]].ToString());
            }
        }

        return new Dialogue
        {
            chapter = Cell(line, cells[0], pool),
            saveChapter = Cell(line, cells[1], pool),
            chapterName = Cell(line, cells[2], pool),
            nextlv = numbers[0],
            chapterState = numbers[1],
            bookMark = numbers[2],
            jumpMark = numbers[3],
            speakerID = numbers[4],
            choiceMode = Cell(line, cells[8], pool),
            speakerName = Cell(line, cells[9], pool),
            bgImg = Cell(line, cells[10], pool),
            fade = numbers[5],
            bodyImg = Cell(line, cells[12], pool),
            headImg = Cell(line, cells[13], pool),
            expressionImg = Cell(line, cells[14], pool),
            dialogue = Text(line, cells[15]),
            addItem = Cell(line, cells[16], pool),
            delItemPath = Cell(line, cells[17], pool),
            delItem = Cell(line, cells[18], pool),
            bgmFile = Cell(line, cells[19], pool),
            voiceFile = Cell(line, cells[20], pool),
            sfxFile = Cell(line, cells[21], pool),
            vibrate = numbers[6],
            cgFile = Cell(line, cells[23], pool),
            dialogueBoxOnOff = Cell(line, cells[24], pool),
            animationEffect = Cell(line, cells[25], pool),
            imgEffect = Cell(line, cells[26], pool),
            propName = Cell(line, cells[27], pool),
            propAnim = Cell(line, cells[28], pool),
            mode = Cell(line, cells[29], pool),
            investigationLable = Cell(line, cells[30], pool),
            callFunction = Cell(line, cells[31], pool),
            callFunction2 = Cell(line, cells[32], pool),
            road1 = Cell(line, cells[33], pool),
            road2 = Cell(line, cells[34], pool),
            road3 = Cell(line, cells[35], pool),
            mainMenuBG = Cell(line, cells[36], pool),
        };
    }

    /// <summary>
    /// The integer rule of the script: decimal digits with an optional sign, blanks around them
    /// allowed, nothing else (an empty cell is not a number).
    /// </summary>
    public static bool TryInt(ReadOnlySpan<char> cell, out int value) =>
        int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static string Text(ReadOnlySpan<char> line, Range cell)
    {
        ReadOnlySpan<char> span = line[cell];
        return span.IsEmpty ? string.Empty : span.ToString();
    }

    private static string Cell(
        ReadOnlySpan<char> line,
        Range cell,
        Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> pool)
    {
        ReadOnlySpan<char> span = line[cell];
        if (span.IsEmpty)
        {
            return string.Empty;
        }

        if (span.Length > PooledCellMaxLength)
        {
            return span.ToString();
        }

        if (pool.TryGetValue(span, out string? shared))
        {
            return shared;
        }

        string made = span.ToString();
        pool.Dictionary.Add(made, made);
        return made;
    }
}
