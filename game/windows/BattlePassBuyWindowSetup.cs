using Balancy.Models;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>What the battle-pass buy window offers: the take action, the event's name, the picture of the offer and the pass's price.</summary>
public sealed class BattlePassBuyWindowSetup : WindowSetup
{
    public BattlePassBuyWindowSetup(Func<PurchaseResult> takeAction, string eventName, string art, PriceBase? price)
    {
        TakeAction = takeAction;
        EventName = eventName;
        Art = art;
        Price = price;
    }

    public Func<PurchaseResult> TakeAction { get; }

    public string EventName { get; }

    public string Art { get; }

    public PriceBase? Price { get; }
}
