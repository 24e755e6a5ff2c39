using System.Numerics;

namespace GameEngine;

/// <summary>
/// Finds the top-most raycast target under a screen point (the last one drawn there), and tells world input
/// whether the pointer is over the UI. Hidden, disabled and destroyed elements are never hit; transparent ones are.
/// Both look at the layout of the last frame drawn.
/// </summary>
public static class UiHitTester
{
    /// <summary>Whether the pointer is over a raycast target in this frame (computed once per frame).</summary>
    public static bool IsPointerOverUi => Engine.Require().Pointer.IsPointerOverUi;

    /// <summary>The top-most raycast target under a screen point (pixels, origin top-left), or null.</summary>
    public static UiElement? HitTest(Vector2 screenPoint) => Engine.Require().Pointer.HitTestUi(screenPoint, null);

    /// <summary>The top-most raycast target on <paramref name="root"/> or under it at a screen point, whatever lies over it; or null.</summary>
    public static UiElement? HitTestUnder(Vector2 screenPoint, SceneObject root) => Engine.Require().Pointer.HitTestUi(screenPoint, null, root);
}
