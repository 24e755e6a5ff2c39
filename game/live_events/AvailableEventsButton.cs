using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Game.Scripts.Hud;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The HUD's button of the location events that wait to be played (opened while another one ran). It shows while
/// any waits, with the time left of the running one (the waiting ones can start once it has ended) or, with none
/// running, a call to play; a press opens the list of the events.
/// </summary>
public sealed class AvailableEventsButton : Component
{
    public const string ButtonName = "Available Events";

    private readonly DisposableBag _subscriptions = new();
    private readonly ShownSeconds _shown = new();
    private LocationEventController? _running;
    private bool _isTiming;

    public Button? Button { get; set; }

    public Text? CaptionText { get; set; }

    public static AvailableEventsButton Create(HudLiveButtons row)
    {
        var component = row.SceneObject.AddComponent<AvailableEventsButton>();
        var button = HudParts.IconButton(row.SceneObject, ButtonName, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, "ticket", " ",
            static () => EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.AvailableEventsWindow)));
        row.Add(button.SceneObject);
        component.Button = button;
        component.CaptionText = HudParts.CaptionOf(button);
        return component;
    }

    public void Refresh()
    {
        var isShown = LocationEventsFlow.Available.Count > 0;
        Button?.SceneObject.SetActive(isShown);
        _running = isShown ? LocationEventsFlow.Active : null;
        _isTiming = _running is not null;
        _shown.Reset();
        if (isShown && !_isTiming && CaptionText is not null)
        {
            CaptionText.Value = LiveOpsService.Current.Localize("Events/Play");
        }

        UpdateTimer();
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<InteractiveEventOpenedEvent>(this, e => RefreshFor(e.type), _subscriptions);
        EventsController.Subscribe<InteractiveEventStartedEvent>(this, e => RefreshFor(e.type), _subscriptions);
        EventsController.Subscribe<InteractiveEventFinishedEvent>(this, e => RefreshFor(e.type), _subscriptions);
        Refresh();
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    protected override void OnFrame() => UpdateTimer();

    private void RefreshFor(InteractiveEventType type)
    {
        if (type == InteractiveEventType.LocationEvent)
        {
            Refresh();
        }
    }

    private void UpdateTimer()
    {
        if (_isTiming && _running is { } running && CaptionText is not null && _shown.Changed(running.TimeLeft, out var whole))
        {
            CaptionText.Value = CachedTexts.Time(whole);
        }
    }
}
