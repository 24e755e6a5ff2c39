using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met once the task has been activated: while it is active and after it is completed.</summary>
public sealed class TaskActivatedConditionHandler : ConditionHandler<ConditionTaskActivated>
{
    private readonly Action<TaskActivatedEvent> _onActivated;

    public TaskActivatedConditionHandler()
    {
        _onActivated = _ => RefreshAll();
    }

    protected override bool Evaluate(ConditionTaskActivated condition)
    {
        var tasks = MergeEngineServices.Tasks;
        return tasks != null && (tasks.IsTaskActive(condition.Task) || tasks.IsTaskCompleted(condition.Task));
    }

    protected override void StartListening() => EventsController.Subscribe(this, _onActivated);

    protected override void StopListening() => EventsController.Unsubscribe(_onActivated);
}
