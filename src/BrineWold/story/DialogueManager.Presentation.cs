using System.Collections;
using BrineWold.Engine.Core;

namespace BrineWold.Story;

// How a text line reaches the player: name tag, typing, tap-to-complete, auto mode, backlog.
public partial class DialogueManager
{
    /// <summary>The marker appended to a finished narrator or dialogue line (an inline sprite).</summary>
    public const string EndOfLineMarker = "<sprite=15>";

    /// <summary>Seconds per typed character (one 16-bit text unit).</summary>
    public const float TypingInterval = 0.1f;

    /// <summary>
    /// True from StartTyping until typing begins, i.e. during a fade line's first second. Auto
    /// mode counts it as typing: otherwise a poll landing in that second would advance past a
    /// line whose text was never shown.
    /// </summary>
    internal bool isAwaitingFade;

    /// <summary>Sets or clears the name tag for the line.</summary>
    public void ShowSpeakerName()
    {
        int speaker = currentDialogue.speakerID;
        if (speaker is 60 or 50)
        {
            speakerNameText.Text = string.Empty;
            nameTag.SetActive(false);
        }
        else if (IsTextSpeaker(speaker))
        {
            string name = currentDialogue.speakerName ?? string.Empty;
            speakerNameText.Text = name;
            nameTag.SetActive(name.Length > 0);
        }
    }

    /// <summary>Clears the three labels and types the line, replacing the previous typing.</summary>
    public void StartTyping()
    {
        dialogueText.Text = string.Empty;
        narratorText.Text = string.Empty;
        centerText.Text = string.Empty;
        if (displayLineCoroutine is not null)
        {
            StopRoutine(displayLineCoroutine);
        }

        isAwaitingFade = currentDialogue.fade == 1;
        displayLineCoroutine = StartRoutine(TypeSentence(currentDialogue.dialogue ?? string.Empty));
    }

    /// <summary>Types the sentence one character per 0.1 s into the speaker's label.</summary>
    public IEnumerator TypeSentence(string sentence)
    {
        if (currentDialogue.fade == 1)
        {
            // The picture changes behind the fade meanwhile.
            yield return new WaitForSeconds(1f);
        }

        isAwaitingFade = false;
        isTyping = true;

        int speaker = currentDialogue.speakerID;
        if (speaker == 60)
        {
            centerText.Text += sentence;
            centerTextFadeIn?.Play();
        }
        else if (IsTextSpeaker(speaker))
        {
            // Markup is typed like any other text; the label shows the tag once it is whole.
            var target = speaker == 50 ? narratorText : dialogueText;
            foreach (char c in sentence)
            {
                target.Text += c;
                yield return new WaitForSeconds(TypingInterval);
            }
        }

        isTyping = false;

        speaker = currentDialogue.speakerID;
        if (speaker == 50)
        {
            narratorText.Text += EndOfLineMarker;
        }
        else if (IsTextSpeaker(speaker) && speaker != 60 && sentence.Length > 0)
        {
            dialogueText.Text += EndOfLineMarker;
        }

        if (!isPaused)
        {
            continueButton.GameObject.SetActive(true);
            yield break;
        }

        isPaused = false;
        yield return new WaitForSeconds(1f);
    }

    /// <summary>
    /// The continue button: ends auto mode; completes a line being typed, or advances. Others
    /// that steer the story set <see cref="jumpMark"/> first and then call this.
    /// </summary>
    public void OnButtonClick()
    {
        AutoOff();
        if (!isTyping)
        {
            DisplayNextSentence();
            return;
        }

        isPaused = true;
        if (displayLineCoroutine is not null)
        {
            StopRoutine(displayLineCoroutine);
        }

        int speaker = currentDialogue.speakerID;
        string text = currentDialogue.dialogue ?? string.Empty;
        if (speaker == 60)
        {
            centerText.Text = text;
        }
        else if (speaker == 50)
        {
            narratorText.Text = text + EndOfLineMarker;
        }
        else if (IsTextSpeaker(speaker) && text.Length > 0)
        {
            dialogueText.Text = text + EndOfLineMarker;
        }

        isTyping = false;
    }

    /// <summary>Switches auto mode on and advances at once when the line is done.</summary>
    public void AutoOn()
    {
        autoOnBtn.SetActive(false);
        autoOffBtn.SetActive(true);
        autoPlay = true;

        // Auto mode never leaves a choice, a timeline effect (its end advances), a line that
        // gives an item (closing the panel advances) or a chapter card or clear line, and it
        // waits while a page (bag, backlog, settings) is open over the story.
        if (!isTyping
            && !gameControl.HasOpenPage
            && !isAwaitingFade
            && isEndCSound
            && currentDialogue.speakerID <= 996
            && string.IsNullOrEmpty(currentDialogue.animationEffect)
            && string.IsNullOrEmpty(currentDialogue.addItem)
            && currentDialogue.chapterState == 0)
        {
            DisplayNextSentence();
        }
    }

    /// <summary>Switches auto mode off.</summary>
    public void AutoOff()
    {
        autoOnBtn.SetActive(true);
        autoOffBtn.SetActive(false);
        autoPlay = false;
    }

    /// <summary>
    /// The auto-mode poll, once a second for the life of the scene: notes whether the voice
    /// has ended and lets auto mode advance.
    /// </summary>
    public IEnumerator CheckAuto()
    {
        while (true)
        {
            isEndCSound = audioManager?.CSoundSource is not { IsPlaying: true };
            if (autoPlay)
            {
                AutoOn();
            }

            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>Adds the line to the backlog as "name: text" and trims it to the newest ten.</summary>
    public void AddToLog()
    {
        string text = currentDialogue.dialogue;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var entry = GameObject.Instantiate(logText, logContent.Transform);
        entry.Transform.SetAsLastSibling();
        var label = entry.GetComponentInChildren<Engine.UI.Label>(includeInactive: true);
        if (label is not null)
        {
            label.Text = (currentDialogue.speakerName ?? string.Empty) + ": " + text;
        }

        // The template itself stays hidden outside the list; its copies are shown.
        entry.SetActive(true);
        logController.OnLogClicked();
    }
}
