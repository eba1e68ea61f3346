using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;

namespace BrineWold.Shell;

public partial class GameControl
{
    private const string BackButtonSound = "Sounds/sfx/backbutton";
    private const string MenuClickSound = "Sounds/sfx/Menu Click";
    private const string ConfirmSound = "Sounds/sfx/smashselect";

    protected override void Update()
    {
        // Platforms without a back key never see Escape as one.
        if (!Runtime.Platform.HasBackKey || !Runtime.Input.GetKeyDown(Key.Escape))
            return;
        if (bufferPanel is not null && bufferPanel.ActiveInHierarchy)
            return;
        BackButtonAction();
    }

    /// <summary>
    /// True while a page of <see cref="pagesObj"/> is on screen (the bag, a backlog, the settings,
    /// the shop ...). Auto mode holds the story while one is open: the player is reading something
    /// else and would miss the lines that went by behind it.
    /// </summary>
    public bool HasOpenPage
    {
        get
        {
            foreach (var page in pagesObj)
                if (page is not null && page.ActiveInHierarchy)
                    return true;
            return false;
        }
    }

    /// <summary>
    /// Closes the open page that comes last in <see cref="pagesObj"/>, or, with no page open,
    /// opens <see cref="backButtonLastObj"/> (the quit confirmation on the title and menu).
    /// </summary>
    internal void BackButtonAction()
    {
        isPagesActive = false;
        if (pagesObj is null || pagesObj.Count == 0)
            return;
        foreach (var page in pagesObj)
            if (page is not null && page.ActiveSelf)
                isPagesActive = true;

        if (!isPagesActive)
        {
            PlayButtonSound(MenuClickSound);
            backButtonLastObj?.SetActive(true);
            return;
        }

        PlayButtonSound(BackButtonSound);
        for (var i = pagesObj.Count - 1; i >= 0; i--)
        {
            var page = pagesObj[i];
            if (page is null || !page.ActiveSelf)
                continue;
            page.SetActive(false);
            if (page.Name == "LogPanel_Dialogue")
            {
                logOn?.SetActive(false);
                logOff?.SetActive(true);
            }
            if (page.Name == "LogPanel_Game")
            {
                logOn_Game?.SetActive(false);
                logOff_Game?.SetActive(true);
            }
            break;
        }
    }

    /// <summary>The confirm button of a quit panel. The quit moment stores progress.</summary>
    public void ConfirmQuitClicked()
    {
        PlayButtonSound(ConfirmSound);
        Runtime.Platform.Quit();
    }

    /// <summary>Back and close buttons: closes <paramref name="closeObj"/>.</summary>
    public void OnBackClicked(GameObject? closeObj)
    {
        PlayButtonSound(BackButtonSound);
        closeObj?.SetActive(false);
    }

    /// <summary>Switches the language to "TW" or "CN"; any other value changes nothing.</summary>
    public void OnLanguageUpdate(string? lan)
    {
        if (lan == "TW")
            language = "TW";
        else if (lan == "CN")
            language = "CN";
    }

    private void PlayButtonSound(string path)
    {
        var player = audioManager ?? AudioManager.instance;
        player?.PlayButtonSFX(Runtime.Resources.Load<AudioClip>(path));
    }
}
