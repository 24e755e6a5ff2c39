using Dravo.MergeEngine.Ads;
using Dravo.MergeEngine.Profile.Ads;

namespace Dravo.MergeEngine;

// Rewarded ads: the "Ad" section and the controller that shows ads by placement.
public static partial class MergeEngineServices
{
    /// <summary>The player's ad decision and watch counts.</summary>
    public static AdManager Ads => Run().Ads;

    /// <summary>Shows rewarded ads by placement; its provider is created at the end of start-up.</summary>
    public static PlacementAdController PlacementAds => Run().PlacementAds;
}
