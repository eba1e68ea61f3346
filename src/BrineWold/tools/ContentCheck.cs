/*
 * Loads the packaged tables, story scripts, pictures, sounds and investigation layouts, and turns
 * what the parsers and loaders report into titled sections of facts and problems. Run is the entry
 * point: it makes a new ResourceLoader, parses the TW and CN scripts once, and hands both results
 * to the story and asset sections, while the other sections read their own files. The section
 * methods use the loader that Run stores in a field, so they depend on Run having set it. A
 * missing table or a badly formed script becomes a problem line, and the remaining sections still
 * run.
 */
using System.Globalization;
using BrineWold.Chapters;
using BrineWold.Collections;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Platform;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Scenes;
using BrineWold.Scenes.Layout;
using BrineWold.Story;

namespace BrineWold.ContentTools;

/// <summary>One part of the content check: what was read, and what is wrong with it.</summary>
public sealed record ContentCheckSection(string Title, IReadOnlyList<string> Facts, IReadOnlyList<string> Problems)
{
    /// <summary>
    /// Only Problems decides this. A fact such as "not read" leaves the section OK unless a problem
    /// is added beside it, so code that reports a failure has to fill both lists.
    /// </summary>
    public bool Ok => Problems.Count == 0;

    /// <summary>"OK", "1 problem" or "N problems".</summary>
    public string Verdict => Problems.Count switch
    {
        0 => "OK",
        1 => "1 problem",
        var n => n.ToString(CultureInfo.InvariantCulture) + " problems",
    };
}

/// <summary>
/// Reads the packaged content the way the game does and says what a player would miss: story
/// lines that are not read, table rows that are skipped, pictures and sounds the story names but
/// the loader cannot find, investigations that are not built or have dead objects, and text keys
/// left empty in one script. Each run reads the files afresh (its own loader, no cache), so a
/// content author can edit and check again without restarting. Draws nothing.
/// </summary>
public sealed class ContentCheck
{
    public const string StoryTitle = "Story tables";
    public const string TablesTitle = "Chapter, ending, true-story and achievement tables";
    public const string AssetsTitle = "Pictures and sounds the story names";
    public const string InvestigationsTitle = "Investigations";
    public const string TextKeysTitle = "Text keys";

    /// <summary>
    /// Paths are given to LoadContentText as they stand and are repeated word for word in the "is
    /// missing" problems.
    /// </summary>
    public const string ChapterTable = "CSV/BrineWoldChapter.txt";
    public const string EndingTable = "CSV/BrineWoldEndChapter.txt";
    public const string TrueStoryTable = "CSV/BrineWoldTrueStoryChapter.txt";
    public const string AchievementTable = "CSV/BrineWoldAchievement.txt";

    /// <summary>How many differing bookmarks are named before the rest are only counted.</summary>
    private const int BookmarksNamed = 12;

    private readonly string contentRoot;
    /// <summary>
    /// Null until Run assigns it, and replaced by each Run.
    /// </summary>
    private ResourceLoader resources = null!;

    public ContentCheck(string contentRoot) => this.contentRoot = contentRoot;

    /// <summary>Runs every check, in the order the sections are shown.</summary>
    public IReadOnlyList<ContentCheckSection> Run()
    {
        resources = new ResourceLoader(contentRoot, new NullLog());
        // Audio has to be registered before AssetsSection asks for Exists<AudioClip>. The clip
        // loader gets a NullLog, so its own messages do not reach the report.
        resources.Register<AudioClip>(AudioClipLoader.Extensions.ToArray(), (file, _) => AudioClipLoader.Load(file, new NullLog()));

        // The order matters: StorySection takes index 0 as TW and index 1 as CN, and AssetsSection
        // blames a file missing from both scripts on the first one, TW.
        var scripts = new[] { ReadScript("TW", StoryScene.ScriptTW), ReadScript("CN", StoryScene.ScriptCN) };
        return
        [
            StorySection(scripts),
            TablesSection(),
            AssetsSection(scripts),
            InvestigationsSection(),
            TextKeysSection(),
        ];
    }

    // ---- story tables ----

    private sealed record Script(string Language, string File, List<Dialogue>? Lines, int Dropped, string? Problem);

    /// <summary>
    /// Gives back either Lines or a Problem, never both. The sections test one of the two for null
    /// before they touch Lines.
    /// </summary>
    private Script ReadScript(string language, string name)
    {
        var file = "CSV/" + name + ".txt";
        var text = resources.LoadContentText(file);
        if (text is null)
            return new Script(language, file, null, 0, $"{file} is missing");
        try
        {
            var lines = StoryScriptParser.Parse(text, name);
            // The reader drops lines with fewer than 37 cells unread; blank ones are expected.
            int written = text.Split('\n').Skip(1).Count(l => l.Trim().Length > 0);
            // Skip(1) leaves out the heading line. With 10 written lines below it and 8 parsed,
            // Dropped is 2; Math.Max keeps the count from going negative if the parser returns
            // more entries than there are written lines.
            return new Script(language, file, lines, Math.Max(0, written - lines.Count), null);
        }
        catch (StoryScriptFormatException e)
        {
            // Only a format exception becomes a problem line, worded by the parser; another
            // exception type would leave Run.
            return new Script(language, file, null, 0, e.Message);
        }
    }

