/*
 * Tests path finding on a walk grid and the movement of a guest crowd over it, on a small
 * hand-made map without booting the game. Grid lays out the same ring of paths for each test.
 * Obstacles are then added or removed by key, and each change is followed by UpdateGraph with
 * bounds that cover it. The crowd works on the grid it is given and is advanced by Step in slices
 * of a thirtieth of a second. Its seeds are fixed, so a failing run can be repeated.
 */
using System.Numerics;
using Game.Scripts.Park;
using GameEngine;

namespace Game.Tests.Park;

/// <summary>The visitors' path graph and the guests who walk it, without the game around them.</summary>
public sealed class ParkWalkingTests
{
    // A ring of paths 24 units wide around a lawn, with a cross path through its middle.
    private static readonly RectangleF[] Paths =
    {
        new(0, 0, 480, 24), new(0, 216, 480, 24), new(0, 0, 24, 240), new(456, 0, 24, 240), new(228, 0, 24, 240),
    };

    /// <summary>
    /// Lengths count cells of 12 units, both ends included. The start is column 0, row 0 and the
    /// goal column 39, row 10, so the open way takes 39 + 10 steps and has 50 cells. With the top
    /// cut, it goes 18 rows down, 39 columns across and 8 rows up: 65 steps, 66 cells. A length of
    /// -1 stands for no path.
    /// </summary>
    [Theory]
    [InlineData(false, false, 50)] // along the top path, then down the right side
    [InlineData(true, false, 66)] // the top path is cut: down the cross path and along the bottom one
    [InlineData(true, true, -1)] // the right side is walled off above and below the goal: no way
    public void Paths_go_around_obstacles_and_none_is_found_when_they_cut_the_way(bool blockTop, bool blockRight, int length)
    {
        var grid = Grid();
        if (blockTop)
        {
            // As deep as the path itself; a shallower block would leave a row of cells to slip
            // past.
            grid.AddObstacle("top", new RectangleF(300, 0, 24, 24));
        }

        if (blockRight)
        {
            grid.AddObstacle("above", new RectangleF(456, 60, 24, 12));
            grid.AddObstacle("below", new RectangleF(456, 168, 24, 12));
        }

        grid.UpdateGraph(new RectangleF(0, 0, 480, 240));
        var path = grid.FindPath(grid.CellOf(new Vector2(6, 6)), grid.CellOf(new Vector2(474, 120)));
        if (length < 0)
        {
            Assert.Null(path);
            return;
        }

        Assert.NotNull(path);
        Assert.Equal(length, path.Length);
        Assert.All(path, cell => Assert.True(grid.IsFree(cell)));
        for (var i = 1; i < path.Length; i++)
        {
            // Neighbouring centres lie exactly one cell apart, so a diagonal step, about 17 units,
            // would fail.
            Assert.Equal(12f, Vector2.Distance(grid.CentreOf(path[i - 1]), grid.CentreOf(path[i])), 3);
        }
    }

    [Fact]
    public void A_path_is_kept_until_the_graph_changes_and_found_again_after()
    {
        var grid = Grid();
        var from = grid.CellOf(new Vector2(6, 6));
        var to = grid.CellOf(new Vector2(474, 6));
        var first = grid.FindPath(from, to);
        // Compares the instance, not the content: asking again must return the stored path.
        Assert.Same(first, grid.FindPath(from, to));

        // The box takes 12 of the path's 24 units of depth, so a way past it remains.
        grid.AddObstacle("box", new RectangleF(100, 0, 12, 12));
        grid.UpdateGraph(new RectangleF(100, 0, 12, 12));
        var second = grid.FindPath(from, to);
        Assert.NotSame(first, second);
        Assert.DoesNotContain(grid.CellOf(new Vector2(105, 6)), second!);
    }

