using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met when, while it is observed, an item of the chain within the level range is used.</summary>
public sealed class ItemUsedConditionHandler : ConditionHandler<ConditionItemUsed>
{
    private readonly Action<ItemUsedEvent> _onItemUsed;

    public ItemUsedConditionHandler()
    {
        _onItemUsed = OnItemUsed;
    }

    protected override bool Evaluate(ConditionItemUsed condition) => false;

    protected override void StartListening() => EventsController.Subscribe(this, _onItemUsed);

    protected override void StopListening() => EventsController.Unsubscribe(_onItemUsed);

    private void OnItemUsed(ItemUsedEvent used)
    {
        var item = used.itemId;
        MarkMet(condition => condition is ConditionItemUsed c
            && string.Equals(c.MergeChain.UnnyId, item.MergeChainId, StringComparison.Ordinal)
            && c.MinLevel <= item.Level && item.Level <= c.MaxLevel);
    }
}
