using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Investigation;

/// <summary>The panel a lost game's game-over timeline brings up: play the game again, or leave.</summary>
public class GameOverPanelControl : Component
{
    /// <summary>Name of the panel's object among the game panel's children; game-over timelines find it by it.</summary>
    public const string ObjectName = "GameOverPanel";

    public const int StorySceneIndex = 3;
    public const int MenuSceneIndex = 2;

    public LoadSceneManager? loadSceneManager;
    public GameControl? gameControl;

    public void OnRplayClicked()
    {
        if (gameControl != null)
            gameControl.replayCount += 1;
        loadSceneManager?.FadeToLevel(StorySceneIndex);
    }

    public void OnMenuClicked()
    {
        if (gameControl != null)
            gameControl.replayCount = 0;
        loadSceneManager?.FadeToLevel(MenuSceneIndex);
    }
}
