using System.Diagnostics;
using BrineWold.Desktop;
using BrineWold.Desktop.Launch;
using BrineWold.Desktop.Rendering;

namespace BrineWold.Benchmarks.Desktop;

/// <summary>
/// Runs the real window on the story frame and measures it frame by frame: CPU time of the update and of the
/// draw submission (median over 1000 frames, after warm-up frames in which glyphs are rasterised and textures
/// uploaded), managed bytes allocated per frame, and the process's peak memory after the window then idles.
/// Needs a display (Xvfb works: LIBGL_ALWAYS_SOFTWARE=1).
///   dotnet run -c Release --project bench/BrineWold.Benchmarks -- window-frame [screenshot.png]
/// </summary>
public static class WindowFrameProbe
{
    public const int WarmupFrames = 120;
    public const int MeasuredFrames = 1000;
    public const double IdleSeconds = 5;

    /// <param name="screenshot">Where to save a picture of the frame (taken after the warm-up), or null.</param>
    public static int Run(string? screenshot = null)
    {
        string content = ContentLocator.Find(null, AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("No content folder found above " + AppContext.BaseDirectory);
        string data = Directory.CreateTempSubdirectory("brinewold-bench-").FullName;
        var samples = new List<FrameSample>(MeasuredFrames);
        int frames = 0;
        Stopwatch? idle = null;

        var hooks = new HostHooks
        {
            VerticalSync = false,
            AfterSetup = runtime => runtime.Scenes.Register(StoryFrameScene.BuildIndex, new StoryFrameScene()),
            FrameMeasured = (game, sample) =>
            {
                frames++;
                if (frames == WarmupFrames && screenshot is not null) ScreenshotWriter.Write(game.GraphicsDevice, screenshot);
                if (frames <= WarmupFrames) return;
                if (samples.Count < MeasuredFrames)
                {
                    samples.Add(sample);
                    if (samples.Count == MeasuredFrames) idle = Stopwatch.StartNew();
                    return;
                }
                if (idle!.Elapsed.TotalSeconds >= IdleSeconds) game.Exit();
            },
        };

        var options = new LaunchOptions { Scene = StoryFrameScene.BuildIndex, DataDir = data, WindowMode = WindowMode.Windowed };
        using (var game = new BrineWoldGame(options, content, hooks))
        {
            game.Run();
            Report(samples, game);
        }
        Directory.Delete(data, recursive: true);
        return 0;
    }

    private static void Report(List<FrameSample> samples, BrineWoldGame game)
    {
        double ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
        var update = samples.Select(s => ms(s.UpdateTicks)).Order().ToArray();
        var draw = samples.Select(s => ms(s.DrawTicks)).Order().ToArray();
        var total = samples.Select(s => ms(s.UpdateTicks + s.DrawTicks)).Order().ToArray();
        var bytes = samples.Select(s => s.AllocatedBytes).ToArray();
        using var process = Process.GetCurrentProcess();
        process.Refresh();

        Console.WriteLine();
        Console.WriteLine($"Story frame, {samples.Count} frames after {WarmupFrames} warm-up frames (window 1280 x 720):");
        Console.WriteLine($"  update + draw submission  median {Median(total):F3} ms   p95 {Percentile(total, 0.95):F3} ms   max {total[^1]:F3} ms");
        Console.WriteLine($"  update                    median {Median(update):F3} ms   p95 {Percentile(update, 0.95):F3} ms");
        Console.WriteLine($"  draw submission           median {Median(draw):F3} ms   p95 {Percentile(draw, 0.95):F3} ms");
        Console.WriteLine($"  managed bytes per frame   mean {bytes.Average():F1}   max {bytes.Max()}   frames allocating {bytes.Count(b => b > 0)}");
        Console.WriteLine($"  draw calls per frame      {samples[^1].DrawCalls}");
        Console.WriteLine($"  label layouts built       {game.Renderer.LayoutBuilds}   texture uploads {game.Renderer.Textures.Uploads}");
        Console.WriteLine($"  peak working set          {process.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MB (after {IdleSeconds} s idle)");
        Console.WriteLine($"  managed heap              {GC.GetTotalMemory(false) / (1024.0 * 1024.0):F1} MB   GCs gen0/1/2 {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}");
    }

    private static double Median(double[] sorted) => Percentile(sorted, 0.5);

    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
