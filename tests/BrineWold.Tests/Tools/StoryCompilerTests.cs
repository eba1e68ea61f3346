/*
 * Compiles small story sources written inline and checks the rows, bookmarks, tables and error
 * messages that come out. A source normally goes through CompileClean in the shared fixture, which
 * fails the test on any error; the test then reads cells by column from CellsTW and CellsCN. Rows
 * are picked by position or, with Row, by their traditional text. Bookmarks are mostly compared
 * with one another, because the steps between lines matter more here than the numbers. The lock
 * test feeds one result back in through LockOf, and the test for mistakes calls Compile itself to
 * get at the diagnostics.
 */
using BrineWold.Tools.Story;
using static BrineWold.Tests.Tools.StorySourceFixture;

namespace BrineWold.Tests.Tools;

public class StoryCompilerTests
{
    private const string Declarations = """
        @chapter Chapter1 id=1 label=第一章|第一章 name=歸鄉|归乡
        @chapter Chapter2 id=2 label=第二章|第二章 name=紅衣|红衣 after=Chapter1
        @ending End1 id=1 label=結局一|结局一 name=頭班車|头班车 start=EndStart

        """;

    [Fact]
    public void A_line_carries_speaker_names_sprites_and_both_scripts()
    {
        var story = CompileClean("""
            @chapter Chapter1 id=1 label=第一章|第一章 name=歸鄉|归乡
            Lin/Worried: 這是什麼？
              | 这是什么？
              chapter=Chapter1 bg=Grandma_House
            N: 霧來了。
              | 雾来了。
            _: 姑娘，到了。
              | 姑娘，到了。
              as=司機|司机
            C: 一九九六年
              | 一九九六年
            """);

        var lin = story.Rows[0];
        Assert.Equal(("9", "林", "這是什麼？", "这是什么？"),
            (lin.CellsTW[StoryColumns.SpeakerId], lin.CellsTW[StoryColumns.SpeakerName], lin.CellsTW[StoryColumns.Dialogue], lin.CellsCN[StoryColumns.Dialogue]));
        // Lin/Worried splits at the slash: the first part gives speaker 9 and the name 林, the
        // second completes Lin_Expression_Worried. Body and head have no cue here and fall back to
        // the Default sprites.
        Assert.Equal(["Lin_Body_Default", "Lin_Head_Default", "Lin_Expression_Worried"],
            [lin.CellsTW[StoryColumns.BodyImg], lin.CellsTW[StoryColumns.HeadImg], lin.CellsTW[StoryColumns.ExpressionImg]]);
        // The short names map to fixed speaker numbers: N gives 50, _ gives 0 and C gives 60.
        Assert.Equal(["50", "0", "60"], story.Rows.Skip(1).Select(r => r.CellsTW[StoryColumns.SpeakerId]));
        // as= replaces the shown name while the speaker number stays 0; its two halves go to the
        // traditional and the simplified table.
        Assert.Equal(("司機", "司机"), (story.Rows[2].CellsTW[StoryColumns.SpeakerName], story.Rows[2].CellsCN[StoryColumns.SpeakerName]));
        // The background stays on every following line: a line without one would clear the picture.
        Assert.All(story.Rows, r => Assert.Equal("Grandma_House", r.CellsTW[StoryColumns.BgImg]));
    }

    [Fact]
    public void A_cg_carries_on_until_a_new_background_or_off()
    {
        var story = CompileClean("""
            N: 一
              | 一
              cg=CG_A bg=Bg1
            N: 二
              | 二
            N: 三
              | 三
              bg=Bg2
            N: 四
              | 四
              cg=CG_B
            N: 五
              | 五
              cg=off
            """);

        // The second line has no cue and inherits CG_A. The third names Bg2, which ends the CG
        // without an off; the last empties the cell with cg=off.
        Assert.Equal(["CG_A", "CG_A", "", "CG_B", ""], story.Rows.Select(r => r.CellsTW[StoryColumns.CgFile]));
        // The background is carried separately: cg=CG_B and cg=off both leave Bg2 in place, so it
        // is still set once the CG has gone.
        Assert.Equal(["Bg1", "Bg1", "Bg2", "Bg2", "Bg2"], story.Rows.Select(r => r.CellsTW[StoryColumns.BgImg]));
    }

