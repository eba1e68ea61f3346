using System.Globalization;
using BrineWold.Desktop;
using BrineWold.Desktop.Launch;
using BrineWold.Desktop.Rendering;
using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Scenes;
using BrineWold.Story;

namespace BrineWold.Benchmarks.Story;

/// <summary>
/// Plays a short fixture story in the real window and photographs it at the moments worth looking
/// at: a narrator line, a name tag over text being typed while the speaker fades in, a long line
/// completed by a tap, a background change behind the fade, a change of speaker, a choice of three
/// boxes, a CG, the backlog, centre text and a cut-scene with its skip button. The taps are those a player gives: the continue button only when a
/// tap in the middle of the screen would reach it, a choice box by its button. Needs a display
/// (Xvfb works: LIBGL_ALWAYS_SOFTWARE=1).
///   dotnet run -c Release --project bench/BrineWold.Benchmarks -- story-walk OUTDIR
/// </summary>
public static class StoryWindowWalk
{
    /// <summary>What to do after waiting so many seconds of game time since the previous step.</summary>
    private sealed record Step(double Wait, string? Shot = null, Action<DialogueManager, GameControlAccess>? Act = null);

    /// <summary>The pieces of the scene the steps reach for.</summary>
    private sealed record GameControlAccess(Shell.GameControl Control, EngineRuntime Runtime);

    private static readonly Step[] Steps =
    [
        new(2.5, "01-narrator"),
        new(0.0, Act: Next),
        new(0.25, "02-name-tag-typing-speaker-fading-in"),
        new(1.75, "03-typing"),
        new(0.0, Act: Tap),
        new(0.1, "04-tap-completes-the-long-line"),
        new(0.5, Act: Next),
        new(0.55, "05-fade-darkening"),
        new(0.65, "06-new-background-speaker-fading-in"),
        new(2.3, "07-after-the-fade"),
        new(0.0, Act: Next),
        new(0.2, "08-speaker-change"),
        new(2.5, Act: Next),
        new(0.5, "09-three-choices"),
        new(0.0, Act: (r, _) => Choose(r, 3)),
        new(2.5, "10-cg"),
        new(0.0, Act: Next),
        new(3.0, "11-after-the-branch"),
        new(0.0, Act: (_, a) => a.Control.logOff?.GetComponent<Engine.UI.Button>()?.Click()),
        new(0.3, "12-backlog"),
        new(0.0, Act: (_, a) => a.Control.logOn?.GetComponent<Engine.UI.Button>()?.Click()),
        new(0.2, Act: Next), // the last line jumps back to Lin's question
        new(2.5, Act: Next),
        new(0.3, Act: (r, _) => Choose(r, 2)),
        new(1.5, "13-centre-text"),
        new(0.0, Act: Next),
        new(2.5, Act: Next),
        new(2.5, Act: Next),
        new(0.3, Act: (r, _) => Choose(r, 1)),
        new(3.0, "14-narrator-after-a-fade"),
        new(0.0, Act: (r, _) => r.gameControl.isTester = true), // testers may skip every cut-scene
        new(0.0, Act: Next),
        new(1.0, "15-cut-scene-with-its-skip-button"),
    ];