    [Fact]
    public void Guests_never_leave_the_paths_nor_stand_in_an_obstacle_while_obstacles_come_and_go()
    {
        var grid = Grid();
        var crowd = new GuestCrowd(grid, 30, seed: 3);
        crowd.SetPoints(new[] { new Vector2(12, 12), new Vector2(468, 228), new Vector2(240, 120), new Vector2(12, 228), new Vector2(468, 12) }.Select(grid.CellOf));
        for (var i = 0; i < 30; i++)
        {
            // Spreads the guests along the top path, from x 0 to 464; a result of zero or more
            // counts as a successful spawn.
            Assert.True(crowd.Spawn(new Vector2(i * 16, 6)) >= 0);
        }

        var random = new Random(5);
        var walked = 0f;
        var obstacles = new List<(object Key, RectangleF Bounds)>();
        for (var step = 0; step < 4000; step++)
        {
            // Every 25 steps, 160 times in all, one obstacle comes or goes. With five standing the
            // next change removes one; with none it adds one.
            if (step % 25 == 0)
            {
                // Pieces of the park appear on the paths and go again, as elements rise.
                if (obstacles.Count > 4 || (obstacles.Count > 0 && random.Next(2) == 0))
                {
                    var gone = obstacles[random.Next(obstacles.Count)];
                    obstacles.Remove(gone);
                    grid.RemoveObstacle(gone.Key);
                    grid.UpdateGraph(gone.Bounds);
                }
                else
                {
                    var bounds = new RectangleF(random.Next(0, 460), random.Next(0, 220), random.Next(8, 40), random.Next(8, 30));
                    // A fresh object per obstacle keeps keys distinct even when random bounds
                    // repeat, so removal hits the right one.
                    var key = new object();
                    obstacles.Add((key, bounds));
                    grid.AddObstacle(key, bounds);
                    grid.UpdateGraph(bounds);
                }
            }

            // Copied, because the distance needs the old positions after the step has moved the
            // guests.
            var before = crowd.Positions.ToArray();
            crowd.Step(1f / 30);
            for (var i = 0; i < crowd.Count; i++)
            {
                var position = crowd.Positions[i];
                walked += Vector2.Distance(before[i], position);
                Assert.True(Paths.Any(p => p.Contains(position)), $"a guest left the paths at {position} (step {step})");
                Assert.False(obstacles.Any(o => Inside(o.Bounds, position)), $"a guest stands in an obstacle at {position} (step {step})");
            }
        }

        // They did walk, though obstacles often cut the ring.
        Assert.True(walked / crowd.Count > 300, $"the guests walked {walked / crowd.Count} units each");
    }

    [Fact]
    public void Guests_near_an_element_that_rose_cheer_and_then_walk_to_it()
    {
        var grid = Grid();
        var crowd = new GuestCrowd(grid, 4, seed: 1);
        var near = grid.CellOf(new Vector2(240, 120));
        crowd.SetPoints(new[] { grid.CellOf(new Vector2(12, 12)), near });
        crowd.Spawn(new Vector2(240, 12));
        crowd.Spawn(new Vector2(12, 228));
        // The first guest is 48 units from this point, within the radius; the second is about 283
        // away and must not react.
        crowd.React(new Vector2(240, 60), radius: 100);

        Assert.Equal((true, false), (crowd.IsCheering(0), crowd.IsCheering(1)));
        // Stops on arrival, before the guest can walk on, and after 300 steps, ten simulated
        // seconds, at the latest.
        for (var i = 0; i < 300 && crowd.Positions[0] != grid.CentreOf(near); i++)
        {
            crowd.Step(1f / 30);
        }

        Assert.Equal(grid.CentreOf(near), crowd.Positions[0]);
    }

    /// <summary>
    /// Edges do not count as inside, so a guest may stand exactly on an obstacle's border.
    /// </summary>
    private static bool Inside(RectangleF rect, Vector2 point) => point.X > rect.X && point.X < rect.Right && point.Y > rect.Y && point.Y < rect.Bottom;

    private static WalkGrid Grid()
    {
        var grid = new WalkGrid(new Vector2(480, 240));
        foreach (var path in Paths)
        {
            grid.AddWalkable(path);
        }

        return grid;
    }
}
