/*
 * Checks a task's state in the tasks service, and runs RefreshAll on each TaskActivatedEvent while
 * listening.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met once the task has been activated: while it is active and after it is completed.</summary>
public sealed class TaskActivatedConditionHandler : ConditionHandler<ConditionTaskActivated>
{
    private readonly DisposableBag _subscriptions = new();

    protected override bool Evaluate(ConditionTaskActivated condition)
    {
        var tasks = MergeEngineServices.Tasks;
        // Either state is enough, so the condition stays met when the task goes from active to
        // completed; without a tasks service it is not met.
        return tasks != null && (tasks.IsTaskActive(condition.Task) || tasks.IsTaskCompleted(condition.Task));
    }

    protected override void StartListening() => EventsController.Subscribe<TaskActivatedEvent>(this, _ => RefreshAll(), _subscriptions);

    protected override void StopListening() => _subscriptions.Dispose();
}
