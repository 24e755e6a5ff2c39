using System.Numerics;

namespace GameEngine;

/// <summary>
/// What a <see cref="PointerTarget"/> is told about the pointer: where it is on screen (pixels, origin top-left) and in
/// the world (through the main camera; the screen position when there is none), where the press began, how far it
/// moved since the previous event to this target, and the top-most target under it other than this one and its
/// children (<see cref="Over"/>: what a drag would be dropped on).
/// </summary>
public readonly record struct PointerEvent(
    PointerTarget Target,
    Vector2 ScreenPosition,
    Vector2 WorldPosition,
    Vector2 PressScreenPosition,
    Vector2 PressWorldPosition,
    Vector2 ScreenDelta,
    Vector2 WorldDelta,
    PointerTarget? Over);