    /// <summary>
    /// Each case checks one column, so a cue that fills several has several cases: achieve=GoodBoy
    /// puts UnlockAchievement in the first call column and GoodBoy in the second. take=DrawerKey
    /// gets the default path AddItemInventoryItems, while take=Other/DrawerKey uses the part before
    /// the slash.
    /// </summary>
    [Theory]
    [InlineData("fade", StoryColumns.Fade, "1")]
    [InlineData("vibrate", StoryColumns.Vibrate, "1")]
    [InlineData("cg=CG_Arrival", StoryColumns.CgFile, "CG_Arrival")]
    [InlineData("give=Recipe", StoryColumns.AddItem, "Recipe")]
    [InlineData("take=DrawerKey", StoryColumns.DelItem, "DrawerKey")]
    [InlineData("take=Other/DrawerKey", StoryColumns.DelItemPath, "Other")]
    [InlineData("take=DrawerKey", StoryColumns.DelItemPath, "AddItemInventoryItems")]
    [InlineData("bgm=Stop", StoryColumns.BgmFile, "Stop")]
    [InlineData("voice=Voice_Mei", StoryColumns.VoiceFile, "Voice_Mei")]
    [InlineData("sfx=SFX_Knock", StoryColumns.SfxFile, "SFX_Knock")]
    [InlineData("box=Off", StoryColumns.DialogueBoxOnOff, "Off")]
    [InlineData("anim=FongComesBack", StoryColumns.AnimationEffect, "FongComesBack")]
    [InlineData("effect=Effect_Fog", StoryColumns.ImgEffect, "Effect_Fog")]
    [InlineData("propin=Prop_Letter", StoryColumns.PropAnim, "In")]
    [InlineData("propout=Prop_Letter", StoryColumns.PropName, "Prop_Letter")]
    [InlineData("ingame", StoryColumns.Mode, "InGame")]
    [InlineData("call=ClearInventory", StoryColumns.CallFunction, "ClearInventory")]
    [InlineData("achieve=GoodBoy", StoryColumns.CallFunction, "UnlockAchievement")]
    [InlineData("achieve=GoodBoy", StoryColumns.CallFunction2, "GoodBoy")]
    [InlineData("menubg=Marsh", StoryColumns.MainMenuBg, "Marsh")]
    [InlineData("loopjump", StoryColumns.ChoiceMode, "loopjump")]
    [InlineData("expr=Save", StoryColumns.ExpressionImg, "Lin_Expression_Save")]
    [InlineData("body=Lin_Body_YinCloth", StoryColumns.BodyImg, "Lin_Body_YinCloth")]
    public void A_cue_fills_its_column_in_both_scripts(string cue, int column, string expected)
    {
        // Lin speaks the line because expr=Save is completed with the speaker's name, to
        // Lin_Expression_Save.
        var story = CompileClean($"Lin: 好。\n  | 好。\n  {cue}\n");

        Assert.Equal(expected, story.Rows[0].CellsTW[column]);
        Assert.Equal(expected, story.Rows[0].CellsCN[column]);
    }

    [Fact]
    public void Choice_groups_take_their_boxes_and_labels_become_bookmarks()
    {
        var story = CompileClean("""
            N: 開頭
              | 开头
            choice: 一
              | 一
              -> A
            choice: 二
              | 二
              -> B
            choice: 三
              | 三
              -> A
            N: 中間
              | 中间
            choice1: 甲
              | 甲
              -> A
            choice3: 丙
              | 丙
              -> B
            [A]
            N: 甲路
              | 甲路
            [B]
            N: 乙路
              | 乙路
            """);

        // Plain choice lines take boxes 997, 998 and 999 in order. The narration 中間 closes the
        // first group, so the next starts afresh; its numbered forms pick their box, choice1
        // giving 997 and choice3 giving 999, with 998 left out.
        Assert.Equal([50, 997, 998, 999, 50, 997, 999, 50, 50], story.Rows.Select(r => r.SpeakerId));
        var a = Row(story, "甲路").BookMark;
        var b = Row(story, "乙路").BookMark;
        // A label has no row of its own: -> A becomes the bookmark of 甲路, the first line after
        // [A]. Several boxes may lead to one label, so a appears three times.
        Assert.Equal([a, b, a, a, b], story.Rows.Where(r => r.Kind == RowKind.Choice).Select(r => int.Parse(r.CellsTW[StoryColumns.JumpMark])));
    }

