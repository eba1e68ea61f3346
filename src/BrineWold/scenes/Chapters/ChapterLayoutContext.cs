using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;
using BrineWold.Shell;

namespace BrineWold.Scenes.Chapters;

/// <summary>
/// What the chapter screens' builders need from the scene they go into: the layer to build on,
/// the scene's controller and audio manager, and the text key table. The title and the menu hub
/// make one from their <see cref="ShellRig"/>; the story scene from its own fields.
/// </summary>
public sealed record ChapterLayoutContext(GameObject Layer, GameControl Control, AudioManager Audio, TextAsset? LanguageKeys)
{
    public const string MenuClickSound = "Sounds/sfx/Menu Click";
    public const string LockSound = "Sounds/sfx/Locked";
    public const string ChapterClickSound = "Sounds/sfx/smashselect";

    public static ChapterLayoutContext From(ShellRig rig) => new(rig.Pages, rig.Control, rig.Audio, rig.LanguageKeys);

    public EngineRuntime Runtime => Layer.Runtime;

    public AudioClip? Sound(string path) => Runtime.Resources.Load<AudioClip>(path);

    /// <summary>Plays the menu click on the button channel.</summary>
    public void Click() => Audio.PlayButtonSFX(Sound(MenuClickSound));

    /// <summary>Gives a label its text from the key table in the player's language when the scene starts.</summary>
    public Label Translate(Label label, string key)
    {
        var translate = label.GameObject.AddComponent<TranslateTextControl>();
        translate.languageCSV = LanguageKeys;
        translate.gameControl = Control;
        translate.keyID = key;
        return label;
    }

    public Label TranslatedLabel(GameObject parent, string name, UiRect rect, string key, float size = UiTheme.BodySize,
        TextAlignment alignment = TextAlignment.Center, Color? color = null) =>
        Translate(UiKit.Label(parent, name, rect, "", size, alignment, color), key);

    /// <summary>A themed button with a caption from the key table.</summary>
    public Button TranslatedButton(GameObject parent, string name, UiRect rect, string key, Action onClick,
        Color? fill = null, float textSize = UiTheme.ButtonSize)
    {
        var button = UiKit.Button(parent, name, rect, "", fill: fill, textSize: textSize);
        Translate(UiKit.Caption(button), key);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>"10 玉": the price of a locked chapter, as a small brass tag.</summary>
    public GameObject PriceTag(GameObject parent, string name, UiRect rect)
    {
        var tag = UiKit.Image(parent, name, rect, UiTheme.Danger).GameObject;
        UiKit.Label(tag, "Amount", new UiRect(-rect.Width / 4 - 4, 0, rect.Width / 2, rect.Height),
            BrineWold.Chapters.ChapterManager.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.SmallSize, TextAlignment.Right, UiTheme.Brass);
        TranslatedLabel(tag, "Unit", new UiRect(rect.Width / 4 + 4, 0, rect.Width / 2, rect.Height), "story_jade", UiTheme.SmallSize,
            TextAlignment.Left, UiTheme.Brass);
        return tag;
    }
}
