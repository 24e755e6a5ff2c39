namespace GameEngine;

/// <summary>
/// Wait primitive for a routine: a number of seconds in scaled game time (frozen at time scale 0) or in real time.
/// It holds no progress of its own, so one object may be yielded again and again (each yield starts a new wait).
/// </summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds, bool realtime = false)
    {
        Seconds = seconds;
        Realtime = realtime;
    }

    public float Seconds { get; set; }

    public bool Realtime { get; }
}