    [Fact]
    public void A_loop_choice_marks_every_box_and_keeps_the_lines_before_it_contiguous()
    {
        var story = CompileClean("""
            N: 一
              | 一
            N: 二
              | 二
            choice: 甲
              | 甲
              loop -> A
            choice: 乙
              | 乙
              -> A
            [A]
            N: 回
              | 回
              loopjump -> After
            [After]
            N: 完
              | 完
            """);

        // The source says loop on 甲 alone, yet both boxes must carry it: the linter rejects a
        // choice where just some boxes say so.
        var boxes = story.Rows.Where(r => r.Kind == RowKind.Choice).ToList();
        Assert.All(boxes, b => Assert.Equal("loop", b.CellsTW[StoryColumns.ChoiceMode]));
        // A save during the loop holds the loop's bookmark minus one and resumes after the line before that.
        Assert.Equal(story.Rows[1].BookMark + 1, boxes[0].BookMark);
        // The rule reaches two lines back: with the loop at bookmark n, 二 must be n-1 and 一 must
        // be n-2.
        Assert.Equal(story.Rows[0].BookMark + 1, story.Rows[1].BookMark);
    }

    [Fact]
    public void Savable_lines_follow_their_predecessor_and_other_lines_leave_room()
    {
        var story = CompileClean("""
            N: 一
              | 一
            N: 二
              | 二
            choice: 走
              | 走
              -> Next
            [Next]
            N: 三
              | 三
            silent:
            N: 四
              | 四
            """);

        // Rows by index: 0 一, 1 二, 2 the choice, 3 三, 4 the silent line, 5 四. The label adds none.
        var marks = story.Rows.Select(r => r.BookMark).ToList();
        Assert.Equal(marks[0] + 1, marks[1]);
        // An ordinary choice has spare numbers in front of it, unlike a loop choice; the lock test
        // below relies on that room.
        Assert.True(marks[2] > marks[1] + 1, "a choice line may leave a gap");
        Assert.Equal(marks[2] + 1, marks[3]);
        // The step from 三 to the silent line is left open, apart from the ascending order checked
        // next.
        Assert.Equal(marks[4] + 1, marks[5]);
        Assert.Equal(marks.Order(), marks);
    }

    [Fact]
    public void The_lock_keeps_the_bookmarks_of_unchanged_lines_after_an_insertion()
    {
        // The choice in the middle is what makes this source useful: the gap before it can take up
        // an inserted line.
        const string before = """
            N: 一
              | 一
            N: 二
              | 二
            choice: 走
              | 走
              -> Next
            [Next]
            N: 三
              | 三
            N: 四
              | 四
            """;
        var first = CompileClean(before);
        var again = CompileClean(before, LockOf(first));
        Assert.Equal(first.Rows.Select(r => r.BookMark), again.Rows.Select(r => r.BookMark));
        Assert.Empty(again.MovedBookmarks);

        // A raw string keeps the line ends of its source file, and the replacement looks for bare
        // line feeds, so this file must be saved with them. Otherwise nothing would be inserted
        // and Row would find no 插入 below.
        var edited = CompileClean(before.Replace("N: 二\n  | 二\n", "N: 二\n  | 二\nN: 插入\n  | 插入\n"), LockOf(first));

        // Only the inserted line is new; the choice absorbs the shift, so everything after it keeps its number.
        Assert.Equal(first.Rows.Select(r => r.BookMark), edited.Rows.Where(r => r.Entry.TextTW != "插入").Select(r => r.BookMark));
        // The new line takes the number right after 二, which the gap before the choice had left
        // free.
        Assert.Equal(Row(first, "二").BookMark + 1, Row(edited, "插入").BookMark);
    }

