namespace BrineWold.Story;

// Choice boxes: a group of one to three consecutive choice lines (997, 998, 999).
public partial class DialogueManager
{
    /// <summary>The choiceMode of a choice line that makes its group a loop choice.</summary>
    public const string LoopChoiceMode = "loop";

    /// <summary>The choiceMode of a text line inside a loop that returns to the loop's choice.</summary>
    public const string LoopJumpMode = "loopjump";

    /// <summary>
    /// Fills the boxes from the group that starts at the current line and shows them. Box
    /// numbers follow the speaker id, so a 999 line always fills box 3.
    /// </summary>
    public void ShowChoices()
    {
        continueButton.GameObject.SetActive(false);
        choicePanel.SetActive(true);

        int groupBookmark = currentDialogue.bookMark;
        switch (currentDialogue.speakerID)
        {
            case 997:
                FillChoiceBox(1, currentDialogue);
                TakeFollowingChoice(998, 2);
                TakeFollowingChoice(999, 3);
                break;
            case 998:
                FillChoiceBox(2, currentDialogue);
                TakeFollowingChoice(999, 3);
                break;
            case 999:
                FillChoiceBox(3, currentDialogue);
                break;
        }

        if (!isChoiceLooping && currentDialogue.choiceMode == LoopChoiceMode)
        {
            isChoiceLooping = true;
            loopChoiceJumpmark = groupBookmark;
        }

        // Only repositions the queue: after a backward jump (a loop coming back) it rewinds to
        // the group's first line; after an ordinary advance it finds nothing and changes nothing.
        JumpToBookmarkInDialogueQueue(groupBookmark);
    }

    // The queue may run out after a choice line at the very end of the table; the boxes that
    // exist are shown.
    private void TakeFollowingChoice(int speakerId, int box)
    {
        if (dialogueQueue.TryPeek(out var next) && next.speakerID == speakerId)
        {
            currentDialogue = dialogueQueue.Dequeue();
            FillChoiceBox(box, currentDialogue);
        }
    }

    private void FillChoiceBox(int box, in Dialogue line)
    {
        var (boxObject, label) = ChoiceBox(box);
        boxObject.SetActive(true);
        var choice = boxObject.GetComponent<Choices>();
        if (choice is not null)
        {
            choice.jumpMark = line.jumpMark;
            choice.dialogue = line.dialogue;
            choice.choiceMode = line.choiceMode;
        }

        label.Text = line.dialogue ?? string.Empty;

        if (!isChoiceLooping && line.choiceMode == LoopChoiceMode)
        {
            loopChoiceCounter++;
        }
    }

    internal (Engine.Core.GameObject Box, Engine.UI.Label Text) ChoiceBox(int box) => box switch
    {
        1 => (choiceBox1, choiceBox1Text),
        2 => (choiceBox2, choiceBox2Text),
        3 => (choiceBox3, choiceBox3Text),
        _ => throw new ArgumentOutOfRangeException(nameof(box)),
    };
}
