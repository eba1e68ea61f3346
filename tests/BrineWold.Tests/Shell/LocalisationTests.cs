/*
 * Checks the components that fill a Label or an Image from a semicolon-separated table, and the
 * label that shows the build version. Each test builds a scene with one such object through
 * ShellFixture, starts it and reads what the component left there. Text lines hold key, TW and CN
 * cells; image lines hold key, folder, TW name and CN name.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Tests.Shell;

public class LocalisationTests
{
    private static ShellFixture LabelFixture(string table, string key) =>
        new(scene =>
        {
            // The label starts as "before", so an empty text afterwards proves that the component
            // cleared it and didn't merely skip it.
            var label = scene.CreateRoot("Label");
            label.AddComponent<Label>().Text = "before";
            var control = label.AddComponent<TranslateTextControl>();
            control.languageCSV = new TextAsset("LanguageKey", table);
            control.keyID = key;
        });

    private static Label Started(ShellFixture fixture, string language = "TW")
    {
        // The record must be stored before the fixture starts, because the language is taken from
        // it then. A record with just this one member is enough.
        fixture.Host.Prefs.SetString(SaveData.RecordKey, "{\"language\":\"" + language + "\"}");
        fixture.Start();
        return fixture.Host.Find("Label").GetComponent<Label>()!;
    }

    private static Label TextFor(string table, string key, string language = "TW") => Started(LabelFixture(table, key), language);

    [Theory]
    [InlineData("TW", "第一行\n第二行\n第三行")]
    [InlineData("CN", "一\n二")]
    public void A_text_cell_cut_at_ampersands_shows_as_lines_in_the_chosen_language(string language, string expected) =>
        Assert.Equal(expected, TextFor("greeting;第一行&第二行&第三行;一&二", "greeting", language).Text);

    [Fact]
    public void Cells_are_trimmed_so_a_key_with_blanks_around_it_matches()
    {
        Assert.Equal("設定", TextFor("other;甲;甲\n  settings \t;  設定 ;设置", "settings").Text);
    }

    [Fact]
    public void A_key_that_occurs_twice_appends_the_second_text_directly()
    {
        // The search goes on after a match: the first line gives "上\n半", and the second adds "下半"
        // with no line break between them.
        Assert.Equal("上\n半下半", TextFor("k;上&半;x\nk;下半;y", "k").Text);
    }

    [Fact]
    public void A_final_line_feed_logs_its_line_after_everything_was_applied()
    {
        // The closing line feed leaves an empty last line with one cell instead of three. It is
        // logged, but the line for "b" has been applied by then.
        var fixture = LabelFixture("a;甲;甲\nb;乙;乙\n", "b");
        var label = Started(fixture);
        Assert.Equal("乙", label.Text);
        Assert.True(fixture.Host.Log.HasInfo("does not have 3 values"));
    }

    [Fact]
    public void A_malformed_line_before_the_key_ends_the_table_and_leaves_the_label_empty()
    {
        // "broken;line" has two cells, which ends the reading, so the good line for "b" below it
        // is never reached.
        var fixture = LabelFixture("a;甲;甲\nbroken;line\nb;乙;乙", "b");
        var label = Started(fixture);
        Assert.Equal("", label.Text);
        // The message is the line itself with the text joined on, without a blank between them.
        Assert.Equal(["broken;linedoes not have 3 values"], fixture.Host.Log.InfoMessages.Where(m => m.Contains("values")));
    }

    [Fact]
    public void A_key_no_line_carries_leaves_the_label_empty()
    {
        Assert.Equal("", TextFor("a;甲;甲", "missing").Text);
    }

    private static (Image image, ShellFixture fixture) ImageFor(string table, string key, string language = "TW", Sprite? initial = null)
    {
        var fixture = new ShellFixture(scene =>
        {
            var picture = scene.CreateRoot("Picture");
            picture.AddComponent<Image>().Sprite = initial;
            var control = picture.AddComponent<TranslateImageControl>();
            control.ImageCSV = new TextAsset("ImageKey", table);
            control.keyID = key;
        });
        var texture = new Texture2D("t", 1, 1);
        // Sprites are found under folder plus name, here "UI/" + "Sign_TW". Both can share one
        // tiny texture because the tests compare names only.
        fixture.Host.Runtime.Resources.Preload("UI/Sign_TW", new Sprite("Sign_TW", texture));
        fixture.Host.Runtime.Resources.Preload("UI/Sign_CN", new Sprite("Sign_CN", texture));
        fixture.Host.Prefs.SetString(SaveData.RecordKey, "{\"language\":\"" + language + "\"}");
        fixture.Start();
        return (fixture.Host.Find("Picture").GetComponent<Image>()!, fixture);
    }

    [Theory]
    [InlineData("TW", "Sign_TW")]
    [InlineData("CN", "Sign_CN")]
    public void An_image_shows_the_sprite_of_its_language_with_the_name_cell_trimmed(string language, string sprite)
    {
        // The carriage return stands for a table with Windows line ends. Left untrimmed, the CN
        // name would not match the preloaded path.
        var (image, _) = ImageFor("sign;UI/; Sign_TW ;Sign_CN \r", "sign", language);
        Assert.Equal(sprite, image.Sprite?.Name);
    }

    [Fact]
    public void The_image_key_cell_is_taken_as_written()
    {
        // Unlike the text table, " sign" with its leading blank does not match "sign", so no
        // sprite is set.
        var (image, _) = ImageFor(" sign;UI/;Sign_TW;Sign_CN", "sign");
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void A_missing_sprite_leaves_the_image_as_it_was()
    {
        var keep = new Sprite("Keep", new Texture2D("k", 1, 1));
        // Nothing is preloaded under "UI/Nowhere". The failed lookup must neither clear the image
        // nor log an error.
        var (image, fixture) = ImageFor("sign;UI/;Nowhere;Nowhere", "sign", initial: keep);
        Assert.Same(keep, image.Sprite);
        Assert.Empty(fixture.Host.Log.ErrorMessages);
    }

    [Fact]
    public void A_malformed_image_line_ends_the_table_with_its_log_line()
    {
        // The first line has three cells where an image line needs four, so the valid "sign" line
        // after it goes unread.
        var (image, fixture) = ImageFor("a;UI/;x\nsign;UI/;Sign_TW;Sign_CN", "sign");
        Assert.Null(image.Sprite);
        Assert.True(fixture.Host.Log.HasInfo("a;UI/;xdoes not have 4 values"));
    }

    [Fact]
    public void The_version_label_shows_the_build_version()
    {
        var fixture = new ShellFixture(scene =>
        {
            var label = scene.CreateRoot("Version");
            label.AddComponent<Label>();
            label.AddComponent<ShowVersionControl>();
        });
        fixture.Host.Platform.AppVersion = "2.3.1";
        fixture.Start();
        Assert.Equal("Version: v2.3.1", fixture.Host.Find("Version").GetComponent<Label>()!.Text);
    }
}
