using System.Text.Json;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Shell;
using BrineWold.Tests.Cues;
using BrineWold.Tests.Story;
using BrineWold.Tests.Shell;

namespace BrineWold.Tests.Investigation;

/// <summary>
/// The real story scene over a temporary content folder holding one investigation layout file
/// ("Inv_Test") and the assets it names, played up to its game line. The game line's own jump
/// mark is 3; the line after it is 2; 4 is a line only a chosen bookmark reaches.
/// </summary>
internal sealed class SearchHarness : IDisposable
{
    public const string Name = "Inv_Test";
    public const string Objects = "InvestigationItems";
    public const string Items = CueHarness.Items;
    public const string LockedSound = "Sounds/sfx/Locked";
    public const string UnlockedSound = "Sounds/sfx/Unlocked";

    public static readonly string Script = ScriptText.Expand($"""
        bookMark;jumpMark;speakerID;dialogue;mode;investigationLable;fade
        0;-1;0;Before;;;0
        1;3;0;;Inv;{Name};0
        2;-1;0;Next;;;0
        3;-1;0;Own;;;0
        4;-1;0;Chosen;;;0
        """);

    private SearchHarness(CueHarness story) => Story = story;

    public CueHarness Story { get; }

    public InvestigationControl Panel => Story.Panel;

    public GameControl Control => Story.Control;

    public int Bookmark => Story.Runner.currentDialogue.bookMark;

    /// <summary>Levels of the two object sounds, so a test can tell by ear which one played.</summary>
    public const float LockedLevel = 0.2f;
    public const float UnlockedLevel = 0.4f;

    /// <summary>
    /// Writes the layout (an anonymous object or raw text) and the assets, loads the story scene
    /// and opens the game line; <paramref name="open"/> false stops on the line before it.
    /// </summary>
    public static SearchHarness Start(object layout, Action<TempContent>? assets = null, Action<GameControl>? progress = null, bool open = true)
    {
        var story = CueHarness.Start(Script, progress, content =>
        {
            CueHarness.StandardItems(content);
            assets?.Invoke(content);
            var folder = Path.Combine(content.Root, InvestigationBuilder.Folder);
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, Name + ".json"), layout as string ?? JsonSerializer.Serialize(layout));
        }, before: host =>
        {
            // Preloaded before the scene reads the object assets, which resolve their sounds then.
            Tone(host, LockedSound, LockedLevel);
            Tone(host, UnlockedSound, UnlockedLevel);
        });
        var harness = new SearchHarness(story);
        if (open)
            harness.Open();
        return harness;
    }

    private static void Tone(Engine.Hosting.HeadlessHost host, string path, float level) => Tones.Preload(host, path, level);

    /// <summary>Moves from the first line onto the game line and lets the objects start.</summary>
    public void Open()
    {
        Story.Host.StepUntil(() => !Story.Runner.isTyping);
        Story.Advance();
        Story.Host.Step();
    }

    /// <summary>An object of the investigation by name.</summary>
    public GameObject Object(string name) => Story.Find($"Canvas/{Scenes.StoryScene.GamePanelName}/{Name}/{name}");

    /// <summary>Taps the object where the player would: the tap goes to whatever is on top there.</summary>
    public void Tap(string name)
    {
        Story.Host.ResetAudioPeak();
        Story.Host.Tap(Object(name));
    }

    /// <summary>The loudest sound since the last tap (one frame of it is mixed after the tap).</summary>
    public float Heard
    {
        get
        {
            Story.Host.Step();
            return Story.Host.AudioPeak;
        }
    }

    /// <summary>Taps the sentence box until it closes (each sentence: one tap to finish typing, one to go on).</summary>
    public int DismissSentences()
    {
        var taps = 0;
        while (Panel.dialoguePanel!.ActiveSelf && Panel.GameObject.ActiveSelf && taps < 40)
        {
            Panel.OnNextBtnClicked();
            taps++;
        }
        return taps;
    }

    public bool SentencesShown => Panel.dialoguePanel!.ActiveSelf;

    public IReadOnlyList<string>? Sentences => Panel.CurrentSentences;

    public bool GameOpen => Panel.GameObject.ActiveSelf;

    public GameObject GotItemPanel => Story.Inventory.getItemPanel!;

    /// <summary>A NormalInvestigationItems asset under InvestigationItems/.</summary>
    public static Action<TempContent> NormalObject(string name, object fields) => c => c.Asset(Objects + "/" + name, fields);

    /// <summary>One object of a layout, as the file writes it.</summary>
    public static Dictionary<string, object> Obj(string name, string component, string asset, float x = 960f, float y = 600f, params (string Key, object Value)[] more)
    {
        var obj = new Dictionary<string, object>
        {
            ["name"] = name, ["x"] = x, ["y"] = y, ["width"] = 200f, ["height"] = 200f,
            ["component"] = component, ["asset"] = asset,
        };
        foreach (var (key, value) in more)
            obj[key] = value;
        return obj;
    }

    public static object Layout(params Dictionary<string, object>[] objects) => new { objects };

    public static object CountingLayout(int itemsNumNeed, params Dictionary<string, object>[] objects) => new { itemsNumNeed, objects };

    public Button? ButtonOf(string name) => Object(name).GetComponent<Button>();

    public void Dispose() => Story.Dispose();
}
