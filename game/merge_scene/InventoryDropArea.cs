/*
 * Lights the button while a dragged item is over it and pulses it after a drop; whoever handles
 * the drag asks Contains for the hit, in canvas coordinates, and an inactive button is never hit.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;

namespace Game.Scripts.Merge;

/// <summary>The board scene's inventory button as the place where a dragged item is dropped into the inventory.</summary>
public sealed class InventoryDropArea : Component, IInventoryDropArea
{
    private static readonly Color HoverColor = Palette.DropHover;

    private Color _normalColor;
    private Tween? _pulse;

    public Image? Background { get; set; }

    public Vector2 CanvasCenter => UiRects.CanvasRect(SceneObject).Center;

    public bool Contains(Vector2 canvasPosition) => SceneObject.ActiveInHierarchy && UiRects.CanvasRect(SceneObject).Contains(canvasPosition);

    public void ShowHover(bool isOver)
    {
        if (Background is not { } background)
        {
            return;
        }

        if (isOver)
        {
            // Read at the start of each hover so that leaving restores it; calls must alternate,
            // true on entering and false on leaving.
            _normalColor = background.Color;
            background.Color = HoverColor;
        }
        else
        {
            background.Color = _normalColor;
        }
    }

    public void PlayDropped()
    {
        // Stops a pulse still running, so two quick drops do not leave two tweens driving the same
        // scale.
        _pulse?.Kill(complete: false);
        Transform.LocalScale = new Vector3(1.15f, 1.15f, 1f);
        _pulse = Tweens.Scale(Transform, Vector3.One, 0.25f).WithEasing(Easing.OutBack).BoundTo(SceneObject);
    }
}
