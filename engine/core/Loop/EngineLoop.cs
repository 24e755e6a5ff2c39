namespace GameEngine;

/// <summary>
/// Drives the engine, one frame per <see cref="RunFrame"/>, in this order:
/// <list type="number">
/// <item>clocks advance (<see cref="EngineTime"/>); the frame's input is applied (<see cref="TouchInput"/>);</item>
/// <item>work posted to the main thread runs (task continuations, finished web requests);</item>
/// <item>systems of <see cref="FramePhase.AfterInput"/> (UI hit testing and buttons);</item>
/// <item>pending asynchronous scene loads advance;</item>
/// <item>start callbacks of components enabled since the last frame;</item>
/// <item>fixed steps, as many as the scaled time allows (at most 8);</item>
/// <item>frame callbacks, in the order the components were enabled;</item>
/// <item>routines resume;</item>
/// <item>systems of <see cref="FramePhase.Late"/> (tweens);</item>
/// <item>deferred destroys.</item>
/// </list>
/// Drawing follows, done by the backend after this call.
/// </summary>
public static class EngineLoop
{
    private const int MaxFixedStepsPerFrame = 8;
    private static readonly List<Action> AfterInputSystems = new();
    private static readonly List<Action> LateSystems = new();
    private static double _fixedAccumulator;
    private static bool _running;

    /// <summary>Raised at <see cref="Reset"/> so that process-wide state built on the engine can start over (tests).</summary>
    public static event Action? WorldReset;

    public static bool IsInitialized { get; private set; }

    /// <summary>Prepares the engine on the calling thread, which becomes the main thread.</summary>
    public static void Initialize(string persistentDataPath, bool logToConsole = true)
    {
        AppEnvironment.PersistentDataPath = persistentDataPath;
        Directory.CreateDirectory(AppEnvironment.PersistentDataPath);
        EngineLog.ConsoleEnabled = logToConsole;
        EngineLog.OpenFile(AppEnvironment.PersistentDataPath);
        MainThreadContext.Install();
        IsInitialized = true;
    }

    /// <summary>Registers an engine system for a phase of every frame (kept across resets).</summary>
    public static void AddSystem(FramePhase phase, Action system)
    {
        var list = phase == FramePhase.AfterInput ? AfterInputSystems : LateSystems;
        if (!list.Contains(system))
        {
            list.Add(system);
        }
    }

    /// <summary>Runs one frame with the given unscaled frame time and the real time that passed since the previous frame.</summary>
    public static void RunFrame(float unscaledDelta, double realDelta, InputFrame input)
    {
        if (_running)
        {
            throw new InvalidOperationException("RunFrame was called from inside a frame.");
        }

        _running = true;
        try
        {
            EngineTime.BeginFrame(unscaledDelta, realDelta);
            TouchInput.Apply(input);
            MainThreadContext.Instance?.RunPending();
            RunSystems(AfterInputSystems);
            Scenes.RunPendingLoads();
            World.RunStarts();
            RunFixedSteps();
            World.RunFrame();
            RoutineScheduler.RunStep();
            RunSystems(LateSystems);
            World.RunDestroys();
        }
        finally
        {
            _running = false;
        }
    }

    /// <summary>The application goes to the background (true) or comes back (false). Going away saves the settings store.</summary>
    public static void SetPaused(bool paused)
    {
        if (AppEnvironment.IsPaused == paused)
        {
            return;
        }

        AppEnvironment.IsPaused = paused;
        World.Broadcast(c => c.InvokePauseChanged(paused));
        if (paused)
        {
            SettingsStore.Save();
        }
    }

    public static void SetFocused(bool focused)
    {
        if (AppEnvironment.IsFocused == focused)
        {
            return;
        }

        AppEnvironment.IsFocused = focused;
        World.Broadcast(c => c.InvokeFocusChanged(focused));
    }

    /// <summary>Real time passing while the application is in the background (no frames run).</summary>
    public static void AdvanceBackgroundTime(double seconds) => EngineTime.AdvanceRealTime(seconds);

    /// <summary>Ends the application: quit callbacks, then every object is destroyed and the settings store saved.</summary>
    public static void Shutdown()
    {
        World.Broadcast(static c => c.InvokeQuit());
        SettingsStore.Save();
        Scenes.DestroyAll();
        World.RunDestroys();
        SettingsStore.Save();
        EngineLog.CloseFile();
    }

    /// <summary>Forgets every object, scene, routine and clock reading: a fresh start inside the same process (tests).</summary>
    public static void Reset()
    {
        Scenes.Reset();
        World.Reset();
        RoutineScheduler.Reset();
        EngineTime.Reset();
        TouchInput.Reset();
        SettingsStore.Reset();
        AppEnvironment.Reset();
        EngineLog.ResetHandlers();
        Camera.Main = null;
        Camera.ScreenSize = new System.Numerics.Vector2(540, 960);
        _fixedAccumulator = 0;
        _running = false;
        WorldReset?.Invoke();
    }

    private static void RunFixedSteps()
    {
        var step = EngineTime.FixedDeltaTime;
        if (step <= 0)
        {
            return;
        }

        _fixedAccumulator += EngineTime.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= step && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            steps++;
            World.RunFixedStep();
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            _fixedAccumulator = 0;
        }
    }

    private static void RunSystems(List<Action> systems)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i]();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, null);
            }
        }
    }
}
