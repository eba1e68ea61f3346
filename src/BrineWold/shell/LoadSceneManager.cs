using System.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Shell;

/// <summary>
/// Every change of scene goes through here: the fade animation runs, the buffer panel blocks
/// touches, and the next scene loads behind the loading screen or directly. The fade clips end
/// with events that call <see cref="OnFadeComplete"/> or <see cref="OnFadeCompleteWithoutLoadingScreen"/>.
/// </summary>
public class LoadSceneManager : Component
{
    public const string FadeOutTrigger = "FadeOut";
    public const string FadeOutNoScreenTrigger = "FadeOutNoScreen";
    public const string LoadTrigger = "Load";

    /// <summary>How long touches stay blocked after a scene starts.</summary>
    public const float BufferSeconds = 1f;

    public GameObject? LoadingScreen;
    internal GameObject? bufferPannel;
    public Animator? animator;
    private int levelToLoad;
    public List<Texture2D> renderTexList = new();

    /// <summary>The build index the running fade will load.</summary>
    internal int LevelToLoad => levelToLoad;

    protected override void Start()
    {
        foreach (var texture in renderTexList)
            RenderTextures.Release(texture);
        StartRoutine(BufferOff());
    }

    /// <summary>Fades out and loads <paramref name="levelIndex"/> behind the loading screen.</summary>
    public void FadeToLevel(int levelIndex)
    {
        levelToLoad = levelIndex;
        animator?.SetTrigger(FadeOutTrigger);
        bufferPannel?.SetActive(true);
    }

    /// <summary>Fades out and loads <paramref name="levelIndex"/> at once, with no loading screen.</summary>
    public void FadeToLevelWithoutLoadingScreen(int levelIndex)
    {
        levelToLoad = levelIndex;
        animator?.SetTrigger(FadeOutNoScreenTrigger);
        bufferPannel?.SetActive(true);
    }

    /// <summary>Reloads the active scene behind a fade (the language buttons use it).</summary>
    public void GetCurrentSceneThenFade()
    {
        if (Runtime.Scenes.ActiveScene is { } active)
            FadeToLevel(active.BuildIndex);
    }

    /// <summary>The "FadeOut" clip's closing event.</summary>
    public void OnFadeComplete() => StartRoutine(LoadSceneAsync(levelToLoad));

    /// <summary>The "FadeOutNoScreen" clip's closing event.</summary>
    public void OnFadeCompleteWithoutLoadingScreen() => Runtime.Scenes.LoadScene(levelToLoad);

    private IEnumerator LoadSceneAsync(int sceneIndex)
    {
        Runtime.Scenes.LoadSceneAsync(sceneIndex);
        LoadingScreen?.SetActive(true);
        animator?.SetTrigger(LoadTrigger);
        yield return null;
    }

    private IEnumerator BufferOff()
    {
        bufferPannel?.SetActive(true);
        yield return new WaitForSeconds(BufferSeconds);
        bufferPannel?.SetActive(false);
    }
}
