using System.Collections;
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Investigation;

/// <summary>
/// The in-story login screen: the right password sends the story to its line for the opened
/// account and reloads the story scene there. The password is a story puzzle written in the
/// investigation's data file, not a secret of the game; it is never logged.
/// </summary>
public class InternetManager : Component
{
    /// <summary>Where the shipped login of the original chapter leads; each story sets its own.</summary>
    public const int DefaultSuccessBookmark = 5293;

    public string userID = "";
    public string userPW = "";
    public InputField? inputID;
    public InputField? inputPW;
    public GameControl? gameControl;
    public LoadSceneManager? loadSceneManager;

    /// <summary>The bookmark the story resumes at once the password is right.</summary>
    public int successBookmark = DefaultSuccessBookmark;

    protected override void Start()
    {
        if (inputID != null)
            inputID.Text = userID;
        // Enter in the password field logs in, as on any computer; leaving the field by a tap
        // elsewhere does not.
        inputPW?.OnEndEdit.AddListener(_ =>
        {
            if (Runtime.Input.GetKeyDown(Key.Enter))
                OnEnterClick();
        });
    }

    protected override void OnEnable()
    {
        if (inputPW == null)
            return;
        inputPW.Text = "";
        StartRoutine(FocusPassword());
    }

    // The caret waits in the password field, the account being filled in already. A frame
    // later, once the field itself has come on with the screen.
    private IEnumerator FocusPassword()
    {
        yield return null;
        inputPW?.Focus();
    }

    public void OnEnterClick()
    {
        var typed = inputPW?.Text ?? "";
        // Exactly as typed: a stray space is a wrong password, as the puzzle intends.
        var right = string.Equals(typed, userPW, StringComparison.Ordinal);
        if (inputPW != null)
            inputPW.Text = "";
        if (!right)
        {
            // No message: the emptied field with the caret back in it is the cue to try again.
            inputPW?.Focus();
            return;
        }

        if (gameControl != null)
            gameControl.currentBookmark = successBookmark;
        if (loadSceneManager != null)
            loadSceneManager.FadeToLevelWithoutLoadingScreen(GameOverPanelControl.StorySceneIndex);
        else
            Runtime.Scenes.LoadScene(GameOverPanelControl.StorySceneIndex);
    }
}
