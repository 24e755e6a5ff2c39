/*
 * Binds one regular event to the window in Setup, then keeps it current in two ways. OnFrame calls
 * Refresh, which polls the event and rewrites the timer or the level track only when a shown value
 * differs from the last one. The shop cards are drawn in Redraw, which purchases, offer changes
 * and state changes ask for through MarkDirty. Subscriptions made in OnCreated close the window,
 * while buying and collecting are passed on to the event's shop and controller.
 */
using System.Globalization;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Tools.Time;
using Dravo.Windows;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The regular event's window: its timer (to the start while it waits, to the end while it plays), its level track
/// with the next level's rewards, its current tasks and its own shop. A complete event asks to be collected here.
/// The window closes when the start delay ends (what it showed no longer holds) and when the event ends.
/// </summary>
public sealed class RegularEventShopWindow : ShopCardsWindow<RegularEventShopWindow, RegularEventShopWindowSetup>
{
    private RegularEventController? _event;
    /// <summary>
    /// Holds the seconds last shown, so that Refresh formats the timer text only when they change,
    /// not on each frame.
    /// </summary>
    private readonly ShownSeconds _shown = new();
    /// <summary>
    /// What Refresh drew last. The level of -1 matches no real level, so the first Refresh draws
    /// the track; a first state other than Closed also runs ShowState.
    /// </summary>
    private (int Level, int Experience, InteractiveEventState State) _shownTrack = (-1, -1, InteractiveEventState.Closed);

    public Text? TitleText { get; set; }

    public Text? TimerText { get; set; }

    public Text? LevelText { get; set; }

    public SceneObject? LevelFill { get; set; }

    public Text? NextRewardText { get; set; }

    public RegularEventTasksView? Tasks { get; set; }

    public Text? StateText { get; set; }

    public Button? CollectButton { get; set; }

    /// <summary>Opens the event's battle pass; shown when the event has one.</summary>
    public Button? BattlePassButton { get; set; }

    public ShopCardList? ShopCards { get; set; }

    public RegularEventController? Event => _event;

    public override void Setup(RegularEventShopWindowSetup setup)
    {
        // Must come first: Rebuild and Refresh work on this field, and Refresh does nothing while
        // it is null.
        _event = setup.EventController;
        if (TitleText is not null)
        {
            TitleText.Value = LiveOpsService.Current.Localize(_event.Config.NameLoc);
        }

        _event.Shop?.SetShopShown();
        BattlePassButton?.SceneObject.SetActive(_event.Config.BattlePassId != Balancy.Models.BattlePassId.None);
        // Needed even though ShowState rebuilds the tasks: when the window is set up again with
        // the same state, Refresh skips ShowState.
        Tasks?.Show(_event);
        Rebuild();
        Refresh();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventsController.Subscribe<LiveOpsUiEvents.RegularEventActivatedEvent>(this, _ => Close(), Subscriptions);
        // The filter is the event's type, so the end of another kind of event leaves the window
        // open.
        EventsController.Subscribe<InteractiveEventFinishedEvent>(this, e =>
        {
            if (e.type == Balancy.Models.InteractiveEventType.RegularEvent)
            {
                Close();
            }
        }, Subscriptions);
        // Shops are told apart by the identity of their BuyAction. This relies on GetInfo handing
        // out the same instance each time; a new delegate per call would not match, and the cards
        // would miss the change.
        EventsController.Subscribe<OffersGroupChangedEvent>(this, e =>
        {
            // The main shop's group changes are not this shop's.
            if (_event?.Shop is { } shop && ReferenceEquals(e.info.BuyAction, shop.GetInfo().BuyAction))
            {
                MarkDirty();
            }
        }, Subscriptions);
        EventsController.Subscribe<UiEvents.ShopScrollToDecorationEvent>(this, e => ScrollToDecoration(e.decorationId, e.duration), Subscriptions);
        if (ShopCards is { } cards)
        {
            cards.Purchased += (_, result) =>
            {
                // A refused purchase, such as NotAvailable while the shop is closed, leaves the
                // cards as they are.
                if (result == PurchaseResult.Bought)
                {
                    MarkDirty();
                }
            };
        }

        if (BattlePassButton is { } pass)
        {
            pass.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                // Read at the click, since the handler is attached without an event and Setup
                // supplies it.
                if (_event is { } controller)
                {
                    WindowsManager.Instance.Open<BattlePassWindow, BattlePassWindowSetup>(new BattlePassWindowSetup(controller));
                }
            };
        }

