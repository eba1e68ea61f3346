using System.Collections;
using BrineWold.Engine.Core;

namespace BrineWold.Investigation;

// The two end routines through which every hosted game hands the story back. A game starts
// one on its own object, so the routine lives exactly as long as the panel stays open.
public partial class InvestigationControl
{
    /// <summary>Ends the game and continues at the jump mark of the line that opened it.</summary>
    public IEnumerator EndInvestigation() => Finish(takeLineJumpMark: true);

    /// <summary>Ends the game and continues wherever the game has pointed the runner's jump mark.</summary>
    public IEnumerator EndInvestigationThatJumpItself() => Finish(takeLineJumpMark: false);

    IEnumerator Finish(bool takeLineJumpMark)
    {
        wonGame = true;
        endGameBlocker?.SetActive(true);
        AutoOff();

        var runner = dialogueManager;
        if (runner != null)
        {
            if (takeLineJumpMark)
                runner.jumpMark = runner.currentDialogue.jumpMark;
            runner.OnButtonClick();
            runner.AutoOff();
        }
        isEnd = false;

        // The runner's own fade covers the change of picture; keep the panel over it meanwhile.
        if (runner != null && runner.currentDialogue.fade == 1)
            yield return new WaitForSeconds(1f);

        GameObject.SetActive(false);
    }
}
