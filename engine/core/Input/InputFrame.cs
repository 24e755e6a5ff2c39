using System.Numerics;

namespace GameEngine;

/// <summary>
/// The raw input of one frame as a backend reads it: the pointer position in screen pixels (origin top-left),
/// whether the main button is down, whether the back key went down since the previous frame, how far the mouse
/// wheel turned (notches, positive away from the player) and, while a second finger is down, its position.
/// </summary>
public readonly record struct InputFrame(Vector2 PointerPosition, bool PointerDown, bool BackKeyPressed, float Wheel = 0f, Vector2? SecondPointer = null);
