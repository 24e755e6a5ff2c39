using GameEngine;

namespace Dravo.MergeEngine.Profile;

/// <summary>
/// The save time of a section that charges the time away at the next start. The stamp never goes back: after a
/// clock set back it stays where the last saved time plus the real time since the start puts it, so setting the
/// clock forward and back again never charges the same time away twice.
/// </summary>
internal sealed class SaveClock
{
    private DateTimeOffset _base;
    private double _realTimeBase;

    /// <summary>Takes the section's saved time; returns the seconds away since then (0 when the clock went back, or nothing was saved).</summary>
    public double Read(DateTimeOffset? savedAt)
    {
        var now = EngineTime.UtcNow;
        var saved = savedAt?.ToUniversalTime();
        _base = saved is { } last && last > now ? last : now;
        _realTimeBase = EngineTime.RealtimeSinceStartupAsDouble;
        return saved is { } s ? Math.Max(0, (now - s).TotalSeconds) : 0;
    }

    /// <summary>The time to save now: the wall clock, or the last saved time moved on by real time when that is later.</summary>
    public DateTimeOffset Stamp()
    {
        var now = EngineTime.UtcNow;
        var counted = _base.AddSeconds(Math.Max(0, EngineTime.RealtimeSinceStartupAsDouble - _realTimeBase));
        return now > counted ? now : counted;
    }
}
