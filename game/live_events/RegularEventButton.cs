/*
 * Keeps one HUD button in step with the active regular event in two ways. When such an event is
 * initialized, started or finished, Refresh looks up the active one again, shows or hides the
 * button and forgets what was drawn. Every frame UpdateCaption compares the event's state and time
 * left with what was last drawn and writes only the differences. Create builds the button and
 * hands it to the component after adding it, so the methods allow for missing parts.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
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
/// The HUD's button of the regular event, shown while one is open: muted with the time to its start while it
/// waits, with the time to its end while it plays, and asking to be collected once it is complete. A press asks for
/// the event's window.
/// </summary>
public sealed class RegularEventButton : Component
{
    private static readonly Color WaitingColor = Palette.EventWaiting;

    private readonly DisposableBag _subscriptions = new();
    /// <summary>
    /// Closed stands for nothing drawn yet: UpdateCaption returns before its comparison for a
    /// closed event, so the first state that gets there counts as new.
    /// </summary>
    private InteractiveEventState _shownState = InteractiveEventState.Closed;
    private readonly ShownSeconds _shown = new();

    public Button? Button { get; set; }

    public Text? CaptionText { get; set; }

    /// <summary>The event the button shows; none while no regular event is open.</summary>
    public RegularEventController? Event { get; private set; }

    public static RegularEventButton Create(HudLiveButtons row)
    {
        // The component sits on the row's object, so hiding the button does not switch off the
        // object that carries it.
        var component = row.SceneObject.AddComponent<RegularEventButton>();
        // The press looks up the active event at that moment, not the one known when the button
        // was made.
        var button = HudParts.IconButton(row.SceneObject, "Regular Event", Vector2.Zero, Vector2.One, "tada", " ", () =>
            EventsController.Fire(new LiveOpsUiEvents.OpenRegularEventShopWindowEvent(ActiveEvent)));
        row.Add(button.SceneObject);
        component.Button = button;
        component.CaptionText = HudParts.CaptionOf(button);
        return component;
    }

    private static RegularEventController? ActiveEvent =>
        MergeEngineServices.InteractiveEvents?.GetActiveEventController(InteractiveEventType.RegularEvent) as RegularEventController;

    public void Refresh()
    {
        Event = ActiveEvent;
        // Forgetting the drawn state and time makes UpdateCaption set colour and caption anew,
        // even if the next event is in the same state as the last.
        _shownState = InteractiveEventState.Closed;
        _shown.Reset();
        Button?.SceneObject.SetActive(Event is not null);
        UpdateCaption();
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<InteractiveEventInitializedEvent>(this, e =>
        {
            if (e.type == InteractiveEventType.RegularEvent)
            {
                Refresh();
            }
        }, _subscriptions);
        EventsController.Subscribe<InteractiveEventStartedEvent>(this, e =>
        {
            if (e.type == InteractiveEventType.RegularEvent)
            {
                Refresh();
            }
        }, _subscriptions);
        EventsController.Subscribe<InteractiveEventFinishedEvent>(this, e =>
        {
            if (e.type == InteractiveEventType.RegularEvent)
            {
                Refresh();
            }
        }, _subscriptions);
        // Picks up an event that was already active before these subscriptions were made.
        Refresh();
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
    }

    protected override void OnFrame() => UpdateCaption();

    private void UpdateCaption()
    {
        if (Event is not { } controller || CaptionText is null || Button is null)
        {
            return;
        }

        var state = controller.State;
        // Checked each frame, so the button hides even before a finish event arrives; with Event
        // cleared, later frames return early until a Refresh finds an event.
        if (state is InteractiveEventState.Closed or InteractiveEventState.Finished)
        {
            Event = null;
            Button.SceneObject.SetActive(false);
            return;
        }

        if (state != _shownState)
        {
            _shownState = state;
            // The time left now counts towards another moment, so the last drawn time no longer
            // applies.
            _shown.Reset();
            Button.SceneObject.GetComponent<Image>()!.Color = state == InteractiveEventState.Waiting ? WaitingColor : HudParts.ButtonColor;
            if (state == InteractiveEventState.Completed)
            {
                CaptionText.Value = LiveOpsService.Current.Localize("UI/Collect");
            }
        }

        // Without this return the time would overwrite the collect caption, which is written only
        // once, on entering the state.
        if (state == InteractiveEventState.Completed)
        {
            return;
        }

        if (_shown.Changed(controller.TimeLeft, out var whole))
        {
            CaptionText.Value = CachedTexts.Time(whole);
        }
    }
}
