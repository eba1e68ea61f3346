using System.Text.Json;
using System.Text.Json.Serialization;

namespace BrineWold.Story;

/// <summary>
/// What the story stage holds besides pictures loaded by name: the characters that can stand
/// on it, the effect images that can be laid over the picture, and the effect timelines (the
/// cut-scenes among them). The script names all of these, so they are content, read from
/// content/Stage/stage.json; a content author adds a character, an effect or a cut-scene there.
/// </summary>
public sealed class StageDefinition
{
    /// <summary>Path of the file under content/.</summary>
    public const string ContentPath = "Stage/stage.json";

    public List<StageCharacter> characters { get; set; } = [];

    public List<StageImage> effectImages { get; set; } = [];

    public List<StageTimeline> timelines { get; set; } = [];

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    /// <summary>Reads the file's text; null or unreadable text gives an empty stage and a reason.</summary>
    public static StageDefinition Read(string? json, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            return new StageDefinition();
        }

        try
        {
            return JsonSerializer.Deserialize<StageDefinition>(json, Options) ?? new StageDefinition();
        }
        catch (JsonException e)
        {
            problem = $"{ContentPath} could not be read ({e.Message}); the stage has no characters or effects.";
            return new StageDefinition();
        }
    }
}

/// <summary>A character object on the stage; its layers come from the Characters sprite folders.</summary>
public sealed class StageCharacter
{
    /// <summary>The speaker id of the character's lines.</summary>
    public int id { get; set; }

    /// <summary>Object name (for the scene tree and tests).</summary>
    public string name { get; set; } = "";

    /// <summary>Horizontal offset of the character's centre from the middle of the screen.</summary>
    public float x { get; set; }

    /// <summary>Width and height of the layers' frame; the layers keep their aspect inside it.</summary>
    public float width { get; set; } = 1100f;

    public float height { get; set; } = 1080f;
}

/// <summary>A picture placed on the canvas (centre x, y; bottom-left origin; canvas units).</summary>
public sealed class StageImage
{
    /// <summary>Object name: the effect's name in the script. Several images may share one.</summary>
    public string name { get; set; } = "";

    /// <summary>Sprite path under Resources; empty for a plain colour.</summary>
    public string sprite { get; set; } = "";

    public float x { get; set; } = 960f;
    public float y { get; set; } = 540f;
    public float width { get; set; } = 1920f;
    public float height { get; set; } = 1080f;

    /// <summary>Colour as "#RRGGBB" or "#RRGGBBAA"; white (the picture as drawn) when empty.</summary>
    public string color { get; set; } = "";
}

/// <summary>
/// An effect timeline. Its own images live under the timeline's object; its keys animate them
/// or the background ("bg" as target). A timeline with <see cref="advancesStory"/> moves the
/// story on when it reaches its end.
/// </summary>
public sealed class StageTimeline
{
    public string name { get; set; } = "";

    /// <summary>Seconds.</summary>
    public float duration { get; set; } = 1f;

    public bool advancesStory { get; set; }

    public List<StageImage> images { get; set; } = [];

    public List<StageKey> keys { get; set; } = [];
}

/// <summary>One key of a timeline property track.</summary>
public sealed class StageKey
{
    /// <summary>The name of one of the timeline's images, or "bg" for the background.</summary>
    public string target { get; set; } = "";

    /// <summary>A property of the engine's animation tracks: Alpha, PositionX, Scale, RotationZ ...</summary>
    public string property { get; set; } = "";

    public float time { get; set; }

    public float value { get; set; }
}
