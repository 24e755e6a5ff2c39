using Dravo.Events;
using Dravo.Profile;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine.Profile.Discovery;

/// <summary>Section "Discovery": which chain levels the player has seen, and which of them were made on the board.</summary>
public sealed class DiscoveryManager : ProfileManager<DiscoveryProfile>
{
    public const string Key = "Discovery";

    private readonly Dictionary<MergeChainLevel, DiscoveredItem> _byLevel = new();

    public DiscoveryManager()
        : base(Key)
    {
    }

    public bool IsDiscovered(MergeChainLevel item) => _byLevel.ContainsKey(item);

    public bool IsCreated(MergeChainLevel item) => _byLevel.TryGetValue(item, out var record) && record.IsCreated;

    public int GetMaxLevel(string mergeChainId) => Profile.MergeChainMaxLevels.GetValueOrDefault(mergeChainId);

    /// <summary>
    /// Records a chain level; fires <see cref="ItemDiscoveredEvent"/> (after the record changed) when the level is
    /// new and created, or a known level is created for the first time.
    /// </summary>
    public void DiscoverItem(MergeChainLevel item, bool isCreatedAndAvailableOnField)
    {
        var fire = false;
        if (!_byLevel.TryGetValue(item, out var record))
        {
            record = new DiscoveredItem { MergeChainLevel = item, IsCreated = isCreatedAndAvailableOnField };
            _byLevel.Add(item, record);
            Profile.DiscoveredItems.Add(record);
            fire = isCreatedAndAvailableOnField;
        }
        else if (!record.IsCreated && isCreatedAndAvailableOnField)
        {
            record.IsCreated = true;
            fire = true;
        }

        var maxLevels = Profile.MergeChainMaxLevels;
        if (!maxLevels.TryGetValue(item.MergeChainId, out var max))
        {
            maxLevels[item.MergeChainId] = item.Level;
        }
        else if (max < item.Level)
        {
            maxLevels[item.MergeChainId] = item.Level;
        }

        if (fire)
        {
            EventsController.Fire(new ItemDiscoveredEvent(item));
        }
    }

    protected override DiscoveryProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        Profile.DiscoveredItems ??= new List<DiscoveredItem>();
        Profile.MergeChainMaxLevels ??= new Dictionary<string, int>();
        _byLevel.Clear();
        foreach (var record in Profile.DiscoveredItems.ToArray())
        {
            if (record == null || string.IsNullOrEmpty(record.MergeChainLevel.MergeChainId) || !_byLevel.TryAdd(record.MergeChainLevel, record))
            {
                // A duplicate or empty entry of an older save: the first record of a level wins.
                Profile.DiscoveredItems.Remove(record!);
            }
        }
    }
}
