using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Setup record of the daily offer's paid refresh window.</summary>
public sealed class DailyOfferRefreshWindowSetup : WindowSetup
{
    public DailyOfferRefreshWindowSetup(Action refreshAction, PriceBase? refreshPrice)
    {
        RefreshAction = refreshAction;
        RefreshPrice = refreshPrice;
    }

    /// <summary>Performs the refresh.</summary>
    public Action RefreshAction { get; }

    /// <summary>The configured price of a refresh.</summary>
    public PriceBase? RefreshPrice { get; }
}
