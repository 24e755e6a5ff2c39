using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met when, while it is observed, the board reports that no pair of its items can be merged.</summary>
public sealed class SpaceInStuporConditionHandler : ConditionHandler<ConditionSpaceInStupor>
{
    private readonly Action<SpaceStuporEvent> _onStupor;

    public SpaceInStuporConditionHandler()
    {
        _onStupor = _ => MarkMet(static _ => true);
    }

    protected override bool Evaluate(ConditionSpaceInStupor condition) => false;

    protected override void StartListening() => EventsController.Subscribe(this, _onStupor);

    protected override void StopListening() => EventsController.Unsubscribe(_onStupor);
}
