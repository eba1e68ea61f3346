/*
 * Walks the JSON files under Resources, subfolders included, and reports those that do not parse.
 * An object with an itemSprite or needKey property is taken as an item asset, and the local
 * function Need then checks its picture, key item and sounds against files on disk. JSON of
 * another shape only has to parse.
 */
using System.Text.Json;

namespace BrineWold.Tools.Lint;

public sealed partial class StoryLinter
{
    /// <summary>Item and investigation-object assets name pictures, key items and sounds that exist.</summary>
    private void CheckItemAssets()
    {
        var resources = Path.Combine(content, "Resources");
        if (!Directory.Exists(resources))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(resources, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            JsonElement root;
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllText(file));
                // Need reads the root after the document is disposed, so it has to be a clone.
                root = document.RootElement.Clone();
            }
            catch (JsonException e)
            {
                report.Error(Relative(file), (int)(e.LineNumber ?? 0) + 1, -1, $"not readable JSON: {e.Message}");
                continue;
            }

            // The kind test comes first because TryGetProperty throws on an element that is not an
            // object.
            if (root.ValueKind != JsonValueKind.Object || !(root.TryGetProperty("itemSprite", out _) || root.TryGetProperty("needKey", out _)))
            {
                continue;
            }

            void Need(string property, string[] extensions, string what)
            {
                // An absent, null or non-string property counts as no reference and is passed
                // over.
                if (!root.TryGetProperty(property, out var value) || value.ValueKind != JsonValueKind.String)
                {
                    return;
                }

                var path = value.GetString()!.Trim();
                // Paths are written without an extension. With "Items/lamp" each extension is
                // tried on Resources/Items/lamp, and a miss names 'lamp' in Resources/Items/.
                if (path.Length > 0 && !extensions.Any(e => File.Exists(Path.Combine(resources, path + e))))
                {
                    var folder = Path.GetDirectoryName(path)?.Replace('\\', '/') ?? "";
                    report.Error(Relative(file), 1, -1, $"'{Path.GetFileName(path)}' is not in Resources/{folder}/ ({what} of this asset)");
                }
            }

            Need("itemSprite", PictureExtensions, "the picture");
            Need("key", [".json"], "the key item");
            Need("unlockedSFx", SoundExtensions, "the unlock sound");
            Need("lockedSFx", SoundExtensions, "the locked sound");
        }
    }
}
