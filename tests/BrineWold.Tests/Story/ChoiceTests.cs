/*
 * Plays short scripts through StoryHarness and checks what choice lines do to the boxes, the jump,
 * the saved bookmark, the loop counters and the outfit fields. Speaker IDs 997, 998 and 999 stand
 * for boxes 1, 2 and 3, and the jump mark of a choice line is the bookmark its box leads to. Most
 * tests start with Play, move on with Advance and read the visible boxes with Boxes; the loop
 * tests start from LoopScript and walk its branches with TakeBranch.
 */
using BrineWold.Story;

namespace BrineWold.Tests.Story;

/// <summary>Choice boxes, loop choices across restarts and the outfit keywords.</summary>
public class ChoiceTests
{
    /// <summary>
    /// The progress callback changes the game controller for the start, for example currentBookmark
    /// = 1 to resume on a choice line. Settling lets the first line finish, so the next tap
    /// advances instead of completing the text.
    /// </summary>
    private static StoryHarness Play(string compact, Action<BrineWold.Shell.GameControl>? progress = null)
    {
        var h = StoryHarness.Start(ScriptText.Expand(compact), progress);
        h.Settle();
        return h;
    }

    /// <summary>
    /// The box number is part of the result, so a gap shows: speakers 997,999 give "1:a" and "3:b",
    /// with box 2 hidden.
    /// </summary>
    private static string[] Boxes(StoryHarness h) =>
        [.. Enumerable.Range(1, 3).Where(i => h.Runner.ChoiceBox(i).Box.ActiveSelf).Select(i => $"{i}:{h.Runner.ChoiceBox(i).Text.Text}")];

    /// <summary>
    /// Expects a finished line, since a tap during typing would only complete it. Settling
    /// afterwards leaves the new line ready for the next call.
    /// </summary>
    private static void Advance(StoryHarness h)
    {
        h.TapScreen();
        h.Settle();
    }

