/*
 * Checks what the booted park announces and changes when it is tapped or its elements gain levels,
 * and how a board task leads from the park to the merge scene. Each test boots a ParkGame and,
 * where events matter, reads them from a ParkJournal, whose Take returns the lines since the last
 * call and empties it. The order of those lines is part of what is asserted, so a change in the
 * order of events fails here.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using Game.Scripts.Startup;
using Game.Scripts.Park;
using Game.Scripts.Windows;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Park;

/// <summary>The park's events in the booted game: taps, element levels and their obstacles, the rides, and the merge-task window.</summary>
public sealed class ParkEventsTests : IDisposable
{
    private ParkGame _game = null!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tap_is_dispatched_by_what_it_lands_on_and_does_nothing_while_the_camera_is_off()
    {
        _game = new ParkGame();
        var journal = new ParkJournal();
        var park = _game.Park;
        // The taps are held as delegates so that each runs only after the loop has closed the
        // windows and emptied the journal.
        var cases = new (string Tap, Action Do, string[] Expected)[]
        {
            ("ground", () => _game.Host.Tap(new Vector2(200, 700)), new[] { "empty" }),
            ("a location task's mark", () => _game.Tap(park.Marks["task_flowerpots"]), new[] { "location task task_flowerpots" }),
            ("an element being built", () => _game.Tap(park.Elements["bench"].Picture!), Array.Empty<string>()),
        };
        foreach (var (tap, act, expected) in cases)
        {
            // A window left open by the previous case would lie over the park; half a second lets
            // it close before the journal is cleared.
            WindowsManager.Instance.CloseAll();
            _game.StepSeconds(0.5);
            journal.Take();
            act();
            Assert.True(expected.SequenceEqual(journal.Take("empty", "location", "merge")), tap);
        }

        WindowsManager.Instance.CloseAll();
        _game.StepSeconds(0.5);
        park.Camera.Enabled = false;
        journal.Take();
        _game.Host.Tap(new Vector2(200, 700));
        // Calls the tap handler directly as well, so a disabled camera must silence it even when
        // the host's input is bypassed.
        park.Taps.DoTap(new Vector2(200, 700));
        Assert.Empty(journal.Take());
    }

    [Fact]
    public void A_level_up_announces_its_pieces_then_ends_then_switches_on_its_areas_ride_once_and_a_missing_level_is_logged()
    {
        _game = new ParkGame();
        var journal = new ParkJournal();
        var park = _game.Park;
        Assert.All(park.Attractions, a => Assert.False(a.IsActivated));

        var carousel = park.Elements["carousel"];
        carousel.PlayLevelUp(1, () => journal.Add("end"));
        // The pieces are swapped and the sound starts at once, while the end callback and the ride
        // wait for the level-up duration.
        Assert.Equal(new[] { "obstacles False 2", "obstacles True 1", "sound Drilling" }, journal.Take());
        _game.StepSeconds(ParkElementView.LevelUpDuration + 0.1);
        Assert.Equal(new[] { "end", "shown Location3" }, journal.Take());
        Assert.Equal(new[] { "Location3" }, park.Attractions.Where(a => a.IsActivated).Select(a => a.objectId));
        Assert.True(park.Attractions.Single(a => a.IsActivated).attractionObject!.ActiveInHierarchy);

        // Shown again, the level is announced again, but the ride is switched on already.
        carousel.TryActivateLevelFromSave(1);
        Assert.Equal(new[] { "obstacles False 1", "obstacles True 1", "shown Location3" }, journal.Take());
        Assert.Single(park.Attractions, a => a.IsActivated);

        // A level that switches on no ride announces only its pieces.
        var bench = park.Elements["bench"];
        bench.PlayLevelUp(1, () => journal.Add("end"));
        _game.StepSeconds(ParkElementView.LevelUpDuration + 0.1);
        Assert.Equal(new[] { "obstacles False 2", "obstacles True 1", "sound HammerKnocking", "end" }, journal.Take());

        // A level the element lacks returns false, announces nothing and leaves the current level
        // as it was.
        Assert.False(bench.TryActivateLevelFromSave(2));
        Assert.Empty(journal.Take());
        Assert.Equal(1, bench.Level);
        Assert.Contains(_game.Log, l => l == "[ParkElementView] There is no level 2 for element with id bench");
    }

    [Fact]
    public void The_pieces_shown_are_obstacles_of_the_walk_and_a_hidden_piece_frees_its_ground()
    {
        _game = new ParkGame();
        var park = _game.Park;
        var gate = park.Elements["gate"];
        // Level 0 holds the building site and level 1 the built gate.
        var site = gate.Levels[0].pieceObjects[0];
        var built = gate.Levels[1].pieceObjects[0];
        var ground = site.GetComponent<ParkObstacle>()!.Bounds;
        // A cell just inside the piece's lower edge, 2 units above its bottom at the middle of its
        // width.
        var underGate = park.Walk.CellOf(new Vector2(ground.Center.X, ground.Bottom - 2));
        // Walkable and free are separate: the cell belongs to the path whatever stands on it, but
        // it is free only while no shown piece covers it.
        Assert.True(park.Walk.IsWalkable(underGate), "the gate stands on the path");
        Assert.False(park.Walk.IsFree(underGate));
        Assert.NotNull(site.GetComponent<WalkGraphUpdate>());

        gate.Levels[0].Hide();
        // Hiding removes the walk graph component from the piece, and its ground opens at once,
        // without a frame being stepped.
        Assert.Null(site.GetComponent<WalkGraphUpdate>());
        Assert.True(park.Walk.IsFree(underGate));

        gate.TryActivateLevelFromSave(1);
        Assert.NotNull(built.GetComponent<WalkGraphUpdate>());
        Assert.False(park.Walk.IsFree(underGate));
    }

    [Fact]
    public void A_board_tasks_mark_always_opens_the_merge_task_window_whose_button_goes_to_the_board()
    {
        // Turns the first task of the content into a board task. It must be task_flowerpots, whose
        // mark is tapped below.
        _game = new ParkGame(editContent: content =>
            ParkGame.EditDocument(content, "Tasks", tasks => tasks["Tasks"]![0]!["Type"] = "MergeSpace"));
        var journal = new ParkJournal();
        // With its items on the board the task is ready, so only its type keeps the tap from
        // completing it.
        ParkGame.PutItemsOf("task_flowerpots");
        _game.Host.Step();
        _game.Tap(_game.Park.Marks["task_flowerpots"]);
        _game.StepSeconds(0.5);

        // Even ready, the task is not completed from the park.
        Assert.Equal(new[] { "merge task task_flowerpots" }, journal.Take("merge", "location"));
        var window = ParkGame.OpenWindow<MergeTaskWindow>();
        Assert.Equal("task_flowerpots", window.Task!.UnnyId);
        Assert.Contains("\u2714 2/2", ParkGame.Texts());
        _game.Tap(window.BoardButton!);
        // Gives the change of scene time to finish before the active scene is read.
        _game.StepSeconds(1);
        Assert.Equal(GameScenes.Merge, Scenes.ActiveScene.Name);
    }
}
