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
        FadeTo(StorySceneIndex);
    }

    public void OnMenuClicked()
    {
        if (gameControl != null)
            gameControl.replayCount = 0;
        FadeTo(MenuSceneIndex);
    }

    void FadeTo(int scene)
    {
        // The scene's transitions are laid out after the game panel, so the reference is found
        // on first use when the layout left it empty.
        loadSceneManager ??= FindTransitions();
        if (loadSceneManager != null)
            loadSceneManager.FadeToLevel(scene);
        else
            Runtime.Scenes.LoadScene(scene);
    }

    LoadSceneManager? FindTransitions()
    {
        foreach (var root in GameObject.Scene?.Roots ?? [])
        {
            if (root.GetComponentInChildren<LoadSceneManager>(includeInactive: true) is { } found)
                return found;
        }
        return null;
    }
}
