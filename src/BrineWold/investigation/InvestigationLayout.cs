using System.Text.Json;
using System.Text.Json.Serialization;

namespace BrineWold.Investigation;

/// <summary>
/// An investigation as a content author writes it: one JSON file per investigation under
/// content/Investigations/, named after the game panel child a game line opens
/// ("Inv_GrandmaHouse.json"). Positions and sizes are canvas units (1920 x 1080, origin
/// bottom-left), each object's x and y its centre.
/// </summary>
public sealed class InvestigationLayout
{
    /// <summary>The scene picture behind the objects.</summary>
    public PictureLayout? picture { get; set; }

    /// <summary>Different counted objects that end the search; 0 for a search without a count.</summary>
    public int itemsNumNeed { get; set; }

    /// <summary>The clickable objects, drawn in this order (later ones over earlier ones).</summary>
    public List<InvestigationObjectLayout> objects { get; set; } = [];

    /// <summary>An in-story login screen over the picture, if the investigation is one.</summary>
    public LoginLayout? login { get; set; }

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt key is an error with a position, not a setting quietly left at its default.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter<ObjectComponent>(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>
    /// Reads a layout file. A file that is not valid JSON or not a layout throws
    /// <see cref="JsonException"/> with the line and byte of the fault; one that reads but does
    /// not hold together throws <see cref="InvestigationLayoutException"/> with the JSON path.
    /// </summary>
    public static InvestigationLayout Parse(string json)
    {
        var layout = JsonSerializer.Deserialize<InvestigationLayout>(json, Options)
            ?? throw new InvestigationLayoutException("$", "the file holds no investigation");
        layout.Check();
        return layout;
    }

    private void Check()
    {
        objects ??= [];
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < objects.Count; i++)
        {
            var item = objects[i] ?? throw new InvestigationLayoutException($"$.objects[{i}]", "an object is null");
            if (string.IsNullOrWhiteSpace(item.name))
                throw new InvestigationLayoutException($"$.objects[{i}].name", "an object needs a name");
            if (!names.Add(item.name))
                throw new InvestigationLayoutException($"$.objects[{i}].name", $"a second object named '{item.name}'");
            if (item.counted && itemsNumNeed <= 0)
                throw new InvestigationLayoutException($"$.objects[{i}].counted", "a counted object in a search without itemsNumNeed");
        }

        // An empty password would let an empty field in.
        if (login != null && string.IsNullOrEmpty(login.userPW))
            throw new InvestigationLayoutException("$.login.userPW", "a login needs a password");
    }
}

/// <summary>The scene picture; by default placed like the story's backgrounds (1920 x 1920, centred).</summary>
public sealed class PictureLayout
{
    [JsonRequired]
    public string sprite { get; set; } = "";

    public float x { get; set; } = 960f;
    public float y { get; set; } = 540f;
    public float width { get; set; } = 1920f;
    public float height { get; set; } = 1920f;
}

/// <summary>What a clickable object does when tapped.</summary>
public enum ObjectComponent
{
    /// <summary>Nothing: a picture that only stands there.</summary>
    None,

    /// <summary>Shows sentences, or opens with a key item (an InvestigationItems asset).</summary>
    NormalItem,

    /// <summary>Is picked up into the inventory or the collection (an item asset).</summary>
    InventoryItem,
}

/// <summary>One object of an investigation.</summary>
public sealed class InvestigationObjectLayout
{
    [JsonRequired]
    public string name { get; set; } = "";

    [JsonRequired]
    public float x { get; set; }

    [JsonRequired]
    public float y { get; set; }

    [JsonRequired]
    public float width { get; set; }

    [JsonRequired]
    public float height { get; set; }

    /// <summary>Picture path under Resources; empty: the item's own picture for a pickup, else a search frame.</summary>
    public string image { get; set; } = "";

    /// <summary>A short name written under the object, traditional and simplified.</summary>
    public string caption { get; set; } = "";

    public string caption_CN { get; set; } = "";

    public ObjectComponent component { get; set; }

    /// <summary>The asset the component reads: "InvestigationItems/Clinic_Desk", "AddItemInventoryItems/Col_Marble".</summary>
    public string asset { get; set; } = "";

    /// <summary>Counts once towards the investigation's itemsNumNeed.</summary>
    public bool counted { get; set; }

    /// <summary>An item asset path: the object is hidden when the player already holds that item.</summary>
    public string checkActive { get; set; } = "";

    /// <summary>Name of another object of this file, shown when this one is unlocked (or clicked, without a key).</summary>
    public string unlockObj { get; set; } = "";

    /// <summary>False for an object that waits hidden until another unlocks it.</summary>
    public bool active { get; set; } = true;
}

/// <summary>The in-story login: the account shown, its password and where a right password leads.</summary>
public sealed class LoginLayout
{
    [JsonRequired]
    public string userID { get; set; } = "";

    [JsonRequired]
    public string userPW { get; set; } = "";

    /// <summary>The bookmark the story resumes at after the right password.</summary>
    public int successBookmark { get; set; } = InternetManager.DefaultSuccessBookmark;

    public float x { get; set; } = 960f;
    public float y { get; set; } = 560f;
}

/// <summary>A layout file that reads as JSON but does not hold together; <see cref="Path"/> says where.</summary>
public sealed class InvestigationLayoutException(string path, string message) : Exception(message)
{
    public string Path { get; } = path;
}
