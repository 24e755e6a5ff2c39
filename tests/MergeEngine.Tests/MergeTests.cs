/*
 * Checks what happens when one item is dropped on another: merging, unboxing of neighbours,
 * refusals, moves and selection. Most tests place items, start recording, call ResolveDrop with a
 * source and a target cell, then compare the outcome, the recorded lines and the cells. MergeItems
 * is called directly where the merge itself matters and not the drop around it. In the test
 * content, chain c ends at level 3, so two c1 give a c2 while two c3 cannot merge.
 */
using Balancy.Models;
using Dravo.MergeEngine;

namespace MergeEngine.Tests;

public sealed class MergeTests : IDisposable
{
    private readonly BoardFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The event sequence depends on the modifier of the target: a locked one adds "ModifiedMerged"
    /// in front, a bubble adds nothing. The merged line names the level that went in, c1, while
    /// discovery and selection name the result, c2.
    /// </summary>
    public static TheoryData<ItemModifierType, string[]> MergeOrders => new()
    {
        { ItemModifierType.None, new[] { "Discovered c2", "Merged c1 None", "Selected c2" } },
        { ItemModifierType.InLock, new[] { "ModifiedMerged", "Discovered c2", "Merged c1 InLock", "Selected c2" } },
        { ItemModifierType.InBubble, new[] { "Discovered c2", "Merged c1 InBubble", "Selected c2" } },
    };

    [Theory]
    [MemberData(nameof(MergeOrders))]
    public void DropOnAnEqualItemMergesInTheFixedOrder(ItemModifierType targetModifier, string[] expected)
    {
        _f.Spawn("c1", 0, 0);
        _f.Spawn("c1", 1, 0, targetModifier);
        _f.Record();

        var result = _f.Board.ResolveDrop(new CellPoint(0, 0), new CellPoint(1, 0));

        Assert.Equal(DropOutcome.Merged, result.Outcome);
        Assert.Equal(expected, _f.Events);
        Assert.Null(_f.Board.GetItem(new CellPoint(0, 0)));
        Assert.Equal("c2", _f.At(1, 0).Info.ItemId);
        // The result is a plain item whatever the target was, and it replaces both sources, so the
        // space holds a single item.
        Assert.Equal(ItemModifierType.None, _f.At(1, 0).ModifierType);
        Assert.Empty(_f.Board.Bubbles.Bubbles);
        Assert.Single(MergeEngineServices.Items.GetSpace(MergeSpaceId.Main).Items);
    }

