/*
 * Checks a player level against a minimum, finding the level controller by the condition's level
 * resource. LevelAdvancedEvent leads to RefreshAll while listening.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.UserLevelEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met while the player's level on the condition's level track is at least its minimum.</summary>
public sealed class LevelConditionHandler : ConditionHandler<ConditionLevel>
{
    private readonly DisposableBag _subscriptions = new();

    protected override bool Evaluate(ConditionLevel condition)
    {
        var level = MergeEngineServices.UserLevels?.GetController(condition.LevelResource);
        // A missing service or controller means not met. The minimum is inclusive: with MinLevel
        // 5, level 5 is enough.
        return level != null && level.CurrentLevel >= condition.MinLevel;
    }

    protected override void StartListening() => EventsController.Subscribe<LevelAdvancedEvent>(this, _ => RefreshAll(), _subscriptions);

    protected override void StopListening() => _subscriptions.Dispose();
}
