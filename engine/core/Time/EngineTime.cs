namespace GameEngine;

/// <summary>
/// The current engine's clocks, advanced once per frame by the loop:
/// <list type="bullet">
/// <item><see cref="DeltaTime"/> and <see cref="Time"/>: scaled frame time and clock (stand still at time scale 0).</item>
/// <item><see cref="UnscaledDeltaTime"/> and <see cref="UnscaledTime"/>: the same without the time scale.</item>
/// <item><see cref="RealtimeSinceStartup"/>: real seconds since start-up; keeps running while the application is in the background.</item>
/// <item><see cref="RealtimeNow"/>: the host's real-time clock read at the moment of the call, for timing work inside one frame.</item>
/// <item><see cref="Now"/>: the calendar time, from the host's wall clock.</item>
/// </list>
/// </summary>
public static class EngineTime
{
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float Time => (float)Clock.TimeAsDouble;

    public static double TimeAsDouble => Clock.TimeAsDouble;

    public static float UnscaledTime => (float)Clock.UnscaledTimeAsDouble;

    public static double UnscaledTimeAsDouble => Clock.UnscaledTimeAsDouble;

    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartupAsDouble;

    public static double RealtimeSinceStartupAsDouble => Clock.RealtimeSinceStartupAsDouble;

    /// <summary>
    /// Real seconds read now from the host's real-time clock: unlike the frame clocks it moves within a frame (and
    /// before the first one). A headless host has no clock of its own; there it is the frame clock.
    /// </summary>
    public static double RealtimeNow => Clock.RealtimeNow;

    /// <summary>Seconds of scaled time per fixed step.</summary>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>At most this much unscaled time enters one frame; a longer gap (a stall, the background) is cut.</summary>
    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>The calendar clock; the host installs it (a manual one in headless runs).</summary>
    public static IWallClock WallClock
    {
        get => Clock.WallClock;
        set => Clock.WallClock = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static DateTimeOffset Now => Clock.WallClock.Now;

    /// <summary>Real time passed in the background, where no frame runs: what must happen at a time of day can look then.</summary>
    public static event Action? BackgroundTimePassed
    {
        add => Clock.BackgroundTimePassed += value;
        remove => Clock.BackgroundTimePassed -= value;
    }

    public static DateTimeOffset UtcNow => Clock.WallClock.Now.ToUniversalTime();

    private static EngineClock Clock => Engine.Require().Time;
}
