using System.Numerics;

namespace GameEngine;

/// <summary>
/// The raw input of one frame as a backend reads it: the pointer position in screen pixels (origin top-left),
/// whether the main button is down, and whether the back key went down since the previous frame.
/// </summary>
public readonly record struct InputFrame(Vector2 PointerPosition, bool PointerDown, bool BackKeyPressed);
