/*
 * Gives the lifecycle and routine tests a component whose calls can be read back in order, as
 * entries such as "a.Awake" in a journal that several recorders may share.
 */
using System.Collections;
using BrineWold.Engine.Core;

namespace BrineWold.Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal = new();
    public string Tag = "";
    public Action<Recorder>? OnUpdate;

    private void Note(string what) => Journal.Add($"{Tag}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update()
    {
        // Noted before the callback runs, so the entry is there even when OnUpdate throws.
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");
    protected override void OnApplicationQuit() => Note("Quit");

    /// <summary>
    /// Covers both kinds of wait: step2 comes after the given seconds, and step3 one frame after
    /// that.
    /// </summary>
    public IEnumerator Steps(List<string> log, float wait)
    {
        log.Add("step1");
        yield return new WaitForSeconds(wait);
        log.Add("step2");
        yield return null;
        log.Add("step3");
    }
}
