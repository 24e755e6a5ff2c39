namespace GameEngine;

/// <summary>A pointer target of the world with the sorting order it draws at and its place in the hierarchy.</summary>
internal readonly record struct WorldTargetEntry(PointerTarget Target, int SortingOrder, int Index);
