/*
 * Checks the ad decision and the watch counters against a real profile on disk. Start creates a
 * headless host over the test's folder, loads the profile, creates and starts the AdManager and
 * subscribes to its events. To imitate a restart, a test saves, disposes the host and calls Start
 * again on the same folder. _events and _log belong to the test, not to the host, so they keep
 * their entries across such a restart.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Ads;
using Dravo.Profile;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents.RewardedAdEvents;

namespace Game.Tests.Ads;

public sealed class AdManagerTests : IDisposable
{
    /// <summary>
    /// The test runner creates a new instance of the class for each test case, so each case gets
    /// its own folder and cannot load another's profile.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ad-manager-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> _events = new();
    private readonly List<string> _log = new();
    private HeadlessHost _host;
    private AdManager _manager;

    public AdManagerTests()
    {
        (_host, _manager) = Start();
    }

    public void Dispose()
    {
        _host.Dispose();
        // A folder that is absent or still in use raises an IOException. It is swallowed so that
        // cleanup cannot fail a test that passed.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// An event is raised for the first decision and for real changes, while each call writes a log
    /// line. In the first row the second True gives a line but no event. In the last row a first
    /// False is announced too, because IsProcessed, not the value, tells a refusal from no decision
    /// yet.
    /// </summary>
    [Theory]
    [InlineData("True True False", "True first DefaultAllow|False Cheats", "True, isFirstSet: True|True, isFirstSet: False|False, isFirstSet: False")]
    [InlineData("False False True", "False first DefaultAllow|True Cheats", "False, isFirstSet: True|False, isFirstSet: False|True, isFirstSet: False")]
    [InlineData("False", "False first DefaultAllow", "False, isFirstSet: True")]
    public void TheFirstDecisionAndEveryChangeAreAnnouncedAndEveryCallIsLogged(string calls, string expectedEvents, string expectedLines)
    {
        var reason = AdAllowReason.DefaultAllow;
        foreach (var call in calls.Split(' '))
        {
            _manager.SetAdAllow(bool.Parse(call), reason);
            // Only the first call carries DefaultAllow, so the reason in an event shows which call
            // caused it.
            reason = AdAllowReason.Cheats;
        }

        Assert.Equal(expectedEvents.Split('|'), _events);
        Assert.Equal(expectedLines.Split('|').Select(line => "[AdManager] isAdAllow: " + line), _log.Where(l => l.StartsWith("[AdManager]", StringComparison.Ordinal)));
        Assert.True(_manager.IsProcessed);
        Assert.Equal(bool.Parse(calls.Split(' ')[^1]), _manager.IsAdAllow);
    }

    [Fact]
    public void AWatchIsCountedForItsPlacementAndInAllThenForToday()
    {
        var todayInHandler = new List<int>();
        // Reads today's count while the event is being raised. It yields 0, 1, 1 because today's
        // count goes up only after the event, although the placement and total counts in the event
        // already include the new watch.
        EventsController.Subscribe<AdWatchCountChangedEvent>(null, _ => todayInHandler.Add(_manager.GetTodayWatchCount(AdPlacementId.SkipCooldown)));

        _manager.HandleWatch(AdPlacementId.SkipCooldown);
        _manager.HandleWatch(AdPlacementId.RefillEnergy);
        _manager.HandleWatch(AdPlacementId.SkipCooldown);

        Assert.Equal(new[] { "SkipCooldown 1 1", "RefillEnergy 1 2", "SkipCooldown 2 3" }, _events);
        Assert.Equal(new[] { 0, 1, 1 }, todayInHandler);
        Assert.Equal(2, _manager.GetTodayWatchCount(AdPlacementId.SkipCooldown));
        Assert.Equal(0, _manager.GetWatchCount(AdPlacementId.PopBubble));
        Assert.Equal(3, _manager.TotalWatchCount);
    }

    [Fact]
    public void CountsAndTheDecisionSurviveARestartAndTodaysCountStartsAgainTheNextDay()
    {
        _manager.SetAdAllow(true, AdAllowReason.RemoteConfig);
        _manager.HandleWatch(AdPlacementId.PopBubble);
        _manager.HandleWatch(AdPlacementId.PopBubble);
        // The counters must be on disk before the host goes, since the second Start has only the
        // folder to read from.
        ProfileController.Instance.Save();
        _host.Dispose();

        (_host, _manager) = Start();
        Assert.True(_manager.IsProcessed);
        Assert.True(_manager.IsAdAllow);
        Assert.Equal(2, _manager.GetTodayWatchCount(AdPlacementId.PopBubble));

        // The clock starts at 18:00 UTC, so twelve hours lead to 06:00 the next day. Today's count
        // must read 0 even before a new watch, while the lifetime counts carry on from 2 to 3.
        _host.Clock.Advance(TimeSpan.FromHours(12).TotalSeconds);
        Assert.Equal(0, _manager.GetTodayWatchCount(AdPlacementId.PopBubble));
        _manager.HandleWatch(AdPlacementId.PopBubble);
        Assert.Equal(1, _manager.GetTodayWatchCount(AdPlacementId.PopBubble));
        Assert.Equal(3, _manager.GetWatchCount(AdPlacementId.PopBubble));
        Assert.Equal(3, _manager.TotalWatchCount);
    }

    /// <summary>
    /// With null placements the count starts from nothing and becomes 1. With a null entry beside a
    /// good one, the null is skipped and the stored 4 becomes 5. In both rows the decision next to
    /// the placements survives.
    /// </summary>
    [Theory]
    [InlineData("{ \"IsAdAllow\": true, \"IsProcessed\": true, \"Placements\": null }", 0)]
    [InlineData("{ \"IsAdAllow\": true, \"IsProcessed\": true, \"Placements\": [ null, { \"Placement\": 2, \"WatchCount\": 4 } ] }", 4)]
    public void ADamagedSectionKeepsWhatItCanAndCountsOn(string section, int skipCooldownWatches)
    {
        // Saving first produces a complete document, so only the ad section is replaced. The edit
        // happens between two hosts, and the next Start loads it.
        ProfileController.Instance.Save();
        _host.Dispose();
        var path = Path.Combine(_folder, ProfileController.ProfilesDirectory, ProfileController.MainProfileFileName);
        var document = JObject.Parse(File.ReadAllText(path));
        document["Profile"]![AdManager.SectionName] = JObject.Parse(section);
        File.WriteAllText(path, document.ToString());

        (_host, _manager) = Start();
        _manager.HandleWatch(AdPlacementId.SkipCooldown);

        Assert.True(_manager.IsAdAllow);
        Assert.Equal(skipCooldownWatches + 1, _manager.GetWatchCount(AdPlacementId.SkipCooldown));
    }

    private (HeadlessHost Host, AdManager Manager) Start()
    {
        var host = new HeadlessHost(_folder, new DateTimeOffset(2026, 3, 10, 18, 0, 0, TimeSpan.Zero));
        EngineLog.MessageReceived += (message, _, _) => _log.Add(message);
        ProfileController.Instance.Init(null);
        var manager = ProfileController.Instance.CreateProfileManager<AdManager>();
        ProfileController.Instance.StartProfileManagers();
        // Subscribed after the managers have started, so nothing raised while the profile loads
        // ends up in _events.
        EventsController.Subscribe<AdAllowChangedEvent>(null, e => _events.Add($"{e.isAdAllowed}{(e.isFirstSet ? " first" : string.Empty)} {e.reason}"));
        EventsController.Subscribe<AdWatchCountChangedEvent>(null, e => _events.Add($"{e.placement} {e.placementWatchCount} {e.totalWatchCount}"));
        return (host, manager);
    }
}
