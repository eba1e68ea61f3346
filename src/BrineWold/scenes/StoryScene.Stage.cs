using System.Numerics;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Story;

namespace BrineWold.Scenes;

// The stage: background, characters, CG, effect images, prop and effect timelines, plus the
// fade and the cut-scene skip button over everything.
public sealed partial class StoryScene
{
    /// <summary>Seconds a character takes to fade in or out.</summary>
    private const float CharacterFadeSeconds = 0.4f;

    /// <summary>Seconds the prop takes to slide in or out.</summary>
    private const float PropSlideSeconds = 0.5f;

    private const float PropShownX = 1480f;
    private const float PropHiddenX = 2400f;

    private void BuildStage()
    {
        var definition = StageDefinition.Read(StageJson is { } read ? read(runtime) : runtime.Resources.LoadContentText(StageDefinition.ContentPath), out var problem);
        if (problem is not null)
        {
            runtime.Log.Error(problem);
        }

        stage = FullScreen(canvas, "Stage");
        stage.AddComponent<RectMask>().ClipsTouches = false;
        AddImage(stage, null, Color.Black, catchesTouches: false);

        // Square, so timelines can pan and zoom it; the mask crops it to the screen.
        var background = Node(stage, "BG", 960f, 540f, DialogueManager.BackgroundSize.X, DialogueManager.BackgroundSize.Y);
        runner.bg = AddPictureLayer(background, preserveAspect: false);

        BuildCharacters(definition);

        runner.cgPanel = FullScreen(stage, "CGPanel");
        AddImage(runner.cgPanel, null, Color.Black, catchesTouches: false);
        runner.cgImg = AddPictureLayer(FullScreen(runner.cgPanel, "CG"), preserveAspect: true);
        runner.cgPanel.SetActive(false);

        var effects = systems.AddChild("ImgEffectControl").AddComponent<ImgEffectControl>();
        effects.dialogueManager = runner;
        runner.imgEffectControl = effects;

        var effectLayer = FullScreen(stage, "EffectImages");
        foreach (var image in definition.effectImages)
        {
            var go = PlaceImage(effectLayer, image);
            go.SetActive(false);
            effects.effectImg.Add(go);
        }

        BuildProp();
        BuildTimelines(definition, effects);
    }

    private void BuildCharacters(StageDefinition definition)
    {
        var layer = FullScreen(stage, "Characters");
        var manager = layer.AddComponent<CharacterManager>();
        manager.gameControl = gameControl;
        manager.bodySprites = [.. runtime.Resources.LoadAll<Sprite>("Characters/Body")];
        manager.headSprites = [.. runtime.Resources.LoadAll<Sprite>("Characters/Head")];
        manager.expressionSprites = [.. runtime.Resources.LoadAll<Sprite>("Characters/Expression")];
        runner.characterManager = manager;

        var fades = CharacterFades();
        var objects = new List<GameObject>();
        foreach (var entry in definition.characters)
        {
            float height = entry.height;
            var go = Node(layer, string.IsNullOrEmpty(entry.name) ? "Character" + entry.id : entry.name, 960f + entry.x, height / 2f, entry.width, height);
            var group = go.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            group.BlocksRaycasts = false;

            var character = go.AddComponent<Character>();
            character.id = entry.id;
            character.body = Layer(go, "Body", entry);
            character.head = Layer(go, "Head", entry);
            character.expression = Layer(go, "Expression", entry);
            character.m_Animator = go.AddComponent<Animator>();
            character.m_Animator.Controller = fades;
            objects.Add(go);
        }

        manager.characters = [.. objects];
    }

    private static Image Layer(GameObject character, string name, StageCharacter entry)
    {
        var go = Node(character, name, character.Transform.Position.X, character.Transform.Position.Y, entry.width, entry.height);
        return AddPictureLayer(go, preserveAspect: true);
    }

    /// <summary>
    /// Hidden until "FadeIn"; "FadeOut" takes a shown character away. A trigger that meets a
    /// character already in that state waits; the runner resets the opposite trigger each time.
    /// </summary>
    private static AnimatorController CharacterFades()
    {
        var controller = new AnimatorController("CharacterFade");
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden", 0f).Key("", AnimatedProperty.Alpha, 0f, 0f));
        var fadeIn = controller.AddState("FadeIn", new AnimationClip("FadeIn", CharacterFadeSeconds)
            .Key("", AnimatedProperty.Alpha, 0f, 0f).Key("", AnimatedProperty.Alpha, CharacterFadeSeconds, 1f));
        var fadeOut = controller.AddState("FadeOut", new AnimationClip("FadeOut", CharacterFadeSeconds)
            .Key("", AnimatedProperty.Alpha, 0f, 1f).Key("", AnimatedProperty.Alpha, CharacterFadeSeconds, 0f));
        controller.AddTransition(hidden, fadeIn, "FadeIn");
        controller.AddTransition(fadeOut, fadeIn, "FadeIn");
        controller.AddTransition(fadeIn, fadeOut, "FadeOut");
        return controller;
    }

