using BrineWold.Engine.Core;
using BrineWold.Story;

namespace BrineWold.Investigation;

/// <summary>
/// The leave button of the got-item panel. When the story itself gave the item, leaving the
/// panel is what moves the story on (auto mode never leaves such a line).
/// </summary>
public class GetItemPanelControl : Component
{
    public DialogueManager? dialogueManager;

    public void OnLeaveClick()
    {
        var storyGaveIt = dialogueManager != null && !string.IsNullOrEmpty(dialogueManager.currentDialogue.addItem);
        // Hide first: when the next line gives an item too, its own panel must stay open.
        GameObject.SetActive(false);
        if (storyGaveIt)
            dialogueManager!.DisplayNextSentence();
    }
}
