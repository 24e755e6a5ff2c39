/*
 * Compares the condition's scene with the current scene of the engine services. SceneChangedEvent
 * triggers RefreshAll between StartListening and StopListening.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met while the scene is the one shown.</summary>
public sealed class CurrentSceneConditionHandler : ConditionHandler<ConditionCurrentScene>
{
    private readonly DisposableBag _subscriptions = new();

    protected override bool Evaluate(ConditionCurrentScene condition) => MergeEngineServices.CurrentScene == condition.Scene;

    /// <summary>
    /// The event's own data is ignored; Evaluate reads the current scene from the services.
    /// </summary>
    protected override void StartListening() => EventsController.Subscribe<SceneChangedEvent>(this, _ => RefreshAll(), _subscriptions);

    protected override void StopListening() => _subscriptions.Dispose();
}
