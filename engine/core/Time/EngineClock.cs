namespace GameEngine;

/// <summary>The clocks of one engine run, advanced once per frame; <see cref="EngineTime"/> reads them.</summary>
internal sealed class EngineClock
{
    private float _timeScale = 1f;

    public EngineClock(IWallClock wallClock)
    {
        WallClock = wallClock;
    }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double TimeAsDouble { get; private set; }

    public double UnscaledTimeAsDouble { get; private set; }

    public double RealtimeSinceStartupAsDouble { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    public IWallClock WallClock { get; set; }

    /// <summary>Reads the host's real-time clock now, between frames too; without one the frame clock stands in.</summary>
    public Func<double>? LiveRealTime { get; set; }

    public double RealtimeNow => LiveRealTime?.Invoke() ?? RealtimeSinceStartupAsDouble;

    public void BeginFrame(float unscaledDelta, double realDelta)
    {
        FrameCount++;
        RealtimeSinceStartupAsDouble += Math.Max(0, realDelta);
        UnscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        UnscaledTimeAsDouble += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * _timeScale;
        TimeAsDouble += DeltaTime;
    }

    /// <summary>Real time that passed outside the frame loop (the application in the background).</summary>
    public void AdvanceRealTime(double seconds)
    {
        RealtimeSinceStartupAsDouble += Math.Max(0, seconds);
        if (WallClock is ManualWallClock manual)
        {
            manual.Advance(seconds);
        }

        BackgroundTimePassed?.Invoke();
    }

    /// <summary>Real time passed while no frame ran (the application in the background), on the main thread.</summary>
    public event Action? BackgroundTimePassed;
}
