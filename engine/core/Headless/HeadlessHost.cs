using System.Numerics;

namespace GameEngine;

/// <summary>
/// Runs the engine without a window or sound, for tests: each instance starts the engine afresh in its own
/// data folder, and the test steps frames with chosen scaled and real deltas and injects input, focus, pause and quit.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    private readonly bool _ownsFolder;
    private Vector2 _pointer;
    private bool _pointerDown;
    private bool _backPending;
    private bool _shutDown;

    /// <summary>Starts a fresh engine. Without a folder a new temporary one is made (and removed on dispose).</summary>
    public HeadlessHost(string? dataPath = null, DateTimeOffset? wallClockStart = null)
    {
        _ownsFolder = dataPath is null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        EngineLoop.Reset();
        Clock = new ManualWallClock(wallClockStart ?? new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        EngineTime.WallClock = Clock;
        EngineLoop.Initialize(DataPath, logToConsole: false);
    }

    public string DataPath { get; }

    public ManualWallClock Clock { get; }

    /// <summary>Runs one frame; <paramref name="realDelta"/> defaults to the frame time.</summary>
    public void Step(float delta = DefaultDelta, double? realDelta = null)
    {
        var real = realDelta ?? delta;

        // The thread that steps frames is the main thread, whatever context the test runner left on it.
        if (SynchronizationContext.Current != MainThreadContext.Instance)
        {
            SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        }

        Clock.Advance(real);
        EngineLoop.RunFrame(delta, real, new InputFrame(_pointer, _pointerDown, _backPending));
        _backPending = false;
    }

    public void StepFrames(int frames, float delta = DefaultDelta)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(delta);
        }
    }

    /// <summary>Runs frames of <paramref name="delta"/> until at least <paramref name="seconds"/> of unscaled time passed.</summary>
    public void StepSeconds(double seconds, float delta = DefaultDelta)
    {
        var frames = (int)Math.Ceiling(seconds / delta - 1e-6);
        StepFrames(Math.Max(frames, 1), delta);
    }

    /// <summary>Puts the pointer down at a screen position; it takes effect in the next frame.</summary>
    public void PointerDown(Vector2 position)
    {
        _pointer = position;
        _pointerDown = true;
    }

    public void PointerMove(Vector2 position) => _pointer = position;

    public void PointerUp()
    {
        _pointerDown = false;
    }

    /// <summary>A full tap: down for one frame, then up in the next.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>The back key goes down in the next frame.</summary>
    public void PressBack() => _backPending = true;

    public void SetFocus(bool focused) => EngineLoop.SetFocused(focused);

    public void SetPaused(bool paused) => EngineLoop.SetPaused(paused);

    /// <summary>The application goes to the background for some real seconds, then comes back.</summary>
    public void GoToBackground(double seconds)
    {
        SetFocus(false);
        SetPaused(true);
        Clock.Advance(0);
        EngineLoop.AdvanceBackgroundTime(seconds);
        SetPaused(false);
        SetFocus(true);
    }

    public Scene LoadScene(string name, SceneLoadMode mode = SceneLoadMode.Single) => Scenes.Load(name, mode);

    /// <summary>Quits as the window would: background first, then the quit callbacks and the destruction of everything.</summary>
    public void Quit()
    {
        if (_shutDown)
        {
            return;
        }

        _shutDown = true;
        SetPaused(true);
        EngineLoop.Shutdown();
    }

    public void Dispose()
    {
        Quit();
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(DataPath, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
