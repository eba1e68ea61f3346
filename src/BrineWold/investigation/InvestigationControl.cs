using System.Collections;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Story;

namespace BrineWold.Investigation;

/// <summary>
/// The game panel: hosts one investigation or minigame at a time, lends it a sentence box
/// with its own auto mode and backlog, and hands control back to the story when the game ends.
/// Sits on the game panel object itself.
/// </summary>
public partial class InvestigationControl : Component
{
    /// <summary>Seconds per typed character of the sentence box.</summary>
    public const float TypingDelay = 0.05f;

    /// <summary>The end-of-sentence marker image appended to a finished sentence.</summary>
    public const string EndMarker = "<sprite=15>";

    /// <summary>The one hosted game that never re-evaluates the skip button.</summary>
    public const string InternetInvestigationName = "InternetInvestigation";

    internal DialogueManager? dialogueManager;
    internal LogController? logController;
    public Label? sentenceText;
    public GameObject? dialoguePanel;
    List<string>? currentSentences;
    int currentSentenceIndex;
    bool isTyping;
    string currentSentence = "";
    RoutineHandle? currentCoroutine;
    internal GameObject? autoOnBtn;
    internal GameObject? autoOffBtn;
    bool autoPlay;
    public GameObject? logText;
    public GameObject? logContent;
    internal SkipButtonControl? skipButtonControl;
    public bool isEnd;
    public bool wonGame;
    public GameObject? endGameBlocker;

    internal bool IsTyping => isTyping;
    internal bool AutoPlay => autoPlay;
    internal string CurrentSentence => currentSentence;
    internal int CurrentSentenceIndex => currentSentenceIndex;
    internal IReadOnlyList<string>? CurrentSentences => currentSentences;

    // The panel's own start-up opens it a second time on its first activation in a scene,
    // so two auto polls tick side by side from then on; the typing test keeps that harmless.
    protected override void Start() => OnPanelActivate();

    public void OnPanelActivate()
    {
        wonGame = false;
        endGameBlocker?.SetActive(false);
        // The last sentence goes back into the closed box. A list already on show (a game that
        // spoke as it was switched on, before this second opening at start-up) keeps its text;
        // overwriting it mid-typing would double the characters typed so far.
        if (sentenceText != null && currentSentences == null)
            sentenceText.Text = currentSentence;

        var label = (dialogueManager?.currentDialogue.investigationLable ?? "").Trim();
        SetActiveChildGameObject(label);
        // The sentence box is one of the panel's children, so the opening has just hidden it;
        // a game that started speaking as it was switched on must keep its box.
        if (currentSentences != null)
            dialoguePanel?.SetActive(true);
        if (label != InternetInvestigationName)
            skipButtonControl?.CheckCanSkip();

        StartRoutine(CheckAuto());
    }

    public void SetActiveChildGameObject(string LvName)
    {
        var panel = GameObject.Transform;
        GameObject? chosen = null;
        for (var i = 0; i < panel.ChildCount; i++)
        {
            var child = panel.GetChild(i).GameObject;
            if (string.Equals(child.Name, LvName, StringComparison.Ordinal))
            {
                chosen = child;
                break;
            }
        }
        if (chosen == null)
            return;

        for (var i = 0; i < panel.ChildCount; i++)
        {
            var child = panel.GetChild(i).GameObject;
            if (child != chosen)
                child.SetActive(false);
        }
        chosen.SetActive(true);
    }

    /// <summary>
    /// Adds a hosted game as a direct child of the panel, inactive until a game line names it,
    /// and beneath the panel's own layers (sentence box, backlog, skip button, blocker,
    /// game-over panel) so that those are drawn over it and catch touches first.
    /// </summary>
    public GameObject AddHostedGame(string name)
    {
        var game = GameObject.AddChild(name);
        game.SetActive(false);
        var panel = GameObject.Transform;
        if (dialoguePanel != null && dialoguePanel.Transform.Parent == panel)
            game.Transform.SetSiblingIndex(dialoguePanel.Transform.GetSiblingIndex());
        return game;
    }

    IEnumerator CheckAuto()
    {
        if (autoPlay)
            AutoOn();
        yield return new WaitForSeconds(1f);
        StartRoutine(CheckAuto());
    }

    public void AutoOn()
    {
        autoOnBtn?.SetActive(false);
        autoOffBtn?.SetActive(true);
        autoPlay = true;
        // Like the story's auto mode, the sentences wait while a page is open over the game.
        if (!isTyping && dialogueManager?.gameControl?.HasOpenPage != true)
            NextSentence();
    }

    public void AutoOff()
    {
        autoOnBtn?.SetActive(true);
        autoOffBtn?.SetActive(false);
        autoPlay = false;
    }
}
