using System.Numerics;

namespace GameEngine;

/// <summary>
/// Finds the top-most raycast target under a screen point (the last one drawn there), and tells world input
/// whether the pointer is over the UI. Hidden, disabled and destroyed elements are never hit; transparent ones are.
/// </summary>
public static class UiHitTester
{
    private static readonly UiLayout Layout = new();
    private static int _overFrame = -1;
    private static bool _over;

    static UiHitTester()
    {
        EngineLoop.WorldReset += () => _overFrame = -1;
    }

    /// <summary>Whether the pointer is over a raycast target in this frame (computed once per frame).</summary>
    public static bool IsPointerOverUi
    {
        get
        {
            if (_overFrame != EngineTime.FrameCount)
            {
                _overFrame = EngineTime.FrameCount;
                _over = HitTest(TouchInput.Position) is not null;
            }

            return _over;
        }
    }

    /// <summary>The top-most raycast target under a screen point (pixels, origin top-left), or null.</summary>
    public static UiElement? HitTest(Vector2 screenPoint)
    {
        Layout.Build(Camera.ScreenSize);
        return Layout.HitTest(screenPoint);
    }

    /// <summary>The button the top-most raycast target under a point belongs to, when that button can click.</summary>
    internal static Button? ButtonAt(Vector2 screenPoint)
    {
        var button = HitTest(screenPoint)?.SceneObject.GetComponentInParent<Button>();
        return button is not null && button.CanClick ? button : null;
    }
}
