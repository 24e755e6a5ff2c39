namespace GameEngine;

/// <summary>The device's own calendar clock: the one place that reads it.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // The engine's clock is the one sanctioned reader of the system time.
    public DateTimeOffset Now => DateTimeOffset.Now;
#pragma warning restore RS0030
}
