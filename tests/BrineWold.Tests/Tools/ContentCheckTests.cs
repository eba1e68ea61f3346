/*
 * Runs the content check twice over: on the shipped content, which must have no problems, and on a
 * small temporary content folder with known faults, whose reports are compared with expected
 * texts. Write and Line build that folder, and WriteBrokenFixture fills it with story, table,
 * asset, investigation and text key faults. The last test opens the same folder through the tool
 * screen, repairs one file and checks that a second run shows the change. Expected counts and
 * bookmarks follow from the fixture, so the two must be edited together.
 */
using BrineWold.ContentTools;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.UI;
using BrineWold.Scenes;
using BrineWold.Tests.Shell;

namespace BrineWold.Tests.Tools;

public sealed class ContentCheckTests : IDisposable
{
    private const string Header =
        "chapter;saveChapter;chapterName;nextlv;chapterState;bookMark;jumpMark;speakerID;choiceMode;speakerName;bgImg;fade;bodyImg;headImg;expressionImg;dialogue;addItem;delItemPath;delItem;bgmFile;voiceFile;sfxFile;vibrate;cgFile;dialogueBoxOnOff;animationEffect;imgEffect;propName;propAnim;mode;investigationLable;callFunction;callFunction2;road1;road2;road3;mainMenuBG";

