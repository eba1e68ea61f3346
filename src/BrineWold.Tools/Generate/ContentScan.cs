/*
 * Gathers the names of the pictures, sounds and voiced lines that the game's data and source
 * mention, sorted into one collection per kind. Read is the entry point: it makes the scan and
 * feeds it the CSV tables, then the item JSON, the investigation layouts and the C# sources. Each
 * reader pulls out names and passes them to Add directly, or to AddPath when they may carry a
 * folder prefix that decides the set. Add applies SafeName before storing; voices go through the
 * same check but keep their own dictionary, where the first entry wins. Folders or files that do
 * not exist simply contribute nothing.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace BrineWold.Tools.Generate;

/// <summary>
/// Collects every asset name that the story tables, the item assets and the game's own resource
/// paths refer to, so the generator can make the ones it does not have yet.
/// </summary>
public sealed partial class ContentScan
{
    /// <summary>
    /// Text is already stripped of tags. Speaker is the id found in the voice's own name, or
    /// failing that the number in the line's speaker column.
    /// </summary>
    public sealed record VoiceLine(string Text, int Speaker);

    /// <summary>
    /// The sets hold names without their resource folder, compared ordinally: duplicates collapse,
    /// names differing only in case stay apart, and the order does not depend on the machine's
    /// culture.
    /// </summary>
    public SortedSet<string> Backgrounds { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> CGs { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Props { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> SearchObjects { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Items { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Collection { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Effects { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Ui { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Bodies { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Heads { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Expressions { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Sfx { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Music { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled with TryAdd, so the order in which the tables are read decides which text a shared
    /// voice keeps.
    /// </summary>
    public SortedDictionary<string, VoiceLine> Voices { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Names the story table may hold in its three layer columns that are not collected from there;
    /// ReadStoryTable checks them before adding.
    /// </summary>
    private static readonly HashSet<string> LinSaveKeywords = new(StringComparer.Ordinal) { "Lin_Body_Save", "Lin_Head_Save", "Lin_Expression_Save" };

    public static ContentScan Read(string contentDir, Action<string> log)
    {
        var scan = new ContentScan();
        string csvDir = Path.Combine(contentDir, "CSV");
        if (Directory.Exists(csvDir))
        {
            // The simplified table is read first so that its text is the one voiced: the Mandarin voice reads it best.
            // A voice used by several lines takes the text of its first line.
            var files = Directory.GetFiles(csvDir).Where(f => f.EndsWith(".csv", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".txt", StringComparison.OrdinalIgnoreCase))
                .OrderBy(f => Path.GetFileName(f).Contains("CN", StringComparison.Ordinal) ? 0 : 1).ThenBy(f => f, StringComparer.Ordinal);
            foreach (var f in files)
            {
                string text = File.ReadAllText(f);
                // The file name alone picks the parser: a name starting with "ImageKey" is a
                // four-cell image table, and any other .csv or .txt is read as a story table.
                if (Path.GetFileName(f).StartsWith("ImageKey", StringComparison.Ordinal))
                    scan.ReadImageKeys(text, log);
                else
                    scan.ReadStoryTable(text, log);
            }
        }
        string res = Path.Combine(contentDir, "Resources");
        if (Directory.Exists(res))
        {
            // The sets sort themselves, so file order does not change what is collected here;
            // sorting the files keeps the log messages in a repeatable order.
            foreach (var f in Directory.EnumerateFiles(res, "*.json", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
            {
                // Separators are unified first so that the "UI/" test also works where paths use
                // backslashes. JSON under that folder is not treated as an item asset.
                string rel = Path.GetRelativePath(res, f).Replace('\\', '/');
                if (rel.StartsWith("UI/", StringComparison.Ordinal))
                    continue;
                scan.ReadItemAsset(rel, File.ReadAllText(f), log);
            }
        }
        string searches = Path.Combine(contentDir, "Investigations");
        if (Directory.Exists(searches))
        {
            foreach (var f in Directory.EnumerateFiles(searches, "*.json").OrderBy(f => f, StringComparer.Ordinal))
                scan.ReadInvestigation(Path.GetFileName(f), File.ReadAllText(f), log);
        }
        // The sources are looked for beside the content folder, not inside it: /game/Content leads
        // to /game/src.
        string src = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(contentDir))!, "src");
        foreach (var project in new[] { "BrineWold", "BrineWold.Desktop" })
        {
            string dir = Path.Combine(src, project);
            if (!Directory.Exists(dir))
                continue;
            foreach (var f in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
                scan.ReadSourceLiterals(File.ReadAllText(f), log);
        }
        return scan;
    }

    /// <summary>Reads the localised-image table: key; folder; traditional name; simplified name.</summary>
    public void ReadImageKeys(string text, Action<string> log)
    {
        foreach (var line in text.Split('\n'))
        {
            var cells = line.Split(';');
            // Blank lines and rows of any other width are passed over without a message.
            if (cells.Length != 4)
                continue;
            string folder = cells[1].Trim();
            foreach (var name in new[] { cells[2].Trim(), cells[3].Trim() })
            {
                // Folder and name are joined with no separator, so the folder cell has to bring
                // its own slash: "UI/" and "Title" give "UI/Title", stored in Ui as "Title". An
                // empty cell is skipped, or the folder alone would be taken for a name.
                if (name.Length > 0)
                    AddPath(folder + name, Ui, log);
            }
        }
    }

    /// <summary>Reads one story table: semicolon cells, 37 to a line, the header skipped.</summary>
    public void ReadStoryTable(string text, Action<string> log)
    {
        var lines = text.Split('\n');
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split(';');
            // Short rows, such as the empty one after a final line break, are dropped, which also
            // makes every column read below valid. Cells beyond the 37th are ignored.
            if (cells.Length < 37)
                continue;
            // Columns are counted from 1, so Cell(8) reads cells[7]. The trim also removes the
            // carriage return that splitting on '\n' leaves on the last cell.
            string Cell(int column) => cells[column - 1].Trim();
            // A speaker that does not parse becomes 0 and the row is still read.
            _ = int.TryParse(Cell(8), out int speaker);
            Add(Backgrounds, Cell(11), log);
            Add(CGs, Cell(24), log);
            Add(Props, Cell(28), log);
            Add(Effects, Cell(27), log);
            foreach (var (column, set) in new[] { (13, Bodies), (14, Heads), (15, Expressions) })
            {
                string n = Cell(column);
                if (!LinSaveKeywords.Contains(n))
                    Add(LayerSet(n) ?? set, n, log);
            }
            string mode = Cell(9);
            // The mode column can hold a sprite name as well as other values; only those starting
            // with "Lin_" are taken, and they count as bodies unless their marker says otherwise.
            if (mode.StartsWith("Lin_", StringComparison.Ordinal))
                Add(LayerSet(mode) ?? Bodies, mode, log);
            string bgm = Cell(20);
            // "Stop" is a command in the music column, not a track, so it must not be collected as
            // an asset name.
            if (bgm != "Stop")
                Add(Music, bgm, log);
            Add(Sfx, Cell(22), log);
            string menu = Cell(37);
            if (menu.Length > 0)
                Add(Backgrounds, "MainMenu_" + menu, log);
            string voice = Cell(21);
            // Voices do not pass through Add, so the name is checked here, and a rejected one is
            // left out without a log line. The text is cells[15], which is column 16 in the
            // counting used by Cell.
            if (voice.Length > 0 && SafeName(voice))
                Voices.TryAdd(voice, new VoiceLine(PlainText(cells[15]), SpeakerOfVoice(voice) ?? speaker));
        }
    }

    /// <summary>A voice named after a character ("Voice_Qiao_Door") speaks in that character's voice, whoever the line's speaker is.</summary>
    private static int? SpeakerOfVoice(string voice)
    {
        // The table is the outer loop, so when a voice holds two names the one listed earlier here
        // wins, wherever it stands in the voice: "Voice_Su_Lin" gives 9. Several words may share
        // an id.
        foreach (var (word, id) in new[] { ("Lin", 9), ("Su", 1), ("Granny", 1), ("Grandma", 1), ("Chen", 2), ("Qiao", 3), ("Wu", 4), ("Mei", 5) })
        {
            foreach (var part in voice.Split('_', '/', ' '))
            {
                // Whole parts are compared, with case, so "Voice_Sugar" does not count as "Su".
                // When nothing matches, the caller falls back on the row's speaker.
                if (part == word)
                    return id;
            }
        }
        return null;
    }

    /// <summary>
    /// Null means the name has no layer marker, which lets callers supply their own default with
    /// ??. Body is tested first, then Head, then Expression.
    /// </summary>
    private SortedSet<string>? LayerSet(string name)
    {
        if (name.Contains("_Body_", StringComparison.Ordinal)) return Bodies;
        if (name.Contains("_Head_", StringComparison.Ordinal)) return Heads;
        if (name.Contains("_Expression_", StringComparison.Ordinal)) return Expressions;
        return null;
    }

    /// <summary>Reads a click-search layout: the picture of each of its objects (a bare name is a search object).</summary>
    public void ReadInvestigation(string file, string json, Action<string> log)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // A malformed file costs only its own names: it is logged and the scan goes on with
            // the next one.
            log($"  (skipped Investigations/{file}: {e.Message})");
            return;
        }
        using (doc)
        {
            // The kind is tested before the property is looked up because TryGetProperty throws on
            // an element that is not an object. A layout without an "objects" array yields
            // nothing.
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
                return;
            foreach (var o in objects.EnumerateArray())
            {
                if (o.ValueKind == JsonValueKind.Object && o.TryGetProperty("image", out var image) && image.ValueKind == JsonValueKind.String)
                {
                    string value = (image.GetString() ?? "").Trim();
                    if (value.Length > 0)
                        AddPath(value, SearchObjects, log);
                }
            }
        }
    }

    /// <summary>Reads an item asset: its own picture, and any sprite or sound it names.</summary>
    public void ReadItemAsset(string relative, string json, Action<string> log)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            log($"  (skipped {relative}: {e.Message})");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return;
            // An asset belongs to the collection only when "collection" is true and "inventory" is
            // not. With both true it is filed under Items.
            bool isCollection = doc.RootElement.TryGetProperty("collection", out var col) && col.ValueKind == JsonValueKind.True
                && !(doc.RootElement.TryGetProperty("inventory", out var inv) && inv.ValueKind == JsonValueKind.True);
            // Here only the presence of a property counts, not its value, so "inventory": false
            // still gets the asset a picture. The picture is named after the JSON file, without
            // its subfolder.
            bool inventoryItem = doc.RootElement.TryGetProperty("itemSprite", out _) || doc.RootElement.TryGetProperty("inventory", out _);
            string name = Path.GetFileNameWithoutExtension(relative);
            if (inventoryItem)
                Add(isCollection ? Collection : Items, name, log);
            Walk(doc.RootElement, isCollection, log);
        }
    }

    /// <summary>
    /// Visits every nested object and array, carrying the root's isCollection down so that bare
    /// picture names deep in the asset land in the same set as its own picture. Strings standing
    /// directly in an array have no key to classify them and are ignored.
    /// </summary>
    private void Walk(JsonElement e, bool isCollection, Action<string> log)
    {
        if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var x in e.EnumerateArray())
                Walk(x, isCollection, log);
            return;
        }
        if (e.ValueKind != JsonValueKind.Object)
            return;
        foreach (var p in e.EnumerateObject())
        {
            if (p.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
            {
                Walk(p.Value, isCollection, log);
                continue;
            }
            if (p.Value.ValueKind != JsonValueKind.String)
                continue;
            string key = p.Name.ToLowerInvariant();
            string value = (p.Value.GetString() ?? "").Trim();
            if (value.Length == 0)
                continue;
            // The lowercased key decides what a string is. Sound words are tested first, so a key
            // such as "clipImage" counts as a sound; strings under other keys are not taken as
            // assets.
            if (key.Contains("sfx") || key.Contains("sound") || key.Contains("clip"))
                AddPath(value, Sfx, log);
            else if (key.Contains("sprite") || key.Contains("img") || key.Contains("image") || key.Contains("picture"))
                AddPath(value, isCollection ? Collection : Items, log);
        }
    }

    /// <summary>Files a resource path ("Items/Recipe", "Sounds/sfx/Knock.ogg" or a bare name) under its folder.</summary>
    private void AddPath(string value, SortedSet<string> bareDefault, Action<string> log)
    {
        // Worked through, "Sounds\sfx\Knock.ogg" becomes "Sounds/sfx/Knock" and is stored in Sfx
        // as "Knock". Only the four listed extensions are cut, so another dot in a name stays.
        string v = value.Replace('\\', '/');
        string ext = Path.GetExtension(v);
        if (ext is ".png" or ".jpg" or ".ogg" or ".wav")
            v = v[..^ext.Length];
        foreach (var (prefix, set) in Folders())
        {
            if (v.StartsWith(prefix, StringComparison.Ordinal))
            {
                Add(set, v[prefix.Length..], log);
                return;
            }
        }
        // Only a name with no folder goes to the default set. A path under a folder missing from
        // the list is dropped silently.
        if (!v.Contains('/'))
            Add(bareDefault, v, log);
    }

    /// <summary>
    /// No prefix here is the start of another, so their order does not matter. The pattern in
    /// ResourceLiteral lists the same folders, and a new folder has to be added to both for source
    /// literals to be picked up.
    /// </summary>
    private IEnumerable<(string Prefix, SortedSet<string> Set)> Folders()
    {
        yield return ("Backgrounds/", Backgrounds);
        yield return ("CG/", CGs);
        yield return ("SmallProps/", Props);
        yield return ("SearchObjects/", SearchObjects);
        yield return ("Items/", Items);
        yield return ("Collection/", Collection);
        yield return ("Effects/", Effects);
        yield return ("UI/", Ui);
        yield return ("Characters/Body/", Bodies);
        yield return ("Characters/Head/", Heads);
        yield return ("Characters/Expression/", Expressions);
        yield return ("Sounds/sfx/", Sfx);
        yield return ("Sounds/BGM/", Music);
    }

    /// <summary>
    /// After the folder come letters, digits, spaces, underscores and hyphens, ending in a letter
    /// or digit: "UI/Button_" is not matched, nor is a path with a further slash or an extension.
    /// </summary>
    [GeneratedRegex("\"((?:Backgrounds|CG|SmallProps|SearchObjects|Items|Collection|Effects|UI|Characters/Body|Characters/Head|Characters/Expression|Sounds/sfx|Sounds/BGM)/[A-Za-z0-9_ \\-]*[A-Za-z0-9])\"")]
    private static partial Regex ResourceLiteral();

    /// <summary>Whole resource paths written as string literals in the game's code (a path built by joining, such as a
    /// prefix ending in "_", is left alone).</summary>
    public void ReadSourceLiterals(string source, Action<string> log)
    {
        // Group 1 is the path without its quotes. It starts with one of the known folders, so the
        // Items default is not reached.
        foreach (Match m in ResourceLiteral().Matches(source))
            AddPath(m.Groups[1].Value, Items, log);
    }

    /// <summary>
    /// The common gate for the sets: an empty name means an empty cell and is ignored quietly,
    /// while a rejected one is logged.
    /// </summary>
    private static void Add(SortedSet<string> set, string name, Action<string> log)
    {
        if (name.Length == 0)
            return;
        if (!SafeName(name))
        {
            log($"  (skipped unsafe asset name '{name}')");
            return;
        }
        set.Add(name);
    }

    /// <summary>A name stays inside its folder: no parent steps, no rooted or drive paths, no odd characters.</summary>
    public static bool SafeName(string name)
    {
        // Slashes inside a name are allowed, since assets may sit in subfolders, but each part
        // between them must be real: "a//b" and "a/../b" both fail in the loop below.
        if (name.Length == 0 || name.Length > 120 || name.StartsWith('/') || name.EndsWith('/'))
            return false;
        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
                return false;
        }
        foreach (char ch in name)
        {
            if (char.IsControl(ch) || ch is '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|')
                return false;
        }
        return true;
    }

    /// <summary>
    /// Matches from '&lt;' to the nearest '&gt;', so "&lt;color=red&gt;Run&lt;/color&gt;" is voiced
    /// as "Run". A '&lt;' that is never closed stays in the text.
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    /// <summary>The text of a line without its rich-text tags, for the voice to read.</summary>
    public static string PlainText(string cell) => Tag().Replace(cell, "").Replace("\r", "").Trim();
}
