namespace Balancy.Models;

/// <summary>A booster item sold in the shop; it arrives on the main board.</summary>
public class ShopBooster : ShopCatalogItem
{
}
