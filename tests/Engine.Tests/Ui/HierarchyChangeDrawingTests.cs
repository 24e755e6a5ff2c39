/*
 * Compares the draw commands of successive frames while objects are moved, toggled, added and
 * destroyed. Sprites carry their id in the red channel of their colour, so a list of commands can
 * be read back as a list of ids in draw order. The first test spells out the expected ids, the
 * second checks that pointer hits follow the same changes, and the third makes random changes and
 * compares each frame with one drawn after the hierarchy is marked as changed.
 */
using System.Numerics;
using GameEngine;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

/// <summary>The frame keeps what it found in the hierarchy between changes; any change must show in the very next frame, in hierarchy order.</summary>
public sealed class HierarchyChangeDrawingTests
{
    [Fact]
    public void World_sprites_keep_hierarchy_order_through_moves_scene_changes_and_toggles()
    {
        using var ui = new UiScene();
        new SceneObject("camera").AddComponent<Camera>();
        var a = WorldSprite(1, null);
        var b = WorldSprite(2, null);
        var c = WorldSprite(3, null);
        Assert.Equal(new[] { 1, 2, 3 }, Ids(ui.Draw()));

        // A child draws right after its parent and before the parent's next sibling, so sprite 3
        // moves ahead of sprite 2.
        c.SceneObject.SetParent(a.SceneObject);
        Assert.Equal(new[] { 1, 3, 2 }, Ids(ui.Draw()));

        // The kept-across-loads scene draws after the loaded ones.
        a.SceneObject.KeepAcrossSceneLoads();
        Assert.Equal(new[] { 2, 1, 3 }, Ids(ui.Draw()));

        // Disabling the component hides only that sprite and its child 3 still draws, while
        // SetActive below takes out the whole object.
        a.Enabled = false;
        Assert.Equal(new[] { 2, 3 }, Ids(ui.Draw()));
        a.Enabled = true;
        b.SceneObject.SetActive(false);
        Assert.Equal(new[] { 1, 3 }, Ids(ui.Draw()));
        b.SceneObject.SetActive(true);
        WorldSprite(4, b.SceneObject);
        Assert.Equal(new[] { 2, 4, 1, 3 }, Ids(ui.Draw()));

        // The lower sorting order wins over the hierarchy, so the child 3 draws before its parent
        // 1. Destroying sprite 2 takes its child 4 along.
        c.SortingOrder = -1;
        EngineObject.Destroy(b.SceneObject);
        Assert.Equal(new[] { 3, 1 }, Ids(ui.Draw()));
    }

    [Fact]
    public void A_world_target_added_or_disabled_after_frames_were_drawn_is_hit_from_the_next_frame()
    {
        using var ui = new UiScene();
        new SceneObject("camera").AddComponent<Camera>();
        var below = WorldSprite(1, null);
        // Draws a frame before the target exists, so that what the frame keeps has no target in it
        // and the later addition must be noticed.
        ui.Draw();
        var taps = new List<string>();
        var target = below.SceneObject.AddComponent<PointerTarget>();
        target.Tapped += _ => taps.Add("below");
        // The sprite with id 1 sits at world (0.1, 0.1), about 10 px from the screen centre, so it
        // covers this point.
        var centre = new Vector2(270, 480);

        ui.Host.Step();
        ui.Host.Tap(centre);
        target.Enabled = false;
        ui.Host.Step();
        ui.Host.Tap(centre);

        Assert.Equal(new[] { "below" }, taps);
    }

