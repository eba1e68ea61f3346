using System.Collections;
using System.Numerics;
using BrineWold.Engine.Core;

namespace BrineWold.Story;

// Everything behind the text: background or CG, effect images, the prop, timelines and the
// character sprites.
public partial class DialogueManager
{
    /// <summary>
    /// The cut-scenes a player may skip once an ending that shows them again has been reached
    /// (or in tester mode). Every other timeline plays the same way but cannot be skipped.
    /// </summary>
    public static readonly IReadOnlyList<string> SkippableCutScenes =
        ["FongComesBack", "Trailer", "WifeGhostCutScene", "FongToJadeNecklace", "CreditVideo", "JadeRingBreakVideo"];

    /// <summary>Endings after which the cut-scenes may be skipped.</summary>
    public static readonly IReadOnlyList<string> SkipUnlockingEndings = ["End4", "End5", "End7"];

    /// <summary>The background is square so effect timelines can pan and zoom over it.</summary>
    public static readonly Vector2 BackgroundSize = new(1920f, 1920f);

    /// <summary>Changes the picture, name tag and sprite for a text or game line.</summary>
    public void ShowDialogueVisuals()
    {
        if (currentDialogue.fade == 1)
        {
            StartRoutine(FadeShowDialogueVisual());
            return;
        }

        ClearStageEffects();
        if (!string.IsNullOrEmpty(currentDialogue.cgFile))
        {
            ShowCGImage();
        }
        else
        {
            ShowBGImage();
        }

        ShowSpeakerName();
        ShowCharacterImage();
    }

    /// <summary>
    /// The same changes behind the one-second fade. Taps are ignored for two seconds so the
    /// player cannot run past the picture change.
    /// </summary>
    public IEnumerator FadeShowDialogueVisual()
    {
        bool showsCg = !string.IsNullOrEmpty(currentDialogue.cgFile);
        fadeAnim?.Play();
        continueButton.Enabled = false;
        yield return new WaitForSeconds(1f);

        ClearStageEffects();
        if (showsCg)
        {
            ShowCGImage();
        }
        else
        {
            ShowBGImage();
        }

        ShowSpeakerName();
        ShowCharacterImage();

        yield return new WaitForSeconds(1f);
        continueButton.Enabled = true;
    }

    /// <summary>Puts the background back to its own size, undoing what a timeline did to it.</summary>
    public void SetImageSize()
    {
        var t = bg.Transform;
        t.Size = BackgroundSize;
        t.LocalScale = Vector3.One;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotationZ = 0f;
    }

    /// <summary>Hides the CG layer and shows the line's background.</summary>
    public void ShowBGImage()
    {
        cgPanel.SetActive(false);
        bg.Sprite = LoadSprite("Backgrounds/", currentDialogue.bgImg);
        ShowImgEffect();
        ShowPropAnimation();
        ShowAnimation();
    }

    /// <summary>Shows the line's CG and records it for the gallery (once, even if the picture is missing).</summary>
    public void ShowCGImage()
    {
        cgPanel.SetActive(true);
        cgImg.Sprite = LoadSprite("CG/", currentDialogue.cgFile);
        string name = currentDialogue.cgFile.Trim();
        if (!gameControl.CG.Contains(name))
        {
            gameControl.CG.Add(name);
        }

        ShowImgEffect();
        ShowPropAnimation();
        ShowAnimation();
    }

    /// <summary>Adds the line's effect images; they go away when a later visual line names another.</summary>
    public void ShowImgEffect()
    {
        string effect = currentDialogue.imgEffect;
        if (string.IsNullOrEmpty(effect))
        {
            return;
        }

        Runtime.Log.Info("currentDialogue.imgEffect = " + effect);
        imgEffectControl.ShowImgEffect(effect.Trim());
    }

    /// <summary>Slides the line's prop in or out.</summary>
    public void ShowPropAnimation()
    {
        string anim = currentDialogue.propAnim;
        if (string.IsNullOrEmpty(anim))
        {
            return;
        }

        propImg?.Sprite = LoadSprite("SmallProps/", currentDialogue.propName?.Trim());
        if (anim == "In")
        {
            propAnim?.SetTrigger("In");
        }
        else if (anim == "Out")
        {
            propAnim?.SetTrigger("Out");
        }
    }

    /// <summary>Plays the line's timeline effect, offering the skip button where it is allowed.</summary>
    public void ShowAnimation()
    {
        string effect = currentDialogue.animationEffect;
        if (string.IsNullOrEmpty(effect))
        {
            return;
        }

        if (gameControl.isTester || SkipUnlockingEndings.Any(gameControl.stageClear.Contains))
        {
            skipVideoButton?.SetActive(SkippableCutScenes.Contains(effect));
        }

        imgEffectControl.PlayEffect(effect.Trim());
    }

    /// <summary>Decides whether the speaker changed, fading the previous one out when it did.</summary>
    public void UpdateCharacters()
    {
        if (firstSentence)
        {
            isDifferentSpeaker = true;
            return;
        }

        int speaker = currentDialogue.speakerID;
        int previous = previousDialogue.speakerID;
        if (speaker >= 1000)
        {
            return;
        }

        if (IsChoiceSpeaker(speaker))
        {
            // The speaker before the choice stays while the boxes are up; the chosen box fades it.
            isDifferentSpeaker = false;
            storedID = previous;
            return;
        }

        if (speaker == previous)
        {
            isDifferentSpeaker = false;
        }
        else
        {
            characterManager.DisableCharacters(previous);
            isDifferentSpeaker = true;
        }
    }

    /// <summary>Shows the speaker's sprite layers, or clears the stage for a line without a character.</summary>
    public void ShowCharacterImage()
    {
        int speaker = currentDialogue.speakerID;
        if (speaker != 0)
        {
            characterManager.ActivateCharacter(
                speaker,
                currentDialogue.bodyImg,
                currentDialogue.headImg,
                currentDialogue.expressionImg,
                isDifferentSpeaker);
        }
        else if (currentDialogue.bookMark > 0 && previousDialogue.speakerID > 0)
        {
            characterManager.DisableCharacters(previousDialogue.speakerID);
        }
    }

    // Steps 2 to 4 of a visual change: effect images, timelines, background size.
    private void ClearStageEffects()
    {
        string effect = currentDialogue.imgEffect;
        if (string.IsNullOrEmpty(effect) || !string.Equals(effect, previousDialogue.imgEffect, StringComparison.Ordinal))
        {
            imgEffectControl.DeactivateImgEffect();
        }

        imgEffectControl.DeactivateAnimation();
        SetImageSize();
    }
}
