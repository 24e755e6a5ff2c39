using Balancy.Models;
using Dravo.Tools.Singleton;

namespace Dravo.MergeEngine.Ads;

/// <summary>Settings asset "AdPlacementsConfig": how many rewarded ads a player may watch per placement and day.</summary>
public sealed class AdPlacementsConfig : ConfigSingleton<AdPlacementsConfig>
{
    /// <summary>Daily limit by placement; a placement not listed has none, a limit of 0 turns it off.</summary>
    public Dictionary<AdPlacementId, int> dailyLimits = new();

    /// <summary>The placement's daily limit, or null when it has none.</summary>
    public int? GetDailyLimit(AdPlacementId placement) => dailyLimits.TryGetValue(placement, out var limit) ? limit : null;
}
