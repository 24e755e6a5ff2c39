namespace GameEngine;

/// <summary>
/// Where a layout pass put one object: the space and rectangle its elements and children are laid out in, the alpha
/// of its canvases, whether it is a canvas drawn in its own order, and the pass that computed it.
/// </summary>
internal readonly record struct UiPlacement(UiSpace Space, RectangleF Rect, float Alpha, bool OwnBatch, int Pass);
