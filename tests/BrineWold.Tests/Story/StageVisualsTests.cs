/*
 * Plays short fixture scripts on the headless story scene and checks what the lines put on the
 * stage: background, CG panel, effect images, prop, timelines and character sprites. A test builds
 * its own harness, through Play or StoryHarness.Start, so progress and stage state do not carry
 * over between tests. Play leaves the first line settled, Advance moves to the next one, and the
 * assertions then read the runner's layers directly. Start is called directly where a cell's
 * blanks must survive or where the state right after the first frame matters.
 */
using BrineWold.Engine.Animation;
using BrineWold.Story;

namespace BrineWold.Tests.Story;

/// <summary>Backgrounds, CGs, effect images, props, timelines and character sprites.</summary>
public class StageVisualsTests
{
    /// <summary>
    /// Expects a settled line: a tap on a line still being typed completes it, and it takes another
    /// tap to move on. Settling afterwards leaves the next line ready for the following call.
    /// </summary>
    private static void Advance(StoryHarness h)
    {
        h.TapScreen();
        h.Settle();
    }

    /// <summary>
    /// Names in missing are full resource paths such as "CG/Lost", because the harness compares
    /// them with the folder already in front. The compact form trims its cells, so a test about
    /// blanks has to build its script from ScriptText.Line instead.
    /// </summary>
    private static StoryHarness Play(string compact, Action<BrineWold.Shell.GameControl>? progress = null, params string[] missing)
    {
        var h = StoryHarness.Start(ScriptText.Expand(compact), progress, missingPictures: missing);
        h.Settle();
        return h;
    }

    /// <summary>
    /// "Old" is put in the record beforehand, so the expected lists show that new names are added
    /// behind what is already there. Arrival stands on two consecutive lines but is recorded once,
    /// and the third line's empty cgFile takes the panel down and uncovers Marsh.
    /// </summary>
    [Fact]
    public void A_CG_covers_the_background_and_is_recorded_once_even_when_its_picture_is_missing()
    {
        var h = Play("""
            bookMark;speakerID;bgImg;cgFile;dialogue
            0;0;Marsh;Arrival;一
            1;0;Marsh;Arrival;二
            2;0;Marsh;;三
            3;0;Marsh;Lost;四
            """, c => c.CG.Add("Old"), "CG/Lost");
        var r = h.Runner;
        Assert.True(r.cgPanel.ActiveSelf);
        Assert.Equal("Arrival", r.cgImg.Sprite?.Name);

        Advance(h);
        Assert.Equal(["Old", "Arrival"], h.Control.CG);

        Advance(h);
        Assert.False(r.cgPanel.ActiveSelf);
        Assert.Equal("Marsh", r.bg.Sprite?.Name);

        Advance(h);
        Assert.True(r.cgPanel.ActiveSelf);
        // The panel is up with no sprite on it, yet Lost is recorded below: the record follows the
        // cell, not the success of loading the picture.
        Assert.Null(r.cgImg.Sprite);
        Assert.Equal(["Old", "Arrival", "Lost"], h.Control.CG);
    }

    [Fact]
    public void A_CG_name_is_recorded_trimmed_and_its_path_keeps_leading_blanks()
    {
        // Built from Line because Expand would strip the two blanks after Arrival. The harness
        // trims the joined path, so "CG/Arrival  " is provided as "CG/Arrival", while a blank
        // before the name would stay inside the path.
        string script = ScriptText.Script(
            ScriptText.Line(("bookMark", "0"), ("dialogue", "一"), ("cgFile", "Arrival  ")));
        var h = StoryHarness.Start(script);

        // There is no Settle before this: the CG and its record are in place after the one frame
        // that Start steps.
        Assert.Equal("Arrival", h.Runner.cgImg.Sprite?.Name);
        Assert.Equal(["Arrival"], h.Control.CG);
    }

