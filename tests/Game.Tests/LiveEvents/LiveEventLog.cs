/*
 * Turns events into lines of text, so that a test can compare what happened, and in what order,
 * with a plain list of strings. The constructor registers one formatter for each event type
 * through On, inherited from EventTimeline, and tests read the lines with Take. They compare whole
 * lines and filter by prefixes such as "BattlePass" and "LevelAdvanced", so changing a name or the
 * order of fields breaks them.
 */
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.BattlePassEvents;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using static Dravo.MergeEngine.MergeEngineEvents.UserLevelEvents;
using static Game.Scripts.Events.GameEvents.BattlePassUiEvents;
using static Game.Scripts.Events.GameEvents.LiveOpsUiEvents;

namespace Game.Tests.LiveEvents;

/// <summary>One timeline of the live-event and battle-pass events, the tasks they drive and the error lines, each as "Name fields".</summary>
internal sealed class LiveEventLog : EventTimeline
{
    public LiveEventLog()
    {
        On<InteractiveEventOpenedEvent>(e => $"Opened {e.eventId}, {e.type}");
        On<InteractiveEventInitializedEvent>(e => $"Initialized {e.eventId}, {e.type}");
        On<InteractiveEventStartedEvent>(e => $"Started {e.eventId}, {e.eventName}, {e.playerLevel}, {e.type}");
        // Rewards are joined by spaces inside brackets, as in "[soft_10 gala_pass_gems]", and an
        // empty list gives "[]".
        On<InteractiveEventFinishedEvent>(e => $"Finished {e.eventId}, {e.eventName}, [{string.Join(" ", e.rewards.Select(r => r.UnnyId))}], {e.playerLevel}, {e.levelReached}, {e.type}");
        On<RegularEventActivatedEvent>(_ => "Activated");
        On<RegularEventTasksUpdatedEvent>(_ => "TasksUpdated");
        On<RegularEventTaskAdvancedEvent>(e => $"TaskAdvanced {e.queue}, {e.task.UnnyId}");
        // Logged as "Completed" to tell it from the "Finished" line of
        // InteractiveEventFinishedEvent.
        On<RegularEventFinishedEvent>(e => "Completed " + e.eventController.Id);
        On<RegularEventShopOffersUpdatedEvent>(e => $"ShopOffers [{string.Join(" ", e.offersGroup.Offers.Select(o => o.UnnyId))}]");
        On<OffersGroupChangedEvent>(e => $"OffersGroupChanged [{string.Join(" ", e.info.Offers.Select(o => o.UnnyId))}], {e.isShopShown}");
        On<TaskActivatedEvent>(e => "TaskActivated " + e.task.UnnyId);
        On<TaskCompletedEvent>(e => "TaskCompleted " + e.task.UnnyId);
        On<LevelAdvancedEvent>(e => $"LevelAdvanced {e.levelResource}, {e.level}");
        On<LocationEventShopItemChangedEvent>(e => "ShopItemChanged " + e.eventId);
        On<BattlePassActivatedEvent>(e => "BattlePassActivated " + e.battlePassId);
        On<BattlePassDeactivatedEvent>(e => "BattlePassDeactivated " + e.battlePassId);
        On<OpenBattlePassBuyWindowEvent>(e => "OpenBattlePassBuyWindow " + e.battlePassId);
        // The controller may be null, as when the picnic's pass is bought, and the line then ends
        // in "none".
        On<BattlePassBuyWindowClosedEvent>(e => "BattlePassBuyWindowClosed " + (e.eventController?.Id ?? "none"));
        On<OpenBattlePassLastChanceWindowEvent>(e =>
            $"OpenBattlePassLastChanceWindow {e.eventName}, {e.eventLevel}, [{string.Join(" ", e.rewards.Select(r => r.UnnyId))}], {e.battlePassId}");
    }
}