    private static ContentCheckSection StorySection(Script[] scripts)
    {
        var facts = new List<string>();
        var problems = new List<string>();
        foreach (var script in scripts)
        {
            if (script.Problem is not null)
            {
                facts.Add($"{script.Language}: not read");
                problems.Add($"{script.Language}: {script.Problem}");
                continue;
            }
            // Lines cannot be null here, because ReadScript leaves Problem null only when it
            // parsed the file.
            facts.Add($"{script.Language}: {script.Lines!.Count} lines ({script.File})");
            if (script.Dropped > 0)
                problems.Add($"{script.Language}: {script.Dropped} line(s) with fewer than {Dialogue.ColumnCount} cells are dropped unread");
        }

        // Without this test a script that failed to load would have to count as empty, and the
        // other's bookmarks would all be listed as its own alone.
        if (scripts.All(s => s.Lines is not null))
        {
            // As sets, repeated bookmarks collapse, so the shared count below can be smaller than
            // the line counts above.
            var tw = scripts[0].Lines!.Select(l => l.bookMark).ToHashSet();
            var cn = scripts[1].Lines!.Select(l => l.bookMark).ToHashSet();
            // OnlyIn looks one way, so it is called twice with the sets swapped.
            OnlyIn(tw, cn, "TW", problems);
            OnlyIn(cn, tw, "CN", problems);
            if (tw.SetEquals(cn))
                facts.Add($"both have the same {tw.Count} bookmarks");
        }
        return new ContentCheckSection(StoryTitle, facts, problems);
    }

    /// <summary>
    /// Names the lowest bookmarks and sums up the rest: 15 differing ones give 12 lines and "...
    /// and 3 more", while exactly 12 give no closing line.
    /// </summary>
    private static void OnlyIn(HashSet<int> these, HashSet<int> others, string language, List<string> problems)
    {
        // A HashSet promises no order; sorting keeps the report the same from run to run.
        var only = these.Where(b => !others.Contains(b)).Order().ToList();
        foreach (var bookmark in only.Take(BookmarksNamed))
            problems.Add($"bookmark {bookmark} is only in {language}");
        if (only.Count > BookmarksNamed)
            problems.Add($"... and {only.Count - BookmarksNamed} more bookmarks only in {language}");
    }

    // ---- chapter, ending, true-story and achievement tables ----

    private ContentCheckSection TablesSection()
    {
        var facts = new List<string>();
        var problems = new List<string>();
        // The cell count and bookmark column belong to the table beside them. Ending and
        // true-story share the column name goToBookmark but each has its own cell constant.
        ChapterRows("Chapter", ChapterTable, ChapterCSVReader.ChapterCells, "chapterBookmark", facts, problems);
        ChapterRows("Ending", EndingTable, ChapterCSVReader.EndChapterCells, "goToBookmark", facts, problems);
        ChapterRows("True-story", TrueStoryTable, ChapterCSVReader.TrueStoryChapterCells, "goToBookmark", facts, problems);

        var text = resources.LoadContentText(AchievementTable);
        if (text is null)
        {
            problems.Add($"{AchievementTable} is missing");
        }
        else
        {
            // The reader returns only the rows it kept, so a log held in memory is how its
            // complaints get into the report.
            var log = new MemoryLog();
            var rows = AchievementCSVReader.ReadRows(text, log);
            // Each log line is counted as one skipped row here, whereas ChapterRows subtracts the
            // rows read from RowCount.
            facts.Add(RowFact("Achievement", rows.Length, log.Lines.Count));
            problems.AddRange(log.InfoMessages.Concat(log.ErrorMessages));
        }
        return new ContentCheckSection(TablesTitle, facts, problems);
    }

    /// <summary>The chapter screens' own cell reader: a row whose id or bookmark is no number is skipped with a log line.</summary>
    private void ChapterRows(string kind, string file, int cellsPerRow, string bookmarkColumn, List<string> facts, List<string> problems)
    {
        var text = resources.LoadContentText(file);
        if (text is null)
        {
            problems.Add($"{file} is missing");
            return;
        }
        var log = new MemoryLog();
        // The label joins kind and bare file name, for example Ending ("BrineWoldEndChapter").
        var cells = new ChapterTableCells(text, cellsPerRow, $"{kind} (\"{Path.GetFileNameWithoutExtension(file)}\")", log);
        int read = 0;
        // Row numbers run from 1 up to and including RowCount.
        for (int r = 1; r <= cells.RowCount; r++)
        {
            // The numbers themselves are thrown away; the call is made for its result and for the
            // line it logs when a row fails.
            if (cells.TryReadNumbers(r, bookmarkColumn, out _, out _))
                read++;
        }
        // With a RowCount of 20 and 18 rows read, this gives "Ending: 18 rows, 2 skipped".
        facts.Add(RowFact(kind, read, cells.RowCount - read));
        // Info messages come before errors, so problems may not follow the order of the rows.
        problems.AddRange(log.InfoMessages.Concat(log.ErrorMessages));
    }

