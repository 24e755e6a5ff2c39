using System.Numerics;

namespace GameEngine;

/// <summary>The single touch of one engine run, updated from each frame's input; <see cref="TouchInput"/> reads it.</summary>
internal sealed class TouchState
{
    private Vector2 _previousPosition;
    private bool _wasDown;

    public TouchPhase Phase { get; private set; }

    public Vector2 Position { get; private set; }

    public Vector2 DragDelta { get; private set; }

    public Vector2 StartPosition { get; private set; }

    public bool BackKeyDown { get; private set; }

    /// <summary>How many full-screen overlays hold the back key away from the game.</summary>
    public int BackKeyBlockers { get; set; }

    public void Apply(in InputFrame frame)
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
