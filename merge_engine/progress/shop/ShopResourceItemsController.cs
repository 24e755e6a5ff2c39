using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>Sells the resource packs (coins, gems, ad tokens); a pack with an ad placement is given for a watched ad instead.</summary>
public sealed class ShopResourceItemsController : ShopCatalogController<ShopResourceItem>
{
    public ShopResourceItemsController(PurchasesManager purchases)
        : base(purchases)
    {
    }

    /// <summary>Grants a pack that is given for an ad, once its ad was watched to the end (the caller shows the ad).</summary>
    public PurchaseResult GiveForWatchedAd(string itemId)
    {
        var item = ConfigRegistry.Current.Get<ShopResourceItem>(itemId);
        if (item == null || item.AdPlacement == AdPlacementId.None)
        {
            Log.Error(this, string.Format("There is no pack given for an ad with id {0}", itemId));
            return item == null ? PurchaseResult.UnknownItem : PurchaseResult.NotAvailable;
        }

        if (!IsUnlocked(item))
        {
            Log.Error(this, string.Format("{0} is locked", itemId));
            return PurchaseResult.NotAvailable;
        }

        return Grant(itemId, item);
    }

    protected override bool IsGivenForAd(ShopResourceItem item) => item.AdPlacement != AdPlacementId.None;
}