    private readonly string root = Path.Combine(Path.GetTempPath(), "brinewold-check-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            // The shipped content test never creates this folder. Delete then throws
            // DirectoryNotFoundException, which is an IOException, so the catch below covers that
            // case too.
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    [Fact]
    public void The_shipped_content_passes_every_check()
    {
        var sections = new ContentCheck(ContentPaths.Root).Run();

        // The order of the titles is asserted here, and the indexes 0 and 3 used below depend on
        // it.
        Assert.Equal([ContentCheck.StoryTitle, ContentCheck.TablesTitle, ContentCheck.AssetsTitle, ContentCheck.InvestigationsTitle, ContentCheck.TextKeysTitle],
            sections.Select(s => s.Title));
        Assert.All(sections, s => Assert.True(s.Ok, s.Title + ": " + string.Join(" | ", s.Problems)));
        var story = sections[0];
        Assert.Contains(story.Facts, f => f.StartsWith("both have the same ", StringComparison.Ordinal));
        Assert.Equal(5, sections[3].Facts.Count(f => f.Contains(": built", StringComparison.Ordinal)));
    }

    // A line: bookmark, speaker, background, body, bgm, sfx, cg, effect, prop name, prop anim.
    private static string Line(int bookmark, int speaker = 50, string bg = "Marsh", string body = "", string bgm = "", string sfx = "",
        string cg = "", string effect = "", string prop = "", string propAnim = "", string text = "words")
    {
        // Indexes are one less than the column numbers: cells[5] is column 6, bookMark. The seven
        // integer columns must hold numbers, since one blank there makes the parser reject the
        // whole script; the others may stay empty.
        var cells = new string[37];
        Array.Fill(cells, "");
        (cells[3], cells[4], cells[5], cells[6], cells[7], cells[11], cells[22]) = ("-1", "0", bookmark.ToString(), "-1", speaker.ToString(), "0", "0");
        (cells[10], cells[12], cells[15], cells[19], cells[21], cells[23], cells[26], cells[27], cells[28]) = (bg, body, text, bgm, sfx, cg, effect, prop, propAnim);
        return string.Join(';', cells);
    }

    private void Write(string relative, string text)
    {
        var file = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Needs a root without earlier files, as the tests count problems exactly. Files that should
    /// be found hold just "x", which is enough for the check not to report them.
    /// </summary>
    private void WriteBrokenFixture()
    {
        Write("Resources/Backgrounds/Marsh.png", "x");
        Write("Resources/Characters/Body/Lin_Body_Default.png", "x");
        Write("Resources/Sounds/BGM/BGM_Wind.ogg", "x");
        // Effect_Fog is declared here but its picture is not written, so bookmark 5 reports a
        // missing file. Effect_Unknown at bookmark 6 is not declared at all and gets a different
        // message.
        Write("Stage/stage.json", "{ \"effectImages\": [ { \"name\": \"Effect_Fog\", \"sprite\": \"Effects/Effect_Fog\" } ] }");

        // Six full lines and one of three cells. "Stop" as bgm on bookmark 3 must not be reported
        // as a missing sound. The empty last element ends the text with a line feed.
        Write("CSV/BrineWoldDialogue_OutputTW.txt", string.Join('\n', Header,
            Line(1, bgm: "BGM_Wind"),
            Line(2, speaker: 9, body: "Lin_Body_Default"),
            Line(3, speaker: 9, body: "Lin_Body_Gone", bgm: "Stop"),
            Line(4, bg: "Nowhere", sfx: "SFX_Missing", cg: "CG_Missing"),
            Line(5, effect: "Effect_Fog", prop: "Prop_Missing", propAnim: "In"),
            Line(6, effect: "Effect_Unknown"),
            "a;short;line",
            ""));
        // Bookmarks 1 and 2 match the other script, 3 to 6 are absent here, and 7 exists just
        // here.
        Write("CSV/BrineWoldDialogue_OutputCN.txt", string.Join('\n', Header, Line(1), Line(2), Line(7), ""));

        // The id "X" in the second data row is not a number, so that row is skipped and reported.
        Write("CSV/BrineWoldChapter.txt", "chapterid;chapter;chapterBookmark;savedChapter;chapterName;previousChapter1;previousChapter2;chapterCN;chapterNameCN\n"
            + "1;一;0;Chapter1;a;;;一;a\nX;二;10;Chapter2;b;;;二;b\n");
        Write("CSV/BrineWoldEndChapter.txt", "a;b;c;d;e;f;g\n1;結局;40;Chapter2;n;结局;n\n");
        // The true-story table is missing.
        Write("CSV/BrineWoldAchievement.txt", "id;saved;t;n;w;tc;nc;wc\n1;A;t;n;w;t;n;w\nnope;B;t;n;w;t;n;w\n");

        Write("CSV/LanguageKey.csv", "title_name;鹹霧之丘;咸雾之丘\nmenu_story; ;故事\nmenu_back;返回;\nbroken line\nlost_key;a;b\n");

        Write("Investigations/Inv_Broken.json", "{ \"objects\" [ ] }");
        // Desk names a missing asset and Rug unlocks an object that does not exist, so two of the
        // three objects are inert; Wall has no fault. The missing picture adds a problem but does
        // not stop the build.
        Write("Investigations/Inv_Room.json",
            "{ \"picture\": { \"sprite\": \"Backgrounds/NoRoom\" }, \"objects\": [\n"
            + "  { \"name\": \"Desk\", \"x\": 1, \"y\": 1, \"width\": 9, \"height\": 9, \"component\": \"normalItem\", \"asset\": \"InvestigationItems/NoDesk\" },\n"
            + "  { \"name\": \"Rug\", \"x\": 1, \"y\": 1, \"width\": 9, \"height\": 9, \"unlockObj\": \"Nobody\" },\n"
            + "  { \"name\": \"Wall\", \"x\": 1, \"y\": 1, \"width\": 9, \"height\": 9 } ] }");
    }

    [Fact]
    public void A_broken_fixture_names_each_problem_in_its_section()
    {
        WriteBrokenFixture();
        var sections = new ContentCheck(root).Run().ToDictionary(s => s.Title);

        var story = sections[ContentCheck.StoryTitle];
        Assert.Contains("TW: 6 lines (CSV/BrineWoldDialogue_OutputTW.txt)", story.Facts);
        // Equivalent ignores order, and strict also rejects extra entries. The six are one short
        // line, four bookmarks missing from CN and one missing from TW.
        Assert.Equivalent(new[]
        {
            "TW: 1 line(s) with fewer than 37 cells are dropped unread",
            "bookmark 3 is only in TW", "bookmark 4 is only in TW", "bookmark 5 is only in TW", "bookmark 6 is only in TW",
            "bookmark 7 is only in CN",
        }, story.Problems, strict: true);
        Assert.Equal("6 problems", story.Verdict);

        var tables = sections[ContentCheck.TablesTitle];
        Assert.Equal(["Chapter: 1 row, 1 skipped", "Ending: 1 row", "Achievement: 1 row, 1 skipped"], tables.Facts);
        // One problem each for the chapter id "X", the absent true-story table and the achievement
        // id "nope".
        Assert.Equal(3, tables.Problems.Count);
        Assert.Contains(tables.Problems, p => p.Contains("row 2", StringComparison.Ordinal) && p.Contains("\"X\"", StringComparison.Ordinal));
        Assert.Contains(ContentCheck.TrueStoryTable + " is missing", tables.Problems);
        Assert.Contains(tables.Problems, p => p.StartsWith("Achievement table row 2", StringComparison.Ordinal));

        var assets = sections[ContentCheck.AssetsTitle];
        Assert.Equivalent(new[]
        {
            "Characters/Body/Lin_Body_Gone (bodyImg, TW bookmark 3)",
            "Backgrounds/Nowhere (bgImg, TW bookmark 4)",
            "CG/CG_Missing (cgFile, TW bookmark 4)",
            "Sounds/sfx/SFX_Missing (sfxFile, TW bookmark 4)",
            "Effects/Effect_Fog (effect \"Effect_Fog\", TW bookmark 5)",
            "SmallProps/Prop_Missing (propName, TW bookmark 5)",
            "effect \"Effect_Unknown\" is no effect image of Stage/stage.json (imgEffect, TW bookmark 6)",
        }, assets.Problems, strict: true);

        var investigations = sections[ContentCheck.InvestigationsTitle];
        Assert.Equal(["Inv_Broken: not built", "Inv_Room: built, 3 objects, 2 inert"], investigations.Facts);
        // One for the file that cannot be read, then three for the room: its picture, Desk and
        // Rug. The indexed assertions below rely on that order.
        Assert.Equal(4, investigations.Problems.Count);
        Assert.StartsWith("Investigations/Inv_Broken.json: not built: ", investigations.Problems[0]);
        // The colon after "objects" is missing, so reading fails at the opening bracket, the
        // thirteenth byte of the line.
        Assert.Contains("line 1, byte 13", investigations.Problems[0]);
        Assert.Equal("Investigations/Inv_Room.json: the picture \"Backgrounds/NoRoom\" is missing; the objects stand on black", investigations.Problems[1]);
        Assert.Equal("Investigations/Inv_Room.json: object \"Desk\" built inert: no investigation object asset \"InvestigationItems/NoDesk\"", investigations.Problems[2]);
        Assert.Equal("Investigations/Inv_Room.json: object \"Rug\" built inert: unlockObj names no object \"Nobody\"", investigations.Problems[3]);

        var keys = sections[ContentCheck.TextKeysTitle];
        Assert.Equal(["3 keys"], keys.Facts);
        Assert.Equal(3, keys.Problems.Count);
        Assert.Equal("\"menu_story\" (line 2) is empty in TW", keys.Problems[0]);
        Assert.Equal("\"menu_back\" (line 3) is empty in CN", keys.Problems[1]);
        Assert.StartsWith("line 4 has 1 cells, not 3", keys.Problems[2]);
    }

    [Fact]
    public void The_tools_launch_opens_the_tool_screen_and_check_again_sees_an_edit()
    {
        WriteBrokenFixture();
        var host = new HeadlessHost(root);
        var first = GameSetup.Register(host.Runtime, new GameLaunchOptions { Tools = true });
        Assert.Equal(ContentCheckScene.BuildIndex, first);
        host.LoadScene(first);
        // Taps wait behind the scene's one-second buffer after it opens.
        host.StepSeconds(1.5f);

        var screen = host.Find("Canvas").GetComponent<ContentCheckScreen>()!;
        // A function rather than a stored section, so the call after the second run reads the
        // screen's current results, not those of the first.
        var keys = () => screen.Sections.Single(s => s.Title == ContentCheck.TextKeysTitle);
        Assert.Equal("3 problems", keys().Verdict);
        var rows = host.Find("Canvas/ListPanel/Viewport/Content").GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        Assert.Contains(ContentCheck.TextKeysTitle + " — 3 problems", rows);
        Assert.Contains("  • \"menu_story\" (line 2) is empty in TW", rows);

        // Replaces the whole file with its one good line, so the three key problems should
        // disappear once the check runs again.
        Write("CSV/LanguageKey.csv", "title_name;鹹霧之丘;咸雾之丘\n");
        host.Tap(host.Find("Canvas/CheckAgainButton"));
        host.Step(2);
        // One run came from opening the screen and the second from the button.
        Assert.Equal(2, screen.Runs);
        Assert.Equal("OK", keys().Verdict);
        // The earlier list holds copied strings, so the labels must be read again to see the new
        // rows.
        rows = host.Find("Canvas/ListPanel/Viewport/Content").GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        Assert.Contains(ContentCheck.TextKeysTitle + " — OK", rows);
        Assert.DoesNotContain("  • \"menu_story\" (line 2) is empty in TW", rows);
    }
}
