using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Ads;

/// <summary>Profile section "Ad": the player's ad decision and the watched rewarded ads.</summary>
public sealed class AdProfile : IProfile
{
    /// <summary>True once a decision on ads was stored.</summary>
    public bool IsProcessed { get; set; }

    public bool IsAdAllow { get; set; }

    /// <summary>Watched rewarded ads over all placements.</summary>
    public int TotalWatchCount { get; set; }

    public List<AdPlacementWatches> Placements { get; set; } = new();
}
