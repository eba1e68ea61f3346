/*
 * Checks that the files named by story cells exist under the content folder. CheckAssets first
 * walks the table line by line, with its local function Need testing one cell against one folder,
 * and then walks the choice lines that record outfit pieces. Both passes share one set of names
 * already looked up, and misses go to the linter's common report.
 */
using BrineWold.Tools.Story;

namespace BrineWold.Tools.Lint;

public sealed partial class StoryLinter
{
    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] SoundExtensions = [".ogg", ".wav", ".mp3"];

    /// <summary>Every asset a cue names exists under content/Resources (reported once per name, at its first use).</summary>
    private void CheckAssets(StoryTable table)
    {
        var resources = Path.Combine(content, "Resources");
        // Keys hold the folder as well as the name, so the same name used in two folders is
        // checked in both. Case counts.
        var checkedNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in table.Lines)
        {
            void Need(int column, string folder, string[] extensions, string? name = null)
            {
                name ??= line[column].Trim();
                // An empty cell asks for nothing. The name is added before the file is looked for,
                // so a missing file is reported once and later uses stay quiet.
                if (name.Length == 0 || !checkedNames.Add(folder + "/" + name))
                {
                    return;
                }

                // The extension is appended to the cell's text, so "fog.png" would be sought as
                // "fog.png.png" and so on. One existing variant is enough.
                var basePath = Path.Combine(resources, folder, name);
                if (!extensions.Any(e => File.Exists(basePath + e)))
                {
                    report.Error(table.FileName, line.LineNumber, column,
                        $"'{name}' is not in Resources/{folder}/ ({string.Join(", ", extensions)})");
                }
            }

            Need(StoryColumns.BgImg, "Backgrounds", PictureExtensions);
            Need(StoryColumns.CgFile, "CG", PictureExtensions);
            if (line[StoryColumns.PropAnim].Length > 0)
            {
                Need(StoryColumns.PropName, "SmallProps", PictureExtensions);
            }

            Need(StoryColumns.ImgEffect, "Effects", PictureExtensions);
            // "Stop" is a command in this cell, not a file name.
            if (line[StoryColumns.BgmFile].Trim() != "Stop")
            {
                Need(StoryColumns.BgmFile, "Sounds/BGM", SoundExtensions);
            }

            Need(StoryColumns.VoiceFile, "Sounds/NPCVoice", SoundExtensions);
            Need(StoryColumns.SfxFile, "Sounds/sfx", SoundExtensions);
            Need(StoryColumns.AddItem, "AddItemInventoryItems", [".json"]);
            if (line[StoryColumns.DelItem].Trim().Length > 0)
            {
                // The folder comes from the line's own path cell, so the same item is looked up
                // again under another path.
                Need(StoryColumns.DelItem, line[StoryColumns.DelItemPath], [".json"]);
            }

            if (line.IsText || line.IsGame)
            {
                foreach (var (column, layer) in new[] { (StoryColumns.BodyImg, "Body"), (StoryColumns.HeadImg, "Head"), (StoryColumns.ExpressionImg, "Expression") })
                {
                    // SavedOutfitNames are not looked up as files; the pass below checks the
                    // pieces by their choice keywords. Other names go in untrimmed, so a stray
                    // space counts as part of the name.
                    if (!StoryKeywords.SavedOutfitNames.Contains(line[column]))
                    {
                        Need(column, "Characters/" + layer, [".png"], line[column]);
                    }
                }
            }
        }

        // Lin's outfit pieces are looked up by the keywords the choices record.
        foreach (var outfit in table.Lines.Where(l => l.IsChoice && StoryKeywords.OutfitKeywords.Contains(l[StoryColumns.ChoiceMode])))
        {
            var keyword = outfit[StoryColumns.ChoiceMode];
            // The layer is the part after the first underscore, so each outfit keyword needs one,
            // or the index would throw.
            var layer = keyword.Split('_')[1];
            // The key has the same form as in Need, so a piece already looked up there is not
            // reported twice.
            if (checkedNames.Add("Characters/" + layer + "/" + keyword) && !File.Exists(Path.Combine(resources, "Characters", layer, keyword + ".png")))
            {
                report.Error(table.FileName, outfit.LineNumber, StoryColumns.ChoiceMode, $"the outfit piece '{keyword}' is not in Resources/Characters/{layer}/");
            }
        }
    }
}
