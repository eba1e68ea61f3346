using System.Collections;
using System.Globalization;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Investigation;

namespace BrineWold.Story;

// What a line carries besides its text: items, sounds, vibration, the hand-off to the game
// panel, the review prompt and the call functions that set flags or pick a branch.
public partial class DialogueManager
{
    public const string AddItemFolder = "AddItemInventoryItems/";
    public const string BgmFolder = "Sounds/BGM/";
    public const string VoiceFolder = "Sounds/NPCVoice/";
    public const string SfxFolder = "Sounds/sfx/";

    /// <summary>Seconds a fade line waits before its got-item panel opens.</summary>
    public const float GetItemPanelFadeDelay = 2f;

    // ---- items (dispatch step 4, every line that reaches it, game lines included) ----

    partial void GiveAndTakeItems()
    {
        var line = currentDialogue;
        if (!string.IsNullOrEmpty(line.addItem) && inventoryManager != null)
        {
            var item = Runtime.Resources.LoadAsset<InventoryItems>(AddItemFolder + line.addItem.Trim());
            if (item != null)
            {
                if (!inventoryManager.HasItem(item))
                    inventoryManager.AddItem(item);
                // The panel comes up even for an item already held: the line still shows it.
                if (line.fade == 1)
                    StartRoutine(CountTimeandGetItem(item));
                else
                    inventoryManager.SetGetItemPenel(item);
            }
        }

        if (!string.IsNullOrEmpty(line.delItem) && inventoryManager != null)
        {
            var item = Runtime.Resources.LoadAsset<InventoryItems>((line.delItemPath ?? "") + "/" + line.delItem.Trim());
            if (item != null && inventoryManager.HasItem(item))
                inventoryManager.RemoveItem(item);
        }
    }

    public IEnumerator CountTimeandGetItem(InventoryItems item)
    {
        yield return new WaitForSeconds(GetItemPanelFadeDelay);
        inventoryManager?.SetGetItemPenel(item);
    }

    // ---- sounds (dispatch step 5) ----

    partial void StartPlaySounds() => StartRoutine(PlaySounds());

    public IEnumerator PlaySounds()
    {
        if (currentDialogue.fade == 1)
        {
            fadeAnim?.Play();
            yield return new WaitForSeconds(1f);
        }

        // Each step reads the line anew: after the fade the player may already be further on.
        var music = (currentDialogue.bgmFile ?? "").Trim();
        if (music.Length > 0 && music != "Stop")
        {
            var clip = Runtime.Resources.Load<AudioClip>(BgmFolder + music);
            if (clip != null)
                audioManager?.PlayMusic(clip);
            if (gameControl != null)
                gameControl.bgm = music;
        }
        else if (music == "Stop")
        {
            // The stored music stays, so the next load of the story scene plays it again.
            audioManager?.StopBGM();
        }
        else if (gameControl != null && gameControl.reopen && !string.IsNullOrEmpty(gameControl.bgm))
        {
            var clip = Runtime.Resources.Load<AudioClip>(BgmFolder + gameControl.bgm.Trim());
            if (clip != null)
                audioManager?.PlayMusic(clip);
        }

        var sfx = (currentDialogue.sfxFile ?? "").Trim();
        if (sfx.Length > 0)
        {
            var clip = Runtime.Resources.Load<AudioClip>(SfxFolder + sfx);
            if (clip != null)
                audioManager?.PlaySFX(clip);
        }

        var voice = (currentDialogue.voiceFile ?? "").Trim();
        if (voice.Length > 0)
        {
            var clip = Runtime.Resources.Load<AudioClip>(VoiceFolder + voice);
            if (clip != null)
            {
                audioManager?.PlayCSound(clip);
                isEndCSound = false;
            }
        }
        else
        {
            audioManager?.StopCSound();
        }
    }

    // ---- vibration (text lines) ----

    partial void StartHandleVibration() => StartRoutine(HandleVibration());

    public IEnumerator HandleVibration()
    {
        if (currentDialogue.vibrate != 1)
            yield break;
        if (currentDialogue.fade == 1)
            yield return new WaitForSeconds(1f);
        // On the desktop the platform rumbles a connected gamepad; the shake is what everyone sees.
        Runtime.Platform.Vibrate();
        dialogueVibrateAnim?.SetTrigger("Vibrate");
    }

    // ---- game lines ----

    partial void StartInvestigation()
    {
        if (HasCall("StartInvestigation"))
            startInvestigationAnim?.SetTrigger("Start");
        if (HasCall("StartInvestigation2"))
            startInvestigationAnim?.SetTrigger("Start2");
    }

    partial void StartShowGames() => StartRoutine(ShowGames());

    public IEnumerator ShowGames()
    {
        if (currentDialogue.fade == 1)
        {
            fadeAnim?.Play();
            yield return new WaitForSeconds(1f);
        }
        gamePanel?.SetActive(true);
        investigationControl?.OnPanelActivate();
    }

    partial void StartCommentBox() => StartRoutine(CommentBox());

    public IEnumerator CommentBox()
    {
        if (!HasCall("CommentBox"))
            yield break;
        yield return new WaitForSeconds(1f);
        commentBox?.SetActive(true);
    }

    /// <summary>Whether either call-function column holds the keyword.</summary>
    bool HasCall(string keyword) =>
        string.Equals(currentDialogue.callFunction, keyword, StringComparison.Ordinal)
        || string.Equals(currentDialogue.callFunction2, keyword, StringComparison.Ordinal);

    bool FirstCallIs(string keyword) =>
        string.Equals(currentDialogue.callFunction, keyword, StringComparison.Ordinal);
}
