/*
 * Drives the story runner through fixture scripts and checks which line comes next, what the queue
 * and jump mark hold, and what is written back to the saved progress. A test builds a script with
 * Numbered or ScriptText, starts the harness, often with a callback that sets the saved bookmark
 * before the runner starts, and then moves on by taps or by DisplayNextSentence. The runner's
 * current line and the saved bookmark are checked separately, because some lines are played
 * without becoming the point to resume from.
 */
using BrineWold.Story;

namespace BrineWold.Tests.Story;

/// <summary>The queue, the resume rule, the jumps and what each line writes back.</summary>
public class StoryRunnerTests
{
    // Fifty-one numbered text lines (0 to 50), each saying its own bookmark, on two backgrounds.
    private static string Numbered(Func<int, string>? jump = null, Func<int, string>? extra = null)
    {
        var rows = new List<string> { "bookMark;jumpMark;speakerID;speakerName;bgImg;dialogue;mode;choiceMode" };
        for (int b = 0; b <= 50; b++)
        {
            rows.Add($"{b};{jump?.Invoke(b) ?? "-1"};0;N;{(b < 10 ? "Marsh" : "House")};line {b};{extra?.Invoke(b) ?? ";"}");
        }

        return ScriptText.Expand(string.Join('\n', rows));
    }

    /// <summary>
    /// PlainText gives the line as the script has it, while Text also carries markup such as the
    /// sprite tag added at the end.
    /// </summary>
    private static string Shown(StoryHarness h) => h.Runner.dialogueText.PlainText;

    /// <summary>
    /// The line on screen must already be settled, otherwise the tap completes its text and the
    /// same line is still current afterwards.
    /// </summary>
    private static void Advance(StoryHarness h)
    {
        h.TapScreen();
        h.Settle();
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(2, "House")]
    public void The_first_background_is_the_one_of_the_line_before_the_first_line(int saved, string? background)
    {
        // The first line shown is silent, so only the start-up sets the picture: cleared on a
        // fresh start (the default line has no background), the previous line's after a resume.
        string script = ScriptText.Expand("""
            bookMark;speakerID;bgImg;dialogue
            0;-1;;
            1;0;House;one
            2;-1;Marsh;
            """);
        var h = StoryHarness.Start(script, c => c.currentBookmark = saved);

        Assert.Equal(background, h.Runner.bg.Sprite?.Name);
    }

    [Fact]
    public void Fresh_progress_starts_at_the_first_line()
    {
        var h = StoryHarness.Start(Numbered());
        h.Settle();

        Assert.Equal("line 0", Shown(h));
        Assert.Equal("Marsh", h.Runner.bg.Sprite?.Name);
        Assert.Equal(0, h.Control.currentBookmark);
    }

    [Theory]
    [InlineData(11, "line 11", "line 10")]
    [InlineData(1, "line 1", "line 0")]
    [InlineData(0, "line 0", null)]
    [InlineData(-3, "line 0", null)]
    [InlineData(999, "line 0", null)] // bookmark 998 is not in the table
    public void A_saved_bookmark_resumes_after_the_line_before_it(int saved, string first, string? previous)
    {
        var h = StoryHarness.Start(Numbered(), c => c.currentBookmark = saved);
        h.Settle();

        Assert.Equal(first, Shown(h));
        Assert.Equal(previous, h.Runner.previousDialogue.dialogue);
        Assert.Equal(-1, h.Runner.jumpMark);
    }

    [Fact]
    public void Resuming_puts_up_the_background_of_the_line_before_first()
    {
        // Line 10 is the first on House; resuming at 10 shows line 9's Marsh until line 10 is dispatched.
        var h = StoryHarness.Start(Numbered(), c => c.currentBookmark = 10);

        Assert.Equal("line 10", h.Runner.currentDialogue.dialogue);
        Assert.Equal("House", h.Runner.bg.Sprite?.Name);
        Assert.Equal(9, h.Runner.previousDialogue.bookMark);
    }

    [Fact]
    public void A_forward_jump_skips_every_line_between_and_clears_the_jump_mark()
    {
        var h = StoryHarness.Start(Numbered(b => b == 20 ? "40" : "-1"), c => c.currentBookmark = 20);
        h.Settle();
        Assert.Equal("line 20", Shown(h));
        Assert.Equal(40, h.Runner.jumpMark);

        Advance(h);

        Assert.Equal("line 40", Shown(h));
        Assert.Equal(-1, h.Runner.jumpMark);
        Assert.Equal(10, h.Runner.dialogueQueue.Count); // 41 to 50 are still ahead
        Assert.Equal(40, h.Control.currentBookmark);
    }

