using Balancy.Models;
using Dravo.Ad;
using Dravo.Ad.ApplovinMax;
using Dravo.MergeEngine;
using Dravo.Tools.Log;
using Services.Ads;
using Services.LiveOps;

namespace Game.Scripts.Startup;

/// <summary>
/// Starts rewarded ads at the end of start-up: the desktop's stand-in network as the mediation SDK, the player's
/// id, the first ad decision (ads allowed) when none is stored, and the provider, which starts while ads are allowed.
/// The SDK reads the player's stored consent itself ("GDPR.Accept"; off until the player answered).
/// </summary>
public static class AdsStartup
{
    public static void Start()
    {
        AdMediationSdk.Current = HouseAdSdk.FromSettings();
        AdController.UserId = LiveOpsService.Current.UniqueUserId;

        var ads = MergeEngineServices.Ads;
        if (!ads.IsProcessed)
        {
            ads.SetAdAllow(true, AdAllowReason.DefaultAllow);
        }

        if (ApplovinMaxAdConfig.Instance is not { } settings)
        {
            Log.Error(typeof(AdsStartup), "No rewarded ads in this run: the provider's settings are missing");
            return;
        }

        MergeEngineServices.PlacementAds.CreateProvider<ApplovinMaxAdProvider, ApplovinMaxAdConfig>(settings);
    }
}
