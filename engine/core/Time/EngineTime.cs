namespace GameEngine;

/// <summary>
/// The engine's clocks, advanced once per frame by the loop:
/// <list type="bullet">
/// <item><see cref="DeltaTime"/> and <see cref="Time"/>: scaled frame time and clock (stand still at time scale 0).</item>
/// <item><see cref="UnscaledDeltaTime"/> and <see cref="UnscaledTime"/>: the same without the time scale.</item>
/// <item><see cref="RealtimeSinceStartup"/>: real seconds since start-up; keeps running while the application is in the background.</item>
/// <item><see cref="Now"/>: the calendar time, from the installed wall clock.</item>
/// </list>
/// </summary>
public static class EngineTime
{
    private static float _timeScale = 1f;

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float Time => (float)TimeAsDouble;

    public static double TimeAsDouble { get; private set; }

    public static float UnscaledTime => (float)UnscaledTimeAsDouble;

    public static double UnscaledTimeAsDouble { get; private set; }

    public static float RealtimeSinceStartup => (float)RealtimeSinceStartupAsDouble;

    public static double RealtimeSinceStartupAsDouble { get; private set; }

    /// <summary>Seconds of scaled time per fixed step.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>At most this much unscaled time enters one frame; a longer gap (a stall, the background) is cut.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static int FrameCount { get; private set; }

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    public static IWallClock WallClock { get; set; } = new SystemWallClock();

    public static DateTimeOffset Now => WallClock.Now;

    public static DateTimeOffset UtcNow => WallClock.Now.ToUniversalTime();

    internal static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        TimeAsDouble = 0;
        UnscaledTimeAsDouble = 0;
        RealtimeSinceStartupAsDouble = 0;
        FixedDeltaTime = 0.02f;
        MaximumDeltaTime = 1f / 3f;
        FrameCount = 0;
        _timeScale = 1f;
    }

    internal static void BeginFrame(float unscaledDelta, double realDelta)
    {
        FrameCount++;
        RealtimeSinceStartupAsDouble += Math.Max(0, realDelta);
        UnscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        UnscaledTimeAsDouble += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * _timeScale;
        TimeAsDouble += DeltaTime;
    }

    /// <summary>Real time that passed outside the frame loop (the application in the background).</summary>
    internal static void AdvanceRealTime(double seconds)
    {
        RealtimeSinceStartupAsDouble += Math.Max(0, seconds);
        if (WallClock is ManualWallClock manual)
        {
            manual.Advance(seconds);
        }
    }
}
