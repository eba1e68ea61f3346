using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Chapters;

/// <summary>
/// Scene changes from the chapter buttons: behind the scene's fade when it has a
/// <see cref="LoadSceneManager"/>, otherwise at once, so a screen laid out without transitions
/// still takes the player where the button promised (and where the Jade was paid for).
/// </summary>
internal static class SceneChange
{
    public static void FadeTo(Component owner, LoadSceneManager? loader, int buildIndex)
    {
        if (loader is not null)
            loader.FadeToLevel(buildIndex);
        else
            owner.Runtime.Scenes.LoadScene(buildIndex);
    }

    /// <summary>Starts the story at <paramref name="bookmark"/>: the story scene resumes there when it loads.</summary>
    public static void ToStory(Component owner, LoadSceneManager? loader, GameControl control, int bookmark)
    {
        control.currentBookmark = bookmark;
        FadeTo(owner, loader, ChapterManager.StoryScene);
    }
}
