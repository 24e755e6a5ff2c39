/*
 * Advances routines through two lists: the scheduler's own, which RunStep walks in start order,
 * and the owner component's, through which StopAll ends them. Start enters a handle in both and
 * runs its first step at once; later, RunStep asks IsReady whether the wait is over and lets
 * Advance run to the next wait. A stopped handle stays in the walked list until RunStep sweeps it
 * at its end, so the indices hold while routines start or stop one another.
 */
using System.Collections;

namespace GameEngine;

/// <summary>
/// Runs resumable routines: each one advances up to its next yield, inside <see cref="Component.StartRoutine"/>
/// for the first step and in the routine step of the frame afterwards. A routine never resumes in the frame
/// in which it yielded. One that throws ends alone; the error is logged. One per engine run.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<RoutineHandle> _running = new(128);
    private bool _hasStopped;

    public RoutineScheduler(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>A handle for a start that cannot happen: stopped, marked refused, and logged as an error.</summary>
    public static RoutineHandle Refuse(Component owner, IEnumerator body)
    {
        var name = owner.IsDestroyed ? "a destroyed object" : $"'{owner.SceneObject.Name}'";
        EngineLog.Error($"Routine not started: {name} ({owner.GetType().Name}) is inactive or destroyed.");
        var handle = new RoutineHandle(owner, body) { WasRefused = true };
        // A stopped handle counts as done, so a routine that yields a refused one resumes instead
        // of waiting forever.
        handle.Stop();
        return handle;
    }

    public static void StopAll(Component owner, RoutineScheduler? scheduler)
    {
        var routines = owner.Routines;
        if (routines is null)
        {
            return;
        }

        foreach (var handle in routines)
        {
            handle.Stop();
        }

        routines.Clear();
        // Without a scheduler the handles are stopped all the same; the flag only spares RunStep a
        // scan.
        if (scheduler is not null)
        {
            scheduler._hasStopped = true;
        }
    }

    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        // Accepts a live component, and also one that is created but not live if its object is
        // active in the hierarchy.
        if (owner.IsDestroyed || (!owner.IsLive && !(owner.IsCreated && owner.SceneObject.ActiveInHierarchy)))
        {
            return Refuse(owner, body);
        }

        var handle = new RoutineHandle(owner, body);
        owner.Routines ??= new List<RoutineHandle>(2);
        owner.Routines.Add(handle);
        _running.Add(handle);
        // Runs after both lists hold the handle, so a body that ends in its first step is taken
        // off the owner's list by Finish.
        Advance(handle);
        return handle;
    }

    public void StopAll(Component owner) => StopAll(owner, this);

    public void RunStep()
    {
        var frame = _engine.Time.FrameCount;
        // Fixed before the loop: a routine started during this step has already run its first part
        // in Start and is not visited until the next step.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = _running[i];
            if (!handle.IsRunning || handle.ResumeNotBeforeFrame > frame || !IsReady(handle))
            {
                continue;
            }

            Advance(handle);
        }

        // RoutineHandle.Stop called directly does not set the flag, so the scan looks for such
        // handles.
        if (_hasStopped || _running.Exists(static h => !h.IsRunning))
        {
            _running.RemoveAll(static h => !h.IsRunning);
            _hasStopped = false;
        }
    }

    private bool IsReady(RoutineHandle handle)
    {
        switch (handle.Waiting)
        {
            case null:
                return true;
            case WaitSeconds wait:
                var now = wait.Realtime ? _engine.Time.RealtimeSinceStartupAsDouble : _engine.Time.TimeAsDouble;
                // With Seconds 0.5 and a start at 10.0, the wait ends in the first step at 10.5 or
                // later. Seconds is read at each check, so changing it affects a wait in progress.
                return now - handle.WaitStart >= wait.Seconds;
            case WaitUntil until:
                try
                {
                    return until.Condition();
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, handle.Owner);
                    Finish(handle);
                    // False keeps RunStep from advancing the handle that was just finished.
                    return false;
                }

            case IWaitable waitable:
                return waitable.IsDone;
            default:
                return true;
        }
    }

    private void Advance(RoutineHandle handle)
    {
        while (handle.IsRunning)
        {
            var stack = handle.Stack;
            if (stack.Count == 0)
            {
                Finish(handle);
                return;
            }

            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, handle.Owner);
                Finish(handle);
                return;
            }

            // The body may have stopped its own handle during MoveNext; Stop empties the stack, so
            // the Pop below would throw.
            if (!handle.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Finish(handle);
                    return;
                }

                // The outer routine goes on at once, as if the nested one were inlined.
                continue;
            }

            var yielded = top.Current;
            // A nested enumerator takes its first step within this same call, so nesting costs no
            // frame.
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            handle.Waiting = yielded;
            // A yield in frame 10 resumes in frame 11 at the earliest, even when the wait is
            // already over.
            handle.ResumeNotBeforeFrame = _engine.Time.FrameCount + 1;
            if (yielded is WaitSeconds wait)
            {
                handle.WaitStart = wait.Realtime ? _engine.Time.RealtimeSinceStartupAsDouble : _engine.Time.TimeAsDouble;
            }

            return;
        }
    }

    private void Finish(RoutineHandle handle)
    {
        handle.Stop();
        handle.Owner.Routines?.Remove(handle);
        _hasStopped = true;
    }
}
