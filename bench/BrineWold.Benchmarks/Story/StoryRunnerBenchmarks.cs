using BenchmarkDotNet.Attributes;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Resources;
using BrineWold.Scenes;
using BrineWold.Story;

namespace BrineWold.Benchmarks.Story;

/// <summary>
/// The runner on a long generated script, in the real story scene on the headless host:
/// the queue step of an ordinary advance (on two table sizes, to show it does not depend on
/// the table), a forward jump across 5,000 lines, a backward jump that rebuilds the queue,
/// and a whole ordinary advance (dispatch plus the frame that follows it). Run:
/// dotnet run -c Release --project bench/BrineWold.Benchmarks -- --filter '*StoryRunner*'
/// </summary>
[MemoryDiagnoser]
public class StoryRunnerBenchmarks
{
    private HeadlessHost host = null!;
    private DialogueManager runner = null!;
    private DialogueQueue.Snapshot atStart;
    private DialogueQueue.Snapshot after100;
    private DialogueQueue.Snapshot after9000;
    private Dialogue line0;
    private Dialogue line100;
    private Dialogue line9000;

    [Params(1_000, 10_000)]
    public int Lines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        string script = StoryScriptGenerator.Generate(Lines);
        host = new HeadlessHost();
        host.Register(StoryScene.BuildIndex, new StoryScene
        {
            Scripts = _ => (new TextAsset(StoryScene.ScriptTW, script), null),
            StageJson = _ => null,
        });
        host.LoadScene(StoryScene.BuildIndex);
        host.Step();
        runner = host.Runtime.Scenes.ActiveScene!.Find("Canvas/Systems/DialogueManager")!.GetComponent<DialogueManager>()!;

        var queue = runner.dialogueQueue;
        queue.EnqueueAll(runner.dialogues);
        atStart = queue.Save();
        line0 = runner.dialogues[0];
        line100 = Position(100, out after100);
        line9000 = Position(Math.Min(9000, Lines - 1), out after9000);
        Reset(atStart, line0);
    }

    /// <summary>Taking the next line off the queue (what every ordinary tap does first).</summary>
    [Benchmark(Baseline = true)]
    public int Advance_queue_step()
    {
        if (runner.dialogueQueue.Count == 0)
        {
            Reset(atStart, line0);
        }

        runner.jumpMark = -1;
        runner.CheckJump();
        return runner.currentDialogue.bookMark;
    }

    /// <summary>From line 100 to line 5,100: the queue is searched and 5,000 lines are taken off.</summary>
    [Benchmark]
    public int Forward_jump_5000_lines()
    {
        Reset(after100, line100);
        runner.jumpMark = Math.Min(5100, Lines - 1);
        runner.CheckJump();
        return runner.currentDialogue.bookMark;
    }

    /// <summary>From line 9,000 back to line 4,000: the queue is rebuilt from the whole table.</summary>
    [Benchmark]
    public int Backward_jump()
    {
        Reset(after9000, line9000);
        runner.jumpMark = Math.Min(4000, Lines / 2);
        runner.CheckJump();
        return runner.currentDialogue.bookMark;
    }

    /// <summary>A whole ordinary advance: the dispatch of a text line and the frame after it.</summary>
    [Benchmark]
    public int Advance_and_one_frame()
    {
        if (runner.dialogueQueue.Count < 2)
        {
            Reset(atStart, line0);
        }

        runner.jumpMark = -1;
        runner.DisplayNextSentence();
        host.Step();
        return runner.currentDialogue.bookMark;
    }

    private Dialogue Position(int bookmark, out DialogueQueue.Snapshot snapshot)
    {
        var queue = runner.dialogueQueue;
        queue.EnqueueAll(runner.dialogues);
        Dialogue line = default;
        while (queue.Count > 0 && line.bookMark < bookmark)
        {
            line = queue.Dequeue();
        }

        snapshot = queue.Save();
        return line;
    }

    private void Reset(DialogueQueue.Snapshot snapshot, Dialogue current)
    {
        runner.dialogueQueue.Restore(snapshot);
        runner.currentDialogue = current;
    }
}
