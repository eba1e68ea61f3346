/*
 * Checks loading of pictures, texts and JSON assets from a content folder built on disk for each
 * test. Load and LoadAsset take paths below Resources without an extension, while LoadContentText
 * takes a path with its extension below the content root. Loaded objects are cached, and pictures
 * decode their pixels only when these are first read. The memory log tells silent misses from
 * reported damage.
 */
using BrineWold.Engine.Platform;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Tests.Resources;

public sealed class ResourceLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the fresh GUID gives each its
    /// own folder and Dispose can delete it whole.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "bw-res-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();

    /// <summary>
    /// The files cover a good picture, one that cannot be read, a JSON asset with an extra key and
    /// no note, and a text. The file secret.txt lies beside Resources, so the path tests have a
    /// real target to miss.
    /// </summary>
    public ResourceLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Resources", "Backgrounds"));
        Directory.CreateDirectory(Path.Combine(root, "Resources", "Items"));
        Directory.CreateDirectory(Path.Combine(root, "CSV"));
        File.WriteAllBytes(Path.Combine(root, "Resources", "Backgrounds", "Marsh.png"), TinyPng);
        File.WriteAllText(Path.Combine(root, "Resources", "Backgrounds", "Broken.png"), "not a picture");
        File.WriteAllText(Path.Combine(root, "Resources", "Items", "Recipe.json"), "{\"itemName\":\"食譜\",\"count\":2,\"unknown\":1}");
        File.WriteAllText(Path.Combine(root, "CSV", "table.txt"), "a;b");
        File.WriteAllText(Path.Combine(root, "secret.txt"), "outside Resources");
    }

    public void Dispose() => Directory.Delete(root, true);

    // A 1x1 red PNG.
    private static readonly byte[] TinyPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==");

    [Fact]
    public void The_same_path_gives_the_same_instance_and_a_missing_one_gives_null()
    {
        var loader = new ResourceLoader(root, log);
        var a = loader.Load<Sprite>("Backgrounds/Marsh");
        Assert.NotNull(a);
        Assert.Same(a, loader.Load<Sprite>("Backgrounds/Marsh"));
        Assert.Equal(1, a!.Width);
        Assert.Equal(255, a.Texture.Pixels[0]);
        Assert.Null(loader.Load<Sprite>("Backgrounds/Nowhere"));
        // A missing picture is an ordinary answer and logs nothing; only a damaged one does.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Exists_looks_on_disk_past_the_cache_and_only_for_the_kind_asked()
    {
        var loader = new ResourceLoader(root, log);
        // The failed load comes first, so a miss remembered by the loader would show if Exists
        // relied on it once the file has been written.
        Assert.Null(loader.Load<Sprite>("Backgrounds/Later"));
        Assert.False(loader.Exists<Sprite>("Backgrounds/Later"));
        File.WriteAllBytes(Path.Combine(root, "Resources", "Backgrounds", "Later.png"), TinyPng);
        Assert.True(loader.Exists<Sprite>("Backgrounds/Later"));
        // Exists looks for the file without decoding it, so the broken picture counts as present.
        // The next line shows that a picture does not satisfy a request for a text.
        Assert.True(loader.Exists<Sprite>("Backgrounds/Broken"));
        Assert.False(loader.Exists<TextAsset>("Backgrounds/Marsh"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_unreadable_picture_gives_null_and_one_line_naming_it()
    {
        var loader = new ResourceLoader(root, log);
        Assert.Null(loader.Load<Sprite>("Backgrounds/Broken"));
        Assert.Single(log.Lines);
        Assert.Contains("Backgrounds/Broken", log.Lines[0]);
    }

    [Fact]
    public void A_picture_is_decoded_when_first_read_and_read_again_after_the_host_lets_it_go()
    {
        var loader = new ResourceLoader(root, log);
        var texture = loader.Load<Sprite>("Backgrounds/Marsh")!.Texture;
        // Loading the sprite leaves the pixels undecoded; the first read of Pixels below brings
        // them into memory.
        Assert.False(texture.PixelsInMemory);

        Assert.Equal(255, texture.Pixels[0]);
        // ReleasePixels returns true only if the pixels were let go. Reading Pixels again then
        // restores the same red, opaque pixel from the file.
        Assert.True(texture.ReleasePixels());
        Assert.False(texture.PixelsInMemory);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, texture.Pixels);

        // A picture changed at run time has nothing to be read again from.
        texture.MarkChanged();
        Assert.False(texture.ReleasePixels());
        Assert.True(texture.PixelsInMemory);
        // A texture made in code has no file behind it either, so its pixels must be kept.
        Assert.False(Texture2D.Solid("Panel", 2, 2, Color.White).ReleasePixels());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_picture_whose_body_is_damaged_loads_transparent_with_one_line_naming_it()
    {
        // The header (size 1 x 1) is whole; the compressed pixels after it are cut off.
        File.WriteAllBytes(Path.Combine(root, "Resources", "Backgrounds", "Cut.png"), TinyPng[..41]);
        var loader = new ResourceLoader(root, log);
        var texture = loader.Load<Sprite>("Backgrounds/Cut")!.Texture;

        // Four zero bytes are the single pixel, fully transparent. The sprite itself loads, and
        // the damage is reported once.
        Assert.Equal(new byte[4], texture.Pixels);
        Assert.Single(log.Lines);
        Assert.Contains("Backgrounds/Cut", log.Lines[0]);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Backgrounds/../../secret")]
    [InlineData("/etc/passwd")]
    public void Paths_that_leave_the_content_folder_are_refused(string path)
    {
        var loader = new ResourceLoader(root, log);
        // From Resources, the first two paths lead to secret.txt in the content root, so null
        // shows a refusal and not merely an absent folder. The rooted path matters because
        // Path.Combine drops the base folder when its second part is rooted.
        Assert.Null(loader.Load<TextAsset>(path));
        // LoadContentText starts one level higher, at the root, so it takes another step up to
        // leave the folder.
        Assert.Null(loader.LoadContentText("../" + path));
    }

    [Fact]
    public void Json_assets_keep_defaults_for_missing_keys_and_know_their_name_and_folder()
    {
        var loader = new ResourceLoader(root, log);
        var item = loader.LoadAsset<TestItem>("Items/Recipe")!;
        Assert.Equal("食譜", item.itemName);
        Assert.Equal(2, item.count);
        // The JSON has no note, so the field initialiser's value remains. The unknown key in the
        // file is ignored.
        Assert.Equal("fresh", item.note);
        Assert.Equal("Recipe", item.AssetName);
        Assert.Equal("Items", item.AssetFolder);
        Assert.Same(item, loader.LoadAsset<TestItem>("Items/Recipe"));
        Assert.Single(loader.LoadAllAssets<TestItem>("Items"));
        Assert.Equal("a;b", loader.LoadContentText("CSV/table.txt"));
    }

    /// <summary>
    /// The field names match the JSON keys letter for letter, which is why they start in lower
    /// case.
    /// </summary>
    public sealed class TestItem : ResourceAsset
    {
        public string itemName = "";
        public int count;
        public string note = "fresh";
    }
}
