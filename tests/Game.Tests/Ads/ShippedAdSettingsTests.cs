/*
 * Loads the settings files packaged with the game and checks the values that the ad stack relies
 * on.
 */
using Balancy.Models;
using Dravo.Ad.ApplovinMax;
using Dravo.MergeEngine.Ads;
using GameEngine;
using Services.Ads;

namespace Game.Tests.Ads;

public sealed class ShippedAdSettingsTests
{
    [Fact]
    public void TheShippedAdSettingsLoadWithAKeyAUnitANetworkAndDailyLimitsByPlacementName()
    {
        using var host = new HeadlessHost();
        // Must be set before the settings are read below, as they are loaded from this folder.
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");

        var provider = ApplovinMaxAdConfig.Instance!;
        var network = HouseAdSdk.FromSettings().Settings;
        var placements = AdPlacementsConfig.Instance!;

        Assert.NotEmpty(provider.sdkKey);
        Assert.NotEmpty(provider.ios.rewardedAdUnitId);
        Assert.Equal("HouseAds", network.NetworkName);
        // The shipped network has to fail sometimes, but in at most a fifth of its loads.
        Assert.InRange(network.NoFillRate + network.NetworkErrorRate, 0.01f, 0.2f);
        Assert.Equal(AdSdkConsentDialogState.Applies, network.ConsentDialogState);
        Assert.Equal(10, placements.GetDailyLimit(AdPlacementId.SkipCooldown));
        // A placement without a limit gives null; zero would mean that it is never allowed.
        Assert.Null(placements.GetDailyLimit(AdPlacementId.None));
    }
}