    /// <summary>
    /// Merging reuses its objects once it has run for a while. The item put into the inventory
    /// guards that reuse: its record must not be handed to a new item.
    /// </summary>
    [Fact]
    public void MergingOnAWarmBoardAllocatesNothingAndKeepsTheRecordsOfStoredItems()
    {
        var stored = _f.Spawn("c3", 3, 2);
        Assert.True(_f.Board.TryPutToInventory(stored));
        // A cycle leaves the board as it found it, because the merged item is removed from (1, 0)
        // again. This lets it repeat without running out of cells.
        void Cycle()
        {
            var dragged = _f.Spawn("c1", 0, 0);
            var target = _f.Spawn("c1", 1, 0);
            Assert.NotNull(_f.Board.MergeItems(dragged, target));
            _f.Board.RemoveItem(_f.At(1, 0));
        }

        // The first hundred cycles are not measured; they let pools, collections and first-time
        // work such as the discovery of c2 settle. Nothing is recorded in this test, since
        // building the event lines would allocate as well.
        for (var i = 0; i < 100; i++)
        {
            Cycle();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Cycle();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(("c", 3), (stored.Profile.MergeChainId, stored.Profile.Level));
        Assert.Contains(stored.Profile, Dravo.MergeEngine.MergeEngineServices.Inventory.ItemProfiles);
    }

    /// <summary>
    /// The merge at (1, 1) touches the boxes above and to the right. An InBox item becomes InLock
    /// and an InBoxFree one becomes a plain item, while the unboxed c3 below stays as it is and
    /// raises no event.
    /// </summary>
    [Fact]
    public void MergeRevealsBoxedNeighboursBetweenDiscoveryAndTheMergedEvent()
    {
        _f.Spawn("c1", 0, 1);
        _f.Spawn("c1", 1, 1);
        _f.Spawn("c3", 1, 0, ItemModifierType.InBox);
        _f.Spawn("c2", 2, 1, ItemModifierType.InBoxFree);
        _f.Spawn("c3", 1, 2);
        _f.Record();

        _f.Board.ResolveDrop(new CellPoint(0, 1), new CellPoint(1, 1));

        Assert.Equal(new[] { "Discovered c2", "Created c3 None", "Created c2 None", "Merged c1 None", "Selected c2" }, _f.Events);
        // The modifier is read from the board because the "Created c3 None" line does not show the
        // lock.
        Assert.Equal(ItemModifierType.InLock, _f.At(1, 0).ModifierType);
        Assert.Equal(ItemModifierType.None, _f.At(2, 1).ModifierType);
        Assert.Equal(ItemModifierType.None, _f.At(1, 2).ModifierType);
    }

    /// <summary>
    /// The refusal is decided before any change, so both original instances stay in their cells.
    /// The direct call returns null, and the two attempts together raise only one tooltip.
    /// </summary>
    [Fact]
    public void MergeAtTheLastLevelIsRefusedBeforeAnythingIsRemoved()
    {
        var dragged = _f.Spawn("c3", 0, 0);
        var target = _f.Spawn("c3", 1, 0);
        _f.Record();

        Assert.Null(_f.Board.MergeItems(dragged, target));
        var drop = _f.Board.ResolveDrop(new CellPoint(0, 0), new CellPoint(1, 0));

        Assert.Equal(DropResult.Refused(ConsumeInabilityType.MaxLevel), drop);
        Assert.Equal(new[] { "Tooltip MaxLevel", "Selected c3" }, _f.Events);
        Assert.Same(dragged, _f.At(0, 0));
        Assert.Same(target, _f.At(1, 0));
        Assert.Equal(2, MergeEngineServices.Items.GetSpace(MergeSpaceId.Main).Items.Count);
    }

    [Theory]
    [InlineData(ItemModifierType.InBox, ConsumeInabilityType.TargetLocked)]
    [InlineData(ItemModifierType.InBoxFree, ConsumeInabilityType.TargetLocked)]
    public void MergeIntoABoxIsRefusedWithItsReason(ItemModifierType modifier, ConsumeInabilityType reason)
    {
        _f.Spawn("c1", 0, 0);
        _f.Spawn("c1", 1, 0, modifier);

        Assert.Equal(reason, _f.Board.ResolveDrop(new CellPoint(0, 0), new CellPoint(1, 0)).Reason);
    }

    /// <summary>
    /// The first merge, made before recording, already discovered c2, so the second one has no
    /// "Discovered" line.
    /// </summary>
    [Fact]
    public void SecondMergeToTheSameLevelDiscoversNothing()
    {
        _f.Spawn("c1", 0, 0);
        _f.Spawn("c1", 1, 0);
        _f.Spawn("c1", 2, 0);
        _f.Spawn("c1", 3, 0);
        _f.Board.ResolveDrop(new CellPoint(0, 0), new CellPoint(1, 0));
        _f.Record();

        _f.Board.ResolveDrop(new CellPoint(2, 0), new CellPoint(3, 0));

        Assert.Equal(new[] { "Merged c1 None", "Selected c2" }, _f.Events);
    }

    /// <summary>
    /// Both drops select the item again, which gives the two equal lines. A refusal with reason
    /// None raises no tooltip, unlike one with MaxLevel.
    /// </summary>
    [Fact]
    public void DropOnAnEmptyCellMovesAndOnADifferentItemFliesBackWithoutTooltip()
    {
        var item = _f.Spawn("c1", 0, 0);
        _f.Spawn("c2", 2, 0);
        _f.Record();

        Assert.Equal(DropOutcome.Moved, _f.Board.ResolveDrop(new CellPoint(0, 0), new CellPoint(1, 0)).Outcome);
        Assert.Equal(new CellPoint(1, 0), item.Profile.Cell);
        Assert.Equal(DropResult.Refused(ConsumeInabilityType.None), _f.Board.ResolveDrop(new CellPoint(1, 0), new CellPoint(2, 0)));
        Assert.Equal(new[] { "Selected c1", "Selected c1" }, _f.Events);
    }

    [Fact]
    public void MergedGeneratorStatesStayInsideTheirBounds()
    {
        var dragged = _f.Spawn("g1", 0, 0);
        var target = _f.Spawn("g1", 1, 0);
        // The states are written straight into the profiles, so that the sum goes over the limit:
        // 2 and 2 spawns make 4, but the merged generator holds 3. The passed time of 9 and 3
        // seconds ends as 0.
        dragged.Profile.Features[0]!.PassedTime = 9;
        dragged.Profile.Features[0]!.AvailableSpawns = 2;
        target.Profile.Features[0]!.AvailableSpawns = 2;
        target.Profile.Features[0]!.PassedTime = 3;

        var merged = _f.Board.MergeItems(dragged, target)!;

        var state = merged.Profile.Features[0]!;
        Assert.Equal(3, state.AvailableSpawns);
        Assert.Equal(0, state.PassedTime);
        Assert.True(state.UsedCount >= 0);
    }

    /// <summary>
    /// Pressing a box returns null and selects nothing, and a drag cannot begin from it either.
    /// </summary>
    [Fact]
    public void PressSelectsUnlessABoxCancelsIt()
    {
        _f.Spawn("c1", 0, 0);
        _f.Spawn("c1", 1, 0, ItemModifierType.InBox);
        _f.Record();

        Assert.NotNull(_f.Board.Press(new CellPoint(0, 0)));
        Assert.Null(_f.Board.Press(new CellPoint(1, 0)));
        _f.Board.SelectCell(new CellPoint(3, 2));
        _f.Board.DeselectCell();

        Assert.Equal(new[] { "Selected c1", "Deselected", "Deselected" }, _f.Events);
        Assert.False(_f.Board.BeginDrag(new CellPoint(1, 0)));
    }
}
