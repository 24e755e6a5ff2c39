/*
 * Checks the draw list a frame produces: where rectangles land on a given screen, in what order
 * canvases and world sprites come, how alpha combines, and which camera supplies the background.
 * Each test creates a UiScene first, builds canvases and boxes in it, steps the host and reads the
 * resulting state or commands. A box carries its id in its red channel, and IdOf turns a command's
 * colour back into that id, so expected orders can be written as plain numbers.
 */
using System.Numerics;
using GameEngine;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

public sealed class UiDrawingTests
{
    /// <summary>
    /// The rows fit a scale equal to the smaller of width / 540 and height / 960. 1080x1920 gives
    /// 2, so each number doubles against the first row. 1000x960 gives 1, so sizes and font stay
    /// and only the canvas is wider: the corner box starts at 1000 - 10 - 100 = 890.
    /// </summary>
    public static TheoryData<Vector2, RectangleF, RectangleF, RectangleF, float> Screens => new()
    {
        // screen, inset stretch, top-right 100x50, child of a centred 100x100 scaled 2x, font size of 20 units
        { new Vector2(540, 960), new(10, 20, 520, 920), new(430, 10, 100, 50), new(170, 380, 200, 200), 20 },
        { new Vector2(1080, 1920), new(20, 40, 1040, 1840), new(860, 20, 200, 100), new(340, 760, 400, 400), 40 },
        { new Vector2(1000, 960), new(10, 20, 980, 920), new(890, 10, 100, 50), new(400, 380, 200, 200), 20 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Rects_follow_the_screen_size(Vector2 screen, RectangleF stretched, RectangleF topRight, RectangleF scaledChild, float fontPixels)
    {
        using var ui = new UiScene(screen.X, screen.Y);
        var root = NewCanvas("root").SceneObject;
        Box(root, 1, r =>
        {
            r.Stretch();
            r.OffsetMin = new Vector2(10, 20);
            r.OffsetMax = new Vector2(-10, -20);
        });
        var corner = Box(root, 2, r =>
        {
            // Y grows downwards, so (1, 0) is the top-right corner. With the pivot there too, the
            // position is the gap to that corner: on a 540 wide screen the box ends at 530, starts
            // at 430 and has its top at 10.
            r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(1, 0);
            r.SizeDelta = new Vector2(100, 50);
            r.AnchoredPosition = new Vector2(-10, 10);
        }).SceneObject;
        var label = new SceneObject("label", corner, isUi: true).AddComponent<Text>();
        // Stretching the label over its parent is what lets the test expect the corner box's own
        // rectangle for the text command.
        label.SceneObject.Rect!.Stretch();
        label.Value = "Hi";
        label.FontSize = 20;
        var scaled = Box(root, 3, r => Centered(r, Vector2.Zero, new Vector2(100, 100))).SceneObject;
        // Scaling works about the centred pivot, so the 100x100 box at (220, 430) grows to 200x200
        // at (170, 380). Box 4 stretches inside it and must inherit that scale.
        scaled.Transform.LocalScale = new Vector3(2, 2, 1);
        Box(scaled, 4);

        var commands = ui.Draw().Commands;

        Assert.Equal(stretched, commands.Single(c => IdOf(c) == 1).Destination);
        Assert.Equal(topRight, commands.Single(c => c.Kind == DrawCommandKind.Sprite && IdOf(c) == 2).Destination);
        var text = commands.Single(c => c.Kind == DrawCommandKind.Text);
        Assert.Equal(topRight, text.Destination);
        Assert.Equal(fontPixels, text.FontSize);
        Assert.Equal(scaledChild, commands.Single(c => IdOf(c) == 4).Destination);
    }

    [Fact]
    public void Canvases_draw_by_layer_then_order_then_hierarchy_and_nested_ones_join_their_parent_unless_they_override()
    {
        using var ui = new UiScene();
        // Later names draw on top, so canvas a comes last despite its order of -5.
        SortingLayers.Set("Default", "Top");
        Box(NewCanvas("a", layer: "Top", order: -5).SceneObject, 1);
        Box(NewCanvas("b", order: 5).SceneObject, 2);
        var c = NewCanvas("c", order: 1).SceneObject;
        Box(c, 3);
        // Overriding takes d out of c's sequence and sorts it by its own order 10, after b with 5.
        // Without the override, e's order of 100 is ignored and box 5 stays at its place among c's
        // children.
        Box(NewCanvas("d", c, order: 10, overrideSorting: true).SceneObject, 4);
        Box(NewCanvas("e", c, order: 100).SceneObject, 5);
        Box(c, 6).SceneObject.SetActive(false);
        Box(c, 7);
        Box(NewCanvas("f", order: 1).SceneObject, 8);
        // A layer name that was not registered sorts like Default: box 9 lands between order 1 and
        // order 5.
        Box(NewCanvas("g", layer: "Unknown", order: 2).SceneObject, 9);

        var order = ui.Draw().Commands.Select(IdOf).ToArray();

        // Boxes 7 and 8 belong to canvases of equal order, so the canvas created first wins. Box 6
        // is inactive and gives no command.
        Assert.Equal(new[] { 3, 5, 7, 8, 9, 2, 4, 1 }, order);
    }

    [Fact]
    public void Canvas_alpha_multiplies_everything_under_it()
    {
        using var ui = new UiScene();
        var root = NewCanvas("root");
        root.Alpha = 0.5f;
        var nested = NewCanvas("nested", root.SceneObject);
        nested.Alpha = 0.5f;
        var image = Box(nested.SceneObject, 1);
        image.Color = image.Color.WithAlpha(0.8f);
        // Overriding the sorting does not cut the alpha chain: box 2 still gets 0.5 from root
        // times 0.5 from over, which is 0.25.
        var over = NewCanvas("over", root.SceneObject, order: 3, overrideSorting: true);
        over.Alpha = 0.5f;
        Box(over.SceneObject, 2);
        var hidden = Box(root.SceneObject, 3);
        hidden.Color = hidden.Color.WithAlpha(0);

        var commands = ui.Draw().Commands;

        // Box 3 has alpha 0 and must give no command at all, rather than an invisible one.
        Assert.Equal(2, commands.Count);
        // Two canvases and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, commands.Single(c => IdOf(c) == 1).Color.A, 5);
        Assert.Equal(0.25f, commands.Single(c => IdOf(c) == 2).Color.A, 5);
    }

    [Fact]
    public void World_sprites_draw_first_through_the_main_camera_by_sorting_order()
    {
        using var ui = new UiScene();
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        var sprite = new Sprite("square", null, 100, 100);
        var front = new SceneObject("front").AddComponent<SpriteRenderer>();
        front.Sprite = sprite;
        // The front sprite is created first but has the higher order, so creation order alone
        // would put the two the wrong way round.
        front.SortingOrder = 1;
        front.Transform.Position = new Vector3(1, 0.5f, 0);
        front.Transform.LocalScale = new Vector3(2, 2, 1);
        var back = new SceneObject("back").AddComponent<SpriteRenderer>();
        back.Sprite = sprite;
        back.Color = new Color(0.5f, 0, 0);
        Box(NewCanvas("ui").SceneObject, 9);

        var list = ui.Draw();

        Assert.Equal(camera.BackgroundColor, list.Background);
        // The front sprite keeps its default colour, whose full red reads as id 100. The back one
        // has red 0.5 and reads as 50.
        Assert.Equal(new[] { 50, 100, 9 }, list.Commands.Select(IdOf).ToArray());
        // 10 world units over 960 px: a 2-unit sprite is 192 px, centred at (1, 0.5) -> (366, 432).
        var rect = list.Commands[1].Destination;
        // One world unit is 96 px and world up is screen up: 270 + 96 = 366 and 480 - 48 = 432.
        Assert.Equal(new Vector2(366, 432), rect.Center);
        Assert.Equal(192f, rect.Width, 3);
        Assert.Equal(192f, rect.Height, 3);
    }

    [Fact]
    public void When_the_main_camera_goes_the_camera_enabled_next_draws_the_world()
    {
        using var ui = new UiScene();
        var park = new SceneObject("park camera").AddComponent<Camera>();
        var board = new SceneObject("board camera").AddComponent<Camera>();
        board.BackgroundColor = new Color(0, 0, 1);
        var late = new SceneObject("late camera").AddComponent<Camera>();
        Assert.Same(park, Camera.Main);

        park.SceneObject.SetActive(false);
        Assert.Same(board, Camera.Main);
        Assert.Equal(board.BackgroundColor, ui.Draw().Background);

        // Coming back does not restore park's old place: it queues behind late, so destroying
        // board makes late the main camera.
        park.SceneObject.SetActive(true);
        EngineObject.DestroyImmediate(board.SceneObject);
        Assert.Same(late, Camera.Main);
    }

    [Fact]
    public void A_steady_frame_builds_its_draw_list_without_allocating()
    {
        using var ui = new UiScene();
        new SceneObject("camera").AddComponent<Camera>();
        for (var i = 0; i < 20; i++)
        {
            new SceneObject("sprite" + i).AddComponent<SpriteRenderer>().Sprite = Sprite.White;
        }

        var root = NewCanvas("root").SceneObject;
        for (var i = 0; i < 20; i++)
        {
            Box(root, i).SceneObject.AddComponent<Button>();
            new SceneObject("text", root, isUi: true).AddComponent<Text>().Value = "label";
        }

        NewCanvas("over", root, order: 2, overrideSorting: true);
        // A few frames run before measuring, so that first-use allocations such as growing buffers
        // stay out of the count. The measured loop has to make the same calls as this one.
        for (var i = 0; i < 3; i++)
        {
            ui.Host.Step();
            _ = UiHitTester.IsPointerOverUi;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            ui.Host.Step();
            _ = UiHitTester.IsPointerOverUi;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 20 sprites, 20 images and 20 texts make 60. The buttons and the empty canvas add none,
        // and the count shows that the measured frames really drew the scene.
        Assert.Equal(60, ui.Host.LastDrawList.Commands.Count);
    }
}
