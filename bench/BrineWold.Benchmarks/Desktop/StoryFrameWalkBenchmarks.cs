using BenchmarkDotNet.Attributes;
using BrineWold.Desktop.Rendering;
using BrineWold.Engine.Hosting;

namespace BrineWold.Benchmarks.Desktop;

/// <summary>The headless half of a story frame: the engine's tick and the scene walk that decides what to draw.</summary>
[MemoryDiagnoser]
public class StoryFrameWalkBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly SceneWalker _walker = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Register(StoryFrameScene.BuildIndex, new StoryFrameScene());
        _host.LoadScene(StoryFrameScene.BuildIndex);
        _host.Step(2);
    }

    [Benchmark]
    public void Tick() => _host.Step();

    [Benchmark]
    public int Walk()
    {
        _walker.Walk(_host.Runtime);
        return _walker.Commands.Count;
    }
}
