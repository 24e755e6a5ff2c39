using Dravo.MergeEngine.Profile.Energy;
using GameEngine;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>When the shop's daily goods renew: at local midnight (the engine's wall clock in the merge engine's time zone) or after a period.</summary>
internal static class ShopClock
{
    /// <summary>A renewal this close before midnight counts for that midnight, so one night never renews twice.</summary>
    private static readonly TimeSpan MidnightMargin = TimeSpan.FromMinutes(1);

    public static double SecondsToRenewal(bool isMidnightRefresh, int refreshTime) =>
        isMidnightRefresh ? SecondsToNextMidnight() : Math.Max(1, refreshTime);

    /// <summary>Whole seconds to the first local midnight more than a minute away, daylight-saving changes included.</summary>
    public static double SecondsToNextMidnight()
    {
        var zone = EnergyManager.TimeZone;
        var now = EngineTime.UtcNow;
        var midnight = TimeZoneInfo.ConvertTime(now + MidnightMargin, zone).Date.AddDays(1);
        var offset = zone.IsInvalidTime(midnight) ? zone.GetUtcOffset(midnight.AddHours(1)) : zone.GetUtcOffset(midnight);
        return Math.Max(1, Math.Ceiling((new DateTimeOffset(midnight, offset) - now).TotalSeconds));
    }
}
