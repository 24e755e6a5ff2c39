namespace GameEngine;

/// <summary>A canvas that draws in its own order (a root canvas or a nested one with override sorting), with its layout.</summary>
internal readonly record struct UiBatch(SceneObject Node, UiSpace Space, RectangleF Rect, float Alpha, int Layer, int Order, int Index);
