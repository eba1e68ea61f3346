/*
 * Checks the story linter by breaking a passing set of story tables and assets in one place and
 * looking for the finding that must follow. Each test makes its own LintFixture, changes cells,
 * table text, layouts or asset JSON on it, and then calls Lint, so the changes have to come first.
 * Most faults are rows of the Faults table, run by one theory; separate tests cover cases that
 * must pass, the exact form of a finding, the banner warning and the exit code of the command.
 */
using BrineWold.Tools.Lint;
using BrineWold.Tools.Story;

namespace BrineWold.Tests.Tools;

public class StoryLinterTests
{
    [Fact]
    public void The_fixture_passes()
    {
        // The other tests build on this one: a finding blamed on a change proves something because
        // the unchanged fixture has none, warnings included.
        using var fixture = new LintFixture();

        Assert.Empty(fixture.Lint().Findings);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the change that breaks a fixture, and a
    /// fragment of the expected error. Where one change would upset other rules, the row moves the
    /// related cells along. In the last row, bookmarks 22 and 23 become 24 and 25, and NextLv and
    /// both tables follow, so each reference still names a line. What remains is the gap: 24 comes
    /// after 21, where resuming needs 23. The extra semicolon in the shifted chapter row pushes the
    /// later cells one place to the right.
    /// </summary>
    public static TheoryData<string, Action<LintFixture>, string> Faults => new()
    {
        { "short line", f => f.TW[1] = f.TW[1][..36], "36 cells instead of 37" },
        { "integer cell", f => f.Set(2, StoryColumns.Fade, "x"), "'x' is not an integer" },
        { "road cell", f => f.Set(2, StoryColumns.Road2, "a1"), "'a1' is not a bookmark number" },
        { "descending bookmarks", f => f.Set(22, StoryColumns.BookMark, "21"), "does not ascend" },
        { "jump to nowhere", f => f.Set(2, StoryColumns.JumpMark, "99"), "jump mark 99 names no line" },
        { "jump below -1", f => f.Set(2, StoryColumns.JumpMark, "-3"), "would repeat for ever" },
        { "road to nowhere", f => { f.Set(2, StoryColumns.CallFunction, "CheckHaveRecipe"); f.Set(2, StoryColumns.Road1, "77"); }, "road 77 names no line" },
        { "branch without road", f => f.Set(2, StoryColumns.CallFunction, "LastEndDetermination"), "branches to road1" },
        { "resume point", f => f.Set(20, StoryColumns.BookMark, "19"), "resumes after bookmark 20, but the line before has 19" },
        { "loop branch without loopjump", f => f.Set(8, StoryColumns.ChoiceMode, ""), "reaches no \"loopjump\" line" },
        { "loop on some boxes", f => f.Set(4, StoryColumns.ChoiceMode, ""), "only some boxes of this choice say \"loop\"" },
        { "unknown hosted game", f => f.HostedGames.Clear(), "'Inv_Test' is not a hosted game" },
        { "game after game", f => { f.Set(9, StoryColumns.Mode, "Inv_Test"); f.Set(9, StoryColumns.InvestigationLable, "Inv_Test"); }, "followed directly by another game line" },
        { "missing CG", f => f.Set(2, StoryColumns.CgFile, "CG_None"), "'CG_None' is not in Resources/CG/" },
        { "missing sprite", f => f.Set(2, StoryColumns.BodyImg, "Su_Body_Default"), "'Su_Body_Default' is not in Resources/Characters/Body/" },
        { "missing sound", f => f.Set(2, StoryColumns.SfxFile, "SFX_None"), "'SFX_None' is not in Resources/Sounds/sfx/" },
        { "missing item", f => f.Set(2, StoryColumns.AddItem, "Nothing"), "'Nothing' is not in Resources/AddItemInventoryItems/" },
        { "scripts out of step", f => f.CN[1][StoryColumns.SpeakerId] = "9", "differs from the traditional table's '50'" },
        { "scripts of different length", f => f.CN.RemoveAt(12), "the scripts must match line for line" },
        { "call on the wrong line", f => f.Set(2, StoryColumns.CallFunction, "StartInvestigation"), "only acts on a game line" },
        { "unknown call", f => f.Set(2, StoryColumns.CallFunction2, "Dance"), "'Dance' is not a call function" },
        { "unknown achievement", f => { f.Set(2, StoryColumns.CallFunction, "UnlockAchievement"); f.Set(2, StoryColumns.CallFunction2, "Nope"); }, "is not an achievement a script line can unlock" },
        { "chapter table bookmark", f => f.Chapters = f.Chapters.Replace(";22;", ";21;"), "does not open 'Chapter2'" },
        { "chapter table shifted cell", f => f.Chapters = f.Chapters.Replace("1;第一章;0;", "1;第一章;0;;"), "spans more than one line" },
        { "ending table start", f => f.Endings = f.Endings.Replace(";23;", ";30;"), "bookmark 30, which names no line" },
        { "ending without its line", f => f.Endings = f.Endings.Replace("End1", "End9"), "no ending line of the story records 'End9'" },
        { "ending achievement", f => f.Achievements.Remove("End1"), "the ending unlocks the achievement 'End1'" },
        { "effect not on the stage", f => { f.Stage = "{}"; f.Assets.Add("Effects/Fog.png"); f.Set(2, StoryColumns.ImgEffect, "Fog"); }, "has no effect image 'Fog'" },
        { "timeline not on the stage", f => { f.Stage = "{}"; f.Set(2, StoryColumns.AnimationEffect, "Trailer"); }, "has no timeline 'Trailer'" },
        { "stage picture missing", f => f.Stage = "{\"effectImages\":[{\"name\":\"Fog\",\"sprite\":\"Effects/Fog\"}]}", "'Fog' is not in Resources/Effects/ (a stage picture)" },
        { "item picture missing", f => f.Json["AddItemInventoryItems/Recipe.json"] = "{\"itemSprite\":\"Items/Recipe\",\"inventory\":true}", "'Recipe' is not in Resources/Items/ (the picture of this asset)" },
        { "investigation key missing", f => f.Json["InvestigationItems/Door.json"] = "{\"needKey\":true,\"key\":\"AddItemInventoryItems/NoKey\"}", "'NoKey' is not in Resources/AddItemInventoryItems/ (the key item" },
        { "unreadable item asset", f => f.Json["AddItemInventoryItems/Broken.json"] = "{\"itemSprite\":", "not readable JSON" },
        { "broken investigation", f => f.Investigations["Inv_Test"] = "{\n  \"objects\" []\n}", "not an investigation layout" },
        { "investigation picture missing", f => f.Investigations["Inv_Test"] = "{\"picture\":{\"sprite\":\"Backgrounds/None\"}}", "the picture 'Backgrounds/None' is not in Resources/" },
        { "investigation object asset missing", f => f.Investigations["Inv_Test"] = Search("normalItem", "InvestigationItems/None"), "object 'Desk': the asset 'InvestigationItems/None' is not in Resources/" },
        { "investigation object of the wrong kind", f => { f.Json["InvestigationItems/Door.json"] = "{\"needKey\":false}"; f.Investigations["Inv_Test"] = Search("inventoryItem", "InvestigationItems/Door"); }, "'InvestigationItems/Door' is not an item" },
        { "login to nowhere", f => f.Investigations["Inv_Test"] = Login(99), "the login's right password starts at bookmark 99, which names no line" },
        { "login past a gap", f => f.Investigations["Inv_Test"] = Login(20), "the login's right password starts at bookmark 20, but the line before it is not bookmark 19" },
        { "program achievement", f => f.Achievements.Remove("GoodBoy"), "the game unlocks 'GoodBoy', which has no row" },
        { "next chapter resume", f => { f.Set(22, StoryColumns.BookMark, "24"); f.Set(23, StoryColumns.BookMark, "25"); f.Set(21, StoryColumns.NextLv, "24"); f.Chapters = f.Chapters.Replace(";22;", ";24;"); f.Endings = f.Endings.Replace(";23;", ";25;"); }, "the line before it is not bookmark 23" },
    };

    /// <summary>
    /// Layout with a login whose right password leads to successBookmark. That bookmark must name a
    /// line, and the line before it must be exactly one lower: 21 passes because 20 precedes it, 99
    /// names no line, and 20 fails for want of a 19. With two dollar signs, double braces
    /// interpolate and single braces stay plain JSON.
    /// </summary>
    private static string Login(int successBookmark) =>
        $$"""{ "objects": [], "login": { "userID": "chen", "userPW": "1976", "successBookmark": {{successBookmark}} } }""";

    /// <summary>
    /// Layout with a single object, whose name Desk comes back in the error text. The component
    /// decides which kind of asset is accepted: an inventoryItem that points to
    /// InvestigationItems/Door is an error even though that file exists.
    /// </summary>
    private static string Search(string component, string asset) =>
        $$"""{ "objects": [ { "name": "Desk", "x": 1, "y": 1, "width": 9, "height": 9, "component": "{{component}}", "asset": "{{asset}}" } ] }""";

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_an_error_with_its_place(string fault, Action<LintFixture> breakIt, string expected)
    {
        using var fixture = new LintFixture();
        breakIt(fixture);

        var report = fixture.Lint();

        // Searches the errors alone, so a warning with the same words would not do. Other errors
        // may come along, since one change can break several rules.
        var finding = report.Errors.FirstOrDefault(e => e.Message.Contains(expected, StringComparison.Ordinal));
        // The message lists all findings, which shows whether the rule was silent or just worded
        // differently.
        Assert.True(finding != null, $"{fault}: no error says \"{expected}\"; found: {string.Join(" | ", report.Findings)}");
        // Asks merely for some file and line; A_finding_names_file_line_and_column checks the
        // exact place.
        Assert.True(finding.Line > 0 && finding.File.Length > 0, fault);
    }

    [Fact]
    public void A_login_that_resumes_right_after_the_line_before_passes()
    {
        using var fixture = new LintFixture();
        // With no hosted game listed, Inv_Test has to be known from its layout, so the login is
        // checked as the target of the story's game line.
        fixture.HostedGames.Clear();
        // The counterpart of the Login(20) fault: 21 follows 20 without a gap. Findings is checked
        // rather than Errors, so a warning would fail the test too.
        fixture.Investigations["Inv_Test"] = Login(21);

        Assert.Empty(fixture.Lint().Findings);
    }

    [Fact]
    public void A_finding_names_file_line_and_column()
    {
        using var fixture = new LintFixture();
        fixture.Set(5, StoryColumns.JumpMark, "99");

        var finding = Assert.Single(fixture.Lint().Findings);

        // The part of the path before CSV depends on where the fixture lives, so it is cut off
        // before comparing.
        Assert.Equal(Path.Combine("CSV", StoryTableWriter.ScriptTW), finding.File[(finding.File.IndexOf("CSV", StringComparison.Ordinal))..]);
        // Reported columns count from 1 while StoryColumns counts from 0: JumpMark is 6, and the
        // text below says 7.
        Assert.Equal((fixture.LineOf(5), StoryColumns.JumpMark + 1, "jumpMark"), (finding.Line, finding.Column, finding.ColumnName));
        Assert.EndsWith($"BrineWoldDialogue_OutputTW.txt:{fixture.LineOf(5)}:7: error [jumpMark]: jump mark 99 names no line", finding.ToString());
    }

    /// <summary>
    /// The warning needs both halves: a search, and StartInvestigation2 as its banner. A search
    /// with StartInvestigation passes, and so do a login or a hosted game with StartInvestigation2.
    /// </summary>
    [Theory]
    [InlineData("search", "StartInvestigation2", true)]
    [InlineData("search", "StartInvestigation", false)]
    [InlineData("login", "StartInvestigation2", false)]
    [InlineData("game", "StartInvestigation2", false)]
    public void A_search_announced_with_the_game_banner_is_warned_about(string kind, string banner, bool warned)
    {
        using var fixture = new LintFixture();
        // For the game case the fixture's own list keeps Inv_Test a hosted game. Otherwise the
        // list is emptied and the layout decides: one with a login section counts as a login, one
        // with just objects as a search.
        if (kind != "game")
        {
            fixture.HostedGames.Clear();
            fixture.Investigations["Inv_Test"] = kind == "login"
                ? """{ "login": { "userID": "a", "userPW": "b", "successBookmark": 2 } }"""
                : """{ "objects": [] }""";
        }

        fixture.Set(20, StoryColumns.CallFunction2, banner);

        // Filtered by message, so that other findings on these small layouts do not affect the
        // result.
        var findings = fixture.Lint().Findings.Where(f => f.Message.Contains("the game banner", StringComparison.Ordinal)).ToList();
        Assert.Equal(warned, findings.Count > 0);
        // Passes on an empty list, so it has weight just for the case that warns: the finding must
        // be a warning, not an error, and point to the second call column.
        Assert.All(findings, f => Assert.Equal((LintSeverity.Warning, "callFunction2"), (f.Severity, f.ColumnName)));
    }

    [Fact]
    public void Hosted_games_come_from_the_investigation_layouts_too()
    {
        using var fixture = new LintFixture();
        // Emptying the list alone is the "unknown hosted game" fault. Here a layout file with the
        // same name makes up for it, and an empty JSON object is enough, because the name comes
        // from the file.
        fixture.HostedGames.Clear();
        Directory.CreateDirectory(Path.Combine(fixture.Root, "Investigations"));
        File.WriteAllText(Path.Combine(fixture.Root, "Investigations", "Inv_Test.json"), "{}");

        Assert.Empty(fixture.Lint().Errors);
    }

    [Fact]
    public void Lin_saved_outfit_names_need_no_file_and_a_stop_needs_no_music()
    {
        using var fixture = new LintFixture();
        // Speaker 9 is Lin. Lin_Body_Save and Stop are values with a meaning of their own, so
        // neither is looked up under Resources, unlike Su_Body_Default in the missing sprite
        // fault.
        fixture.Set(2, StoryColumns.SpeakerId, "9");
        fixture.Set(2, StoryColumns.BodyImg, "Lin_Body_Save");
        fixture.Set(5, StoryColumns.BgmFile, "Stop");

        Assert.Empty(fixture.Lint().Errors);
    }

    [Fact]
    public void The_command_exits_non_zero_on_errors()
    {
        // The command is given nothing but the folder, so Lint runs on the fixture before each
        // call, and again after the change to the jump mark. The exit code is 0 without errors and
        // 1 with them.
        using var fixture = new LintFixture();
        fixture.Lint();
        Assert.Equal(0, LintCommand.Run([fixture.Root], new StringWriter()));

        fixture.Set(2, StoryColumns.JumpMark, "99");
        fixture.Lint();
        var output = new StringWriter();
        Assert.Equal(1, LintCommand.Run([fixture.Root], output));
        Assert.Contains("error [jumpMark]: jump mark 99 names no line", output.ToString());
    }
}
