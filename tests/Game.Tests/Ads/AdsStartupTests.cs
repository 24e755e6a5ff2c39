using Balancy.Models;
using Dravo.Ad;
using Dravo.Ad.ApplovinMax;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools.Prefs;
using Game.Scripts.Startup;
using GameEngine;
using Services.Ads;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents;

namespace Game.Tests.Ads;

/// <summary>Ads at the end of the real boot: the stand-in network, the player's id, the first decision, consent and the provider.</summary>
public sealed class AdsStartupTests : IDisposable
{
    private readonly TempFolder _folder = new("ads-startup");
    private HeadlessHost _host;

    public AdsStartupTests()
    {
        // Past the opening cutscenes, which hold every save back while they run.
        Directory.CreateDirectory(Path.Combine(_folder.Path, "profile"));
        File.WriteAllText(Path.Combine(_folder.Path, "profile", "profile.json"), Park.ParkGame.AfterTheIntro);
        _host = new HeadlessHost(_folder.Path);
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheFirstRunAllowsAdsStartsTheProviderWithThePlayersIdAndHandsTheStoredConsentToTheSdk(bool? accepted, bool consent)
    {
        if (accepted is { } value)
        {
            BoolSetting.SetValue(ApplovinMaxAdProvider.ConsentKey, value);
        }

        var decisions = new List<string>();
        EventsController.Subscribe<AdAllowChangedEvent>(this, e => decisions.Add($"{e.isAdAllowed} {e.isFirstSet} {e.reason}"));
        Boot();

        var sdk = Assert.IsType<HouseAdSdk>(AdMediationSdk.Current);
        Assert.Equal(new[] { "True True DefaultAllow" }, decisions);
        Assert.True(MergeEngineServices.Ads.IsAdAllow);
        Assert.Equal(LiveOpsService.Current.UniqueUserId, AdController.UserId);
        Assert.True(sdk.IsInitialized);
        Assert.Equal(consent, sdk.HasUserConsent);
        Assert.True(MergeEngineServices.PlacementAds.IsRewardedAdReady);
        sdk.ShowMediationDebugger();
        Assert.Contains("User id: " + AdController.UserId, sdk.Debugger!.Body);
    }

    [Fact]
    public void AStoredRefusalIsKeptAndTheProviderIsNotStarted()
    {
        Boot();
        MergeEngineServices.Ads.SetAdAllow(false, AdAllowReason.Cheats);
        _host.Dispose();
        _host = new HeadlessHost(_folder.Path);
        var decisions = new List<string>();
        EventsController.Subscribe<AdAllowChangedEvent>(this, e => decisions.Add(e.reason.ToString()));

        Boot();

        Assert.Empty(decisions);
        Assert.False(MergeEngineServices.Ads.IsAdAllow);
        Assert.NotNull(MergeEngineServices.PlacementAds.AdProvider);
        Assert.False(((HouseAdSdk)AdMediationSdk.Current!).IsInitialized);
        Assert.False(MergeEngineServices.PlacementAds.IsRewardedAdAllowed(AdPlacementId.SkipCooldown));
    }

    private void Boot()
    {
        _host.Boot(new MergeParkGame());
        _host.StepFrames(30);
        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);

        // The first ad loads within its configured time, whatever the network's failure rates draw.
        ((HouseAdSdk)AdMediationSdk.Current!).Settings.NoFillRate = 0;
        ((HouseAdSdk)AdMediationSdk.Current!).Settings.NetworkErrorRate = 0;
        _host.StepSeconds(2, 0.1f);
    }
}
