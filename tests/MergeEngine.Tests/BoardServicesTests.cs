/*
 * Covers the services around the board: free-cell search, rewards, task removal, item counts,
 * energy and scene changes. Each test gets a fresh fixture, sets up the board, usually starts
 * recording, and then compares the event lines as well as the resulting state. Time moves only
 * when a test steps the host, sends it to the background or sets its clock. The helpers Amount and
 * Link build item amounts by hand, with their Item property filled in.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Energy;
using Dravo.Events;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.MergeSpaceEvents;

namespace MergeEngine.Tests;

/// <summary>
/// Groups this class with others in the same collection, which xUnit does not run in parallel; one
/// test here replaces the static EnergyManager.TimeZone.
/// </summary>
[Collection(DeviceTimeZoneCollection.Name)]
public sealed class BoardServicesTests : IDisposable
{
    private readonly BoardFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(3, 2, 3, 1)]
    [InlineData(1, 1, 0, 0)]
    public void FreeCellSearchFindsTheNearestFreeCellRingByRing(int startX, int startY, int expectedX, int expectedY)
    {
        for (var i = 0; i < 12; i++)
        {
            // Walks the 4 x 3 board row by row: i = 5 gives cell (1, 1).
            _f.Spawn("c3", i % 4, i / 4);
        }

        _f.Board.RemoveItem(_f.At(expectedX, expectedY));
        // Frees a second cell farther away, which the search must not pick: from (0, 0), cell (1,
        // 0) is one ring out and (0, 2) is two. The case expecting (0, 0) leaves it taken, because
        // from (1, 1) both corners lie in the same ring and the answer would depend on scan order.
        if (expectedX != 0 || expectedY != 0)
        {
            _f.Board.RemoveItem(_f.At(0, 2));
        }

        Assert.True(_f.Board.FindFreeCell(new CellPoint(startX, startY), out var cell));
        Assert.Equal(new CellPoint(expectedX, expectedY), cell);
    }

    [Fact]
    public void FreeCellSearchOnAFullAndAnEmptyBoard()
    {
        // A free start cell is its own nearest free cell.
        Assert.True(_f.Board.FindFreeCell(new CellPoint(2, 1), out var cell));
        Assert.Equal(new CellPoint(2, 1), cell);
        for (var i = 0; i < 12; i++)
        {
            _f.Spawn("c3", i % 4, i / 4);
        }

        Assert.False(_f.Board.FindFreeCell(new CellPoint(2, 1), out _));
    }

    [Fact]
    public void RewardsFireBeforeTheGrantAndQueuedItemsArePlacedOnTheBoard()
    {
        var soft = new RewardResource { ResourceAmount = new ResourceAmount { Resource = ResourceType.Soft, Amount = 50 } };
        var coinItem = new RewardItem { ItemAmount = new ItemAmount { ItemId = "coin1", Count = 2 } };
        var plainItem = new RewardItem { ItemAmount = new ItemAmount { ItemId = "c2", Count = 1 } };
        // The amounts are built by hand, so their Item must be set before GiveRewards uses them.
        Link(coinItem.ItemAmount, "coin1");
        Link(plainItem.ItemAmount, "c2");
        _f.Record();

        MergeEngineServices.Rewards.GiveRewards(new RewardBase[] { soft, coinItem, plainItem }, RewardSource.Task);
        _f.Host.Step();

        // Each reward line comes before the change it announces. The two coin1 never reach the
        // board: they give a resource, so they are paid out as 2 x 5 = 10 Soft, while c2 is placed
        // as an item.
        Assert.Equal(
            new[] { "ResourceReward Soft 50", "Resource Soft +50 Reward", "ResourceReward Soft 10", "Resource Soft +10 Reward", "ItemReward c:2", "QueuedPlaced", "Discovered c2", "Created c2 None" },
            _f.Events);
        Assert.Equal("c2", _f.Board.GetItem(_f.Board.Center)!.Info.ItemId);
    }

    [Fact]
    public void TaskRemovalTakesAllRequiredItemsOrNothing()
    {
        _f.Spawn("c1", 0, 0);
        _f.Spawn("c1", 1, 0);
        _f.Spawn("c1", 2, 0, ItemModifierType.InLock);
        _f.Spawn("c2", 3, 0);
        _f.Record();
        var space = MergeEngineServices.Space;
        var c1 = ConfigRegistry.Current.Get<Item>("c1")!;
        var c2 = ConfigRegistry.Current.Get<Item>("c2")!;

        // The c1 in a lock does not count as available, so three on the board give two.
        Assert.Equal(2, space.GetAvailableItemsCount(new MergeChainLevel("c", 1)));
        Assert.False(space.TryRemoveAvailableItemsFromField(new[] { Amount(c1, 3) }));
        // One c1 could be taken, but only one c2 exists for the two asked, so neither is removed
        // and no event fires.
        Assert.False(space.TryRemoveAvailableItemsFromField(new[] { Amount(c1, 1), Amount(c2, 2) }));
        Assert.Empty(_f.Events);

        Assert.True(space.TryRemoveAvailableItemsFromField(new[] { Amount(c1, 2), Amount(c2, 1) }));

        Assert.Equal(new[] { "RemovedFromField (0, 0) (1, 0) (3, 0)" }, _f.Events);
        Assert.Equal(new[] { "c1" }, _f.Board.Items.Select(i => i.Info.ItemId));
    }

    [Fact]
    public void AvailableCountEventsAgreeWithTheSavedFieldTheyReport()
    {
        var first = _f.Spawn("c1", 0, 0);
        var second = _f.Spawn("c1", 1, 0);
        var seen = new List<string>();
        // Each line holds the count the event carries and then the count asked for inside the
        // handler; they must match, so the saved field has to be up to date before the event
        // fires.
        EventsController.Subscribe<AvailableItemsCountChangedEvent>(this, e =>
            seen.Add($"{e.item.ItemId} {e.count} {MergeEngineServices.Space.GetAvailableItemsCount(e.item.Id)}"));

        _f.Board.RemoveItem(first);
        // The argument is spawned first and raises the count to 2; the merge then takes its two
        // items out one by one (1, 0) before c2 appears.
        _f.Board.MergeItems(_f.Spawn("c1", 2, 0), second);

        Assert.Equal(new[] { "c1 1 1", "c1 2 2", "c1 1 1", "c1 0 0", "c2 1 1" }, seen);
    }

    [Fact]
    public void EnergyRefillsOverRealTimeUpToItsMaximum()
    {
        var resources = MergeEngineServices.Resources;
        resources.SetAmount(ResourceType.Energy, 7, ResourceChangeReason.Cheats);
        _f.Record();

        _f.Host.StepSeconds(5.1);
        Assert.Equal(8, resources.GetAmount(ResourceType.Energy));
        // 60 s would restore 12 energy, but only 2 are missing, so the return gives a single +2
        // event.
        _f.Host.GoToBackground(60);
        _f.Host.Step();

        Assert.Equal(10, resources.GetAmount(ResourceType.Energy));
        Assert.Equal(new[] { "Resource Energy +1 EnergyRestore", "Resource Energy +2 EnergyRestore" }, _f.Events);
        Assert.False(MergeEngineServices.Energy.IsEnergyRestoring);
    }

    [Fact]
    public void EnergyPriceGrowsWithPurchasesAndResetsAtLocalMidnightAcrossADaylightSavingChange()
    {
        // A zone one hour ahead of UTC, with one more hour from 8 March 02:00 to 25 October 03:00,
        // so the result does not depend on the machine's time zone.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(1), "Test", "Test", "Test Summer",
            new[]
            {
                TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                    DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                    TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 8),
                    TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 25)),
            });
        var previous = EnergyManager.TimeZone;
        EnergyManager.TimeZone = zone;
        try
        {
            // 20:00 local on the 7th of March: midnight is 4 h away.
            _f.Host.Clock.Now = new DateTimeOffset(2026, 3, 7, 19, 0, 0, TimeSpan.Zero);
            Assert.Equal(4 * 3600, EnergyManager.SecondsToNextMidnight(), 1);

            // 00:30 on the 8th, whose clocks go forward at 02:00: that day has 23 hours.
            _f.Host.Clock.Now = new DateTimeOffset(2026, 3, 7, 23, 30, 0, TimeSpan.Zero);
            Assert.Equal(22.5 * 3600, EnergyManager.SecondsToNextMidnight(), 1);
        }
        finally
        {
            // The zone is static and would otherwise leak into later tests, even when an assertion
            // above fails.
            EnergyManager.TimeZone = previous;
        }

        var energy = MergeEngineServices.Energy;
        Assert.True(energy.TryBuyEnergy());
        // The first purchase lifts the price from its start value of 2 to 3.
        Assert.Equal(3, energy.GetEnergyPrice());
        _f.Record();
        // Shortens the countdown so that a one-second step crosses the reset, with no need to play
        // up to midnight.
        energy.Profile.TimeForPriceResetLeft = 0.5;
        _f.Host.StepSeconds(1);

        Assert.Contains("PriceReset 2", _f.Events);
        Assert.Equal(2, energy.GetEnergyPrice());
    }

    [Fact]
    public void SceneChangeFiresLoadingThenChanged()
    {
        // Registers an empty scene under the name the changer loads; the test needs no content in
        // it.
        Scenes.Define("Merge", "", _ => { });
        _f.Record();

        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
        // Asking again for the same scene while the first request is under way must not add a
        // second pair of events.
        MergeEngineServices.ScenesChanger.LoadScene(SceneName.Merge);
        _f.Host.StepFrames(5);

        Assert.Equal(new[] { "SceneLoading Merge", "SceneChanged Merge" }, _f.Events);
        Assert.Equal("Merge", Scenes.ActiveScene.Name);
        Assert.True(_f.Board.Items.Count == 0 && MergeEngineServices.IsStarted);
    }

    private static ItemAmount Amount(Item item, int count)
    {
        var amount = new ItemAmount { ItemId = item.UnnyId, Count = count };
        Link(amount, item.UnnyId);
        return amount;
    }

    private static void Link(ItemAmount amount, string itemId)
    {
        // Reflection sets the property whatever access its setter has; nameof keeps the lookup
        // valid after a rename.
        typeof(ItemAmount).GetProperty(nameof(ItemAmount.Item))!.SetValue(amount, ConfigRegistry.Current.Get<Item>(itemId));
    }
}
