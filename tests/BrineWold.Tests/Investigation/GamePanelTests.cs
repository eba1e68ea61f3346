/*
 * Drives the investigation panel inside the real story scene, with probe games in place of real
 * ones, to check opening, sentences, backlog, auto mode, skipping, losing and the ways a game
 * ends. OpenGame plays the text line at bookmark 0 and advances to the game line at bookmark 1,
 * after which a test acts on the panel or on the probe. When a game ends, control returns to the
 * story runner, so the tests read the runner's current bookmark to see where the story went.
 * Setting the runner's jump mark to 1 before an advance leads back into the same game.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Investigation;
using BrineWold.Shell;
using BrineWold.Tests.Cues;
using BrineWold.Tests.Story;

namespace BrineWold.Tests.Investigation;

public class GamePanelTests : IDisposable
{
    private const string Marker = InvestigationControl.EndMarker;

    // A game line between two text lines; its own jump mark leads past line 2.
    private static string Script(int gameJumpMark = 3, int afterFade = 0, string label = "ProbeA") => ScriptText.Expand($"""
        bookMark;jumpMark;speakerID;dialogue;mode;investigationLable;fade
        0;-1;0;Before;;;0
        1;{gameJumpMark};0;;Probe;{label};0
        2;-1;0;Skipped;;;0
        3;-1;0;After;;;{afterFade}
        4;-1;0;Chosen;;;0
        """);

    private CueHarness story = null!;

    public void Dispose() => story?.Dispose();

    private InvestigationControl Panel => story.Panel;

    /// <summary>Plays up to the game line; the panel's own start-up has run unless told not to.</summary>
    private ProbeGame OpenGame(string script, Action<GameControl>? progress = null, string probe = "ProbeA", bool settle = true)
    {
        // The progress callback runs before the scene's first step, so replay counts, tester mode
        // and endings are in place by the time the panel opens.
        story = CueHarness.Start(script, c =>
        {
            // The same game as last time: the replay count stands.
            c.prevousGameName = "Probe";
            // Runs after the default above, so a test can still override the previous game's name.
            progress?.Invoke(c);
        });
        story.Host.StepUntil(() => !story.Runner.isTyping);
        story.Advance();
        // This frame lets the panel's start-up open it a second time. Tests that pass settle as
        // false look at the state before that.
        if (settle)
            story.Host.Step();
        return story.Probe(probe);
    }

    private string SentenceText => Panel.sentenceText!.Text;

    private GameObject SentenceBox => Panel.dialoguePanel!;

    [Fact]
    public void A_game_line_opens_the_panel_on_the_named_game_alone_and_the_first_opening_runs_twice()
    {
        // Stops ahead of the start-up frame, so the two openings can be told apart.
        var probe = OpenGame(Script(), settle: false);

        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.True(probe.GameObject.ActiveSelf);
        Assert.False(story.Probe("ProbeB").GameObject.ActiveSelf);
        Assert.False(SentenceBox.ActiveSelf);
        Assert.False(Panel.endGameBlocker!.ActiveSelf);
        Assert.False(story.Runner.continueButton.Enabled);

        // The panel's own start-up opens it once more on the next frame.
        Panel.wonGame = true;
        // The stale text and the won flag act as markers: the second opening has to wipe both. The
        // probe's start count stays at 1, so that opening does not start the game again.
        Panel.sentenceText!.Text = "stale";
        story.Host.Step();
        Assert.False(Panel.wonGame);
        Assert.Equal("", SentenceText);
        Assert.Equal(1, probe.starts);

        // Later openings in the same scene are the runner's call alone.
        probe.Win();
        // Winning led to bookmark 3; this jump mark makes the next advance return to the game
        // line.
        story.Runner.jumpMark = 1;
        story.Host.StepUntil(() => !story.Runner.isTyping);
        story.Advance();
        Assert.True(Panel.GameObject.ActiveSelf);
        // Now the flag must survive a frame, which shows that no further start-up opening follows.
        Panel.wonGame = true;
        story.Host.Step();
        Assert.True(Panel.wonGame);
    }

    /// <summary>
    /// The panel itself still opens; only the choice of a child game finds no match, so the three
    /// probes stay inactive.
    /// </summary>
    [Fact]
    public void A_label_that_names_no_game_leaves_the_panel_children_as_they_were()
    {
        OpenGame(Script(label: " Nobody "));

        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.All(CueHarness.ProbeNames, name => Assert.False(story.Probe(name).GameObject.ActiveSelf));
    }

    [Fact]
    public void The_label_is_trimmed_and_compared_exactly()
    {
        OpenGame(Script(label: " ProbeB "), probe: "ProbeB");
        Assert.True(story.Probe("ProbeB").GameObject.ActiveSelf);

        // The second OpenGame replaces the harness, and the class's Dispose reaches just the last
        // one, so the first is released here.
        story.Dispose();
        OpenGame(Script(label: "probeb"), probe: "ProbeB");
        Assert.False(story.Probe("ProbeB").GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first unit appears at once and the rest at 0.05 s intervals. For the two units here, the
    /// second comes at 0.05 s and the marker at 0.10 s, and typing counts as running until the
    /// marker is there.
    /// </summary>
    [Fact]
    public void Sentences_type_at_a_twentieth_of_a_second_per_unit_and_end_with_the_marker()
    {
        OpenGame(Script());

        Panel.ShowSentences(["霧中", "b"]);

        Assert.True(SentenceBox.ActiveSelf);
        Assert.Equal("霧", SentenceText);
        story.Host.StepSeconds(0.05f);
        Assert.Equal("霧中", SentenceText);
        Assert.True(Panel.IsTyping);
        story.Host.StepSeconds(0.05f);
        Assert.Equal("霧中" + Marker, SentenceText);
        Assert.False(Panel.IsTyping);
    }

    [Fact]
    public void A_tap_completes_the_sentence_the_next_moves_on_and_a_tap_on_the_last_hides_the_box()
    {
        OpenGame(Script());
        Panel.ShowSentences(["first words", "second"]);

        Panel.OnNextBtnClicked();
        Assert.Equal("first words" + Marker, SentenceText);
        Assert.False(Panel.IsTyping);
        // A second of waiting shows that the typing cut short by the tap does not resume and alter
        // the completed text.
        story.Host.StepSeconds(1f);
        Assert.Equal("first words" + Marker, SentenceText);

        Panel.OnNextBtnClicked();
        Assert.Equal("s", SentenceText);
        // The six units of "second" need about 0.3 s, so typing is over and the next tap closes
        // the box at once instead of completing the sentence.
        story.Host.StepSeconds(1f);
        Panel.OnNextBtnClicked();

        Assert.False(SentenceBox.ActiveSelf);
        Assert.Equal("", SentenceText);
        Assert.Null(Panel.CurrentSentences);
        // Not an end: the game goes on.
        Assert.True(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_continue_area_covers_the_game_and_takes_the_tap()
    {
        OpenGame(Script());
        Panel.ShowSentences(["abc"]);

        // Tapping a screen point, not calling OnNextBtnClicked, checks that the area itself
        // receives the touch over the game.
        story.Host.Tap(960f, 600f);
        story.Host.Step();

        Assert.Equal("abc" + Marker, SentenceText);
    }

    [Fact]
    public void Space_moves_the_sentences_on_as_a_tap_does_but_not_through_the_open_backlog()
    {
        OpenGame(Script());
        Panel.ShowSentences(["abc", "de"]);

        story.Host.PressKey(Engine.Input.Key.Space);
        Assert.Equal("abc" + Marker, SentenceText);
        story.Host.PressKey(Engine.Input.Key.Space);
        Assert.Equal(1, Panel.CurrentSentenceIndex);

        Panel.GameObject.FindChild(Scenes.StoryScene.GameBacklogPanelName)!.SetActive(true);
        // "de" has just begun typing. If the key got through the backlog, it would complete the
        // sentence and typing would be off; the story line must not move either.
        story.Host.PressKey(Engine.Input.Key.Space);
        Assert.True(Panel.IsTyping);
        Assert.Equal(1, story.Runner.currentDialogue.bookMark);
    }

    /// <summary>
    /// Showing the words before the start-up frame puts them in the way of the second opening,
    /// which must neither clear the text nor close the box.
    /// </summary>
    [Fact]
    public void Sentences_a_game_shows_as_it_is_switched_on_survive_the_panel_start_up()
    {
        OpenGame(Script(), settle: false);
        Panel.ShowSentences(["abcd"]);

        story.Host.StepSeconds(1f);

        Assert.Equal("abcd" + Marker, SentenceText);
        Assert.True(SentenceBox.ActiveSelf);
    }

    [Fact]
    public void The_last_sentence_shown_is_back_in_the_closed_box_at_the_next_opening()
    {
        var probe = OpenGame(Script());
        Panel.ShowSentences(["farewell"]);
        // The first tap completes the sentence and the second closes the box, which empties its
        // text. The words seen at the next opening are therefore restored, not left over.
        Panel.OnNextBtnClicked();
        Panel.OnNextBtnClicked();
        probe.Win();
        story.Runner.jumpMark = 1;
        story.Host.StepUntil(() => !story.Runner.isTyping);

        story.Advance();

        Assert.Equal("farewell" + Marker, SentenceText);
        Assert.False(SentenceBox.ActiveSelf);
    }

    /// <summary>
    /// Contrast with a sentence that was read to its end: here the win comes after 0.2 s of typing,
    /// with another sentence waiting. The next opening must have no list, no running typing and a
    /// closed box.
    /// </summary>
    [Fact]
    public void Words_cut_off_by_the_end_of_a_game_are_not_back_at_the_next_opening()
    {
        var probe = OpenGame(Script());
        Panel.ShowSentences(["a long sentence cut off", "never shown"]);
        story.Host.StepSeconds(0.2f);

        probe.Win();
        story.Runner.jumpMark = 1;
        story.Host.StepUntil(() => !story.Runner.isTyping);
        story.Advance();
        story.Host.Step();

        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.False(SentenceBox.ActiveSelf);
        Assert.False(Panel.IsTyping);
        Assert.Null(Panel.CurrentSentences);

        // The next words of the new opening type from their start.
        Panel.ShowSentences(["xy"]);
        Panel.OnNextBtnClicked();
        Assert.Equal("xy" + Marker, SentenceText);
    }

    [Fact]
    public void A_new_list_while_one_is_typing_stops_the_old_typing()
    {
        OpenGame(Script());
        Panel.ShowSentences(["aaaaaaaa"]);
        story.Host.StepSeconds(0.1f);

        // Replaces the list while units of the old one are still due. If the old typing went on,
        // its text would mix with or overwrite "xy" during the following second.
        Panel.ShowSentences(["xy"]);
        story.Host.StepSeconds(1f);

        Assert.Equal("xy" + Marker, SentenceText);
    }

    [Fact]
    public void The_backlog_keeps_the_ten_newest_sentences_without_a_speaker()
    {
        OpenGame(Script());
        var sentences = Enumerable.Range(1, 11).Select(i => "s" + i).ToList();
        Panel.ShowSentences(sentences);
        // Each round takes two taps, one to complete the sentence and one to move on; the last
        // round closes the box.
        for (var i = 0; i < 11; i++)
        {
            Panel.OnNextBtnClicked();
            Panel.OnNextBtnClicked();
        }
        story.Host.Step();

        var entries = Panel.logContent!.Transform.Children
            .Select(c => c.GameObject.GetComponentInChildren<Label>(true)!.Text)
            .ToList();
        // With eleven sentences logged, s1 drops out and s2 to s11 remain, oldest first. The
        // entries equal the bare sentences, without speaker or end marker.
        Assert.Equal(sentences.Skip(1), entries);
    }

    [Fact]
    public void The_game_backlog_stacks_top_aligned_entries_with_even_gaps_as_the_story_backlog_does()
    {
        OpenGame(Script());
        // Repeated four times so that the text wraps over several lines and its entry must grow.
        string longSentence = string.Concat(Enumerable.Repeat("抽屜裡只剩一張泛黃的收據，字跡被鹽氣蝕得模糊。", 4));
        Panel.ShowSentences(["短", longSentence, "又短"]);
        // Two rounds finish the first two sentences and leave the third typing. Three entries are
        // expected all the same, so a sentence is in the backlog by the time it starts.
        for (var i = 0; i < 2; i++)
        {
            Panel.OnNextBtnClicked();
            Panel.OnNextBtnClicked();
        }
        var backlog = Panel.GameObject.FindChild(Scenes.StoryScene.GameBacklogPanelName)!;
        backlog.SetActive(true); // the list lays itself out while it is shown
        story.Host.Step();

        // Position is taken as the centre, so half the height either way gives the edges: a centre
        // of 100 and a height of 40 would give 120 and 80. Y grows upwards, so a gap runs from one
        // entry's bottom down to the next one's top.
        var slots = Panel.logContent!.Transform.Children
            .Select(c => (Top: c.Position.Y + (c.Size.Y / 2f), Bottom: c.Position.Y - (c.Size.Y / 2f)))
            .ToList();
        Assert.Equal(3, slots.Count);
        // The wrapped entry must be clearly taller than the short one; with equal heights, the
        // even gaps below would prove little.
        Assert.True(slots[1].Top - slots[1].Bottom > 1.5f * (slots[0].Top - slots[0].Bottom));
        float firstGap = slots[0].Bottom - slots[1].Top;
        Assert.True(firstGap > 0f);
        Assert.Equal(firstGap, slots[1].Bottom - slots[2].Top, 0.01f);

        // Entry by entry and page by page, the two backlogs read alike.
        var storyPanel = story.Host.Find("Pages/" + Scenes.StoryScene.BacklogPanelName);
        var (gameEntry, storyEntry) = (Panel.logText!.GetComponent<Label>()!, story.Runner.logText.GetComponent<Label>()!);
        Assert.Equal(TextAlignment.TopLeft, gameEntry.Alignment);
        Assert.Equal((storyEntry.Alignment, storyEntry.FontSize, storyEntry.LineSpacing, storyEntry.Color),
            (gameEntry.Alignment, gameEntry.FontSize, gameEntry.LineSpacing, gameEntry.Color));
        Assert.Equal(storyPanel.GetComponent<Image>()!.Color, backlog.GetComponent<Image>()!.Color);
        var (gameList, storyList) = (Panel.logContent.GetComponent<BrineWold.Story.BacklogLayout>()!, story.Runner.logContent.GetComponent<BrineWold.Story.BacklogLayout>()!);
        Assert.Equal((storyList.spacing, storyList.entryHeight), (gameList.spacing, gameList.entryHeight));
    }

    [Fact]
    public void Auto_mode_moves_on_at_a_poll_after_the_typing_once_per_tick_and_is_off_after_the_list()
    {
        OpenGame(Script());
        Panel.ShowSentences(["a", "bbb", "c"]);
        // Long enough for "a" to be fully typed, which is why switching auto mode on moves to
        // index 1 immediately and does not wait for a poll.
        story.Host.StepSeconds(0.2f);

        Panel.AutoOn();
        Assert.True(Panel.AutoPlay);
        Assert.Equal(1, Panel.CurrentSentenceIndex);

        var frames = 0;
        // Counts frames until the poll moves on; the limit of 120 keeps a poll that never comes
        // from hanging the test.
        while (Panel.CurrentSentenceIndex == 1 && frames < 120)
        {
            story.Host.Step();
            frames++;
        }
        Assert.Equal(2, Panel.CurrentSentenceIndex);
        // The poll comes once a second, which is 60 frames, and one frame more is allowed.
        Assert.InRange(frames, 1, 61);
        // Two polls tick a frame apart since the first opening; the second finds "c" typing.
        story.Host.Step(2);
        Assert.Equal(2, Panel.CurrentSentenceIndex);
        Assert.True(SentenceBox.ActiveSelf);

        // The next poll falls within 1.1 s, finds the last sentence typed and closes the box. That
        // also ends auto mode and brings its on button back.
        story.Host.StepSeconds(1.1f);
        Assert.False(SentenceBox.ActiveSelf);
        Assert.False(Panel.AutoPlay);
        Assert.True(Panel.autoOnBtn!.ActiveSelf);
        Assert.False(Panel.autoOffBtn!.ActiveSelf);
    }

    [Fact]
    public void Auto_mode_holds_the_sentences_while_the_game_backlog_is_open()
    {
        OpenGame(Script());
        Panel.ShowSentences(["a", "b", "c"]);
        story.Host.StepSeconds(0.2f);
        var backlog = Panel.GameObject.FindChild(Scenes.StoryScene.GameBacklogPanelName)!;
        backlog.SetActive(true);

        Panel.AutoOn();
        // Several polls pass in 3.5 s without moving the sentences, yet auto mode itself stays on,
        // so it resumes once the backlog is closed.
        story.Host.StepSeconds(3.5f);
        Assert.Equal(0, Panel.CurrentSentenceIndex);
        Assert.True(Panel.AutoPlay);

        story.Host.PressKey(Engine.Input.Key.Escape);
        Assert.False(backlog.ActiveSelf);
        story.Host.StepSeconds(1.1f);
        Assert.Equal(1, Panel.CurrentSentenceIndex);
    }

    // Closing words without a chosen result keep the runner's jump mark as the text line before
    // the game left it (-1 here: the line after the game line).
    public static TheoryData<string, int> EndRules() => new()
    {
        { "win", 3 },
        { "choose", 4 },
        { "words", 2 },
        { "words-chosen", 4 },
        { "no-words", 2 },
        { "skip", 3 },
    };

    /// <summary>
    /// A win and a skip follow the game line's own jump mark to 3, while a chosen result goes to
    /// the bookmark passed in, 4, with or without closing words.
    /// </summary>
    [Theory]
    [MemberData(nameof(EndRules))]
    public void Each_end_rule_closes_the_panel_and_continues_where_the_rule_says(string rule, int bookmark)
    {
        // A count of 7 separates the rules: a skip resets it to 0, and the others leave it as it
        // was.
        var probe = OpenGame(Script(), c => c.replayCount = 7);
        story.Host.Step(3);
        // Taken while the game still runs, to compare after the end: five more frames must not add
        // a tick, so closing the panel has to stop the game's timer.
        var ticks = probe.timerTicks;

        switch (rule)
        {
            case "win": probe.Win(); break;
            case "choose": probe.Choose(4); break;
            case "words": probe.CloseWith(["done"]); break;
            case "words-chosen": probe.CloseWith(["done"], bookmark: 4); break;
            case "no-words": probe.CloseWith([]); break;
            case "skip": Panel.skipButtonControl!.OnSkipClicked(); break;
        }
        // Closing words keep the panel open until they are read: one tap completes "done" and the
        // next ends the game. The no-words rule does not match this prefix, as its empty list
        // closes the panel at once.
        if (rule.StartsWith("words"))
        {
            Assert.True(Panel.GameObject.ActiveSelf);
            Panel.OnNextBtnClicked();
            Panel.OnNextBtnClicked();
        }

        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal(bookmark, story.Runner.currentDialogue.bookMark);
        // These hold for each rule, skipping included: the game counts as won, the end flag is
        // reset, the blocker stays on and the story's continue button works again.
        Assert.True(Panel.wonGame);
        Assert.False(Panel.isEnd);
        Assert.True(Panel.endGameBlocker!.ActiveSelf);
        Assert.True(story.Runner.continueButton.Enabled);
        Assert.Equal(rule == "skip" ? 0 : 7, story.Control.replayCount);
        story.Host.Step(5);
        Assert.Equal(ticks, probe.timerTicks);
    }

    /// <summary>
    /// A jump mark of -1 means the following line, so from bookmark 1 the story goes to 2 and not
    /// past it to 3.
    /// </summary>
    [Fact]
    public void A_game_line_that_leads_to_the_next_line_continues_with_it()
    {
        var probe = OpenGame(Script(gameJumpMark: -1));

        probe.Win();

        Assert.Equal(2, story.Runner.currentDialogue.bookMark);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 60)]
    public void The_panel_stays_over_a_fade_for_one_more_second(int fade, int framesOpen)
    {
        var probe = OpenGame(Script(afterFade: fade));

        probe.Win();

        Assert.Equal(3, story.Runner.currentDialogue.bookMark);
        var frames = 0;
        while (Panel.GameObject.ActiveSelf && frames < 200)
        {
            story.Host.Step();
            frames++;
        }
        Assert.Equal(framesOpen, frames);
    }

    [Fact]
    public void A_lost_game_freezes_input_and_shows_the_game_over_panel_without_moving_the_story()
    {
        var probe = OpenGame(Script());

        probe.Lose();
        // Half a second is given for a wrong close or advance to show itself.
        story.Host.Step(30);

        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.True(Panel.endGameBlocker!.ActiveSelf);
        Assert.True(Panel.GameObject.FindChild(GameOverPanelControl.ObjectName)!.ActiveSelf);
        Assert.Equal(1, story.Runner.currentDialogue.bookMark);
    }

    /// <summary>
    /// The rows are the edges of three separate conditions: 4 replays are too few and 5 enough,
    /// tester mode suffices with none, and End4, End5 or End7 suffices where End3 does not.
    /// </summary>
    [Theory]
    [InlineData(4, false, "", false)]
    [InlineData(5, false, "", true)]
    [InlineData(0, true, "", true)]
    [InlineData(0, false, "End4", true)]
    [InlineData(0, false, "End5", true)]
    [InlineData(0, false, "End7", true)]
    [InlineData(0, false, "End3", false)]
    public void The_skip_button_shows_after_five_replays_in_tester_mode_or_after_certain_endings(int replays, bool tester, string ending, bool shown)
    {
        OpenGame(Script(), c =>
        {
            c.replayCount = replays;
            c.isTester = tester;
            if (ending.Length > 0)
                c.stageClear.Add(ending);
        });

        Assert.Equal(shown, Panel.skipButtonControl!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_open_game_backlog_covers_the_skip_button_and_takes_the_taps_on_its_corner()
    {
        // Tester mode is the simplest way to have the skip button visible, so that there is
        // something for the backlog to cover.
        var probe = OpenGame(Script(), c => c.isTester = true);
        Panel.ShowSentences(["words"]);
        var skip = Panel.skipButtonControl!.GameObject;
        Assert.True(skip.ActiveSelf);

        story.Host.Tap(Panel.GameObject.FindChild("SentenceBox")!.FindChild("Box")!.FindChild("LogButtons")!.FindChild("LogOffGame")!);
        var backlog = Panel.GameObject.FindChild(Scenes.StoryScene.GameBacklogPanelName)!;
        Assert.True(backlog.ActiveSelf);

        // A tap on the skip button's place closes the backlog; the game goes on.
        story.Host.Tap(skip);
        Assert.False(backlog.ActiveSelf);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.False(Panel.wonGame);
        Assert.Equal(1, story.Runner.currentDialogue.bookMark);

        // With the backlog closed the same tap skips the game.
        story.Host.Tap(skip);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal(3, story.Runner.currentDialogue.bookMark);
        Assert.Equal(1, probe.starts);
    }

    /// <summary>
    /// Nine replays would show the button for another game, so its staying hidden shows that this
    /// one leaves the button as it stood.
    /// </summary>
    [Fact]
    public void The_internet_investigation_does_not_re_evaluate_the_skip_button()
    {
        OpenGame(Script(label: InvestigationControl.InternetInvestigationName), c => c.replayCount = 9,
            probe: InvestigationControl.InternetInvestigationName);

        Assert.False(Panel.skipButtonControl!.GameObject.ActiveSelf);
        Assert.True(story.Probe(InvestigationControl.InternetInvestigationName).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("ReplayButton", 3, 3)]
    [InlineData("MenuButton", 2, 0)]
    public void The_game_over_panel_replays_with_one_more_replay_or_leaves_for_the_menu_with_none(string button, int scene, int replays)
    {
        var probe = OpenGame(Script(), c => c.replayCount = 2);
        // The harness registers the story scene alone, so the menu's build index needs a scene
        // before the button can lead there.
        story.Host.Register(2, "Menu", s => s.CreateRoot("Menu"));
        probe.Lose();

        var before = story.Host.Runtime.Scenes.ActiveScene;
        story.Host.Tap(Panel.GameObject.FindChild(GameOverPanelControl.ObjectName)!.FindChild(button)!);
        // Scenes are compared as objects, not by build index, because a replay loads the same
        // index again.
        Assert.True(story.Host.StepUntil(() => story.Host.Runtime.Scenes.ActiveScene != before, 600));
        story.Host.Step(2);

        // Reads the saved record and not the live control, so the new count must have been stored:
        // 2 becomes 3 on a replay and 0 on leaving for the menu.
        var stored = Engine.Storage.JsonRecord.FromJson<PlayerData>(story.Host.Prefs.GetString(SaveData.RecordKey, ""));
        Assert.Equal(replays, stored.replayCount);
        Assert.Equal(scene, story.Host.Runtime.Scenes.ActiveScene!.BuildIndex);
        if (scene == 3)
        {
            // The story starts again before the game line and reaches it on the next advance.
            var runner = story.Host.Find("Canvas/Systems/DialogueManager").GetComponent<BrineWold.Story.DialogueManager>()!;
            Assert.Equal(0, runner.currentDialogue.bookMark);
        }
    }
}
