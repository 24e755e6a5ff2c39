using Dravo.Events;
using Dravo.Windows;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Park;

/// <summary>
/// Tells the zooming controller when zooming stops and starts being possible: the cutscene view switched on makes it
/// unavailable; switched off, available again unless a window is open, input is blocked or the view still shows.
/// </summary>
public sealed class CameraZoomingAvailabilityObserver : Component
{
    private readonly Action<CutsceneViewEvents.CutsceneViewActiveEvent> _onViewActive;
    private Action? _onAvailable;
    private Action? _onUnavailable;
    private bool _isSubscribed;

    public CameraZoomingAvailabilityObserver()
    {
        _onViewActive = OnCutsceneViewActive;
    }

    public void StartObserving(Action? onAvailable, Action? onUnavailable)
    {
        _onAvailable = onAvailable;
        _onUnavailable = onUnavailable;
        if (!_isSubscribed)
        {
            _isSubscribed = true;
            EventsController.Subscribe(this, _onViewActive);
        }
    }

    /// <summary>Forgets the callbacks; the subscription goes with the component.</summary>
    public void StopObserving()
    {
        _onAvailable = null;
        _onUnavailable = null;
    }

    private void OnCutsceneViewActive(CutsceneViewEvents.CutsceneViewActiveEvent e)
    {
        if (e.isActive)
        {
            _onUnavailable?.Invoke();
        }
        else if (!WindowsManager.Instance.HasAnyCurrentWindow && !GameServices.InteractiveBlocker.IsBlocked && GameServices.CutsceneView is not { IsShown: true })
        {
            _onAvailable?.Invoke();
        }
    }
}
