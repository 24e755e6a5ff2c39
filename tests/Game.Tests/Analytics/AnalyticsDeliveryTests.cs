/*
 * Boots the whole game on a headless host, plays a scripted session by stepping frames, and
 * compares what loopback receivers accepted with what the log says was tracked. PlaySession
 * produces the events and WaitForDelivery keeps stepping until the outboxes are empty; only then
 * are request bodies read, because delivery goes on while the game is stepped. Expected sequences
 * are built from game.Tracked, so each service is held to the order of the hub without the tests
 * listing a whole session. Other cases restart over kept data, throw inside a frame, or check that
 * nothing is sent at all.
 */
using Balancy.Models;
using Dravo.Ad.ApplovinMax;
using Dravo.MergeEngine;
using Game.Tests.Ads;
using Game.Tests.Park;
using GameEngine;
using Newtonsoft.Json.Linq;
using Services.Ads;
using Services.Analytics;

namespace Game.Tests.Analytics;

/// <summary>The booted game's analytics against loopback receivers: what a session sends, to whom, once; what a fresh clone sends; crash reports.</summary>
public sealed class AnalyticsDeliveryTests
{
    /// <summary>
    /// The credentials AnalyticsGame writes into the settings and the crash reporter's dsn. The
    /// session test searches the delivery files and the log for each of them, so a credential added
    /// there needs an entry here, or the search passes over it.
    /// </summary>
    private static readonly string[] Secrets = { "amp-key", "adj-app", "s2s-secret", "af-dev", "mp-secret", "public-key" };

    // What the game's processor marks important, among what this session reports, and the framework's own important events.
    private static readonly HashSet<string> Important = new(StringComparer.Ordinal) { "Install", "Conversion", "Attribution", "TaskCompleted", "LevelAdvanced", "VideoAdRewarded", "CutsceneCompleted" };

