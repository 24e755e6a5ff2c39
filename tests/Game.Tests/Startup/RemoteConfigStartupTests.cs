/*
 * Boots the game headlessly on a cached remote configuration and a saved profile, then checks the
 * windows, log, events and balance values that result. A test writes its cache and profile before
 * calling Boot, because start-up reads them there; a second Boot in the same test starts again
 * from the same folder. Documents carry version 50 so that they win over the built-in copy. The
 * comparison of version numbers needs no boot and calls the gate directly.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Analytics;
using Dravo.RemoteConfig;
using Dravo.SplitTests;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Startup;
using Game.Scripts.Windows;
using Game.Tests.Park;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents;
using static Game.Scripts.Events.GameEvents.AttributionEvents;

namespace Game.Tests.Startup;

/// <summary>Remote configuration at start-up without the cloud: the version gate, the ad switches, the split tests, and documents that are wrong.</summary>
public sealed class RemoteConfigStartupTests : IDisposable
{
    /// <summary>Past the opening cutscenes, no ad decision taken yet, in a later session.</summary>
    private const string Returning = """{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]}},"SessionNumber":4}""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no cache, profile or log
    /// passes from one case to the next.
    /// </summary>
    private readonly RemoteConfigGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_version_below_the_remote_minimum_opens_the_force_update_window_and_start_up_stops_there()
    {
        // The two platforms get different minimums so that the test also shows which one is read:
        // the log must name 99.1, the iOS value.
        _game.WriteCache("""{"Version":50,"Parameters":{"MinVersionAndroid":"1.0.0","MinVersionIOS":"99.1"}}""");
        _game.Boot(frames: 120);

        Assert.True(WindowsManager.Instance.IsOpened<ForceUpdateWindow>());
        Assert.Contains(_game.Log, l => l.Contains("Version " + AppEnvironment.Version + " is older than the minimum 99.1", StringComparison.Ordinal));
        // A window alone could cover a start-up that still runs behind it. The absence of these
        // two progress lines shows that the later steps were not reached.
        Assert.DoesNotContain(_game.Log, l => l.StartsWith("[BootRunner] Minimum version in", StringComparison.Ordinal) || l.StartsWith("[BootRunner] Merge engine in", StringComparison.Ordinal));
        Assert.Equal(BootStatus.UpdateNeeded, BootStatus.Text);
        Assert.NotEqual(GameScenes.Main, Scenes.ActiveScene.Name);
        Assert.Contains("Update needed", ParkGame.Texts());

        // The back key does not close it; its button opens the game's store page.
        _game.Host!.PressBack();
        // The frames give a close, had the key begun one, time to show in the window's state.
        _game.Host.StepFrames(30);
        Assert.True(WindowsManager.Instance.IsOpened<ForceUpdateWindow>());
        Assert.True(Game.Scripts.Cutscenes.ScreenRects.TryGet(WindowsManager.Instance.GetComponentInChildren<ForceUpdateWindow>()!.UpdateButton!.SceneObject, out var button));
        _game.Host.Tap(button.Center);
        // The whole list is compared, so the back key must have opened no address and the tap
        // exactly one.
        Assert.Equal(new[] { Dravo.BuildConfig.ProjectConfig.Instance!.googleStoreUrl }, AppEnvironment.OpenedUrls);
    }

    [Theory]
    [InlineData("1.0.0", "1.0.1", true)]
    [InlineData("1.0.0", "1.0.0", false)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2.0", "1.2.0.1", true)]
    [InlineData("1.10.0", "1.9.5", false)]
    [InlineData("2.0", "10.0", true)]
    [InlineData("1.0.0-beta", "1.0.0", false)]
    [InlineData("1.0.0", "", false)]
    [InlineData("1.0.0", null, false)]
    [InlineData("1.0.0", "soon", false)]
    [InlineData("x", "1.0.0", false)]
    public void Versions_compare_part_by_part_and_a_minimum_that_is_no_version_lets_every_version_pass(string version, string? minimum, bool tooOld)
    {
        using var host = new HeadlessHost();
        Assert.Equal(tooOld, MinimumVersionGate.IsTooOld(version, minimum));
    }

    /// <summary>
    /// The rows break the document at three depths. Cut-off JSON drops the whole cache, and the
    /// promotion stays on. Values of the wrong type are refused one by one, so "yes" does not
    /// switch the promotion on. With an array for "Parameters" the document has no parameters to
    /// look up, and the promotion is off as well.
    /// </summary>
    public static TheoryData<string, string[], bool> BadDocuments => new()
    {
        // a cached document newer than the built-in copy, the errors start-up logs and plays on with, the promotion's switch read
        { "{\"Version\":50,", new[] { "[RemoteConfigController] The remote configuration's cache is not used" }, true },
        {
            """{"Version":50,"Parameters":{"MinVersionIOS":5,"EnableTarnwickCrossPromoForIOS":"yes","EnableAdForVersionIOS":[1],"AdContentForOrganicPlayers":{"a":1}},"Splits":{"EnergyRefill":{"TestingNow":true,"Variants":"none"}}}""",
            new[]
            {
                "[RemoteValues] Remote value MinVersionIOS is not used", "[RemoteValues] Remote value EnableTarnwickCrossPromoForIOS is not used",
                "[RemoteValues] Remote value EnableAdForVersionIOS is not used", "[RemoteValues] Remote value AdContentForOrganicPlayers is not used",
                "[GameSplitTests] Split test EnergyRefill is left out",
            },
            false
        },
        {
            """{"Version":50,"Parameters":[],"Splits":{"EnergyRefill":{"TestingNow":true,"Variants":[{"Name":"Slowest","Weight":1}]}}}""",
            new[] { "The remote configuration's \"Parameters\" is not an object", "Can't find parameter with name: MinVersionIOS", "[GameSplitTests] Split test EnergyRefill is left out" },
            false
        },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_document_is_logged_and_start_up_reaches_the_park_with_the_defaults(string cache, string[] errors, bool crossPromo)
    {
        // With the opening cutscenes completed, reaching the main scene depends on how start-up
        // copes with the document.
        _game.WriteProfile(Returning);
        _game.WriteCache(cache);
        _game.Boot(frames: 120);

        Assert.True(_game.ReachedMain, string.Join("\n", _game.Log.TakeLast(30)));
        foreach (var error in errors)
        {
            // Each expected text has to occur within some logged error; further errors do not fail
            // the test.
            Assert.Contains(_game.Errors, e => e.Contains(error, StringComparison.Ordinal));
        }

        Assert.Equal(crossPromo, GameServices.CrossPromo!.IsEnabled);
    }

    /// <summary>
    /// In the first row the document names 1.0.0, the running version: one event allows ads with
    /// the remote configuration as the reason, and no ad build event follows. In the second it
    /// names 0.9.0, so ads are refused with reason Unknown and the ad build decision comes after
    /// that as false.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "True True RemoteConfig" })]
    [InlineData(false, new[] { "False True Unknown", "build False" })]
    public void The_ad_switch_for_this_version_allows_ads_without_an_ad_build_decision(bool thisVersion, string[] decisions)
    {
        // Both handlers write to one list, which keeps the order between the two kinds of event.
        // They are attached before Boot because the decisions fall during it.
        var seen = new List<string>();
        _game.Subscribe<AdAllowChangedEvent>(e => seen.Add($"{e.isAdAllowed} {e.isFirstSet} {e.reason}"));
        _game.Subscribe<AdBuildChangedEvent>(e => seen.Add("build " + e.isAdBuild));
        _game.WriteProfile(Returning);
        // The pieces join to a value with a space on each side, " 1.0.0 ", so the match also has
        // to tolerate padding around the version.
        _game.WriteCache("""{"Version":50,"Parameters":{"MinVersionIOS":"","AdContentForOrganicPlayers":"","EnableAdForVersionIOS":" """ + (thisVersion ? "1.0.0" : "0.9.0") + " \"}}");

        _game.Boot(frames: 120);

        Assert.Equal(decisions, seen);
        Assert.Equal(thisVersion, Dravo.MergeEngine.MergeEngineServices.Ads.IsAdAllow);
    }

    [Fact]
    public void A_kept_variant_is_applied_again_at_the_start_and_the_test_of_players_with_ads_is_created_and_reported()
    {
        // Only the refill test is in the saved profile, so the ad content test found after the
        // boot must have been created by start-up itself.
        var profile = Newtonsoft.Json.Linq.JObject.Parse(ParkGame.AfterTheIntro);
        profile["Profile"]!["SplitTests"] = Newtonsoft.Json.Linq.JObject.Parse("""{"Tests":[{"TestName":"EnergyRefill","Variant":"Quick","IsActive":true}]}""");
        _game.WriteProfile(profile.ToString());
        _game.Boot();

        // The kept variant Quick shortens the content's 30 seconds to 24.
        Assert.Equal(24f, ConfigRegistry.Current.GetSingle<ResourcesConfig>()!.EnergyRestoreTime);
        Assert.Contains("[EnergyRefillSplitTest] Energy refills every 24 s (Quick)", _game.Log);
        var adContent = SplitTestsManager.Instance.GetController<AdContentSplitTest>()!;
        Assert.True(adContent.IsActive);
        // The test does not fix which ad content variant is applied, so it compares the reported
        // property with the applied one.
        Assert.Equal(adContent.AppliedVariant, AnalyticsController.Instance.UserProperties.CommonProperties[AdContentSplitTest.Name]);
        // The kept test comes first and the one created at this start is added after it.
        Assert.Equal(new[] { EnergyRefillSplitTest.Name, AdContentSplitTest.Name }, SplitTestsManager.Instance.Profile.Tests.Select(t => t.TestName));

        // The test is over and its result goes to everyone: the content's time again, and still no analytics event.
        _game.WriteCache("""{"Version":50,"Parameters":{},"Splits":{"EnergyRefill":{"TestingNow":false,"TestResult":"Default","ApplyResultVariant":true}}}""");
        _game.Boot();

        Assert.Equal(30f, ConfigRegistry.Current.GetSingle<ResourcesConfig>()!.EnergyRestoreTime);
        Assert.True(SplitTestsManager.Instance.TryGetVariant(EnergyRefillSplitTest.Name, out var variant));
        // The result replaces the kept Quick, and the finished test can still be looked up
        // although it is no longer active.
        Assert.Equal(("Default", false), (variant, SplitTestsManager.Instance.GetController<EnergyRefillSplitTest>()!.IsActive));
        Assert.DoesNotContain(_game.Log, l => l.Contains("Track event SplitTestChanged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_player_draws_a_refill_variant_once_and_keeps_it()
    {
        // No profile and no cache are written, so this is a new player on the built-in
        // configuration.
        _game.Boot();
        Assert.True(SplitTestsManager.Instance.TryGetVariant(EnergyRefillSplitTest.Name, out var drawn));
        Assert.Contains(drawn, new[] { "Default", "Quick" });
        Assert.True(SplitTestsManager.Instance.GetController<EnergyRefillSplitTest>()!.IsActive);
        // The draw has to be on disk before the next boot. Without it the second start might draw
        // again and match the first only by chance.
        Dravo.Profile.ProfileController.Instance.Save();

        _game.Boot();
        Assert.True(SplitTestsManager.Instance.TryGetVariant(EnergyRefillSplitTest.Name, out var kept));
        Assert.Equal(drawn, kept);
        Assert.Equal(drawn == "Quick" ? 24f : 30f, ConfigRegistry.Current.GetSingle<ResourcesConfig>()!.EnergyRestoreTime);
        // The cache path lies inside this game's own folder, which keeps runs from reading each
        // other's documents.
        Assert.Equal(RemoteConfigController.GetLocalConfigPath(false), Path.Combine(_game.Folder, "RemoteConfig", "RemoteConfig.json"));
    }
}
