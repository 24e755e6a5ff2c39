using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Items;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine;

/// <summary>
/// Common steps of the generators: a tap pays and spawns into the nearest free cell; a generator with no spawn
/// left is depleted; one that reached its use limit and is removed after use gives way to what it leaves behind.
/// </summary>
public abstract class GeneratorFeature : ItemFeature
{
    private bool _usedUp;

    protected GeneratorFeature(MergeItem item, ItemFeatureBase model, int index)
        : base(item, model, index)
    {
    }

    /// <summary>Spawns that can be made now.</summary>
    public int AvailableSpawns => State?.AvailableSpawns ?? 0;

    public int UsedCount => State?.UsedCount ?? 0;

    protected abstract bool HasSpawnItems { get; }

    protected abstract bool IsFreeSpawn { get; }

    protected static ItemsConfig ItemsConfig => ConfigRegistry.Current.GetSingle<ItemsConfig>() ?? new ItemsConfig();

    /// <summary>A tap on the generator.</summary>
    public override void Activate()
    {
        if (Item.IsBusy || !Item.IsOnBoard)
        {
            return;
        }

        if (!HasSpawnItems)
        {
            Log.Error(this, "There are not items in spawner " + Item.Info.ItemId);
            return;
        }

        var origin = Item.Cell;
        if (!Space.FindFreeCell(origin, out var cell))
        {
            EventsController.Fire(new SpawnerNoFreeCellEvent(origin));
            return;
        }

        if (!IsFreeSpawn && !MergeEngineServices.Energy.IsEnergyUnlimited)
        {
            var config = ItemsConfig;
            if (!MergeEngineServices.Resources.TrySubtract(config.SpawnItemsPriceResource, config.SpawnItemsPriceValue, ResourceChangeReason.SpawnItem))
            {
                return;
            }
        }

        SpawnTo(cell);
    }

    /// <summary>Spawns the next item into a free cell and counts the spawn.</summary>
    public abstract void SpawnTo(CellPoint cell);

    /// <summary>The generator leaves the board (once): what it leaves behind takes its cell, then <see cref="SpawnerUsedUpEvent"/>.</summary>
    public void HandleUsedUp()
    {
        if (_usedUp || Item.IsBusy || !Item.IsOnBoard)
        {
            return;
        }

        _usedUp = true;
        Item.IsBusy = true;
        var cell = Item.Cell;
        Space.RemoveItem(Item, ItemRemovalKind.UsedUp);
        var leftBehind = GetItemLeftBehind();
        if (leftBehind != null)
        {
            Space.SpawnItem(leftBehind.Id, ItemModifierType.None, cell, cell);
        }

        EventsController.Fire(default(SpawnerUsedUpEvent));
    }

    /// <summary>The item that takes the used-up generator's cell, or null.</summary>
    protected abstract ItemInfo? GetItemLeftBehind();

    /// <summary>Fires the depleted event when the spawn left nothing available.</summary>
    protected void AfterSpawnCounted(ItemFeatureStateProfile state)
    {
        if (state.AvailableSpawns <= 0)
        {
            EventsController.Fire(new SpawnerDepletedEvent(Item));
        }
    }
}
