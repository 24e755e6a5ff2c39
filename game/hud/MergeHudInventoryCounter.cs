/*
 * Writes the inventory's occupied slots and size into a label. Three inventory events and each
 * enabling lead to the same Refresh, which reads both numbers anew from the inventory service.
 */
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Game.Scripts.Hud;

/// <summary>The board scene's count of inventory slots in use, "{0}/{1}", refreshed by the inventory's events while it is enabled.</summary>
public sealed class MergeHudInventoryCounter : Component
{
    private readonly DisposableBag _subscriptions = new();

    public Text? CountText { get; set; }

    public void Refresh()
    {
        // Without a label or an inventory the text stays as it is until a later Refresh.
        if (CountText is not { } text || MergeEngineServices.Inventory is not { } inventory)
        {
            return;
        }

        text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", CachedTexts.Count(inventory.OccupiedSlots), CachedTexts.Count(inventory.InventorySize));
    }

    protected override void OnEnabled()
    {
        EventsController.Subscribe<ItemPutToInventoryEvent>(this, _ => Refresh(), _subscriptions);
        EventsController.Subscribe<InventoryItemRemovedEvent>(this, _ => Refresh(), _subscriptions);
        EventsController.Subscribe<InventorySlotBoughtEvent>(this, _ => Refresh(), _subscriptions);
        // Events are not received while disabled, so this catches up on changes made in the
        // meantime.
        Refresh();
    }

    protected override void OnDisabled() => _subscriptions.Dispose();
}
