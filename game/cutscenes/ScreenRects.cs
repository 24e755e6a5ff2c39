using GameEngine;

namespace Game.Scripts.Cutscenes;

/// <summary>Where an object is drawn on screen (pixels, origin top-left): a UI element by its layout, a world sprite through the main camera.</summary>
public static class ScreenRects
{
    public static bool TryGet(SceneObject? target, out RectangleF rect)
    {
        rect = default;
        if (target is null || !target.ActiveInHierarchy)
        {
            return false;
        }

        if (target.Rect is not null)
        {
            var root = RootCanvas(target);
            if (root is null)
            {
                return false;
            }

            var screen = Camera.ScreenSize;
            var scale = root.ReferenceSize.Y > 0 && screen.Y > 0 ? screen.Y / root.ReferenceSize.Y : 1f;
            var local = LayoutRect(target, root.SceneObject, new RectangleF(0, 0, screen.X / scale, screen.Y / scale));
            rect = new RectangleF(local.X * scale, local.Y * scale, local.Width * scale, local.Height * scale);
            return true;
        }

        var camera = Camera.Main;
        var sprite = target.GetComponent<SpriteRenderer>();
        if (camera is null || sprite is null || camera.UnitsPerPixel <= 0)
        {
            return false;
        }

        var size = sprite.WorldSize / camera.UnitsPerPixel;
        var centre = camera.WorldToScreen(target.Transform.Position);
        rect = new RectangleF(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
        return true;
    }

    /// <summary>The top-most canvas above the object: the one its layout is made in.</summary>
    private static Canvas? RootCanvas(SceneObject target)
    {
        Canvas? root = null;
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { } canvas)
            {
                root = canvas;
            }
        }

        return root;
    }

    private static RectangleF LayoutRect(SceneObject node, SceneObject root, RectangleF rootRect)
    {
        if (node == root || node.Parent is null)
        {
            return rootRect;
        }

        var parent = LayoutRect(node.Parent, root, rootRect);
        return node.Rect is { } rect ? rect.ComputeRect(parent) : parent;
    }

    public static RectangleF Inflate(RectangleF rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));
}
