namespace GameEngine;

/// <summary>
/// Something a canvas draws: it fills its object's rectangle, tinted by <see cref="Color"/> (whose alpha is
/// multiplied by the alpha of every canvas above it). A raycast target can be hit by the pointer and blocks
/// what lies under it.
/// </summary>
public abstract class UiElement : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Adds the element's draw commands for its rectangle on screen.</summary>
    internal virtual void AddDrawCommands(DrawList list, RectangleF screen, float alpha, float scale)
    {
    }
}
