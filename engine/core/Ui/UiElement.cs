namespace GameEngine;

/// <summary>
/// Something a canvas draws: it fills its object's rectangle, tinted by <see cref="Color"/> (whose alpha is
/// multiplied by the alpha of every canvas above it). A raycast target can be hit by the pointer and blocks
/// what lies under it.
/// </summary>
public abstract class UiElement : Component
{
    private UiDrawSlot _slot;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Where the last layout and draw list hold this element (not copied with the object: the copy is laid out afresh).</summary>
    internal ref UiDrawSlot Slot => ref _slot;

    /// <summary>The element's draw command for its place on screen; false when it draws nothing there.</summary>
    internal virtual bool TryGetDrawCommand(in UiEntry entry, out DrawCommand command)
    {
        command = default;
        return false;
    }

    /// <summary>Sets a property the element draws with; a new value makes its command again in the next frame.</summary>
    private protected void Change<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            OwnerEngine?.Renderer.Redraw(this);
        }
    }
}
