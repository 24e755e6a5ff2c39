/*
 * Walks a configured item list, with UsedCount as the position of the next item and
 * AvailableSpawns as the number still to come. The base Activate finds the cell and takes the
 * price, then calls SpawnTo, which spawns, moves both counters and removes the generator after the
 * last item. Merging and loading set AvailableSpawns from UsedCount again, so the two keep adding
 * up to the list's length.
 */
using Balancy.Models;
using Dravo.MergeEngine.Profile.Items;

namespace Dravo.MergeEngine;

/// <summary>A generator (a chest) that gives a fixed list of items in order and leaves the board after the last.</summary>
public sealed class FixedSpawnItemsFeature : GeneratorFeature
{
    private readonly ItemFeatureFixedSpawnItems _model;

    public FixedSpawnItemsFeature(MergeItem item, ItemFeatureFixedSpawnItems model, int index)
        : base(item, model, index)
    {
        _model = model;
    }

    public new ItemFeatureFixedSpawnItems Model => _model;

    protected override bool HasSpawnItems => _model.Items.Count > 0;

    protected override bool IsFreeSpawn => _model.FreeSpawn;

    public override bool CanActivate() => IsUsable && State is { AvailableSpawns: > 0 };

    public override void SpawnTo(CellPoint cell)
    {
        var state = State!;
        var next = state.UsedCount < _model.Items.Count ? ItemInfo.Get(_model.Items[state.UsedCount]) : null;
        if (next == null)
        {
            return;
        }

        Space.SpawnItem(next.Id, ItemModifierType.None, Item.Cell, cell);
        state.UsedCount++;
        state.AvailableSpawns--;
        AfterSpawnCounted(state);
        // The depleted event has already fired by now, while the generator is still on the board.
        if (state.UsedCount >= _model.Items.Count)
        {
            HandleUsedUp();
        }
    }

    public override ItemFeatureStateProfile CreateDefaultState() => new()
    {
        Type = ItemFeatureType.FixedSpawnItems,
        AvailableSpawns = _model.Items.Count,
    };

    public override ItemFeatureStateProfile MergeState(ItemFeatureBase model, ItemFeatureStateProfile? dragged, ItemFeatureStateProfile? target)
    {
        var merged = CreateDefaultState();
        if (dragged != null)
        {
            // The merged generator takes the less used position: of 5 items, 3 used and 1 used
            // give 1 used and 4 left. A missing target state counts as 0 used, which gives the
            // full list.
            merged.UsedCount = Math.Min(dragged.UsedCount, target?.UsedCount ?? 0);
        }

        merged.AvailableSpawns = _model.Items.Count - merged.UsedCount;
        return merged;
    }

    /// <summary>The position stays inside the list and the spawns left match it.</summary>
    public override bool ClampState(ItemFeatureStateProfile state)
    {
        var before = (state.UsedCount, state.AvailableSpawns);
        // The last position is the limit, so a loaded generator has an item left to give: with 5
        // items, a saved 5 becomes 4 with 1 left. An empty list gives 0 and 0.
        state.UsedCount = Math.Clamp(state.UsedCount, 0, Math.Max(0, _model.Items.Count - 1));
        state.AvailableSpawns = _model.Items.Count - state.UsedCount;
        return before != (state.UsedCount, state.AvailableSpawns);
    }

    /// <summary>
    /// Null once the list is finished; when the generator is used up earlier, the next unspawned
    /// item takes its cell.
    /// </summary>
    protected override ItemInfo? GetItemLeftBehind() =>
        State is { } state && state.UsedCount < _model.Items.Count ? ItemInfo.Get(_model.Items[state.UsedCount]) : null;
}
