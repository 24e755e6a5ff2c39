using System.Globalization;
using Balancy.Models;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools;
using Dravo.Tools.Log;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;

namespace Dravo.MergeEngine.Profile.Items;

/// <summary>
/// Section "Items": the saved boards with their queues of waiting items, and the generators' scripted next items.
/// It also stamps the save time, so that the boards are charged with the time the game was away, and it knows which
/// board the player plays (<see cref="CurrentMergeSpaceId"/>).
/// </summary>
public sealed class ItemsManager : ProfileManager<ItemsProfile>
{
    public const string Key = "Items";

    private readonly SaveClock _saveClock = new();
    private readonly DisposableBag _subscriptions = new();
    private double _timeAway;
    private bool _stamping;

    public ItemsManager()
        : base(Key)
    {
    }

    /// <summary>
    /// The board the player plays: the event's board while the board scene shows it, the main board otherwise (the
    /// park counts as the main board). Not saved: a start begins in the park.
    /// </summary>
    public MergeSpaceId CurrentMergeSpaceId { get; set; } = MergeSpaceId.Main;

    /// <summary>A board other than the main one reports a new count of an item available on it.</summary>
    public event Action<MergeSpaceId, ItemInfo, int>? SpaceItemsCountChanged;

    /// <summary>The saved board of a space; made empty on first use. None counts as the main board.</summary>
    public MergeSpaceProfile GetSpace(MergeSpaceId spaceId)
    {
        if (spaceId == MergeSpaceId.None)
        {
            spaceId = MergeSpaceId.Main;
        }

        foreach (var space in Profile.Spaces)
        {
            if (space.SpaceId == spaceId)
            {
                return space;
            }
        }

        var created = new MergeSpaceProfile { SpaceId = spaceId };
        Profile.Spaces.Add(created);
        return created;
    }

    /// <summary>Puts an item at the end of a board's waiting queue; the board places it when a cell is free.</summary>
    public void AddItemToQueue(MergeSpaceId spaceId, MergeChainLevel item)
    {
        GetSpace(spaceId).Queue.Add(item);
    }

    /// <summary>Scripts the next spawns of the generators of a chain, replacing what was scripted before.</summary>
    public void SetSpawnerNextItems(MergeChain spawnerMergeChain, IReadOnlyList<Item> items)
    {
        Profile.SpawnerNextItems[spawnerMergeChain.UnnyId] = items.Select(i => i.UnnyId).ToList();
        EventsController.Fire(new SpawnerNextItemsSetEvent(spawnerMergeChain, items.Count));
    }

    /// <summary>How many scripted spawns are left for the generators of a chain.</summary>
    public int SpawnSequenceBySpawnerCount(string spawnerChainId) =>
        Profile.SpawnerNextItems.TryGetValue(spawnerChainId, out var list) ? list.Count : 0;

    /// <summary>Takes the next scripted item id of a chain's generators, if any is left.</summary>
    public bool TryTakeSpawnerNextItem(string spawnerChainId, out string itemId)
    {
        itemId = "";
        if (!Profile.SpawnerNextItems.TryGetValue(spawnerChainId, out var list) || list.Count == 0)
        {
            return false;
        }

        itemId = list[0];
        list.RemoveAt(0);
        if (list.Count == 0)
        {
            Profile.SpawnerNextItems.Remove(spawnerChainId);
        }

        return true;
    }

    /// <summary>The main board reports a new count of an item available on it.</summary>
    public void ReportAvailableItemsCount(ItemInfo item, int count)
    {
        EventsController.Fire(new AvailableItemsCountChangedEvent(item, count));
    }

    /// <summary>A board reports a new count of an item available on it; only the main board's counts go on the bus.</summary>
    public void ReportAvailableItemsCount(MergeSpaceId spaceId, ItemInfo item, int count)
    {
        if (spaceId is MergeSpaceId.Main or MergeSpaceId.None)
        {
            ReportAvailableItemsCount(item, count);
        }
        else
        {
            SpaceItemsCountChanged?.Invoke(spaceId, item, count);
        }
    }

    /// <summary>
    /// Drops a board's saved field and queue; its next start lays out its first items again. The record is replaced,
    /// not emptied, so that a board still holding the old one writes nothing into the saved profile.
    /// </summary>
    public void ClearSpace(MergeSpaceId spaceId)
    {
        var space = GetSpace(spaceId);
        Log.Info(this, string.Format(CultureInfo.InvariantCulture, "ClearSpace {0}: {1} items, {2} queued", spaceId, space.Items.Count, space.Queue.Count));
        Profile.Spaces.Remove(space);
    }

    /// <summary>Real seconds between the last save and the moment the section was read; given out once.</summary>
    public double TakeTimeAway()
    {
        var away = _timeAway;
        _timeAway = 0;
        return away;
    }

    protected override ItemsProfile CreateDefaultProfile() => new();

    protected override void OnStart()
    {
        _subscriptions.Dispose();
        EventsController.Subscribe<SceneLoadingEvent>(this, e =>
        {
            if (e.scene == SceneName.Main)
            {
                CurrentMergeSpaceId = MergeSpaceId.Main;
            }
        }, _subscriptions);
    }

    protected override void OnReset() => _subscriptions.Dispose();

    protected override void OnProfileSet()
    {
        // A damaged or hand-edited section may hold nulls: each is dropped with an error line, the rest plays.
        Profile.Spaces ??= new List<MergeSpaceProfile>();
        Profile.SpawnerNextItems ??= new Dictionary<string, List<string>>();
        if (Profile.Spaces.RemoveAll(space => space == null) is var emptySpaces and > 0)
        {
            Log.Error(this, string.Format(CultureInfo.InvariantCulture, "{0} empty saved boards were dropped", emptySpaces));
        }

        foreach (var space in Profile.Spaces)
        {
            space.Items ??= new List<ItemProfile>();
            space.Queue ??= new List<MergeChainLevel>();
            if (space.Items.RemoveAll(item => item == null) is var emptyItems and > 0)
            {
                Log.Error(this, string.Format(CultureInfo.InvariantCulture, "{0} empty saved items of board {1} were dropped", emptyItems, space.SpaceId));
            }
        }

        foreach (var (chain, next) in Profile.SpawnerNextItems.ToArray())
        {
            if (next == null)
            {
                Profile.SpawnerNextItems.Remove(chain);
            }
        }

        _timeAway = _saveClock.Read(Profile.SavedAt);
        if (!_stamping)
        {
            _stamping = true;
            ProfileController.Instance.GoingToSerializeProfileEvent += () => Profile.SavedAt = _saveClock.Stamp();
        }
    }
}
