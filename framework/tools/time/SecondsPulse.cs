using GameEngine;

namespace Dravo.Tools.Time;

/// <summary>
/// Calls its callbacks once per second of scaled game time, on a repeating routine of the <see cref="RoutineHost"/>
/// that runs exactly while there are callbacks (and the host lives). A callback that throws is logged and the
/// others still run: one faulty timer must not stop every other one.
/// </summary>
public static class SecondsPulse
{
    private static readonly List<Action> Callbacks = new();
    private static RoutineHandle? _handle;

    internal static void ResetStatics()
    {
        Callbacks.Clear();
        _handle = null;
    }

    public static void RegisterRepeatCallback(Action secondRepeatCallback)
    {
        if (!Callbacks.Contains(secondRepeatCallback))
        {
            Callbacks.Add(secondRepeatCallback);
        }

        if (Callbacks.Count > 0 && _handle is not { IsRunning: true })
        {
            // Null once the routine host is destroyed, or ended with it; the next registration tries again.
            _handle = RoutineHost.RepeatEverySeconds(1.0f, Pulse);
        }
    }

    public static void UnregisterRepeatCallback(Action secondRepeatCallback)
    {
        Callbacks.Remove(secondRepeatCallback);
        if (Callbacks.Count == 0 && _handle is not null)
        {
            RoutineHost.Stop(_handle);
            _handle = null;
        }
    }

    private static void Pulse()
    {
        foreach (var callback in Callbacks.ToArray())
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
}
