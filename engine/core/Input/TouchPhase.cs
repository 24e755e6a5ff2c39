namespace GameEngine;

/// <summary>What the single touch (the mouse's main button) did in a frame.</summary>
public enum TouchPhase
{
    None = 0,
    Began = 1,
    Held = 2,
    Ended = 3,
}
