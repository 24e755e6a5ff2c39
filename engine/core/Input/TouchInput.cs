using System.Numerics;

namespace GameEngine;

/// <summary>
/// The player's input as the game reads it: the mouse is one touch (went down, held, went up, position, drag
/// since the previous frame) and Escape is the back key ("went down this frame"). Updated at the start of each frame.
/// For presses, drags and clicks on UI elements and world objects, see <see cref="PointerTarget"/>.
/// </summary>
public static class TouchInput
{
    public static TouchPhase Phase => State.Phase;

    public static Vector2 Position => State.Position;

    /// <summary>Pointer movement since the previous frame while the touch is held.</summary>
    public static Vector2 DragDelta => State.DragDelta;

    /// <summary>Where the current (or last) touch began.</summary>
    public static Vector2 StartPosition => State.StartPosition;

    public static int TouchCount => Phase is TouchPhase.Began or TouchPhase.Held or TouchPhase.Ended ? (State.SecondPosition is null ? 1 : 2) : 0;

    /// <summary>Mouse wheel notches turned this frame, positive away from the player.</summary>
    public static float WheelDelta => State.Wheel;

    /// <summary>The second finger while two are down, else null.</summary>
    public static Vector2? SecondPosition => State.SecondPosition;

    /// <summary>The growth of the distance between two fingers since the previous frame: above 1 spreads them, 1 without a pinch.</summary>
    public static float PinchScale => State.PinchScale;

    public static bool IsTouchDown => Phase == TouchPhase.Began;

    public static bool IsTouchHeld => Phase is TouchPhase.Began or TouchPhase.Held;

    public static bool IsTouchUp => Phase == TouchPhase.Ended;

    /// <summary>The back key went down this frame, and no overlay (a full-screen ad) holds it away from the game.</summary>
    public static bool BackKeyDown => State.BackKeyDown && State.BackKeyBlockers == 0;

    /// <summary>Holds the back key away from the game until <see cref="ReleaseBackKey"/>; calls nest.</summary>
    public static void HoldBackKey() => State.BackKeyBlockers++;

    public static void ReleaseBackKey() => State.BackKeyBlockers = Math.Max(0, State.BackKeyBlockers - 1);

    private static TouchState State => Engine.Require().Input;
}
