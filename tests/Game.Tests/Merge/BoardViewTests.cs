/*
 * Plays the merge board through the host's pointer in a freshly booted game and checks the result
 * on several sides: the board's items, the pictures and texts drawn, and the events fired. The
 * tests press, drag and tap through BoardScreen, which steps the host's frames so that effects can
 * finish, then read the last frame. Every test also calls AssertPicturesMatchTheBoard, which
 * catches pictures left behind or missing. The cells named here rest on the starting board of the
 * profile that BoardScreen writes.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Game.Scripts.Merge;
using Game.Scripts.Startup;
using GameEngine;

namespace Game.Tests.Merge;

/// <summary>The board in the booted game, played with the pointer: what the player does and what the board then shows.</summary>
public sealed class BoardViewTests : IDisposable
{
    /// <summary>
    /// Two flower_1 items lie side by side here on the starting board, so dragging one onto the
    /// other merges twins.
    /// </summary>
    private static readonly CellPoint Seed1 = new(2, 6);
    private static readonly CellPoint Seed2 = new(3, 6);
    /// <summary>
    /// A generator that starts with 10 spawns, as its badge shows; a tap on it takes one spawn and
    /// one energy.
    /// </summary>
    private static readonly CellPoint GardenBox = new(1, 7);
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each data row boots its own
    /// game and changes to the board do not carry over.
    /// </summary>
    private readonly BoardScreen _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Every_item_is_drawn_as_its_picture_with_its_modifier_and_a_generators_spawns()
    {
        _screen.AssertPicturesMatchTheBoard();
        Assert.Equal(new[] { "package" }, _screen.PicturesAt(new CellPoint(0, 0)));
        // Pictures are listed bottom first, so the lock must lie over the seedling.
        Assert.Equal(new[] { "seedling", "lock" }, _screen.PicturesAt(new CellPoint(0, 2)));
        Assert.Equal(new[] { "hourglass_flowing_sand", "bubbles" }, _screen.PicturesAt(new CellPoint(0, 4)));
        Assert.Equal(new[] { "seedling" }, _screen.PicturesAt(Seed1));
        Assert.Equal(new[] { "potted_plant" }, _screen.PicturesAt(GardenBox));
        Assert.Equal("10", _screen.View.GetView(GardenBox)!.BadgeText);
        Assert.Equal("5", _screen.View.GetView(new CellPoint(3, 8))!.BadgeText);
        Assert.Equal(string.Empty, _screen.View.GetView(Seed1)!.BadgeText);
        Assert.Contains("Drag an item onto its twin to merge them. A tap uses a generator, a chest or a booster at once.", _screen.Texts());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]  // landscape: the board keeps its height, the bars span the width
    [InlineData(320, 900)]  // narrower than the portrait shape: everything shrinks to fit
    public void Dragging_an_item_onto_its_twin_merges_them_with_one_selection_at_the_press(int width, int height)
    {
        // The size changes after the boot, so two frames are stepped to lay the board out anew
        // before cells are turned into pixels.
        Camera.ScreenSize = new System.Numerics.Vector2(width, height);
        _screen.Host.StepFrames(2);
        Assert.InRange(_screen.CellOnScreen(new CellPoint(6, 8)).X, 0, width);
        _screen.RecordEvents();

        _screen.Drag(Seed1, Seed2);

        Assert.Null(_screen.Board.GetItem(Seed1));
        Assert.Equal("flower_2", _screen.Board.GetItem(Seed2)!.Info.ItemId);
        // The list is exact: the merged item is selected straight after the merge, with no
        // deselection in between.
        Assert.Equal(new[] { "Selected flower_1", "Merged chain_flowers:1", "Selected flower_2" }, _screen.Events);
        Assert.Equal(Seed2, _screen.View.SelectorCell);
        Assert.Equal(new[] { "herb" }, _screen.PicturesAt(Seed2));
        Assert.Empty(_screen.PicturesAt(Seed1));
        Assert.Contains("Sprout", _screen.Texts());
        Assert.Contains("Merge two to get Daisy.", _screen.Texts());
        _screen.AssertPicturesMatchTheBoard();
    }

    [Theory]
    [InlineData(2, 6, 2, 5, 2, 5, "")]                                       // an empty cell: moved
    [InlineData(2, 6, 4, 6, 2, 6, "")]                                       // an item of another kind: back
    [InlineData(0, 6, 5, 7, 0, 6, "This generator is already full")]        // a booster on a full generator: back, with the reason
    [InlineData(2, 6, 2, 12, 2, 6, "")]                                      // off the board: back
    [InlineData(0, 0, 1, 3, 0, 0, "")]                                       // a boxed item does not move at all
    public void A_drop_moves_the_item_or_flies_it_back_with_the_reason_why(int fromX, int fromY, int toX, int toY, int endX, int endY, string tooltip)
    {
        var from = new CellPoint(fromX, fromY);
        var item = _screen.Board.GetItem(from)!;
        var to = new CellPoint(toX, toY);
        // For a cell off the board the drop point is built from row 8: (2, 12) becomes the point
        // 150 pixels further along Y than (2, 8).
        var target = _screen.Board.IsInside(to) ? _screen.CellOnScreen(to) : _screen.CellOnScreen(new CellPoint(toX, 8)) + new System.Numerics.Vector2(0, 150);

        _screen.Drag(_screen.CellOnScreen(from), target);

        Assert.Same(item, _screen.Board.GetItem(new CellPoint(endX, endY)));
        Assert.Null(_screen.View.DraggedView);
        _screen.AssertPicturesMatchTheBoard();
        Assert.Equal(tooltip, Tooltip());
    }

    [Fact]
    public void A_tap_on_a_generator_spawns_an_item_that_flies_out_of_it_to_its_cell()
    {
        var energy = MergeEngineServices.Resources.GetAmount(ResourceType.Energy);
        var before = _screen.Board.Items.Count;

        // The press and release are stepped by hand, without the half second that Drag adds, so
        // that the check falls while the item is still flying.
        _screen.Host.PointerDown(_screen.CellOnScreen(GardenBox));
        _screen.Host.Step();
        _screen.Host.PointerUp();
        _screen.Host.Step();
        _screen.Host.StepFrames(3);

        Assert.Equal(before + 1, _screen.Board.Items.Count);
        Assert.Equal(energy - 1, MergeEngineServices.Resources.GetAmount(ResourceType.Energy));
        var spawned = _screen.Board.Items[^1];
        var view = _screen.View.GetView(spawned.Cell)!;
        var start = _screen.View.CellPosition(GardenBox);
        var end = _screen.View.CellPosition(spawned.Cell);
        var between = view.Rect.AnchoredPosition;
        // More than one unit from both ends means in flight: a picture that appeared at its target
        // at once, or had not left the generator, would fail.
        Assert.True(System.Numerics.Vector2.Distance(between, start) > 1 && System.Numerics.Vector2.Distance(between, end) > 1, $"{between} is not on the way from {start} to {end}");

        _screen.Host.StepSeconds(0.5);
        Assert.Equal(end, view.Rect.AnchoredPosition);
        Assert.Equal("9", _screen.View.GetView(GardenBox)!.BadgeText);
        Assert.Equal(GardenBox, _screen.View.SelectorCell);
        _screen.AssertPicturesMatchTheBoard();
    }

    [Fact]
    public void A_spawn_onto_a_taken_cell_leaves_only_the_new_picture()
    {
        var flower3 = ItemInfo.Get("flower_3")!.Id;

        // Seed1 already holds flower_1, whose picture has to go: a leftover would be listed as
        // "seedling" beside "blossom".
        _screen.Board.SpawnItem(flower3, ItemModifierType.None, Seed1, Seed1);
        _screen.Host.StepSeconds(0.5);

        Assert.Equal(new[] { "blossom" }, _screen.PicturesAt(Seed1));
        _screen.AssertPicturesMatchTheBoard();
    }

    [Fact]
    public void The_back_key_and_the_park_button_leave_the_board_and_the_hud_button_comes_back()
    {
        _screen.Host.PressBack();
        _screen.Host.StepSeconds(0.5);
        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);

        _screen.TapText("Board");
        Assert.Equal(GameScenes.Merge, Scenes.ActiveScene.Name);
        _screen.AssertPicturesMatchTheBoard();

        // Input is free again once the splash has gone.
        _screen.Host.StepSeconds(0.3);
        _screen.TapText("Park");
        _screen.Host.StepSeconds(0.5);
        Assert.Equal(GameScenes.Main, Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Looks under each root object of the active scene and takes the first tooltip found. No
    /// tooltip, or one without a text, gives an empty string, which the data rows use for "no
    /// reason shown".
    /// </summary>
    private string Tooltip() =>
        Scenes.ActiveScene.RootObjects.Select(r => r.GetComponentInChildren<ConsumeInabilityTooltip>()).FirstOrDefault(t => t is not null)?.ShownText ?? string.Empty;
}
