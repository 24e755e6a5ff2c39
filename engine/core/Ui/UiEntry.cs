namespace GameEngine;

/// <summary>One element placed on screen, in drawing order, with the alpha of its canvases and its scale.</summary>
internal readonly record struct UiEntry(UiElement Element, RectangleF Screen, float Alpha, float Scale);
