/*
 * Numbers the compiled rows and turns the names they refer to into those numbers.
 * MarkResumeTargets sets the flags that NumberBookmarks obeys, and ResolveReferences and
 * BuildChapterTables need the finished numbers, so they must run in that order. FindTarget returns
 * a row index instead of a bookmark because marking uses it before any number exists. Problems go
 * to the shared diagnostics and the work continues, so one run can report several.
 */
namespace BrineWold.Tools.Story;

public sealed partial class StoryCompiler
{
    /// <summary>Free numbers left before a line that can never be resumed at, so later insertions fit without renumbering.</summary>
    private const int Spacing = 10;

    /// <summary>
    /// A saved bookmark B resumes after the line with bookmark B - 1, so every line that can be saved or started
    /// from must follow a line numbered one less. Other lines (choice boxes, games, silent lines) may leave a gap.
    /// </summary>
    private void MarkResumeTargets()
    {
        foreach (var row in story.Rows)
        {
            // StoryTableLine.IsSavable applies the same rule to a finished table line, so a change
            // to the speaker range or the mode test concerns both.
            var savable = row.Kind == RowKind.Text && row.SpeakerId is >= 0 and <= 996
                          && row.Shared(StoryColumns.Mode).Length == 0;
            if (savable || row.Shared(StoryColumns.ChapterState) == "1")
            {
                row.NeedsContiguousBookmark = true;
            }

            // A name that leads nowhere is passed over here; ResolveReferences reports it later.
            if (row.References.TryGetValue(StoryColumns.NextLv, out var next) && FindTarget(next) is { } target)
            {
                story.Rows[target].NeedsContiguousBookmark = true;
            }
        }

        foreach (var directive in source.Directives.Where(d => d.Kind == "ending"))
        {
            if (labelRows.TryGetValue(directive.Get("start"), out var start))
            {
                story.Rows[start].NeedsContiguousBookmark = true;
            }
        }
    }

    /// <summary>
    /// Numbers the rows from top to bottom, with every bookmark greater than the one before. For
    /// example, a new text line after bookmark 11 gets 12, and a choice recorded as 20 further down
    /// keeps 20, because the gap absorbs the insertion. If the numbers above it had already reached
    /// 20, the choice would move to the next free number.
    /// </summary>
    private void NumberBookmarks()
    {
        var rows = story.Rows;
        var lockedLater = new bool[rows.Count + 1];
        // Walks backwards so that lockedLater[i] says whether row i or a later one has a recorded
        // bookmark. The extra last element stays false and lets the loop below look at i + 1 on
        // the last row.
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            lockedLater[i] = lockedLater[i + 1] || previous.Bookmarks.ContainsKey(rows[i].StableKey);
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var last = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!seen.Add(row.StableKey))
            {
                diagnostics.Error(row.Entry.Position, $"two lines share the key '{row.StableKey}'");
            }

            var locked = previous.Bookmarks.TryGetValue(row.StableKey, out var kept) ? kept : (int?)null;
            int bookmark;
            if (row.NeedsContiguousBookmark)
            {
                // This outranks the recorded number: if the line above has moved, this one must
                // move with it to stay directly behind.
                bookmark = last + 1;
            }
            else if (locked is { } value && value > last)
            {
                bookmark = value;
            }
            else if (locked == null && !lockedLater[i + 1])
            {
                // Rounds to a multiple of 10 that leaves at least two numbers free: after 7 comes
                // 19 / 10 * 10 = 10, after 8 comes 20. This is done only when no recorded number
                // lies ahead, since a jump could overtake one and force it to move.
                bookmark = (last + 2 + Spacing) / Spacing * Spacing;
            }
            else
            {
                // Reached by a new row with recorded ones after it, which takes as little of the
                // gap as possible, and by a recorded row whose number is no longer above the last
                // one.
                bookmark = last + 1;
            }

            if (locked is { } was)
            {
                if (was == bookmark)
                {
                    story.KeptBookmarks++;
                }
                else
                {
                    story.MovedBookmarks.Add($"{row.Entry.Position}: bookmark {was} -> {bookmark}");
                }
            }