    [Fact]
    public void Missing_pictures_leave_their_layer_empty_and_nothing_throws()
    {
        // Pictures go missing in two ways here. Nowhere and NoProp are withheld by path, while
        // NoBody and NoFace are simply not among the harness's SpriteNames. Mei_Head does exist,
        // which shows that one missing piece does not keep the others from appearing.
        var h = Play("""
            bookMark;speakerID;bgImg;propName;propAnim;bodyImg;headImg;expressionImg;dialogue
            0;0;Marsh;;;;;;一
            1;3;Nowhere;NoProp;In;NoBody;Mei_Head;NoFace;二
            """, null, "Backgrounds/Nowhere", "SmallProps/NoProp");
        Advance(h);

        var mei = h.Runner.characterManager.characters.Single(c => c.Name == "Mei").GetComponent<Character>()!;
        // Marsh was up on the first line, so null means a missing picture clears the layer instead
        // of leaving the previous one standing.
        Assert.Null(h.Runner.bg.Sprite);
        Assert.Null(h.Runner.propImg!.Sprite);
        Assert.Null(mei.body.Sprite);
        Assert.Equal("Mei_Head", mei.head.Sprite?.Name);
        Assert.Null(mei.expression.Sprite);
        Assert.False(h.Runner.bg.Enabled); // an empty layer draws nothing
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// The fixture stage has two images called Fog, and one cell switches both on, hence two
    /// entries in the list. Rain replaces the pair, and an empty cell leaves nothing active.
    /// </summary>
    [Fact]
    public void The_same_effect_on_consecutive_lines_stays_and_another_or_none_hides_them_all_first()
    {
        var h = Play("""
            bookMark;speakerID;dialogue;imgEffect
            0;0;一;Fog
            1;0;二;Fog
            2;0;三;Rain
            3;0;四;
            """);
        Assert.Equal(["Fog", "Fog"], h.ActiveEffects());
        Assert.Contains("currentDialogue.imgEffect = Fog", h.Host.Log.InfoMessages);

        Advance(h);
        Assert.Equal(["Fog", "Fog"], h.ActiveEffects());

        Advance(h);
        Assert.Equal(["Rain"], h.ActiveEffects());

        Advance(h);
        Assert.Empty(h.ActiveEffects());
    }

    [Fact]
    public void The_prop_slides_in_and_out()
    {
        var h = Play("""
            bookMark;speakerID;dialogue;propName;propAnim
            0;0;一;Telegram;In
            1;0;二;;
            2;0;三;Telegram;Out
            """);
        var r = h.Runner;
        Assert.Equal("Telegram", r.propImg!.Sprite?.Name);
        Assert.Equal("In", r.propAnim!.CurrentStateName);
        // The state name alone would not prove movement, so the prop gets 0.6 seconds to travel
        // and its position is compared with 1920, the right edge of the screen.
        h.Host.StepSeconds(0.6f);
        float shownX = r.propImg.Transform.Position.X;
        Assert.True(shownX < 1920f);

        Advance(h);
        // The second line has empty prop cells, which leaves the prop as it was; it takes an
        // explicit "Out" to send it away.
        Assert.Equal("In", r.propAnim.CurrentStateName);

        Advance(h);
        Assert.Equal("Out", r.propAnim.CurrentStateName);
        h.Host.StepSeconds(0.6f);
        Assert.True(r.propImg.Transform.Position.X > 1920f);
    }

    [Fact]
    public void A_prop_sent_out_while_hidden_does_not_take_the_next_prop_straight_back_out()
    {
        // After a resume between a prop's "In" and "Out" lines the "Out" finds nothing shown; it
        // must not linger and pull the next prop out the moment it slides in.
        var h = Play("""
            bookMark;speakerID;dialogue;propName;propAnim
            0;0;一;Telegram;Out
            1;0;二;Ticket;In
            """);
        var r = h.Runner;
        h.Host.StepSeconds(0.6f);

        Advance(h);
        // A full second gives a leftover "Out" time to act; checking right after the tap could
        // pass before the prop was pulled away again.
        h.Host.StepSeconds(1f);

        Assert.Equal(("Ticket", "In"), (r.propImg!.Sprite?.Name, r.propAnim!.CurrentStateName));
        Assert.True(r.propImg.Transform.Position.X < 1920f);
    }

    [Fact]
    public void The_next_visual_line_stops_a_timeline_and_puts_the_background_back()
    {
        var h = Play("""
            bookMark;speakerID;bgImg;dialogue;animationEffect
            0;0;Marsh;一;Shake
            1;0;Marsh;二;
            """);
        var r = h.Runner;
        var shake = h.ActiveTimelines().Single();
        Assert.Equal("Shake", shake.GameObject.Name);
        h.Host.StepSeconds(1.1f);
        Assert.NotEqual(0f, r.bg.Transform.LocalPosition.X);
        Assert.NotEqual(1f, r.bg.Transform.LocalScale.X);

        // Both lines name Marsh, so the reset checked below cannot come from a change of picture.
        Advance(h);

        Assert.Empty(h.ActiveTimelines());
        Assert.Equal(System.Numerics.Vector3.Zero, r.bg.Transform.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, r.bg.Transform.LocalScale);
        Assert.Equal(new System.Numerics.Vector2(1920f, 1920f), r.bg.Transform.Size);
    }

    [Fact]
    public void A_timeline_that_ends_by_itself_advances_the_story()
    {
        var h = Play("""
            bookMark;speakerID;dialogue;animationEffect
            0;0;霧捲過來;FogRoll
            1;0;霧散了;
            """);
        // Settling the first line uses up part of FogRoll's two seconds. This check makes sure the
        // story has not already moved on, so that the step below is what ends the timeline.
        Assert.Equal(0, h.Runner.currentDialogue.bookMark);

        h.Host.StepSeconds(2.1f);

        Assert.Equal(1, h.Runner.currentDialogue.bookMark);
    }

    [Fact]
    public void An_effect_name_of_blanks_replays_the_last_timeline_and_an_unknown_one_plays_nothing()
    {
        // The jump marks lead from one line to the next through Choose. Written with Line because
        // the compact form would turn the three blanks into an empty cell, which is a different
        // case from a blank name.
        string script = ScriptText.Script(
            ScriptText.Line(("bookMark", "0"), ("speakerID", "997"), ("jumpMark", "1"), ("dialogue", "a"), ("animationEffect", "Shake")),
            ScriptText.Line(("bookMark", "1"), ("speakerID", "997"), ("jumpMark", "2"), ("dialogue", "b"), ("animationEffect", "   ")),
            ScriptText.Line(("bookMark", "2"), ("speakerID", "997"), ("jumpMark", "3"), ("dialogue", "c"), ("animationEffect", "Nothing")),
            ScriptText.Line(("bookMark", "3"), ("dialogue", "d")));
        var h = StoryHarness.Start(script);
        var control = h.Runner.imgEffectControl;
        Assert.Equal("Shake", control.directorToPlay?.GameObject.Name);
        // Half a second brings the playback time well past 0.1, so a smaller time after the choice
        // can only mean that Shake was started again.
        h.Host.StepSeconds(0.5f);

        h.Choose(1);
        Assert.Equal("Shake", control.directorToPlay?.GameObject.Name);
        Assert.True(control.directorToPlay!.Time < 0.1f); // started over

        h.Choose(1);
        Assert.Null(control.directorToPlay);
    }

    public static TheoryData<string, bool, string, bool> SkipCases() => new()
    {
        // cut-scene, tester, cleared ending, skip button shown
        { "Trailer", false, "", false },
        { "Trailer", true, "", true },
        { "Trailer", false, "End4", true },
        { "Trailer", false, "End5", true },
        { "Trailer", false, "End7", true },
        { "Trailer", false, "End6", false },
        { "FogRoll", true, "End4", false },
        { " Trailer", true, "", false }, // the list is compared exactly
    };

    /// <summary>
    /// The cut-scene name and the unlocking condition must both hold. FogRoll with tester mode and
    /// End4 shows no button, and neither does Trailer with End6, since that ending does not unlock
    /// it.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkipCases))]
    public void The_skip_button_comes_only_for_the_six_cut_scenes_in_tester_mode_or_after_three_endings(string effect, bool tester, string ending, bool shown)
    {
        string script = ScriptText.Script(
            ScriptText.Line(("bookMark", "0"), ("dialogue", "一"), ("animationEffect", effect)),
            ScriptText.Line(("bookMark", "1"), ("dialogue", "二")));
        var h = StoryHarness.Start(script, c =>
        {
            c.isTester = tester;
            // An empty ending stands for a record with nothing cleared, so it must not be added as
            // an entry.
            if (ending.Length > 0)
            {
                c.stageClear.Add(ending);
            }
        });

        Assert.Equal(shown, h.Runner.skipVideoButton!.ActiveSelf);
        if (shown)
        {
            h.Host.Tap(h.Runner.skipVideoButton); // skipping is a tap on the story: it completes, then advances
            h.Host.Tap(h.Runner.skipVideoButton);
            Assert.Equal(1, h.Runner.currentDialogue.bookMark);
            Assert.False(h.Runner.skipVideoButton.ActiveSelf);
        }
    }

    [Fact]
    public void A_speaker_who_goes_on_talking_changes_sprites_without_fading_and_a_new_one_fades_in()
    {
        var h = Play("""
            bookMark;speakerID;bodyImg;headImg;expressionImg;dialogue
            0;3;Mei_Body;Mei_Head;Mei_Smile;一
            1;3;Mei_Body;Mei_Head;Mei_Sad;二
            2;5;Su_Body;Su_Head;Su_Calm;三
            3;0;;;;四
            """);
        var r = h.Runner;
        var mei = r.characterManager.characters.Single(c => c.Name == "Mei").GetComponent<Character>()!;
        var su = r.characterManager.characters.Single(c => c.Name == "Su").GetComponent<Character>()!;
        Assert.Equal("FadeIn", mei.m_Animator.CurrentStateName);

        // The tap is not followed by Settle yet, because settling would step the animator before
        // the trigger flag is read.
        h.TapScreen();
        Assert.False(r.isDifferentSpeaker);
        Assert.Equal("Mei_Sad", mei.expression.Sprite?.Name);
        Assert.False(mei.m_Animator.IsTriggerSet("FadeIn"));
        h.Settle();

        Advance(h);
        Assert.Equal("FadeOut", mei.m_Animator.CurrentStateName);
        // Both fades belong to the same line: Su comes in while Mei leaves.
        Assert.Equal("FadeIn", su.m_Animator.CurrentStateName);

        Advance(h); // a line of speaker 0 takes the previous speaker away
        Assert.Equal("FadeOut", su.m_Animator.CurrentStateName);
    }

    // A record that never reached the outfit choices leaves Lin in her everyday pieces, never a
    // bare face layer on the background.
    [Theory]
    [InlineData("", "", "", "Lin_Body_Default", "Lin_Head_Default", "Lin_Expression_Default")]
    [InlineData("Lin_Body_YinCloth", "Lin_Head_Bun", "", "Lin_Body_YinCloth", "Lin_Head_Bun", "Lin_Expression_Default")]
    [InlineData("Lin_Body_BettyCloth", "", "Lin_Expression_Mask", "Lin_Body_BettyCloth", "Lin_Head_Default", "Lin_Expression_Mask")]
    public void Lin_wears_the_saved_outfit_where_her_line_names_it(string body, string head, string face, string? shownBody, string? shownHead, string? shownFace)
    {
        // The outfit pieces fall back independently. In the second row body and head are saved but
        // the face is empty, so YinCloth and Bun are shown with the default expression.
        var h = Play("""
            bookMark;speakerID;bodyImg;headImg;expressionImg;dialogue
            0;9;Lin_Body_Save;Lin_Head_Save;Lin_Expression_Save;我
            """, c => (c.Lin_Body_Save, c.Lin_Head_Save, c.Lin_Expression_Save) = (body, head, face));
        var lin = h.Runner.characterManager.characters.Single(c => c.Name == "Lin").GetComponent<Character>()!;

        Assert.Equal(shownBody, lin.body.Sprite?.Name);
        Assert.Equal(shownHead, lin.head.Sprite?.Name);
        Assert.Equal(shownFace, lin.expression.Sprite?.Name);
    }

    [Fact]
    public void The_save_keywords_are_only_read_for_Lin()
    {
        // A saved body is present on purpose. If the keyword were replaced for Mei too, she would
        // wear Lin_Body_YinCloth; instead it is looked up as an ordinary sprite name, matches
        // none, and leaves the body empty.
        var h = Play("""
            bookMark;speakerID;bodyImg;headImg;expressionImg;dialogue
            0;3;Lin_Body_Save;Mei_Head;Mei_Smile;我
            """, c => c.Lin_Body_Save = "Lin_Body_YinCloth");
        var mei = h.Runner.characterManager.characters.Single(c => c.Name == "Mei").GetComponent<Character>()!;

        Assert.Null(mei.body.Sprite);
        Assert.Equal("Mei_Head", mei.head.Sprite?.Name);
    }
}
