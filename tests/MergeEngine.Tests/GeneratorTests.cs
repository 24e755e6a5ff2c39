/*
 * Checks how items that spawn other items behave when tapped, run out, recharge, are skipped ahead
 * or are helped by a cooldown reducer. A test places items on the board by content id, starts
 * recording, then taps or drops and compares both the recorded lines and the state left on the
 * board. Recording starts after the setup, so the expected arrays hold only the effects of the
 * action under test. The energy and cooldown numbers come from the test content: 10 energy at the
 * start, and a g1 that begins with 2 spawns and recharges in 10 seconds.
 */
using Balancy.Models;
using Dravo.MergeEngine;

namespace MergeEngine.Tests;

public sealed class GeneratorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the board,
    /// energy or discoveries of another one.
    /// </summary>
    private readonly BoardFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The payment comes before the spawn in the expected order, and the spawned item lands at (1,
    /// 0), next to the generator. Energy goes from 10 to 9.
    /// </summary>
    [Fact]
    public void TapSpawnsIntoTheNearestFreeCellAndPaysEnergy()
    {
        _f.Spawn("g1", 0, 0);
        _f.Record();

        Assert.True(_f.Board.Tap(new CellPoint(0, 0)));

        Assert.Equal(new[] { "Resource Energy -1 SpawnItem", "Discovered c1", "Created c1 None", "Selected g1", "FeatureUsed SpawnItems", "Used g1" }, _f.Events);
        Assert.Equal("c1", _f.At(1, 0).Info.ItemId);
        Assert.Equal(9, MergeEngineServices.Resources.GetAmount(ResourceType.Energy));
    }

    /// <summary>
    /// The first tap uses one of the two spawns before recording starts, so the second tap is the
    /// one that depletes the generator. A further tap returns false while it recharges.
    /// </summary>
    [Fact]
    public void GeneratorRunningOutIsDepletedThenRechargesOnTheRealTimeTicker()
    {
        var generator = _f.Spawn("g1", 0, 0);
        _f.Board.Tap(new CellPoint(0, 0));
        _f.Record();

        _f.Board.Tap(new CellPoint(0, 0));
        Assert.Equal(new[] { "Resource Energy -1 SpawnItem", "Created c1 None", "Depleted g1", "FeatureUsed SpawnItems", "Used g1" }, _f.Events);
        Assert.False(_f.Board.Tap(new CellPoint(0, 0)));

        _f.Events.Clear();
        // The 10 second cooldown is approached from both sides: at 9.5 seconds there is no
        // progress line, and at 10.5 there is exactly one, which brings back 1 spawn and not the 2
        // it began with.
        _f.Host.StepSeconds(9.5);
        Assert.DoesNotContain(_f.Events, e => e.StartsWith("ChargeProgress"));
        _f.Host.StepSeconds(1);
        Assert.Equal(new[] { "ChargeProgress g1" }, _f.Events.Where(e => e.StartsWith("ChargeProgress")));
        Assert.Equal(1, generator.Features.Get<SpawnItemsFeature>()!.AvailableSpawns);
    }

    /// <summary>
    /// The post-mortem item is created between "Depleted" and "UsedUp" and takes the generator's
    /// own cell, (0, 0). No energy line is expected, because spawning from p1 costs none.
    /// </summary>
    [Fact]
    public void LastUseOfAGeneratorRemovedAfterUseLeavesItsPostMortemItem()
    {
        _f.Spawn("p1", 0, 0);
        _f.Board.Tap(new CellPoint(0, 0));
        _f.Record();

        _f.Board.Tap(new CellPoint(0, 0));

        Assert.Equal(new[] { "Created c1 None", "Depleted p1", "Discovered coin1", "Created coin1 None", "UsedUp", "FeatureUsed SpawnItems", "Used p1" }, _f.Events);
        Assert.Equal("coin1", _f.At(0, 0).Info.ItemId);
    }

    /// <summary>
    /// The first tap gives c1 and the second c2, after which the list is used up and the chest's
    /// cell is empty. Sorting the ids makes the last check independent of the order in which the
    /// board lists its items.
    /// </summary>
    [Fact]
    public void ChestSpawnsItsListInOrderAndLeaves()
    {
        _f.Spawn("x1", 0, 0);
        _f.Board.Tap(new CellPoint(0, 0));
        _f.Record();

        _f.Board.Tap(new CellPoint(0, 0));

        Assert.Equal(new[] { "Discovered c2", "Created c2 None", "Depleted x1", "UsedUp", "FeatureUsed FixedSpawnItems", "Used x1" }, _f.Events);
        Assert.Null(_f.Board.GetItem(new CellPoint(0, 0)));
        Assert.Equal(new[] { "c1", "c2" }, _f.Board.Items.Select(i => i.Info.ItemId).OrderBy(i => i));
    }

    /// <summary>
    /// The tap still counts as a use of the feature in both cases, but the generator keeps its 2
    /// spawns.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TapWithoutAFreeCellOrWithoutEnergySpendsNothing(bool fullBoard)
    {
        _f.Spawn("g1", 0, 0);
        // The board has 4 columns and 3 rows, so indexes 1 to 11 fill the cells around the
        // generator at index 0; index 5, for example, gives (1, 1). Without fullBoard the loop
        // ends before its first pass.
        for (var i = 1; fullBoard && i < 12; i++)
        {
            _f.Spawn("c3", i % 4, i / 4);
        }

        MergeEngineServices.Resources.SetAmount(ResourceType.Energy, fullBoard ? 10 : 0, ResourceChangeReason.Cheats);

        _f.Record();
        _f.Board.Tap(new CellPoint(0, 0));

        var expected = fullBoard ? new[] { "NoFreeCell (0, 0)", "FeatureUsed SpawnItems", "Used g1" } : new[] { "NotEnough Energy 1", "FeatureUsed SpawnItems", "Used g1" };
        Assert.Equal(expected, _f.Events);
        Assert.Equal(2, _f.At(0, 0).Features.Get<SpawnItemsFeature>()!.AvailableSpawns);
    }

    [Fact]
    public void SkippingACooldownPaysThenRecharges()
    {
        var generator = _f.Spawn("g1", 0, 0);
        _f.Board.Tap(new CellPoint(0, 0));
        // This second tap empties the generator and so starts the cooldown that is skipped below.
        _f.Board.Tap(new CellPoint(0, 0));
        var spawner = generator.Features.Get<SpawnItemsFeature>()!;
        _f.Record();

        Assert.True(spawner.SkipCooldown());

        Assert.Equal(new[] { "Resource Hard -1 SkipCooldown", "Recharged" }, _f.Events);
        Assert.Equal(1, spawner.AvailableSpawns);
        Assert.Equal(0, generator.Profile.Features[0]!.PassedTime);
    }

    /// <summary>
    /// An initial cooldown only delays the first use: skipping it ends that state but leaves 0
    /// spawns, unlike a normal skip, which gives 1.
    /// </summary>
    [Fact]
    public void SkippingTheInitialCooldownAddsNoSpawns()
    {
        var generator = _f.Spawn("gi1", 0, 0);
        var spawner = generator.Features.Get<SpawnItemsFeature>()!;
        Assert.False(_f.Board.Tap(new CellPoint(0, 0)));

        Assert.True(spawner.SkipCooldown());

        Assert.False(spawner.IsInitialCooldown);
        Assert.Equal(0, spawner.AvailableSpawns);
    }

    [Theory]
    [InlineData("r1", false)]
    [InlineData("rc1", true)]
    public void ReducerDroppedOnARechargingGeneratorShortensItsCooldown(string reducer, bool asks)
    {
        var generator = _f.Spawn("g1", 0, 0);
        // One tap is enough to start the cooldown, as the generator is then below its full count;
        // a full one would refuse the reducer.
        _f.Board.Tap(new CellPoint(0, 0));
        _f.Spawn(reducer, 3, 2);
        _f.Record();

        var drop = _f.Board.ResolveDrop(new CellPoint(3, 2), new CellPoint(0, 0));

        var spawner = generator.Features.Get<SpawnItemsFeature>()!;

        // A reducer waiting for the answer flies back to its cell; one used up leaves the board.
        Assert.Equal(asks, drop.ReturnsDragged);
        if (asks)
        {
            Assert.Equal(DropOutcome.Pending, drop.Outcome);
            Assert.Equal(new[] { "Confirm CooldownReducer rc1>g1" }, _f.Events);
            Assert.True(_f.Board.IsDropPending);
            // The difference between the full charge time and the remaining time is zero, so
            // nothing was shortened before the player answered. Until then, other drops are
            // refused as well.
            Assert.Equal(0, spawner.Model.ChargeTime - spawner.RemainingCooldown, 3);
            Assert.Equal(DropOutcome.Refused, _f.Board.ResolveDrop(new CellPoint(3, 2), new CellPoint(2, 2)).Outcome);
            return;
        }

        Assert.Equal(DropOutcome.Consumed, drop.Outcome);
        Assert.Equal(new[] { "ReducerUsed CooldownReducer", "Selected g1" }, _f.Events);
        // The reducer takes 4 seconds off the untouched 10 second cooldown, which leaves 6.
        Assert.Equal(6, spawner.RemainingCooldown, 3);
        Assert.Null(_f.Board.GetItem(new CellPoint(3, 2)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ConfirmingOrCancellingAPendingConsumeClearsThePendingDrop(bool confirm)
    {
        var generator = _f.Spawn("g1", 0, 0);
        _f.Board.Tap(new CellPoint(0, 0));
        _f.Spawn("rc1", 3, 2);
        Action? onConfirm = null;
        Action? onCancel = null;
        // The window event hands over both callbacks, so the test must subscribe before the drop
        // and can then play the player's answer itself.
        Dravo.Events.EventsController.Subscribe<Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents.OpenConsumeConfirmationWindowEvent>(this, e =>
        {
            onConfirm = e.onConfirm;
            onCancel = e.onCancel;
        });
        _f.Board.ResolveDrop(new CellPoint(3, 2), new CellPoint(0, 0));

        (confirm ? onConfirm : onCancel)!();

        Assert.False(_f.Board.IsDropPending);
        Assert.Null(_f.Board.CurrentItem);
        Assert.Equal(confirm ? 6 : 10, generator.Features.Get<SpawnItemsFeature>()!.RemainingCooldown, 3);
        Assert.Equal(!confirm, _f.Board.GetItem(new CellPoint(3, 2)) != null);
        // The item moved here is the c1 that the tap spawned at (1, 0). The move succeeds only
        // because the pending drop is gone.
        Assert.Equal(DropOutcome.Moved, _f.Board.ResolveDrop(new CellPoint(1, 0), new CellPoint(2, 1)).Outcome);
    }

    /// <summary>
    /// A c1 has no cooldown to shorten, and a fresh g1 still has both its spawns, so each target
    /// gives its own reason.
    /// </summary>
    [Theory]
    [InlineData("c1", ConsumeInabilityType.NotApplicable)]
    [InlineData("g1", ConsumeInabilityType.SpawnerFull)]
    public void ReducerOnAnItemItCannotHelpIsRefusedWithItsReason(string target, ConsumeInabilityType reason)
    {
        _f.Spawn(target, 0, 0);
        _f.Spawn("r1", 1, 0);

        Assert.Equal(reason, _f.Board.ResolveDrop(new CellPoint(1, 0), new CellPoint(0, 0)).Reason);
    }

    [Fact]
    public void UnlimitedEnergyMakesSpawnsFree()
    {
        _f.Spawn("g1", 0, 0);
        _f.Spawn("u1", 3, 2);
        _f.Record();

        _f.Board.Tap(new CellPoint(3, 2));
        _f.Board.Tap(new CellPoint(0, 0));

        Assert.Equal(new[] { "UnlimitedUsed", "FeatureUsed UnlimitedEnergy", "Used u1" }, _f.Events.Take(3));
        Assert.Equal(10, MergeEngineServices.Resources.GetAmount(ResourceType.Energy));
        // The time is stepped past the end of the unlimited period, which ends without any further
        // tap.
        _f.Host.StepSeconds(31);
        Assert.Contains("UnlimitedEnded", _f.Events);
    }
}
