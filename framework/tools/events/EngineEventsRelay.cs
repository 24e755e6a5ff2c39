/*
 * Passes each engine callback straight to the matching Raise method of the observer, which invokes
 * its event synchronously, inside that callback.
 */
using GameEngine;

namespace Dravo.Tools.Events;

/// <summary>Forwards the engine's callbacks of its object to the <see cref="EngineEventsObserver"/>.</summary>
public sealed class EngineEventsRelay : Component
{
    /// <summary>
    /// Set by the observer's constructor just after AddComponent returns; while it is null,
    /// callbacks are dropped.
    /// </summary>
    internal EngineEventsObserver? Observer { get; set; }

    protected override void OnFrame() => Observer?.RaiseUpdate();

    protected override void OnFixedStep() => Observer?.RaiseFixedStep();

    protected override void OnQuit() => Observer?.RaiseQuit();

    protected override void OnFocusChanged(bool hasFocus) => Observer?.RaiseFocus(hasFocus);

    protected override void OnPauseChanged(bool isPaused) => Observer?.RaisePause(isPaused);
}
