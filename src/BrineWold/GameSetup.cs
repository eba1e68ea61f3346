using BrineWold.Engine.Core;
using BrineWold.Scenes;

namespace BrineWold;

/// <summary>
/// The one place where the game hands its scenes to a host (the window or a test host). Until the real
/// scenes are laid out, the placeholder opens the game.
/// </summary>
public static class GameSetup
{
    /// <summary>Registers every scene by build index and returns the index the game opens with.</summary>
    public static int Register(EngineRuntime runtime, GameLaunchOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(PlaceholderScene.BuildIndex, new PlaceholderScene());
        runtime.Scenes.Register(StoryScene.BuildIndex, new StoryScene());
        return PlaceholderScene.BuildIndex;
    }
}