            row.BookMark = bookmark;
            row.SetBoth(StoryColumns.BookMark, bookmark.ToString(System.Globalization.CultureInfo.InvariantCulture));
            last = bookmark;
        }
    }

    /// <summary>
    /// Gives the index of the row a cue points to, or null. A label wins over a chapter key of the
    /// same name; a chapter or true-story key leads to the first row that opens it. Endings are not
    /// found by key.
    /// </summary>
    private int? FindTarget(SourceCue cue)
    {
        if (labelRows.TryGetValue(cue.Value, out var row))
        {
            return row;
        }

        if (declarations.TryGetValue(cue.Value, out var declared) && declared.Kind is "chapter" or "truestory")
        {
            var opening = story.Rows.FindIndex(r =>
                r.Shared(StoryColumns.ChapterState) == "1" && r.Shared(StoryColumns.SaveChapter) == declared.Key);
            return opening < 0 ? null : opening;
        }

        return null;
    }

    private void ResolveReferences()
    {
        foreach (var row in story.Rows)
        {
            foreach (var (column, cue) in row.References)
            {
                var target = FindTarget(cue);
                if (target == null)
                {
                    diagnostics.Error(cue.Position, $"'{cue.Value}' is neither a label nor a chapter with an opening line");
                    continue;
                }

                // Only cells are written here; the References being looped over stay unchanged.
                row.SetBoth(column, story.Rows[target.Value].BookMark.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>
    /// Lists each declaration with the bookmark of its line: the start label for an ending, the
    /// opening row for the other kinds. An entry with a bad id or start is still added with -1,
    /// which does no harm because the reported error keeps the tables from being written.
    /// </summary>
    private void BuildChapterTables()
    {
        var first = true;
        foreach (var directive in source.Directives)
        {
            var id = int.TryParse(directive.Get("id"), out var parsed) ? parsed : -1;
            if (id < 0)
            {
                diagnostics.Error(directive.Position, $"'{directive.Key}' needs a numeric id=...");
            }

            if (directive.Kind == "ending")
            {
                var start = labelRows.TryGetValue(directive.Get("start"), out var at) ? story.Rows[at].BookMark : -1;
                if (start < 0)
                {
                    diagnostics.Error(directive.Position, $"ending '{directive.Key}' needs start=Label naming a line");
                }

                story.Endings.Add(new ChapterDeclaration(directive, id, start));
                continue;
            }

            var opening = story.Rows.FindIndex(r =>
                r.Shared(StoryColumns.ChapterState) == "1" && r.Shared(StoryColumns.SaveChapter) == directive.Key);
            if (opening < 0)
            {
                diagnostics.Error(directive.Position, $"no line opens '{directive.Key}': add the cue chapter={directive.Key}");
                continue;
            }

            var bookmark = story.Rows[opening].BookMark;
            if (directive.Kind == "chapter" && first)
            {
                // The first chapter is started from the top of the table, which the chapter table writes as 0.
                if (opening != 0)
                {
                    diagnostics.Error(directive.Position, $"the first chapter '{directive.Key}' must open with the first line of the story");
                }

                // Only the table entry becomes 0. The row itself has bookmark 1, because an
                // opening line is numbered directly after the initial 0.
                bookmark = 0;
                first = false;
            }

            (directive.Kind == "chapter" ? story.Chapters : story.TrueStories).Add(new ChapterDeclaration(directive, id, bookmark));
        }
    }

    /// <summary>
    /// Looks at the cells as they stand when it is called, so anything filled in later would go
    /// unchecked. Both scripts are tested, since a translated text can break the rule on its own.
    /// </summary>
    private void CheckCells()
    {
        foreach (var row in story.Rows)
        {
            for (var c = 0; c < StoryColumns.Count; c++)
            {
                foreach (var cell in new[] { row.CellsTW[c], row.CellsCN[c] })
                {
                    if (cell.IndexOfAny([';', '\n', '\r']) >= 0)
                    {
                        diagnostics.Error(row.Entry.Position, $"the {StoryColumns.Name(c)} cell cannot hold a semicolon or a line break: '{cell}'");
                    }
                }
            }
        }
    }
}
