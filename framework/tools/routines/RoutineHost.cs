using System.Collections;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Dravo.Tools;

/// <summary>
/// Runs delayed and repeating callbacks for code without a scene component of its own, as routines of one
/// persistent host object. Routines belong to the host, not to the caller: callers that may be destroyed stop theirs.
/// Once the host component is destroyed (application end) every start returns null and <see cref="Stop(RoutineHandle?)"/> does nothing;
/// a start the engine refuses returns null as well, so a caller never keeps a routine that does not run.
/// </summary>
public sealed class RoutineHost : PersistentComponentSingleton<RoutineHost>
{
    public static bool IsHostDestroyed => FrameworkRun.For(typeof(RoutineHost)).RoutineHostDestroyed;

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds of scaled game time.</summary>
    public static RoutineHandle? WaitForSeconds(float delay, Action? callback) => StartWait(new WaitSeconds(delay), callback);

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds of real time.</summary>
    public static RoutineHandle? WaitForSecondsRealtime(float delay, Action? callback) => StartWait(new WaitSeconds(delay, realtime: true), callback);

    /// <summary>Calls <paramref name="repeatCallback"/> every <paramref name="repeatDelay"/> seconds of scaled time, first after one period, until stopped.</summary>
    public static RoutineHandle? RepeatEverySeconds(float repeatDelay, Action? repeatCallback) => StartRepeat(new WaitSeconds(repeatDelay), repeatCallback);

    public static RoutineHandle? RepeatEverySecondsRealtime(float repeatDelay, Action? repeatCallback) => StartRepeat(new WaitSeconds(repeatDelay, realtime: true), repeatCallback);

    /// <summary>Runs any routine on the host object (null once the host is destroyed, or when the start is refused).</summary>
    public static RoutineHandle? Run(IEnumerator routine)
    {
        if (IsHostDestroyed)
        {
            return null;
        }

        var handle = Instance.StartRoutine(routine);
        return handle.WasRefused ? null : handle;
    }

    public static void Stop(RoutineHandle? handle)
    {
        if (handle is not null && !IsHostDestroyed)
        {
            Instance.StopRoutine(handle);
        }
    }

    public static void Stop(IEnumerator? routine)
    {
        if (routine is not null && !IsHostDestroyed)
        {
            Instance.StopRoutine(routine);
        }
    }

    protected override void OnDestroyed()
    {
        StopAllRoutines();
        FrameworkRun.For(typeof(RoutineHost)).RoutineHostDestroyed = true;
    }

    private static RoutineHandle? StartWait(WaitSeconds wait, Action? callback) => Run(WaitRoutine(wait, callback));

    private static RoutineHandle? StartRepeat(WaitSeconds wait, Action? callback) => Run(RepeatRoutine(wait, callback));

    private static IEnumerator WaitRoutine(WaitSeconds wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }

    private static IEnumerator RepeatRoutine(WaitSeconds wait, Action? callback)
    {
        while (true)
        {
            yield return wait;
            callback?.Invoke();
        }
    }
}
