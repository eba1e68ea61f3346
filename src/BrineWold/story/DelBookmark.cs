using System.Globalization;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Story;

/// <summary>A development aid: shows the bookmark of the line on screen.</summary>
public class DelBookmark : Component
{
    public DialogueManager dialogueManager = null!;
    public Label bookmarkTest = null!;

    public void updateBookmark()
    {
        bookmarkTest.Text = dialogueManager.currentDialogue.bookMark.ToString(CultureInfo.InvariantCulture);
    }
}
