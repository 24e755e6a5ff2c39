using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Game.Scripts.Hud;

/// <summary>The board scene's count of inventory slots in use, "{0}/{1}", refreshed by the inventory's events while it is enabled.</summary>
public sealed class MergeHudInventoryCounter : Component
{
    private Action<ItemPutToInventoryEvent>? _onPut;
    private Action<InventoryItemRemovedEvent>? _onRemoved;
    private Action<InventorySlotBoughtEvent>? _onBought;

    public Text? CountText { get; set; }

    public void Refresh()
    {
        if (CountText is not { } text || MergeEngineServices.Inventory is not { } inventory)
        {
            return;
        }

        text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", CachedTexts.Count(inventory.OccupiedSlots), CachedTexts.Count(inventory.InventorySize));
    }

    protected override void OnEnabled()
    {
        _onPut ??= _ => Refresh();
        _onRemoved ??= _ => Refresh();
        _onBought ??= _ => Refresh();
        EventsController.Subscribe(this, _onPut);
        EventsController.Subscribe(this, _onRemoved);
        EventsController.Subscribe(this, _onBought);
        Refresh();
    }

    protected override void OnDisabled()
    {
        EventsController.Unsubscribe(_onPut!);
        EventsController.Unsubscribe(_onRemoved!);
        EventsController.Unsubscribe(_onBought!);
    }
}
