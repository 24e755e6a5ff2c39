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
    private static readonly List<TickDelegate> TickListeners = new();
    private static readonly List<TickDelegate> TickCopy = new();
    private static readonly Action FrameHandler = OnFrame;
    private static double _lastReading;
    private static bool _subscribed;

    /// <summary>The frame event of a previous engine run is gone with its observer.</summary>
    internal static void ResetStatics()
    {
        TickListeners.Clear();
        TickCopy.Clear();
        _lastReading = 0;
        _subscribed = false;
    }

    public static void AddListener(TickDelegate listener)
    {
        if (TickListeners.Count == 0)
        {
            EngineEventsObserver.Instance.UpdateEvent += FrameHandler;
            _subscribed = true;
            _lastReading = EngineTime.RealtimeSinceStartupAsDouble;
        }

        if (!TickListeners.Contains(listener))
        {
            TickListeners.Add(listener);
        }
    }

    public static void RemoveListener(TickDelegate listener)
    {
        TickListeners.Remove(listener);
        if (TickListeners.Count == 0 && _subscribed)
        {
            EngineEventsObserver.Instance.UpdateEvent -= FrameHandler;
            _subscribed = false;
        }
    }

    private static void OnFrame()
    {
        var now = EngineTime.RealtimeSinceStartupAsDouble;
        var delta = (float)(now - _lastReading);
        _lastReading = now;
        Tick(delta);
    }

    private static void Tick(float delta)
    {
        // A reused buffer instead of a fresh array: this runs every frame for hundreds of listeners.
        TickCopy.Clear();
        TickCopy.AddRange(TickListeners);
        try
        {
            for (var i = 0; i < TickCopy.Count; i++)
            {
                try
                {
                    TickCopy[i](delta);
                }
                catch (Exception exception)
                {
                    Dravo.Tools.Log.Log.Error(typeof(RealTimeTicker), "A tick listener threw: " + exception);
                }
            }
        }
        finally
        {
            TickCopy.Clear();
        }
    }
}
