/*
 * Follows the ways through the story table and reports those that lead nowhere or to the wrong
 * place. CheckFlow tests single lines, CheckChoices takes whole groups from ChoiceGroups and hands
 * full loop groups to CheckLoop, and CheckGames compares game lines with the names found on disk.
 * Bookmarks are turned into list positions through IndexOf, where null means that no line has that
 * bookmark. CheckResumeTarget is the common rule for starting at a bookmark and also serves the
 * chapter tables. Findings are collected and do not stop the checks.
 */
using BrineWold.Investigation;
using BrineWold.Tools.Story;

namespace BrineWold.Tools.Lint;

public sealed partial class StoryLinter
{
    /// <summary>Jump marks, road cells and next-chapter cells name existing lines; saved lines can be resumed at.</summary>
    private void CheckFlow(StoryTable table)
    {
        for (var i = 0; i < table.Lines.Count; i++)
        {
            var line = table.Lines[i];
            var jump = line.JumpMark;
            // Three cases: -1 goes on to the next line and passes, zero and above must name an
            // existing bookmark, and anything lower is an error.
            if (jump < -1)
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.JumpMark, $"jump mark {jump}: the line would repeat for ever (-1 is the next line)");
            }
            else if (jump >= 0 && IndexOf(jump) == null)
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.JumpMark, $"jump mark {jump} names no line");
            }

            foreach (var column in new[] { StoryColumns.Road1, StoryColumns.Road2, StoryColumns.Road3 })
            {
                // A cell for which Int gives null is passed over, so an empty road is no finding.
                if (line.Int(column) is { } road && IndexOf(road) == null)
                {
                    report.Error(table.FileName, line.LineNumber, column, $"road {road} names no line");
                }
            }

            // Any integer except -1 is tested, so a stray -5 also goes to CheckResumeTarget
            // instead of being ignored.
            if (line.ChapterState is -1 or -2 && line.Int(StoryColumns.NextLv) is { } next and not -1)
            {
                CheckResumeTarget(table, line, StoryColumns.NextLv, next, "the next chapter");
            }

            // A saved bookmark B resumes after the line with bookmark B - 1.
            if (line.IsSavable && i > 0 && table.Lines[i - 1].BookMark != line.BookMark - 1)
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.BookMark,
                    $"a game saved here resumes after bookmark {line.BookMark - 1}, but the line before has {table.Lines[i - 1].BookMark}");
            }

            // The line after a choice is needed, so a choice may not be the last line.
            if (line.IsChoice && i == table.Lines.Count - 1)
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.SpeakerId, "the table cannot end with a choice line");
            }
        }
    }

    /// <summary>A line the story is started at by bookmark B needs the line with B - 1 directly before it.</summary>
    private bool CheckResumeTarget(StoryTable table, StoryTableLine at, int column, int bookmark, string what) =>
        CheckResumeTarget(table.FileName, at.LineNumber, column, bookmark, what);

    /// <summary>
    /// Returns true only when the bookmark names a line and, above zero, the line before it carries
    /// the number one lower. Callers rely on this to use IndexOf without a further null test.
    /// </summary>
    private bool CheckResumeTarget(string file, int lineNumber, int column, int bookmark, string what)
    {
        if (IndexOf(bookmark) is not { } index)
        {
            report.Error(file, lineNumber, column, $"{what} starts at bookmark {bookmark}, which names no line");
            return false;
        }

        // Bookmark 40 needs the line with 39 directly before it in the list; a 39 somewhere else
        // does not count. Bookmark 0 has no line to follow and is exempt. The test for index 0
        // comes first, so the lookup never goes below the list's start.
        if (bookmark > 0 && (index == 0 || tw.Lines[index - 1].BookMark != bookmark - 1))
        {
            report.Error(file, lineNumber, column,
                $"{what} starts at bookmark {bookmark}, but the line before it is not bookmark {bookmark - 1}: the story would start elsewhere");
            return false;
        }

        return true;
    }

    /// <summary>Choice groups as the runner takes them: 997, then 998, then 999, each optional.</summary>
    private List<List<int>> ChoiceGroups(StoryTable table)
    {
        var groups = new List<List<int>>();
        // The loop has no step of its own: i moves by one past other lines and jumps to j past a
        // finished group. Both branches must move it, or the loop would not end.
        for (var i = 0; i < table.Lines.Count;)
        {
            if (!table.Lines[i].IsChoice)
            {
                i++;
                continue;
            }

            var group = new List<int> { i };
            var speaker = table.Lines[i].SpeakerId;
            var j = i + 1;
            // Speaker ids must rise strictly within a group. The run 997, 998, 999, 997 gives a
            // group of three and a group of one, and two lines with 997 in a row are two groups.
            while (j < table.Lines.Count && table.Lines[j].IsChoice && table.Lines[j].SpeakerId > speaker)
            {
                speaker = table.Lines[j].SpeakerId;
                group.Add(j++);
            }

            groups.Add(group);
            i = j;
        }

        return groups;
    }

    /// <summary>
    /// Works on groups, because the loop rules concern all boxes shown together and not a single
    /// line.
    /// </summary>
    private void CheckChoices(StoryTable table)
    {
        foreach (var group in ChoiceGroups(table))
        {
            var lines = group.Select(i => table.Lines[i]).ToList();
            foreach (var line in lines)
            {
                if (line.JumpMark < 0)
                {
                    report.Warning(table.FileName, line.LineNumber, StoryColumns.JumpMark, "a choice box without a jump mark goes on with the line after the group");
                }
            }

            // No loop box is an ordinary choice, all of them make a loop, and a mixture is an
            // error. With three boxes, counts of 1 or 2 are reported and 3 goes on to CheckLoop.
            var loops = lines.Count(l => l[StoryColumns.ChoiceMode] == StoryKeywords.Loop);
            if (loops > 0 && loops < lines.Count)
            {
                report.Error(table.FileName, lines[0].LineNumber, StoryColumns.ChoiceMode,
                    "only some boxes of this choice say \"loop\": the loop counts the boxes that do and starts only if the last one does");
            }

            // A group has at least one line, so equal counts mean that there is a loop.
            if (loops == lines.Count)
            {
                CheckLoop(table, group);
            }

            // A group breaks off when the speaker id stops rising, so another choice can stand
            // directly before this one. After 997, 998, 997 the second group begins at the third
            // line, and its predecessor is a choice.
            if (group[0] > 0 && table.Lines[group[0] - 1].IsChoice)
            {
                report.Warning(table.FileName, lines[0].LineNumber, StoryColumns.SpeakerId, "this choice follows another choice group directly and is only reached by a jump");
            }
        }
    }

    /// <summary>Every branch of a loop choice runs in table order to a "loopjump" line, which brings it back.</summary>
    private void CheckLoop(StoryTable table, List<int> group)
    {
        var first = table.Lines[group[0]];
        // The position is tested first, so the two lookups behind it stay inside the list. A loop
        // that begins at bookmark 50 needs 48 and 49 on the two lines before it, in that order.
        if (group[0] < 2 || table.Lines[group[0] - 1].BookMark != first.BookMark - 1 || table.Lines[group[0] - 2].BookMark != first.BookMark - 2)
        {
            report.Error(table.FileName, first.LineNumber, StoryColumns.BookMark,
                $"a game saved during this loop resumes after bookmark {first.BookMark - 2} to show the line before the loop: the two lines before the loop must be {first.BookMark - 2} and {first.BookMark - 1}");
        }

        foreach (var box in group.Select(i => table.Lines[i]))
        {
            // A box whose jump mark names no line has no branch to follow. It is passed over here
            // because CheckChoices warns about negative marks and CheckFlow reports unknown ones.
            if (IndexOf(box.JumpMark) is not { } start)
            {
                continue;
            }

            var found = false;
            // The search goes down the table line by line and does not follow the jump marks of
            // lines on the way.
            for (var i = start; i < table.Lines.Count; i++)
            {
                var line = table.Lines[i];
                // This test stands before the stop test below, so a "loopjump" line that also
                // carries a clear state still counts as the end of the branch.
                if (line.IsText && line[StoryColumns.ChoiceMode] == StoryKeywords.LoopJump)
                {
                    found = true;
                    if (line.JumpMark < 0)
                    {
                        report.Warning(table.FileName, line.LineNumber, StoryColumns.JumpMark,
                            "when this branch is the last one taken, the loop ends here and the story follows this jump mark; -1 runs into the next line");
                    }

                    break;
                }

                // A choice, a game or a clear ends the search, so a "loopjump" further down, which
                // may belong to another branch, is not taken for this one.
                if (line.IsChoice || line.IsGame || line.ChapterState is -1 or -2)
                {
                    break;
                }
            }

            if (!found)
            {
                report.Error(table.FileName, box.LineNumber, StoryColumns.JumpMark,
                    $"the branch at bookmark {box.JumpMark} reaches no \"loopjump\" line before the next choice, game or clear: the loop cannot come back");
            }
        }
    }

    private void CheckGames(StoryTable table)
    {
        // Both sets are read from disk once, before the loop, and not again for each game line.
        var hosted = HostedGames();
        var searches = SearchLayouts();
        for (var i = 0; i < table.Lines.Count; i++)
        {
            var line = table.Lines[i];
            if (!line.IsGame)
            {
                continue;
            }

            var label = line[StoryColumns.InvestigationLable].Trim();
            if (label.Length == 0)
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.InvestigationLable, "a game line names the hosted game to open");
            }
            else if (!hosted.Contains(label))
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.InvestigationLable,
                    $"'{label}' is not a hosted game (content/Investigations/ or content/{HostedGamesFile})");
            }

            // The second banner reads 挑戰開始 and belongs to the small games; a search is announced
            // with 開始調查 (the first banner).
            if (searches.Contains(label))
            {
                foreach (var column in new[] { StoryColumns.CallFunction, StoryColumns.CallFunction2 })
                {
                    if (line[column] == "StartInvestigation2")
                    {
                        report.Warning(table.FileName, line.LineNumber, column,
                            $"'{label}' is a search: 'StartInvestigation2' shows the game banner, 'StartInvestigation' the search banner");
                    }
                }
            }

            // Finds the line played after the game: the jump target if the mark is zero or above,
            // otherwise the next line of the table. It is null for a mark that names no line or
            // for a game on the last line, and then there is nothing to compare.
            var nextIndex = line.JumpMark >= 0 ? IndexOf(line.JumpMark) : (i + 1 < table.Lines.Count ? i + 1 : null);
            if (nextIndex is { } n && table.Lines[n].IsGame)
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.JumpMark,
                    "the game is followed directly by another game line: the closing panel would shut the second game; put a story line between");
            }
        }
    }

    /// <summary>Layout files that lay out a search (objects to tap) rather than a login.</summary>
    private HashSet<string> SearchLayouts()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var folder = Path.Combine(content, InvestigationBuilder.Folder);
        // Without the folder the set is empty, so no line is treated as a search and the banner
        // check stays quiet.
        if (!Directory.Exists(folder))
        {
            return names;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            // The try stands inside the loop, so one unreadable layout does not keep the others
            // from being read. Only parse and layout errors are caught; a failed file read still
            // ends the lint.
            try
            {
                if (InvestigationLayout.Parse(File.ReadAllText(file)).login is null)
                {
                    names.Add(Path.GetFileNameWithoutExtension(file));
                }
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvestigationLayoutException)
            {
                // An unreadable layout is reported by the investigation check.
            }
        }

        return names;
    }

    /// <summary>Hosted game names: the investigation layout files (by file name) and the names list.</summary>
    public HashSet<string> HostedGames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var layouts = Path.Combine(content, "Investigations");
        if (Directory.Exists(layouts))
        {
            // Takes files of any extension and from subfolders too, while SearchLayouts reads only
            // the *.json files directly in its folder. Only the last extension is dropped from the
            // name.
            foreach (var file in Directory.EnumerateFiles(layouts, "*", SearchOption.AllDirectories))
            {
                names.Add(Path.GetFileNameWithoutExtension(file));
            }
        }

        var list = Path.Combine(content, HostedGamesFile);
        if (File.Exists(list))
        {
            foreach (var raw in File.ReadAllLines(list))
            {
                var name = raw.Trim();
                // The line is trimmed first, so blank lines and indented # comments are skipped as
                // well. The list is optional, and names that are also layout files merge in the
                // set.
                if (name.Length > 0 && !name.StartsWith('#'))
                {
                    names.Add(name);
                }
            }
        }

        return names;
    }
}
