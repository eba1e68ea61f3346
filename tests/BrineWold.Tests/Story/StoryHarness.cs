using BrineWold.Engine.Animation;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Scenes;
using BrineWold.Shell;
using BrineWold.Story;

namespace BrineWold.Tests.Story;

/// <summary>
/// The real story scene on the headless host, playing a fixture script. Pictures named by the
/// fixture are tiny generated sprites; a name listed in <see cref="MissingPictures"/> has none.
/// </summary>
internal sealed class StoryHarness
{
    /// <summary>A stage with three characters, effect images (two share a name) and three timelines.</summary>
    public const string FixtureStage = """
        {
          "characters": [
            { "id": 3, "name": "Mei" },
            { "id": 5, "name": "Su" },
            { "id": 9, "name": "Lin" }
          ],
          "effectImages": [
            { "name": "Fog", "color": "#FFFFFF80" },
            { "name": "Fog", "y": 200, "height": 400 },
            { "name": "Rain" }
          ],
          "timelines": [
            { "name": "Trailer", "duration": 3, "advancesStory": true,
              "images": [ { "name": "Card", "color": "#000000" } ],
              "keys": [ { "target": "Card", "property": "Alpha", "time": 0, "value": 1 } ] },
            { "name": "FogRoll", "duration": 2, "advancesStory": true },
            { "name": "Shake", "duration": 1,
              "keys": [ { "target": "bg", "property": "PositionX", "time": 0, "value": 0 },
                        { "target": "bg", "property": "PositionX", "time": 1, "value": 40 },
                        { "target": "bg", "property": "Scale", "time": 1, "value": 1.2 } ] }
          ]
        }
        """;

    public static readonly string[] SpriteNames =
    [
        "Lin_Body_Default", "Lin_Body_YinCloth", "Lin_Body_BettyCloth", "Lin_Head_Default", "Lin_Head_Bun",
        "Lin_Head_LongHair", "Lin_Expression_Default", "Lin_Expression_NotSmile", "Lin_Expression_Mask", "Mei_Body", "Mei_Head", "Mei_Smile", "Mei_Sad", "Su_Body", "Su_Head", "Su_Calm",
    ];

    private StoryHarness(HeadlessHost host, string tw, string? cn, string stage, IReadOnlySet<string> missing)
    {
        Host = host;
        Missing = missing;
        host.Register(StoryScene.BuildIndex, new StoryScene
        {
            Scripts = _ => (new TextAsset(StoryScene.ScriptTW, tw), cn is null ? null : new TextAsset(StoryScene.ScriptCN, cn)),
            StageJson = _ => stage,
        });
    }

    public HeadlessHost Host { get; }

    public IReadOnlySet<string> Missing { get; }

    public DialogueManager Runner { get; private set; } = null!;

    public GameControl Control { get; private set; } = null!;

    /// <summary>
    /// Loads the story scene on a fresh host. <paramref name="progress"/> changes the loaded
    /// progress before the runner starts; nothing is stepped after the first frame.
    /// </summary>
    public static StoryHarness Start(string script, Action<GameControl>? progress = null, string? cn = null, string stage = FixtureStage, params string[] missingPictures)
    {
        var harness = new StoryHarness(new HeadlessHost(), script, cn, stage, new HashSet<string>(missingPictures));
        harness.ProvidePictures(PicturePaths(script).Concat(cn is null ? [] : PicturePaths(cn)));
        harness.Load(progress);
        return harness;
    }

    /// <summary>Reloads the story scene; progress goes through the store as in the game.</summary>
    public void Load(Action<GameControl>? progress = null)
    {
        Host.LoadScene(StoryScene.BuildIndex);
        Control = Find<GameControl>("GameControl");
        Runner = Find<DialogueManager>("Canvas/Systems/DialogueManager");
        var characters = Runner.characterManager;
        characters.bodySprites = [.. SpriteNames.Where(n => n.Contains("Body")).Select(Sprite)];
        characters.headSprites = [.. SpriteNames.Where(n => n.Contains("Head")).Select(Sprite)];
        characters.expressionSprites = [.. SpriteNames.Where(n => !n.Contains("Body") && !n.Contains("Head")).Select(Sprite)];
        progress?.Invoke(Control);
        Host.Step();

        // The scene's first second swallows touches (the shell's buffer after a scene change);
        // the story's own tests tap from the first frame.
        Find("Transition/BufferPanel").SetActive(false);
    }

    /// <summary>Sprites for every path the script could name, except the missing ones.</summary>
    public void ProvidePictures(IEnumerable<string> paths)
    {
        foreach (string path in paths)
        {
            if (!Missing.Contains(path))
            {
                Host.Runtime.Resources.Preload(path, Sprite(path[(path.LastIndexOf('/') + 1)..]));
            }
        }
    }

    private static IEnumerable<string> PicturePaths(string script)
    {
        List<Dialogue> lines;
        try
        {
            lines = StoryScriptParser.Parse(script, "fixture");
        }
        catch (StoryScriptFormatException)
        {
            yield break; // the scene reports it
        }

        foreach (var line in lines)
        {
            if (line.bgImg.Trim().Length > 0) yield return ("Backgrounds/" + line.bgImg).Trim();
            if (line.cgFile.Trim().Length > 0) yield return ("CG/" + line.cgFile).Trim();
            if (line.propName.Trim().Length > 0) yield return "SmallProps/" + line.propName.Trim();
        }
    }

    /// <summary>A voice clip of this many seconds, to put on the voice channel.</summary>
    public static AudioClip Clip(string name, float seconds) =>
        new(name, 48000, 1, new float[(int)(48000 * seconds)]);

    /// <summary>
    /// Error lines of the run, without the shell's notes that this host has no content folder
    /// (no settings file, no key tables).
    /// </summary>
    public IEnumerable<string> Errors => Host.Log.ErrorMessages.Where(e =>
        !e.Contains("settings.json", StringComparison.Ordinal) && !e.StartsWith("key table ", StringComparison.Ordinal));

    public T Find<T>(string path) where T : class =>
        Host.Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at {path}");

    public GameObject Find(string path) => Host.Find(path);

    /// <summary>A tap in the middle of the screen, where the continue button is.</summary>
    public void TapScreen() => Host.Tap(960f, 600f);

    public void Choose(int box) => Host.Tap(Runner.ChoiceBox(box).Box);

    /// <summary>Steps until the line is fully shown and the fade has let go of the continue button.</summary>
    public void Settle()
    {
        Host.StepUntil(() => !Runner.isTyping && !Runner.isAwaitingFade, 60 * 120);
        Host.StepUntil(() => Runner.continueButton.Enabled, 150);
        Host.Step();
    }

    public static Sprite Sprite(string name) => new(name, new Texture2D(name, 2, 2));

    public string? AnimatorState(string characterName) =>
        Find("Canvas/Stage/Characters/" + characterName).GetComponent<Animator>()!.CurrentStateName;

    public IEnumerable<string> ActiveEffects() =>
        Runner.imgEffectControl.effectImg.Where(e => e.ActiveSelf).Select(e => e.Name);

    public IEnumerable<TimelinePlayer> ActiveTimelines() =>
        Runner.imgEffectControl.timlineEffect.Where(t => t.GameObject.ActiveSelf);
}
