/*
 * Turns the merge engine's progress events into short text lines on the timeline kept by
 * EventTimeline, so a test can compare a whole sequence as strings. The constructor does all the
 * wiring: the base hooks the engine log, then each On call subscribes to one event type with the
 * function that formats it. Events and log lines share one list, and recording lasts until
 * Dispose.
 */
using Dravo.Events;
using TestSupport;
using static Dravo.MergeEngine.MergeEngineEvents.BattlePassEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ContentLockEvents;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using static Dravo.MergeEngine.MergeEngineEvents.UserLevelEvents;

namespace MergeEngine.Tests.Progress.Support;

/// <summary>
/// One timeline of the progress events and of the log lines, in the order they happened: events read
/// "EventName field, field", info lines "info: [Sender] text", error lines "error: [Sender] text".
/// </summary>
internal sealed class EventLog : EventTimeline
{
    /// <summary>
    /// Warnings leave no entry even with both flags on, because the base handler writes only error
    /// and info levels.
    /// </summary>
    public EventLog()
        : base(withErrors: true, withInfo: true)
    {
        On<TaskActivatedEvent>(e => "TaskActivated " + e.task.UnnyId);
        On<TaskReadyChangedEvent>(e => $"TaskReadyChanged {e.task.UnnyId}, {e.isReady}");
        // The time is rounded to at most two decimals without trailing zeros, so 2.50 ends in 2.5
        // and 3 stays 3.
        On<TaskCompletedEvent>(e => $"TaskCompleted {e.task.UnnyId}, {e.time:0.##}");
        On<LevelAdvancedEvent>(e => $"LevelAdvanced {e.levelResource}, {e.level}");
        On<CutsceneActivatedEvent>(e => "CutsceneActivated " + e.cutscene.UnnyId);
        On<CutsceneStartedEvent>(e => "CutsceneStarted " + e.cutscene.UnnyId);
        // An event without an action reads "none"; otherwise the action's runtime type name is
        // written, without its namespace.
        On<CutsceneActionStartedEvent>(e => $"CutsceneActionStarted {e.action?.GetType().Name ?? "none"}, {e.index}, {e.cutscene.UnnyId}");
        On<CutsceneCompletedEvent>(e => "CutsceneCompleted " + e.cutscene.UnnyId);
        On<ContentUnlockedEvent>(e => "ContentUnlocked " + e.content);
        On<ContentLockedEvent>(e => "ContentLocked " + e.content);
        On<BattlePassActivatedEvent>(e => "BattlePassActivated " + e.battlePassId);
        On<BattlePassDeactivatedEvent>(e => "BattlePassDeactivated " + e.battlePassId);
        On<ResourceChangedEvent>(e => $"ResourceChanged {e.resource}, {e.currentAmount}, {e.delta}, {e.reason}, {e.source}");
        // Writes how many cells were emptied, not which ones.
        On<ItemsRemovedFromFieldEvent>(e => $"ItemsRemovedFromField {e.cells.Count} cells");
        On<AvailableItemsCountChangedEvent>(e => $"AvailableItemsCountChanged {e.item.ItemId}, {e.count}");
        On<AdTokensActivatedEvent>(_ => "AdTokensActivated");
        On<InteractiveEventOpenedEvent>(e => $"InteractiveEventOpened {e.eventId}, {e.type}");
    }
}
