using GameEngine;

namespace Game.Scripts.Park;

/// <summary>
/// The pace the park's visitors and rides move at: a few steps a second rather than every frame, all on the same
/// frames, so that a park left alone redraws only at this pace and the window's frames in between are skipped.
/// </summary>
public struct VisitorsClock
{
    /// <summary>Seconds between two moves.</summary>
    public const float StepSeconds = 1f / 12f;

    private long _lastStep;
    private bool _isStarted;

    /// <summary>True, with the time since the last move, on the frames where the game clock enters a new step.</summary>
    public bool Tick(out float step)
    {
        var now = (long)(EngineTime.Time / StepSeconds);
        if (!_isStarted)
        {
            _isStarted = true;
            _lastStep = now;
        }

        if (now == _lastStep)
        {
            step = 0;
            return false;
        }

        step = Math.Min(now - _lastStep, 6) * StepSeconds;
        _lastStep = now;
        return true;
    }
}
