/*
 * Keeps a dictionary from offer id to button in step with the shop's events and with the offers
 * active at creation. Both sources end in Show, which builds a button in the HudLiveButtons row or
 * updates the one already there, while bought and deactivated offers end in Remove. Each entry
 * holds a time-left getter looked up once when its button is built, and OnFrame uses it to refresh
 * the caption. Create must supply the row, since Show does nothing without it.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Dravo.Tools.ObjectsHolder;
using Game.Scripts.Windows;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Hud;

/// <summary>
/// One HUD button for each active offer whose offer item names a full-screen window, with the offer's time left;
/// a press asks for that window. A button comes when the shop asks for the offer's full-screen presentation (and,
/// when the HUD is made, for each such offer already active) and goes when its offer ends: bought, run out or no
/// longer allowed.
/// </summary>
public sealed class FullscreenOffersController : Component
{
    /// <summary>
    /// Keyed by offer id with ordinal comparison, so ids that differ only in case are separate
    /// offers; an id has at most one button.
    /// </summary>
    private readonly Dictionary<string, OfferButton> _buttons = new(StringComparer.Ordinal);
    /// <summary>
    /// Set by Create once the component exists; as long as it is null, Show returns without
    /// building or recording anything.
    /// </summary>
    private HudLiveButtons? _row;
    private readonly DisposableBag _subscriptions = new();

    /// <summary>The ids of the offers that have a button, in no particular order.</summary>
    public IReadOnlyCollection<string> OfferIds => _buttons.Keys;

    public static FullscreenOffersController Create(HudLiveButtons row)
    {
        var controller = row.SceneObject.AddComponent<FullscreenOffersController>();
        controller._row = row;
        return controller;
    }

    /// <summary>The button of an offer, if it has one.</summary>
    public Button? ButtonOf(string offerId) => _buttons.TryGetValue(offerId, out var button) ? button.Button : null;

    protected override void OnCreated()
    {
        // Not among the shop's announced listeners: without it a special offer that ran out kept its button.
        EventsController.Subscribe<ShowFullscreenOfferEvent>(this, e => Show(e.offerId, e.window, e.hudIconId, e.hudButtonId), _subscriptions);
        EventsController.Subscribe<ConditionOfferDeactivatedEvent>(this, e => Remove(e.offer.UnnyId), _subscriptions);
        EventsController.Subscribe<SpecialOfferDeactivatedEvent>(this, e => Remove(e.offer.UnnyId), _subscriptions);
        // Reports bought items in general, not just offers; an id without a button falls through
        // harmlessly in Remove.
        EventsController.Subscribe<ShopItemBoughtEvent>(this, e => Remove(e.itemId), _subscriptions);

        // With no shop service there is nothing to list, and buttons then come only through
        // ShowFullscreenOfferEvent.
        if (MergeEngineServices.Shop is { } shop)
        {
            foreach (var offer in shop.ConditionOffers.ActiveOffers)
            {
                ShowActive(offer.UnnyId, offer.OfferItem);
            }

            foreach (var offer in shop.SpecialOffers.ActiveOffers)
            {
                ShowActive(offer.UnnyId, offer.OfferItem);
            }
        }
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
    }

    protected override void OnFrame()
    {
        foreach (var button in _buttons.Values)
        {
            button.UpdateTimer();
        }
    }

    /// <summary>
    /// Searches the condition offers first and then the special offers, and returns the getter
    /// rather than a number, so the caller can ask again each frame. Null means there is no shop or
    /// neither list has the id; the button then shows no time.
    /// </summary>
    private static TimeLeftGetter? TimeLeftOf(string offerId)
    {
        var shop = MergeEngineServices.Shop;
        if (shop is null)
        {
            return null;
        }

        foreach (var (offer, timeLeft) in shop.ConditionOffers.GetInfo().Offers)
        {
            if (offer.UnnyId == offerId)
            {
                return timeLeft;
            }
        }

        foreach (var (offer, timeLeft) in shop.SpecialOffers.GetInfo().Offers)
        {
            if (offer.UnnyId == offerId)
            {
                return timeLeft;
            }
        }

        return null;
    }

    /// <summary>
    /// Applies the rule that only offers with a window get a button: WindowName.None means the
    /// offer has no full-screen presentation.
    /// </summary>
    private void ShowActive(string offerId, ShopOfferItem item)
    {
        if (item.WindowName != WindowName.None)
        {
            Show(offerId, item.WindowName, item.HudIconId, item.HudButtonId);
        }
    }

    private void Show(string offerId, WindowName window, string hudIconId, string hudButtonId)
    {
        if (_row is null)
        {
            return;
        }

        // A repeated request for the same offer changes just the window; the icon, object id and
        // time-left getter stay as first built, and no second button appears.
        if (_buttons.TryGetValue(offerId, out var shown))
        {
            shown.Window = window;
            return;
        }

        var entry = new OfferButton(window, TimeLeftOf(offerId));
        var atlas = ItemSpriteAtlas.Instance;
        // Falls back to the "gift" icon when the atlas has no icon of the requested name, so the
        // button is not left without a picture.
        var icon = atlas.GetIcon(hudIconId) is null ? "gift" : hudIconId;
        // The caption is one space, not empty, because IconButton creates the "Caption" label only
        // for a text longer than zero; with an empty one CaptionOf would return null and the timer
        // would have nowhere to write. The click handler reads entry.Window when pressed, so a
        // window replaced later takes effect.
        entry.Button = HudParts.IconButton(_row.SceneObject, "Offer " + offerId, Vector2.Zero, Vector2.One, icon, " ", () =>
            EventsController.Fire(new UiEvents.OpenWindowEvent(entry.Window)));
        entry.TimerText = HudParts.CaptionOf(entry.Button);
        if (!string.IsNullOrEmpty(hudButtonId))
        {
            entry.Button.SceneObject.AddComponent<ObjectId>().SetId(hudButtonId);
        }

        _row.Add(entry.Button.SceneObject);
        _buttons[offerId] = entry;
        // Fills in the time at once instead of leaving the blank caption until the next frame.
        entry.UpdateTimer();
    }

    /// <summary>
    /// Can be called more than once for an offer, for example when it is bought and then
    /// deactivated: the second call finds no entry and returns.
    /// </summary>
    private void Remove(string offerId)
    {
        if (!_buttons.Remove(offerId, out var entry) || entry.Button is null)
        {
            return;
        }

        // Leaves the row before being destroyed, so the row's list keeps no dead node and its next
        // layout closes the gap.
        _row?.Remove(entry.Button.SceneObject);
        Destroy(entry.Button.SceneObject);
    }

    private sealed class OfferButton
    {
        private readonly ShownSeconds _shown = new();

        public OfferButton(WindowName window, TimeLeftGetter? timeLeft)
        {
            Window = window;
            TimeLeft = timeLeft;
        }

        public WindowName Window { get; set; }

        public TimeLeftGetter? TimeLeft { get; }

        public Button? Button { get; set; }

        public Text? TimerText { get; set; }

        public void UpdateTimer()
        {
            if (TimerText is null)
            {
                return;
            }

            // A missing getter counts as -1, and a negative time clears the caption; the text is
            // written only when the whole-second value changes, not every frame.
            if (_shown.Changed(TimeLeft?.Invoke() ?? -1, out var whole))
            {
                TimerText.Value = whole < 0 ? string.Empty : CachedTexts.Time(whole);
            }
        }
    }
}
