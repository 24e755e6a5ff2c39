namespace GameEngine;

/// <summary>A calendar clock that moves only with the engine's real time (headless runs and tests).</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTimeOffset start)
    {
        Now = start;
    }

    public DateTimeOffset Now { get; set; }

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
