namespace BrineWold.Engine.Core;

/// <summary>
/// Scenes by build index. A blocking load replaces the scene at the end of the frame; an
/// asynchronous one reports progress over a few frames and replaces it on a later frame.
/// Unloading disables and destroys every component of the old scene; objects kept across
/// loads stay.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineRuntime runtime;
    private readonly Dictionary<int, ISceneDefinition> definitions = new();
    private int? pendingBlocking;
    private SceneLoadOperation? pendingAsync;

    internal SceneManager(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>Frames an asynchronous load takes before it can activate (a loading bar has time to show).</summary>
    public int AsyncLoadFrames { get; set; } = 8;

    public Scene? ActiveScene { get; private set; }

    /// <summary>Raised after a scene has been built and woken (before its Starts run).</summary>
    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public int SceneCount => definitions.Count;

    public void Register(int buildIndex, ISceneDefinition definition) => definitions[buildIndex] = definition;

    public bool IsRegistered(int buildIndex) => definitions.ContainsKey(buildIndex);

    public ISceneDefinition? GetDefinition(int buildIndex) => definitions.GetValueOrDefault(buildIndex);

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        RequireRegistered(buildIndex);
        pendingBlocking = buildIndex;
    }

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        RequireRegistered(buildIndex);
        pendingAsync = new SceneLoadOperation(buildIndex);
        return pendingAsync;
    }

    /// <summary>Loads a scene right now (hosts and tests use this for the first scene).</summary>
    public void LoadSceneImmediately(int buildIndex)
    {
        RequireRegistered(buildIndex);
        Replace(buildIndex);
    }

    private void RequireRegistered(int buildIndex)
    {
        if (!definitions.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene is registered at build index {buildIndex}.");
    }

    internal void AdvanceAsync()
    {
        var op = pendingAsync;
        if (op == null) return;
        op.FramesLoading++;
        op.Progress = Math.Min(0.9f, 0.9f * op.FramesLoading / Math.Max(1, AsyncLoadFrames));
    }

    internal void ProcessEndOfFrame()
    {
        if (pendingBlocking is int index)
        {
            pendingBlocking = null;
            pendingAsync = null;
            Replace(index);
            return;
        }
        var op = pendingAsync;
        if (op != null && op.FramesLoading >= AsyncLoadFrames && op.AllowSceneActivation)
        {
            pendingAsync = null;
            Replace(op.BuildIndex);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
        }
    }

    private void Replace(int buildIndex)
    {
        var old = ActiveScene;
        if (old != null)
        {
            foreach (var root in old.RootList.ToArray())
                if (root.ActiveInHierarchy) runtime.Lifecycle.Deactivate(root);
            foreach (var root in old.RootList.ToArray())
                runtime.Lifecycle.DestroyNow(root);
            old.IsLoaded = false;
            runtime.Lifecycle.FlushDestroyed();
            SceneUnloaded?.Invoke(old);
        }

        var def = definitions[buildIndex];
        var scene = new Scene(runtime, buildIndex, def.Name);
        ActiveScene = scene;
        try
        {
            def.Build(scene);
        }
        catch (Exception ex)
        {
            runtime.Log.Error(EngineRuntime.DescribeException($"Building scene {buildIndex} \"{def.Name}\"", ex));
        }
        scene.IsLoaded = true;
        foreach (var root in scene.RootList.ToArray())
            if (root.ActiveSelf) runtime.Lifecycle.Activate(root);
        SceneLoaded?.Invoke(scene);
    }
}
