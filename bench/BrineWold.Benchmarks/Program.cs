using BenchmarkDotNet.Running;
using BrineWold.Benchmarks.Desktop;
using BrineWold.Benchmarks.Story;

// Run with: dotnet run -c Release --project bench/BrineWold.Benchmarks -- --filter '*'
// The window's own frame measurement (needs a display): ... -- window-frame [screenshot.png]
// A fixture story played and photographed in the window (needs a display): ... -- story-walk OUTDIR
if (args.Length > 1 && args[0] == "story-walk") return StoryWindowWalk.Run(args[1]);
if (args.Length > 0 && args[0] == "window-frame") return WindowFrameProbe.Run(args.Length > 1 ? args[1] : null);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
