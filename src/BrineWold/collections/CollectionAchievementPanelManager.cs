using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Collections;

/// <summary>
/// The collection screen's two tabs, the CG collection and the achievements. The screen opens
/// on the CG collection every time it is shown, at its first page; each tab opens at its first
/// page too, so a player never lands in the middle of a list they left earlier.
/// </summary>
public class CollectionAchievementPanelManager : Component
{
    /// <summary>Name of the CG collection's first page.</summary>
    public const string FirstCgPage = "Page1Panel";

    /// <summary>Name of the achievement tab's first page.</summary>
    public const string FirstAchievementPage = "Page1";

    public GameControl? gameControl;
    public AudioManager? audioManager;
    public AudioClip? clcikSfx;
    public Image? collectionBtn;
    public Image? achievementBtn;
    public Sprite? collectionOn;
    public Sprite? collectionOff;
    public Sprite? collectionOnCN;
    public Sprite? collectionOffCN;
    public Sprite? achievementOn;
    public Sprite? achievementOff;
    public GameObject? collectionPanel;
    public GameObject? achievementPanel;
    public List<GameObject> cgPages = new();
    public List<GameObject> achievementPages = new();

    private bool IsTraditional => (gameControl ?? GameControl.instance)?.language == "TW";

    protected override void OnEnable() => OpenCollectionPanel();

    public void OnCollectionBtnClicked()
    {
        audioManager?.PlayButtonSFX(clcikSfx);
        OpenCollectionPanel();
    }

    public void OnAchievementBtnClicked()
    {
        audioManager?.PlayButtonSFX(clcikSfx);
        OpenAchievementPanel();
    }

    public void OpenCollectionPanel()
    {
        ShowOnly(cgPages, FirstCgPage);
        collectionPanel?.SetActive(true);
        achievementPanel?.SetActive(false);
        if (collectionBtn is not null)
            collectionBtn.Sprite = IsTraditional ? collectionOn : collectionOnCN;
        if (achievementBtn is not null)
            achievementBtn.Sprite = achievementOff;
    }

    public void OpenAchievementPanel()
    {
        ShowOnly(achievementPages, FirstAchievementPage);
        collectionPanel?.SetActive(false);
        achievementPanel?.SetActive(true);
        if (collectionBtn is not null)
            collectionBtn.Sprite = IsTraditional ? collectionOff : collectionOffCN;
        if (achievementBtn is not null)
            achievementBtn.Sprite = achievementOn;
    }

    private static void ShowOnly(List<GameObject> pages, string name)
    {
        foreach (var page in pages)
            page?.SetActive(page.Name == name);
    }
}
