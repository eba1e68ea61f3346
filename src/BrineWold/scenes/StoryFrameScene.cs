using BrineWold.Engine.Core;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes;

/// <summary>
/// Build index 3 until the story scene is laid out: an empty frame with the shell, the
/// settings (whose menu button leads back) and a line that the story is on its way.
/// </summary>
public sealed class StoryFrameScene : ISceneDefinition
{
    public const int BuildIndex = 3;

    public string Name => "Story";

    public void Build(Scene scene)
    {
        var rig = ShellRig.Build(scene);
        rig.Background("Backgrounds/Pier_Fog");
        UiKit.Image(rig.Canvas, "Shade", UiRect.FullScreen, new Engine.UI.Color(0f, 0f, 0f, 0.45f));
        rig.TranslatedLabel(rig.Canvas, "Placeholder", new UiRect(0, 0, 1400, 80), "story_placeholder", UiTheme.HeadingSize - 8);

        var settings = SettingsPanel.Build(rig);
        settings.AddOpenButton(rig.Canvas, new UiRect(820, 480, 200, 76));
        rig.Control.backButtonLastObj = settings.Panel;
    }
}
