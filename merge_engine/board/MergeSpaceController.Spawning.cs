using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Inventory;
using Dravo.MergeEngine.Profile.Items;
using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Tools.Time;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.TooltipEvents;

namespace Dravo.MergeEngine;

// Spawning, removal and the queue of items waiting for a free cell; the counts the tasks read.
public sealed partial class MergeSpaceController
{
    /// <summary>
    /// Puts a new item at <paramref name="to"/>, replacing whatever stands there (on the board, in the saved field
    /// and in the view), shows it flying from <paramref name="from"/> and fires <see cref="ItemCreatedEvent"/> last.
    /// </summary>
    public MergeItem? SpawnItem(MergeChainLevel itemId, ItemModifierType modifier, CellPoint from, CellPoint to)
    {
        var info = ItemInfo.Get(itemId);
        if (info == null || !IsInside(to))
        {
            Log.Error(this, $"Cannot spawn {itemId} at {to}: {(info == null ? "no such item" : "outside the board")}");
            return null;
        }

        if (GetItem(to) is { } old)
        {
            RemoveItem(old, ItemRemovalKind.Replaced);
        }

        var item = NewItem(info, modifier, to);
        _profile.Items.Add(item.Profile);
        Place(item);
        item.Features.Tick(0);
        if (modifier == ItemModifierType.InBubble)
        {
            Bubbles.Register(item);
        }

        View?.SpawnItem(from, item);
        AfterFieldChanged();
        EventsController.Fire(new ItemCreatedEvent(item, modifier));
        return item;
    }

    /// <summary>Takes an item off the board and the saved field; the view takes its picture away. Fires no event.</summary>
    public void RemoveItem(MergeItem item) => RemoveItem(item, ItemRemovalKind.Removed);

    /// <summary>Turns a bubble (or any modified item) into an ordinary one, in the saved field too.</summary>
    internal void MakeOrdinary(MergeItem item)
    {
        var wasAvailable = item.ModifierType == ItemModifierType.None;
        item.Profile.Modifier = ItemModifierType.None;
        item.Profile.BubbleTimeLeft = 0;
        Bubbles.Unregister(item);
        MergeEngineServices.Discovery.DiscoverItem(item.Info.Id, true);
        if (!wasAvailable)
        {
            CountAvailable(item.Info, +1);
        }
    }

    internal void RemoveItem(MergeItem item, ItemRemovalKind kind, bool notifyView = true)
    {
        if (!item.IsOnBoard)
        {
            return;
        }

        // The saved field drops the item first: the count event's handlers read the field.
        _profile.Items.Remove(item.Profile);
        Unplace(item);
        if (CurrentItem == item)
        {
            CurrentItem = null;
        }

        if (notifyView)
        {
            View?.RemoveItem(item, kind);
        }

        _pool.Retire(item, kind);
        AfterFieldChanged();
    }

    /// <summary>A new item made during play, with a new saved record (both reused from retired ones when possible).</summary>
    private MergeItem NewItem(ItemInfo info, ItemModifierType modifier, CellPoint cell)
    {
        var item = _pool.Take(this, info, modifier, cell);
        item.Features.Build(isNew: true);
        if (modifier != ItemModifierType.InBox)
        {
            MergeEngineServices.Discovery.DiscoverItem(info.Id, modifier == ItemModifierType.None);
        }

        return item;
    }

    private MergeItem CreateItem(ItemInfo info, ItemProfile saved, bool isNew, bool discover)
    {
        saved.Features ??= new List<ItemFeatureStateProfile?>();
        var item = new MergeItem(this, info, saved);
        item.Features.Build(isNew);
        if (discover && saved.Modifier != ItemModifierType.InBox)
        {
            MergeEngineServices.Discovery.DiscoverItem(info.Id, saved.Modifier == ItemModifierType.None);
        }

        return item;
    }

    private void OnItemsRemovedFromField(ItemsRemovedFromFieldEvent e)
    {
        // Each board takes off only what left its own saved field: the cells of another board's removal may hold its items too.
        if (e.cells == null)
        {
            return;
        }

        foreach (var cell in e.cells)
        {
            if (GetItem(cell) is { } item && !_profile.Items.Contains(item.Profile))
            {
                // The saved record is already gone; only the runtime item and its picture are left to take off.
                RemoveItem(item, ItemRemovalKind.TakenByTask);
            }
        }
    }

    private void PlaceQueuedItem()
    {
        if (!FindFreeCell(Center, out var cell))
        {
            return;
        }

        // Items the content lacks wait in the queue for a start on content that has them.
        var index = _profile.Queue.FindIndex(static queued => ItemInfo.Get(queued) != null);
        if (index < 0)
        {
            return;
        }

        var queued = _profile.Queue[index];
        _profile.Queue.RemoveAt(index);

        EventsController.Fire(default(QueuedItemPlacedEvent));
        SpawnItem(queued, ItemModifierType.None, Center, cell);
    }

    private void CountAvailable(ItemInfo info, int delta)
    {
        var count = Math.Max(0, _availableCounts.GetValueOrDefault(info) + delta);
        _availableCounts[info] = count;
        if (_started)
        {
            MergeEngineServices.Items.ReportAvailableItemsCount(Id, info, count);
        }
    }

    /// <summary>The board's updates after a change of its field: fullness and the stupor check.</summary>
    private void AfterFieldChanged()
    {
        if (!_started)
        {
            return;
        }

        var full = IsFull;
        if (full != _isFull)
        {
            _isFull = full;
            EventsController.Fire(new SpaceIsFullChangedEvent(Id, full));
        }

        var stupor = full && !HasMergeablePair();
        if (stupor && !_inStupor)
        {
            EventsController.Fire(default(SpaceStuporEvent));
        }

        _inStupor = stupor;
    }

    private bool HasMergeablePair()
    {
        _pairSearch.Clear();
        foreach (var item in _items)
        {
            if (item.Info.NextLevel == null || item.Modifier.CancelsPress)
            {
                continue;
            }

            // Flags per kind: 2 for an item that can be dragged, 1 for one that can only be merged into.
            var weight = item.ModifierType == ItemModifierType.None ? 2 : item.Modifier.CanBeMergeTarget ? 1 : 0;
            if (weight == 0)
            {
                continue;
            }

            var seen = _pairSearch.GetValueOrDefault(item.Info);
            if ((seen & 2) != 0 || (seen != 0 && weight == 2))
            {
                _pairSearch.Clear();
                return true;
            }

            _pairSearch[item.Info] = seen | weight;
        }

        _pairSearch.Clear();
        return false;
    }
}
