/*
 * Plays short scripts in simulated time and checks what the player sees at given moments: typed
 * text, labels and name tag, fade lines, auto mode, the backlog and the keys. StepSeconds moves
 * the clock by a set amount, while Settle lets a line finish where its timing does not matter.
 * Three timings meet here: one character per 0.1 s, the one and two seconds of a fade line, and
 * the auto mode poll once a second from the moment it is switched on.
 */
using BrineWold.Engine.Input;
using BrineWold.Story;

namespace BrineWold.Tests.Story;

/// <summary>Typing, tap-to-complete, the fade wait, auto mode and the backlog.</summary>
public class PresentationTests
{
    /// <summary>
    /// Taken from DialogueManager and not spelled out, so the expected texts follow a change of the
    /// marker.
    /// </summary>
    private const string Marker = DialogueManager.EndOfLineMarker;

    /// <summary>
    /// Does not settle, so the first line is still being typed when this returns.
    /// </summary>
    private static StoryHarness Play(string compact, Action<BrineWold.Shell.GameControl>? progress = null) =>
        StoryHarness.Start(ScriptText.Expand(compact), progress);

    [Fact]
    public void Text_is_typed_one_character_every_tenth_of_a_second_then_gets_the_end_marker()
    {
        var h = Play("""
            bookMark;speakerID;speakerName;dialogue
            0;1;阿林;鹽沼起霧了
            """);
        var r = h.Runner;

        Assert.Equal("鹽", r.dialogueText.Text); // the first character at once
        Assert.True(r.isTyping);
        // Two more characters follow the first, 1 + 2 = 3. The last two need another 0.2 s, and
        // the step of 0.3 s after that leaves time for the marker.
        h.Host.StepSeconds(0.2f);
        Assert.Equal("鹽沼起", r.dialogueText.Text);
        h.Host.StepSeconds(0.3f);

        Assert.Equal("鹽沼起霧了" + Marker, r.dialogueText.Text);
        Assert.False(r.isTyping);
        Assert.Equal("阿林", r.speakerNameText.Text);
        Assert.True(r.nameTag.ActiveSelf);
    }

    [Fact]
    public void Markup_is_typed_character_by_character_like_any_text()
    {
        var h = Play("""
            bookMark;speakerID;dialogue
            0;0;<b>A</b>
            """);
        // The first character at once and two more by 0.2 s make exactly the three characters of
        // the opening tag.
        h.Host.StepSeconds(0.25f);

        Assert.Equal("<b>", h.Runner.dialogueText.Text);
    }

    [Fact]
    public void A_tap_during_typing_completes_the_text_and_the_next_tap_advances()
    {
        var h = Play("""
            bookMark;speakerID;dialogue
            0;0;這一句很長很長很長
            1;0;下一句
            """);
        var r = h.Runner;
        h.Host.StepSeconds(0.2f);

        // Nine characters take 0.8 s, so at 0.2 s the line is unfinished. This tap completes it
        // and must not advance as well.
        h.TapScreen();
        Assert.Equal("這一句很長很長很長" + Marker, r.dialogueText.Text);
        Assert.False(r.isTyping);
        Assert.Equal(0, r.currentDialogue.bookMark);

        h.Host.StepSeconds(2f); // the stopped routine types nothing more
        Assert.Equal("這一句很長很長很長" + Marker, r.dialogueText.Text);

        h.TapScreen();
        Assert.Equal(1, r.currentDialogue.bookMark);
        Assert.StartsWith("下", r.dialogueText.Text);
    }

    [Theory]
    [InlineData("0", "", "")]   // speaker 0, empty: nothing typed, no marker
    [InlineData("50", "", Marker)] // the narrator gets the marker even when empty
    [InlineData("50", "霧", "霧" + Marker)]
    [InlineData("60", "第二天", "第二天")] // centre text: whole at once, no marker
    public void Each_kind_of_text_line_ends_in_its_label(string speaker, string text, string shown)
    {
        var h = Play($"""
            bookMark;speakerID;speakerName;dialogue
            0;{speaker};名字;{text}
            """);
        h.Settle();
        var r = h.Runner;

        // Speaker 50 writes to the narrator label, 60 to the centre label and 0 to the dialogue
        // label; the two not chosen must stay empty.
        var label = speaker switch { "50" => r.narratorText, "60" => r.centerText, _ => r.dialogueText };
        Assert.Equal(shown, label.Text);
        
        foreach (var other in new[] { r.dialogueText, r.narratorText, r.centerText }.Where(l => l != label))
        {
            Assert.Equal("", other.Text);
        }

        // The narrator and centre text have no name tag; other speakers show theirs.
        Assert.Equal(speaker is "0", r.nameTag.ActiveSelf);
    }

