/*
 * Checks both that little work is done and that the result is right when layout and draw commands
 * are kept between frames. The first test makes one named change and compares the engine's running
 * counters with the figures in Changes. The second makes long random runs of changes and compares
 * commands and layout entries. Both use FullLayout as the reference, and it has to come after the
 * kept frame is copied and the counters are read, since it forces a full layout itself. The last
 * test checks that a copied UI tree draws with its settings.
 */
using System.Numerics;
using GameEngine;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

/// <summary>
/// The layout and the canvases' draw commands are kept between frames: a change made through the API shows in the
/// next frame exactly as a full layout would draw it, and a frame lays out and redraws only what changed.
/// </summary>
public sealed class KeptLayoutTests
{
    /// <summary>
    /// Looks up the current engine at each use, so no engine from an earlier test is held on to.
    /// </summary>
    private static GameEngine.Engine Run => GameEngine.Engine.Current!;

    /// <summary>
    /// The names must match the cases of the switch in the test exactly. "nothing" has no case on
    /// purpose, and a misspelt name would change nothing either. Moving a box costs no full pass,
    /// only one object placed again, while hiding or adding one costs a full pass. The reordering
    /// rows redraw all and still give the same picture, as the scene has a single canvas.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Changes => new()
    {
        // change, full layout passes, objects placed again, all commands made again, the same picture
        { "nothing", 0, 0, false, true },
        { "the same values set again", 0, 0, false, true },
        { "a label's text", 0, 0, false, false },
        { "a box's colour and sprite", 0, 0, false, false },
        { "a box moved", 0, 1, false, false },
        { "a canvas faded", 0, 1, false, false },
        { "a world sprite shown", 0, 0, false, false },
        { "a label emptied", 0, 0, true, false },
        { "a box disabled", 1, 0, true, false },
        { "a box hidden", 1, 0, true, false },
        { "a box added", 1, 0, true, false },
        { "a canvas reordered", 1, 0, true, true },
        { "the sorting layers", 1, 0, true, true },
        { "the screen resized", 1, 0, true, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_lays_out_and_redraws_only_what_changed(string change, int passes, int placed, bool redrawsAll, bool samePicture)
    {
        using var ui = new UiScene();
        new SceneObject("camera").AddComponent<Camera>();
        // Has no sprite yet and so draws nothing until the row "a world sprite shown" gives it
        // one.
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        var root = NewCanvas("root");
        var box = Box(root.SceneObject, 1, r => Centered(r, new Vector2(10, 20), new Vector2(100, 50)));
        var label = new SceneObject("label", box.SceneObject, isUi: true).AddComponent<Text>();
        label.SceneObject.Rect!.Stretch();
        label.Value = "label";
        Box(root.SceneObject, 2, r => Centered(r, new Vector2(-80, 0), new Vector2(40, 40)));
        // Two frames go by before the counters are read, so the work of the first layout is not
        // counted as part of the change.
        ui.Draw();
        ui.Draw();
        var before = ui.Host.LastDrawList.Commands.ToArray();
        // These are running totals, so the checks below use the difference.
        var (passesBefore, placedBefore, redrawsBefore) = (Run.Layout.Pass, Run.Layout.PlacedAgain, Run.Renderer.FullRedraws);

        switch (change)
        {
            case "the same values set again":
                // Setting a value that is already there must not count as a change, so these
                // setters have to compare before they mark anything.
                box.Color = box.Color;
                box.SceneObject.Rect!.AnchoredPosition = new Vector2(10, 20);
                box.Transform.LocalScale = Vector3.One;
                // Builds an equal text in a new object, so a check by reference would wrongly see
                // a change.
                label.Value = new string("label".ToCharArray());
                root.Alpha = 1f;
                root.SortingOrder = 0;
                break;
            case "a label's text":
                label.Value = "other";
                break;
            case "a box's colour and sprite":
                box.Color = box.Color.WithAlpha(0.5f);
                box.Sprite = Square;
                break;
            case "a box moved":
                box.SceneObject.Rect!.AnchoredPosition = new Vector2(30, 20);
                break;
            case "a canvas faded":
                root.Alpha = 0.5f;
                break;
            case "a world sprite shown":
                sprite.Sprite = Square;
                break;
            case "a label emptied":
                label.Value = string.Empty;
                break;
            case "a box disabled":
                box.Enabled = false;
                break;
            case "a box hidden":
                box.SceneObject.SetActive(false);
                break;
            case "a box added":
                Box(root.SceneObject, 3);
                break;
            case "a canvas reordered":
                root.SortingOrder = 4;
                break;
            case "the sorting layers":
                SortingLayers.Set("Default", "Top");
                break;
            case "the screen resized":
                Camera.ScreenSize = new Vector2(1080, 1920);
                break;
        }

        var kept = ui.Draw().Commands.ToArray();

        Assert.Equal(passes, Run.Layout.Pass - passesBefore);
        Assert.Equal(placed, Run.Layout.PlacedAgain - placedBefore);
        // Asks only whether there was a full redraw at all, not how many.
        Assert.Equal(redrawsAll, Run.Renderer.FullRedraws != redrawsBefore);
        Assert.Equal(samePicture, kept.SequenceEqual(before));
        // Last on purpose: the forced full layout raises the same counters that were checked
        // above.
        Assert.Equal(FullLayout(ui).Commands, kept);
    }

    [Fact]
    public void After_any_run_of_changes_through_the_api_the_kept_frame_draws_and_hits_what_a_full_layout_does()
    {
        using var ui = new UiScene();
        new SceneObject("camera").AddComponent<Camera>();
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        var random = new Random(20260702);
        var root = NewCanvas("root");
        // Lies inside root but sorts by itself, so its boxes can draw before or after those of the
        // canvas that holds it.
        var over = NewCanvas("over", root.SceneObject, order: 1, overrideSorting: true);
        var canvases = new[] { root, over };
        var nodes = new List<SceneObject> { root.SceneObject, over.SceneObject };
        var images = new List<Image>();
        var texts = new List<Text>();
        for (var i = 0; i < 12; i++)
        {
            // The parent is a canvas or any box made so far, so the boxes nest and a change high
            // up has to reach those below.
            var box = Box(Pick(random, nodes), 10 + i, r => Centered(r, new Vector2(random.Next(-200, 200), random.Next(-300, 300)), new Vector2(60, 40)));
            var label = new SceneObject("label", box.SceneObject, isUi: true).AddComponent<Text>();
            label.SceneObject.Rect!.Stretch();
            label.Value = "t" + i;
            images.Add(box);
            texts.Add(label);
            nodes.Add(box.SceneObject);
        }

        var shifts = new[] { new Vector2(3, 0), new Vector2(0, -5), new Vector2(-7, 2) };
        var scales = new[] { Vector3.One, new Vector3(2, 2, 1), new Vector3(-1, 1, 1), new Vector3(0.5f, 1.5f, 1) };
        var alphas = new[] { 0f, 0.5f, 1f };
        for (var step = 0; step < 400; step++)
        {
            // Skips the two canvas objects at the head of the list, so only boxes are moved,
            // resized, scaled or hidden here. It is picked in each step, even when the case does
            // not use it, which is part of the seeded order.
            var rect = Pick(random, nodes.Skip(2).ToList()).Rect!;
            switch (random.Next(12))
            {
                case 0:
                    rect.AnchoredPosition += Pick(random, shifts);
                    break;
                case 1:
                    rect.SizeDelta = new Vector2(random.Next(10, 120), random.Next(10, 120));
                    break;
                case 2:
                    // Pivots of 0, 0.5 or 1 on each axis, and a left anchor at the edge or the
                    // middle of the parent.
                    rect.Pivot = new Vector2(random.Next(3) / 2f, random.Next(3) / 2f);
                    rect.AnchorMin = new Vector2(random.Next(2) / 2f, 0.5f);
                    break;
                case 3:
                    rect.Owner.Transform.LocalScale = Pick(random, scales);
                    break;
                case 4:
                    Pick(random, canvases).Alpha = Pick(random, alphas);
                    break;
                case 5:
                    var image = Pick(random, images);
                    image.Color = image.Color.WithAlpha(Pick(random, alphas));
                    break;
                case 6:
                    var text = Pick(random, texts);
                    // An empty text leaves the label with nothing to draw, so the number of
                    // commands changes and not just their content.
                    text.Value = Pick(random, new[] { string.Empty, "a", "bb" });
                    text.FontSize = random.Next(10, 40);
                    break;
                case 7:
                    Pick(random, texts).Alignment = Pick(random, Enum.GetValues<TextAlignment>());
                    break;
                case 8:
                    var swapped = Pick(random, images);
                    swapped.Sprite = swapped.Sprite is null ? Square : null;
                    break;
                case 9:
                    rect.Owner.SetActive(!rect.Owner.ActiveSelf);
                    break;
                case 10:
                    // The world's commands come first: the canvases' commands move along.
                    sprite.Sprite = sprite.Sprite is null ? Square : null;
                    break;
                case 11:
                    // Gives -1, 0 or 1, as the upper bound is excluded, so the inner canvas passes
                    // behind root, level with it and in front.
                    over.SortingOrder = random.Next(-1, 2);
                    break;
            }

            var kept = ui.Draw().Commands.ToArray();
            // Copied before FullLayout runs, which replaces the entries of the frame under test.
            var keptEntries = Run.Layout.Entries.ToArray();
            var full = FullLayout(ui).Commands.ToArray();

            Assert.Equal(full, kept);
            // Entries are compared as well as commands, because a wrong entry need not show in the
            // picture.
            Assert.Equal(Run.Layout.Entries.ToArray(), keptEntries);
        }

        // Proves that the run did place single objects again; if each frame had been a full
        // layout, the comparisons above would say nothing about kept data.
        Assert.True(Run.Layout.PlacedAgain > 0);
    }

    [Fact]
    public void A_copy_of_a_ui_tree_draws_like_the_original()
    {
        using var ui = new UiScene();
        var template = SceneObject.CreateTemplate("template", isUi: true);
        var canvas = template.AddComponent<Canvas>();
        canvas.Alpha = 0.5f;
        canvas.SortingOrder = 3;
        var box = Box(template, 7, r => Centered(r, new Vector2(5, 6), new Vector2(70, 80)));
        box.Sprite = Square;
        var label = new SceneObject("label", box.SceneObject, isUi: true).AddComponent<Text>();
        label.Value = "copied";
        label.FontSize = 12;
        label.Alignment = TextAlignment.TopLeft;

        var copy = SceneObject.Instantiate(template);
        var drawn = ui.Draw().Commands;

        // One box and one label: the copy draws and the template does not.
        Assert.Equal(2, drawn.Count);
        // The centre is (270 + 5, 480 + 6) = (275, 486), and taking off half of 70 by 80 gives the
        // corner (240, 446). Red 0.07 is the box id 7, and the alpha of 0.5 comes from the canvas.
        Assert.Equal(new DrawCommand(DrawCommandKind.Sprite, new RectangleF(240, 446, 70, 80), Square, new Color(0.07f, 0, 0, 0.5f), null, 0, TextAlignment.TopLeft), drawn[0]);
        Assert.Equal(("copied", 12f, TextAlignment.TopLeft, 0.5f), (drawn[1].Text, drawn[1].FontSize, drawn[1].Alignment, drawn[1].Color.A));
        Assert.Equal(3, copy.GetComponent<Canvas>()!.SortingOrder);
    }

    /// <summary>Draws the next frame from a full layout, as if the hierarchy had changed.</summary>
    private static DrawList FullLayout(UiScene ui)
    {
        // Marking the hierarchy makes the next frame lay out and draw from the start. It runs one
        // more frame, so copy what you want to compare with before calling this.
        Run.World.MarkHierarchyChanged();
        return ui.Draw();
    }
}
