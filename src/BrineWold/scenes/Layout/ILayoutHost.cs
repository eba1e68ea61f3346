using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Scenes.Layout;

/// <summary>
/// What a screen builder needs to put words and clicks on what it builds: the scene's controller
/// (for the player's language), its audio manager and the text key table. The shell rig, the
/// chapter screens' context and the collections' context all are one, and share the helpers in
/// <see cref="LayoutHost"/>.
/// </summary>
public interface ILayoutHost
{
    EngineRuntime Runtime { get; }
    GameControl Control { get; }
    AudioManager Audio { get; }

    /// <summary>The text key table (key;traditional;simplified).</summary>
    TextAsset? LanguageKeys { get; }
}

/// <summary>Texts from the key table and the menu click, for every <see cref="ILayoutHost"/>.</summary>
public static class LayoutHost
{
    public const string MenuClickSound = "Sounds/sfx/Menu Click";

    /// <summary>A sound from the resources, or null when it is not there (a click then plays nothing).</summary>
    public static AudioClip? Sound(this ILayoutHost host, string path) => host.Runtime.Resources.Load<AudioClip>(path);

    /// <summary>Plays the menu click on the button channel.</summary>
    public static void Click(this ILayoutHost host) => host.Audio.PlayButtonSFX(host.Sound(MenuClickSound));

    /// <summary>Gives a label its text from the key table, in the player's language, when the scene starts.</summary>
    public static Label Translate(this ILayoutHost host, Label label, string key)
    {
        var translate = label.GameObject.AddComponent<TranslateTextControl>();
        translate.languageCSV = host.LanguageKeys;
        translate.gameControl = host.Control;
        translate.keyID = key;
        return label;
    }

    /// <summary>A label whose text comes from the key table.</summary>
    public static Label TranslatedLabel(this ILayoutHost host, GameObject parent, string name, UiRect rect, string key,
        float size = UiTheme.BodySize, TextAlignment alignment = TextAlignment.Center, Color? color = null) =>
        host.Translate(UiKit.Label(parent, name, rect, "", size, alignment, color), key);

    /// <summary>A themed button with a caption from the key table.</summary>
    public static Button TranslatedButton(this ILayoutHost host, GameObject parent, string name, UiRect rect, string key, Action onClick,
        Color? fill = null, float textSize = UiTheme.ButtonSize)
    {
        var button = UiKit.Button(parent, name, rect, "", fill: fill, textSize: textSize);
        host.Translate(UiKit.Caption(button), key);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
