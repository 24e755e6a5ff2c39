using System.Numerics;

namespace GameEngine;

/// <summary>
/// The player's input as the game reads it: the mouse is one touch (went down, held, went up, position, drag
/// since the previous frame) and Escape is the back key ("went down this frame"). Updated at the start of each frame.
/// </summary>
public static class TouchInput
{
    private static Vector2 _previousPosition;
    private static bool _wasDown;

    public static TouchPhase Phase { get; private set; }

    public static Vector2 Position { get; private set; }

    /// <summary>Pointer movement since the previous frame while the touch is held.</summary>
    public static Vector2 DragDelta { get; private set; }

    /// <summary>Where the current (or last) touch began.</summary>
    public static Vector2 StartPosition { get; private set; }

    public static int TouchCount => Phase is TouchPhase.Began or TouchPhase.Held or TouchPhase.Ended ? 1 : 0;

    public static bool IsTouchDown => Phase == TouchPhase.Began;

    public static bool IsTouchHeld => Phase is TouchPhase.Began or TouchPhase.Held;

    public static bool IsTouchUp => Phase == TouchPhase.Ended;

    public static bool BackKeyDown { get; private set; }

    internal static void Reset()
    {
        Phase = TouchPhase.None;
        Position = Vector2.Zero;
        DragDelta = Vector2.Zero;
        StartPosition = Vector2.Zero;
        BackKeyDown = false;
        _previousPosition = Vector2.Zero;
        _wasDown = false;
    }

    internal static void Apply(InputFrame frame)
    {
        Position = frame.PointerPosition;
        BackKeyDown = frame.BackKeyPressed;
        if (frame.PointerDown)
        {
            Phase = _wasDown ? TouchPhase.Held : TouchPhase.Began;
            if (Phase == TouchPhase.Began)
            {
                StartPosition = frame.PointerPosition;
            }

            DragDelta = _wasDown ? frame.PointerPosition - _previousPosition : Vector2.Zero;
        }
        else
        {
            Phase = _wasDown ? TouchPhase.Ended : TouchPhase.None;
            DragDelta = Vector2.Zero;
        }

        _wasDown = frame.PointerDown;
        _previousPosition = frame.PointerPosition;
    }
}
