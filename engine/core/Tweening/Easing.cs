namespace GameEngine;

/// <summary>How a tween's progress (0 to 1 over its duration) is shaped; the back curves overshoot.</summary>
public enum Easing
{
    Linear = 0,
    InQuad = 1,
    OutQuad = 2,
    InOutQuad = 3,
    OutCubic = 4,
    InBack = 5,
    OutBack = 6,
}
