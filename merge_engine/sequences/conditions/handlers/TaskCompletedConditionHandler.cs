using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

public sealed class TaskCompletedConditionHandler : ConditionHandler<ConditionTaskCompleted>
{
    private readonly Action<TaskCompletedEvent> _onCompleted;

    public TaskCompletedConditionHandler()
    {
        _onCompleted = _ => RefreshAll();
    }

    protected override bool Evaluate(ConditionTaskCompleted condition) => MergeEngineServices.Tasks?.IsTaskCompleted(condition.Task) ?? false;

    protected override void StartListening() => EventsController.Subscribe(this, _onCompleted);

    protected override void StopListening() => EventsController.Unsubscribe(_onCompleted);
}
