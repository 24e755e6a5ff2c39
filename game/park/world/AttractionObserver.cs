using Dravo.Events;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Park;

/// <summary>
/// Waits for the level that switches on its area's ride: once a shown level names its area (its id, "Location3"), it
/// stops listening, switches the ride on and the objects it replaces off. It acts once.
/// </summary>
public sealed class AttractionObserver : Component
{
    private readonly Action<ParkEvents.ParkElementLevelShownEvent> _onLevelShown;
    private bool _isListening;

    public AttractionObserver()
    {
        _onLevelShown = OnLevelShown;
    }

    /// <summary>The area whose ride this is.</summary>
    public string objectId = "";

    public SceneObject? attractionObject;

    /// <summary>The park objects the running ride replaces.</summary>
    public List<SceneObject> tasksToDisable = new();

    public bool IsActivated { get; private set; }

    /// <summary>Starts listening; the park view calls it before it shows the saved levels.</summary>
    public void Init()
    {
        attractionObject?.SetActive(false);
        if (!_isListening && !IsActivated)
        {
            _isListening = true;
            EventsController.Subscribe(this, _onLevelShown);
        }
    }

    protected override void OnDestroyed() => Leave();

    private void OnLevelShown(ParkEvents.ParkElementLevelShownEvent shown)
    {
        if (shown.areaId.ToString() != objectId)
        {
            return;
        }

        Leave();
        IsActivated = true;
        attractionObject?.SetActive(true);
        foreach (var replaced in tasksToDisable)
        {
            replaced.SetActive(false);
        }
    }

    private void Leave()
    {
        if (_isListening)
        {
            _isListening = false;
            EventsController.Unsubscribe(_onLevelShown);
        }
    }
}
