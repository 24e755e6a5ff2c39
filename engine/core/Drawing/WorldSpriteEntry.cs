namespace GameEngine;

/// <summary>A sprite renderer of the world with its place in the hierarchy, for a stable sort by sorting order.</summary>
internal readonly record struct WorldSpriteEntry(SpriteRenderer Renderer, int Index);
