using Dravo.MergeEngine.View;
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
            rect = UiRects.ScreenRect(target);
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

    public static RectangleF Inflate(RectangleF rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));
}
