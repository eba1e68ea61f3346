using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;
using BrineWold.Shell;
using BrineWold.Story;

namespace BrineWold.Scenes;

/// <summary>
/// The story scene (build index 3): the stage, the dialogue box and its buttons, the backlog,
/// the choice boxes, the fade and the cut-scene skip button, with the story runner wired to all
/// of them. Layers that belong to other parts of the game (inventory, game panel, chapter
/// cards, Jade, settings) are added by the hooks below, in StoryScene.&lt;Area&gt;.cs, at the
/// depth their call has in <see cref="Build"/>: what is built later is drawn over what is built
/// earlier.
/// </summary>
public sealed partial class StoryScene : ISceneDefinition
{
    public const int BuildIndex = 3;

    public const string ScriptTW = "BrineWoldDialogue_OutputTW";
    public const string ScriptCN = "BrineWoldDialogue_OutputCN";

    private const string ButtonSpritePath = "UI/Button_Normal";
    private const string ChoiceBoxSpritePath = "UI/ChoiceBox_Normal";
    private const string DialogueBoxSpritePath = "UI/DialogueBox";
    private const string NameTagSpritePath = "UI/NameTag";
    private const string InlineSpriteSetPath = "UI/InlineSprites";
    private static readonly Color TextColor = new(0.93f, 0.91f, 0.86f);
    private static readonly Color ButtonColor = new(0.16f, 0.19f, 0.2f, 0.92f);

    // Everything below is set afresh by each Build, for the hooks to use.
    private Scene scene = null!;
    private EngineRuntime runtime = null!;
    private ShellRig rig = null!;
    private SettingsPanel settings = null!;
    private TextAsset? languageKeys;
    private GameObject canvas = null!;
    private GameObject systems = null!;
    private GameControl gameControl = null!;
    private AudioManager audioManager = null!;
    private DialogueManager runner = null!;
    private GameObject stage = null!;
    private GameObject storyButtons = null!;

    public string Name => "Story";

    /// <summary>
    /// Where the two story scripts come from; the packaged tables under content/CSV unless a
    /// test or a content author's tool hands in others.
    /// </summary>
    public Func<EngineRuntime, (TextAsset? TW, TextAsset? CN)>? Scripts { get; init; }

    /// <summary>The stage definition's text; content/Stage/stage.json unless given.</summary>
    public Func<EngineRuntime, string?>? StageJson { get; init; }

    public void Build(Scene target)
    {
        scene = target;
        runtime = target.Runtime;

        // Progress, audio, the screen, the pages the back key closes and the scene transitions.
        rig = ShellRig.Build(target);
        languageKeys = rig.LanguageKeys;
        canvas = rig.Canvas;
        gameControl = rig.Control;
        audioManager = rig.Audio;

        BuildSystems();
        BuildStage();
        BuildStageExtras();
        BuildContinueButton();
        BuildDialogueBox();
        BuildStoryButtons();
        BuildChoicePanel();
        BuildGamePanel();
        BuildInventoryLayer();
        BuildBacklog();
        BuildCueLayer();
        BuildChapterPanels();
        BuildCurrency();
        ConnectChapterPanels();
        BuildSkipButton();
        BuildFade();
        BuildShellOverlays();
        BuildDevTools();
    }

    // Hooks for the other areas of the story scene, each filled in its own file.

    /// <summary>Objects that stand on the stage for the cues (the hidden jade necklace).</summary>
    partial void BuildStageExtras();

    /// <summary>The game panel with its sentence box, backlog, blocker, skip button and game-over panel.</summary>
    partial void BuildGamePanel();

    /// <summary>The inventory screen (behind the inventory button) and the got-item panel.</summary>
    partial void BuildInventoryLayer();

    /// <summary>The investigation banner, the review prompt and the dialogue-box shake.</summary>
    partial void BuildCueLayer();

    /// <summary>The chapter card, the stage-clear and ending panels, the next-chapter button and the pay panel.</summary>
    partial void BuildChapterPanels();

    /// <summary>The Jade amount on the currency button and the shop panel.</summary>
    partial void BuildCurrency();

    /// <summary>Hands the Jade label and the shop, built after the clear panels, to the panels' buttons.</summary>
    partial void ConnectChapterPanels();

    /// <summary>Anything more of the shell over the story (the settings panel is built with the corner buttons).</summary>
    partial void BuildShellOverlays();

    /// <summary>The story runner and its reader (progress and audio come from the shell).</summary>
    private void BuildSystems()
    {
        systems = canvas.AddChild("Systems");

        var story = systems.AddChild("DialogueManager");
        runner = story.AddComponent<DialogueManager>();
        runner.gameControl = gameControl;
        runner.audioManager = audioManager;

        var reader = story.AddComponent<CSVReader>();
        reader.gameControl = gameControl;
        (reader.csvData_TW, reader.csvData_CN) = Scripts is { } scripts
            ? scripts(runtime)
            : (LoadText("CSV/" + ScriptTW + ".txt", ScriptTW), LoadText("CSV/" + ScriptCN + ".txt", ScriptCN));
        runner.csvReader = reader;

        var keys = story.AddComponent<ContinueKeys>();
        keys.dialogueManager = runner;
    }

    private TextAsset? LoadText(string contentPath, string name) =>
        runtime.Resources.LoadContentText(contentPath) is { } text ? new TextAsset(name, text) : null;
}
