namespace Balancy.Models;

/// <summary>A pack of a resource (coins, gems, ad tokens) sold in the shop.</summary>
public class ShopResourceItem : ShopCatalogItem
{
    /// <summary>When set, the pack is not sold: it is given for a watched rewarded ad of this placement.</summary>
    public AdPlacementId AdPlacement { get; set; } = AdPlacementId.None;
}
