using System.Text.Json;

namespace BrineWold.Tests.Investigation;

/// <summary>A throw-away content folder for one test: item assets and other files written on demand.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "brinewold-cues-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Resources"));
    }

    public string Root { get; }

    /// <summary>Writes content/Resources/&lt;assetPath&gt;.json from an anonymous object or raw JSON text.</summary>
    public TempContent Asset(string assetPath, object fields)
    {
        var file = Path.Combine(Root, "Resources", assetPath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, fields as string ?? JsonSerializer.Serialize(fields));
        return this;
    }

    /// <summary>An inventory item in its folder, with the usual flags.</summary>
    public TempContent Item(string folder, string name, bool inventory = true, bool collection = false,
        bool needSave = false, string? path = null, string? sprite = null)
    {
        return Asset(folder + "/" + name, new
        {
            itemName = name + " TW",
            itemDiscription = name + " about TW",
            itemName_CN = name + " CN",
            itemDiscription_CN = name + " about CN",
            itemSprite = sprite ?? "",
            inventory,
            collection,
            needSave,
            path = path ?? folder,
        });
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
