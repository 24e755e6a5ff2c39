using System.Globalization;
using Balancy.Models;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.Log;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents.RewardedAdEvents;

namespace Dravo.MergeEngine.Profile.Ads;

/// <summary>
/// Manager of the "Ad" section: whether rewarded ads are allowed for this player (decided once, changed by cheats)
/// and how many rewarded ads were watched, per placement, per placement today, and in all.
/// </summary>
public sealed class AdManager : ProfileManager<AdProfile>
{
    public const string SectionName = "Ad";

    private (DateOnly Day, string? Text) _today;

    public AdManager()
        : base(SectionName)
    {
    }

    public bool IsProcessed => Profile?.IsProcessed ?? false;

    public bool IsAdAllow => Profile?.IsAdAllow ?? false;

    public int TotalWatchCount => Profile?.TotalWatchCount ?? 0;

    public int GetWatchCount(AdPlacementId placement) => Find(placement)?.WatchCount ?? 0;

    /// <summary>
    /// Rewarded ads of the placement watched on the current local day. A clock set back to an earlier date is no new
    /// day: the watches of the latest counted day still count.
    /// </summary>
    public int GetTodayWatchCount(AdPlacementId placement)
    {
        var record = Find(placement);
        return record is not null && !IsNewDay(record) ? record.TodayWatchCount : 0;
    }

    /// <summary>Stores the decision; announces the first decision and every change with <see cref="AdAllowChangedEvent"/>.</summary>
    public void SetAdAllow(bool isAdAllow, AdAllowReason reason)
    {
        var isFirstSet = !Profile.IsProcessed;
        Profile.IsProcessed = true;
        Log.Info(this, string.Format(CultureInfo.InvariantCulture, "isAdAllow: {0}, isFirstSet: {1}", isAdAllow, isFirstSet));
        if (!isFirstSet && Profile.IsAdAllow == isAdAllow)
        {
            return;
        }

        Profile.IsAdAllow = isAdAllow;
        EventsController.Fire(new AdAllowChangedEvent(isAdAllow, isFirstSet, reason));
    }

    /// <summary>Records one watched rewarded ad of the placement.</summary>
    public void HandleWatch(AdPlacementId placement)
    {
        var record = Find(placement);
        if (record is null)
        {
            record = new AdPlacementWatches { Placement = placement, WatchCount = 1 };
            Profile.Placements.Add(record);
        }
        else
        {
            record.WatchCount++;
        }

        Profile.TotalWatchCount++;
        EventsController.Fire(new AdWatchCountChangedEvent(placement, record.WatchCount, Profile.TotalWatchCount));

        if (IsNewDay(record))
        {
            record.Day = Today();
            record.TodayWatchCount = 0;
        }

        record.TodayWatchCount++;
    }

    protected override AdProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        // A hand-edited or damaged section may lack the list or hold empty entries.
        Profile.Placements ??= new List<AdPlacementWatches>();
        Profile.Placements.RemoveAll(record => record is null);
    }

    // Read every frame by panels that offer ads: the text is made once a day.
    private string Today()
    {
        var today = DateOnly.FromDateTime(EngineTime.Now.DateTime);
        if (today != _today.Day || _today.Text is null)
        {
            _today = (today, today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        }

        return _today.Text;
    }

    // The dates are "yyyy-MM-dd", so their order as texts is their order in time.
    private bool IsNewDay(AdPlacementWatches record) => string.CompareOrdinal(Today(), record.Day) > 0;

    // A loop, not List.Find: panels ask every frame, and a capturing lambda would allocate each time.
    private AdPlacementWatches? Find(AdPlacementId placement)
    {
        if (Profile?.Placements is not { } placements)
        {
            return null;
        }

        foreach (var record in placements)
        {
            if (record.Placement == placement)
            {
                return record;
            }
        }

        return null;
    }
}
