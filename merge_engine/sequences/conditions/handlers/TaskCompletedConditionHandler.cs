/*
 * Asks the tasks service whether a task is completed, with RefreshAll run on each
 * TaskCompletedEvent while listening.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>
/// Met once the task is completed, even if that happened before listening began; without a tasks
/// service it is not met.
/// </summary>
public sealed class TaskCompletedConditionHandler : ConditionHandler<ConditionTaskCompleted>
{
    private readonly DisposableBag _subscriptions = new();

    protected override bool Evaluate(ConditionTaskCompleted condition) => MergeEngineServices.Tasks?.IsTaskCompleted(condition.Task) ?? false;

    protected override void StartListening() => EventsController.Subscribe<TaskCompletedEvent>(this, _ => RefreshAll(), _subscriptions);

    protected override void StopListening() => _subscriptions.Dispose();
}
