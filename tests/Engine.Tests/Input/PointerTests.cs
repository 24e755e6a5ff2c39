/*
 * Drives a simulated pointer over UI boxes and world sprites and checks which target gets which
 * events, in what order. Target and WorldTarget build the objects, Record writes their events into
 * a shared journal, and the host's Drag and Tap play the gesture before the journal is compared
 * with the expected list. A frame is stepped after the scene is built and before the first
 * gesture, because hit tests work on what the last frame drew. The screen is 540 by 960 with its
 * centre at (270, 480), which the pixel positions in the tests rely on.
 */
using System.Numerics;
using Engine.Tests.Ui;
using GameEngine;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Input;

public sealed class PointerTests
{
    /// <summary>
    /// Centre of a box anchored at (-100, 0): 270 - 100 = 170. Right is the same for (100, 0), at
    /// 370. Changing the anchored positions in the tests means changing these too.
    /// </summary>
    private static readonly Vector2 Left = new(170, 480);
    private static readonly Vector2 Right = new(370, 480);

    [Fact]
    public void Dragging_an_element_across_another_reports_its_events_in_order_and_it_follows_the_pointer()
    {
        using var ui = new UiScene();
        var root = NewCanvas("root").SceneObject;
        // Made before the dragged item, so it comes earlier in the hierarchy and lies below the
        // item once the two overlap.
        var other = Target(Box(root, 2, r => Centered(r, new Vector2(100, 0), new Vector2(100, 100))), "other");
        var dragged = Target(Box(root, 1, r => Centered(r, new Vector2(-100, 0), new Vector2(100, 100))), "item");
        dragged.Draggable = true;
        var journal = new List<string>();
        Record(dragged, journal);
        Record(other, journal);
        // Adding up each event's delta has to carry the item exactly as far as the pointer went;
        // the position check below depends on this.
        dragged.Dragged += e => dragged.SceneObject.Rect!.AnchoredPosition += e.ScreenDelta;
        ui.Host.Step();

        // Four moves of 50 px put the pointer at x 220, 270, 320 and 370. The other box spans 320
        // to 420, so the first two Dragged events are over nothing and the last two are over it.
        // The first move raises both DragStarted and Dragged.
        ui.Host.Drag(Left, Right, steps: 4);

        Assert.Equal(
            new[]
            {
                "item:Pressed", "item:DragStarted over -", "item:Dragged over -", "item:Dragged over -", "item:Dragged over other",
                "item:Dragged over other", "item:Released over other",
            },
            journal);
        // The item started at -100 and moved 200 px, so it now covers the other box exactly, and
        // still the release had to name the other box and not the item itself.
        Assert.Equal(new Vector2(100, 0), dragged.SceneObject.Rect!.AnchoredPosition);
        Assert.False(dragged.IsPressed);
    }

    /// <summary>
    /// A 3 px move stays a tap and a 30 px move becomes a drag, which rules out the tap. The last
    /// row moves 30 px on a target that is not draggable: the pointer ends at x 200, still inside
    /// the box from 120 to 220, so it counts as a tap.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, "item:Pressed,item:Released,item:Tapped")]
    [InlineData(true, 30f, "item:Pressed,item:DragStarted,item:Dragged,item:Released")]
    [InlineData(false, 30f, "item:Pressed,item:Released,item:Tapped")]
    public void A_drag_starts_only_past_the_threshold_and_then_is_no_tap(bool draggable, float move, string expected)
    {
        using var ui = new UiScene();
        var item = Target(Box(NewCanvas("root").SceneObject, 1, r => Centered(r, new Vector2(-100, 0), new Vector2(100, 100))), "item");
        item.Draggable = draggable;
        var journal = new List<string>();
        Record(item, journal, withOver: false);
        ui.Host.Step();

        ui.Host.Drag(Left, Left + new Vector2(move, 0), steps: 1);

        Assert.Equal(expected, string.Join(",", journal));
    }

    [Fact]
    public void The_pressed_target_captures_the_pointer_until_release_and_taps_only_when_released_over_itself()
    {
        using var ui = new UiScene();
        var root = NewCanvas("root").SceneObject;
        var first = Target(Box(root, 1, r => Centered(r, new Vector2(-100, 0), new Vector2(100, 100))), "first");
        var second = Target(Box(root, 2, r => Centered(r, new Vector2(100, 0), new Vector2(100, 100))), "second");
        var journal = new List<string>();
        Record(first, journal, withOver: false);
        Record(second, journal, withOver: false);
        ui.Host.Step();

        // Press on one box and release on the other, in both directions: the pressed box gets the
        // release, the other box hears nothing, and there is no tap. The last gesture moves 20 px
        // inside the second box, whose half height is 50, so it does end in a tap.
        ui.Host.Drag(Left, Right, steps: 3);
        ui.Host.Drag(Right, Left, steps: 3);
        ui.Host.Drag(Right, Right + new Vector2(0, 20), steps: 2);

        Assert.Equal(
            new[] { "first:Pressed", "first:Released", "second:Pressed", "second:Released", "second:Pressed", "second:Released", "second:Tapped" },
            journal);
    }

