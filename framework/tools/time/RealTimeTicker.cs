using Dravo.Tools.Events;
using GameEngine;

namespace Dravo.Tools.Time;

/// <summary>
/// Calls its listeners once per frame with the real time since the previous tick (real time runs on while the
/// application is in the background). It is on the frame event only while it has listeners, and the first delta
/// after it starts again measures from the moment the first listener was added.
/// A tick goes over a copy of the listeners: one removed during it is still called, one added is called from the next frame.
/// A listener that throws is logged and the listeners after it still get the tick.
/// </summary>
public static class RealTimeTicker
{
    private static readonly Action FrameHandler = OnFrame;

    public static void AddListener(TickDelegate listener)
    {
        var run = Run();
        if (run.TickListeners.Count == 0)
        {
            EngineEventsObserver.Instance.UpdateEvent += FrameHandler;
            run.TickSubscribed = true;
            run.TickLastReading = EngineTime.RealtimeSinceStartupAsDouble;
        }

        if (!run.TickListeners.Contains(listener))
        {
            run.TickListeners.Add(listener);
        }
    }

    public static void RemoveListener(TickDelegate listener)
    {
        var run = Run();
        run.TickListeners.Remove(listener);
        if (run.TickListeners.Count == 0 && run.TickSubscribed)
        {
            EngineEventsObserver.Instance.UpdateEvent -= FrameHandler;
            run.TickSubscribed = false;
        }
    }

    private static void OnFrame()
    {
        var run = Run();
        var now = EngineTime.RealtimeSinceStartupAsDouble;
        var delta = (float)(now - run.TickLastReading);
        run.TickLastReading = now;
        Tick(run, delta);
    }

    private static void Tick(FrameworkRun run, float delta)
    {
        // A reused buffer instead of a fresh array: this runs every frame for hundreds of listeners.
        var copy = run.TickCopy;
        copy.Clear();
        copy.AddRange(run.TickListeners);
        try
        {
            for (var i = 0; i < copy.Count; i++)
            {
                try
                {
                    copy[i](delta);
                }
                catch (Exception exception)
                {
                    Dravo.Tools.Log.Log.Error(typeof(RealTimeTicker), "A tick listener threw: " + exception);
                }
            }
        }
        finally
        {
            copy.Clear();
        }
    }

    private static FrameworkRun Run([System.Runtime.CompilerServices.CallerMemberName] string member = "") => FrameworkRun.For(typeof(RealTimeTicker), member);
}
