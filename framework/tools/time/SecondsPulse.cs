using GameEngine;

namespace Dravo.Tools.Time;

/// <summary>
/// Calls its callbacks once per second of scaled game time, on a repeating routine of the <see cref="RoutineHost"/>
/// that runs exactly while there are callbacks (and the host lives). A callback that throws is logged and the
/// others still run: one faulty timer must not stop every other one.
/// </summary>
public static class SecondsPulse
{
    public static void RegisterRepeatCallback(Action secondRepeatCallback)
    {
        var run = Run();
        if (!run.PulseCallbacks.Contains(secondRepeatCallback))
        {
            run.PulseCallbacks.Add(secondRepeatCallback);
        }

        if (run.PulseCallbacks.Count > 0 && run.PulseHandle is not { IsRunning: true })
        {
            // Null once the routine host is destroyed, or ended with it; the next registration tries again.
            run.PulseHandle = RoutineHost.RepeatEverySeconds(1.0f, Pulse);
        }
    }

    public static void UnregisterRepeatCallback(Action secondRepeatCallback)
    {
        var run = Run();
        run.PulseCallbacks.Remove(secondRepeatCallback);
        if (run.PulseCallbacks.Count == 0 && run.PulseHandle is not null)
        {
            RoutineHost.Stop(run.PulseHandle);
            run.PulseHandle = null;
        }
    }

    private static void Pulse()
    {
        foreach (var callback in Run().PulseCallbacks.ToArray())
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Dravo.Tools.Log.Log.Error(typeof(SecondsPulse), "A pulse callback threw: " + exception);
            }
        }
    }

    private static FrameworkRun Run([System.Runtime.CompilerServices.CallerMemberName] string member = "") => FrameworkRun.For(typeof(SecondsPulse), member);
}