    public static int Run(string outDir)
    {
        string content = ContentLocator.Find(null, AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("No content folder found above " + AppContext.BaseDirectory);
        string data = Directory.CreateTempSubdirectory("brinewold-walk-").FullName;
        Directory.CreateDirectory(outDir);

        EngineRuntime? runtime = null;
        int next = 0;
        double due = -1;
        var hooks = new HostHooks
        {
            AfterSetup = r =>
            {
                runtime = r;
                string script = FixtureScript();
                r.Scenes.Register(StoryScene.BuildIndex, new StoryScene
                {
                    Scripts = _ => (new TextAsset(StoryScene.ScriptTW, script), new TextAsset(StoryScene.ScriptCN, script)),
                });
            },
            FrameMeasured = (game, _) =>
            {
                var scene = runtime!.Scenes.ActiveScene;
                var runner = scene?.Find("Canvas/Systems/DialogueManager")?.GetComponent<DialogueManager>();
                if (runner is null)
                {
                    return;
                }

                double now = runtime.Time.TimeAsDouble;
                if (due < 0)
                {
                    due = now + Steps[0].Wait;
                }

                while (next < Steps.Length && now >= due)
                {
                    var step = Steps[next];
                    step.Act?.Invoke(runner, new GameControlAccess(runner.gameControl, runtime));
                    if (step.Shot is not null)
                    {
                        string path = Path.Combine(outDir, step.Shot + ".png");
                        ScreenshotWriter.Write(game.GraphicsDevice, path);
                        Console.WriteLine($"{now:F2} s  {path}  line {runner.currentDialogue.bookMark}: {runner.currentDialogue.dialogue}");
                    }

                    next++;
                    if (next < Steps.Length)
                    {
                        due += Steps[next].Wait;
                    }
                }

                if (next >= Steps.Length)
                {
                    game.Exit();
                }
            },
        };

        var options = new LaunchOptions { Scene = StoryScene.BuildIndex, DataDir = data, WindowMode = WindowMode.Windowed };
        using (var game = new BrineWoldGame(options, content, hooks))
        {
            game.Run();
        }

        Directory.Delete(data, recursive: true);
        return next >= Steps.Length ? 0 : 1;
    }

    /// <summary>A tap in the middle of the screen: it presses the continue button only if nothing lies over it.</summary>
    private static void Tap(DialogueManager runner, GameControlAccess access)
    {
        var hit = access.Runtime.Ui.Raycast(ContinueKeys.TapPoint);
        if (hit is not null && ReferenceEquals(hit, runner.continueButton.GameObject))
        {
            runner.continueButton.Click();
        }
    }

    /// <summary>Taps until the story moves on: a line still being typed takes one tap to complete first.</summary>
    private static void Next(DialogueManager runner, GameControlAccess access)
    {
        var before = runner.currentDialogue;
        Tap(runner, access);
        if (runner.currentDialogue == before)
        {
            Tap(runner, access);
        }
    }

    private static void Choose(DialogueManager runner, int box) =>
        runner.ChoiceBox(box).Box.GetComponent<Engine.UI.Button>()!.Click();

    /// <summary>
    /// The walk's story: a narrator line, a character line long enough to wrap, a background change
    /// behind a fade, a change of speaker, three choice boxes and their branches (a fade, centre text,
    /// a CG), in the cast and places of the shipped story.
    /// </summary>
    public static string FixtureScript()
    {
        string[] lines =
        [
            Line(0, -1, 50, "", "Marsh_Dusk", "霧從蘆葦蕩那頭漫過來，一寸一寸吞掉田埂。"),
            Line(1, -1, 5, "小梅", "Village_Street", "阿林！真的是你！我在村口等了兩班車，還以為你不回來了。天快黑了，霧又這麼大，先跟我去蘇婆家吧，她一直念著你，說今晚無論如何都要見你一面。",
                sprites: ("Mei_Body_Default", "Mei_Head_Default", "Mei_Expression_Smile")),
            Line(2, -1, 1, "蘇婆", "Grandma_House_Night", "阿林，我這輩子接生過三百多個孩子。阿巧是我接的，她娘沒撐過那一夜，臨走前把一塊玉墜子塞進了她的襁褓。",
                fade: true, sprites: ("Su_Body_Default", "Su_Head_Default", "Su_Expression_Serious")),
            Line(3, -1, 9, "林", "Grandma_House_Night", "阿巧……那個玉墜子，現在在哪裡？",
                sprites: ("Lin_Body_Default", "Lin_Head_Default", "Lin_Expression_Worried")),
            Line(4, 7, 997, "", "Grandma_House_Night", "從後門走，去趕天亮前的頭班車"),
            Line(5, 8, 998, "", "Grandma_House_Night", "先留著娃娃，它也許能證明什麼"),
            Line(6, 9, 999, "", "Grandma_House_Night", "放回櫃子裡，不該看的別看"),
            Line(7, 11, 50, "", "Marsh_Night", "後門外只有風。", fade: true),
            Line(8, 10, 60, "", "Grandma_House_Night", "第二天"),
            Line(9, 10, 0, "", "Grandma_House_Night", "櫃門吱呀一聲合上了。", cg: "CG_Arrival"),
            Line(10, 3, 50, "", "Grandma_House_Night", "天亮以前，誰也沒有再說話。"),
            Line(11, -1, 50, "", "Marsh_Night", "霧裡有人影走近。", effect: "FongComesBack"),
            Line(12, -1, 50, "", "Marsh_Night", "是鳳姐。"),
        ];
        return string.Join(';', Dialogue.ColumnNames) + "\n" + string.Join("\n", lines) + "\n";
    }

    private static string Line(int bookMark, int jumpMark, int speaker, string name, string background, string text,
        bool fade = false, (string Body, string Head, string Face)? sprites = null, string cg = "", string effect = "")
    {
        var cells = new string[Dialogue.ColumnCount];
        Array.Fill(cells, string.Empty);
        void Set(string column, string value) => cells[Dialogue.ColumnNames.ToList().IndexOf(column)] = value;
        string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

        Set(nameof(Dialogue.nextlv), "-1");
        Set(nameof(Dialogue.chapterState), "0");
        Set(nameof(Dialogue.bookMark), Int(bookMark));
        Set(nameof(Dialogue.jumpMark), Int(jumpMark));
        Set(nameof(Dialogue.speakerID), Int(speaker));
        Set(nameof(Dialogue.speakerName), name);
        Set(nameof(Dialogue.bgImg), background);
        Set(nameof(Dialogue.fade), fade ? "1" : "0");
        Set(nameof(Dialogue.dialogue), text);
        Set(nameof(Dialogue.vibrate), "0");
        Set(nameof(Dialogue.cgFile), cg);
        Set(nameof(Dialogue.animationEffect), effect);
        if (sprites is { } s)
        {
            Set(nameof(Dialogue.bodyImg), s.Body);
            Set(nameof(Dialogue.headImg), s.Head);
            Set(nameof(Dialogue.expressionImg), s.Face);
        }

        return string.Join(';', cells);
    }
}
