using BenchmarkDotNet.Running;

// Run with: dotnet run -c Release --project bench/BrineWold.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
