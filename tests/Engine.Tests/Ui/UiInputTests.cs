/*
 * Checks which image a screen point hits and when a button counts a click. The hit test is asked
 * directly with a point, while pointer state and clicks go through the host: a pointer call is
 * followed by a step before its effect is read. Both kinds of test use one point in the middle of
 * the screen and one near its lower left.
 */
using System.Numerics;
using GameEngine;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

public sealed class UiInputTests
{
    private static readonly Vector2 Centre = new(270, 480);
    private static readonly Vector2 Outside = new(20, 900);

    public enum Gesture
    {
        Tap,
        TapOnChildIcon,
        MoveOffBeforeUp,
        DownOffUpOn,
        NotInteractable,
        Covered,
    }

    [Fact]
    public void Hit_test_finds_the_top_most_raycast_target()
    {
        using var ui = new UiScene();
        var root = NewCanvas("root", order: 1).SceneObject;
        var panel = Box(root, 1, r =>
        {
            // The inset replaces the vertical stretch with a band from y 0 to 600. Centre at y 480
            // is inside it, Outside at y 900 is not.
            r.Stretch();
            r.SetEdgeInsetAndSize(RectEdge.Top, 0, 600);
        });
        var top = Box(root, 2, r => Centered(r, Vector2.Zero, new Vector2(100, 100)));
        // Boxes 3 to 5 lie exactly over box 2 and come later in the hierarchy. Each is ruled out
        // for a different reason: not a raycast target, inactive, or disabled.
        Box(root, 3, r => Centered(r, Vector2.Zero, new Vector2(100, 100))).RaycastTarget = false;
        Box(root, 4, r => Centered(r, Vector2.Zero, new Vector2(100, 100))).SceneObject.SetActive(false);
        Box(root, 5, r => Centered(r, Vector2.Zero, new Vector2(100, 100))).Enabled = false;
        var below = Box(NewCanvas("below", order: 0).SceneObject, 6);

        Assert.Same(top, UiHitTester.HitTest(Centre));
        Assert.Same(panel, UiHitTester.HitTest(new Vector2(10, 10)));
        Assert.Same(below, UiHitTester.HitTest(Outside));

        // Removing the full-screen canvas leaves nothing under Outside, so the pointer there is no
        // longer over UI.
        EngineObject.DestroyImmediate(below.SceneObject.Parent);
        ui.Host.PointerMove(Outside);
        ui.Host.Step();
        Assert.False(UiHitTester.IsPointerOverUi);
        ui.Host.PointerMove(Centre);
        ui.Host.Step();
        Assert.True(UiHitTester.IsPointerOverUi);
    }

    [Theory]
    [InlineData(Gesture.Tap, 1)]
    [InlineData(Gesture.TapOnChildIcon, 1)]
    [InlineData(Gesture.MoveOffBeforeUp, 0)]
    [InlineData(Gesture.DownOffUpOn, 0)]
    [InlineData(Gesture.NotInteractable, 0)]
    [InlineData(Gesture.Covered, 0)]
    public void Button_clicks_only_on_down_and_up_over_itself(Gesture gesture, int expectedClicks)
    {
        using var ui = new UiScene();
        var root = NewCanvas("root").SceneObject;
        var image = Box(root, 1, r => Centered(r, Vector2.Zero, new Vector2(200, 100)));
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        var press = Centre;
        if (gesture == Gesture.TapOnChildIcon)
        {
            Box(image.SceneObject, 2, r => Centered(r, new Vector2(60, 0), new Vector2(40, 40)));
            // The icon spans x 310 to 350, inside the button's 170 to 370. The press hits the
            // icon's image, and the click must still reach the button on its parent.
            press = Centre + new Vector2(60, 0);
        }

        button.Interactable = gesture != Gesture.NotInteractable;
        if (gesture == Gesture.Covered)
        {
            Box(NewCanvas("cover", order: 1).SceneObject, 3);
        }

        ui.Host.PointerDown(gesture == Gesture.DownOffUpOn ? Outside : press);
        ui.Host.Step();
        ui.Host.PointerMove(gesture switch
        {
            Gesture.MoveOffBeforeUp => Outside,
            Gesture.DownOffUpOn => press,
            _ => press,
        });
        ui.Host.Step();
        // The release takes no position, so it happens wherever the preceding move left the
        // pointer.
        ui.Host.PointerUp();
        ui.Host.Step();
        // Extra frames give a late or repeated click the chance to show up in the count.
        ui.Host.StepFrames(2);

        Assert.Equal(expectedClicks, clicks);
    }
}
