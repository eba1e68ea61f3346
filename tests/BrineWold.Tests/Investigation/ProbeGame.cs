using BrineWold.Engine.Core;
using BrineWold.Investigation;
using BrineWold.Story;

namespace BrineWold.Tests.Investigation;

/// <summary>
/// The smallest hosted game: it does nothing until told, then ends itself through one of the
/// panel's end rules, and counts what a real game would see (its start-up, its frames, the
/// frames its timer ran before it saw the end).
/// </summary>
internal sealed class ProbeGame : Component
{
    public InvestigationControl panel = null!;
    public DialogueManager runner = null!;

    public int starts;
    public int frames;
    public int timerTicks;

    protected override void Start() => starts++;

    protected override void Update()
    {
        frames++;
        // Like every game timer: it stops as soon as it sees the game won.
        if (!panel.wonGame)
            timerTicks++;
    }

    /// <summary>Win, continue at the game line's own jump mark.</summary>
    public void Win() => StartRoutine(panel.EndInvestigation());

    /// <summary>A result the game picked: continue at that bookmark.</summary>
    public void Choose(int bookmark)
    {
        runner.jumpMark = bookmark;
        StartRoutine(panel.EndInvestigationThatJumpItself());
    }

    /// <summary>End after closing words (and, for a chosen result, a bookmark first).</summary>
    public void CloseWith(List<string>? words, int? bookmark = null)
    {
        if (bookmark is int mark)
            runner.jumpMark = mark;
        panel.isEnd = true;
        panel.ShowSentences(words);
    }

    /// <summary>Lost: freeze input and bring up the game-over panel, as a game-over timeline does.</summary>
    public void Lose()
    {
        panel.endGameBlocker!.SetActive(true);
        panel.GameObject.FindChild(GameOverPanelControl.ObjectName)!.SetActive(true);
    }

    /// <summary>Adds a probe under that name to the game panel.</summary>
    public static void AddTo(InvestigationControl panel, DialogueManager runner, string name)
    {
        var probe = panel.AddHostedGame(name).AddComponent<ProbeGame>();
        probe.panel = panel;
        probe.runner = runner;
    }
}