    [Fact]
    public void A_backward_jump_rebuilds_the_queue_and_keeps_the_jump_mark_until_the_target_line_takes_its_own()
    {
        var h = StoryHarness.Start(Numbered(b => b == 20 ? "5" : "-1"), c => c.currentBookmark = 20);
        h.Settle();

        Advance(h);
        Assert.Equal("line 5", Shown(h));
        Assert.Equal(-1, h.Runner.jumpMark); // line 5, a text line outside a loop, took its own

        Advance(h);
        Assert.Equal("line 6", Shown(h));
        Assert.Equal(44, h.Runner.dialogueQueue.Count);
    }

    [Fact]
    public void A_jump_back_from_the_last_line_is_taken_rather_than_ending_the_story()
    {
        string script = ScriptText.Expand("""
            bookMark;jumpMark;speakerID;dialogue
            0;-1;0;zero
            1;-1;0;one
            2;1;0;two
            """);
        var h = StoryHarness.Start(script, c => c.currentBookmark = 2);
        h.Settle();
        // Nothing is queued any more, so the advance has to look at the jump mark before it treats
        // an empty queue as the end of the story.
        Assert.Equal(0, h.Runner.dialogueQueue.Count);

        Advance(h);

        Assert.Equal("one", Shown(h));
        Assert.True(h.Runner.continueButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_backward_jump_keeps_its_jump_mark_while_the_lines_it_reaches_do_not_copy_theirs()
    {
        // Line 5 is a choice-free silent line: it takes no jump mark, so the mark stays 5.
        string script = ScriptText.Expand("""
            bookMark;jumpMark;speakerID;dialogue
            4;-1;0;four
            5;-1;1000;
            6;-1;0;six
            19;-1;0;nineteen
            20;5;0;twenty
            """);
        var h = StoryHarness.Start(script, c => c.currentBookmark = 20);
        h.Settle();
        Assert.Equal("twenty", Shown(h));

        Advance(h);

        Assert.Equal(5, h.Runner.currentDialogue.bookMark);
        // Compare the backward jump onto a text line, where the target's own -1 replaced the mark
        // at once.
        Assert.Equal(5, h.Runner.jumpMark);
        Assert.Equal(20, h.Control.currentBookmark); // a silent line is not a resume point
    }

    [Theory]
    [InlineData("-2")]
    [InlineData("-40")]
    [InlineData("9")] // ahead of the line, so a forward search, but no line has that bookmark
    public void A_jump_mark_that_leads_nowhere_repeats_the_line(string jump)
    {
        string script = ScriptText.Expand($"""
            bookMark;jumpMark;speakerID;dialogue
            0;-1;0;zero
            1;-1;0;one
            2;{jump};0;two
            3;-1;0;three
            """);
        var h = StoryHarness.Start(script, c => c.currentBookmark = 2);
        h.Settle();

        // Repeating three times shows that the state is stable: a failed search changes neither
        // the mark nor the queue, so each further tap brings up the same line.
        for (int i = 0; i < 3; i++)
        {
            Advance(h);
            Assert.Equal("two", Shown(h));
            Assert.Equal(int.Parse(jump), h.Runner.jumpMark);
        }

        Assert.Equal(2, h.Control.currentBookmark);
        Assert.Equal(1, h.Runner.dialogueQueue.Count); // line 3 is still ahead, untouched
    }

    [Fact]
    public void When_the_queue_runs_out_the_texts_are_emptied_and_the_continue_button_goes()
    {
        string script = ScriptText.Expand("""
            bookMark;speakerID;speakerName;dialogue
            0;1;阿林;最後一句。
            """);
        var h = StoryHarness.Start(script);
        h.Settle();
        Assert.Equal("阿林", h.Runner.speakerNameText.Text);

        // The line has the ordinary jump mark of -1, so with the queue empty this advance ends the
        // story.
        Advance(h);

        Assert.Equal("", h.Runner.speakerNameText.Text);
        Assert.Equal("", h.Runner.dialogueText.Text);
        Assert.False(h.Runner.continueButton.GameObject.ActiveSelf);

        h.Runner.DisplayNextSentence(); // later advances end it again and change nothing
        // Ending does not clear the current line; the last one played stays in place.
        Assert.Equal(0, h.Runner.currentDialogue.bookMark);
    }

    [Fact]
    public void A_script_without_lines_ends_at_once()
    {
        // Script without arguments gives the header row alone, which is a valid script with no
        // lines, not a format error.
        var h = StoryHarness.Start(ScriptText.Script());

        Assert.False(h.Runner.continueButton.GameObject.ActiveSelf);
        Assert.Equal("", h.Runner.dialogueText.Text);
        // Joining the messages makes a failing test print the errors themselves.
        Assert.Equal("", string.Join(" | ", h.Errors));
    }

    [Fact]
    public void A_bad_integer_cell_shows_nothing_and_says_where_in_one_log_line()
    {
        string script = ScriptText.Script(
            ScriptText.Line(("bookMark", "0"), ("dialogue", "一")),
            ScriptText.Line(("bookMark", "1"), ("speakerID", "9x"), ("dialogue", "二")));
        var h = StoryHarness.Start(script);
        // Two seconds of frames would reveal an error that is logged again on later frames.
        h.Host.StepSeconds(2);

        Assert.True(h.Runner.scriptFailed);
        // The first line is well formed, yet it is not kept either: one bad cell rejects the whole
        // script.
        Assert.Empty(h.Runner.dialogues);
        Assert.Equal("", h.Runner.dialogueText.Text);
        var error = Assert.Single(h.Errors);
        Assert.Contains("BrineWoldDialogue_OutputTW line 3, column 8 (speakerID): \"9x\"", error);

        // Still responsive: a tap finds nothing to show and changes nothing, and the settings
        // panel still leads to the menu.
        h.TapScreen();
        Assert.Equal(0, h.Control.currentBookmark);

        // The harness registers just the story scene, so the menu button needs a target here; an
        // empty scene is enough to see that it was loaded.
        h.Host.Register(2, "Menu", _ => { });
        h.Host.Tap(h.Runner.settingButton!);
        var menuButton = h.Find("Pages/SettingPanel/Card/MenuButton");
        Assert.True(menuButton.ActiveInHierarchy);
        h.Host.Tap(menuButton);
        h.Host.StepSeconds(3f);
        Assert.Equal("Menu", h.Host.Runtime.Scenes.ActiveScene!.Name);
    }

    public static TheoryData<string, string, int> WriteBackCases() => new()
    {
        // mode, speaker, saved bookmark afterwards (the line is bookmark 7, the previous save 3)
        { "", "0", 7 },
        { "", "50", 7 },
        { "", "60", 7 },
        { "", "996", 7 },
        { "InGame", "0", 3 },
        { "InGame", "50", 3 },
        { "", "-1", 3 },
        { "", "1000", 3 },
    };

    [Theory]
    [MemberData(nameof(WriteBackCases))]
    public void Only_ordinary_story_lines_become_the_resume_point(string mode, string speaker, int saved)
    {
        string script = ScriptText.Expand($"""
            bookMark;speakerID;dialogue;mode
            3;0;three;
            7;{speaker};seven;{mode}
            """);
        var h = StoryHarness.Start(script);
        h.Settle();
        Assert.Equal(3, h.Control.currentBookmark);
        // Raised by hand so that the last check has something to observe: the line lowers the flag
        // even in the cases where the bookmark is not saved.
        h.Control.reopen = true;

        Advance(h);

        Assert.Equal(7, h.Runner.currentDialogue.bookMark);
        Assert.Equal(saved, h.Control.currentBookmark);
        Assert.False(h.Control.reopen);
    }

    [Fact]
    public void An_InGame_line_is_shown_like_a_story_line()
    {
        string script = ScriptText.Expand("""
            bookMark;speakerID;speakerName;dialogue;mode
            0;0;;zero;
            1;1;阿林;看這裡。;InGame
            """);
        var h = StoryHarness.Start(script);
        h.Settle();
        Advance(h);

        Assert.Equal("看這裡。<sprite=15>", h.Runner.dialogueText.Text);
        Assert.Equal("阿林", h.Runner.speakerNameText.Text);
        Assert.True(h.Runner.continueButton.Enabled);
        Assert.Equal(0, h.Control.currentBookmark);
    }

    [Fact]
    public void A_game_line_is_not_saved_leaves_the_first_line_flag_and_counts_replays_by_name()
    {
        string script = ScriptText.Expand("""
            bookMark;speakerID;dialogue;mode;investigationLable
            0;0;zero;;
            1;0;;FindKey;FindKey
            2;0;;FindKey;FindKey
            3;0;;Other;Other
            """);
        // With 1 saved, play begins at the first FindKey line. The remembered name already matches
        // it, so the count of 4 is kept instead of starting again.
        var h = StoryHarness.Start(script, c => { c.currentBookmark = 1; c.prevousGameName = "FindKey"; c.replayCount = 4; });

        // The first line dispatched is a game line: no write-back, first line flag still up.
        Assert.True(h.Runner.firstSentence);
        Assert.Equal(1, h.Control.currentBookmark);
        Assert.Equal(4, h.Control.replayCount);
        Assert.False(h.Runner.continueButton.Enabled);

        // Set to show that dispatching a game line switches auto-play off. The lines are advanced
        // by direct calls because the continue button is disabled during a game line.
        h.Runner.autoPlay = true;
        h.Runner.DisplayNextSentence(); // the same game again keeps the count
        Assert.Equal(4, h.Control.replayCount);
        Assert.False(h.Runner.autoPlay);

        // Other differs from the remembered FindKey, so the name is replaced and the count drops
        // to 0.
        h.Runner.DisplayNextSentence(); // another game starts counting again
        Assert.Equal(("Other", 0), (h.Control.prevousGameName, h.Control.replayCount));
        Assert.Equal(1, h.Control.currentBookmark);
    }

    /// <summary>
    /// Letter case matters: "off" leaves the box up, and so does an empty cell.
    /// </summary>
    [Theory]
    [InlineData("Off", false)]
    [InlineData(" Off ", false)]
    [InlineData("On", true)]
    [InlineData("off", true)]
    [InlineData("", true)]
    public void The_dialogue_box_cell_hides_and_shows_the_box_and_its_three_buttons(string cell, bool shownAfter)
    {
        string script = ScriptText.Expand($"""
            bookMark;speakerID;dialogue;dialogueBoxOnOff
            0;0;zero;
            1;0;one;{cell}
            2;0;two;On
            """);
        var h = StoryHarness.Start(script);
        h.Settle();
        Advance(h);

        var r = h.Runner;
        foreach (var shown in new[] { r.dialoguePanel, r.settingButton!, r.inventoryButton!, r.currencyButton! })
        {
            Assert.Equal(shownAfter, shown.ActiveSelf);
        }

        // The tap still advances the story while the box is hidden, and the "On" of the next line
        // brings it back.
        Advance(h);
        Assert.True(r.dialoguePanel.ActiveSelf);
    }

    [Theory]
    [InlineData("Storm", "Storm")]
    [InlineData(" Storm ", " Storm ")]
    [InlineData("   ", "Normal")]
    [InlineData("\r", "Normal")]
    [InlineData("", "Normal")]
    public void A_main_menu_background_that_is_not_blank_is_stored_as_written(string cell, string stored)
    {
        // Written raw: the compact fixture form trims its cells.
        string script = ScriptText.Script(ScriptText.Line(("bookMark", "0"), ("dialogue", "zero"), ("mainMenuBG", cell)));
        // Normal is stored beforehand so that a blank cell can be told from a written one. The
        // blank test does not alter the value: " Storm " is kept with its blanks.
        var h = StoryHarness.Start(script, c => c.mainMenuBG = "Normal");

        Assert.Equal(stored, h.Control.mainMenuBG);
    }

    [Fact]
    public void Progress_written_back_survives_a_reload_of_the_scene()
    {
        var h = StoryHarness.Start(Numbered());
        h.Settle();
        for (int i = 0; i < 12; i++)
        {
            Advance(h);
        }

        Assert.Equal(12, h.Control.currentBookmark);

        // No progress callback is given this time, so the bookmark can only come from what was
        // stored. Load also replaces the harness's Runner and Control, so the checks below read
        // the new scene.
        h.Load();
        h.Settle();

        Assert.Equal("line 12", Shown(h));
        Assert.Equal("line 11", h.Runner.previousDialogue.dialogue);
    }
}
