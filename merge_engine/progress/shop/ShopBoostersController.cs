using Balancy.Models;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>Sells the boosters; a bought booster joins the main board's queue.</summary>
public sealed class ShopBoostersController : ShopCatalogController<ShopBooster>
{
    public ShopBoostersController(PurchasesManager purchases)
        : base(purchases)
    {
    }
}
