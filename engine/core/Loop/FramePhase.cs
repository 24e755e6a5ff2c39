namespace GameEngine;

/// <summary>Points of the frame where engine systems (UI input, tweens) run; see <see cref="EngineLoop"/>.</summary>
public enum FramePhase
{
    /// <summary>After the input of the frame was read and posted work ran, before starts and fixed steps.</summary>
    AfterInput = 0,

    /// <summary>After the frame callbacks and routines, before deferred destroys.</summary>
    Late = 1,
}
