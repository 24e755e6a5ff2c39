using Dravo.MergeEngine.Profile.Shop;

namespace Dravo.MergeEngine;

// The shop: its section and controllers.
public static partial class MergeEngineServices
{
    public static ShopManager Shop { get; private set; } = null!;

    private static void ClearShopSection() => Shop = null!;

    /// <summary>Creates the shop section; called with the progress sections, after the sections its conditions read.</summary>
    private static void CreateShopSection() => Shop = Dravo.Profile.ProfileController.Instance.CreateProfileManager<ShopManager>();
}
