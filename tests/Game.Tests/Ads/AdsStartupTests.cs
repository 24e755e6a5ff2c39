/*
 * Boots the whole game headlessly and checks which ad decision, ad content and provider state come
 * out of it. A test first sets what boot reads, such as the campaign or the stored consent, then
 * calls Boot, which also records the decision events and waits until an ad can be ready. Restart
 * changes the host but keeps the folder, so a second Boot shows what was stored. Settings made
 * after Boot has begun may come too late for the decision.
 */
using Balancy.Models;
using Dravo.Ad;
using Dravo.Ad.ApplovinMax;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools.Prefs;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Startup;
using Game.Scripts.Windows;
using GameEngine;
using Services.Ads;
using Services.Attribution;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents;
using static Game.Scripts.Events.GameEvents.AttributionEvents;

namespace Game.Tests.Ads;

/// <summary>Ads at the end of the real boot: the stand-in network, the player's id, the ad-build decision from the attributions, consent and the provider.</summary>
public sealed class AdsStartupTests : IDisposable
{
    private readonly TempFolder _folder = new("ads-startup");
    private readonly List<string> _decisions = new();
    private HeadlessHost _host;

    public AdsStartupTests()
    {
        // Past the opening cutscenes, which hold every save back while they run; no ad decision taken yet.
        Directory.CreateDirectory(Path.Combine(_folder.Path, "profile"));
        File.WriteAllText(Path.Combine(_folder.Path, "profile", "profile.json"), """{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]}}}""");
        _host = NewHost();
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
    public void AnAdCampaignAllowsAdsAndStartsTheProviderWithThePlayersIdAndTheStoredConsent(bool? accepted, bool consent)
    {
        // A null row writes nothing, so the key stays unset. The expected consent is then false,
        // as after a refusal, yet ads are allowed and the provider starts in all three rows.
        if (accepted is { } value)
        {
            BoolSetting.SetValue(ApplovinMaxAdProvider.ConsentKey, value);
        }

        // Set before Boot because the decision is taken during it. This campaign must lead to the
        // Light content checked below.
        AttributionStandIn.Instance.Settings.deferredAppLink.campaign = "spring_light_promo";
        Boot();

        var sdk = Assert.IsType<HouseAdSdk>(AdMediationSdk.Current);
        // The first entry reads allowed, first decision, reason; the second is the ad-build
        // change. Comparing the whole list also proves that neither is raised twice.
        Assert.Equal(new[] { "True True FacebookDeepLink", "build True" }, _decisions);
        Assert.True(MergeEngineServices.Ads.IsAdAllow);
        Assert.Equal(AdContentType.Light, GameServices.AdContent!.AdContentType);
        Assert.Equal(LiveOpsService.Current.UniqueUserId, AdController.UserId);
        Assert.True(sdk.IsInitialized);
        Assert.Equal(consent, sdk.HasUserConsent);
        Assert.True(MergeEngineServices.PlacementAds.IsRewardedAdReady);
        // The debugger prints the id the SDK itself holds, so this shows that the player's id got
        // through to it and not just to AdController.
        sdk.ShowMediationDebugger();
        Assert.Contains("User id: " + AdController.UserId, sdk.Debugger!.Body);
    }

    [Fact]
    public void AnOrganicPlayerGetsTheAdsOfTheOrganicContentTheShippedRemoteConfigurationNamesAndKeepsTheDecision()
    {
        Boot();

        Assert.Equal(new[] { "True True Unknown", "build True" }, _decisions);
        Assert.Equal(AdContentType.Light, GameServices.AdContent!.AdContentType);
        Assert.True(((HouseAdSdk)AdMediationSdk.Current!).IsInitialized);
        Assert.True(MergeEngineServices.PlacementAds.IsRewardedAdAllowed(AdPlacementId.SkipCooldown));

        Restart();
        // A campaign that arrives after the decision must change nothing: the second boot raises
        // no event and the content stays Light.
        AttributionStandIn.Instance.Settings.deferredAppLink.campaign = "spring_hard_promo";
        Boot();

        Assert.Empty(_decisions);
        Assert.True(MergeEngineServices.Ads.IsAdAllow);
        Assert.Equal(AdContentType.Light, GameServices.AdContent!.AdContentType);
    }

    [Fact]
    public void AStoredRefusalIsKeptAndTheProviderIsNotStarted()
    {
        AttributionStandIn.Instance.Settings.appLink.campaign = "hard_core";
        Boot();
        // Overrides the decision the first boot took. The test asks for no save, so the refusal
        // has to reach the disk by itself before the next boot.
        MergeEngineServices.Ads.SetAdAllow(false, AdAllowReason.Cheats);
        Restart();

        Boot();

        Assert.Empty(_decisions);
        Assert.False(MergeEngineServices.Ads.IsAdAllow);
        // The provider object exists even when ads are refused. What must not happen is the
        // initialization of its SDK.
        Assert.NotNull(MergeEngineServices.PlacementAds.AdProvider);
        Assert.False(((HouseAdSdk)AdMediationSdk.Current!).IsInitialized);
        Assert.False(MergeEngineServices.PlacementAds.IsRewardedAdAllowed(AdPlacementId.SkipCooldown));
    }

    private HeadlessHost NewHost()
    {
        var host = new HeadlessHost(_folder.Path);
        // Saves go to the temporary folder, but the packaged resources, including the shipped
        // configuration, are read from the test's output directory.
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        return host;
    }

    private void Restart()
    {
        // The old host goes before the new one is made, and the folder is left alone so that the
        // profile carries over. Clearing _decisions leaves only the events of the next boot to
        // compare.
        _host.Dispose();
        _host = NewHost();
        _decisions.Clear();
    }

    /// <summary>Boots into the park and waits past the stand-in attributions (a second or so).</summary>
    private void Boot()
    {
        // Subscribed before the game boots, since the decisions are raised on the way and would
        // otherwise be missed.
        EventsController.Subscribe<AdAllowChangedEvent>(this, e => _decisions.Add($"{e.isAdAllowed} {e.isFirstSet} {e.reason}"));
        EventsController.Subscribe<AdBuildChangedEvent>(this, e => _decisions.Add("build " + e.isAdBuild));
        _host.Boot(new MergeParkGame());

        // A player who has not answered the consent window yet closes it without an answer.
        for (var i = 0; i < 30; i++)
        {
            // The window may appear in any of these 30 frames, so it is looked for before each
            // step instead of once.
            if (WindowsManager.Instance.IsOpened<ConsentWindow>())
            {
                _host.PressBack();
            }

            _host.Step();
        }

        _host.StepFrames(30);
        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);

        // The first ad loads within its configured time, whatever the network's failure rates draw.
        ((HouseAdSdk)AdMediationSdk.Current!).Settings.NoFillRate = 0;
        ((HouseAdSdk)AdMediationSdk.Current!).Settings.NetworkErrorRate = 0;
        // About 30 steps of 0.1 s, so a test can ask whether a rewarded ad is ready as soon as
        // Boot returns.
        _host.StepSeconds(3, 0.1f);
    }
}
