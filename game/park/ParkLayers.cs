using System.Numerics;
using GameEngine;

namespace Game.Scripts.Park;

/// <summary>Where things of the park lie in its content: positions in content units, before the camera's zoom.</summary>
public static class ParkLayers
{
    /// <summary>The rectangle of <paramref name="target"/> in the content's units; false when it does not lie under <paramref name="content"/>.</summary>
    public static bool TryGetContentRect(SceneObject target, SceneObject content, Vector2 contentSize, out RectangleF rect)
    {
        if (target == content)
        {
            rect = new RectangleF(0, 0, contentSize.X, contentSize.Y);
            return true;
        }

        if (target.Parent is not { } parent || !TryGetContentRect(parent, content, contentSize, out var parentRect))
        {
            rect = default;
            return false;
        }

        rect = target.Rect is { } transform ? transform.ComputeRect(parentRect) : parentRect;
        return true;
    }
}
