using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met while the main board holds at least the count of available copies of the item.</summary>
public sealed class HasItemConditionHandler : ConditionHandler<ConditionHasItem>
{
    private readonly DisposableBag _subscriptions = new();

    protected override bool Evaluate(ConditionHasItem condition)
    {
        var space = MergeEngineServices.Space;
        return space != null && space.GetAvailableItemsCount(new MergeChainLevel(condition.Item.Chain.UnnyId, condition.Item.Level)) >= condition.Count;
    }

    protected override void StartListening() => EventsController.Subscribe<AvailableItemsCountChangedEvent>(this, OnCountChanged, _subscriptions);

    protected override void StopListening() => _subscriptions.Dispose();

    // The event's count is the board's new count; only the conditions on that item can have changed.
    private void OnCountChanged(AvailableItemsCountChangedEvent changed) =>
        Refresh(condition => ReferenceEquals(((ConditionHasItem)condition).Item, changed.item.Model)
            ? changed.count >= ((ConditionHasItem)condition).Count
            : null);
}