    [Fact]
    public void Centre_text_fades_in_and_an_empty_name_hides_the_tag()
    {
        var h = Play("""
            bookMark;speakerID;speakerName;dialogue
            0;0;;無名的聲音
            1;60;;一九九六年
            """);
        h.Settle();
        Assert.False(h.Runner.nameTag.ActiveSelf);

        h.TapScreen();
        Assert.Equal(Engine.Animation.PlayState.Playing, h.Runner.centerTextFadeIn!.State);
        Assert.True(h.Runner.centerText.Color.A < 1f);
        // The fade-in is over within this time: alpha is below 1 just after the tap and exactly 1
        // here.
        h.Host.StepSeconds(1.1f);
        Assert.Equal(1f, h.Runner.centerText.Color.A);
    }

    [Fact]
    public void A_fade_line_waits_a_second_before_typing_changes_the_picture_then_and_ignores_taps_for_two()
    {
        var h = Play("""
            bookMark;speakerID;bgImg;fade;dialogue
            0;0;Marsh;0;外面
            1;0;House;1;屋裡
            2;0;House;0;然後
            """);
        h.Settle();
        var r = h.Runner;

        // The story moves to the fade line at once, but the screen lags behind: the text is empty,
        // the old picture stays and the button is off.
        h.TapScreen();
        Assert.Equal(1, r.currentDialogue.bookMark);
        Assert.Equal("", r.dialogueText.Text);
        Assert.Equal("Marsh", r.bg.Sprite!.Name);
        Assert.False(r.continueButton.Enabled);

        h.TapScreen(); // ignored
        h.Host.StepSeconds(0.85f); // now 0.9 s into the line
        Assert.Equal("", r.dialogueText.Text);
        Assert.Equal("Marsh", r.bg.Sprite!.Name);

        h.Host.StepSeconds(0.15f); // past the first second
        Assert.Equal("House", r.bg.Sprite!.Name);
        Assert.StartsWith("屋", r.dialogueText.Text);

        h.Host.StepSeconds(0.5f);
        h.TapScreen(); // still inside the two seconds
        Assert.Equal(1, r.currentDialogue.bookMark);

        // Comes to just over two seconds since the line began (0.9 + 0.15 + 0.5 + 0.5, plus the
        // frames of the tap), so the button takes taps again.
        h.Host.StepSeconds(0.5f);
        Assert.True(r.continueButton.Enabled);
        h.TapScreen();
        Assert.Equal(2, r.currentDialogue.bookMark);
    }

    [Fact]
    public void Auto_mode_waits_for_the_typing_and_the_voice_then_advances_at_the_next_poll()
    {
        var h = Play("""
            bookMark;speakerID;dialogue
            0;0;一二
            1;0;三四
            2;0;五六
            """);
        var r = h.Runner;
        var voice = r.audioManager!.CSoundSource!;
        voice.PlayOneShot(StoryHarness.Clip("voice", 2.5f), 1f);
        Assert.True(voice.IsPlaying);

        h.Host.Tap(r.autoOnBtn);
        Assert.True(r.autoPlay);
        Assert.False(r.autoOnBtn.ActiveSelf);
        Assert.True(r.autoOffBtn.ActiveSelf);

        // Typing ends at 0.2 s; the voice at 2.5 s; the poll ticks at whole seconds.
        h.Host.StepSeconds(2.4f);
        // The polls at 1 s and 2 s have passed and found the voice still playing.
        Assert.Equal(0, r.currentDialogue.bookMark);
        h.Host.StepSeconds(0.7f); // the 3 s poll finds the voice over
        Assert.Equal(1, r.currentDialogue.bookMark);

        h.Host.StepSeconds(1f);
        Assert.Equal(2, r.currentDialogue.bookMark);

        h.TapScreen(); // any tap ends auto mode
        Assert.False(r.autoPlay);
        Assert.True(r.autoOnBtn.ActiveSelf);
    }

