namespace GameEngine;

/// <summary>The events a <see cref="PointerTarget"/> receives, in the order they can come.</summary>
internal enum PointerPhase
{
    Pressed = 0,
    DragStarted = 1,
    Dragged = 2,
    Released = 3,
    Tapped = 4,
}
