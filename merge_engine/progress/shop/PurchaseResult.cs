namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>How a shop purchase ended. Only <see cref="Bought"/> took a price.</summary>
public enum PurchaseResult
{
    Bought = 0,

    /// <summary>The id names no element of this controller (or no longer, after a content change).</summary>
    UnknownItem = 1,

    /// <summary>The element exists but cannot be bought now (not active, sold out, locked, disabled).</summary>
    NotAvailable = 2,
    NotEnoughResources = 3,

    /// <summary>The element's price or rewards cannot be paid or granted (a content fault).</summary>
    InvalidGoods = 4,

    /// <summary>Paying or granting failed; a price already taken was given back.</summary>
    GrantFailed = 5,

    /// <summary>Another purchase was under way (a second tap reached the shop while the first was granting).</summary>
    Busy = 6,
}
