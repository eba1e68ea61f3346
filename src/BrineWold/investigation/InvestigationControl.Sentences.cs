using System.Collections;
using BrineWold.Engine.Core;

namespace BrineWold.Investigation;

// The sentence box: typed sentence lists with tap-to-continue and a backlog of its own.
public partial class InvestigationControl
{
    public void ShowSentences(List<string>? sentences)
    {
        // A new list while the previous one is still typing replaces it outright; left running,
        // the old routine would keep appending its characters into the new sentence.
        if (currentCoroutine != null)
        {
            StopRoutine(currentCoroutine);
            currentCoroutine = null;
            isTyping = false;
        }

        currentSentences = sentences;
        currentSentenceIndex = 0;
        dialoguePanel?.SetActive(true);

        if (sentences == null || sentences.Count == 0)
        {
            HideDialogue();
            return;
        }

        currentSentence = sentences[0];
        currentCoroutine = StartRoutine(TypeSentence(currentSentence));
    }

    IEnumerator TypeSentence(string sentence)
    {
        AddToLog();
        if (sentenceText != null)
            sentenceText.Text = "";
        isTyping = true;
        foreach (var unit in sentence)
        {
            if (sentenceText != null)
                sentenceText.Text += unit;
            yield return new WaitForSeconds(TypingDelay);
        }
        isTyping = false;
        if (sentenceText != null)
            sentenceText.Text += EndMarker;
    }

    void AddToLog()
    {
        if (logText == null || logContent == null || currentSentences == null)
            return;
        if (currentSentenceIndex < 0 || currentSentenceIndex >= currentSentences.Count)
            return;

        var entry = GameObject.Instantiate(logText, logContent.Transform);
        entry.SetActive(true);
        var label = entry.GetComponentInChildren<Engine.UI.Label>(true);
        if (label != null)
            label.Text = currentSentences[currentSentenceIndex];
        logController?.OnLogClicked();
    }

    public void NextSentence()
    {
        if (isTyping)
        {
            if (currentCoroutine != null)
                StopRoutine(currentCoroutine);
            currentCoroutine = null;
            var whole = currentSentences != null && currentSentenceIndex < currentSentences.Count
                ? currentSentences[currentSentenceIndex]
                : currentSentence;
            currentSentence = whole + EndMarker;
            if (sentenceText != null)
                sentenceText.Text = currentSentence;
            isTyping = false;
            return;
        }

        // Nothing on show (auto mode ticking over a closed box): there is nothing to move on to.
        if (currentSentences == null)
            return;

        currentSentenceIndex++;
        if (currentSentenceIndex >= currentSentences.Count)
        {
            HideDialogue();
            return;
        }

        currentSentence = currentSentences[currentSentenceIndex];
        currentCoroutine = StartRoutine(TypeSentence(currentSentence));
    }

    public void OnNextBtnClicked()
    {
        AutoOff();
        NextSentence();
    }

    // A game that ends while its words are still up closes the panel under them, and the typing
    // routine dies with the panel. Without this the next opening would find a list that is no
    // longer on show, a sentence half typed for ever, and a box that springs back.
    protected override void OnDisable()
    {
        if (currentSentences == null && !isTyping)
            return;
        currentCoroutine = null;
        isTyping = false;
        currentSentences = null;
        currentSentenceIndex = 0;
        dialoguePanel?.SetActive(false);
    }

    void HideDialogue()
    {
        AutoOff();
        currentSentences = null;
        currentSentenceIndex = 0;
        if (sentenceText != null)
            sentenceText.Text = "";
        dialoguePanel?.SetActive(false);
        if (isEnd)
            StartRoutine(EndInvestigationThatJumpItself());
    }
}