    [Fact]
    public void World_objects_are_hit_through_the_camera_top_most_first_and_ui_over_them_takes_the_pointer()
    {
        using var ui = new UiScene();
        new SceneObject("camera").AddComponent<Camera>();
        var below = WorldTarget("below", new Vector3(0, 0, 0), sortingOrder: 0);
        var above = WorldTarget("above", new Vector3(0.5f, 0, 0), sortingOrder: 1);
        var journal = new List<string>();
        Record(below, journal, withOver: false);
        Record(above, journal, withOver: false);
        PointerEvent? tap = null;
        above.Tapped += e => tap = e;
        var cover = Box(NewCanvas("hud").SceneObject, 9, r => Centered(r, new Vector2(0, -300), new Vector2(540, 100)));
        ui.Host.Step();

        // 10 world units over 960 px: world (0.3, 0) is at (270 + 28.8, 480).
        ui.Host.Tap(new Vector2(298.8f, 480));
        // (250 - 270) / 96 is about -0.21 in world units, a spot where only the lower sprite is
        // hit.
        ui.Host.Tap(new Vector2(250, 480));
        ui.Host.Tap(new Vector2(270, 180));

        Assert.Equal(new[] { "above:Pressed", "above:Released", "above:Tapped", "below:Pressed", "below:Released", "below:Tapped" }, journal);
        Assert.Equal(0.3f, tap!.Value.WorldPosition.X, 3);
        Assert.Equal(0f, tap.Value.WorldPosition.Y, 3);
        Assert.True(cover.RaycastTarget);
    }

    [Fact]
    public void A_world_item_dragged_onto_another_follows_the_pointer_and_is_dropped_on_it()
    {
        using var ui = new UiScene();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(10, 0, 0);
        var item = WorldTarget("item", new Vector3(9, 0, 0), sortingOrder: 1);
        var cell = WorldTarget("cell", new Vector3(11, 0, 0), sortingOrder: 0);
        item.Draggable = true;
        var grab = Vector2.Zero;
        PointerTarget? droppedOn = null;
        // Keeps the offset between the item's centre and the point where it was grabbed, so the
        // item does not jump to the pointer. Pressing at x 180 is world 9.0625, which gives an
        // offset of -0.0625; the release at 372 is world 11.0625, so the item ends at 11.
        item.Pressed += e => grab = new Vector2(item.Transform.Position.X, item.Transform.Position.Y) - e.WorldPosition;
        item.Dragged += e => item.Transform.Position = new Vector3(e.WorldPosition + grab, 0);
        item.Released += e => droppedOn = e.Over;
        ui.Host.Step();

        // 96 px per world unit around the screen centre: world 9 is at x 174, world 11 at x 366.
        ui.Host.Drag(new Vector2(180, 480), new Vector2(372, 480), steps: 6);

        // At release the item lies on the cell with a higher sorting order, yet Over must give the
        // cell beneath it.
        Assert.Same(cell, droppedOn);
        Assert.Equal(11f, item.Transform.Position.X, 3);
    }

    [Fact]
    public void An_element_that_lets_the_pointer_through_leaves_it_to_what_lies_below()
    {
        using var ui = new UiScene();
        var root = NewCanvas("root").SceneObject;
        var button = Box(root, 1, r => Centered(r, new Vector2(-100, 0), new Vector2(100, 100))).SceneObject.AddComponent<Button>();
        // Sits on a canvas of higher order and covers the whole button, so only its RaycastTarget
        // flag decides whether the tap at Left reaches the button.
        var glow = Box(NewCanvas("effects", order: 1).SceneObject, 2, r => Centered(r, new Vector2(-100, 0), new Vector2(300, 300)));
        glow.RaycastTarget = false;
        var clicks = 0;
        button.Clicked += () => clicks++;
        ui.Host.Step();

        ui.Host.Tap(Left);
        glow.RaycastTarget = true;
        // The frame between the switch and the second tap is needed because hit tests use the last
        // drawn frame. The second tap then stops at the glow and the count stays at 1.
        ui.Host.Step();
        ui.Host.Tap(Left);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hit_tests_look_at_what_the_last_frame_drew()
    {
        using var ui = new UiScene();
        var box = Box(NewCanvas("root").SceneObject, 1, r => Centered(r, new Vector2(-100, 0), new Vector2(100, 100)));
        ui.Host.Step();

        // The new position is set but not yet drawn, so the box must still be hit at its old place
        // until the next step.
        box.SceneObject.Rect!.AnchoredPosition = new Vector2(100, 0);
        Assert.Same(box, UiHitTester.HitTest(Left));
        Assert.Null(UiHitTester.HitTest(Right));

        ui.Host.Step();
        Assert.Null(UiHitTester.HitTest(Left));
        Assert.Same(box, UiHitTester.HitTest(Right));
    }

    /// <summary>
    /// Renames the image's object and makes it a pointer target. Call it before Record, which reads
    /// the name only once.
    /// </summary>
    private static PointerTarget Target(Image image, string name)
    {
        image.SceneObject.Name = name;
        return image.SceneObject.AddComponent<PointerTarget>();
    }

    private static PointerTarget WorldTarget(string name, Vector3 position, int sortingOrder)
    {
        var node = new SceneObject(name);
        node.Transform.Position = position;
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("square", null, 100, 100);
        sprite.SortingOrder = sortingOrder;
        return node.AddComponent<PointerTarget>();
    }

    /// <summary>
    /// Adds one journal line per event, in the order the events are raised, as "name:Event". With
    /// withOver set, the drag and release lines also name the target under the pointer, or "-" when
    /// there is none; Pressed and Tapped never do.
    /// </summary>
    private static void Record(PointerTarget target, List<string> journal, bool withOver = true)
    {
        var name = target.SceneObject.Name;
        string Over(PointerEvent e) => withOver ? " over " + (e.Over?.SceneObject.Name ?? "-") : string.Empty;
        target.Pressed += _ => journal.Add(name + ":Pressed");
        target.DragStarted += e => journal.Add(name + ":DragStarted" + Over(e));
        target.Dragged += e => journal.Add(name + ":Dragged" + Over(e));
        target.Released += e => journal.Add(name + ":Released" + Over(e));
        target.Tapped += _ => journal.Add(name + ":Tapped");
    }
}
