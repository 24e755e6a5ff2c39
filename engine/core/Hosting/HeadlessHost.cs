using System.Numerics;

namespace GameEngine;

/// <summary>
/// Runs the engine without a window or sound, for tests: each instance is a fresh engine in its own data folder,
/// on a manual clock; the test steps frames with chosen scaled and real deltas and injects input, focus, pause and
/// quit. It runs the same frame pipeline as the window, keeps the last draw list and the log lines.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public const float DefaultDelta = 1f / 60f;

    private static readonly DateTimeOffset DefaultStart = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly bool _ownsFolder;
    private Vector2 _pointer;
    private bool _pointerDown;
    private bool _backPending;
    private float _wheel;
    private Vector2? _second;

    /// <summary>Starts a fresh engine. Without a folder a new temporary one is made (and removed on dispose).</summary>
    public HeadlessHost(string? dataPath = null, DateTimeOffset? wallClockStart = null)
        : this(dataPath, new ManualWallClock(wallClockStart ?? DefaultStart))
    {
    }

    private HeadlessHost(string? dataPath, ManualWallClock clock)
        : base(dataPath ?? Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N")), clock, logToConsole: false)
    {
        _ownsFolder = dataPath is null;
        Clock = clock;
        Engine.Log.KeepLines();
    }

    public ManualWallClock Clock { get; }

    /// <summary>Every line logged since the host started.</summary>
    public IReadOnlyList<LogLine> LogLines => Engine.Log.Kept;

    /// <summary>Runs one frame; <paramref name="realDelta"/> defaults to the frame time.</summary>
    public void Step(float delta = DefaultDelta, double? realDelta = null)
    {
        var real = realDelta ?? delta;
        Clock.Advance(real);
        RunFrame(delta, real, new InputFrame(_pointer, _pointerDown, _backPending, _wheel, _second));
        _backPending = false;
        _wheel = 0;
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

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            Step();
        }

        PointerUp();
        Step();
    }

    /// <summary>Turns the mouse wheel over a screen position in the next frame (positive away from the player).</summary>
    public void Wheel(Vector2 position, float notches)
    {
        _pointer = position;
        _wheel = notches;
        Step();
    }

    /// <summary>Two fingers around <paramref name="centre"/> move from <paramref name="fromDistance"/> to <paramref name="toDistance"/> pixels apart over some frames, then lift.</summary>
    public void Pinch(Vector2 centre, float fromDistance, float toDistance, int steps = 5)
    {
        for (var i = 0; i <= steps; i++)
        {
            var half = new Vector2((fromDistance + ((toDistance - fromDistance) * i / steps)) / 2, 0);
            _pointer = centre - half;
            _second = centre + half;
            _pointerDown = true;
            Step();
        }

        _second = null;
        _pointerDown = false;
        Step();
    }

    /// <summary>The back key goes down in the next frame.</summary>
    public void PressBack() => _backPending = true;

    /// <summary>The application goes to the background for some real seconds, then comes back.</summary>
    public void GoToBackground(double seconds)
    {
        SetFocus(false);
        SetPaused(true);
        PassBackgroundTime(seconds);
        SetPaused(false);
        SetFocus(true);
    }

    public Scene LoadScene(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        Bind();
        return Engine.Scenes.Load(name, mode);
    }

    public override void Dispose()
    {
        base.Dispose();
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