    [Fact]
    public void Chapter_lines_and_tables_agree()
    {
        var story = CompileClean(Declarations + """
            N: 開始
              | 开始
              chapter=Chapter1
            choice: 走
              | 走
              -> EndStart
            C: 第一章完
              | 第一章完
              clear=Chapter1 next=Chapter2
            N: 第二章
              | 第二章
              chapter=Chapter2
            [EndStart]
            N: 結局
              | 结局
              ending=End1
            """);

        var clear = Row(story, "第一章完");
        var second = Row(story, "第二章");
        var ending = Row(story, "結局");
        // The state cell tells the closing lines apart: -1 for a cleared chapter, -2 for an
        // ending. SaveChapter holds the declared key, while the label and name cells hold the
        // declared texts in the script's own language.
        Assert.Equal(("-1", "Chapter1", "第一章", "归乡"), (clear.CellsTW[StoryColumns.ChapterState], clear.CellsTW[StoryColumns.SaveChapter], clear.CellsTW[StoryColumns.Chapter], clear.CellsCN[StoryColumns.ChapterName]));
        // next=Chapter2 is resolved to the bookmark of the line that says chapter=Chapter2.
        Assert.Equal(second.BookMark.ToString(), clear.CellsTW[StoryColumns.NextLv]);
        Assert.Equal(("-2", "End1", "結局一"), (ending.CellsTW[StoryColumns.ChapterState], ending.CellsTW[StoryColumns.SaveChapter], ending.CellsTW[StoryColumns.Chapter]));

        Assert.Equal([0, second.BookMark], story.Chapters.Select(c => c.BookMark));
        Assert.Equal(ending.BookMark, story.Endings.Single().BookMark);
        var table = StoryTableWriter.Chapters(story).Split('\n');
        // Index 0 is the header, so index 2 is Chapter2. The after= chapter sits in the sixth
        // cell, an empty cell follows, and the simplified label and name come last.
        Assert.Equal($"2;第二章;{second.BookMark};Chapter2;紅衣;Chapter1;;第二章;红衣", table[2]);
    }

    /// <summary>
    /// The semicolon is refused because it separates the cells of the written tables; one inside a
    /// text would shift all cells after it.
    /// </summary>
    [Theory]
    [InlineData("Nobody: 誰\n  | 谁\n", "unknown speaker 'Nobody'")]
    [InlineData("N: 只有一種\n", "the simplified text")]
    [InlineData("N: 跳\n  | 跳\n  -> Nowhere\n", "'Nowhere' is neither a label")]
    [InlineData("N: 分號;\n  | 分号\n", "cannot hold a semicolon")]
    [InlineData("N: 怪\n  | 怪\n  sparkle\n", "unknown cue 'sparkle'")]
    [InlineData("choice: 走\n  | 走\n", "a choice box leads somewhere")]
    [InlineData("N: 重\n  | 重\n  chapter=Missing\n", "'Missing' is not declared")]
    public void Mistakes_in_the_source_are_reported_with_their_place(string text, string expected)
    {
        // CompileClean would fail on the very error wanted here, so the diagnostics are taken from
        // Compile.
        var (_, diagnostics) = Compile(null, ("bad.story", text));

        // Exactly one error must match, though others may stand beside it. Its place begins with
        // the file name given to Compile.
        var error = Assert.Single(diagnostics.Errors, e => e.Contains(expected, StringComparison.Ordinal));
        Assert.StartsWith("bad.story:", error);
    }

    [Fact]
    public void The_written_script_has_a_header_and_thirty_seven_cells_per_line()
    {
        var story = CompileClean("N: 一\n  | 一\nLin: 二\n  | 二\n");

        var lines = StoryTableWriter.Script(story, simplified: true).Split('\n');
        Assert.Equal(string.Join(';', StoryColumns.Names), lines[0]);
        Assert.Equal(4, lines.Length); // header, two lines, the empty piece after the final line feed
        // Split keeps empty cells, so 37 pieces mean 36 semicolons even on a line that leaves most
        // columns blank.
        Assert.All(lines.Skip(1).Take(2), l => Assert.Equal(37, l.Split(';').Length));
        Assert.Equal("", lines[^1]);
    }
}
