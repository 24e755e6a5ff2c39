using Dravo.Tools.Singleton;
using GameEngine;

namespace Dravo.Tools.Events;

/// <summary>
/// Republishes the engine's frame, fixed-step, quit, focus and pause callbacks as plain events, for code that is
/// not a scene component. Its relay object is created with the instance and survives scene loads.
/// A notification goes over the handlers as they were when it began.
/// </summary>
public sealed class EngineEventsObserver : Singleton<EngineEventsObserver>
{
    private EngineEventsObserver()
    {
        var host = new SceneObject(nameof(EngineEventsObserver));
        host.KeepAcrossSceneLoads();
        var relay = host.AddComponent<EngineEventsRelay>();
        relay.Observer = this;
    }

    public event Action? UpdateEvent;

    public event Action? FixedStepEvent;

    public event Action? ApplicationQuitEvent;

    public event Action<bool>? ApplicationFocusEvent;

    public event Action<bool>? ApplicationPauseEvent;

    internal void RaiseUpdate() => UpdateEvent?.Invoke();

    internal void RaiseFixedStep() => FixedStepEvent?.Invoke();

    internal void RaiseQuit() => ApplicationQuitEvent?.Invoke();

    internal void RaiseFocus(bool hasFocus) => ApplicationFocusEvent?.Invoke(hasFocus);

    internal void RaisePause(bool pauseStatus) => ApplicationPauseEvent?.Invoke(pauseStatus);
}