        if (CollectButton is { } collect)
        {
            collect.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                // The window is not closed here; it closes when InteractiveEventFinishedEvent
                // arrives.
                _event?.Collect();
            };
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Level, experience and time left are polled because no subscription here reports them.
        Refresh();
    }

    /// <summary>Brings the card that sells a decoration into view: it swells and settles over <paramref name="duration"/> seconds.</summary>
    public void ScrollToDecoration(string decorationId, float duration)
    {
        if (_event?.Shop is not { } shop || ShopCards is null)
        {
            return;
        }

        foreach (var offer in shop.GetInfo().Offers)
        {
            // The card is found as the parent of the offer's buy button; offers with another
            // decoration, or with no button shown, are passed over.
            if (DecorationOf(offer) != decorationId || ShopCards.BuyButtonOf(offer.UnnyId)?.SceneObject.Parent is not { } card)
            {
                continue;
            }

            // The card jumps to 1.12 of its size and eases back to 1. A duration of 0.05 is raised
            // to 0.2 seconds so that the swell can still be seen. Only the first matching card
            // gets it.
            card.Transform.LocalScale = new System.Numerics.Vector3(1.12f, 1.12f, 1f);
            var settle = Tweens.Scale(card.Transform, 1f, Math.Max(0.2f, duration));
            settle.Easing = Easing.OutQuad;
            return;
        }
    }

    protected override void Redraw()
    {
        if (_event?.Shop is not { } shop || ShopCards is null)
        {
            // Without a shop, an empty list removes cards left from an earlier draw.
            ShopCards?.Show(Array.Empty<ShopCard>());
            return;
        }

        // Offers stay visible while the shop is closed: a Waiting event shows them as locked and
        // not for sale, while a Completed one still sells.
        var isOpen = shop.IsOpen;
        var status = isOpen ? string.Empty : LiveOpsService.Current.Localize("Shop/Locked");
        var offers = shop.GetInfo().Offers;
        ShopCards.Show(offers.Select(o => ShopSections.OfferCard(o, () => shop.TryBuy(o.UnnyId), isForSale: isOpen, status: status)).ToArray());

        // A card that sells a decoration is registered by the decoration's name, for the cutscenes that point at it.
        foreach (var offer in offers)
        {
            // This must follow Show, because BuyButtonOf looks among the cards just shown.
            if (DecorationOf(offer) is { } name && ShopCards.BuyButtonOf(offer.UnnyId)?.SceneObject.Parent is { } card)
            {
                card.AddComponent<Dravo.Tools.ObjectsHolder.ObjectId>().SetId(name);
            }
        }
    }

    /// <summary>
    /// Gives the name from the offer's first decoration reward, or null when it has none; callers
    /// skip such offers.
    /// </summary>
    private static string? DecorationOf(Balancy.Models.ShopOfferItem offer) =>
        offer.Rewards.OfType<Balancy.Models.RewardIsleDecoration>().FirstOrDefault()?.Decoration?.Name;

    /// <summary>The timer and the level track; the state's parts when the event's state changed.</summary>
    private void Refresh()
    {
        if (_event is not { } controller)
        {
            return;
        }

        var texts = LiveOpsService.Current;
        var state = controller.State;
        if (TimerText is not null && _shown.Changed(controller.TimeLeft, out var whole))
        {
            var key = state == InteractiveEventState.Waiting ? "Events/StartsIn" : "Events/EndsIn";
            TimerText.Value = string.Format(CultureInfo.InvariantCulture, texts.Localize(key), TimeFormatter.FormatLongTime(TimeSpan.FromSeconds(whole)));
        }

        var track = controller.LevelController;
        var shown = (Level: controller.Level, Experience: track?.Experience ?? 0, State: state);
        // Tuples compare by value. Going from (2, 30, Running) to (2, 35, Running) redraws the
        // track but does not run ShowState.
        if (shown == _shownTrack)
        {
            return;
        }

        // Compared before _shownTrack is overwritten; afterwards the two states would always be
        // equal.
        var stateChanged = shown.State != _shownTrack.State;
        _shownTrack = shown;
        // The filter keeps rewards tied to no battle pass, and those tied to this event's pass
        // only while the controller has it.
        EventTrackTexts.Show(track, controller.Level, LevelText, LevelFill, NextRewardText,
            r => r.BattlePassId == Balancy.Models.BattlePassId.None || (controller.HasBattlePass && r.BattlePassId == controller.Config.BattlePassId));

        if (stateChanged)
        {
            ShowState(state);
        }
    }

    /// <summary>
    /// Runs only on a state change. Running gets an empty text because the task cards then fill the
    /// same area.
    /// </summary>
    private void ShowState(InteractiveEventState state)
    {
        var texts = LiveOpsService.Current;
        CollectButton?.SceneObject.SetActive(state == InteractiveEventState.Completed);
        if (StateText is not null)
        {
            StateText.Value = state switch
            {
                InteractiveEventState.Waiting => texts.Localize("Events/Soon"),
                InteractiveEventState.Completed => texts.Localize("Events/Complete"),
                _ => string.Empty,
            };
        }

        // The view makes cards only while Running, so this clears them from under the state text
        // and the collect button.
        Tasks?.Rebuild();
        // Whether the shop sells depends on the state, so its cards must be drawn again too.
        MarkDirty();
    }
}
