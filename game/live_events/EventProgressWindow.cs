/*
 * Follows one location event while the window is open. Setup stores the controller and clears what
 * was last shown, then Refresh draws it and runs again each frame. Refresh has two separate
 * checks, one for the timer and one for the track, so that texts are rebuilt only on a change.
 * Buttons are wired once in OnCreated and read Event when pressed, so they act on the event of the
 * latest Setup.
 */
using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools;
using Dravo.Tools.Time;
using Dravo.Windows;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The progress of the running location event: its time left, its level track with the next level's rewards, and
/// the ways to its information and its shop. Once its track is at the top its rewards can be collected here (which
/// ends it). The window closes when the event ends.
/// </summary>
public sealed class EventProgressWindow : Window<EventProgressWindowSetup>
{
    private readonly DisposableBag _subscriptions = new();
    private readonly ShownSeconds _shown = new();
    /// <summary>
    /// What the track controls show now. The -1 values lie outside normal progress, so the first
    /// Refresh after a reset finds a difference and draws.
    /// </summary>
    private (int Level, int Experience, InteractiveEventState State) _shownTrack = (-1, -1, InteractiveEventState.Closed);

    public LocationEventController? Event { get; private set; }

    public Text? TitleText { get; set; }

    public Text? TimerText { get; set; }

    public Text? LevelText { get; set; }

    public SceneObject? LevelFill { get; set; }

    public Text? NextRewardText { get; set; }

    public Button? InfoButton { get; set; }

    public Button? ShopButton { get; set; }

    public Button? CollectButton { get; set; }

    public Button? CloseButton { get; set; }

    public override void Setup(EventProgressWindowSetup setup)
    {
        Event = setup.EventController;
        if (TitleText is not null)
        {
            TitleText.Value = LiveOpsService.Current.Localize(Event.Config.NameLoc);
        }

        _shown.Reset();
        // Without this, a new event with the same level, experience and state as the last one
        // would keep the old event's track texts.
        _shownTrack = (-1, -1, InteractiveEventState.Closed);
        Refresh();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventsController.Subscribe<InteractiveEventFinishedEvent>(this, e =>
        {
            // Other live events raise the same event when they finish, so only a matching id
            // closes the window.
            if (e.eventName == Event?.Id)
            {
                Close();
            }
        }, _subscriptions);
        Bind(InfoButton, () =>
        {
            if (Event is { } controller)
            {
                EventsController.Fire(new LiveOpsUiEvents.OpenEventInfoWindowEvent(controller.Config));
            }
        });
        Bind(ShopButton, () => EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.EventShopWindow)));
        // Collecting does not close the window itself; the handler above does that when the finish
        // of this event is announced.
        Bind(CollectButton, () => Event?.Collect());
        Bind(CloseButton, Close);
    }

    protected override void OnFrame() => Refresh();

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
        base.OnDestroyed();
    }

    private static void Close() => WindowsManager.Instance.Close<EventProgressWindow>();

    /// <summary>
    /// Fires the common click event before the action, and leaves out a button the template did not
    /// set.
    /// </summary>
    private static void Bind(Button? button, Action action)
    {
        if (button is not null)
        {
            button.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                action();
            };
        }
    }

    private void Refresh()
    {
        if (Event is not { } controller)
        {
            return;
        }

        var texts = LiveOpsService.Current;
        if (TimerText is not null && _shown.Changed(controller.TimeLeft, out var whole))
        {
            TimerText.Value = string.Format(CultureInfo.InvariantCulture, texts.Localize("Events/EndsIn"), TimeFormatter.FormatLongTime(TimeSpan.FromSeconds(whole)));
        }

        var track = controller.LevelController;
        // The state is part of the comparison because the collect button depends on it: a change
        // to Completed must redraw even when level and experience stay the same. An event without
        // a track counts as experience 0.
        var shown = (Level: controller.Level, Experience: track?.Experience ?? 0, State: controller.State);
        if (shown == _shownTrack)
        {
            return;
        }

        _shownTrack = shown;
        // The filter lets all of the next level's rewards through.
        EventTrackTexts.Show(track, controller.Level, LevelText, LevelFill, NextRewardText, static _ => true);
        CollectButton?.SceneObject.SetActive(shown.State == InteractiveEventState.Completed);
    }
}
