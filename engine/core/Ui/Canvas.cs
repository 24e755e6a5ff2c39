using System.Numerics;

namespace GameEngine;

/// <summary>
/// The root of a UI tree, or a nested canvas that draws in its own order. Root canvases cover the screen;
/// their contents are laid out in reference units (<see cref="ReferenceSize"/>, scaled to fit the screen).
/// Canvases draw after the 2D world, ordered by sorting layer, then sorting order; a nested canvas with
/// <see cref="OverrideSorting"/> off draws as part of its parent. <see cref="Alpha"/> fades everything under it.
/// </summary>
public class Canvas : Component
{
    public string SortingLayer { get; set => ChangeOrder(ref field, value); } = "Default";

    public int SortingOrder { get; set => ChangeOrder(ref field, value); }

    public bool OverrideSorting { get; set => ChangeOrder(ref field, value); }

    /// <summary>The camera that renders this canvas (for screen-to-world of UI positions); may be null.</summary>
    public Camera? Camera { get; set; }

    public float Alpha
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OwnerEngine?.Layout.Invalidate(SceneObject);
            }
        }
    } = 1f;

    /// <summary>Size of the UI space a root canvas lays out in. Its height fits the screen height; its width follows the screen.</summary>
    public Vector2 ReferenceSize { get; set => ChangeOrder(ref field, value); } = new(540, 960);

    /// <summary>A change of what draws in which order (or of the whole canvas's scale): the next frame lays everything out again.</summary>
    private void ChangeOrder<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            OwnerEngine?.Layout.InvalidateAll();
        }
    }
}
