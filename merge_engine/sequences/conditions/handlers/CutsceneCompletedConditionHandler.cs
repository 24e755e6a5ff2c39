/*
 * Asks the cutscenes service whether a cutscene is completed, with RefreshAll run on each
 * CutsceneCompletedEvent while listening.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met once the cutscene is completed or blocked.</summary>
public sealed class CutsceneCompletedConditionHandler : ConditionHandler<ConditionCutsceneCompleted>
{
    private readonly DisposableBag _subscriptions = new();

    /// <summary>
    /// The state is asked for, not remembered here, so a cutscene completed before listening began
    /// also counts; no service gives false.
    /// </summary>
    protected override bool Evaluate(ConditionCutsceneCompleted condition) => MergeEngineServices.Cutscenes?.IsCutsceneCompleted(condition.Cutscene) ?? false;

    protected override void StartListening() => EventsController.Subscribe<CutsceneCompletedEvent>(this, _ => RefreshAll(), _subscriptions);

    protected override void StopListening() => _subscriptions.Dispose();
}
