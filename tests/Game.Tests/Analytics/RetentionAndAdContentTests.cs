/*
 * Checks two startup decisions on a started progress host: which retention event a session
 * reports, and which ad content a player gets. The retention test restarts the host after each
 * given gap, runs TrackRetention on a fresh controller and reads the outcome from the info log.
 * The ad test swaps the manager's remote lookup for a stub.
 */
using Dravo.Analytics;
using Game.Scripts.Progress;
using Game.Scripts.Startup;
using MergeEngine.Tests.Progress.Support;

namespace Game.Tests.Analytics;

public sealed class RetentionAndAdContentTests : IDisposable
{
    private readonly ProgressHost _progress = AnalyticsProgress.Start();

    public void Dispose() => _progress.Dispose();

    [Theory]
    [InlineData("0.04", "")]
    [InlineData("1", "Retention_1")]
    [InlineData("14", "Retention_14")]
    [InlineData("15", "")]
    [InlineData("3 0.04", "Retention_3|")]
    public void RetentionIsReportedOnTheFirstSessionOfEachOfTheFirstFourteenDays(string daysBetweenSessions, string reported)
    {
        // One entry per session, joined with a bar: "3 0.04" reports day 3, then nothing under an
        // hour later, giving "Retention_3|".
        var seen = new List<string>();
        foreach (var days in daysBetweenSessions.Split(' ').Select(d => double.Parse(d, System.Globalization.CultureInfo.InvariantCulture)))
        {
            _progress.Restart(TimeSpan.FromDays(days).TotalSeconds);
            var hub = new AnalyticsController();
            hub.Init(() => 0);
            AnalyticsStartup.TrackRetention(hub);
            // The event name is whatever follows the last space of the log line.
            seen.Add(string.Join(",", _progress.Log.Infos.Where(l => l.Contains("Track event", StringComparison.Ordinal)).Select(l => l[(l.LastIndexOf(' ') + 1)..])));
        }

        Assert.Equal(reported, string.Join("|", seen));
    }

    /// <summary>
    /// A campaign is matched by a part of its text in any case; the remote value counts only when
    /// the campaign is null or empty, and a number such as "2" is not taken as a content type.
    /// </summary>
    [Theory]
    [InlineData("fb_HARD_2024", null, "Hard", false)]
    [InlineData("lightning", null, "Light", false)]
    [InlineData("", "light", "Light", true)]
    [InlineData(null, "Hard", "Hard", true)]
    [InlineData("organic", "None", "None", false)]
    [InlineData("", "2", "None", false)]
    [InlineData("", null, "None", false)]
    public void TheAdContentComesFromTheCampaignOrForOrganicPlayersFromTheRemoteValue(string? campaign, string? remote, string content, bool forcesAds)
    {
        var manager = GameServices.AdContent!;
        manager.RemoteString = key => key == AdContentManager.OrganicPlayersKey ? remote : null;

        Assert.Equal(forcesAds, manager.SetAdContentType(campaign));
        Assert.Equal(content, manager.AdContentType.ToString());
    }
}
