using Balancy.Models;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>Sells the resource packs (coins, gems, ad tokens).</summary>
public sealed class ShopResourceItemsController : ShopCatalogController<ShopResourceItem>
{
    public ShopResourceItemsController(PurchasesManager purchases)
        : base(purchases)
    {
    }
}
