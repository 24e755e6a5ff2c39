using Balancy.Models;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>
/// The last chance of an ended regular event's battle pass: the take action (given the window's completion callback),
/// the pass rewards the event earned, its name and the level it reached, and the pass's price.
/// </summary>
public sealed class BattlePassLastChanceWindowSetup : WindowSetup
{
    public BattlePassLastChanceWindowSetup(Func<Action, PurchaseResult> takeAction, IReadOnlyList<RewardBase> rewards, string eventName, int eventLevel, PriceBase? price)
    {
        TakeAction = takeAction;
        Rewards = rewards;
        EventName = eventName;
        EventLevel = eventLevel;
        Price = price;
    }

    public Func<Action, PurchaseResult> TakeAction { get; }

    public IReadOnlyList<RewardBase> Rewards { get; }

    public string EventName { get; }

    public int EventLevel { get; }

    public PriceBase? Price { get; }
}
