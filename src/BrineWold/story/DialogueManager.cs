using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Shell;

namespace BrineWold.Story;

/// <summary>
/// The story runner of the story scene. It reads the script, queues every line, resumes after
/// the saved bookmark and then dispatches one line per advance: text and name tag, pictures and
/// sprites, choices, cues, games and chapter cards. After each ordinary line it writes the
/// resume bookmark and the loop-choice state back into the game controller.
/// </summary>
/// <remarks>
/// The class is split by concern: this file holds the queue, the jumps and the dispatch of one
/// line; Presentation holds typing, continue, auto mode and the backlog; Visuals the stage;
/// Choices the choice boxes. The steps that belong to cues, games and chapters are seams
/// (DialogueManager.Seams.cs) filled in their own files, called at their exact step of
/// <see cref="DisplayNextSentence"/>.
/// </remarks>
public partial class DialogueManager : Component
{
    // Scene references. The scene layout fills them; the ones that belong to panels other
    // layers add (game panel, chapter cards, inventory) may stay empty in a bare story scene.
    public CharacterManager characterManager = null!;
    public GameControl gameControl = null!;
    public CSVReader csvReader = null!;
    public AudioManager? audioManager;
    public ImgEffectControl imgEffectControl = null!;
    public LogController logController = null!;
    public InvestigationControl? investigationControl;
    public InventoryManager? inventoryManager;
    public Label speakerNameText = null!;
    public GameObject dialoguePanel = null!;
    public GameObject? settingButton;
    public GameObject? inventoryButton;
    public GameObject? currencyButton;
    public GameObject nameTag = null!;
    public Label dialogueText = null!;
    public Label narratorText = null!;
    public Label centerText = null!;
    public TimelinePlayer? centerTextFadeIn;
    public Button continueButton = null!;

    // The table and the lines still ahead of the runner.
    public List<Dialogue> dialogues = [];
    public DialogueQueue dialogueQueue = new();

    // Typing state. Internal rather than private so the tests can watch it; nothing outside the
    // runner writes it.
    internal RoutineHandle? displayLineCoroutine;
    internal bool isTyping;
    internal bool isPaused;
    internal bool isEndCSound;

    public Dialogue currentDialogue;
    internal Dialogue previousDialogue;
    public Dialogue checkNextLvDialogue;
    internal bool firstSentence;
    public int jumpMark = -1;

    public GameObject choicePanel = null!;
    public GameObject choiceBox1 = null!;
    public Label choiceBox1Text = null!;
    public GameObject choiceBox2 = null!;
    public Label choiceBox2Text = null!;
    public GameObject choiceBox3 = null!;
    public Label choiceBox3Text = null!;
    internal int loopChoiceJumpmark;
    public bool isChoiceLooping;
    public int choicesClicked;
    public int loopChoiceCounter;

    public GameObject logText = null!;
    public GameObject logContent = null!;
    public GameObject autoOffBtn = null!;
    public GameObject autoOnBtn = null!;
    internal bool autoPlay;

    public Image bg = null!;
    public TimelinePlayer? fadeAnim;
    public GameObject cgPanel = null!;
    public Image cgImg = null!;
    internal bool isDifferentSpeaker = true;
    public int savedBookmark;

    public TimelinePlayer? chapterTimeline;
    public GameObject? chapterPanel;
    public Label? chapterTextUI;
    public Label? chapterNameUI;
    public GameObject? stageClearPanel;
    public GameObject? endClearPanel;
    public Label? endNum;
    public Label? endName;
    public GameObject? nextLvPanel;
    public GameObject? nextLvCost;
    public int storedID;
    public GameObject? gamePanel;
    public InventoryItems? jadeNecklace;
    public InventoryItems? jadeRing;
    public bool isGivenJadeNecklace;
    public GameObject? hiddenJadeNecklace;
    public Animator? startInvestigationAnim;
    public GameObject? commentBox;
    public Animator? propAnim;
    public Image? propImg;
    public Animator? dialogueVibrateAnim;
    public GameObject? skipVideoButton;

    /// <summary>
    /// Set when the script could not be read: the story does not start, and the reason is in
    /// the log.
    /// </summary>
    public bool scriptFailed { get; private set; }

    protected override void Start()
    {
        firstSentence = true;
        try
        {
            dialogues = csvReader.Parse();
        }
        catch (StoryScriptFormatException e)
        {
            // A broken script shows nothing rather than half a story; the player can still
            // leave through the settings panel.
            Runtime.Log.Error(e.Message);
            dialogues = [];
            dialogueQueue = new DialogueQueue();
            scriptFailed = true;
            return;
        }

        dialogueQueue = new DialogueQueue();

        if (!string.IsNullOrEmpty(gameControl.bgm))
        {
            var music = Runtime.Resources.Load<Engine.Audio.AudioClip>("Sounds/BGM/" + gameControl.bgm.Trim());
            if (music is not null)
            {
                audioManager?.PlayMusic(music);
            }
        }

        savedBookmark = gameControl.currentBookmark;
        isChoiceLooping = gameControl.isChoiceLoop;
        loopChoiceCounter = gameControl.loopChoiceCounter;
        loopChoiceJumpmark = gameControl.loopChoiceJumpmark;
        isGivenJadeNecklace = gameControl.isGivenJadeNecklace;

        PrepareDialogue();
        StartDialogue();
    }

