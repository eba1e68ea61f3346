using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Chapters;

/// <summary>
/// One ending button. It opens once its ending stage has been cleared (or in tester mode) and
/// replays the story from the ending's bookmark, free of charge.
/// </summary>
public class EndChapterManager : ChapterButton
{
    public int chapterID;
    public AudioManager? audioManager;
    public AudioClip? lockSFX;
    public AudioClip? clickSFX;
    public GameControl gameControl = null!;
    public LoadSceneManager? loadSceneManager;
    public int goToBookmark;
    public string unLockedChapter = "";
    public string chapter = "";
    public string chapterName = "";
    public string chapter_CN = "";
    public string chapterName_CN = "";
    public Label? chapterUI;
    public Label? chapterNameUI;
    public GameObject? lockImg;
    public bool canClick;

    private ChapterButtonView View =>
        new(chapterUI, chapterNameUI, lockImg, GetComponent<Button>(), gameControl.language, chapter, chapterName, chapter_CN, chapterName_CN);

    /// <summary>Open once the ending's stage is cleared; tester mode opens it whatever was cleared.</summary>
    public override void CheckStageClear()
    {
        if (gameControl.isTester)
        {
            View.SetTexts();
            canClick = true;
            return;
        }

        canClick = View.Show(gameControl.stageClear.Contains(unLockedChapter));
    }

    /// <summary>The ending button. Endings cost nothing and leave the replay count alone.</summary>
    public void OnChapterClicked()
    {
        if (!canClick)
        {
            audioManager?.PlayButtonSFX(lockSFX);
            return;
        }

        audioManager?.PlayButtonSFX(clickSFX);
        SceneChange.ToStory(this, loadSceneManager, gameControl, goToBookmark);
    }
}