    // The page's own button opens it; the back key closes it.
    [Theory]
    [InlineData("bag")]
    [InlineData("backlog")]
    [InlineData("settings")]
    public void Auto_mode_holds_the_story_while_a_page_is_open_over_it(string page)
    {
        var h = Play("""
            bookMark;speakerID;dialogue
            0;0;一
            1;0;二
            2;0;三
            """);
        var r = h.Runner;
        h.Host.StepSeconds(0.5f);
        // For the backlog this is logOff, the button that shows while the list is closed and opens
        // it when tapped.
        h.Host.Tap(page switch
        {
            "bag" => r.inventoryButton!,
            "backlog" => h.Control.logOff!,
            _ => r.settingButton!,
        });
        Assert.True(h.Control.HasOpenPage);

        r.AutoOn();
        h.Host.StepSeconds(4f);
        Assert.Equal(0, r.currentDialogue.bookMark);
        // The page holds auto mode without ending it, unlike a tap on the screen, so the story can
        // go on by itself once the page is closed.
        Assert.True(r.autoPlay);

        h.Host.PressKey(Key.Escape);
        Assert.False(h.Control.HasOpenPage);
        h.Host.StepSeconds(1.1f); // the next poll goes on
        Assert.Equal(1, r.currentDialogue.bookMark);
    }

    /// <summary>
    /// Pairs of a column and a value that make auto mode stay: a choice, an animation effect, an
    /// item, or a chapter state. The state is tried as 1, -1 and 5, so the hold is not limited to
    /// one value or sign.
    /// </summary>
    public static TheoryData<string, string> LinesAutoModeStaysOn() => new()
    {
        { "speakerID", "997" },
        { "animationEffect", "Shake" },
        { "addItem", "Recipe" },
        { "chapterState", "1" },
        { "chapterState", "-1" },
        { "chapterState", "5" },
    };

    [Theory]
    [MemberData(nameof(LinesAutoModeStaysOn))]
    public void Auto_mode_never_leaves_certain_lines(string column, string value)
    {
        string script = ScriptText.Script(
            ScriptText.Line(("bookMark", "0"), ("dialogue", "前")),
            ScriptText.Line(("bookMark", "1"), ("dialogue", "這裡"), (column, value)),
            ScriptText.Line(("bookMark", "2"), ("dialogue", "後")));
        var h = StoryHarness.Start(script);
        h.Settle();
        h.TapScreen();
        h.Settle();
        Assert.Equal(1, h.Runner.currentDialogue.bookMark);

        h.Runner.AutoOn();
        h.Host.StepSeconds(3f);

        Assert.Equal(1, h.Runner.currentDialogue.bookMark);
    }

    [Fact]
    public void Auto_mode_does_not_skip_a_fade_line_before_its_text_appears()
    {
        var h = Play("""
            bookMark;speakerID;bgImg;fade;dialogue
            0;0;Marsh;0;一
            1;0;House;1;二
            2;0;House;0;三
            """);
        var r = h.Runner;
        h.Host.StepSeconds(0.5f);
        r.AutoOn(); // line 0 is done: advances to the fade line at once

        Assert.Equal(1, r.currentDialogue.bookMark);
        // The poll at 1 s lands while the fade still holds the text back.
        h.Host.StepSeconds(1.2f);
        Assert.Equal(1, r.currentDialogue.bookMark);
        // The text starts after the fade's first second, and a single character gets its marker
        // within the remaining 0.2 s.
        Assert.Equal("二" + Marker, r.dialogueText.Text);

        h.Host.StepSeconds(0.5f); // the poll at 2 s
        Assert.Equal(2, r.currentDialogue.bookMark);
    }

