/*
 * Takes the regular event fair through its delay, its play and its end, and checks records, state,
 * time left and balances after each move of the clock. LiveEventsHost supplies the content and an
 * event log, where Take returns the records since the last call. Step advances a running game,
 * while Restart ends the session and starts another after the given seconds, which may be
 * negative. Some tests begin from a handwritten profile to reach states that play does not easily
 * produce.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;

namespace Game.Tests.LiveEvents;

/// <summary>
/// The numbers below rest on fair's timing: 60 seconds of delay, then 600 of play.
/// </summary>
public sealed class RegularEventLifeCycleTests
{
    /// <summary>
    /// Steps to just before and just past each boundary, so an early or a late change of state
    /// would fail.
    /// </summary>
    [Fact]
    public void TheEventOpensWithItsConditionsWaitsOutItsDelayPlaysAndEndsOnTheClock()
    {
        using var h = new LiveEventsHost();
        h.Step(5);
        Assert.Equal(InteractiveEventState.Closed, LiveEventsHost.Fair.State);
        Assert.Empty(h.Events.Take());

        LiveEventsHost.ReachLevel2();
        Assert.Equal(
            new[] { "LevelAdvanced ExpMain, 2", "Opened fair, RegularEvent", "Initialized fair, RegularEvent", "ShopOffers [fair_points fair_coins]" },
            h.Events.Take());
        Assert.Equal(InteractiveEventState.Waiting, LiveEventsHost.Fair.State);
        // TimeLeft counts down the delay while the event waits and the play once it runs.
        Assert.Equal(60, LiveEventsHost.Fair.TimeLeft, 3);
        Assert.Same(LiveEventsHost.Fair, MergeEngineServices.InteractiveEvents.GetActiveEventController(InteractiveEventType.RegularEvent));

        h.Step(59.5);
        Assert.Empty(h.Events.Take());
        h.Step(1);
        // The tasks are activated before Started is sent, so a handler of the start already finds
        // them.
        Assert.Equal(new[] { "TaskActivated ev_1", "Activated", "Started fair, fair, 2, RegularEvent" }, h.Events.Take());
        Assert.Equal(InteractiveEventState.Running, LiveEventsHost.Fair.State);
        // 59.5 + 1 seconds pass the delay by 0.5, and that half second is taken from the 600 of
        // play.
        Assert.Equal(599.5, LiveEventsHost.Fair.TimeLeft, 1);

        h.Step(599);
        Assert.Empty(h.Events.Take());
        // Half a second of play is left here, so this step crosses the end.
        h.Step(1);
        Assert.Equal(new[] { "Finished fair, fair, [], 2, 1, RegularEvent" }, h.Events.Take());
        Assert.Equal(InteractiveEventState.Finished, LiveEventsHost.Fair.State);
        Assert.Empty(MergeEngineServices.InteractiveEvents.ActiveControllers);
        Assert.Empty(MergeEngineServices.Tasks.ActiveTasks);

        // Its conditions still hold, but an ended event does not open again, not even after a restart.
        h.Restart(3600);
        h.Step(1);
        Assert.Empty(h.Events.Take());
        Assert.Equal(InteractiveEventState.Finished, LiveEventsHost.Fair.State);
    }

    /// <summary>
    /// Each row gives the seconds before the restart, the seconds away, the start-up records, the
    /// state and the time left. Both spans count from the opening: 10 + 30 leaves 20 of the delay;
    /// 10 + 100 is 50 past it, so 550 of play remain; 100 + 200 is 240 into the play, so 360
    /// remain; 100 + 5000 is beyond the 660 of both.
    /// </summary>
    public static readonly TheoryData<double, double, string[], InteractiveEventState, double> Restarts = new()
    {
        // Away within the delay: initialized again, started only when the delay ends.
        { 10, 30, new[] { "Initialized fair, RegularEvent", "ShopOffers [fair_points fair_coins]" }, InteractiveEventState.Waiting, 20 },

        // The delay ran out while away: started during the start-up, and the time beyond the delay already counts as playing time.
        {
            10, 100,
            new[] { "Initialized fair, RegularEvent", "ShopOffers [fair_points fair_coins]", "TaskActivated ev_1", "Activated", "Started fair, fair, 2, RegularEvent" },
            InteractiveEventState.Running, 550
        },

        // Away while playing: the playing time goes on from where it was, less the time away.
        { 100, 200, new[] { "Initialized fair, RegularEvent", "ShopOffers [fair_points fair_coins]" }, InteractiveEventState.Running, 360 },

        // The event ended while the game was closed: it ends once during the start-up.
        { 100, 5000, new[] { "Initialized fair, RegularEvent", "ShopOffers [fair_points fair_coins]", "Finished fair, fair, [], 2, 1, RegularEvent" }, InteractiveEventState.Finished, 0 },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void ARestartStartsTheEventAgainAndCountsTheTimeAway(double playedBefore, double away, string[] atStart, InteractiveEventState state, double timeLeft)
    {
        using var h = new LiveEventsHost();
        LiveEventsHost.ReachLevel2();
        h.Step(playedBefore);

        h.Restart(away);

        // Opened is in none of the rows: the opening is saved, and a restart repeats the
        // initialization but not the opening.
        Assert.Equal(atStart, h.Events.Take());
        Assert.Equal(state, LiveEventsHost.Fair.State);
        // Compared in whole seconds, which absorbs the small time that the steps and the start-up
        // add.
        Assert.Equal(timeLeft, LiveEventsHost.Fair.TimeLeft, 0);
        Assert.Equal(state == InteractiveEventState.Finished ? 0 : 1, MergeEngineServices.InteractiveEvents.ActiveControllers.Count);
    }

    /// <summary>
    /// Covers both directions: the clock goes back an hour, ten seconds are played, then it returns
    /// to where it stood.
    /// </summary>
    [Fact]
    public void AClockSetBackCountsAsNoTimePassed()
    {
        using var h = new LiveEventsHost();
        h.StartFair();
        var left = LiveEventsHost.Fair.TimeLeft;

        h.Restart(-3600);
        Assert.Equal(left, LiveEventsHost.Fair.TimeLeft, 1);
        h.Step(10);

        // The clock is put right again: the hour it was set back is not counted as time away.
        h.Restart(3600 - 10);
        Assert.Equal(left - 10, LiveEventsHost.Fair.TimeLeft, 0);
    }

    /// <summary>
    /// Handlers of the end must still see the old balances, so the order is announce, take the
    /// experience, grant.
    /// </summary>
    [Fact]
    public void TheFinishReachesItsSubscribersBeforeTheExperienceIsTakenAndTheRewardsGranted()
    {
        using var h = new LiveEventsHost();
        h.StartFair();
        // Level 2 takes 10 of the 15 points, which leaves the 5 that the handler sees. The level
        // is gained with the next step.
        MergeEngineServices.Resources.Add(ResourceType.ExpRegularEvent, 15, ResourceChangeReason.Cheats);
        h.Step(0.1);
        Assert.Equal(new[] { "soft_10" }, LiveEventsHost.Fair.CollectedRewards.Select(r => r.UnnyId));
        var seen = "";
        // The balances are read inside the handler, because after Step returns the grant is
        // already done.
        EventsController.Subscribe<InteractiveEventFinishedEvent>(this, _ =>
            seen = $"{LiveEventsHost.Amount(ResourceType.Soft)} coins, {LiveEventsHost.Amount(ResourceType.ExpRegularEvent)} points");

        h.Step(600);

        Assert.Equal("0 coins, 5 points", seen);
        Assert.Equal(10, LiveEventsHost.Amount(ResourceType.Soft));
        Assert.Equal(0, LiveEventsHost.Amount(ResourceType.ExpRegularEvent));
        // A further Collect on the ended event reports false and pays nothing, so the balance
        // stays at 10.
        Assert.False(LiveEventsHost.Fair.Collect());
        Assert.Equal(10, LiveEventsHost.Amount(ResourceType.Soft));
    }

    /// <summary>
    /// Both events open at level 2 and share levels_fair and its experience, so running together
    /// they would level up on the same points.
    /// </summary>
    [Fact]
    public void AnEventOnTheTrackOfARunningOneOpensOnlyOnceThatOneHasEnded()
    {
        const string Later = @"{ ""RegularEvents"": [ { ""UnnyId"": ""fete"", ""StartDelay"": 0, ""Duration"": 100, ""Levels"": ""levels_fair"",
            ""OpenConditions"": [ { ""Type"": ""ConditionLevel"", ""LevelResource"": ""ExpMain"", ""MinLevel"": 2 } ] } ] }";
        using var h = new LiveEventsHost(null, LiveEventContent.World, LiveEventContent.Event, Later);
        LiveEventsHost.ReachLevel2();
        // One second past the delay, so fair is playing before it is given experience.
        h.Step(61);
        MergeEngineServices.Resources.Add(ResourceType.ExpRegularEvent, 15, ResourceChangeReason.Cheats);
        h.Step(0.1);
        Assert.Equal(2, LiveEventsHost.Fair.Level);
        Assert.Equal(InteractiveEventState.Closed, MergeEngineServices.InteractiveEvents.GetController("fete")!.State);

        h.Events.Take();
        h.Step(600);

        // ShopOffers records may fall in between and are dropped; the first three others show that
        // fair ends before fete opens and is initialized.
        Assert.Equal(
            new[] { "Finished fair, fair, [soft_10], 2, 2, RegularEvent", "Opened fete, RegularEvent", "Initialized fete, RegularEvent" },
            h.Events.Take().Where(e => !e.StartsWith("ShopOffers", StringComparison.Ordinal)).Take(3).ToArray());
        var fete = MergeEngineServices.InteractiveEvents.GetController("fete")!;
        // The 5 points left over from fair are taken before fete begins, so fete starts at level 1
        // with none.
        Assert.Equal(1, fete.Level);
        Assert.Equal(0, LiveEventsHost.Amount(ResourceType.ExpRegularEvent));
        Assert.Same(fete, MergeEngineServices.InteractiveEvents.GetActiveEventController(InteractiveEventType.RegularEvent));
    }

    /// <summary>
    /// TasksIndexByType holds a string in place of a map. That failure may cost the event its task
    /// progress, but not the fields common to events, such as TimeLeft and CollectedRewards.
    /// </summary>
    [Fact]
    public void SavedStateOfItsOwnThatCannotBeReadStartsAfreshAndKeepsTheTimerAndTheRewards()
    {
        const string Saved = @"{ ""Profile"": { ""Events"": { ""Events"": { ""fair"": {
            ""EventId"": ""fair"", ""Type"": 2, ""IsActive"": true, ""TimeLeft"": 100, ""CollectedRewards"": [ ""soft_10"" ],
            ""TasksIndexByType"": ""not a map"" } } } } }";
        using var h = new LiveEventsHost(Saved);

        var fair = LiveEventsHost.Fair;
        Assert.Equal(InteractiveEventState.Running, fair.State);
        Assert.Equal(100, fair.TimeLeft, 1);
        Assert.Equal(new[] { "soft_10" }, fair.CollectedRewards.Select(r => r.UnnyId));
        // With its index lost, the queue begins again at its first task.
        Assert.Equal("ev_1", fair.GetCurrentTask(RegularEventQueue.FirstQueue)!.UnnyId);
        Assert.Single(h.Progress.Log.Errors, e => e.StartsWith("[InteractiveEventsManager] State of event fair cannot be read", StringComparison.Ordinal));

        // Playing out the 100 restored seconds shows that the kept reward is also paid.
        h.Step(100);
        Assert.Equal(10, LiveEventsHost.Amount(ResourceType.Soft));
    }

    /// <summary>
    /// The event is over but its rewards are still listed, so the start-up owes the grant and pays
    /// it before any Step.
    /// </summary>
    [Fact]
    public void AnEventSavedBetweenItsEndAndItsGrantIsGrantedAtTheNextStartOnce()
    {
        // What a save from a handler of the end leaves when the game then dies before the next save.
        const string Saved = @"{ ""Profile"": { ""Events"": { ""Events"": { ""fair"": {
            ""EventId"": ""fair"", ""Type"": 2, ""IsFinished"": true, ""CollectedRewards"": [ ""soft_10"", ""hard_5"" ] } } } } }";
        using var h = new LiveEventsHost(Saved);
        Assert.Equal((10, 25), (LiveEventsHost.Amount(ResourceType.Soft), LiveEventsHost.Amount(ResourceType.Hard)));
        Assert.Equal(InteractiveEventState.Finished, LiveEventsHost.Fair.State);

        h.Restart(10);

        // Unchanged from the first start, where 0 + 10 soft and 20 + 5 hard were reached; paying
        // again would give 20 and 30.
        Assert.Equal((10, 25), (LiveEventsHost.Amount(ResourceType.Soft), LiveEventsHost.Amount(ResourceType.Hard)));
        Assert.Empty(h.Events.Take());
    }
}