    [Fact]
    public void After_any_run_of_hierarchy_changes_the_frame_draws_what_a_fresh_walk_of_the_hierarchy_draws()
    {
        using var ui = new UiScene();
        new SceneObject("camera").AddComponent<Camera>();
        // The fixed seed makes each run take the same path. Adding or reordering a call on it
        // changes all the steps that follow.
        var random = new Random(20260601);
        var world = new List<SceneObject>();
        var canvases = new List<SceneObject>();
        var boxes = new List<SceneObject>();
        var nextId = 1;
        for (var i = 0; i < 8; i++)
        {
            // The first three sprites are roots and the later ones hang under a random earlier
            // sprite. The parent is picked before the new one is added, so it always exists.
            world.Add(WorldSprite(nextId++, i > 2 ? world[random.Next(world.Count)] : null).SceneObject);
        }

        for (var i = 0; i < 3; i++)
        {
            canvases.Add(NewCanvas("canvas" + i, order: random.Next(2)).SceneObject);
            boxes.Add(Box(canvases[i], nextId++, r => Centered(r, Vector2.Zero, new Vector2(10 + i, 10))).SceneObject);
        }

        for (var step = 0; step < 400; step++)
        {
            // A destroyed object can take others in these lists with it, so they are cleared
            // before each pick. When a case's guard then fails, the step changes nothing and is
            // still compared.
            world.RemoveAll(o => o.IsDestroyed);
            canvases.RemoveAll(o => o.IsDestroyed);
            boxes.RemoveAll(o => o.IsDestroyed);
            var anyNode = world.Concat(canvases).Concat(boxes).ToList();
            switch (random.Next(10))
            {
                case 0 when anyNode.Count > 0:
                    var toggled = Pick(random, anyNode);
                    toggled.SetActive(!toggled.ActiveSelf);
                    break;
                case 1 when anyNode.Count > 0:
                    // Takes the component added last, so this switches a component off while its
                    // object stays active.
                    var component = Pick(random, anyNode).Components[^1];
                    component.Enabled = !component.Enabled;
                    break;
                case 2 when world.Count > 1:
                    MoveUnder(Pick(random, world), random.Next(3) == 0 ? null : Pick(random, world));
                    break;
                case 3 when boxes.Count > 0 && canvases.Count > 0:
                    MoveUnder(Pick(random, boxes), Pick(random, random.Next(2) == 0 ? canvases : boxes));
                    break;
                case 4:
                    world.Add(WorldSprite(nextId++, world.Count > 0 && random.Next(2) == 0 ? Pick(random, world) : null).SceneObject);
                    world[^1].GetComponent<SpriteRenderer>()!.SortingOrder = random.Next(2);
                    break;
                case 5 when canvases.Count > 0:
                    // The id is taken before the increment and the lambda reads nextId after it,
                    // so box 12 is placed at x 13. Giving each box its own place makes mixed-up
                    // commands visible.
                    boxes.Add(Box(Pick(random, canvases), nextId++, r => Centered(r, new Vector2(nextId, 0), new Vector2(8, 8))).SceneObject);
                    break;
                // Destroys only while more than four objects are left, so the run does not empty
                // the scene. Both the normal and the immediate way of destroying are covered.
                case 6 when anyNode.Count > 4:
                    var doomed = Pick(random, anyNode);
                    if (random.Next(2) == 0)
                    {
                        EngineObject.Destroy(doomed);
                    }
                    else
                    {
                        EngineObject.DestroyImmediate(doomed);
                    }

                    break;
                case 7 when anyNode.Count > 0:
                    Pick(random, anyNode).KeepAcrossSceneLoads();
                    break;
                case 8:
                    var parent = canvases.Count > 0 && random.Next(2) == 0 ? Pick(random, canvases) : null;
                    canvases.Add(NewCanvas("canvas" + nextId, parent, order: random.Next(3), overrideSorting: random.Next(2) == 0).SceneObject);
                    boxes.Add(Box(canvases[^1], nextId++, r => Centered(r, new Vector2(0, nextId), new Vector2(6, 6))).SceneObject);
                    break;
                case 9 when world.Count > 0:
                    var renderer = Pick(random, world).GetComponent<SpriteRenderer>()!;
                    renderer.Sprite = renderer.Sprite is null ? Square : null;
                    break;
            }

            // This frame must come first: marking the hierarchy would hide a change that the kept
            // data missed. ToArray copies the commands, so the second Draw cannot alter them.
            var kept = ui.Draw().Commands.ToArray();

            GameEngine.Engine.Current!.World.MarkHierarchyChanged();
            var walked = ui.Draw().Commands.ToArray();

            Assert.Equal(walked, kept);
        }

        // Two empty frames would also be equal, so this makes sure that the run still ends with
        // something drawn.
        Assert.NotEmpty(ui.Host.LastDrawList.Commands);
    }

    private static SpriteRenderer WorldSprite(int id, SceneObject? parent)
    {
        var renderer = new SceneObject("sprite" + id, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = Square;
        // Ids must stay different in red: 7 becomes 0.07. The position repeats only after 35 ids,
        // so neighbours in the list also differ in their place.
        renderer.Color = new Color(id / 100f, 0, 0);
        renderer.Transform.Position = new Vector3((id % 7) * 0.1f, (id % 5) * 0.1f, 0);
        return renderer;
    }

    private static int[] Ids(DrawList list) => list.Commands.Select(IdOf).ToArray();

    /// <summary>
    /// Moves the node unless that would make a loop: it walks up from the new parent and gives up
    /// if it meets the node. With 3 under 1, moving 1 under 3 goes from 3 to 1 and returns. A null
    /// parent skips the walk and makes the node a root.
    /// </summary>
    private static void MoveUnder(SceneObject node, SceneObject? parent)
    {
        for (var above = parent; above is not null; above = above.Parent)
        {
            if (above == node)
            {
                return;
            }
        }

        node.SetParent(parent);
    }
}