    public static TheoryData<string, string[]> Groups() => new()
    {
        { "997,998,999", ["1:a", "2:b", "3:c"] },
        { "997,999", ["1:a", "3:b"] },
        { "997,998", ["1:a", "2:b"] },
        { "997", ["1:a"] },
        { "998", ["2:a"] },
        { "998,999", ["2:a", "3:b"] },
        { "999", ["3:a"] },
        { "999,998", ["3:a"] }, // a 998 after a 999 starts no box of this group
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void A_group_fills_the_boxes_its_speaker_ids_name(string speakers, string[] expected)
    {
        // Bookmarks count from 1 and texts from "a" in script order. For "998,999" the rows are
        // 1;10;998;a and 2;10;999;b, so "2:a" means that the first choice line filled box 2.
        var rows = new List<string> { "bookMark;jumpMark;speakerID;dialogue", "0;-1;0;前" };
        string[] ids = speakers.Split(',');
        for (int i = 0; i < ids.Length; i++)
        {
            rows.Add($"{i + 1};10;{ids[i]};{(char)('a' + i)}");
        }

        // An ordinary line after the group, which is also the target 10 of its choice lines.
        rows.Add("10;-1;0;後");
        var h = Play(string.Join('\n', rows));

        Advance(h);

        Assert.Equal(expected, Boxes(h));
        Assert.True(h.Runner.choicePanel.ActiveSelf);
        Assert.False(h.Runner.continueButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_box_follows_its_jump_mark_and_puts_the_screen_back()
    {
        var h = Play("""
            bookMark;jumpMark;speakerID;speakerName;bodyImg;headImg;expressionImg;dialogue
            0;-1;3;小梅;Mei_Body;Mei_Head;Mei_Smile;要去哪裡？
            1;5;997;;;;;碼頭
            2;6;998;;;;;廟
            5;-1;0;;;;;碼頭到了。
            6;-1;0;;;;;廟到了。
            """);
        Advance(h);
        var mei = h.Runner.characterManager.characters.Single(c => c.Name == "Mei").GetComponent<Character>()!;
        Assert.Equal("FadeIn", mei.m_Animator.CurrentStateName); // the speaker stays while the boxes are up
        // Still the ID of the last ordinary speaker, not the 998 of the choice line read after it.
        Assert.Equal(3, h.Runner.storedID);

        h.Choose(2);

        // Read before settling: box 2 jumps to bookmark 6 on the tap itself, and the first
        // character already tells it from bookmark 5.
        Assert.StartsWith("廟", h.Runner.dialogueText.Text);
        h.Settle();
        // The sprite tag is the marker added when typing ends; tests that read PlainText compare
        // without it.
        Assert.Equal("廟到了。<sprite=15>", h.Runner.dialogueText.Text);
        Assert.False(h.Runner.choicePanel.ActiveSelf);
        Assert.Empty(Boxes(h));
        Assert.True(h.Runner.continueButton.GameObject.ActiveSelf);
        Assert.Equal("FadeOut", mei.m_Animator.CurrentStateName);
        Assert.Equal(6, h.Control.currentBookmark);
    }

    [Fact]
    public void A_choice_line_at_the_very_end_of_the_table_shows_its_box_without_failing()
    {
        // No line follows the choice, so gathering its group has to stop at the end of the table.
        var h = Play("""
            bookMark;jumpMark;speakerID;dialogue
            0;-1;0;前
            1;0;997;再來一次
            """);
        Advance(h);

        Assert.Equal(["1:再來一次"], Boxes(h));
        Assert.Empty(h.Errors);

        h.Choose(1); // a jump back from the end of the table
        Assert.Equal(0, h.Runner.currentDialogue.bookMark);
    }

    [Fact]
    public void A_choice_shown_first_after_a_restart_has_the_previous_line_behind_it()
    {
        var h = Play("""
            bookMark;jumpMark;speakerID;speakerName;dialogue
            0;-1;1;阿林;你選哪一個？
            1;3;997;;這個
            3;-1;0;;好。
            """, c => c.currentBookmark = 1);

        Assert.Equal(["1:這個"], Boxes(h));
        Assert.Equal("阿林", h.Runner.speakerNameText.Text);
        Assert.Equal("你選哪一個？", h.Runner.dialogueText.Text);
    }

    [Theory]
    [InlineData("60", "", "", "", "此刻")]
    [InlineData("50", "", "", "此刻", "")]
    public void The_restored_text_goes_to_the_label_of_the_previous_speaker(string speaker, string name, string dialogue, string narrator, string centre)
    {
        var h = Play($"""
            bookMark;jumpMark;speakerID;speakerName;dialogue
            0;-1;{speaker};不顯示;此刻
            1;3;997;;這個
            3;-1;0;;好。
            """, c => c.currentBookmark = 1);

        Assert.Equal(name, h.Runner.speakerNameText.Text);
        Assert.Equal(dialogue, h.Runner.dialogueText.Text);
        Assert.Equal(narrator, h.Runner.narratorText.Text);
        Assert.Equal(centre, h.Runner.centerText.Text);
    }

    // A three-box loop at bookmark 10. Each branch ends on a "loopjump" line whose own jump
    // mark (30) is where the story goes once every box has been taken.
    private static string LoopScript() => ScriptText.Expand("""
        bookMark;jumpMark;speakerID;choiceMode;dialogue
        9;-1;0;;先問誰？
        10;20;997;loop;問阿巧
        11;22;998;loop;問小梅
        12;24;999;loop;問村長
        20;-1;0;;阿巧說了。
        21;30;0;loopjump;阿巧走了。
        22;-1;0;;小梅說了。
        23;30;0;loopjump;小梅走了。
        24;-1;0;;村長說了。
        25;30;0;loopjump;村長走了。
        30;-1;0;;問完了。
        31;-1;0;;天黑了。
        """);

    /// <summary>
    /// Leaves the story on the branch's loopjump line. The caller's next Advance then brings the
    /// boxes back or, after the last box, leaves the loop.
    /// </summary>
    private static void TakeBranch(StoryHarness h, int box, string expectedFirst)
    {
        h.Choose(box);
        h.Settle();
        Assert.Equal(expectedFirst, h.Runner.dialogueText.PlainText);
        Advance(h); // the loopjump line
    }

    [Fact]
    public void A_loop_of_three_boxes_comes_back_until_every_box_was_taken_then_leaves_through_the_last_loopjump()
    {
        // LoopScript is already expanded, so it goes straight to the harness and not through Play,
        // which would expand it again.
        var h = StoryHarness.Start(LoopScript());
        h.Settle();
        Advance(h);
        var r = h.Runner;
        Assert.Equal(["1:問阿巧", "2:問小梅", "3:問村長"], Boxes(h));
        Assert.True(r.isChoiceLooping);
        // Three boxes were counted, and bookmark 10, the first choice line, is kept as the place
        // to come back to.
        Assert.Equal((3, 10), (r.loopChoiceCounter, r.loopChoiceJumpmark));
        Assert.Equal(9, h.Control.currentBookmark); // inside the loop the resume point is the loop's bookmark - 1
        Assert.True(h.Control.isChoiceLoop);

        TakeBranch(h, 2, "小梅說了。");
        Advance(h);
        Assert.Equal(["1:問阿巧", "2:問小梅", "3:問村長"], Boxes(h));
        Assert.Equal(1, r.choicesClicked);
        Assert.Equal(3, r.loopChoiceCounter); // boxes are not counted again

        TakeBranch(h, 2, "小梅說了。"); // taking a box again does not count
        Advance(h);
        Assert.Equal(1, r.choicesClicked);

        TakeBranch(h, 1, "阿巧說了。");
        Advance(h);
        Assert.Equal(2, r.choicesClicked);

        h.Choose(3); // the last untaken box ends the loop before the runner moves on
        Assert.False(r.isChoiceLooping);
        Assert.Equal((0, 0), (r.choicesClicked, r.loopChoiceCounter));
        h.Settle();
        Assert.Equal("村長說了。", r.dialogueText.PlainText);
        // With the loop over, the resume point follows the current line again: 24 in place of 9.
        Assert.Equal(24, h.Control.currentBookmark);

        Advance(h); // 村長走了。 follows its own jump mark out of the loop
        Advance(h);
        Assert.Equal("問完了。", r.dialogueText.PlainText);
        Advance(h);
        Assert.Equal("天黑了。", r.dialogueText.PlainText);
        // The clicked flags are cleared along with the counters; a flag left set would keep its
        // box from counting in a later loop.
        Assert.All(Enumerable.Range(1, 3), i => Assert.False(r.ChoiceBox(i).Box.GetComponent<Choices>()!.clicked));
    }

    [Fact]
    public void A_loop_survives_a_restart_but_every_box_has_to_be_taken_again()
    {
        var h = StoryHarness.Start(LoopScript());
        h.Settle();
        Advance(h);
        TakeBranch(h, 1, "阿巧說了。");
        Advance(h);
        TakeBranch(h, 2, "小梅說了。");
        // Two branches in, the resume point is still the line before the loop, 10 - 1.
        Assert.Equal(9, h.Control.currentBookmark);

        h.Load(); // restart: resumes on the line before the loop's first choice
        h.Settle();
        var r = h.Runner;
        Assert.Equal("先問誰？", r.dialogueText.PlainText);
        Assert.True(r.isChoiceLooping);
        Assert.Equal((0, 3, 10), (r.choicesClicked, r.loopChoiceCounter, r.loopChoiceJumpmark));

        Advance(h);
        Assert.Equal(["1:問阿巧", "2:問小梅", "3:問村長"], Boxes(h));
        Assert.Equal(3, r.loopChoiceCounter);

        h.Choose(3);
        Assert.True(r.isChoiceLooping); // one of three after the restart
        Assert.Equal(1, r.choicesClicked);
    }

    public static TheoryData<string, string, string> Outfits() => new()
    {
        { "Lin_Head_Bun", "Lin_Head_Save", "head" },
        { "Lin_Head_LongHair", "Lin_Head_Save", "head" },
        { "Lin_Expression_NotSmile", "Lin_Expression_Save", "expression" },
        { "Lin_Expression_Mask", "Lin_Expression_Save", "expression" },
        { "Lin_Body_BettyCloth", "Lin_Body_Save", "body" },
        { "Lin_Body_YinCloth", "Lin_Body_Save", "body" },
    };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void An_outfit_box_records_the_piece_and_a_later_line_of_Lin_wears_it(string keyword, string field, string layer)
    {
        var h = Play($"""
            bookMark;jumpMark;speakerID;choiceMode;bodyImg;headImg;expressionImg;dialogue
            0;-1;0;;;;;穿什麼？
            1;5;997;{keyword};;;;這件
            2;5;998;;;;;那件
            5;-1;9;;Lin_Body_Save;Lin_Head_Save;Lin_Expression_Save;好了。
            """);
        Advance(h);
        h.Choose(1);
        h.Settle();

        var saved = field switch
        {
            "Lin_Head_Save" => h.Control.Lin_Head_Save,
            "Lin_Expression_Save" => h.Control.Lin_Expression_Save,
            _ => h.Control.Lin_Body_Save,
        };
        Assert.Equal(keyword, saved);
        var lin = h.Runner.characterManager.characters.Single(c => c.Name == "Lin").GetComponent<Character>()!;
        var image = layer switch { "head" => lin.head, "expression" => lin.expression, _ => lin.body };
        Assert.Equal(keyword, image.Sprite?.Name);
    }

    [Fact]
    public void A_box_without_an_outfit_keyword_changes_no_outfit()
    {
        // The cell holds a known keyword in lower case. Keywords match by exact case, so the
        // outfit set at the start stays.
        var h = Play("""
            bookMark;jumpMark;speakerID;choiceMode;dialogue
            0;-1;0;;選
            1;5;997;lin_body_yincloth;這件
            5;-1;0;;好
            """, c => c.Lin_Body_Save = "Lin_Body_BettyCloth");
        Advance(h);
        h.Choose(1);

        Assert.Equal("Lin_Body_BettyCloth", h.Control.Lin_Body_Save);
    }
}