    private static string RowFact(string kind, int rows, int skipped) =>
        $"{kind}: {rows} row{(rows == 1 ? "" : "s")}" + (skipped > 0 ? $", {skipped} skipped" : "");

    // ---- pictures and sounds ----

    private ContentCheckSection AssetsSection(Script[] scripts)
    {
        var problems = new List<string>();
        // The text may be null when the file is missing, and Read answers for that through
        // stageProblem. The section carries on with the returned stage even then, so the story's
        // files are still checked.
        var stage = StageDefinition.Read(resources.LoadContentText(StageDefinition.ContentPath), out var stageProblem);
        if (stageProblem is not null)
            problems.Add(stageProblem);
        // Several images may share one effect name. Grouping keeps them all, where a plain
        // ToDictionary would throw on the second. Names must match in case.
        var effects = stage.effectImages.GroupBy(e => e.name, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.ToList(), StringComparer.Ordinal);

        // Shared by both scripts, so each name is checked and reported once, at the first line
        // that uses it. Keys start with the type name or "effect:", which keeps a picture and a
        // sound with the same path apart.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int named = 0;
        foreach (var script in scripts.Where(s => s.Lines is not null))
        {
            foreach (var line in script.Lines!)
            {
                // Captures the current script and line for the message. Only the ends of the
                // joined path are trimmed, so a space before the name survives: "Backgrounds/" and
                // " fog" become "Backgrounds/ fog".
                void Need<T>(string folder, string? cell, string column) where T : class
                {
                    // Folder and cell are joined and then trimmed, as the story does.
                    var path = (folder + cell).Trim();
                    // An empty or blank cell leaves just the folder: "Backgrounds/" is 12 long,
                    // not more than 12, so nothing is named. This is tested first, so such cells
                    // never enter seen.
                    if (path.Length <= folder.TrimEnd().Length || !seen.Add(typeof(T).Name + ":" + path))
                        return;
                    // Counted before the lookup, so the total includes files that are missing.
                    named++;
                    if (!resources.Exists<T>(path))
                        problems.Add($"{path} ({column}, {script.Language} bookmark {line.bookMark})");
                }

                Need<Sprite>("Backgrounds/", line.bgImg, nameof(line.bgImg));
                Need<Sprite>("CG/", line.cgFile, nameof(line.cgFile));
                // A prop counts only when propAnim is filled. Its name is trimmed before joining,
                // so unlike the other cells it loses leading spaces too.
                if (!string.IsNullOrEmpty(line.propAnim))
                    Need<Sprite>("SmallProps/", line.propName?.Trim(), nameof(line.propName));

                var effect = (line.imgEffect ?? "").Trim();
                if (effect.Length > 0 && seen.Add("effect:" + effect))
                {
                    // An effect adds one to the total however many images it has. Its images
                    // bypass Need, so a sprite missing from two effects is reported for each of
                    // them.
                    named++;
                    if (!effects.TryGetValue(effect, out var images))
                        problems.Add($"effect \"{effect}\" is no effect image of {StageDefinition.ContentPath} (imgEffect, {script.Language} bookmark {line.bookMark})");
                    else
                        foreach (var image in images.Where(i => i.sprite.Length > 0 && !resources.Exists<Sprite>(i.sprite)))
                            problems.Add($"{image.sprite} (effect \"{effect}\", {script.Language} bookmark {line.bookMark})");
                }

                // Character cells on other lines, such as those with speakerID 0, are passed over
                // and cause no problem.
                if (line.speakerID != 0 && (DialogueManager.IsTextSpeaker(line.speakerID) || DialogueManager.IsGameLine(line)))
                {
                    CharacterLayer("Body", line.bodyImg, nameof(line.bodyImg));
                    CharacterLayer("Head", line.headImg, nameof(line.headImg));
                    CharacterLayer("Expression", line.expressionImg, nameof(line.expressionImg));
                }

                // "Stop" is a command, not a file, and is matched in exact case after trimming. An
                // empty cell goes on to Need, which ignores it.
                var music = (line.bgmFile ?? "").Trim();
                if (music != "Stop")
                    Need<AudioClip>(DialogueManager.BgmFolder, music, nameof(line.bgmFile));
                Need<AudioClip>(DialogueManager.VoiceFolder, line.voiceFile, nameof(line.voiceFile));
                Need<AudioClip>(DialogueManager.SfxFolder, line.sfxFile, nameof(line.sfxFile));

                // The layer name serves both the folder and the keyword: "Body" gives
                // "Characters/Body/" and "Lin_Body_Save".
                void CharacterLayer(string layer, string? name, string column)
                {
                    // Lin's saved-outfit keywords stand for whatever she chose; they name no file.
                    if (string.IsNullOrEmpty(name) || name == $"Lin_{layer}_Save")
                        return;
                    Need<Sprite>($"Characters/{layer}/", name, column);
                }
            }
        }

        // A script that was not read adds nothing here; its failure is reported by StorySection.
        return new ContentCheckSection(AssetsTitle, [$"{named} different pictures, effects and sounds named"], problems);
    }