    private void BuildProp()
    {
        var prop = Node(stage, "Prop", PropHiddenX, 640f, 520f, 520f);
        runner.propImg = AddPictureLayer(prop, preserveAspect: true);

        float shown = PropShownX - 960f;
        float hidden = PropHiddenX - 960f;
        var controller = new AnimatorController("Prop");
        var idle = controller.AddState("Hidden", new AnimationClip("Hidden", 0f).Key("", AnimatedProperty.PositionX, 0f, hidden));
        var slideIn = controller.AddState("In", new AnimationClip("In", PropSlideSeconds)
            .Key("", AnimatedProperty.PositionX, 0f, hidden).Key("", AnimatedProperty.PositionX, PropSlideSeconds, shown));
        var slideOut = controller.AddState("Out", new AnimationClip("Out", PropSlideSeconds)
            .Key("", AnimatedProperty.PositionX, 0f, shown).Key("", AnimatedProperty.PositionX, PropSlideSeconds, hidden));
        controller.AddTransition(idle, slideIn, "In");
        controller.AddTransition(slideOut, slideIn, "In");
        controller.AddTransition(slideIn, slideOut, "Out");
        controller.AddTransition(slideIn, slideIn, "In");

        // An "Out" that finds the prop already away (a resume between its "In" and "Out" lines)
        // is used up here; left waiting, it would pull the next prop out as soon as it slid in.
        controller.AddTransition(idle, idle, "Out");
        controller.AddTransition(slideOut, idle, "Out");
        runner.propAnim = prop.AddComponent<Animator>();
        runner.propAnim.Controller = controller;
    }

    private void BuildTimelines(StageDefinition definition, ImgEffectControl effects)
    {
        var layer = FullScreen(stage, "Timelines");
        foreach (var entry in definition.timelines)
        {
            var go = FullScreen(layer, entry.name);
            foreach (var image in entry.images)
            {
                PlaceImage(go, image);
            }

            var timeline = new Timeline(entry.name, entry.duration);
            foreach (var key in entry.keys)
            {
                if (!Enum.TryParse<AnimatedProperty>(key.property, ignoreCase: false, out var property))
                {
                    runtime.Log.Error($"{StageDefinition.ContentPath}: timeline {entry.name} has an unknown property \"{key.property}\"; key skipped.");
                    continue;
                }

                if (key.target == "bg")
                {
                    timeline.Key(runner.bg.GameObject, property, key.time, key.value);
                }
                else
                {
                    timeline.Key(key.target, property, key.time, key.value);
                }
            }

            var player = go.AddComponent<TimelinePlayer>();
            player.Timeline = timeline;
            if (entry.advancesStory)
            {
                // The event at the timeline's end: the story goes on by itself.
                player.ReachedEnd += _ => effects.EndAnimation();
            }

            effects.timlineEffect.Add(player);
            go.SetActive(false);
        }
    }

    private GameObject PlaceImage(GameObject parent, StageImage image)
    {
        var go = Node(parent, image.name, image.x, image.y, image.width, image.height);
        var color = Color.White;
        if (!string.IsNullOrEmpty(image.color) && !Color.TryParse(image.color, out color))
        {
            runtime.Log.Error($"{StageDefinition.ContentPath}: image {image.name} has an unreadable colour \"{image.color}\".");
            color = Color.White;
        }

        var picture = AddImage(go, string.IsNullOrEmpty(image.sprite) ? null : LoadSprite(image.sprite), color, catchesTouches: false);
        picture.PreserveAspect = false;
        return go;
    }

    private void BuildSkipButton()
    {
        // Under the corner buttons, not on them: a cut-scene may play with the dialogue box shown.
        runner.skipVideoButton = MakeButton(canvas, "SkipVideoButton", 1800f, 915f, 200f, 80f, "story_skip", runner.OnButtonClick);
        runner.skipVideoButton.SetActive(false);
    }

    /// <summary>
    /// Black over everything for two seconds: in over the first (the picture changes at its
    /// darkest), out over the second. It catches no touches; the runner holds the continue
    /// button off meanwhile.
    /// </summary>
    private void BuildFade()
    {
        var fade = FullScreen(canvas, "Fade");
        AddImage(fade, null, Color.Black.WithAlpha(0f), catchesTouches: false);
        var player = fade.AddComponent<TimelinePlayer>();
        player.Timeline = new Timeline("ScreenFade", 2f)
            .Key("", AnimatedProperty.Alpha, 0f, 0f)
            .Key("", AnimatedProperty.Alpha, 1f, 1f)
            .Key("", AnimatedProperty.Alpha, 2f, 0f);
        runner.fadeAnim = player;
    }
}