    /// <summary>Queues every line and skips to the line before the saved bookmark.</summary>
    public void PrepareDialogue()
    {
        dialogueQueue.EnqueueAll(dialogues);
        if (savedBookmark <= 0)
        {
            return;
        }

        // A saved bookmark B resumes after the line B - 1, which becomes the previous line.
        int found = dialogueQueue.IndexOfBookmark(savedBookmark - 1);
        if (found >= 0)
        {
            jumpMark = -1;
            DequeueDialoguesUntil(dialogueQueue[found]);
        }
    }

    /// <summary>Sets the first background, shows the first line and starts the auto-mode poll.</summary>
    public void StartDialogue()
    {
        bg.Sprite = LoadSprite("Backgrounds/", currentDialogue.bgImg);
        DisplayNextSentence();
        StartRoutine(CheckAuto());
    }

    /// <summary>
    /// Advances to the next line (or the pending jump) and dispatches it. The order of the steps
    /// matters: routines started here run their first step at once, before the next step.
    /// </summary>
    public void DisplayNextSentence()
    {
        skipVideoButton?.SetActive(false);

        // An empty queue ends the story, unless the line asked to go back: a jump back from the
        // table's last line rebuilds the queue, it does not need anything left in it.
        if (dialogueQueue.Count == 0 && !IsBackwardJumpPending)
        {
            EndDialogue();
            return;
        }

        CheckJump();

        GiveAndTakeItems();
        StartPlaySounds();

        switch (currentDialogue.dialogueBoxOnOff?.Trim())
        {
            case "Off":
                SetDialogueBoxShown(false);
                break;
            case "On":
                SetDialogueBoxShown(true);
                break;
        }

        if (!string.IsNullOrEmpty(currentDialogue.mainMenuBG?.Trim()))
        {
            gameControl.mainMenuBG = currentDialogue.mainMenuBG;
        }

        if (IsGameLine(currentDialogue))
        {
            DispatchGameLine();
            return;
        }

        continueButton.Enabled = true;
        UpdateCharacters();

        switch (currentDialogue.chapterState)
        {
            case -1:
            case -2:
                continueButton.Enabled = false;
                StartStageClear();
                break;
            case 1:
                StartShowChapter();
                break;
        }

        int speaker = currentDialogue.speakerID;
        if (IsTextSpeaker(speaker))
        {
            DispatchTextLine();
        }
        else if (IsChoiceSpeaker(speaker))
        {
            ShowImgEffect();
            ShowPropAnimation();
            ShowAnimation();
            EnableHiddenJadeNecklace();
            ShowChoices();
            if (firstSentence)
            {
                RestorePreviousTexts();
            }
        }

        firstSentence = false;
        WriteBack();
    }

    /// <summary>Clears the texts and removes the continue button once the queue has run out.</summary>
    public void EndDialogue()
    {
        speakerNameText.Text = string.Empty;
        dialogueText.Text = string.Empty;
        narratorText.Text = string.Empty;
        centerText.Text = string.Empty;
        continueButton.GameObject.SetActive(false);
    }

    /// <summary>Takes the next line, or follows the pending jump mark.</summary>
    internal void CheckJump()
    {
        previousDialogue = currentDialogue;
        if (jumpMark == -1)
        {
            currentDialogue = dialogueQueue.Dequeue();
        }
        else if (jumpMark >= 0)
        {
            JumpToBookmarkInDialogueQueue(jumpMark);
        }

        // A jump mark below -1 leaves the current line current: it is dispatched again.
    }

    /// <summary>
    /// Moves the queue to a bookmark. The direction comes from the pending jump mark and the
    /// current line's bookmark: forward searches what is ahead, backward rebuilds the queue from
    /// every line at or above the jump mark and keeps the jump mark (a loop choice relies on
    /// that to rewind itself).
    /// </summary>
    internal void JumpToBookmarkInDialogueQueue(int bookmark)
    {
        int pending = jumpMark;
        if (pending < 0 || pending >= currentDialogue.bookMark)
        {
            int found = dialogueQueue.IndexOfBookmark(bookmark);
            if (found >= 0)
            {
                jumpMark = -1;
                DequeueDialoguesUntil(dialogueQueue[found]);
            }

            return;
        }

        dialogueQueue.EnqueueFrom(dialogues, pending);
        if (dialogueQueue.TryDequeue(out var front))
        {
            currentDialogue = front;
        }
    }

