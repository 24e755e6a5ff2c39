using Dravo.Ad;
using Dravo.Ad.ApplovinMax;
using Dravo.MergeEngine;
using Dravo.Tools.Log;
using Services.Ads;
using Services.LiveOps;

namespace Game.Scripts.Startup;

/// <summary>
/// Starts rewarded ads at the end of start-up: the desktop's stand-in network as the mediation SDK, the player's
/// id and the provider, which starts while ads are allowed (the ad-build decision allows them, see
/// <see cref="AdBuildController"/>). The SDK reads the player's stored consent itself ("GDPR.Accept"; off until the
/// player answered).
/// </summary>
public static class AdsStartup
{
    public static void Start()
    {
        AdMediationSdk.Current = HouseAdSdk.FromSettings();
        AdController.UserId = LiveOpsService.Current.UniqueUserId;
        if (ApplovinMaxAdConfig.Instance is not { } settings)
        {
            Log.Error(typeof(AdsStartup), "No rewarded ads in this run: the provider's settings are missing");
            return;
        }

        MergeEngineServices.PlacementAds.CreateProvider<ApplovinMaxAdProvider, ApplovinMaxAdConfig>(settings);
    }
}
