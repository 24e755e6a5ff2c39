using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

public sealed class CutsceneActiveConditionHandler : ConditionHandler<ConditionCutsceneActive>
{
    private readonly Action<CutsceneActivatedEvent> _onActivated;
    private readonly Action<CutsceneCompletedEvent> _onCompleted;

    public CutsceneActiveConditionHandler()
    {
        _onActivated = _ => RefreshAll();
        _onCompleted = _ => RefreshAll();
    }

    protected override bool Evaluate(ConditionCutsceneActive condition) => MergeEngineServices.Cutscenes?.IsCutsceneActive(condition.Cutscene) ?? false;

    protected override void StartListening()
    {
        EventsController.Subscribe(this, _onActivated);
        EventsController.Subscribe(this, _onCompleted);
    }

    protected override void StopListening()
    {
        EventsController.Unsubscribe(_onActivated);
        EventsController.Unsubscribe(_onCompleted);
    }
}
