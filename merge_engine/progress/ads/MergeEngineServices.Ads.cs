using Dravo.MergeEngine.Ads;
using Dravo.MergeEngine.Profile.Ads;
using Dravo.Profile;

namespace Dravo.MergeEngine;

// Rewarded ads: the "Ad" section and the controller that shows ads by placement.
public static partial class MergeEngineServices
{
    /// <summary>The player's ad decision and watch counts.</summary>
    public static AdManager Ads { get; private set; } = null!;

    /// <summary>Shows rewarded ads by placement; its provider is created at the end of start-up.</summary>
    public static PlacementAdController PlacementAds { get; private set; } = null!;

    private static void ClearAdSection()
    {
        Ads = null!;
        PlacementAds = null!;
    }

    /// <summary>Creates the ad section and the controller; called with the progress sections, after the ad-token section.</summary>
    private static void CreateAdSection()
    {
        Ads = ProfileController.Instance.CreateProfileManager<AdManager>();
        PlacementAds = new PlacementAdController(Ads, static () => AdTokens?.IsAdTokensActive ?? false);
    }
}
