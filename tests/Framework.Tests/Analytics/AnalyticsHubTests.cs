/*
 * Checks how the analytics hub creates providers, replays state to them and fans calls out, by
 * comparing the exact lines the recording SDKs and the log capture hold. Every test works through
 * a rig built over a temporary folder, and xUnit constructs the class anew for each test, so
 * neither is shared between tests. Expected strings include the rig's game time of 7, and their
 * order is part of what is asserted.
 */
using Dravo.Analytics;
using Dravo.Analytics.Amplitude;
using Dravo.Analytics.Firebase;
using GameEngine;

namespace Framework.Tests.Analytics;

public sealed class AnalyticsHubTests : IDisposable
{
    /// <summary>
    /// Kept apart from the rig so that it outlives it: a second rig on the same path sees what the
    /// first one stored.
    /// </summary>
    private readonly TempFolder _folder = new("analytics-hub");
    private AnalyticsRig _rig;

    public AnalyticsHubTests()
    {
        _rig = new AnalyticsRig(_folder.Path);
    }

    public void Dispose()
    {
        // The rig's host works on the folder's path, so it is shut down before the folder goes.
        _rig.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void EachProviderSendsItsInstallOncePerInstallationBeforeItLearnsTheUserIdAndJoinsTheFanOutsAfter()
    {
        // Set while no provider exists, so each one can only learn the id at its own creation.
        // "Early" is then tracked between the two creations, with Amplitude alone in the fan-out.
        _rig.Hub.SetUserId("player-1");
        _rig.Amplitude();
        _rig.Hub.TrackEvent("Early", null, true);
        _rig.Crashlytics();

        // The sequence is the rule: initial properties, then Install, then the user id, then
        // ordinary events. Install therefore carries no user id yet. Skip(1) drops Amplitude's
        // first recorded call, which this test does not check.
        Assert.Equal(
            new[]
            {
                "init ", "properties ", "properties InstallMode=Unknown:String,Collected=1:Int32", "sessions True",
                "event Install InstallSource=,InstallMode=Unknown:ApplicationInstallMode,Build=test:String,GameTime=7:Int32", "upload",
                "user player-1",
                "event Early GameTime=7:Int32", "upload",
            },
            _rig.Sdks.Of("Amplitude").Skip(1));
        Assert.Equal(new[] { "key InstallMode=Unknown", "key Collected=1", "user player-1" }, _rig.Sdks.Of("Crashlytics"));
        // Take(2) stops before the log line for the second provider. The pair also shows that no
        // "Track" line for Install comes between Amplitude's creation and "Early".
        Assert.Equal(new[] { "[AnalyticsController] Create provider AmplitudeAnalyticsProvider", "[AnalyticsController] Track event Early" },
            _rig.Log.Infos.Where(l => l.Contains("provider", StringComparison.Ordinal) || l.Contains("Track", StringComparison.Ordinal)).Take(2));

        // The next run on the same installation sends no second "Install".
        _rig.Dispose();
        // Same folder, new host and hub: only stored state can tell this run that Install was
        // already sent.
        _rig = new AnalyticsRig(_folder.Path);
        _rig.Amplitude();
        Assert.DoesNotContain(_rig.Sdks.Of("Amplitude"), c => c.StartsWith("event Install", StringComparison.Ordinal));
    }

    [Fact]
    public void AProviderBeforeTheProcessorIsRefusedAndNothingIsCreated()
    {
        // A separate hub, because the rig's already has a processor. The rig still captures the
        // log here.
        var hub = new AnalyticsController();
        hub.Init(() => 0);

        var error = Assert.Throws<InvalidOperationException>(() => hub.CreateProvider<AmplitudeAnalyticsProvider, AmplitudeAnalyticsConfig>(new AmplitudeAnalyticsConfig()));

        Assert.Equal("Processor must be created before creating a provider", error.Message);
        Assert.Empty(hub.Providers);
        // The refusal comes before the creation is logged, so a rejected provider leaves no trace
        // in either place.
        Assert.DoesNotContain(_rig.Log.Infos, l => l.Contains("Create provider", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailingProviderIsLoggedAndSkippedWhileTheOthersStillGetEveryCall()
    {
        // Armed only after creation returns, so the calls made while it joins the hub pass and it
        // is registered like any other. Armed earlier, it would test a failing start instead.
        _rig.Hub.CreateProvider<ThrowingProvider, object>(new object())!.IsArmed = true;
        _rig.Firebase();

        _rig.Hub.SetUserId("p");
        _rig.Hub.TrackEvent("Quest", null, true);
        _rig.Hub.UserProperties.SetProperty("Level", 3, true);

        // TakeLast(3) leaves out what Firebase recorded while being created. One line for each of
        // the three hub calls proves that none was lost to the other provider's exception.
        Assert.Equal(new[] { "user p", "event Quest", "property Level=3" }, _rig.Sdks.Of("Firebase").TakeLast(3));
        Assert.Contains(_rig.Log.Errors, e => e.StartsWith("[AnalyticsController] ThrowingProvider failed in TrackEvent: InvalidOperationException", StringComparison.Ordinal));
    }

    [Fact]
    public void AProviderWhoseServiceFailsToStartIsLeftOut()
    {
        // With no SDK installed the Firebase provider throws while starting. The hub turns that
        // into an error line and a null result, and Amplitude can still be created afterwards.
        AnalyticsSdks.Instance.FirebaseAnalytics = null;

        Assert.Null(_rig.Hub.CreateProvider<FirebaseAnalyticsProvider, FirebaseAnalyticsConfig>(new FirebaseAnalyticsConfig()));
        _rig.Amplitude();

        Assert.IsType<AmplitudeAnalyticsProvider>(Assert.Single(_rig.Hub.Providers));
        Assert.Contains(_rig.Log.Errors, e => e.Contains("FirebaseAnalyticsProvider failed in start: InvalidOperationException: No IFirebaseAnalyticsSdk installed", StringComparison.Ordinal));
    }

    [Fact]
    public void ProvidersAddGameTimeToCopiesSoTheCallersMapReachesEachOneAsItWasBuilt()
    {
        _rig.Amplitude();
        _rig.Adjust(AnalyticsRig.AdjustWithTokens(("Level", "tok")));
        _rig.Firebase();
        // The one map instance goes to all three providers. Had any of them added GameTime to it
        // directly, Keys would hold two names below.
        var properties = new PropertyMap { ["Level"] = 4 };

        _rig.Hub.TrackEvent("Level", properties, true);

        Assert.Equal(new[] { "Level" }, properties.Keys);
        Assert.Equal("event Level Level=4:Int32,GameTime=7:Int32", _rig.Sdks.Of("Amplitude").Last(c => c.StartsWith("event", StringComparison.Ordinal)));
        // Adjust receives the token mapped to "Level" in place of the name, and its entries come
        // with GameTime first, unlike the other two.
        Assert.Equal("event tok GameTime=7,Level=4", _rig.Sdks.Of("Adjust").Last());
        Assert.Equal("event Level Level=4:Integer,GameTime=7:Integer", _rig.Sdks.Of("Firebase").Last());
    }

    [Fact]
    public void AnEmptyUserIdReachesTheProvidersThereAreButNotTheOnesCreatedAfter()
    {
        // Amplitude exists when the empty id is set and so records it; Crashlytics is created
        // later, when an empty id counts as nothing to replay.
        _rig.Amplitude();
        _rig.Hub.SetUserId(string.Empty);
        _rig.Crashlytics();

        Assert.Contains("user ", _rig.Sdks.Of("Amplitude"));
        Assert.DoesNotContain(_rig.Sdks.Of("Crashlytics"), c => c.StartsWith("user", StringComparison.Ordinal));
    }

    [Fact]
    public void TheStoreUnsetsValuelessEntriesOneByOneAndThenReportsTheAcceptedOnes()
    {
        var store = _rig.Hub.UserProperties;
        var seen = new List<string>();
        // Only these two events are recorded. The SetProperty calls below add nothing to the list,
        // so it starts with the first unset from SetProperties.
        store.PropertyUnsetEvent += (name, important) => seen.Add($"unset {name} {important}");
        store.PropertiesSetEvent += (map, important) => seen.Add($"set [{string.Join(",", map.Keys)}] {important}");
        // The same name is held twice, as 1 among the important properties and as 2 among the
        // common ones.
        store.SetProperty("Both", 1, true);
        store.SetProperty("Both", 2, false);

        // The nulls under A and Both become unsets in map order, and C alone is left for the set
        // event. Since the call is important, only the important Both is removed and the common
        // value 2 stays.
        store.SetProperties(new PropertyMap { ["A"] = null, ["Both"] = null, ["C"] = "c" }, true);
        // Unsetting a name that was never stored still raises the event, and logs no warning.
        store.UnsetProperty("Never", false);

        Assert.Equal(new[] { "unset A True", "unset Both True", "set [C] True", "unset Never False" }, seen);
        Assert.Equal(2, store.CommonProperties["Both"]);
        Assert.False(store.ImportantProperties.ContainsKey("Both"));
        // The host's warning about InstallerName is unrelated and is filtered out, leaving one
        // warning for each null entry.
        Assert.Equal(new[] { "[AnalyticsUserProperties] Property A is null", "[AnalyticsUserProperties] Property Both is null" },
            _rig.Log.Lines.Where(l => l.Level == LogLevel.Warning && !l.Message.Contains("InstallerName", StringComparison.Ordinal)).Select(l => l.Message));
    }

    /// <summary>
    /// Fails on demand in every data call the hub can make. Activate stays empty, so arming affects
    /// only the calls that go through Fail.
    /// </summary>
    private sealed class ThrowingProvider : AnalyticsProvider<object>
    {
        public bool IsArmed { get; set; }

        public override void Activate()
        {
        }

        public override void SetUserId(string userId) => Fail();

        public override void SetUserProperty(string name, object value, bool isImportant) => Fail();

        public override void SetUserProperties(IReadOnlyDictionary<string, object?> properties, bool isImportant) => Fail();

        public override void UnsetUserProperty(string name, bool isImportant) => Fail();

        public override void TrackEvent(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant) => Fail();

        private void Fail()
        {
            if (IsArmed)
            {
                throw new InvalidOperationException("down");
            }
        }
    }
}
