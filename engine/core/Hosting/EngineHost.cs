namespace GameEngine;

/// <summary>
/// Runs one engine: the frame pipeline every host shares. A host makes a fresh <see cref="Engine"/> (with it the
/// per-run state of the layers above, <see cref="RunSlots"/>), boots the game, runs frames with
/// the clock and input it supplies (each frame: input, pointer events, fixed steps, frame callbacks, routines,
/// tweens, deferred destroys, the audio update, one layout pass and the draw list; see <see cref="Engine"/>),
/// passes focus and pause changes on, and ends with the quit sequence. The window host supplies a real clock, the
/// mouse and keyboard and paints the draw list; the headless host supplies a manual clock and injected input.
/// </summary>
public abstract class EngineHost : IDisposable
{
    private bool? _reportedFocus;
    private bool _reportedMinimised;
    private bool _quit;

    /// <summary>Starts a fresh engine in the data folder (created when missing), whose log goes to "engine.log" there.</summary>
    protected EngineHost(string dataPath, IWallClock wallClock, bool logToConsole)
    {
        var folder = Path.GetFullPath(dataPath);
        Directory.CreateDirectory(folder);
        Engine = new Engine(folder, wallClock, logToConsole);
        Engine.MakeCurrent();
        Engine.Log.OpenFile(folder);
    }

    public Engine Engine { get; }

    /// <summary>The host's real-time clock, read between frames too (<see cref="EngineTime.RealtimeNow"/>); none: the frame clock.</summary>
    protected Func<double>? LiveRealTime
    {
        get => Engine.Time.LiveRealTime;
        set => Engine.Time.LiveRealTime = value;
    }

    public string DataPath => Engine.App.PersistentDataPath;

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>What the last frame drew.</summary>
    public DrawList LastDrawList => Engine.DrawList;

    /// <summary>The game asked to quit (<see cref="AppEnvironment.Quit"/>).</summary>
    public bool IsQuitRequested => Engine.App.IsQuitRequested;

    /// <summary>Why the game could not go on (<see cref="AppEnvironment.Fail"/>); null while it runs normally.</summary>
    public string? FailureReason => Engine.App.FailureReason;

    /// <summary>Boots the game: what the window runs is what a headless test runs.</summary>
    public void Boot(IGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Bind();
        game.Boot();
    }

    /// <summary>The application gains (true) or loses the focus.</summary>
    public void SetFocus(bool focused)
    {
        Bind();
        Engine.SetFocused(focused);
    }

    /// <summary>The application goes to the background (true) or comes back. Going away saves the settings store.</summary>
    public void SetPaused(bool paused)
    {
        Bind();
        Engine.SetPaused(paused);
    }

    /// <summary>
    /// Quits as closing the window does, once: the application goes to the background (where the game saves),
    /// then the quit callbacks run, every object is destroyed, the settings store is saved and the log closed.
    /// </summary>
    public void Quit()
    {
        if (_quit)
        {
            return;
        }

        _quit = true;
        Bind();
        Engine.SetPaused(true);
        Engine.Shutdown();
    }

    public virtual void Dispose()
    {
        Quit();
        Engine.Release();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs one frame of the pipeline on the calling thread.</summary>
    protected void RunFrame(float delta, double realDelta, in InputFrame input)
    {
        Bind();
        Engine.RunFrame(delta, realDelta, input);
        FramesRun++;
    }

    /// <summary>Real time passing while the application is in the background: no frame runs, the real-time clocks move on.</summary>
    protected void PassBackgroundTime(double seconds)
    {
        Bind();
        Engine.Time.AdvanceRealTime(seconds);
    }

    /// <summary>
    /// Passes on what the platform says of the window: a change of focus, and minimising as going to the background.
    /// Only changes count, so a window that never had the focus (no window manager) is not reported as losing it.
    /// </summary>
    protected void ReportWindowState(bool focused, bool minimised)
    {
        if (_reportedFocus is null)
        {
            _reportedFocus = focused;
        }
        else if (_reportedFocus != focused)
        {
            _reportedFocus = focused;
            SetFocus(focused);
        }

        if (_reportedMinimised != minimised)
        {
            _reportedMinimised = minimised;
            SetPaused(minimised);
        }
    }

    /// <summary>Makes this host's engine the calling thread's engine.</summary>
    protected void Bind() => Engine.MakeCurrent();
}
