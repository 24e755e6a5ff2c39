namespace GameEngine;

/// <summary>The engine systems a frame runs besides the component lists, in the order of <see cref="Engine"/>.</summary>
internal enum FrameSystem
{
    Pointer = 0,
    Tweens = 1,
    Audio = 2,
    Drawing = 3,
}
