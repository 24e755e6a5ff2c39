/*
 * Reports whether a cutscene is active by asking the cutscenes service. Both activation and
 * completion events lead to RefreshAll while the handler listens.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

public sealed class CutsceneActiveConditionHandler : ConditionHandler<ConditionCutsceneActive>
{
    private readonly DisposableBag _subscriptions = new();

    /// <summary>
    /// No cutscenes service counts as not active.
    /// </summary>
    protected override bool Evaluate(ConditionCutsceneActive condition) => MergeEngineServices.Cutscenes?.IsCutsceneActive(condition.Cutscene) ?? false;

    protected override void StartListening()
    {
        EventsController.Subscribe<CutsceneActivatedEvent>(this, _ => RefreshAll(), _subscriptions);
        // Completion matters too, because a condition that was met can stop being met.
        EventsController.Subscribe<CutsceneCompletedEvent>(this, _ => RefreshAll(), _subscriptions);
    }

    protected override void StopListening()
    {
        _subscriptions.Dispose();
    }
}
