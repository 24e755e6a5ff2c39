/*
 * Turns item-use events into met conditions: OnItemUsed passes MarkMet a test that picks the
 * conditions matching the used item.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met when, while it is observed, an item of the chain within the level range is used.</summary>
public sealed class ItemUsedConditionHandler : ConditionHandler<ConditionItemUsed>
{
    private readonly DisposableBag _subscriptions = new();

    /// <summary>
    /// A use leaves no state to query, so only the event can meet the condition.
    /// </summary>
    protected override bool Evaluate(ConditionItemUsed condition) => false;

    protected override void StartListening() => EventsController.Subscribe<ItemUsedEvent>(this, OnItemUsed, _subscriptions);

    protected override void StopListening() => _subscriptions.Dispose();

    private void OnItemUsed(ItemUsedEvent used)
    {
        var item = used.itemId;
        // Chain ids must match exactly, including case, and both level bounds are inclusive: with
        // levels 2 to 4, an item of level 4 matches and one of level 5 does not.
        MarkMet(condition => condition is ConditionItemUsed c
            && string.Equals(c.MergeChain.UnnyId, item.MergeChainId, StringComparison.Ordinal)
            && c.MinLevel <= item.Level && item.Level <= c.MaxLevel);
    }
}
