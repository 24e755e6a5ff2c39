namespace GameEngine;

/// <summary>
/// The state of one run of the engine: clocks, input, scenes and their objects, routines, tweens, the settings
/// store, the log, the audio device, cameras, the UI layout and the frame's draw list. A host creates one for its
/// run and makes it the current engine of the thread that runs its frames; the static API (<see cref="EngineTime"/>,
/// <see cref="Scenes"/>, <see cref="SettingsStore"/>, <see cref="EngineLog"/>, ...) forwards to that engine.
/// A new host is a new engine: nothing of an earlier run carries over.
/// <para>One frame (<see cref="RunFrame"/>) runs the systems in this order:</para>
/// <list type="number">
/// <item>the clocks advance and the frame's input is read;</item>
/// <item>work posted to the main thread runs (task continuations, finished web requests);</item>
/// <item>pointer events (press, drag, release, click) reach UI elements and world objects, hit-tested against the layout of the last frame drawn;</item>
/// <item>pending asynchronous scene loads advance;</item>
/// <item>start callbacks of components enabled since the last frame;</item>
/// <item>fixed steps, as many as the scaled time allows (at most 8);</item>
/// <item>frame callbacks, in the order the components were enabled;</item>
/// <item>routines resume;</item>
/// <item>tweens advance;</item>
/// <item>deferred destroys;</item>
/// <item>the audio device updates;</item>
/// <item>the UI layout is brought up to date, once (see <see cref="UiLayout"/>: only what changed is laid out again), and so is the frame's draw list, from it and from the 2D world.</item>
/// </list>
/// </summary>
public sealed class Engine
{
    private const int MaxFixedStepsPerFrame = 8;

    [ThreadStatic]
    [ProcessWide("the engine of each thread, set by the host that runs on it")]
    private static Engine? _current;

    private SynchronizationContext? _replacedContext;
    private double _fixedAccumulator;
    private bool _running;
    private bool _shutDown;

    internal Engine(string dataPath, IWallClock wallClock, bool logToConsole)
    {
        Log = new LogSinks(logToConsole);
        App = new AppState(dataPath);
        Time = new EngineClock(wallClock);
        Input = new TouchState();
        MainThread = new MainThreadContext();
        Cameras = new CameraRegistry();
        SortingLayers = new SortingLayerList();
        Resources = new ResourceFolder();
        Settings = new DeviceSettings(this);
        Scenes = new SceneManager(this);
        World = new World(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Layout = new UiLayout(this);
        Renderer = new FrameRenderer(this);
        Pointer = new PointerDispatcher(this);
        Audio = new NullAudioDevice();
        Slots = new RunSlots();
    }

    /// <summary>The engine of the calling thread's host, or null when no host runs on this thread.</summary>
    public static Engine? Current => _current;

    /// <summary>The per-run state of the layers above the engine, by type.</summary>
    public RunSlots Slots { get; }

    /// <summary>What the frame drew: brought up to date at the end of every frame.</summary>
    public DrawList DrawList { get; } = new();

    internal LogSinks Log { get; }

    internal AppState App { get; }

    internal EngineClock Time { get; }

    internal TouchState Input { get; }

    internal MainThreadContext MainThread { get; }

    internal CameraRegistry Cameras { get; }

    internal SortingLayerList SortingLayers { get; }

    internal ResourceFolder Resources { get; }

    internal DeviceSettings Settings { get; }

    internal SceneManager Scenes { get; }

    internal World World { get; }

    internal RoutineScheduler Routines { get; }

    internal TweenRunner Tweens { get; }

    internal UiLayout Layout { get; }

    internal FrameRenderer Renderer { get; }

    internal PointerDispatcher Pointer { get; }

    internal IAudioDevice Audio { get; set; }

    internal Random Random { get; set; } = new();

    internal bool IsShutDown => _shutDown;

    /// <summary>The current engine; throws when no host runs on the calling thread.</summary>
    internal static Engine Require() =>
        _current ?? throw new InvalidOperationException("No engine runs on this thread: start a host (HeadlessHost or WindowHost) first.");

    /// <summary>Makes this the engine of the calling thread, and its main-thread context the thread's context.</summary>
    internal void MakeCurrent()
    {
        _current = this;
        var context = SynchronizationContext.Current;
        if (context != MainThread)
        {
            _replacedContext = context;
            SynchronizationContext.SetSynchronizationContext(MainThread);
        }

        MainThread.MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Leaves the calling thread without an engine when this one is its engine, with the context it had before.</summary>
    internal void Release()
    {
        if (_current == this)
        {
            _current = null;
            if (SynchronizationContext.Current == MainThread)
            {
                SynchronizationContext.SetSynchronizationContext(_replacedContext);
            }
        }
    }

    /// <summary>Runs one frame with the given unscaled frame time and the real time that passed since the previous frame.</summary>
    internal void RunFrame(float unscaledDelta, double realDelta, in InputFrame input)
    {
        if (_running)
        {
            throw new InvalidOperationException("A frame was started from inside a frame.");
        }

        _running = true;
        try
        {
            Time.BeginFrame(unscaledDelta, realDelta);
            Input.Apply(input);
            MainThread.RunPending();
            RunSystem(FrameSystem.Pointer);
            Scenes.RunPendingLoads();
            World.RunStarts();
            RunFixedSteps();
            World.RunFrame();
            Routines.RunStep();
            RunSystem(FrameSystem.Tweens);
            World.RunDestroys();
            RunSystem(FrameSystem.Audio);
            RunSystem(FrameSystem.Drawing);
        }
        finally
        {
            _running = false;
        }
    }

    /// <summary>The application goes to the background (true) or comes back (false). Going away saves the settings store.</summary>
    internal void SetPaused(bool paused)
    {
        if (App.IsPaused == paused)
        {
            return;
        }

        App.IsPaused = paused;
        World.Broadcast(c => c.InvokePauseChanged(paused));
        if (paused)
        {
            Settings.Save();
        }
    }

    internal void SetFocused(bool focused)
    {
        if (App.IsFocused == focused)
        {
            return;
        }

        App.IsFocused = focused;
        World.Broadcast(c => c.InvokeFocusChanged(focused));
    }

    /// <summary>
    /// Ends the run: quit callbacks, the quit waits (work still running elsewhere, such as file writes, finishes),
    /// then every object is destroyed, the quit waits run once more for what the destroy callbacks began, the settings
    /// store is saved and the log closed.
    /// </summary>
    internal void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }

        _shutDown = true;
        World.Broadcast(static c => c.InvokeQuit());
        RunQuitWaits();
        Settings.Save();
        Scenes.DestroyAll();
        World.RunDestroys();
        RunQuitWaits();
        Settings.Save();
        Log.CloseFile();
    }

    private void RunQuitWaits()
    {
        foreach (var wait in App.QuitWaits.ToArray())
        {
            try
            {
                wait();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, null);
            }
        }
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        if (step <= 0)
        {
            return;
        }

        _fixedAccumulator += Time.DeltaTime;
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

    /// <summary>Runs one engine system; a failure is logged and the frame goes on (no delegate, so a frame allocates nothing).</summary>
    private void RunSystem(FrameSystem system)
    {
        try
        {
            switch (system)
            {
                case FrameSystem.Pointer:
                    Pointer.Dispatch();
                    break;
                case FrameSystem.Tweens:
                    Tweens.Update();
                    break;
                case FrameSystem.Audio:
                    Audio.Update();
                    break;
                default:
                    Layout.Build(Cameras.ScreenSize);
                    Renderer.Build(DrawList);
                    break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, null);
        }
    }
}
