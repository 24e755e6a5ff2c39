using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine.Profile.Items;

/// <summary>
/// Reads and takes items of one board's saved field for the progress systems (tasks, conditions).
/// An item is available when it stands on the board without a modifier.
/// </summary>
public sealed class SpaceController
{
    private readonly ItemsManager _items;

    public SpaceController(ItemsManager items, MergeSpaceId spaceId = MergeSpaceId.Main)
    {
        _items = items;
        SpaceId = spaceId;
    }

    public MergeSpaceId SpaceId { get; }

    private MergeSpaceProfile Field => _items.GetSpace(SpaceId);

    public int GetAvailableItemsCount(MergeChainLevel item)
    {
        var count = 0;
        foreach (var saved in Field.Items)
        {
            if (saved.Modifier == ItemModifierType.None && saved.Id == item)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Whether the saved field holds the listed amounts of available items (false for an empty or invalid amount).</summary>
    public bool HasAvailableItems(IReadOnlyList<ItemAmount> items) => TryCountNeeded(items, out _);

    /// <summary>
    /// Removes the listed amounts of available items from the saved field, in field order, and fires
    /// <see cref="ItemsRemovedFromFieldEvent"/> with their cells; removes nothing when any amount is missing.
    /// </summary>
    public bool TryRemoveAvailableItemsFromField(IReadOnlyList<ItemAmount> items)
    {
        if (!TryCountNeeded(items, out var needed))
        {
            return false;
        }

        var cells = new List<CellPoint>();
        var field = Field.Items;
        foreach (var saved in field.ToArray())
        {
            if (saved.Modifier != ItemModifierType.None || !needed.TryGetValue(saved.Id, out var left) || left == 0)
            {
                continue;
            }

            needed[saved.Id] = left - 1;
            field.Remove(saved);
            cells.Add(saved.Cell);
        }

        EventsController.Fire(new ItemsRemovedFromFieldEvent(cells));
        return true;
    }

    private bool TryCountNeeded(IReadOnlyList<ItemAmount> items, out Dictionary<MergeChainLevel, int> needed)
    {
        needed = new Dictionary<MergeChainLevel, int>();
        foreach (var amount in items)
        {
            if (amount.Count < 1 || amount.Item == null)
            {
                return false;
            }

            var id = new MergeChainLevel(amount.Item.Chain.UnnyId, amount.Item.Level);
            needed[id] = needed.GetValueOrDefault(id) + amount.Count;
        }

        foreach (var (id, count) in needed)
        {
            if (GetAvailableItemsCount(id) < count)
            {
                return false;
            }
        }

        return true;
    }
}
