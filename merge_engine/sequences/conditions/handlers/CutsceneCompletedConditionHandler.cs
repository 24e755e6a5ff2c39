using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met once the cutscene is completed or blocked.</summary>
public sealed class CutsceneCompletedConditionHandler : ConditionHandler<ConditionCutsceneCompleted>
{
    private readonly Action<CutsceneCompletedEvent> _onCompleted;

    public CutsceneCompletedConditionHandler()
    {
        _onCompleted = _ => RefreshAll();
    }

    protected override bool Evaluate(ConditionCutsceneCompleted condition) => MergeEngineServices.Cutscenes?.IsCutsceneCompleted(condition.Cutscene) ?? false;

    protected override void StartListening() => EventsController.Subscribe(this, _onCompleted);

    protected override void StopListening() => EventsController.Unsubscribe(_onCompleted);
}
