using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Windows;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The full-screen presentation of the active condition and special offers whose offer item names this window,
/// each with its timer and price. An offer that ends (bought, run out, no longer allowed) leaves it; with none
/// left the window closes.
/// </summary>
public sealed class FullscreenOfferWindow : ShopCardsWindow<FullscreenOfferWindow, FullscreenOfferWindowSetup>
{
    private WindowName _window;
    public ShopCardList? Cards { get; set; }

    public override void Setup(FullscreenOfferWindowSetup setup)
    {
        _window = setup.Window;
        Rebuild();
    }

    /// <summary>The cards of the active offers that name <paramref name="window"/>, condition offers first, each in activation order.</summary>
    public static IReadOnlyList<ShopCard> OffersOf(WindowName window)
    {
        var shop = MergeEngineServices.Shop;
        var cards = new List<ShopCard>();
        foreach (var (offer, timeLeft) in shop.ConditionOffers.GetInfo().Offers)
        {
            if (offer.OfferItem.WindowName == window)
            {
                cards.Add(ShopSections.OfferCard(offer.OfferItem, () => shop.ConditionOffers.TryBuy(offer.UnnyId), timeLeft, offer.UnnyId));
            }
        }

        foreach (var (offer, timeLeft) in shop.SpecialOffers.GetInfo().Offers)
        {
            if (offer.OfferItem.WindowName == window)
            {
                cards.Add(ShopSections.OfferCard(offer.OfferItem, () => shop.SpecialOffers.TryBuy(offer.UnnyId), timeLeft, offer.UnnyId));
            }
        }

        return cards;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RebuildOn<ShopItemBoughtEvent>();
        RebuildOn<ConditionOfferDeactivatedEvent>();
        RebuildOn<SpecialOfferDeactivatedEvent>();
        if (Cards is { } cards)
        {
            cards.Purchased += (_, result) =>
            {
                if (result == PurchaseResult.Bought)
                {
                    MarkDirty();
                }
            };
        }
    }

    protected override void Redraw()
    {
        var cards = OffersOf(_window);
        Cards?.Show(cards);
        if (cards.Count == 0 && Controller?.State is WindowState.Opening or WindowState.Opened)
        {
            WindowsManager.Instance.Close<FullscreenOfferWindow>();
        }
    }
}
