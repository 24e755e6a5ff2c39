/*
 * Lists the location events handed to Setup, one row each, and lets the player start a waiting
 * one. Setup rebuilds the rows through Build, then RefreshAvailability sets their play buttons and
 * state texts, and does so again on each InteractiveEventStartedEvent. OnFrame writes the
 * countdown on rows whose event is started. Both passes walk _items, which ties each row's
 * controls to its controller.
 */
using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The location events at hand, one item each: the running one with its time left, and those waiting to be played,
/// which start from here once none runs. Each item's information action asks for the event's information window.
/// </summary>
public sealed class AvailableLocationEventsWindow : Window<AvailableLocationEventsWindowSetup>
{
    private readonly DisposableBag _subscriptions = new();
    /// <summary>
    /// Must match the rows under List: Setup empties and refills both together, and the frame and
    /// refresh passes write to the texts and buttons held here.
    /// </summary>
    private readonly List<Item> _items = new();

    public SceneObject? List { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The listed events, each with its play button (none for the running one).</summary>
    public IReadOnlyList<(LocationEventController Event, Button? Play, Button Info)> Items => _items.Select(i => (i.Event, i.Play, i.Info)).ToArray();

    public override void Setup(AvailableLocationEventsWindowSetup setup)
    {
        if (List is not { } list)
        {
            return;
        }

        // Old rows go first, or a second Setup would lay the new rows over them.
        Clear(list);
        _items.Clear();
        // The list is split into at least three equal parts, so one or two events keep a third of
        // the height each instead of stretching. With five events each row takes a fifth: the
        // second spans 0.2 to 0.4.
        var rows = Math.Max(3, setup.Events.Count);
        for (var i = 0; i < setup.Events.Count; i++)
        {
            _items.Add(Build(list, setup.Events[i], new Vector2(0, (float)i / rows), new Vector2(1, (float)(i + 1) / rows)));
        }

        // Build leaves the state text empty and the play button uncoloured by availability, so
        // this pass must follow it.
        RefreshAvailability();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventsController.Subscribe<InteractiveEventStartedEvent>(this, _ => RefreshAvailability(), _subscriptions);
        if (CloseButton is { } close)
        {
            close.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<AvailableLocationEventsWindow>();
            };
        }
    }

    protected override void OnFrame()
    {
        foreach (var item in _items)
        {
            // A waiting row is skipped here because its state text belongs to RefreshAvailability.
            // The string is formatted only when the row's own Shown reports a change.
            if (item.Event.IsStarted && item.Shown.Changed(item.Event.TimeLeft, out var whole))
            {
                item.State.Value = string.Format(CultureInfo.InvariantCulture, LiveOpsService.Current.Localize("Events/EndsIn"), CachedTexts.Time(whole));
            }
        }
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
        base.OnDestroyed();
    }

    /// <summary>A waiting event can be played only while no other location event runs.</summary>
    private void RefreshAvailability()
    {
        var canPlay = LocationEventsFlow.Active == null;
        var texts = LiveOpsService.Current;
        foreach (var item in _items)
        {
            if (item.Play is { } play)
            {
                // The play button was made while the event was not started. Once the event starts,
                // this turns false, the button hides and OnFrame takes over the state text.
                var isWaiting = item.Event.State == InteractiveEventState.Waiting && !item.Event.IsStarted;
                play.SceneObject.SetActive(isWaiting);
                play.Interactable = canPlay;
                play.SceneObject.GetComponent<Image>()!.Color = canPlay ? ShopCardList.BuyColor : ShopCardList.OffColor;
                if (isWaiting)
                {
                    item.State.Value = texts.Localize(canPlay ? "Events/ReadyToPlay" : "Events/AfterTheRunningOne");
                }
            }

            item.Shown.Reset();
        }
    }

    private static Item Build(SceneObject list, LocationEventController controller, Vector2 anchorMin, Vector2 anchorMax)
    {
        var texts = LiveOpsService.Current;
        var row = Box(list, "Event " + controller.Id, anchorMin, anchorMax, ShopCardList.CardColor);
        // Each row is drawn in by 4 units at both edges, which leaves 8 units between neighbours.
        row.Rect!.OffsetMin = new Vector2(0, 4);
        row.Rect.OffsetMax = new Vector2(0, -4);
        var config = controller.Config;
        UiParts.Picture(row, "Picture", new Vector2(0.1f, 0.5f), new Vector2(56), ItemSpriteAtlas.Instance.GetIcon(config.Icon.Length > 0 ? config.Icon : "tada"));
        Label(row, "Name", new Vector2(0.2f, 0.08f), new Vector2(0.7f, 0.5f), texts.Localize(config.NameLoc), 21, ShopCardList.Dark, TextAlignment.Left);
        var state = Label(row, "State", new Vector2(0.2f, 0.5f), new Vector2(0.7f, 0.92f), string.Empty, 16, Palette.Bark, TextAlignment.Left);
        var info = TextButton(row, "Info", new Vector2(0.72f, 0.1f), new Vector2(0.97f, 0.46f), Palette.Leaf, texts.Localize("Field/Info"), 18);
        info.Clicked += () =>
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
            EventsController.Fire(new LiveOpsUiEvents.OpenEventInfoWindowEvent(config));
        };
        Button? play = null;
        // An event already running gets no play button; its null Play is what makes
        // RefreshAvailability leave that row's text alone.
        if (!controller.IsStarted)
        {
            play = TextButton(row, "Play", new Vector2(0.72f, 0.54f), new Vector2(0.97f, 0.9f), ShopCardList.BuyColor, texts.Localize("Events/Play"), 18);
            play.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                // A null service or a refused start does not equal true, so the window stays open
                // and the player can choose again.
                if (GameServices.LocationEvents?.TryStart(controller.Id) == true)
                {
                    WindowsManager.Instance.Close<AvailableLocationEventsWindow>();
                }
            };
        }

        return new Item(controller, play, info, state);
    }

    private sealed record Item(LocationEventController Event, Button? Play, Button Info, Text State)
    {
        /// <summary>
        /// Kept per row because each event has its own time left; a shared one would mix up the
        /// countdowns.
        /// </summary>
        public ShownSeconds Shown { get; } = new();
    }
}
