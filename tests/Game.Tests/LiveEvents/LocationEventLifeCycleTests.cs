/*
 * Plays location events from opening to grant and checks them through the static
 * MergeEngineServices, the saved profile and the host's event log. A test builds a LiveEventsHost
 * from JSON content, usually reaches level 2 so that cove opens, then moves the clock with Step or
 * Restart. The host must exist before the helpers are used, because they read the services it sets
 * up. Events.Take returns what was recorded since the last Take, so a test drains the log before
 * the step it wants to observe.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Game.Scripts.LiveEvents;
using Game.Scripts.Progress;
using MergeEngine.Tests.Progress.Support;

namespace Game.Tests.LiveEvents;

public sealed class LocationEventLifeCycleTests
{
    /// <summary>
    /// Looked up at each use, so after a Restart it yields the controller of the new session and
    /// not one from before it.
    /// </summary>
    private static LocationEventController Cove => (LocationEventController)MergeEngineServices.InteractiveEvents.GetController("cove")!;

    /// <summary>
    /// For use while an event holds the board. EventSpace is null before the opening and after the
    /// end, so checks for its absence read the service directly.
    /// </summary>
    private static MergeSpaceController EventBoard => MergeEngineServices.EventSpace!;

    /// <summary>
    /// Sorted ordinally so that a comparison ignores where items lie. Duplicates stay, so counts
    /// matter: two shell_1 give two entries.
    /// </summary>
    private static string[] BoardItems(MergeSpaceController board) =>
        board.Items.Select(i => i.Info.ItemId).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// One pass through a whole event. The steps build on each other: the balances and item counts
    /// checked late include the task and the purchase made before.
    /// </summary>
    [Fact]
    public void TheEventOpensStartsWithoutItsDelayPlaysItsTasksAndShopOnItsBoardAndEndsOnTheClock()
    {
        using var h = new LiveEventsHost(null, LocationEventContent.All);
        Assert.Null(MergeEngineServices.EventSpace);

        LiveEventsHost.ReachLevel2();
        Assert.Equal(new[] { "LevelAdvanced ExpMain, 2", "Opened cove, LocationEvent", "Initialized cove, LocationEvent" }, h.Events.Take());
        // The board is laid out at the opening, before the play starts. Later item counts begin
        // from these four.
        Assert.Equal(new[] { "pail_1", "shell_1", "shell_1", "shell_2" }, BoardItems(EventBoard));

        // The flow skips the start delay: the next tick starts the play and its tasks.
        h.Step(0.1);
        // The number in a Started record is the player's main level, here 2; for lagoon, started
        // at level 3 in a later test, it is 3.
        Assert.Equal(new[] { "Started cove, cove, 2, LocationEvent", "TaskActivated cv_1", "TaskActivated cv_2" }, h.Events.Take());
        Assert.Equal(InteractiveEventState.Running, Cove.State);
        Assert.InRange(Cove.TimeLeft, 599.8, 600);

        // A task takes its items from the event's board and gives its item to it; the main board is not touched.
        Assert.True(Cove.IsTaskReady(ConfigRegistry.Current.Get<Balancy.Models.Task>("cv_1")!));
        Assert.True(Cove.CompleteTask(ConfigRegistry.Current.Get<Balancy.Models.Task>("cv_1")!));
        h.Step(0.1);
        Assert.Equal(new[] { "TaskCompleted cv_1", "LevelAdvanced ExpEvent, 2" }, h.Events.Take());
        // Net effect of the task: the shell_2 is gone and a third shell_1 has come.
        Assert.Equal(new[] { "pail_1", "shell_1", "shell_1", "shell_1" }, BoardItems(EventBoard));
        Assert.Empty(MergeEngineServices.MainSpace.Items);

        // A purchase in its shop pays its price through the purchase guard and raises the next price.
        Assert.Equal(PurchaseResult.Bought, Cove.Shop!.TryBuy("cove_buy_shell"));
        Assert.Equal(new[] { "ShopItemChanged cove_buy_shell" }, h.Events.Take());
        // The starting balance of 20 less the first price of 2 leaves 18, and the increment of 2
        // makes the next price 4.
        Assert.Equal((18, 4), (LiveEventsHost.Amount(ResourceType.Hard), Cove.Shop.GetPrice(Cove.Config.ShopItems[1])));
        // The bought shell reaches the board with a step, not within TryBuy: three shell_1 become
        // four.
        h.Step(0.1);
        Assert.Equal(4, EventBoard.Items.Count(i => i.Info.ItemId == "shell_1"));

        // The end: announced with what was collected, then the experience goes, the board is cleared and the rewards granted.
        h.Step(600);
        // After the rewards come the main level and then the event's own level. Both are 2 here,
        // since the task raised ExpEvent to level 2.
        Assert.Equal(new[] { "Finished cove, cove, [soft_10 cove_seed], 2, 2, LocationEvent" }, h.Events.Take());
        Assert.Equal(InteractiveEventState.Finished, Cove.State);
        Assert.Null(MergeEngineServices.EventSpace);
        // The saved space is checked besides the controller, because items left in the profile
        // would outlive the board that showed them.
        Assert.Empty(MergeEngineServices.Items.GetSpace(MergeSpaceId.Event).Items);
        Assert.Empty(MergeEngineServices.Tasks.ActiveTasks);
        Assert.Equal((10, 0), (LiveEventsHost.Amount(ResourceType.Soft), LiveEventsHost.Amount(ResourceType.ExpEvent)));

        // The seed the track gave for the event's board, which is gone, lands on the main board.
        h.Step(0.1);
        Assert.Equal(new[] { "flower_1" }, BoardItems(MergeEngineServices.MainSpace));
        Assert.Empty(h.Events.Errors);
    }

    /// <summary>
    /// Puts items on both boards before the restart, so a mix-up of the two saved spaces would
    /// show.
    /// </summary>
    [Fact]
    public void BothBoardsComeBackAfterARestartAndTheEventsBoardIsChargedWithTheTimeAway()
    {
        using var h = new LiveEventsHost(null, LocationEventContent.All);
        LiveEventsHost.ReachLevel2();
        h.Step(0.1);
        Board.Put("flower_2");
        var pail = EventBoard.Items.Single(i => i.Info.ItemId == "pail_1");
        Assert.True(EventBoard.Tap(pail.Cell));
        Assert.True(EventBoard.Tap(pail.Cell));
        var eventItems = BoardItems(EventBoard);
        // Two taps on the pail add two shell_1 to the two laid out at the opening.
        Assert.Equal(new[] { "pail_1", "shell_1", "shell_1", "shell_1", "shell_1", "shell_2" }, eventItems);

        h.Restart(15);

        Assert.Equal(new[] { "flower_2" }, BoardItems(MergeEngineServices.MainSpace));
        Assert.Equal(eventItems, BoardItems(EventBoard));
        // The two taps used up spawns and the 15 seconds away count towards new ones, so this
        // number depends on the pail's settings and on the length of the restart.
        Assert.Equal(4, EventBoard.Items.Single(i => i.Info.ItemId == "pail_1").Features.Get<SpawnItemsFeature>()!.State!.AvailableSpawns);
        Assert.Equal(InteractiveEventState.Running, Cove.State);
        // Of 600 seconds, 15 went by while away and a fraction in steps, which leaves just under
        // 585.
        Assert.InRange(Cove.TimeLeft, 584, 585);
        // The records of the first session were not taken, yet they do not appear here: the log
        // starts anew with a restart. No second Started or TaskActivated comes for an event that
        // is resumed.
        Assert.Equal(new[] { "Initialized cove, LocationEvent" }, h.Events.Take());
        Assert.Equal(new[] { "cv_1", "cv_2" }, MergeEngineServices.Tasks.ActiveTasks.Select(t => t.UnnyId));
    }

    /// <summary>
    /// Each row gives the seconds away, the records of the start-up and the state after it. About
    /// 500 seconds of play are left at the restart, so 5000 away passes the end.
    /// </summary>
    public static readonly TheoryData<double, string[], InteractiveEventState> Restarts = new()
    {
        // A clock set back counts as no time away: the event plays on from where it was.
        { -3600, new[] { "Initialized cove, LocationEvent" }, InteractiveEventState.Running },

        // The event ended while the game was closed: it ends once during the start-up and its board is cleared.
        { 5000, new[] { "Initialized cove, LocationEvent", "Finished cove, cove, [], 2, 1, LocationEvent" }, InteractiveEventState.Finished },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void ARestartCountsTheTimeAwayOnTheWallClock(double away, string[] atStart, InteractiveEventState state)
    {
        using var h = new LiveEventsHost(null, LocationEventContent.All);
        LiveEventsHost.ReachLevel2();
        h.Step(100);
        h.Events.Take();

        h.Restart(away);

        Assert.Equal(atStart, h.Events.Take());
        Assert.Equal(state, Cove.State);
        Assert.Equal(state == InteractiveEventState.Running, MergeEngineServices.EventSpace != null);
        // Four is the opening layout, which no test step has changed: a pail, two shell_1 and a
        // shell_2.
        Assert.Equal(state == InteractiveEventState.Running ? 4 : 0, MergeEngineServices.Items.GetSpace(MergeSpaceId.Event).Items.Count);
        if (state == InteractiveEventState.Running)
        {
            // Setting the clock back an hour must neither take time from the 500 seconds left nor
            // add the hour to them.
            Assert.InRange(Cove.TimeLeft, 499.8, 500);
        }
    }

    /// <summary>
    /// IsFinished together with rewards still listed marks a grant that is owed. The start-up pays
    /// it without any Step, and must leave the profile so that the next start pays nothing.
    /// </summary>
    [Fact]
    public void AnEventSavedBetweenItsEndAndItsGrantIsGrantedAndItsBoardClearedAtTheNextStartOnce()
    {
        // What a save from a handler of the end leaves when the game then dies before the next save.
        const string Saved = @"{ ""Profile"": {
            ""Events"": { ""Events"": { ""cove"": { ""EventId"": ""cove"", ""Type"": 1, ""IsFinished"": true, ""CollectedRewards"": [ ""soft_10"", ""hard_5"" ] } } },
            ""Items"": { ""Spaces"": [ { ""SpaceId"": 1, ""IsLayoutPlaced"": true, ""Items"": [ { ""MergeChainId"": ""chain_shell"", ""Level"": 2, ""X"": 1, ""Y"": 1 } ] } ] } } }";
        using var h = new LiveEventsHost(Saved, LocationEventContent.All);
        // A new profile has 0 soft and 20 hard, so the two rewards make 10 and 25.
        Assert.Equal((10, 25), (LiveEventsHost.Amount(ResourceType.Soft), LiveEventsHost.Amount(ResourceType.Hard)));
        Assert.Empty(MergeEngineServices.Items.GetSpace(MergeSpaceId.Event).Items);

        h.Restart(10);

        // A second grant would give 20 and 30.
        Assert.Equal((10, 25), (LiveEventsHost.Amount(ResourceType.Soft), LiveEventsHost.Amount(ResourceType.Hard)));
        Assert.Null(MergeEngineServices.EventSpace);
        Assert.Empty(h.Events.Take());
    }

    /// <summary>
    /// There is one event board, so cove keeps it while lagoon waits. Level 2 opens cove and level
    /// 3 opens lagoon, which lets the test choose the order.
    /// </summary>
    [Fact]
    public void ALocationEventThatOpensWhileAnotherRunsIsSetUpButNotStartedAndCanBePlayedOnceThatOneHasEnded()
    {
        using var h = new LiveEventsHost(null, LiveEventContent.World, LocationEventContent.Cove, LocationEventContent.Lagoon);
        LiveEventsHost.ReachLevel2();
        h.Step(0.1);
        h.Events.Take();

        MergeEngineServices.UserLevel!.SetLevel(3);
        h.Step(1);

        var lagoon = (LocationEventController)MergeEngineServices.InteractiveEvents.GetController("lagoon")!;
        // Opened comes without Initialized: lagoon gets its board and its start when the player
        // asks for it.
        Assert.Equal(new[] { "LevelAdvanced ExpMain, 3", "Opened lagoon, LocationEvent" }, h.Events.Take());
        Assert.Equal(InteractiveEventState.Waiting, lagoon.State);
        Assert.False(lagoon.IsStarted);
        Assert.Equal(new[] { lagoon }, LocationEventsFlow.Available);
        Assert.Same(Cove, LocationEventsFlow.Active);
        Assert.False(GameServices.LocationEvents!.TryStart("lagoon"));
        // Neither the opening of lagoon nor the refused TryStart may swap the board under the
        // running event.
        Assert.Same(Cove.Config.MergeSpace, EventBoard.Config);

        h.Step(600);
        // The record shows main level 3 and event level 1. First is used because the check
        // concerns the end itself, not what else the step records.
        Assert.Equal("Finished cove, cove, [], 3, 1, LocationEvent", h.Events.Take().First());
        // The end of cove frees the board but does not start lagoon by itself.
        Assert.Equal(InteractiveEventState.Waiting, lagoon.State);

        // The player starts it from the list: it plays at once, on its board laid out afresh.
        Assert.True(GameServices.LocationEvents.TryStart("lagoon"));
        h.Step(0.1);
        Assert.Equal(new[] { "Initialized lagoon, LocationEvent", "Started lagoon, lagoon, 3, LocationEvent" }, h.Events.Take());
        Assert.Equal(new[] { "pail_1", "shell_1", "shell_1", "shell_2" }, BoardItems(EventBoard));
        Assert.Empty(LocationEventsFlow.Available);
    }

    /// <summary>
    /// Each row gives the item, the number of purchases and the price asked after each one. For the
    /// capped item 5 + 3 = 8, then 8 + 3 = 11 is cut to 10, where it stays.
    /// </summary>
    public static readonly TheoryData<string, int, int[]> Prices = new()
    {
        // Capped: 5, then +3 up to 10.
        { "cove_buy_points", 3, new[] { 8, 10, 10 } },

        // No cap: +2 with every purchase.
        { "cove_buy_shell", 3, new[] { 4, 6, 8 } },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void EachPurchaseRaisesTheItemsPriceByItsIncrementUpToItsCap(string itemId, int purchases, int[] nextPrices)
    {
        using var h = new LiveEventsHost(null, LocationEventContent.All);
        LiveEventsHost.ReachLevel2();
        h.Step(0.1);
        // Three purchases of cove_buy_points cost 5 + 8 + 10 = 23, more than the starting 20.
        MergeEngineServices.Resources.SetAmount(ResourceType.Hard, 100, ResourceChangeReason.Cheats);
        var item = Cove.Config.ShopItems.Single(i => i.UnnyId == itemId);
        var paid = new List<int>();
        for (var i = 0; i < purchases; i++)
        {
            Assert.Equal(PurchaseResult.Bought, Cove.Shop!.TryBuy(itemId));
            // Read after the purchase, so the list holds the raised prices and not the amounts
            // just taken.
            paid.Add(Cove.Shop.GetPrice(item));
        }

        Assert.Equal(nextPrices, paid);
        // The raised price is kept in the event's profile under the item's id.
        Assert.Equal(Cove.EventProfile.ShopPrices[itemId], nextPrices[^1]);
    }

    [Fact]
    public void APurchaseThatCannotBePaidChangesNoPriceAndFiresNothing()
    {
        using var h = new LiveEventsHost(null, LocationEventContent.All);
        LiveEventsHost.ReachLevel2();
        h.Step(0.1);
        // One short of the 5 that cove_buy_points costs first, yet enough for cove_buy_shell at 2.
        MergeEngineServices.Resources.SetAmount(ResourceType.Hard, 4, ResourceChangeReason.Cheats);
        h.Events.Take();

        Assert.Equal(PurchaseResult.NotEnoughResources, Cove.Shop!.TryBuy("cove_buy_points"));
        Assert.Empty(h.Events.Take());
        // An item has no entry until it is bought, so a failed purchase must not write even the
        // unchanged price.
        Assert.Empty(Cove.EventProfile.ShopPrices);
        Assert.Equal(4, LiveEventsHost.Amount(ResourceType.Hard));

        // The shop sells only while the event plays.
        h.Step(600);
        // The balance of 4 covers the price of 2, so the refusal can come from the ended event
        // alone.
        Assert.Equal(PurchaseResult.NotAvailable, Cove.Shop.TryBuy("cove_buy_shell"));
        Assert.Equal(4, LiveEventsHost.Amount(ResourceType.Hard));
    }

    [Fact]
    public void AnItemOfTheEventsBoardDoesNotGoToTheInventoryWhichGivesItsItemsToTheMainBoard()
    {
        using var h = new LiveEventsHost(null, LocationEventContent.All);
        LiveEventsHost.ReachLevel2();
        h.Step(0.1);
        var shell = EventBoard.Items.First(i => i.Info.ItemId == "shell_1");

        // The query gives the reason, while the attempt below must refuse by itself and leave the
        // item in place.
        Assert.False(EventBoard.CanPutToInventory(shell, out var reason));
        Assert.Equal(Dravo.MergeEngine.Profile.Inventory.InventoryUnableToPutReason.Restricted, reason);
        Assert.False(EventBoard.TryPutToInventory(shell));
        Assert.True(shell.IsOnBoard);
        Assert.All(MergeEngineServices.Inventory.ItemProfiles, slot => Assert.Null(slot));
    }

    /// <summary>
    /// Cells are numbered per board, so the same cell can hold an item on each. A removal that went
    /// by cell in the wrong space would take the shell instead of the flower.
    /// </summary>
    [Fact]
    public void AMainTaskThatTakesItemsAtTheCellsOfEventItemsLeavesTheEventsBoardAsItWas()
    {
        const string ParkTask = @"{ ""Tasks"": [ { ""UnnyId"": ""park_1"", ""Type"": ""Location"", ""RequiredItems"": [ { ""Item"": ""flower_1"", ""Count"": 1 } ], ""Rewards"": [ ""soft_10"" ] } ] }";
        using var h = new LiveEventsHost(null, LiveEventContent.World, LocationEventContent.Cove, ParkTask);
        LiveEventsHost.ReachLevel2();
        h.Step(0.1);
        var eventCell = EventBoard.Items.First(i => i.Info.ItemId == "shell_1").Cell;
        // The flower is put on the main board at the very cell the shell has on the event's board.
        Assert.NotNull(MergeEngineServices.MainSpace.SpawnItem(new MergeChainLevel("chain_flower", 1), ItemModifierType.None, eventCell, eventCell));
        var before = BoardItems(EventBoard);
        h.Step(0.1);

        Assert.True(MergeEngineServices.Tasks.CompleteTask(ConfigRegistry.Current.Get<Balancy.Models.Task>("park_1")!));

        Assert.Empty(MergeEngineServices.MainSpace.Items);
        Assert.Equal(before, BoardItems(EventBoard));
        // The saved space must agree with the controller, or the loss of an item would show after
        // a restart.
        Assert.Equal(before.Length, MergeEngineServices.Items.GetSpace(MergeSpaceId.Event).Items.Count);
    }
}
