namespace Balancy.Models;

/// <summary>A pack of a resource (coins, gems, ad tokens) sold in the shop.</summary>
public class ShopResourceItem : ShopCatalogItem
{
}
