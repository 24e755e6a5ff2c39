/*
 * Plays the Merge scene by taps and drags at screen positions, then checks three things against
 * each other: the board's model, the pictures and texts on screen, and the events raised. The
 * tests cover the inventory, the actions of the selected-item panel, the HUD counters and the
 * confirmation window. Cells are fixed by the board that BoardScreen sets up, so a change to that
 * layout moves the expectations here. The helpers at the end find scene objects, the HUD and open
 * windows, and throw when there is none.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using Game.Scripts.Hud;
using Game.Scripts.Windows;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;

namespace Game.Tests.Merge;

/// <summary>The inventory, the selected-item panel's actions, resource icons flying to their counters and the HUD's buttons, in the booted game.</summary>
public sealed class BoardActionsTests : IDisposable
{
    /// <summary>
    /// The cell where flower_1 lies at the start.
    /// </summary>
    private static readonly CellPoint Seed = new(2, 6);
    private readonly BoardScreen _screen = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// The panel shows this text when no item is selected, so finding it also proves that the
    /// selection is gone.
    /// </summary>
    private const string Idle = "Drag an item onto its twin to merge them. A tap uses a generator, a chest or a booster at once.";

    private static int Gems => MergeEngineServices.Resources.GetAmount(ResourceType.Hard);

    [Fact]
    public void An_item_dropped_on_the_inventory_button_is_stored_and_its_slot_puts_it_back_on_the_board()
    {
        _screen.RecordEvents();
        var inventoryButton = UiRects.CanvasRect(FindByName("Inventory")).Center;

        _screen.Drag(_screen.CellOnScreen(Seed), inventoryButton);

        Assert.Null(_screen.Board.GetItem(Seed));
        Assert.Equal(1, MergeEngineServices.Inventory.OccupiedSlots);
        // The drag selects the item first, and the selection is dropped only after the item is
        // stored.
        Assert.Equal(new[] { "Selected flower_1", "PutToInventory", "Deselected" }, _screen.Events);
        Assert.Contains("1/4", _screen.Texts());
        _screen.AssertPicturesMatchTheBoard();

        _screen.TapText("Inventory");
        var window = Window<InventoryWindow>();
        // Four slots and the button that buys another one. After the purchase there are five slots
        // and the button again, which makes six.
        Assert.Equal(5, window.Slots.Count);
        _screen.Events.Clear();
        _screen.Host.Tap(UiRects.CanvasRect(window.Slots[0]).Center);
        _screen.Host.StepSeconds(0.5);

        // The item comes back at the board's centre, not at the cell it was taken from.
        var centre = _screen.Board.Center;
        Assert.Equal("flower_1", _screen.Board.GetItem(centre)!.Info.ItemId);
        Assert.Equal(0, MergeEngineServices.Inventory.OccupiedSlots);
        // Putting the item back also raises Created entries; they are filtered out to leave the
        // inventory's own event.
        Assert.Equal(new[] { "InventoryItemRemoved" }, _screen.Events.Where(e => !e.StartsWith("Created", StringComparison.Ordinal)));
        Assert.Contains("0/4", _screen.Texts());
        _screen.AssertPicturesMatchTheBoard();

        // The last button buys a slot for its price.
        var gems = Gems;
        _screen.Host.Tap(UiRects.CanvasRect(window.Slots[^1]).Center);
        _screen.Host.Step();
        Assert.Equal(5, MergeEngineServices.Inventory.InventorySize);
        Assert.Equal(gems - 10, Gems);
        Assert.Contains("SlotBought", _screen.Events);
        Assert.Equal(6, window.Slots.Count);
    }

    [Fact]
    public void The_panel_pops_a_bubble_for_its_price_and_stores_a_plain_item()
    {
        _screen.RecordEvents();
        var bubble = new CellPoint(6, 4);
        _screen.Tap(bubble);
        _screen.Host.StepSeconds(0.3);
        Assert.Contains("Sprout", _screen.Texts());
        Assert.Contains("Pop", _screen.Texts());
        // An item in a bubble cannot be stored. "Store" appears only after the bubble is popped,
        // which the second half of the test relies on.
        Assert.DoesNotContain("Store", _screen.Texts());
        var gems = Gems;

        _screen.TapText("Pop");

        Assert.Equal(gems - 5, Gems);
        Assert.Equal(ItemModifierType.None, _screen.Board.GetItem(bubble)!.ModifierType);
        // Exactly one picture is left, so the bubble's own picture must be gone while the herb
        // stays in its cell.
        Assert.Equal(new[] { "herb" }, _screen.PicturesAt(bubble));
        Assert.Contains("BubblePopped True", _screen.Events);
        Assert.DoesNotContain("Pop", _screen.Texts());

        _screen.TapText("Store");
        Assert.Null(_screen.Board.GetItem(bubble));
        Assert.Equal(1, MergeEngineServices.Inventory.OccupiedSlots);
        Assert.Contains(Idle, _screen.Texts());
        _screen.AssertPicturesMatchTheBoard();
    }

    [Fact]
    public void The_panel_tells_what_the_next_tap_on_a_generator_makes_and_costs_and_the_energy_counter_shows_unlimited_energy()
    {
        var garden = new CellPoint(1, 7);
        _screen.Tap(garden);
        _screen.Host.Step();
        // The generator holds ten items, and the tap that selected it has already made one: 10 - 1
        // = 9.
        Assert.Contains("A tap makes an item for 1 Energy; 9 left before it recharges.", _screen.Texts());

        MergeEngineServices.Resources.SetAmount(ResourceType.Energy, 0, ResourceChangeReason.Cheats);
        _screen.Host.Step();
        Assert.Contains("A tap makes an item for 1 Energy, and you have 0.", _screen.Texts());

        // Endless energy, tapped, runs on the energy counter with its time left; the generator's tap is free meanwhile.
        _screen.Tap(new CellPoint(6, 6));
        _screen.Host.Step();
        Assert.Contains("\u221e 2:00", _screen.Texts());
        // The energy amount is 0 here, and the counter must show the time left in its place.
        Assert.DoesNotContain(CachedTexts.Count(0), _screen.Texts());
        // Selects without a tap, because a tap would make another item and the text would no
        // longer say 9 left.
        _screen.Board.SelectCell(garden);
        _screen.Host.Step();
        Assert.Contains("A tap makes an item, free while energy is unlimited; 9 left.", _screen.Texts());

        // When it ends the amount comes back, and the tap costs energy again.
        _screen.Host.StepSeconds(121, delta: 0.5f);
        Assert.Contains(CachedTexts.Count(MergeEngineServices.Resources.GetAmount(ResourceType.Energy)), _screen.Texts());
        Assert.DoesNotContain(_screen.Texts(), t => t.StartsWith('\u221e') || t.Contains("unlimited", StringComparison.Ordinal));
    }

    [Fact]
    public void A_generator_that_ran_dry_shows_its_recharge_and_the_panel_skips_it_for_gems()
    {
        var garden = new CellPoint(1, 7);
        // Ten taps use up the generator's ten items, so the badge reads 0 and the recharge starts.
        for (var i = 0; i < 10; i++)
        {
            _screen.Tap(garden);
        }

        _screen.Host.StepSeconds(0.5);
        var view = _screen.View.GetView(garden)!;
        Assert.Equal("0", view.BadgeText);
        // Half a second of a 30-second recharge is about 0.02 of the bar.
        Assert.InRange(view.BarProgress, 0f, 0.1f);
        Assert.Contains("Skip", _screen.Texts());
        Assert.Contains("0:30", _screen.Texts());

        _screen.Host.StepSeconds(15);
        // 15.5 of 30 seconds is about 0.52. The 14.5 seconds left are shown rounded up, as 0:15.
        Assert.InRange(view.BarProgress, 0.45f, 0.6f);
        Assert.Contains("0:15", _screen.Texts());
        var gems = Gems;

        _screen.TapText("Skip");

        // One charge at once; the next recharge starts from nothing.
        Assert.Equal(gems - 1, Gems);
        // One recharge is worth two items: the badge goes from 0 to 2 for a single gem.
        Assert.Equal("2", view.BadgeText);
        Assert.InRange(view.BarProgress, 0f, 0.05f);
        Assert.Contains("0:30", _screen.Texts());
    }

    [Fact]
    public void A_collected_coin_flies_to_the_coin_counter_which_shows_the_new_amount_when_it_lands()
    {
        var collected = new List<ResourceType>();
        EventsController.Subscribe<ResourceProjectileCollectedEvent>(this, e => collected.Add(e.resource));
        var chest = new CellPoint(3, 8);
        _screen.Tap(chest);
        _screen.Host.StepSeconds(0.5);
        // Single fails unless the chest left exactly one free coin_1; coins held by a modifier,
        // such as a bubble, do not count.
        var coin = _screen.Board.Items.Single(i => i.Info.ItemId == "coin_1" && i.ModifierType == ItemModifierType.None);
        var counter = Hud().Coins;
        var before = counter.ShownAmount;

        _screen.Tap(coin.Cell);

        // The balance changes with the tap, but the counter and the collected event wait until the
        // icon lands. The checks before and after the 1.5 seconds keep these two moments apart.
        Assert.Equal(before + 5, MergeEngineServices.Resources.GetAmount(ResourceType.Soft));
        // The coin is used up by the tap, so no selector may stay behind on its empty cell.
        Assert.Equal(CellPoint.None, _screen.View.SelectorCell);
        Assert.Equal(before, counter.ShownAmount);
        Assert.Empty(collected);
        _screen.Host.StepSeconds(1.5);
        Assert.Equal(before + 5, counter.ShownAmount);
        Assert.Equal(new[] { ResourceType.Soft }, collected);
        Assert.Contains(CachedTexts.Count(before + 5), _screen.Texts());
        Assert.Contains(Idle, _screen.Texts());
    }

    [Fact]
    public void The_level_counter_follows_the_players_level_and_its_experience()
    {
        var track = MergeEngineServices.UserLevel!;
        var fill = Hud().Level.BarFill!.Rect!;
        // The right anchor of the fill is the share of the bar that is filled, from 0 to 1.
        Assert.Equal(0f, fill.AnchorMax.X);

        // Half of the experience needed should fill half of the bar; the range below leaves room
        // for rounding.
        MergeEngineServices.Resources.Add(ResourceType.ExpMain, track.NextLevelExperience / 2, ResourceChangeReason.Reward);
        _screen.Host.Step();
        Assert.InRange(fill.AnchorMax.X, 0.45f, 0.55f);

        track.SetLevel(3);
        _screen.Host.Step();
        Assert.Equal("3", Hud().Level.LevelText!.Value);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_window_which_blocks_the_board()
    {
        _screen.Host.Tap(UiRects.CanvasRect(Hud().Settings.SceneObject).Center);
        _screen.Host.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<SettingsWindow>());

        // With the window open this drag must not reach the board, so the flower stays where it
        // was.
        _screen.Drag(Seed, new CellPoint(3, 6));
        Assert.Equal("flower_1", _screen.Board.GetItem(Seed)!.Info.ItemId);

        // The back key closes the window first; the board stays.
        _screen.Host.PressBack();
        _screen.Host.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        Assert.Equal("Merge", Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData("Yes", "confirm")]
    [InlineData("No", "cancel")]
    [InlineData(null, "cancel")]
    public void The_consume_confirmation_window_answers_once_and_a_window_closed_without_an_answer_cancels(string? button, string answer)
    {
        // A list and not a flag, so that a second answer, or both answers, would fail the
        // comparison at the end.
        var answers = new List<string>();
        var seed = ItemInfo.Get("flower_1")!;
        EventsController.Fire(new OpenConsumeConfirmationWindowEvent(ItemFeatureType.SkipCooldown, seed, seed, () => answers.Add("confirm"), () => answers.Add("cancel")));
        _screen.Host.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<ConsumeConfirmationWindow>());

        // The row without a button closes the window by the back key, which must count as a
        // cancel.
        if (button is null)
        {
            _screen.Host.PressBack();
            _screen.Host.StepSeconds(0.5);
        }
        else
        {
            _screen.TapText(button);
        }

        _screen.Host.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        Assert.Equal(new[] { answer }, answers);
    }

    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    public void A_booster_that_asks_first_waits_at_its_cell_for_the_answer(string answer)
    {
        var skip = new CellPoint(0, 6);
        var garden = new CellPoint(1, 7);
        var booster = _screen.Board.GetItem(skip)!;
        // Makes the booster ask before it is used; the drop below then opens the window and waits.
        booster.Info.Model.Features[0].IsConsumeConfirmationRequired = true;
        // Taking one item starts the recharge, which gives the booster something to skip.
        _screen.Tap(garden);
        var spawner = _screen.Board.GetItem(garden)!.Features.Get<SpawnItemsFeature>()!;
        Assert.True(spawner.IsRecharging);

        _screen.Drag(skip, garden);

        Assert.True(WindowsManager.Instance.IsOpened<ConsumeConfirmationWindow>());
        // While the question is open the drop is pending and the booster is still in its own cell:
        // nothing is used before the answer.
        Assert.True(_screen.Board.IsDropPending);
        Assert.Same(booster, _screen.Board.GetItem(skip));
        _screen.AssertPicturesMatchTheBoard();

        _screen.TapText(answer);
        _screen.Host.StepSeconds(0.5);

        Assert.False(_screen.Board.IsDropPending);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        // "Yes" uses up the booster and ends the recharge. "No" keeps the booster on the board and
        // lets the recharge run on.
        Assert.Equal(answer == "Yes", !booster.IsOnBoard);
        Assert.Equal(answer == "No", spawner.IsRecharging);
        _screen.AssertPicturesMatchTheBoard();
    }

    /// <summary>
    /// Searches the active scene only, root by root, and returns the first match, so a name that
    /// occurs twice gives the earlier object.
    /// </summary>
    private static SceneObject FindByName(string name)
    {
        foreach (var root in Scenes.ActiveScene.RootObjects)
        {
            if (Find(root, name) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException("No object named " + name);
    }

    private static SceneObject? Find(SceneObject node, string name)
    {
        if (node.Name == name)
        {
            return node;
        }

        // The query is lazy: the search goes depth first and stops at the first child whose branch
        // holds the name.
        return node.Children.Select(child => Find(child, name)).FirstOrDefault(found => found is not null);
    }

    private static SceneHud Hud() => Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<SceneHud>()).First(h => h is not null)!;

    /// <summary>
    /// Windows are looked for below the WindowsManager's object and not in the active scene, so
    /// FindByName does not replace this.
    /// </summary>
    private static T Window<T>()
        where T : Component
    {
        var manager = WindowsManager.Instance.SceneObject;
        return manager.GetComponentInChildren<T>() ?? throw new InvalidOperationException("No open " + typeof(T).Name);
    }
}
