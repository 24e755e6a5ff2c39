using System.Collections;

namespace GameEngine;

/// <summary>
/// Runs resumable routines: each one advances up to its next yield, inside <see cref="Component.StartRoutine"/>
/// for the first step and in the routine step of the frame afterwards. A routine never resumes in the frame
/// in which it yielded. One that throws ends alone; the error is logged.
/// </summary>
internal static class RoutineScheduler
{
    private static readonly List<RoutineHandle> Running = new(128);
    private static bool _hasStopped;

    public static void Reset()
    {
        Running.Clear();
        _hasStopped = false;
    }

    public static RoutineHandle Start(Component owner, IEnumerator body)
    {
        var handle = new RoutineHandle(owner, body);
        if (!owner.IsLive && !(owner.IsCreated && owner.SceneObject.ActiveInHierarchy))
        {
            EngineLog.Warning($"Routine not started: '{owner.SceneObject.Name}' ({owner.GetType().Name}) is inactive or destroyed.");
            handle.Stop();
            return handle;
        }

        owner.Routines ??= new List<RoutineHandle>(2);
        owner.Routines.Add(handle);
        Running.Add(handle);
        Advance(handle);
        return handle;
    }

    public static void StopAll(Component owner)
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
        _hasStopped = true;
    }

    public static void RunStep()
    {
        var frame = EngineTime.FrameCount;
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = Running[i];
            if (!handle.IsRunning || handle.ResumeNotBeforeFrame > frame || !IsReady(handle))
            {
                continue;
            }

            Advance(handle);
        }

        if (_hasStopped || Running.Exists(static h => !h.IsRunning))
        {
            Running.RemoveAll(static h => !h.IsRunning);
            _hasStopped = false;
        }
    }

    private static bool IsReady(RoutineHandle handle)
    {
        switch (handle.Waiting)
        {
            case null:
                return true;
            case WaitSeconds wait:
                var now = wait.Realtime ? EngineTime.RealtimeSinceStartupAsDouble : EngineTime.TimeAsDouble;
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
                    return false;
                }

            case IWaitable waitable:
                return waitable.IsDone;
            default:
                return true;
        }
    }

    private static void Advance(RoutineHandle handle)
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
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            handle.Waiting = yielded;
            handle.ResumeNotBeforeFrame = EngineTime.FrameCount + 1;
            if (yielded is WaitSeconds wait)
            {
                handle.WaitStart = wait.Realtime ? EngineTime.RealtimeSinceStartupAsDouble : EngineTime.TimeAsDouble;
            }

            return;
        }
    }

    private static void Finish(RoutineHandle handle)
    {
        handle.Stop();
        handle.Owner.Routines?.Remove(handle);
        _hasStopped = true;
    }
}
