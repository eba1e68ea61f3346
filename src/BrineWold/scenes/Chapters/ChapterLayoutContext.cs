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
    : ILayoutHost
{
    public const string LockSound = "Sounds/sfx/Locked";
    public const string ChapterClickSound = "Sounds/sfx/smashselect";

    public static ChapterLayoutContext From(ShellRig rig) => new(rig.Pages, rig.Control, rig.Audio, rig.LanguageKeys);

    public EngineRuntime Runtime => Layer.Runtime;

    /// <summary>"10 玉": the price of a locked chapter, as a small brass tag.</summary>
    public GameObject PriceTag(GameObject parent, string name, UiRect rect)
    {
        var tag = UiKit.Image(parent, name, rect, UiTheme.Danger).GameObject;
        UiKit.Label(tag, "Amount", new UiRect(-rect.Width / 4 - 4, 0, rect.Width / 2, rect.Height),
            BrineWold.Chapters.ChapterManager.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.SmallSize, TextAlignment.Right, UiTheme.Brass);
        this.TranslatedLabel(tag, "Unit", new UiRect(rect.Width / 4 + 4, 0, rect.Width / 2, rect.Height), "story_jade", UiTheme.SmallSize,
            TextAlignment.Left, UiTheme.Brass);
        return tag;
    }
}
