/*
 * Shows, hides and times a single button for the shop's offers group. Create builds the button in
 * the row and attaches this component to the row's own object. Group changes and content locks or
 * unlocks lead to Refresh, which decides visibility and the source of the time, and OnFrame then
 * keeps the caption current through UpdateTimer.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.ContentLockEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Hud;

/// <summary>
/// The HUD's button of the running offers group, with the group's time left: shown while a group runs with offers
/// to buy and the shop is unlocked; a press asks for the shop at the group's offers.
/// </summary>
public sealed class GroupOfferButton : Component
{
    private readonly DisposableBag _subscriptions = new();
    /// <summary>
    /// Null while the button is hidden, which makes UpdateTimer leave the caption alone.
    /// </summary>
    private TimeLeftGetter? _timeLeft;
    private readonly ShownSeconds _shown = new();

    public Button? Button { get; set; }

    public Text? TimerText { get; set; }

    public static GroupOfferButton Create(HudLiveButtons row)
    {
        var button = HudParts.IconButton(
            row.SceneObject, "Group Offer", Vector2.Zero, Vector2.One, "moneybag", LiveOpsService.Current.Localize("UI/GroupOffers"),
            static () => EventsController.Fire(new UiEvents.GroupOfferButtonClickedEvent()));
        row.Add(button.SceneObject);
        // Sits on the row and not on the button, so hiding the button with SetActive does not
        // deactivate the object that must show it again.
        var component = row.SceneObject.AddComponent<GroupOfferButton>();
        component.Button = button;
        component.TimerText = HudParts.CaptionOf(button);
        return component;
    }

    public void Refresh()
    {
        var shop = MergeEngineServices.Shop;
        var isShown = shop is not null && ShopWindowOpener.IsShopUnlocked && shop.HaveGroupOffers();
        if (!isShown)
        {
            // No group runs: the timer stops with the button.
            _timeLeft = null;
        }
        else
        {
            // Fetches a getter only if none is held, so the one just taken from
            // OffersGroupChangedEvent is kept; shop cannot be null here because isShown requires
            // it.
            _timeLeft ??= shop!.OffersGroup.GetInfo().GetTimeLeftFunction;
        }

        Button?.SceneObject.SetActive(isShown);
        // Forgets the last shown second so that the caption is written again even when a new
        // getter yields the same value.
        _shown.Reset();
        UpdateTimer();
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<OffersGroupChangedEvent>(this, e =>
        {
            if (ShopSections.IsShopGroup(e.info))
            {
                // Must be set before Refresh, which would otherwise keep the previous group's
                // getter; if the button ends up hidden, Refresh clears it again.
                _timeLeft = e.info.GetTimeLeftFunction;
                Refresh();
            }
        }, _subscriptions);
        // Locks matter because Refresh also depends on IsShopUnlocked, which can change while the
        // group stays the same.
        EventsController.Subscribe<ContentUnlockedEvent>(this, e => Refresh(), _subscriptions);
        EventsController.Subscribe<ContentLockedEvent>(this, e => Refresh(), _subscriptions);
        Refresh();
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
    }

    protected override void OnFrame() => UpdateTimer();

    private void UpdateTimer()
    {
        if (TimerText is null || _timeLeft is not { } timeLeft)
        {
            return;
        }

        if (!_shown.Changed(timeLeft(), out var whole))
        {
            return;
        }

        // A negative time brings back the localized name that the button was created with, in
        // place of a countdown.
        TimerText.Value = whole < 0 ? LiveOpsService.Current.Localize("UI/GroupOffers") : CachedTexts.Time(whole);
    }
}
