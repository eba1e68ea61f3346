using BrineWold.Engine.Core;
using BrineWold.Scenes;
using BrineWold.Shell;

namespace BrineWold;

/// <summary>
/// The one place where the game hands its scenes to a host (the window or a test host):
/// 0 the opening card, 1 the title, 2 the menu hub, 3 the story, 4 the content tool screen.
/// </summary>
public static class GameSetup
{
    /// <summary>The scene the game opens with.</summary>
    public const int FirstScene = TitleCardScene.BuildIndex;

    /// <summary>
    /// Registers every scene by build index and returns the index the game opens with: the
    /// content tool screen when the launch asked for the tools, else <see cref="FirstScene"/>.
    /// </summary>
    public static int Register(EngineRuntime runtime, GameLaunchOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Collections.SponsorClipService.Attach(runtime);
        var scenes = runtime.Scenes;
        scenes.Register(TitleCardScene.BuildIndex, new TitleCardScene());
        scenes.Register(TitleScene.BuildIndex, new TitleScene());
        scenes.Register(MenuScene.BuildIndex, new MenuScene());
        scenes.Register(StoryScene.BuildIndex, new StoryScene());
        scenes.Register(ContentCheckScene.BuildIndex, new ContentCheckScene());

        if (options?.Language is "TW" or "CN")
            ForceLanguageOnce(runtime, options.Language);
        return options?.Tools == true ? ContentCheckScene.BuildIndex : FirstScene;
    }

    // A language given at launch wins over the saved one: it goes into the first scene's
    // controller before any label reads it, and is stored with the progress from then on.
    private static void ForceLanguageOnce(EngineRuntime runtime, string language)
    {
        void Apply(Scene scene)
        {
            runtime.Scenes.SceneLoaded -= Apply;
            GameControl.instance?.OnLanguageUpdate(language);
        }
        runtime.Scenes.SceneLoaded += Apply;
    }
}
