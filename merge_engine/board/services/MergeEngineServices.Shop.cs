using Dravo.MergeEngine.Profile.Shop;

namespace Dravo.MergeEngine;

// The shop: its section and controllers.
public static partial class MergeEngineServices
{
    public static ShopManager Shop => Run().Shop;
}
