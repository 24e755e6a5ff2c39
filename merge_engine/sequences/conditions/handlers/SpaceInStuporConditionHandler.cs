using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met when, while it is observed, the board reports that no pair of its items can be merged.</summary>
public sealed class SpaceInStuporConditionHandler : ConditionHandler<ConditionSpaceInStupor>
{
    private readonly DisposableBag _subscriptions = new();

    protected override bool Evaluate(ConditionSpaceInStupor condition) => false;

    protected override void StartListening() => EventsController.Subscribe<SpaceStuporEvent>(this, _ => MarkMet(static _ => true), _subscriptions);

    protected override void StopListening() => _subscriptions.Dispose();
}
