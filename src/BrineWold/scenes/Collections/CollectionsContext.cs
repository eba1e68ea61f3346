using BrineWold.Collections;
using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;
using BrineWold.Shell;

namespace BrineWold.Scenes.Collections;

/// <summary>
/// What the collections' builders need from the scene they go into: the layer to build on, the
/// scene's controller and audio manager, and the text key table. The menu hub makes one from its
/// <see cref="ShellRig"/>; the story scene from its own fields.
/// </summary>
public sealed record CollectionsContext(GameObject Layer, GameControl Control, AudioManager Audio, TextAsset? LanguageKeys)
    : ILayoutHost
{
    public static CollectionsContext From(ShellRig rig) => new(rig.Pages, rig.Control, rig.Audio, rig.LanguageKeys);

    public EngineRuntime Runtime => Layer.Runtime;

    /// <summary>The achievement table of the shipped story, as a text asset (empty when missing, with one line).</summary>
    public TextAsset AchievementTable()
    {
        var text = Runtime.Resources.LoadContentText(CollectionsArt.AchievementTablePath);
        // A world without a content folder (another area's tests, a tool) has no table to miss.
        if (text is null && Runtime.Resources.ContentRoot is not null)
            Runtime.Log.Error("achievement table \"" + CollectionsArt.AchievementTablePath + "\" is missing; no achievement can be shown or won");
        return new TextAsset(Path.GetFileNameWithoutExtension(CollectionsArt.AchievementTablePath), text ?? "");
    }

    /// <summary>The scene's table reader, made on the controller's own object so it reads before any entry is shown.</summary>
    public AchievementCSVReader EnsureReader()
    {
        var reader = Control.achievementCSVReader ?? Control.GameObject.GetComponent<AchievementCSVReader>();
        if (reader is null)
        {
            reader = Control.GameObject.AddComponent<AchievementCSVReader>();
            reader.achievements = AchievementTable();
        }
        Control.achievementCSVReader = reader;
        return reader;
    }
}
