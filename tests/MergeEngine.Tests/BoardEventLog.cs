/*
 * Turns board events into text so that a test can compare a whole sequence of them with one array
 * of strings. The constructor registers one formatter per event type with the base timeline, which
 * collects the resulting lines in firing order. BoardFixture creates the log when a test asks for
 * recording and disposes it with the fixture. Tests compare these strings exactly, so a changed
 * format here breaks the expected tables.
 */
using static Dravo.MergeEngine.MergeEngineEvents.EnergyEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.RewardEvents;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;
using static Dravo.MergeEngine.MergeEngineEvents.TooltipEvents;

namespace MergeEngine.Tests;

/// <summary>The board's events as short lines ("Created c1 None") for order tables.</summary>
internal sealed class BoardEventLog : EventTimeline
{
    /// <summary>
    /// An event type without a formatter here leaves no line, so a test that expects an empty log
    /// says nothing about it.
    /// </summary>
    public BoardEventLog()
        : base(withErrors: false)
    {
        On<ItemSelectedEvent>(e => "Selected " + e.item.Info.ItemId);
        On<ItemDeselectedEvent>(_ => "Deselected");
        On<ItemCreatedEvent>(e => $"Created {e.item.Info.ItemId} {e.modifier}");
        // Chain and level are joined without a separator, so chain "c" at level 2 reads "c2", the
        // same text as that item's id in the test content.
        On<ItemsMergedEvent>(e => $"Merged {e.itemId.MergeChainId}{e.itemId.Level} {e.modifier}");
        On<ModifiedItemMergedEvent>(_ => "ModifiedMerged");
        On<ItemDiscoveredEvent>(e => $"Discovered {e.itemId.MergeChainId}{e.itemId.Level}");
        On<ItemFeatureUsedEvent>(e => "FeatureUsed " + e.feature);
        On<ItemUsedEvent>(e => $"Used {e.itemId.MergeChainId}{e.itemId.Level}");
        On<CooldownReducerUsedEvent>(e => "ReducerUsed " + e.feature);
        On<SpawnerNoFreeCellEvent>(e => "NoFreeCell " + e.cell);
        On<SpawnerDepletedEvent>(e => "Depleted " + e.spawner.Info.ItemId);
        On<SpawnerUsedUpEvent>(_ => "UsedUp");
        On<SpawnerRechargedEvent>(_ => "Recharged");
        On<SpawnerChargeProgressEvent>(e => "ChargeProgress " + e.item.Info.ItemId);
        On<BubblePoppedEvent>(e => "BubblePopped " + e.poppedByPlayer);
        On<InventoryPutFailedEvent>(e => "PutFailed " + e.reason);
        On<ItemPutToInventoryEvent>(_ => "PutToInventory");
        On<InventoryItemRemovedEvent>(_ => "InventoryItemRemoved");
        On<InventoryItemPlaceFailedEvent>(_ => "PlaceFailed");
        On<OpenConsumeConfirmationWindowEvent>(e => $"Confirm {e.feature} {e.source.ItemId}>{e.target.ItemId}");
        On<ItemFeaturesChangedEvent>(_ => "FeaturesChanged");
        // One event covers the whole removal, and its cells follow on the same line:
        // "RemovedFromField (0, 0) (1, 0) (3, 0)".
        On<ItemsRemovedFromFieldEvent>(e => "RemovedFromField " + string.Join(" ", e.cells));
        On<QueuedItemPlacedEvent>(_ => "QueuedPlaced");
        On<SpaceStuporEvent>(_ => "Stupor");
        On<ConsumeInabilityTooltipEvent>(e => "Tooltip " + e.reason);
        // The three-part format keeps the sign visible: 50 gives "+50", -5 gives "-5" and zero
        // gives a bare "0".
        On<ResourceChangedEvent>(e => $"Resource {e.resource} {e.delta:+0;-0;0} {e.reason}");
        On<NotEnoughResourceEvent>(e => $"NotEnough {e.resource} {e.missing}");
        On<ResourceRewardGivenEvent>(e => $"ResourceReward {e.resource} {e.amount}");
        // The item prints in its own text form, "c:2", unlike the "c2" of the merge and discovery
        // lines.
        On<ItemRewardGivenEvent>(e => $"ItemReward {e.item}");
        On<UnlimitedEnergyUsedEvent>(_ => "UnlimitedUsed");
        On<UnlimitedEnergyEndedEvent>(_ => "UnlimitedEnded");
        On<EnergyPriceResetEvent>(e => "PriceReset " + e.price);
        On<SceneLoadingEvent>(e => "SceneLoading " + e.scene);
        On<SceneChangedEvent>(e => "SceneChanged " + e.scene);
    }
}
