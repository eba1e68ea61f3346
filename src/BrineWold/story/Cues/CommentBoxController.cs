using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Story.Cues;

/// <summary>
/// The store-review prompt: one button sends the player to the game's store page, the two
/// decline buttons step through the prompt's second box.
/// </summary>
public class CommentBoxController : Component
{
    public AudioManager? audioManager;
    public AudioClip? clickSfx;
    public AudioClip? backSfx;
    public GameObject? commentBox1;

    /// <summary>Where the build's settings keep the address of the game's store page.</summary>
    public const string StorePageSetting = "storeLinks.review";

    /// <summary>The game's store page; when left empty it is read from the build's settings on the first use.</summary>
    public string storePageUrl = "";

    public void OnCommentBtnClicked()
    {
        PlayButton(clickSfx);
        if (string.IsNullOrWhiteSpace(storePageUrl))
            storePageUrl = GameSettings.For(Runtime).GetString(StorePageSetting);
        // The platform itself refuses anything but an absolute web address (and logs why).
        if (string.IsNullOrWhiteSpace(storePageUrl))
            Runtime.Log.Info("CommentBoxController: no store page address is set");
        else
            Runtime.Platform.OpenUrl(storePageUrl.Trim());
        commentBox1?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void OnFirstNoClicked()
    {
        PlayButton(backSfx);
        commentBox1?.SetActive(false);
    }

    public void OnSecondNoClicked()
    {
        PlayButton(backSfx);
        commentBox1?.SetActive(true);
        GameObject.SetActive(false);
    }

    void PlayButton(AudioClip? clip)
    {
        if (clip != null)
            audioManager?.PlayButtonSFX(clip);
    }
}