    // ---- investigations ----

    private ContentCheckSection InvestigationsSection()
    {
        var facts = new List<string>();
        var problems = new List<string>();
        var folder = Path.Combine(resources.ContentRoot!, InvestigationBuilder.Folder);
        // A missing folder is a fact and not a problem, so the section stays OK.
        if (!Directory.Exists(folder))
            return new ContentCheckSection(InvestigationsTitle, ["no investigations folder"], []);

        // Sorted because the file system promises no order. Subfolders are not searched.
        foreach (var path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var file = InvestigationBuilder.Folder + "/" + name + ".json";
            string text;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (IOException e)
            {
                // One unreadable file is reported in both lists and the loop moves on to the next.
                facts.Add($"{name}: unreadable");
                problems.Add($"{file}: not built: could not be read: {e.Message}");
                continue;
            }

            if (InvestigationBuilder.Read(text, out var reason) is not { } layout)
            {
                facts.Add($"{name}: not built");
                problems.Add($"{file}: not built: {reason}");
                continue;
            }

            // A picture problem does not end the check: the objects are still examined and the
            // fact still says "built".
            if (InvestigationBuilder.PictureProblem(resources, layout) is { } picture)
                problems.Add($"{file}: {picture}");
            // Collected before the loop so that ObjectProblem has the full set of names even for
            // the first object.
            var names = layout.objects.Select(o => o.name).ToHashSet(StringComparer.Ordinal);
            int inert = 0;
            foreach (var item in layout.objects)
            {
                if (InvestigationBuilder.ObjectProblem(resources, item, names) is { } problem)
                {
                    inert++;
                    problems.Add($"{file}: object \"{item.name}\" built inert: {problem}");
                }
            }
            // A layout with a login is described by that alone, though its objects are still
            // checked and can still add an inert count. Otherwise the object count includes the
            // inert ones.
            var what = layout.login is not null ? "a login" : $"{layout.objects.Count} objects";
            facts.Add($"{name}: built, {what}" + (inert > 0 ? $", {inert} inert" : ""));
        }
        return new ContentCheckSection(InvestigationsTitle, facts, problems);
    }

    // ---- text keys ----

    private ContentCheckSection TextKeysSection()
    {
        var text = resources.LoadContentText(ShellRig.LanguageKeyTable);
        if (text is null)
            return new ContentCheckSection(TextKeysTitle, [], [$"{ShellRig.LanguageKeyTable} is missing"]);

        var problems = new List<string>();
        var lines = text.Split('\n');
        int keys = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            var cells = lines[i].Split(';');
            // A line must be key;TW;CN. A semicolon inside a text makes four cells and ends the
            // reading just as a missing cell does.
            if (cells.Length != 3)
            {
                // The labels stop reading at the first line without three cells; a blank last line is the file's end.
                bool end = lines.Skip(i).All(l => l.Trim().Length == 0);
                if (!end)
                    problems.Add($"line {i + 1} has {cells.Length} cells, not 3: the keys after it are never read (\"{Clip(lines[i])}\")");
                break;
            }
            keys++;
            var key = cells[0].Trim();
            // Trim also removes the carriage return that splitting on '\n' leaves in the last
            // cell, so a cell holding nothing else counts as empty.
            bool tw = cells[1].Trim().Length == 0, cn = cells[2].Trim().Length == 0;
            if (tw || cn)
                problems.Add($"\"{key}\" (line {i + 1}) is empty in {(tw && cn ? "TW and CN" : tw ? "TW" : "CN")}");
        }
        return new ContentCheckSection(TextKeysTitle, [$"{keys} keys"], problems);
    }

    /// <summary>
    /// Trims first, then cuts: a line of 41 characters becomes its first 40 and an ellipsis, while
    /// one of 40 stays whole.
    /// </summary>
    private static string Clip(string line)
    {
        line = line.Trim();
        return line.Length <= 40 ? line : line[..40] + "…";
    }
}
