/*
 * Translates board, inventory, spawner, resource, energy and scene events into one text line each,
 * so that a test can compare a whole sequence of effects with an array of strings. Attach
 * registers the handlers for a watcher, and from then on a fired event appends its line to the
 * list that the caller passed. The list therefore shows the order of firing, and a test that
 * attaches after its setup sees only what its own action caused. Tests match these lines word for
 * word, so a changed text here changes the expected values there.
 */
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.EnergyEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.RewardEvents;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;
using static Dravo.MergeEngine.MergeEngineEvents.TooltipEvents;

namespace MergeEngine.Tests;

/// <summary>Turns the board's events into short lines ("Created c1 None") for order tables.</summary>
internal static class EventRecorder
{
    /// <summary>
    /// The caller keeps the list and may clear it between two steps, since the handlers hold the
    /// same instance and go on appending to it. Events fired before this call leave no line.
    /// </summary>
    public static void Attach(object watcher, List<string> lines)
    {
        EventsController.Subscribe<ItemSelectedEvent>(watcher, e => lines.Add("Selected " + e.item.Info.ItemId));
        EventsController.Subscribe<ItemDeselectedEvent>(watcher, _ => lines.Add("Deselected"));
        EventsController.Subscribe<ItemCreatedEvent>(watcher, e => lines.Add($"Created {e.item.Info.ItemId} {e.modifier}"));
        // This event carries a chain id and a level instead of an item, so the two are joined to
        // give the same short form as an item id: chain c at level 1 reads "Merged c1 None".
        EventsController.Subscribe<ItemsMergedEvent>(watcher, e => lines.Add($"Merged {e.itemId.MergeChainId}{e.itemId.Level} {e.modifier}"));
        EventsController.Subscribe<ModifiedItemMergedEvent>(watcher, _ => lines.Add("ModifiedMerged"));
        EventsController.Subscribe<ItemDiscoveredEvent>(watcher, e => lines.Add($"Discovered {e.itemId.MergeChainId}{e.itemId.Level}"));
        EventsController.Subscribe<ItemFeatureUsedEvent>(watcher, e => lines.Add("FeatureUsed " + e.feature));
        EventsController.Subscribe<ItemUsedEvent>(watcher, e => lines.Add($"Used {e.itemId.MergeChainId}{e.itemId.Level}"));
        EventsController.Subscribe<CooldownReducerUsedEvent>(watcher, e => lines.Add("ReducerUsed " + e.feature));
        EventsController.Subscribe<SpawnerNoFreeCellEvent>(watcher, e => lines.Add("NoFreeCell " + e.cell));
        EventsController.Subscribe<SpawnerDepletedEvent>(watcher, e => lines.Add("Depleted " + e.spawner.Info.ItemId));
        EventsController.Subscribe<SpawnerUsedUpEvent>(watcher, _ => lines.Add("UsedUp"));
        EventsController.Subscribe<SpawnerRechargedEvent>(watcher, _ => lines.Add("Recharged"));
        EventsController.Subscribe<SpawnerChargeProgressEvent>(watcher, e => lines.Add("ChargeProgress " + e.item.Info.ItemId));
        EventsController.Subscribe<BubblePoppedEvent>(watcher, e => lines.Add("BubblePopped " + e.poppedByPlayer));
        EventsController.Subscribe<InventoryPutFailedEvent>(watcher, e => lines.Add("PutFailed " + e.reason));
        EventsController.Subscribe<ItemPutToInventoryEvent>(watcher, _ => lines.Add("PutToInventory"));
        EventsController.Subscribe<InventoryItemRemovedEvent>(watcher, _ => lines.Add("InventoryItemRemoved"));
        EventsController.Subscribe<InventoryItemPlaceFailedEvent>(watcher, _ => lines.Add("PlaceFailed"));
        EventsController.Subscribe<OpenConsumeConfirmationWindowEvent>(watcher, e => lines.Add($"Confirm {e.feature} {e.source.ItemId}>{e.target.ItemId}"));
        EventsController.Subscribe<ItemFeaturesChangedEvent>(watcher, _ => lines.Add("FeaturesChanged"));
        // The cells share one line, parted by spaces, so a removal of several cells still counts
        // as one event.
        EventsController.Subscribe<ItemsRemovedFromFieldEvent>(watcher, e => lines.Add("RemovedFromField " + string.Join(" ", e.cells)));
        EventsController.Subscribe<QueuedItemPlacedEvent>(watcher, _ => lines.Add("QueuedPlaced"));
        EventsController.Subscribe<SpaceStuporEvent>(watcher, _ => lines.Add("Stupor"));
        EventsController.Subscribe<ConsumeInabilityTooltipEvent>(watcher, e => lines.Add("Tooltip " + e.reason));
        // The three-part format puts a sign on gains and losses and leaves zero bare: a delta of
        // -1 reads "-1", 3 reads "+3" and 0 reads "0".
        EventsController.Subscribe<ResourceChangedEvent>(watcher, e => lines.Add($"Resource {e.resource} {e.delta:+0;-0;0} {e.reason}"));
        EventsController.Subscribe<NotEnoughResourceEvent>(watcher, e => lines.Add($"NotEnough {e.resource} {e.missing}"));
        EventsController.Subscribe<ResourceRewardGivenEvent>(watcher, e => lines.Add($"ResourceReward {e.resource} {e.amount}"));
        EventsController.Subscribe<ItemRewardGivenEvent>(watcher, e => lines.Add($"ItemReward {e.item}"));
        EventsController.Subscribe<UnlimitedEnergyUsedEvent>(watcher, _ => lines.Add("UnlimitedUsed"));
        EventsController.Subscribe<UnlimitedEnergyEndedEvent>(watcher, _ => lines.Add("UnlimitedEnded"));
        EventsController.Subscribe<EnergyPriceResetEvent>(watcher, e => lines.Add("PriceReset " + e.price));
        EventsController.Subscribe<SceneLoadingEvent>(watcher, e => lines.Add("SceneLoading " + e.scene));
        EventsController.Subscribe<SceneChangedEvent>(watcher, e => lines.Add("SceneChanged " + e.scene));
    }
}
