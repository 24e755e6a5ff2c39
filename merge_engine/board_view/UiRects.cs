using System.Numerics;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// Where a UI element lies, in the units of its root canvas (origin top-left, y down) and on screen, laid out as
/// the drawing lays it out (anchors, offsets and the scales of the element and its parents). Root canvases of the
/// same reference height share these units, so a position on one (the board) is the same spot on another (the HUD).
/// </summary>
public static class UiRects
{
    /// <summary>The element's rectangle in root canvas units.</summary>
    public static RectangleF CanvasRect(SceneObject node)
    {
        var (rect, offset, scale) = Layout(node, out _);
        var min = offset + (scale * new Vector2(rect.X, rect.Y));
        var max = offset + (scale * new Vector2(rect.Right, rect.Bottom));
        var low = Vector2.Min(min, max);
        var high = Vector2.Max(min, max);
        return new RectangleF(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>The element's rectangle in its parent's layout units, before any scale.</summary>
    public static RectangleF LayoutRect(SceneObject node) => Layout(node, out _).Rect;

    /// <summary>Screen pixels per root canvas unit for the element's canvas.</summary>
    public static float PixelsPerUnit(SceneObject node)
    {
        Layout(node, out var pixelsPerUnit);
        return pixelsPerUnit;
    }

    public static RectangleF ScreenRect(SceneObject node)
    {
        var rect = CanvasRect(node);
        var scale = PixelsPerUnit(node);
        return new RectangleF(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
    }

    public static Vector2 ScreenToCanvas(Vector2 screen, SceneObject node) => screen / PixelsPerUnit(node);

    public static Vector2 CanvasToScreen(Vector2 canvas, SceneObject node) => canvas * PixelsPerUnit(node);

    /// <summary>The element's rectangle in its parent's layout units, and the mapping of those units to root canvas units.</summary>
    private static (RectangleF Rect, Vector2 Offset, Vector2 Scale) Layout(SceneObject node, out float pixelsPerUnit)
    {
        var parent = node.Parent;
        if (parent is null || !IsUnderCanvas(parent))
        {
            var screen = Camera.ScreenSize;
            var canvas = node.GetComponent<Canvas>();
            pixelsPerUnit = canvas is null || canvas.ReferenceSize.Y <= 0 || screen.Y <= 0 ? 1f : screen.Y / canvas.ReferenceSize.Y;
            return (new RectangleF(0, 0, screen.X / pixelsPerUnit, screen.Y / pixelsPerUnit), Vector2.Zero, Vector2.One);
        }

        var (outer, offset, scale) = Layout(parent, out pixelsPerUnit);
        var own = node.Rect;
        if (own is null)
        {
            return (outer, offset, scale);
        }

        var rect = own.ComputeRect(outer);
        var pivot = new Vector2(rect.X, rect.Y) + (rect.Size * own.Pivot);
        var local = new Vector2(own.LocalScale.X, own.LocalScale.Y);
        return (rect, offset + (scale * (pivot - (pivot * local))), scale * local);
    }

    private static bool IsUnderCanvas(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
