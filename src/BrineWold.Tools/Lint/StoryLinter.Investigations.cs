/*
 * Reads each investigation layout under the content directory and reports what does not parse or
 * resolve. CheckInvestigations parses a file, passes it to CheckLogin, then checks the picture,
 * asset, checkActive and unlockObj references of its objects. HasPicture and ReadAsset turn a
 * reference into a file path under Resources, while LineOf searches the raw text to give an error
 * its line. A file that fails to parse costs one error and the loop moves on to the next.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using BrineWold.Investigation;

namespace BrineWold.Tools.Lint;

public sealed partial class StoryLinter
{
    /// <summary>
    /// Investigation layouts read as the game reads them, and name pictures and assets that exist,
    /// of the kind their component needs. The game builds a broken file as a skippable stand-in and
    /// a broken object inert; here both are errors.
    /// </summary>
    private void CheckInvestigations()
    {
        var folder = Path.Combine(content, InvestigationBuilder.Folder);
        if (!Directory.Exists(folder))
        {
            return;
        }

        // Enumeration order is not guaranteed, so the ordinal sort is what keeps the report in the
        // same order from run to run.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var text = File.ReadAllText(file);
            var name = Relative(file);
            InvestigationLayout layout;
            try
            {
                layout = InvestigationLayout.Parse(text);
            }
            catch (JsonException e)
            {
                // JsonException counts lines from zero and may hold no line at all: 4 is reported
                // as 5, and null as 1.
                report.Error(name, (int)(e.LineNumber ?? 0) + 1, -1, $"not an investigation layout: {e.Message}");
                continue;
            }
            catch (InvestigationLayoutException e)
            {
                report.Error(name, 1, -1, $"{e.Message} ({e.Path})");
                continue;
            }

            CheckLogin(name, text, layout);
            if (layout.picture is { } picture && !HasPicture(picture.sprite))
            {
                report.Error(name, LineOf(text, "\"sprite\""), -1, $"the picture '{picture.sprite}' is not in Resources/");
            }

            // Collected before the object loop so that unlockObj may name an object further down
            // the file. The comparison is case-sensitive.
            var names = layout.objects.Select(o => o.name).ToHashSet(StringComparer.Ordinal);
            foreach (var item in layout.objects)
            {
                // The quotes belong to the needle: without them a search for door would also stop
                // at door2.
                var line = LineOf(text, $"\"{item.name}\"");
                void Fault(string message) => report.Error(name, line, -1, $"object '{item.name}': {message}");

                if (item.image.Trim().Length > 0 && !HasPicture(item.image))
                {
                    Fault($"the picture '{item.image}' is not in Resources/");
                }

                if (item.component != ObjectComponent.None)
                {
                    // The asset's kind is judged by the presence of one property, whatever its
                    // value. NormalItem looks for needKey; every other component except None looks
                    // for itemSprite.
                    var kind = item.component == ObjectComponent.NormalItem ? "needKey" : "itemSprite";
                    var what = item.component == ObjectComponent.NormalItem ? "an investigation object" : "an item";
                    if (ReadAsset(item.asset) is not { } asset)
                    {
                        Fault($"the asset '{item.asset}' is not in Resources/");
                    }
                    else if (!asset.TryGetProperty(kind, out _))
                    {
                        Fault($"'{item.asset}' is not {what}, which a {item.component} object needs");
                    }
                }

                if (item.checkActive.Trim().Length > 0 && ReadAsset(item.checkActive) is null)
                {
                    Fault($"the checkActive item '{item.checkActive}' is not in Resources/");
                }

                if (item.unlockObj.Trim().Length > 0 && !names.Contains(item.unlockObj.Trim()))
                {
                    Fault($"unlockObj names no object of this file: '{item.unlockObj}'");
                }
            }
        }
    }

    private bool HasPicture(string path) =>
        PictureExtensions.Any(e => File.Exists(Path.Combine(content, "Resources", path.Trim() + e)));

    /// <summary>
    /// Null covers a blank path, an absent file, JSON that does not parse and a root that is not an
    /// object, so callers need just one test before reading properties.
    /// </summary>
    private JsonElement? ReadAsset(string path)
    {
        var file = Path.Combine(content, "Resources", path.Trim() + ".json");
        // The blank test matters because an empty path would otherwise look for a file called
        // ".json" in Resources itself.
        if (path.Trim().Length == 0 || !File.Exists(file))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            // The clone outlives the document, which the using declaration disposes on return; the
            // bare root element would be unusable to the caller.
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            // The item asset check reports the unreadable file itself.
            return null;
        }
    }

    /// <summary>The first line (from 1) holding the text, or 1.</summary>
    private static int LineOf(string text, string needle)
    {
        var lines = Regex.Split(text, "\r?\n");
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Contains(needle, StringComparison.Ordinal))
            {
                return i + 1;
            }
        }

        return 1;
    }
}
