using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Time;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Park;

/// <summary>
/// One level of a park element: the piece objects it shows and the steps that animate it in. Showing it switches the
/// pieces on and then announces them as obstacles; hiding it announces first, then switches them off. A level that
/// activates an area's attraction says so once it counts as shown.
/// </summary>
public sealed class ParkElementViewLevel : Component
{
    private readonly List<ParkElementAnimationState> _enterSteps = new();
    private readonly TickDelegate _tick;
    private Action? _onEnd;
    private float _left;
    private bool _isTicking;

    public ParkElementViewLevel()
    {
        _tick = Tick;
    }

    public int Number { get; set; }

    /// <summary>The area whose attraction this level switches on; Unknown for none.</summary>
    public ParkAreaId parkAreaIdAttractionActivate = ParkAreaId.Unknown;

    /// <summary>What the level shows.</summary>
    public List<SceneObject> pieceObjects = new();

    public List<ParkElementAnimationState> EnterSteps => _enterSteps;

    public bool IsShown { get; private set; }

    /// <summary>Shows the level at once (a start from the saved progress).</summary>
    public void ShowImmediately()
    {
        SwitchPieces(true);
        EventsController.Fire(new ParkEvents.ParkObstaclesChangedEvent(pieceObjects, true));
        AnnounceShown();
        foreach (var step in _enterSteps)
        {
            step.ApplyFinalState();
        }
    }

    /// <summary>Shows the level through its enter steps; <paramref name="onEnd"/> runs once they have played.</summary>
    public void ShowAnimated(Action? onEnd)
    {
        SwitchPieces(true);
        EventsController.Fire(new ParkEvents.ParkObstaclesChangedEvent(pieceObjects, true));
        _onEnd = onEnd;
        if (_enterSteps.Count == 0)
        {
            Complete();
            return;
        }

        _left = 0;
        foreach (var step in _enterSteps)
        {
            step.Play();
            _left += step.Duration;
        }

        if (!_isTicking)
        {
            _isTicking = true;
            RealTimeTicker.AddListener(_tick);
        }
    }

    public void Hide()
    {
        EventsController.Fire(new ParkEvents.ParkObstaclesChangedEvent(pieceObjects, false));
        SwitchPieces(false);
        StopTicking();
        _onEnd = null;
        foreach (var step in _enterSteps)
        {
            step.Stop();
        }
    }

    protected override void OnDestroyed() => StopTicking();

    private void SwitchPieces(bool isOn)
    {
        IsShown = isOn;
        foreach (var piece in pieceObjects)
        {
            piece.SetActive(isOn);
        }
    }

    private void Tick(float deltaRealTime)
    {
        _left -= deltaRealTime;
        if (_left <= 0)
        {
            StopTicking();
            Complete();
        }
    }

    private void Complete()
    {
        var callback = _onEnd;
        _onEnd = null;
        callback?.Invoke();
        AnnounceShown();
    }

    private void AnnounceShown()
    {
        if (parkAreaIdAttractionActivate != ParkAreaId.Unknown)
        {
            EventsController.Fire(new ParkEvents.ParkElementLevelShownEvent(parkAreaIdAttractionActivate));
        }
    }

    private void StopTicking()
    {
        if (_isTicking)
        {
            _isTicking = false;
            RealTimeTicker.RemoveListener(_tick);
        }
    }
}
