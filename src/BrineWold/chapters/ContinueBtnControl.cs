using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Chapters;

/// <summary>
/// The title screen's start and continue buttons (one shows at a time). A new game unlocks
/// the first chapter; both go to the story, which resumes at the stored bookmark (0 when new).
/// </summary>
public class ContinueBtnControl : Component
{
    public const string FirstChapter = "Chapter1";

    public GameObject? startButton;
    public GameObject? continueButton;
    public GameControl gameControl = null!;
    public LoadSceneManager? loadSceneManager;
    public bool gamePlayed;
    public SaveptData nextSavePtData = new();

    protected override void Start()
    {
        gamePlayed = gameControl.unLockedSavept.Count > 0;
        startButton?.SetActive(!gamePlayed);
        continueButton?.SetActive(gamePlayed);
    }

    /// <summary>Bound to both buttons (the name is spelled so in the scene bindings).</summary>
    public void OnBtnCliced()
    {
        if (!gamePlayed)
        {
            nextSavePtData.chapter = FirstChapter;
            gameControl.unLockedSavept.Add(FirstChapter);
        }
        SceneChange.FadeTo(this, loadSceneManager, ChapterManager.StoryScene);
    }
}
