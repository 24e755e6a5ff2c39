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

// The inventory: storing a dropped item and putting a stored one back.
public sealed partial class MergeSpaceController
{
    /// <summary>Whether an item may go to the inventory, and why not.</summary>
    public bool CanPutToInventory(MergeItem item, out InventoryUnableToPutReason reason)
    {
        reason = item.ModifierType switch
        {
            ItemModifierType.InBox or ItemModifierType.InLock => InventoryUnableToPutReason.UnmovableModifier,
            ItemModifierType.None => InventoryUnableToPutReason.None,
            _ => InventoryUnableToPutReason.Restricted,
        };
        if (reason == InventoryUnableToPutReason.None && item.Features.Get<SpeedUpCooldownFeature>() is { IsActivated: true })
        {
            reason = InventoryUnableToPutReason.Restricted;
        }

        // The inventory gives its items back to the main board: an event's items stay on the event's board.
        if (reason == InventoryUnableToPutReason.None && (item.IsBusy || !item.IsOnBoard || Id == MergeSpaceId.Event))
        {
            reason = InventoryUnableToPutReason.Restricted;
        }

        if (reason == InventoryUnableToPutReason.None && !MergeEngineServices.Inventory.CanAddItem())
        {
            reason = InventoryUnableToPutReason.InventoryFull;
        }

        return reason == InventoryUnableToPutReason.None;
    }

    /// <summary>Stores an item dropped on the inventory area, then fires <see cref="ItemPutToInventoryEvent"/> and clears the selection.</summary>
    public bool TryPutToInventory(MergeItem item)
    {
        if (!CanPutToInventory(item, out var reason))
        {
            EventsController.Fire(new InventoryPutFailedEvent(reason));
            return false;
        }

        if (!MergeEngineServices.Inventory.TryAddItem(item.Profile))
        {
            return false;
        }

        if (CurrentItem == item)
        {
            CurrentItem = null;
        }

        RemoveItem(item, ItemRemovalKind.ToInventory);
        EventsController.Fire(default(ItemPutToInventoryEvent));
        DeselectCell();
        return true;
    }

    /// <summary>Puts an inventory item on the free cell nearest the centre, then fires <see cref="InventoryItemRemovedEvent"/>.</summary>
    public bool PlaceFromInventory(ItemProfile saved)
    {
        var inventory = MergeEngineServices.Inventory;
        var info = ItemInfo.Get(saved.Id);
        if (info == null || !inventory.Profile.Inventory.Contains(saved))
        {
            Log.Error(this, $"Cannot place {saved.Id} from the inventory: {(info == null ? "no such item" : "not in the inventory")}");
            return false;
        }

        if (!FindFreeCell(Center, out var cell))
        {
            EventsController.Fire(default(InventoryItemPlaceFailedEvent));
            return false;
        }

        saved.Cell = cell;
        saved.Modifier = ItemModifierType.None;
        var item = CreateItem(info, saved, isNew: false, discover: true);
        inventory.RemoveItem(saved);
        _profile.Items.Add(saved);
        Place(item);
        View?.SpawnItem(cell, item);
        View?.HighlightInventoryItem(cell);
        AfterFieldChanged();
        EventsController.Fire(default(InventoryItemRemovedEvent));
        return true;
    }
}
