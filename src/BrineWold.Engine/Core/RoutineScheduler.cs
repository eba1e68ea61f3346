/*
 * Drives enumerator-based routines by calling MoveNext and turning each yielded value into a wait
 * condition. Start runs the first step and keeps the routine only if it is still unfinished;
 * Process then checks every kept routine with IsReady and resumes the ready ones through Step.
 * Stopping only marks a routine as finished, and Process is the one place that removes it from the
 * running list. That lets routines be stopped or started from inside a step without disturbing the
 * loops over the list.
 */
using System.Collections;

namespace BrineWold.Engine.Core;

/// <summary>
/// Runs timed routines. A routine's first step runs inside StartRoutine; later steps run in
/// the routine phase of a frame, after every Update. A routine waiting one frame resumes on
/// the next frame; one waiting N seconds resumes on the first frame whose game time has
/// reached the start of the wait plus N.
/// </summary>
internal sealed class RoutineScheduler
{
    /// <summary>
    /// Game time is a sum of float deltas, so it can land a hair below the resume time; this margin
    /// avoids losing a whole frame to rounding.
    /// </summary>
    private const double TimeEpsilon = 1e-6;

    private readonly EngineRuntime runtime;
    private readonly List<Routine> running = new();
    private readonly List<Routine> snapshot = new();

    public RoutineScheduler(EngineRuntime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        var handle = new RoutineHandle(owner);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            // The returned handle has IsRunning false, so a routine that yields it carries on at
            // once instead of waiting forever.
            runtime.Log.Error($"A routine of {owner.GetType().Name} could not start because \"{owner.GameObject.Name}\" is inactive.");
            return handle;
        }
        var routine = new Routine(owner, body, handle);
        handle.IsRunning = true;
        // Handle.Stop clears IsRunning itself, so this only has to mark the routine; Process drops
        // it later.
        handle.StopAction = () => routine.Finished = true;
        Step(routine);
        // A routine that ends within its first step never enters the list.
        if (!routine.Finished) running.Add(routine);
        return handle;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner, owner)) r.Finish();
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner.GameObject, go)) r.Finish();
    }

    public void Process()
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        // Steps may start routines, which adds to the running list, so the loop walks a copy. A
        // routine started here is first checked in the next Process.
        foreach (var r in snapshot)
        {
            if (r.Finished) continue;
            // Catches owners that were destroyed or deactivated without their routines having been
            // stopped.
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.Finish();
                continue;
            }
            if (IsReady(r)) Step(r);
        }
        running.RemoveAll(r => r.Finished);
    }

    private bool IsReady(Routine r)
    {
        switch (r.WaitKind)
        {
            case WaitKind.Frame:
                return runtime.Time.FrameCount >= r.ResumeFrame;
            case WaitKind.Seconds:
                // The frame test makes even a zero-second wait last until the next frame.
                return runtime.Time.TimeAsDouble + TimeEpsilon >= r.ResumeTime && runtime.Time.FrameCount >= r.ResumeFrame;
            case WaitKind.Condition:
                try
                {
                    return r.Condition!();
                }
                catch (Exception ex)
                {
                    // A condition that throws ends its routine; otherwise it would be called and
                    // logged again on every pass.
                    runtime.Log.Error(EngineRuntime.DescribeException($"A wait condition of {r.Owner.GetType().Name} on \"{r.Owner.GameObject.Name}\"", ex));
                    r.Finish();
                    return false;
                }
            case WaitKind.Routine:
                // Becomes true whether the awaited routine ended, failed or was stopped. If that
                // routine comes earlier in the list, the waiter resumes in the same pass,
                // otherwise in the next one.
                return !r.Awaited!.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    private void Step(Routine r)
    {
        while (!r.Finished)
        {
            // The top of the stack is the innermost nested enumerator; those below it wait for it
            // to end.
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                runtime.Log.Error(EngineRuntime.DescribeException($"A routine of {r.Owner.GetType().Name} on \"{r.Owner.GameObject.Name}\"", ex));
                r.Finish();
                return;
            }
            if (r.Finished) return; // stopped from inside its own step
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Finish();
                    return;
                }
                continue; // the parent routine goes on at once
            }

            switch (top.Current)
            {
                case null:
                    // A routine started during an Update of frame 10 gets resume frame 11, so the
                    // routine phase of frame 10 leaves it alone.
                    r.SetWait(WaitKind.Frame, runtime.Time.FrameCount + 1);
                    return;
                case WaitForSeconds w:
                    r.SetWait(WaitKind.Seconds, runtime.Time.FrameCount + 1);
                    // Yielding 0.5 seconds at game time 2.0 gives a resume time of 2.5. Negative
                    // waits count as zero.
                    r.ResumeTime = runtime.Time.TimeAsDouble + Math.Max(0f, w.Seconds);
                    return;
                case WaitUntil u:
                    r.SetWait(WaitKind.Condition, 0);
                    r.Condition = u.Condition;
                    // If the condition throws, SafeCheck finishes the routine and returns false,
                    // so the return below leaves it ended.
                    if (SafeCheck(r, u.Condition)) continue; // already true: no frame is lost
                    return;
                case IEnumerator nested:
                    // The nested enumerator takes its first step in this same loop, so entering it
                    // costs no frame.
                    r.Stack.Push(nested);
                    continue;
                case RoutineHandle other:
                    // Waiting on a routine that is no longer running costs no frame.
                    if (!other.IsRunning) continue;
                    r.SetWait(WaitKind.Routine, 0);
                    r.Awaited = other;
                    return;
                default:
                    // Wait.Frame or anything unknown: one frame.
                    r.SetWait(WaitKind.Frame, runtime.Time.FrameCount + 1);
                    return;
            }
        }
    }

    private bool SafeCheck(Routine r, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception ex)
        {
            runtime.Log.Error(EngineRuntime.DescribeException($"A wait condition of {r.Owner.GetType().Name} on \"{r.Owner.GameObject.Name}\"", ex));
            r.Finish();
            return false;
        }
    }

    private enum WaitKind { None, Frame, Seconds, Condition, Routine }

    /// <summary>
    /// State of one routine between steps. ResumeFrame, ResumeTime, Condition and Awaited matter
    /// only for the wait kinds that read them, so old values may remain from earlier waits.
    /// </summary>
    private sealed class Routine
    {
        public Routine(Component owner, IEnumerator body, RoutineHandle handle)
        {
            Owner = owner;
            Handle = handle;
            Stack.Push(body);
        }

        public Component Owner { get; }
        public RoutineHandle Handle { get; }
        public Stack<IEnumerator> Stack { get; } = new();
        public bool Finished;
        public WaitKind WaitKind;
        public int ResumeFrame;
        public double ResumeTime;
        public Func<bool>? Condition;
        public RoutineHandle? Awaited;

        public void SetWait(WaitKind kind, int resumeFrame)
        {
            WaitKind = kind;
            ResumeFrame = resumeFrame;
        }

        /// <summary>
        /// Sets both flags together: Finished ends stepping and IsRunning releases routines waiting
        /// on the handle. It runs no game code, so StopAll and StopAllOn can call it while looping
        /// over the list.
        /// </summary>
        public void Finish()
        {
            Finished = true;
            Handle.IsRunning = false;
        }
    }
}
