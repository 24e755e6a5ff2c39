/*
 * Drives the "fair" event through its tasks and levels by putting items on the board or adding
 * event points, then checks the exact order of the events raised. Level rewards are first only
 * listed in CollectedRewards, and Collect pays them out once. Restarts between the steps show
 * which state is kept: the queue positions, the level, and whether the event still waits for its
 * collection.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Game.Scripts.LiveEvents;
using MergeEngine.Tests.Progress.Support;

namespace Game.Tests.LiveEvents;

public sealed class RegularEventTasksTests
{
    private const RegularEventQueue First = RegularEventQueue.FirstQueue;
    private const RegularEventQueue Second = RegularEventQueue.SecondQueue;

    [Fact]
    public void TasksAdvanceThroughBothQueuesRaiseTheEventLevelAndKeepTheirPlaceOverARestart()
    {
        using var h = new LiveEventsHost();
        h.StartFair();
        // Drops the entries from the start, so that the exact lists below hold only what the tasks
        // cause.
        h.Events.Take();
        var fair = LiveEventsHost.Fair;

        // Not ready without its flower: nothing changes.
        Assert.False(fair.IsCurrentTaskReady(First));
        Assert.False(fair.CompleteTask(First));
        Assert.Equal("ev_1", fair.GetCurrentTask(First)!.UnnyId);
        Assert.Null(fair.GetCurrentTask(Second));
        h.Events.Take();

        Board.Put("flower_2");
        // Compares by value: one flower_2 is present out of one required, and the task is still
        // not completed until CompleteTask is called.
        Assert.Equal(new[] { new RequiredItemProgress(h.Progress.Record<Item>("flower_2"), 1, 1) }, fair.GetTaskProgress(First));
        Assert.True(fair.CompleteTask(First));
        Assert.Equal(
            new[] { "TaskCompleted ev_1", "TaskActivated ev_2", "TaskAdvanced FirstQueue, ev_2", "LevelAdvanced ExpRegularEvent, 2" },
            h.Events.Take());
        Assert.Equal(new[] { "soft_10" }, fair.CollectedRewards.Select(r => r.UnnyId));
        // The soft_10 reward of level 2 is listed but not paid, so the balance stays at 0 until
        // Collect.
        Assert.Equal(0, LiveEventsHost.Amount(ResourceType.Soft));

        // Completing ev_2 opens the second queue.
        Board.Put("flower_2");
        Assert.True(fair.CompleteTask(First));
        Assert.Equal(
            new[] { "TaskCompleted ev_2", "TaskActivated ev_b", "TasksUpdated", "TaskActivated ev_3", "TaskAdvanced FirstQueue, ev_3" },
            h.Events.Take());
        Assert.Equal("ev_b", fair.GetCurrentTask(Second)!.UnnyId);

        h.Restart(100);
        fair = LiveEventsHost.Fair;
        // A restart announces the event and its shop only; the restored tasks raise no activation
        // or advance events again.
        Assert.Equal(new[] { "Initialized fair, RegularEvent", "ShopOffers [fair_points fair_coins]" }, h.Events.Take());
        Assert.Equal("ev_3", fair.GetCurrentTask(First)!.UnnyId);
        Assert.Equal("ev_b", fair.GetCurrentTask(Second)!.UnnyId);
        // The restored task must be active in the general task service too, not just current in
        // the event's queue.
        Assert.True(MergeEngineServices.Tasks.IsTaskActive(fair.GetCurrentTask(First)!));
        Assert.Equal((2, 10), (fair.Level, fair.LevelController!.Experience));

        // The last task of a queue moves the queue past its end without an advance event; the top level completes the event.
        Board.Put("flower_1");
        Assert.True(fair.CompleteTask(Second));
        Board.Put("flower_2");
        Assert.True(fair.CompleteTask(First));
        Assert.Equal(
            new[] { "TaskCompleted ev_b", "TaskCompleted ev_3", "LevelAdvanced ExpRegularEvent, 3", "Completed fair" },
            h.Events.Take());
        Assert.Null(fair.GetCurrentTask(First));
        Assert.Null(fair.GetCurrentTask(Second));
        Assert.Equal(InteractiveEventState.Completed, fair.State);
        // These 10 coins arrived before Collect, so they are no level reward. Collect then adds
        // soft_10 and hard_5, which gives 20 coins and 20 + 5 = 25 gems.
        Assert.Equal(10, LiveEventsHost.Amount(ResourceType.Soft));

        Assert.True(fair.Collect());
        Assert.Equal(new[] { "Finished fair, fair, [soft_10 hard_5], 2, 3, RegularEvent" }, h.Events.Take());
        Assert.Equal((20, 25, 0), (LiveEventsHost.Amount(ResourceType.Soft), LiveEventsHost.Amount(ResourceType.Hard), LiveEventsHost.Amount(ResourceType.ExpRegularEvent)));
        Assert.Equal(InteractiveEventState.Finished, fair.State);

        // Collecting again, or the time running out, grants nothing more.
        Assert.False(fair.Collect());
        h.Step(600);
        h.Restart(10000);
        Assert.Equal((20, 25), (LiveEventsHost.Amount(ResourceType.Soft), LiveEventsHost.Amount(ResourceType.Hard)));
        Assert.Equal(new[] { "soft_10", "hard_5" }, LiveEventsHost.Fair.CollectedRewards.Select(r => r.UnnyId));
        // Reads Entries without clearing them: the restart of a finished event must not announce
        // its finish a second time.
        Assert.DoesNotContain(h.Events.Entries, e => e.StartsWith("Finished", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEventThatReachedItsTopLevelBeforeARestartAsksForItsCollectionAgain()
    {
        using var h = new LiveEventsHost();
        h.StartFair();
        // Exactly enough for the top: the two level-ups from 1 to 3 take 30 points together.
        MergeEngineServices.Resources.Add(ResourceType.ExpRegularEvent, 30, ResourceChangeReason.Cheats);
        // The points are turned into levels by the running event, so a short step comes before the
        // state is read.
        h.Step(0.1);
        Assert.Equal(InteractiveEventState.Completed, LiveEventsHost.Fair.State);

        h.Restart(5);

        // Completed is raised again because the rewards are still uncollected; without it nothing
        // would prompt the player after a restart.
        Assert.Equal(new[] { "Initialized fair, RegularEvent", "ShopOffers [fair_points fair_coins]", "Completed fair" }, h.Events.Take());
        Assert.True(LiveEventsHost.Fair.Collect());
        Assert.Equal(25, LiveEventsHost.Amount(ResourceType.Hard));
    }

    [Fact]
    public void PointsRaiseTheLevelOnlyOnceTheEventPlaysAndNeverPastTheTop()
    {
        using var h = new LiveEventsHost();
        LiveEventsHost.ReachLevel2();
        MergeEngineServices.Resources.Add(ResourceType.ExpRegularEvent, 100, ResourceChangeReason.Cheats);
        // The start delay is still running, so the 100 points wait as a plain resource and the
        // level stays 1. The 31 seconds below bring the total to 61, past the start.
        h.Step(30);
        Assert.Equal(1, LiveEventsHost.Fair.Level);

        h.Step(31);
        Assert.Equal(3, LiveEventsHost.Fair.Level);
        // Two level-ups use 30 of the 100 points, and the 70 beyond the top level stay in the
        // balance.
        Assert.Equal(70, LiveEventsHost.Amount(ResourceType.ExpRegularEvent));
        Assert.Equal(new[] { "soft_10", "hard_5" }, LiveEventsHost.Fair.CollectedRewards.Select(r => r.UnnyId));
        Assert.Equal(3, LiveEventsHost.Fair.LevelController!.MaxLevel);
    }
}
