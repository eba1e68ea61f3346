using BenchmarkDotNet.Running;
using BrineWold.Benchmarks.Desktop;

// Run with: dotnet run -c Release --project bench/BrineWold.Benchmarks -- --filter '*'
// The window's own frame measurement (needs a display): ... -- window-frame [screenshot.png]
if (args.Length > 0 && args[0] == "window-frame") return WindowFrameProbe.Run(args.Length > 1 ? args[1] : null);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