    [Fact]
    public void The_backlog_keeps_the_newest_ten_lines_as_name_colon_text()
    {
        var rows = new List<string> { "bookMark;speakerID;speakerName;dialogue" };
        for (int i = 1; i <= 11; i++)
        {
            rows.Add($"{i};{(i == 11 ? 0 : 1)};{(i == 11 ? "" : "阿林")};第{i}句");
        }

        rows.Add("12;0;無字;"); // no text: no entry
        var h = Play(string.Join('\n', rows));
        for (int i = 0; i < 11; i++)
        {
            h.Settle();
            h.TapScreen();
        }

        h.Host.Step(); // destruction happens at the end of the frame
        var entries = h.Runner.logContent.Transform.Children
            .Select(c => c.GameObject.GetComponent<Engine.UI.Label>()!.Text)
            .ToList();

        Assert.Equal(10, entries.Count);
        Assert.Equal("阿林: 第2句", entries[0]);
        Assert.Equal(": 第11句", entries[^1]);
        Assert.All(h.Runner.logContent.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));
        // The entries are objects of their own: all of them are active, while logText stays
        // hidden.
        Assert.False(h.Runner.logText.ActiveSelf);
    }

    [Fact]
    public void Backlog_entries_stack_without_overlap_and_a_long_line_gets_a_taller_slot()
    {
        // Four repeats make 64 characters, against one or two in the neighbouring lines.
        string longLine = string.Concat(Enumerable.Repeat("阿巧是我接的，她娘沒撐過那一夜。", 4));
        var h = Play($"""
            bookMark;speakerID;speakerName;dialogue
            0;1;阿林;短
            1;1;阿林;{longLine}
            2;1;阿林;又短
            """);
        for (int i = 0; i < 3; i++)
        {
            h.Settle();
            h.TapScreen();
        }

        h.Host.Tap(h.Control.logOff!); // the list lays itself out while it is shown
        h.Host.Step();
        // The position is the slot's centre and Y grows upwards, so the edges lie half a height
        // above and below it.
        var slots = h.Runner.logContent.Transform.Children
            .Select(c => (Top: c.Position.Y + (c.Size.Y / 2f), Bottom: c.Position.Y - (c.Size.Y / 2f)))
            .ToList();

        Assert.Equal(3, slots.Count);
        Assert.True(slots[1].Top - slots[1].Bottom > 1.5f * (slots[0].Top - slots[0].Bottom));
        // Measured from the bottom of one slot to the top of the next, so a positive gap means no
        // overlap. Equal gaps show that the third slot was moved down by the real height of the
        // tall one.
        float firstGap = slots[0].Bottom - slots[1].Top;
        float secondGap = slots[1].Bottom - slots[2].Top;
        Assert.True(firstGap > 0f);
        Assert.Equal(firstGap, secondGap, 0.01f);
    }

    [Fact]
    public void The_backlog_opens_and_closes_with_its_button_pair_and_the_back_key_closes_it()
    {
        var h = Play("""
            bookMark;speakerID;dialogue
            0;0;一
            """);
        var panel = h.Find("Pages/" + Scenes.StoryScene.BacklogPanelName);
        var logOn = h.Control.logOn!;
        var logOff = h.Control.logOff!;
        Assert.Contains(panel, h.Control.pagesObj);

        h.Host.Tap(logOff);
        Assert.True(panel.ActiveSelf);
        Assert.True(logOn.ActiveSelf);
        Assert.False(logOff.ActiveSelf);

        h.TapScreen(); // the open backlog takes the tap, the story does not move
        Assert.Equal(0, h.Runner.currentDialogue.bookMark);

        // Closing by key has to swap the button pair back too; if logOff stayed hidden, the list
        // could not be opened again with its button.
        h.Host.PressKey(Key.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.False(logOn.ActiveSelf);
        Assert.True(logOff.ActiveSelf);
    }

    [Fact]
    public void Space_and_enter_press_the_continue_button_but_not_through_a_choice()
    {
        var h = Play("""
            bookMark;jumpMark;speakerID;dialogue
            0;-1;0;一
            1;-1;0;二
            2;4;997;選這個
            4;-1;0;四
            """);
        h.Settle();

        h.Host.PressKey(Key.Space);
        h.Settle();
        Assert.Equal(1, h.Runner.currentDialogue.bookMark);

        h.Host.PressKey(Key.Enter);
        Assert.True(h.Runner.choicePanel.ActiveSelf);

        // With a box up, neither key presses anything: the story stays on 2 and does not take the
        // box's jump to 4.
        h.Host.PressKey(Key.Space);
        h.Host.PressKey(Key.Enter);
        Assert.True(h.Runner.choicePanel.ActiveSelf);
        Assert.Equal(2, h.Runner.currentDialogue.bookMark);
    }

    [Fact]
    public void The_bookmark_readout_shows_the_current_line()
    {
        // The only line has bookmark 7, so the readout must show the bookmark and not the position
        // in the table, which is 0.
        var h = Play("""
            bookMark;speakerID;dialogue
            7;0;七
            """);
        var readout = h.Find("Canvas/DevBookmark");
        h.Host.PressKey(Key.F2);

        Assert.True(readout.ActiveSelf);
        Assert.Equal("7", readout.GetComponent<DelBookmark>()!.bookmarkTest.Text);
    }
}
