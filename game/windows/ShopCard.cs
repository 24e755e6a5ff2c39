using Balancy.Models;
using Dravo.MergeEngine.Profile.Shop;
using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>
/// One element of a shop as its card shows it: what it is, what it gives, its timer or state, its price and its
/// purchase. A card that is not <see cref="IsForSale"/> shows <see cref="Status"/> on its button instead of the price;
/// one for sale shows it beside the button, unless it has a timer.
/// </summary>
public sealed class ShopCard
{
    public string Id { get; init; } = "";

    public Sprite? Picture { get; init; }

    public string Title { get; init; } = "";

    /// <summary>What the element gives.</summary>
    public string Detail { get; init; } = "";

    /// <summary>Seconds the element has left, shown as a timer; none, or below 0: no timer.</summary>
    public TimeLeftGetter? TimeLeft { get; init; }

    /// <summary>A state line: how many are left, or why it is not for sale.</summary>
    public string Status { get; init; } = "";

    /// <summary>None or an amount of 0: free.</summary>
    public ResourceType PriceResource { get; init; }

    public int PriceAmount { get; init; }

    public bool IsForSale { get; init; } = true;

    /// <summary>Set: the element is given for a watched ad of this placement; <see cref="Buy"/> runs when the ad granted its reward.</summary>
    public AdPlacementId AdPlacement { get; init; }

    /// <summary>Set: the card has an info button that runs this.</summary>
    public Action? Info { get; init; }

    public Func<PurchaseResult> Buy { get; init; } = static () => PurchaseResult.NotAvailable;

    /// <summary>Runs on the card's object once it is built (a view of the element that follows it).</summary>
    public Action<SceneObject>? Attach { get; init; }

    public bool IsFree => PriceAmount <= 0 || PriceResource == ResourceType.None;
}