    /// <summary>A jump mark that points behind the current line: the next advance rebuilds the queue.</summary>
    private bool IsBackwardJumpPending => jumpMark >= 0 && jumpMark < currentDialogue.bookMark;

    /// <summary>Takes lines off the front until one equal to the target has been taken.</summary>
    internal void DequeueDialoguesUntil(in Dialogue targetDialogue)
    {
        // The same as taking one line at a time until the equal one was taken (each becoming
        // the current line in turn), without copying every line on the way.
        int found = dialogueQueue.IndexOf(targetDialogue);
        int taken = found >= 0 ? found + 1 : dialogueQueue.Count;
        if (taken == 0)
        {
            return;
        }

        currentDialogue = dialogueQueue[taken - 1];
        dialogueQueue.Skip(taken);
    }

    private void DispatchGameLine()
    {
        if (gameControl.prevousGameName != currentDialogue.mode)
        {
            gameControl.prevousGameName = currentDialogue.mode;
            gameControl.replayCount = 0;
        }

        StartInvestigation();
        StartCommentBox();
        continueButton.Enabled = false;
        AutoOff();
        UpdateCharacters();
        ShowDialogueVisuals();
        StartShowGames();
    }

    private void DispatchTextLine()
    {
        ShowDialogueVisuals();
        AddToLog();
        StartHandleVibration();
        StartTyping();

        if (!isChoiceLooping)
        {
            jumpMark = currentDialogue.jumpMark;
        }
        else if (currentDialogue.choiceMode == "loopjump")
        {
            jumpMark = loopChoiceJumpmark;
        }

        StartCommentBox();

        // The three call functions that pick a branch run after the line's own jump mark was
        // taken over, so they override it.
        DisableHiddenJadeNecklace();
        SetJadeNecklaceState();
        unlockTrueEndSaveData();
        CheckHaveRecipe();
        EndDetermination();
        CheckTrueEnd();
        ClearInventory();
        UnlockAchievement();
    }

    /// <summary>
    /// A choice shown first after a restart would stand on an empty box; put the previous
    /// line's name and text back behind it, whole and without the end marker.
    /// </summary>
    private void RestorePreviousTexts()
    {
        int speaker = previousDialogue.speakerID;
        string text = previousDialogue.dialogue ?? string.Empty;
        if (speaker is 60 or 50)
        {
            speakerNameText.Text = string.Empty;
        }
        else if (IsTextSpeaker(speaker))
        {
            speakerNameText.Text = previousDialogue.speakerName ?? string.Empty;
        }

        if (speaker == 60)
        {
            centerText.Text = text;
        }
        else if (speaker == 50)
        {
            narratorText.Text = text;
        }
        else if (IsTextSpeaker(speaker))
        {
            dialogueText.Text = text;
        }
    }

    private void WriteBack()
    {
        if (isChoiceLooping)
        {
            // A restart inside a loop comes back to the line before the loop's first choice.
            gameControl.currentBookmark = loopChoiceJumpmark - 1;
        }
        else if (string.IsNullOrEmpty(currentDialogue.mode) && IsTextSpeaker(currentDialogue.speakerID))
        {
            gameControl.currentBookmark = currentDialogue.bookMark;
        }

        gameControl.reopen = false;
        gameControl.isChoiceLoop = isChoiceLooping;
        gameControl.loopChoiceCounter = loopChoiceCounter;
        gameControl.loopChoiceJumpmark = loopChoiceJumpmark;
    }

    private void SetDialogueBoxShown(bool shown)
    {
        dialoguePanel.SetActive(shown);
        settingButton?.SetActive(shown);
        inventoryButton?.SetActive(shown);
        currencyButton?.SetActive(shown);
    }

    /// <summary>Text lines: no character (0), characters, the narrator (50) and centre text (60).</summary>
    internal static bool IsTextSpeaker(int speakerId) => speakerId is >= 0 and <= 996;

    /// <summary>The three choice boxes, 997 to 999.</summary>
    internal static bool IsChoiceSpeaker(int speakerId) => speakerId is >= 997 and <= 999;

    /// <summary>A line that opens a game: its mode is neither empty nor "InGame".</summary>
    internal static bool IsGameLine(in Dialogue line) => !string.IsNullOrEmpty(line.mode) && line.mode != "InGame";

    private Sprite? LoadSprite(string folder, string? cell)
    {
        // Folder and cell are joined before trimming, so blanks after a name do not matter
        // but blanks before it stay part of the path.
        string path = (folder + cell).Trim();
        return path.Length > folder.TrimEnd().Length ? Runtime.Resources.Load<Sprite>(path) : null;
    }
}