    [Fact]
    public void AScriptedSessionReachesEachServiceOnceAsItsRulesSayAndNoSecretIsWrittenAnywhere()
    {
        using var game = new AnalyticsGame();
        // Requests numbered up to 2 get a 500, so the first batch has to be sent again. The exact
        // sequence and the distinct insert ids checked below show that these retries neither lose,
        // reorder nor double an event.
        game.Amplitude.Status = n => n <= 2 ? 500 : 200;

        PlaySession(game);
        WaitForDelivery(game);

        var tracked = game.Tracked.ToList();
        // Single demands exactly one occurrence of each name in the session. ItemDiscovered is
        // held only to at least one, so a further discovery does not fail the test.
        Assert.All(new[] { "Attribution", "Conversion", "TaskCompleted", "LevelAdvanced", "VideoAdRewarded" }, name => Assert.Single(tracked, name));
        Assert.Contains("ItemDiscovered", tracked);

        var amplitude = game.Amplitude.Accepted.SelectMany(r => JObject.Parse(r.Body)["events"]!).ToList();
        Assert.All(game.Amplitude.Accepted, r => Assert.Equal("amp-key", (string?)JObject.Parse(r.Body)["api_key"]));
        // Tracked reads only the hub's "Track event" log lines, which hold neither session_start
        // nor Install, so both are put in front by hand. The $identify entries carry user
        // properties rather than events and are filtered out, because their places in the stream
        // are not fixed here.
        Assert.Equal(new[] { "session_start", "Install" }.Concat(tracked), amplitude.Select(e => (string)e["event_type"]!).Where(t => t != "$identify"));
        Assert.Equal(amplitude.Count, amplitude.Select(e => (string)e["insert_id"]!).Distinct().Count());
        Assert.Contains(amplitude, e => (string)e["event_type"]! == "$identify" && e["user_properties"]!["$set"]!["PlayerLevel"] is not null);

        var appsFlyer = game.AppsFlyer.Accepted.Select(r => JObject.Parse(r.Body)).ToList();
        // Builds the expected order with the marketing event directly behind the event that
        // triggers it: tracked A, TaskCompleted, B becomes Install, A, TaskCompleted,
        // af_first_task, B. Testing the name alone is enough, as the session completes one task
        // and it is the one the marketing rule asks for.
        var afExpected = new List<string> { "Install" };
        foreach (var name in tracked)
        {
            afExpected.Add(name);
            if (name == "TaskCompleted")
            {
                afExpected.Add("af_first_task");
            }
        }

        Assert.Equal(afExpected, appsFlyer.Select(e => (string)e["eventName"]!));
        Assert.All(game.AppsFlyer.Accepted, r => Assert.Equal("af-dev", r.Headers["authentication"]));
        // eventValue is a string that itself contains JSON, so the parameter is looked for as
        // text, quotes included.
        Assert.Contains("\"TaskId\":\"task_flowerpots\"", (string)appsFlyer.Single(e => (string)e["eventName"]! == "TaskCompleted")["eventValue"]!);

        var adjust = game.Adjust.Accepted.Select(r => System.Web.HttpUtility.ParseQueryString(r.Body)).ToList();
        // Only events with a token in the eventTokens setting go to this service, so two of the
        // session's events arrive, the task before the ad as PlaySession runs them.
        Assert.Equal(new[] { "tok_task", "tok_ad" }, adjust.Select(f => f["event_token"]));
        Assert.All(adjust, f => Assert.Equal("adj-app", f["app_token"]));
        Assert.All(game.Adjust.Accepted, r => Assert.Equal("Bearer s2s-secret", r.Headers["Authorization"]));
        // The form field holds a JSON object of its own. Comparing the names as a sequence also
        // fixes their order.
        var taskParameters = JObject.Parse(adjust[0]["callback_params"]!);
        Assert.Equal(new[] { "UserId", "GameTime", "TaskId", "Time" }, taskParameters.Properties().Select(p => p.Name));

        var firebase = game.Firebase.Accepted.SelectMany(r => JObject.Parse(r.Body)["events"]!).Select(e => (string)e["name"]!).ToList();
        // This service receives only important events, so the tracked list is cut down by the
        // Important set; ItemDiscovered, for example, must not arrive. An event newly marked
        // important has to be added to that set if the session reports it.
        Assert.Equal(new[] { "Install" }.Concat(tracked.Where(Important.Contains)), firebase);
        Assert.All(game.Firebase.Accepted, r => Assert.Equal("?measurement_id=G-TEST&api_secret=mp-secret", r.Query));

        // Searches all subfolders of the delivery folder, so the files of each service's outbox
        // are covered, and below it log lines of every level.
        var files = Directory.EnumerateFiles(Path.Combine(game.DataPath, AnalyticsDelivery.FolderName), "*", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
        Assert.All(Secrets, secret => Assert.DoesNotContain(files, text => text.Contains(secret, StringComparison.Ordinal)));
        Assert.All(Secrets, secret => Assert.DoesNotContain(game.Log.Lines, l => l.Message.Contains(secret, StringComparison.Ordinal)));
    }

    [Fact]
    public void ARunOfflineKeepsItsEventsAndTheNextStartSendsThem()
    {
        using var game = new AnalyticsGame(isOffline: true);

        PlaySession(game);
        game.Host.StepSeconds(1, 0.1f);
        // Copied before the restart, because Tracked is a lazy query over the current Log and
        // Restart replaces that log.
        var tracked = game.Tracked.ToList();
        Assert.All(game.Services, s => Assert.Empty(s.Accepted));

        foreach (var service in game.Services)
        {
            service.Status = _ => 200;
        }

        game.Restart();
        WaitForDelivery(game);

        // A request of the first run may reach the receiver just as it comes back, while its sender is gone: sent
        // again by the next run, that copy carries the same insert id, by which the service drops it.
        var amplitude = game.Amplitude.Accepted.SelectMany(r => JObject.Parse(r.Body)["events"]!)
            .DistinctBy(e => (string)e["insert_id"]!).Select(e => (string)e["event_type"]!).Where(t => t != "$identify").ToList();
        // The first run's events come first, then the second run's own session_start and whatever
        // it tracked. Install is expected once only, since the second start finds the data of the
        // first.
        Assert.Equal(new[] { "session_start", "Install" }.Concat(tracked).Concat(new[] { "session_start" }).Concat(game.Tracked), amplitude);
    }

    [Fact]
    public void AnExceptionThrownInTheGameReachesTheCrashReportersReceiver()
    {
        using var game = new AnalyticsGame();

        new SceneObject("Faulty").AddComponent<ThrowingComponent>();
        // Waits for a report holding this message, not for just any request, since other reports
        // may reach the receiver too. The exception is thrown within one of these stepped frames,
        // so the host has to go on stepping past it.
        game.Host.StepUntil(() => game.Crashes.Accepted.Any(r => r.Body.Contains(ThrowingComponent.Message, StringComparison.Ordinal)), 0.1f, 0.1);

        var report = game.Crashes.Accepted.First(r => r.Body.Contains(ThrowingComponent.Message, StringComparison.Ordinal));
        Assert.Contains("public-key", report.Headers["X-Sentry-Auth"], StringComparison.Ordinal);
        // The message does not contain the class name, so finding the name shows that the report
        // tells where the exception arose and not only what it said.
        Assert.Contains(nameof(ThrowingComponent), report.Body, StringComparison.Ordinal);
    }

    [Fact]
    public void AFreshCloneSendsNothingAnywhere()
    {
        using var game = new ParkGame(profileJson: null);
        game.Host.StepSeconds(3, 0.1f);

        // No receiver is set up in this test, so silence is judged by traces: no delivery folder
        // on disk, and no log line about a created provider or a running crash reporter.
        Assert.False(Directory.Exists(Path.Combine(AppEnvironment.PersistentDataPath, AnalyticsDelivery.FolderName)));
        var analyticsLines = game.Log.Where(l => l.StartsWith("[AnalyticsController] Create provider", StringComparison.Ordinal) || l.Contains("Crash reports on", StringComparison.Ordinal)).ToList();
        Assert.True(analyticsLines.Count == 0, string.Join("\n", analyticsLines));
    }

    [Fact]
    public void InChinaNoAnalyticsStartsAndTheAdBuildAwaitsOnlyTheDeepLinks()
    {
        using var game = new AnalyticsGame(profileJson: """{"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]}}}""", country: "CN");
        game.Host.StepSeconds(3, 0.1f);

        Assert.Contains("[AnalyticsStartup] No analytics in country CN", game.Log.Infos);
        Assert.DoesNotContain(game.Log.Infos, l => l.StartsWith("[AnalyticsController]", StringComparison.Ordinal));
        Assert.False(Directory.Exists(Path.Combine(game.DataPath, AnalyticsDelivery.FolderName, AmplitudeClient.Service)));
        Assert.All(game.Services, s => Assert.Equal(0, s.Requests));
        // Splitting the log line at spaces leaves the source name at index 3, with a comma to
        // trim. The names are sorted so that the order of arrival does not matter, and the exact
        // comparison rules out any attribution from the analytics services.
        Assert.Equal(
            new[] { "FacebookAppLinkAttributionData", "FacebookDeferredAppLinkAttributionData" },
            game.Log.Infos.Where(l => l.StartsWith("[AdBuildController] OnAttributionGot", StringComparison.Ordinal)).Select(l => l.Split(' ')[3].TrimEnd(',')).Order(StringComparer.Ordinal));
        // The ad decision must still complete although no analytics service ever delivers an
        // attribution.
        Assert.True(MergeEngineServices.Ads.IsProcessed);
    }

    /// <summary>A merge that makes a new item, a task, a level-up and a watched ad.</summary>
    private static void PlaySession(AnalyticsGame game)
    {
        var host = game.Host;
        host.StepSeconds(1.5, 0.1f);
        var space = MergeEngineServices.MainSpace;
        ParkGame.PutOnBoard("tool_4", 2);
        // Copied to a list because the merge on the next line changes the items of the space while
        // the query would still read them.
        var tools = space.Items.Where(i => i.Info.ItemId == "tool_4").ToList();
        Assert.NotNull(space.MergeItems(tools[0], tools[1]));

        ParkGame.PutItemsOf("task_flowerpots");
        // Asserting the result stops the session here if the task could not be completed, instead
        // of leaving the later checks to fail on missing events.
        Assert.True(MergeEngineServices.Tasks.CompleteTask(ParkGame.Record<Balancy.Models.Task>("task_flowerpots")));
        host.StepSeconds(3, 0.1f);

        var level = MergeEngineServices.UserLevel!;
        level.SetLevel(level.CurrentLevel + 1);

        var sdk = (HouseAdSdk)AdMediationSdk.Current!;
        // With both failure rates at zero an ad cannot fail to load by chance, so the wait for
        // readiness below comes to an end.
        sdk.Settings.NoFillRate = 0;
        sdk.Settings.NetworkErrorRate = 0;
        host.StepUntil(() => MergeEngineServices.PlacementAds.IsRewardedAdReady, 0.1f, 0.1);
        MergeEngineServices.PlacementAds.ShowRewardedAd(AdPlacementId.RefillEnergy, null, null);
        host.StepSeconds(6, 0.1f);
        // The ad is closed by a tap on its label, as a player would do it, after six seconds of
        // running. The second stepped afterwards leaves time for the events of closing to be
        // tracked.
        host.Tap(AdScreen.CentreOf(HouseAdView.CloseLabel));
        host.StepSeconds(1, 0.1f);
    }

    /// <summary>Ends the run (its outboxes finish writing) only once every service took all it was sent.</summary>
    private static void WaitForDelivery(AnalyticsGame game)
    {
        // PendingCount alone could read zero too early, before an outbox has loaded the records of
        // an earlier run. Flush with a zero timeout only asks whether writing is done, so it does
        // not hold up the stepping that delivery needs.
        game.Host.StepUntil(() => AnalyticsDelivery.Instance.Senders.All(s => s.Outbox.IsLoaded && s.Outbox.Flush(TimeSpan.Zero) && s.Outbox.PendingCount == 0), 0.1f, 0.1);
    }

    private sealed class ThrowingComponent : Component
    {
        public const string Message = "the fountain pump broke";
        private bool _thrown;

        protected override void OnFrame()
        {
            if (!_thrown)
            {
                // Set before the throw, since nothing after it would run; otherwise the component
                // would throw again in each frame.
                _thrown = true;
                throw new InvalidOperationException(Message);
            }
        }
    }
}
