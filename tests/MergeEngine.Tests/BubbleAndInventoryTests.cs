/*
 * Tests what happens to items that are in bubbles, go to the inventory, or are spawned onto the
 * board. Most tests prepare items first and call Record afterwards, so the expected lines hold
 * only the events of the action under test. Prices come from the fixture's content and are paid
 * from 10 Hard, which makes a charge or a refund visible in the remaining amount. Failure cases
 * check both the refusal and that the item and the money are where they were.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Inventory;
using Dravo.MergeEngine.Profile.Shop;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace MergeEngine.Tests;

public sealed class BubbleAndInventoryTests : IDisposable
{
    private readonly BoardFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void PoppedBubblePaysBecomesOrdinaryAndIsSelected()
    {
        var bubble = _f.Spawn("c2", 1, 1, ItemModifierType.InBubble);
        _f.Record();

        Assert.True(_f.Board.Bubbles.Pop(bubble));

        // The price is taken before anything changes, and BubblePopped comes last, once the item
        // is already ordinary and selected.
        Assert.Equal(new[] { "Resource Hard -5 PopBubble", "Discovered c2", "Selected c2", "BubblePopped True" }, _f.Events);
        Assert.Equal(ItemModifierType.None, bubble.Profile.Modifier);
        // After the first pop the item carries no bubble, so a second pop is refused.
        Assert.False(_f.Board.Bubbles.Pop(bubble));
    }

    [Fact]
    public void BubbleWhosePriceCannotBePaidStays()
    {
        var bubble = _f.Spawn("c2", 1, 1, ItemModifierType.InBubble);
        // One short of the price of 5, which is the 1 reported as missing.
        MergeEngineServices.Resources.SetAmount(ResourceType.Hard, 4, ResourceChangeReason.Cheats);
        _f.Record();

        Assert.False(_f.Board.Bubbles.Pop(bubble));

        Assert.Equal(new[] { "NotEnough Hard 1" }, _f.Events);
        Assert.Equal(ItemModifierType.InBubble, bubble.ModifierType);
    }

    [Fact]
    public void BubblesExpiringInOneTickEachLeaveTheCompensationItem()
    {
        _f.Spawn("c1", 0, 0, ItemModifierType.InBubble);
        _f.Spawn("c2", 3, 2, ItemModifierType.InBubble);
        _f.Record();

        // Bubbles live 10 s; this single call takes both past their end, so the second must still
        // be handled after the first has changed the board.
        _f.Host.Step(0.1f, 11);

        // Discovered appears once, because the second coin1 is already known; each bubble still
        // gets its own Created and BubblePopped lines.
        Assert.Equal(new[] { "Discovered coin1", "Created coin1 None", "BubblePopped False", "Created coin1 None", "BubblePopped False" }, _f.Events);
        Assert.Equal("coin1", _f.At(0, 0).Info.ItemId);
        Assert.Equal("coin1", _f.At(3, 2).Info.ItemId);
    }

    [Theory]
    [InlineData("energy")]
    [InlineData("slot")]
    [InlineData("skip")]
    [InlineData("bubble")]
    public void APaymentMadeWhileAnotherPurchaseGrantsIsRefusedAndTakesNothing(string payment)
    {
        // Built before the outer purchase starts, so that only the payment itself runs inside the
        // grant.
        var pay = Payment(payment);
        bool? paid = null;

        // The outer purchase costs nothing and calls the second payment from its grant callback,
        // at the moment when another purchase must be refused.
        var outer = PurchasesManager.Instance.TryPurchase(this, "outer", ResourceType.Soft, 0, ResourceChangeReason.Cheats, () => paid = pay());

        Assert.Equal(PurchaseResult.Bought, outer);
        // Starting from null matters: Assert.False also fails on null, so a grant that never ran
        // cannot pass as a refusal.
        Assert.False(paid);
        Assert.Equal(10, MergeEngineServices.Resources.GetAmount(ResourceType.Hard));
    }

    [Fact]
    public void ABubblePopWhoseGrantFailsGivesThePriceBack()
    {
        var bubble = _f.Spawn("c2", 1, 1, ItemModifierType.InBubble);
        // The throwing subscriber makes the grant fail after the 5 Hard were taken, so 10 at the
        // end means that they were returned.
        EventsController.Subscribe<BubblePoppedEvent>(this, _ => throw new InvalidOperationException("no pop today"));

        Assert.False(_f.Board.Bubbles.Pop(bubble));

        Assert.Equal(10, MergeEngineServices.Resources.GetAmount(ResourceType.Hard));
        Assert.Contains(_f.Log.Errors, line => line.Contains("bubble pop could not be granted, its price is given back: no pop today"));
    }

    /// <summary>
    /// The InLock and InBubble cases also fill the inventory, which shows that the item's modifier
    /// is reported ahead of a full inventory.
    /// </summary>
    [Theory]
    [InlineData(ItemModifierType.InBox, false, InventoryUnableToPutReason.UnmovableModifier)]
    [InlineData(ItemModifierType.InLock, true, InventoryUnableToPutReason.UnmovableModifier)]
    [InlineData(ItemModifierType.InBubble, true, InventoryUnableToPutReason.Restricted)]
    [InlineData(ItemModifierType.InBoxFree, false, InventoryUnableToPutReason.Restricted)]
    [InlineData(ItemModifierType.None, true, InventoryUnableToPutReason.InventoryFull)]
    public void RefusedPutToInventoryFiresOnlyTheFailure(ItemModifierType modifier, bool fillInventory, InventoryUnableToPutReason reason)
    {
        if (fillInventory)
        {
            // Two puts fill the two starting slots. Both can spawn at (2, 2), because the first c1
            // has left the board by then.
            _f.Board.TryPutToInventory(_f.Spawn("c1", 2, 2));
            _f.Board.TryPutToInventory(_f.Spawn("c1", 2, 2));
        }

        var item = _f.Spawn("c2", 0, 0, modifier);
        _f.Record();

        Assert.False(_f.Board.TryPutToInventory(item));

        Assert.Equal(new[] { "PutFailed " + reason }, _f.Events);
        Assert.Same(item, _f.At(0, 0));
    }

    [Fact]
    public void ItemGoesToTheInventoryAndComesBackNearTheCentreWithItsState()
    {
        var generator = _f.Spawn("g1", 0, 0);
        // The tap uses one of the two stored spawns and selects the generator, which is why
        // putting it away also fires Deselected.
        _f.Board.Tap(new CellPoint(0, 0));
        _f.Record();

        Assert.True(_f.Board.TryPutToInventory(generator));
        Assert.Equal(new[] { "PutToInventory", "Deselected" }, _f.Events);
        Assert.Equal(1, MergeEngineServices.Inventory.OccupiedSlots);
        Assert.DoesNotContain(generator.Profile, MergeEngineServices.Items.GetSpace(MergeSpaceId.Main).Items);

        // Clears the recorder's own list, so the next comparison starts from here; this works
        // because Record has been called.
        _f.Events.Clear();
        Assert.True(_f.Board.PlaceFromInventory(MergeEngineServices.Inventory.ItemProfiles.First(p => p != null)!));

        // The returning item fires neither Created nor Discovered, since it is the same item
        // coming back.
        Assert.Equal(new[] { "InventoryItemRemoved" }, _f.Events);
        var placed = _f.Board.GetItem(_f.Board.Center)!;
        Assert.Equal("g1", placed.Info.ItemId);
        // One spawn left, not a fresh two, shows that the feature state travelled with the item.
        Assert.Equal(1, placed.Features.Get<SpawnItemsFeature>()!.AvailableSpawns);
        Assert.Equal(0, MergeEngineServices.Inventory.OccupiedSlots);
    }

    [Fact]
    public void PlacingFromTheInventoryOnAFullBoardKeepsTheItem()
    {
        _f.Board.TryPutToInventory(_f.Spawn("c1", 0, 0));
        // Fills all 12 cells, including the one the stored c1 has left.
        for (var i = 0; i < 12; i++)
        {
            _f.Spawn("c3", i % 4, i / 4);
        }

        _f.Record();
        var saved = MergeEngineServices.Inventory.ItemProfiles.First(p => p != null)!;

        Assert.False(_f.Board.PlaceFromInventory(saved));

        Assert.Equal(new[] { "PlaceFailed" }, _f.Events);
        Assert.Contains(saved, MergeEngineServices.Inventory.ItemProfiles);
    }

    [Fact]
    public void BuyingASlotPaysFirstAndStopsAtTheEndOfThePriceList()
    {
        _f.Record();

        Assert.True(MergeEngineServices.Inventory.TryBuyNextSlot());
        // The price list has a single entry, so after 2 + 1 = 3 slots there is nothing left to
        // buy, and the refusal fires no event.
        Assert.False(MergeEngineServices.Inventory.TryBuyNextSlot());

        Assert.Equal(new[] { "Resource Hard -3 BuyInventorySlot" }, _f.Events);
        Assert.Equal(3, MergeEngineServices.Inventory.InventorySize);
    }

    [Theory]
    [InlineData(ItemModifierType.None, new[] { "Discovered c2", "Created c2 None" })]
    [InlineData(ItemModifierType.InBubble, new[] { "Created c2 InBubble" })]
    [InlineData(ItemModifierType.InLock, new[] { "Created c2 InLock" })]
    [InlineData(ItemModifierType.InBox, new[] { "Created c2 InBox" })]
    public void SpawnDiscoversOnlyPlainItems(ItemModifierType modifier, string[] expected)
    {
        _f.Record();

        _f.Spawn("c2", 0, 0, modifier);

        Assert.Equal(expected, _f.Events);
        var id = new MergeChainLevel("c", 2);
        // The stored flags and the event differ: items in a bubble or a lock count as discovered
        // without a Discovered line, boxed items do not count at all, and only plain ones count as
        // created.
        Assert.Equal(modifier != ItemModifierType.InBox, MergeEngineServices.Discovery.IsDiscovered(id));
        Assert.Equal(modifier == ItemModifierType.None, MergeEngineServices.Discovery.IsCreated(id));
    }

    [Fact]
    public void SpawnOntoATakenCellReplacesTheOldItemEverywhere()
    {
        var view = new RecordingView();
        _f.Board.AttachView(view);
        // Starting in a bubble lets the test check that the replaced item also leaves the bubble
        // list.
        var old = _f.Spawn("c1", 0, 0, ItemModifierType.InBubble);

        var created = _f.Spawn("c2", 0, 0);

        Assert.Same(created, _f.At(0, 0));
        Assert.False(old.IsOnBoard);
        Assert.Empty(_f.Board.Bubbles.Bubbles);
        Assert.Single(_f.Board.Items);
        Assert.Single(MergeEngineServices.Items.GetSpace(MergeSpaceId.Main).Items);
        // The view must hear of the removal before the new spawn, or it would briefly hold two
        // items for one cell.
        Assert.Equal(new[] { "Deselect", "Spawn c1", "Remove c1 Replaced", "Spawn c2" }, view.Calls);
    }

    /// <summary>
    /// Does any spawning at once and returns only the paying step, so the caller decides when the
    /// payment runs.
    /// </summary>
    private Func<bool> Payment(string payment)
    {
        switch (payment)
        {
            case "energy":
                return () => MergeEngineServices.Energy.TryBuyEnergy();
            case "slot":
                return () => MergeEngineServices.Inventory.TryBuyNextSlot();
            case "skip":
                // gi1 starts on cooldown, so there is something to skip without tapping or waiting
                // first.
                var spawner = _f.Spawn("gi1", 0, 0).Features.Get<SpawnItemsFeature>()!;
                return () => spawner.SkipCooldown();
            default:
                var bubble = _f.Spawn("c2", 1, 1, ItemModifierType.InBubble);
                return () => _f.Board.Bubbles.Pop(bubble);
        }
    }
}
