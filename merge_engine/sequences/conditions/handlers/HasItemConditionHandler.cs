using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met while the condition's board (the main one unless another is named) holds at least the count of available copies of the item.</summary>
public sealed class HasItemConditionHandler : ConditionHandler<ConditionHasItem>
{
    private readonly DisposableBag _subscriptions = new();
    private readonly Action<MergeSpaceId, ItemInfo, int> _onSpaceCountChanged;
    private bool _listensToSpaces;

    public HasItemConditionHandler()
    {
        _onSpaceCountChanged = OnSpaceCountChanged;
    }

    protected override bool Evaluate(ConditionHasItem condition)
    {
        var space = MergeEngineServices.SpaceOf(condition.MergeSpaceId);
        return space != null && space.GetAvailableItemsCount(new MergeChainLevel(condition.Item.Chain.UnnyId, condition.Item.Level)) >= condition.Count;
    }

    protected override void StartListening()
    {
        EventsController.Subscribe<AvailableItemsCountChangedEvent>(this, OnCountChanged, _subscriptions);
        if (!_listensToSpaces)
        {
            _listensToSpaces = true;
            MergeEngineServices.Items.SpaceItemsCountChanged += _onSpaceCountChanged;
        }
    }

    protected override void StopListening()
    {
        _subscriptions.Dispose();
        if (_listensToSpaces)
        {
            _listensToSpaces = false;
            MergeEngineServices.Items.SpaceItemsCountChanged -= _onSpaceCountChanged;
        }
    }

    private static bool IsOn(ConditionHasItem condition, MergeSpaceId spaceId) =>
        (condition.MergeSpaceId == MergeSpaceId.Event) == (spaceId == MergeSpaceId.Event);

    // The event's count is the main board's new count; only the conditions on that item and that board can have changed.
    private void OnCountChanged(AvailableItemsCountChangedEvent changed) => RefreshCount(MergeSpaceId.Main, changed.item, changed.count);

    private void OnSpaceCountChanged(MergeSpaceId spaceId, ItemInfo item, int count) => RefreshCount(spaceId, item, count);

    private void RefreshCount(MergeSpaceId spaceId, ItemInfo item, int count) =>
        Refresh(condition => condition is ConditionHasItem hasItem && IsOn(hasItem, spaceId) && ReferenceEquals(hasItem.Item, item.Model)
            ? count >= hasItem.Count
            : null);
}
