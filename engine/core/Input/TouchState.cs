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

    public float Wheel { get; private set; }

    /// <summary>The second finger's position while two fingers are down.</summary>
    public Vector2? SecondPosition { get; private set; }

    /// <summary>How much the distance between two fingers grew since the previous frame (1 without a pinch).</summary>
    public float PinchScale { get; private set; } = 1f;

    /// <summary>How many full-screen overlays hold the back key away from the game.</summary>
    public int BackKeyBlockers { get; set; }

    public void Apply(in InputFrame frame)
    {
        var previousSecond = SecondPosition;
        Position = frame.PointerPosition;
        BackKeyDown = frame.BackKeyPressed;
        Wheel = frame.Wheel;
        SecondPosition = frame.PointerDown ? frame.SecondPointer : null;
        PinchScale = 1f;
        if (_wasDown && previousSecond is { } before && SecondPosition is { } now)
        {
            var was = Vector2.Distance(_previousPosition, before);
            var distance = Vector2.Distance(frame.PointerPosition, now);
            PinchScale = was > 1f && distance > 1f ? distance / was : 1f;
        }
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
