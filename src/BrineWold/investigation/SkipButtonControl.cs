using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Investigation;

/// <summary>
/// The game panel's skip button: offered after five replays of the same game, in tester mode,
/// or once one of the endings that unlock it has been reached.
/// </summary>
public class SkipButtonControl : Component
{
    /// <summary>Replays beyond which the button appears (five replays or more).</summary>
    public const int ReplaysBeforeSkip = 4;

    /// <summary>Endings after which every game can be skipped.</summary>
    public static readonly string[] SkipUnlockingEndings = { "End4", "End5", "End7" };

    public GameControl? gameControl;
    public InvestigationControl? investigationControl;

    public void CheckCanSkip()
    {
        var show = false;
        if (gameControl != null)
        {
            show = gameControl.replayCount > ReplaysBeforeSkip
                || gameControl.isTester
                || (gameControl.stageClear != null
                    && SkipUnlockingEndings.Any(gameControl.stageClear.Contains));
        }
        GameObject.SetActive(show);
    }

    public void OnSkipClicked()
    {
        if (gameControl != null)
            gameControl.replayCount = 0;
        if (investigationControl != null)
            StartRoutine(investigationControl.EndInvestigation());
    }
}
