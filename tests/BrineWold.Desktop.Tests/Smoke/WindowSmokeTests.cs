using BrineWold.Desktop.Scenes;
using BrineWold.Engine.Core;
using Color = BrineWold.Engine.UI.Color;

namespace BrineWold.Desktop.Tests.Smoke;

/// <summary>
/// The real executable in a real window (a virtual display with software GL): it draws, writes a screenshot
/// and quits. These are the only tests that need a display.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brinewold-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameProcess.Result RunWithScreenshot(string shot, params string[] extra) => RunWithScreenshot(shot, null, extra);

    private GameProcess.Result RunWithScreenshot(string shot, IReadOnlyDictionary<string, string>? environment, params string[] extra)
    {
        var display = SharedDisplay.Instance;
        Assert.True(display.Display is not null, $"No display for a window test: {display.Unavailable}");
        var args = new List<string> { "--data-dir", Path.Combine(_folder, "data"), "--windowed", "--screenshot", shot, "--after", "1.5" };
        args.AddRange(extra);
        return GameProcess.Run(args, display.Display, environment: environment);
    }

    private static bool Bright((byte R, byte G, byte B) p) => Math.Min(p.R, Math.Min(p.G, p.B)) > 190;

    private static bool Near((byte R, byte G, byte B) p, Color c, int tolerance = 24) =>
        Math.Abs(p.R - c.R * 255) <= tolerance && Math.Abs(p.G - c.G * 255) <= tolerance && Math.Abs(p.B - c.B * 255) <= tolerance;

    [DisplayFact]
    public void The_test_card_shows_its_chinese_title_and_its_picture()
    {
        string shot = Path.Combine(_folder, "card.png");

        var run = RunWithScreenshot(shot, "--scene", TestCardScene.BuildIndex.ToString());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("ERROR", run.Output + run.Errors);
        var image = new Screenshot(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, "the picture is nearly blank");

        // Where nothing is drawn, the card's background shows.
        Assert.True(Near(image.At(1800, 800), TestCardScene.BackgroundColor), $"background is {image.At(1800, 800)}");

        // The title's rect holds white glyph strokes, and a patch of bare background beside it holds none.
        var title = image.In(TestCardScene.TitleRect).ToList();
        double inked = title.Count(Bright) / (double)title.Count;
        Assert.InRange(inked, 0.03, 0.5);
        var bare = image.In(new Rect(160, 760, 400, 100)).ToList();
        Assert.Equal(0, bare.Count(Bright));

        // Glyphs sit across the title, not in one spot: both halves of the rect are inked.
        var rect = TestCardScene.TitleRect;
        var left = image.In(rect with { Width = rect.Width / 2 }).Count(Bright);
        var right = image.In(rect with { X = rect.X + rect.Width / 2, Width = rect.Width / 2 }).Count(Bright);
        Assert.True(left > 100 && right > 100, $"ink left {left}, right {right}");

        // The checkered picture shows both of its colours.
        var picture = image.In(TestCardScene.PictureRect).ToList();
        Assert.True(picture.Count(p => Near(p, TestCardScene.CheckerA)) > picture.Count / 4, "the orange squares are missing");
        Assert.True(picture.Count(p => Near(p, TestCardScene.CheckerB)) > picture.Count / 4, "the teal squares are missing");

        // The half-faded group is faded as one picture: its top picture hides the white one under it.
        static Color Half(Color a, Color b) => new((a.R + b.R) / 2, (a.G + b.G) / 2, (a.B + b.B) / 2, 1);
        var topHalf = image.At(460, 125);
        Assert.True(Near(topHalf, Half(TestCardScene.BackgroundColor, TestCardScene.FadedTopColor)), $"the faded group's top is {topHalf}");
        Assert.True(Near(image.At(660, 125), Half(TestCardScene.BackgroundColor, Color.White)), $"the faded group's white is {image.At(660, 125)}");

        // A hard mask cuts its child off at the mask's edge ...
        Assert.True(Near(image.At(790, 150), TestCardScene.BackgroundColor), $"outside the clip is {image.At(790, 150)}");
        Assert.False(Near(image.At(900, 150), TestCardScene.BackgroundColor));
        // ... and the soft oval shows the picture in its middle and nothing in the corners of its rect.
        var middle = image.At(1345, 200); // the middle of a square, clear of the blur between squares
        Assert.True(Near(middle, TestCardScene.CheckerA) || Near(middle, TestCardScene.CheckerB), $"the light's middle is {middle}");
        Assert.True(Near(image.At(1206, 66), TestCardScene.BackgroundColor), $"the light's corner is {image.At(1206, 66)}");

        // The stand-in video repaints its texture every frame from transparent: its colour shows only if the
        // changed pixels were uploaded again.
        var video = image.In(TestCardScene.VideoRect).ToList();
        Assert.True(video.Count(p => Near(p, TestCardVideo.FieldColor)) > video.Count / 2, "the video frame is not on screen");
    }

    [DisplayFact(NeedsXvfb = true)]
    public void Full_screen_on_a_4_by_3_display_keeps_the_picture_whole_between_black_bars()
    {
        // Larger than the window every way, so a window left at its old size (the switch not carried out)
        // shows as a cut picture, not as a smaller one that happens to fit.
        using var display = new VirtualDisplay("1600x1200x24");
        Assert.True(display.Display is not null, $"No 1600 x 1200 display: {display.Unavailable}");
        string shot = Path.Combine(_folder, "letterbox.png");

        var run = GameProcess.Run(["--data-dir", Path.Combine(_folder, "data"), "--fullscreen", "--scene", TestCardScene.BuildIndex.ToString(),
            "--screenshot", shot, "--after", "2.5"], display.Display);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var image = new Screenshot(shot);
        Assert.Equal((1600, 1200), (image.Width, image.Height));

        // 1600 x 900 of picture, 150 rows of black above and below.
        int lit = 0;
        foreach (int y in Enumerable.Range(0, 150).Concat(Enumerable.Range(1050, 150)))
            for (int x = 0; x < image.Width; x++)
                if (image.Pixel(x, y) != (0, 0, 0)) lit++;
        Assert.Equal(0, lit);
        foreach (var (x, y) in new[] { (2, 152), (1597, 152), (2, 1047), (1597, 1047) })
            Assert.True(Near(image.Pixel(x, y), TestCardScene.BackgroundColor), $"the picture's corner near ({x}, {y}) is {image.Pixel(x, y)}");

        // All of the card is there, from the title to the corner of the light.
        var rect = TestCardScene.TitleRect;
        Assert.True(image.In(rect with { Width = rect.Width / 2 }).Count(Bright) > 50, "the title's left half is missing");
        Assert.True(image.In(rect with { X = rect.X + rect.Width / 2, Width = rect.Width / 2 }).Count(Bright) > 50, "the title's right half is missing");
        var picture = image.In(TestCardScene.PictureRect).ToList();
        Assert.True(picture.Count(p => Near(p, TestCardScene.CheckerA)) > picture.Count / 4, "the checkered picture is missing");
        // At this scale the light's right edge falls on a pixel boundary; nothing of the picture under it leaks past.
        Assert.True(Near(image.At(1441, 180), TestCardScene.BackgroundColor), $"past the light's edge is {image.At(1441, 180)}");
    }

    [DisplayFact]
    public void Without_a_sound_device_the_game_runs_silent_and_says_so_once()
    {
        string shot = Path.Combine(_folder, "silent.png");
        // OpenAL with a backend that does not exist opens no device, as on a machine without sound.
        var run = RunWithScreenshot(shot, new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-backend" }, "--scene", TestCardScene.BuildIndex.ToString());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(shot), "the game did not get as far as its screenshot");
        var audioLines = File.ReadAllLines(Path.Combine(_folder, "data", "game.log")).Where(l => l.Contains("Audio")).ToList();
        Assert.Equal(["INFO Audio: no sound device, the game runs silent"], audioLines.Select(l => l[..l.IndexOf(" (", StringComparison.Ordinal)]));
        Assert.DoesNotContain("ERROR", run.Output + run.Errors);
    }

    [DisplayFact(NeedsXdotool = true)]
    public void Chinese_typed_into_the_window_reaches_the_focused_field_with_backspace_in_its_place()
    {
        var display = SharedDisplay.Instance;
        Assert.True(display.Display is not null, $"No display for a window test: {display.Unavailable}");
        using var game = GameProcess.Start(["--data-dir", Path.Combine(_folder, "data"), "--windowed", "--scene", TestCardScene.BuildIndex.ToString()], display.Display);
        Assert.True(game.WaitForOutput(TestCardEntry.ReadyLine, TimeSpan.FromSeconds(60)), $"the test card's field never took focus:\n{game.Output}");

        string window = Executables.Xdotool(display.Display!, "search", "--sync", "--onlyvisible", "--name", "BrineWold").Split('\n')[0].Trim();
        Executables.Xdotool(display.Display!, "windowfocus", "--sync", window);
        // xdotool lends a spare key to each character it types and takes it back after the key is let go; a window
        // that reads the new key map after that gets nothing. Keys held long, and a throwaway letter first.
        Executables.Xdotool(display.Display!, "type", "--delay", "400", "x鹽沼ab");
        Executables.Xdotool(display.Display!, "key", "BackSpace");
        Executables.Xdotool(display.Display!, "type", "--delay", "400", "潮");

        Assert.True(game.WaitForOutput("鹽沼a潮", TimeSpan.FromSeconds(30)), $"typed text did not arrive:\n{game.Output}");
        string last = game.Output.Split('\n').Last(l => l.Contains(TestCardEntry.LogPrefix)).Trim();
        Assert.EndsWith("鹽沼a潮", last);
    }

    [DisplayFact(NeedsXdotool = true)]
    public void Dragging_the_test_card_slider_with_the_button_held_moves_it_step_by_step()
    {
        var display = SharedDisplay.Instance;
        Assert.True(display.Display is not null, $"No display for a window test: {display.Unavailable}");
        using var game = GameProcess.Start(["--data-dir", Path.Combine(_folder, "data"), "--windowed", "--scene", TestCardScene.BuildIndex.ToString()], display.Display);
        Assert.True(game.WaitForOutput(TestCardEntry.ReadyLine, TimeSpan.FromSeconds(60)), $"the test card never started:\n{game.Output}");

        string d = display.Display!;
        string window = Executables.Xdotool(d, "search", "--sync", "--onlyvisible", "--name", "BrineWold").Split('\n')[0].Trim();
        Executables.Xdotool(d, "windowfocus", "--sync", window);
        // The 1280 x 720 window shows the canvas at two thirds, y down.
        var track = TestCardScene.SliderRect;
        string WindowX(float value) => ((int)MathF.Round((track.X + track.Width * value / 100f) * 2 / 3f)).ToString();
        string windowY = ((int)MathF.Round((1080 - track.Center.Y) * 2 / 3f)).ToString();
        void MoveTo(float value) => Executables.Xdotool(d, "mousemove", "--window", window, WindowX(value), windowY, "sleep", "0.15");

        MoveTo(2);
        Executables.Xdotool(d, "mousedown", "1", "sleep", "0.3");
        foreach (float value in new[] { 20f, 40f, 60f, 80f, 90f })
            MoveTo(value);
        List<int> Values() => game.Output.Split('\n').Where(l => l.Contains(TestCardSlider.LogPrefix))
            .Select(l => int.Parse(l[(l.IndexOf(TestCardSlider.LogPrefix, StringComparison.Ordinal) + TestCardSlider.LogPrefix.Length)..].Trim())).ToList();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Values() is not [.., >= 88] && waited.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(100);
        Executables.Xdotool(d, "mouseup", "1", "sleep", "0.3");

        var values = Values();
        // One value per step on the way, not one jump, and it ends where the pointer was let go.
        Assert.True(values.Count(v => v > 10 && v < 85) >= 3, $"values on the way: {string.Join(", ", values)}");
        Assert.InRange(values[^1], 88, 92);
    }

    [DisplayFact]
    public void With_a_sound_device_the_mixer_is_played_for_the_whole_run()
    {
        string shot = Path.Combine(_folder, "sound.png");
        // OpenAL's null device: a sound device that plays into nothing, present on every machine.
        var run = RunWithScreenshot(shot, new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null" }, "--scene", TestCardScene.BuildIndex.ToString());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Audio: 48000 Hz stereo", run.Output);
        Assert.DoesNotContain("runs silent", run.Output);
    }

    [DisplayFact]
    public void The_game_opens_on_its_first_scene_and_quits_after_the_screenshot()
    {
        string shot = Path.Combine(_folder, "first.png");

        var run = RunWithScreenshot(shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var image = new Screenshot(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.Contains("Screenshot written", run.Output);
        Assert.True(File.Exists(Path.Combine(_folder, "data", "game.log")), "the log goes to the data folder");
    }

    [DisplayFact]
    public void A_scene_that_does_not_exist_is_reported_with_exit_code_2()
    {
        var run = RunWithScreenshot(Path.Combine(_folder, "never.png"), "--scene", "4242");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("There is no scene 4242", run.Output + run.Errors);
        Assert.False(File.Exists(Path.Combine(_folder, "never.png")));
    }
}
