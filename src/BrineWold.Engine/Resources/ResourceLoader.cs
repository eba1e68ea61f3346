using System.Text.Json;
using BrineWold.Engine.Platform;
using BrineWold.Engine.UI;

namespace BrineWold.Engine.Resources;

/// <summary>
/// Loads packaged assets by path under content/Resources ("Backgrounds/Marsh_Dusk", no
/// extension). The same path gives the same instance; a missing or unreadable asset gives null
/// (an unreadable one logs a line naming the path). Paths that would climb out of the content
/// folder are refused.
/// </summary>
public sealed class ResourceLoader
{
    private readonly Dictionary<(Type, string), object?> cache = new();
    private readonly Dictionary<Type, (string[] Extensions, Func<string, string, object?> Load)> loaders = new();
    private readonly ILog log;

    public ResourceLoader(string? contentRoot, ILog log)
    {
        this.log = log;
        ContentRoot = contentRoot == null ? null : Path.GetFullPath(contentRoot);
        ResourcesRoot = ContentRoot == null ? null : Path.Combine(ContentRoot, "Resources");
        Register<Texture2D>(new[] { ".png", ".jpg", ".jpeg" }, (file, path) => ImageDecoder.Load(file, path, log));
        Register<Sprite>(new[] { ".png", ".jpg", ".jpeg" }, LoadSprite);
        Register<TextAsset>(new[] { ".txt", ".csv", ".json", ".bytes" }, (file, path) => new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
        Register<VideoClip>(new[] { ".webm", ".mp4", ".ogv", ".avi", ".video.json" }, (file, path) => new VideoClip(LastSegment(path), file));
    }

    /// <summary>The content folder (holds CSV/, Resources/, settings.json); null when running without content.</summary>
    public string? ContentRoot { get; }

    public string? ResourcesRoot { get; }

    /// <summary>Teaches the loader a new kind of asset (the audio system registers sound clips).</summary>
    public void Register<T>(string[] extensions, Func<string, string, T?> load) where T : class =>
        loaders[typeof(T)] = (extensions, (file, path) => load(file, path));

    /// <summary>An asset by path under Resources/, or null.</summary>
    public T? Load<T>(string path) where T : class
    {
        path = NormalisePath(path);
        var key = (typeof(T), path);
        if (cache.TryGetValue(key, out var cached)) return (T?)cached;
        T? result = null;
        if (loaders.TryGetValue(typeof(T), out var loader) && FindFile(path, loader.Extensions) is string file)
        {
            try
            {
                result = (T?)loader.Load(file, path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or FormatException or JsonException or ArgumentException or InvalidOperationException)
            {
                log.Error($"Could not read asset \"{path}\": {ex.Message}");
            }
        }
        cache[key] = result;
        return result;
    }

    /// <summary>
    /// Whether <see cref="Load{T}"/> would find a file for this path: looks on disk each time,
    /// past the cache, and reads nothing (a content check over hundreds of names stays quick).
    /// </summary>
    public bool Exists<T>(string path) where T : class =>
        loaders.TryGetValue(typeof(T), out var loader) && FindFile(NormalisePath(path), loader.Extensions) != null;

    /// <summary>A JSON data asset ("AddItemInventoryItems/Recipe") into a fresh <typeparamref name="T"/>, or null.</summary>
    public T? LoadAsset<T>(string path) where T : ResourceAsset, new()
    {
        path = NormalisePath(path);
        var key = (typeof(T), path);
        if (cache.TryGetValue(key, out var cached)) return (T?)cached;
        T? result = null;
        if (FindFile(path, new[] { ".json", ".asset.json" }) is string file)
        {
            try
            {
                result = JsonSerializer.Deserialize<T>(File.ReadAllText(file), AssetJson) ?? new T();
                result.AssetName = LastSegment(path);
                int slash = path.LastIndexOf('/');
                result.AssetFolder = slash < 0 ? "" : path[..slash];
                // Cached before it resolves its references, so two assets that name each other
                // meet the same instances instead of loading forever.
                cache[key] = result;
                result.OnLoaded(this);
            }
            catch (Exception ex) when (ex is IOException or JsonException or NotSupportedException)
            {
                log.Error($"Could not read asset \"{path}\": {ex.Message}");
                result = null;
            }
        }
        cache[key] = result;
        return result;
    }

    /// <summary>Every asset of a kind in a folder (not its sub-folders), ordered by name.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var list = new List<T>();
        folder = NormalisePath(folder);
        var dir = ResolveUnderRoot(ResourcesRoot, folder);
        if (dir == null || !Directory.Exists(dir) || !loaders.TryGetValue(typeof(T), out var loader)) return list;
        var names = Directory.EnumerateFiles(dir)
            .Where(f => loader.Extensions.Any(e => f.EndsWith(e, StringComparison.OrdinalIgnoreCase)))
            .Select(f => StripExtension(Path.GetFileName(f), loader.Extensions))
            .Distinct(StringComparer.Ordinal)
            .OrderBy(n => n, StringComparer.Ordinal);
        foreach (var name in names)
            if (Load<T>(folder.Length == 0 ? name : folder + "/" + name) is T asset) list.Add(asset);
        return list;
    }

    /// <summary>Every JSON data asset in a folder, ordered by name.</summary>
    public List<T> LoadAllAssets<T>(string folder) where T : ResourceAsset, new()
    {
        var list = new List<T>();
        folder = NormalisePath(folder);
        var dir = ResolveUnderRoot(ResourcesRoot, folder);
        if (dir == null || !Directory.Exists(dir)) return list;
        foreach (var f in Directory.EnumerateFiles(dir, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(f);
            if (LoadAsset<T>(folder.Length == 0 ? name : folder + "/" + name) is T asset) list.Add(asset);
        }
        return list;
    }

    /// <summary>The text of a file elsewhere under content/ ("CSV/Chapters.txt", "settings.json"), or null.</summary>
    public string? LoadContentText(string relativePath)
    {
        var file = ResolveUnderRoot(ContentRoot, NormalisePath(relativePath));
        if (file == null || !File.Exists(file)) return null;
        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException ex)
        {
            log.Error($"Could not read \"{relativePath}\": {ex.Message}");
            return null;
        }
    }

    /// <summary>Forgets cached assets (a content author's reload).</summary>
    public void ClearCache() => cache.Clear();

    /// <summary>Puts an asset in the cache under a path (tests and generated assets).</summary>
    public void Preload<T>(string path, T asset) where T : class => cache[(typeof(T), NormalisePath(path))] = asset;

    /// <summary>Reads a sprite set: an image plus "NAME.spriteset.json" listing its regions in order.</summary>
    public SpriteSet? LoadSpriteSet(string path)
    {
        path = NormalisePath(path);
        var key = (typeof(SpriteSet), path);
        if (cache.TryGetValue(key, out var cached)) return (SpriteSet?)cached;
        SpriteSet? set = null;
        var indexFile = ResolveUnderRoot(ResourcesRoot, path + ".spriteset.json");
        var texture = Load<Texture2D>(path);
        if (texture != null && indexFile != null && File.Exists(indexFile))
        {
            try
            {
                var index = JsonSerializer.Deserialize<SpriteSetFile>(File.ReadAllText(indexFile), AssetJson);
                var sprites = new List<Sprite>();
                foreach (var s in index?.sprites ?? new List<SpriteSetFile.Region>())
                    sprites.Add(new Sprite(s.name, texture, s.x, s.y, s.width, s.height));
                set = new SpriteSet(LastSegment(path), sprites);
            }
            catch (Exception ex) when (ex is IOException or JsonException or ArgumentException)
            {
                log.Error($"Could not read sprite set \"{path}\": {ex.Message}");
            }
        }
        cache[key] = set;
        return set;
    }

    private Sprite? LoadSprite(string file, string path)
    {
        var texture = Load<Texture2D>(path);
        if (texture == null) return null;
        var sprite = new Sprite(LastSegment(path), texture);
        var slice = file + ".slice.json";
        if (File.Exists(slice))
        {
            var b = JsonSerializer.Deserialize<float[]>(File.ReadAllText(slice));
            if (b is { Length: 4 }) sprite.Border = new SpriteBorder(b[0], b[1], b[2], b[3]);
        }
        return sprite;
    }

    private string? FindFile(string path, string[] extensions)
    {
        var basePath = ResolveUnderRoot(ResourcesRoot, path);
        if (basePath == null) return null;
        foreach (var ext in extensions)
            if (File.Exists(basePath + ext)) return basePath + ext;
        return null;
    }

    /// <summary>A path under the root, or null when it would leave it.</summary>
    private static string? ResolveUnderRoot(string? root, string relative)
    {
        if (root == null) return null;
        if (relative.Length > 0 && (Path.IsPathRooted(relative) || relative.IndexOf('\0') >= 0)) return null;
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var rootWithSep = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full == root || full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    private static string NormalisePath(string path) => path.Replace('\\', '/').Trim('/');

    private static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    private static string StripExtension(string fileName, string[] extensions)
    {
        foreach (var e in extensions.OrderByDescending(e => e.Length))
            if (fileName.EndsWith(e, StringComparison.OrdinalIgnoreCase)) return fileName[..^e.Length];
        return fileName;
    }

    internal static readonly JsonSerializerOptions AssetJson = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private sealed class SpriteSetFile
    {
        public List<Region> sprites { get; set; } = new();

        public sealed class Region
        {
            public string name { get; set; } = "";
            public int x { get; set; }
            public int y { get; set; }
            public int width { get; set; }
            public int height { get; set; }
        }
    }
}
