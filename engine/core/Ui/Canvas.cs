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
    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>The camera that renders this canvas (for screen-to-world of UI positions); may be null.</summary>
    public Camera? Camera { get; set; }

    public float Alpha { get; set; } = 1f;

    /// <summary>Size of the UI space a root canvas lays out in. Its height fits the screen height; its width follows the screen.</summary>
    public Vector2 ReferenceSize { get; set; } = new(540, 960);
}
