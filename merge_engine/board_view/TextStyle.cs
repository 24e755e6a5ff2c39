using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>A kind of text: its size and colour.</summary>
public readonly record struct TextStyle(float Size, Color Color);
