using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met while the scene is the one shown.</summary>
public sealed class CurrentSceneConditionHandler : ConditionHandler<ConditionCurrentScene>
{
    private readonly Action<SceneChangedEvent> _onSceneChanged;

    public CurrentSceneConditionHandler()
    {
        _onSceneChanged = _ => RefreshAll();
    }

    protected override bool Evaluate(ConditionCurrentScene condition) => MergeEngineServices.CurrentScene == condition.Scene;

    protected override void StartListening() => EventsController.Subscribe(this, _onSceneChanged);

    protected override void StopListening() => EventsController.Unsubscribe(_onSceneChanged);
}
