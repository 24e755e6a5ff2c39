namespace GameEngine;

/// <summary>A canvas that draws in its own order (a root canvas or a nested one with override sorting).</summary>
internal readonly record struct UiBatch(SceneObject Node, int Layer, int Order, int Index);
