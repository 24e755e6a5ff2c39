using Balancy.Models;
using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Ads;

/// <summary>The watched rewarded ads of one placement: in all, and on the day of <see cref="Day"/>.</summary>
public sealed class AdPlacementWatches : IProfile
{
    public AdPlacementId Placement { get; set; }

    public int WatchCount { get; set; }

    /// <summary>The local date ("yyyy-MM-dd") that <see cref="TodayWatchCount"/> counts.</summary>
    public string Day { get; set; } = string.Empty;

    public int TodayWatchCount { get; set; }
}
