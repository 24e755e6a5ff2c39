using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace GameEngine.Raylib;

/// <summary>
/// Runs a game in a desktop window on the shared frame pipeline (<see cref="EngineHost"/>): it supplies the real
/// clock, reads the mouse as one touch and Escape as the back key, and paints each frame's draw list. Minimising
/// the window is the application going to the background. Closing the window, the last of <c>--frames</c>,
/// <see cref="AppEnvironment.Quit"/>, Ctrl+C (SIGINT) and SIGTERM all end the run the same way: the quit sequence
/// (background, where the game saves, then the quit callbacks). So does an error that escapes the loop, and the
/// process then exits non-zero.
/// </summary>
public sealed class WindowHost : EngineHost
{
    // Held for the whole process: the window library unloads the GL library when a window closes, and a later
    // window of the same process (the in-process window tests) may then call into the unloaded copy and crash.
    [ProcessWide("the GL library stays loaded for the whole process")]
    private static IntPtr _glLibrary;

    /// <summary>How much of a frame's wait is spent awake, for a sleep that ends a little late.</summary>
    private const double FinalWaitSeconds = 0.0002;

    private readonly HostOptions _options;
    private readonly string _title;
    private readonly ShownPicture _shown = new();
    private readonly SignalWatch _signals;
    private bool _isFirstFrameShown;

    private WindowHost(HostOptions options, string dataPath, string title, SignalWatch signals)
        : base(dataPath, new SystemWallClock(), logToConsole: true)
    {
        _options = options;
        _signals = signals;
        _title = title;
        var startup = Stopwatch.StartNew();
        LiveRealTime = () => startup.Elapsed.TotalSeconds;
    }

    /// <summary>The font texts are drawn with; null uses "Fonts/DejaVuSans.ttf" of the packaged resources.</summary>
    public string? FontPath { get; set; }

    /// <summary>
    /// Checks the data folder (<c>--data-dir</c> or the default one) and the display, starts the engine, opens the
    /// window, boots the game and runs frames until the run ends; returns the process exit code (<see cref="HostExitCode"/>).
    /// </summary>
    public static int Run(HostOptions options, IGame game)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(game);

        // First of all: a signal from here on, during the boot too, ends the run through the quit sequence, which saves.
        using var signals = SignalWatch.Start();
        var dataPath = options.DataDirectory ?? AppEnvironment.DefaultDataPath;
        if (!DataFolder.TryPrepare(dataPath, out var folderError))
        {
            Console.Error.WriteLine(folderError);
            return HostExitCode.BadOptions;
        }

        using var display = DisplayCheck.Connect(out var missing);
        if (display is null)
        {
            Console.Error.WriteLine(missing);
            return HostExitCode.NoDisplay;
        }

        using var host = new WindowHost(options, dataPath, game.Title, signals);
        return host.RunWindow(game, display);
    }

    private static void Paint(DrawListPainter painter, DrawList list)
    {
        Raylib_cs.Raylib.BeginDrawing();
        painter.Paint(list);
        Raylib_cs.Raylib.EndDrawing();
    }

    private static void KeepGlLoaded()
    {
        if (_glLibrary == IntPtr.Zero && OperatingSystem.IsLinux())
        {
            NativeLibrary.TryLoad("libGL.so.1", out _glLibrary);
        }
    }

    /// <summary>
    /// Waits out the rest of the frame: asleep for all but its last moments (the window library's own wait spins
    /// through a good part of it, which an idle game pays for on every frame), then a short final wait for the moment.
    /// </summary>
    private static void KeepPace(Stopwatch clock, double frameStart, int targetFps)
    {
        if (targetFps <= 0)
        {
            return;
        }

        var end = frameStart + (1.0 / targetFps);
        var left = end - clock.Elapsed.TotalSeconds;
        if (left > FinalWaitSeconds)
        {
#pragma warning disable RS0030 // The window host paces real frames on the real clock: here sleeping is the point.
            Thread.Sleep(TimeSpan.FromSeconds(left - FinalWaitSeconds));
#pragma warning restore RS0030
        }

        while (clock.Elapsed.TotalSeconds < end)
        {
            Thread.Yield();
        }
    }

    /// <summary>
    /// Escape went down since the last frame. The press queue also holds a press released within the same frame,
    /// which the key state alone would miss.
    /// </summary>
    private static bool BackKeyWentDown()
    {
        var pressed = Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Escape);
        for (var key = Raylib_cs.Raylib.GetKeyPressed(); key != 0; key = Raylib_cs.Raylib.GetKeyPressed())
        {
            pressed |= key == (int)KeyboardKey.Escape;
        }

        return pressed;
    }

    private int RunWindow(IGame game, DisplayConnection display)
    {
        KeepGlLoaded();
        if (display.MissingOpenGlReason() is { } noGl)
        {
            Console.Error.WriteLine($"The window could not be opened: {noGl}.");
            return HostExitCode.NoWindow;
        }

        // No multisampling: the shapes are axis-aligned and text comes pre-smoothed, so it would only cost CPU.
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);

        // Warnings only while the window opens: when it cannot, the window library's reason is printed with them.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(_options.Width, _options.Height, _title);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened (no usable OpenGL display).");
            return HostExitCode.NoWindow;
        }

        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(270, 480);
        var fonts = new FontCache(FontPath ?? Path.Combine(PackagedResources.RootPath, "Fonts", "DejaVuSans.ttf"));
        var painter = new DrawListPainter(fonts);
        var audio = RaylibAudioDevice.Open();
        AudioOutput.Device = audio;
        AppEnvironment.UrlOpener = DesktopUrls.Open;
        var exitCode = HostExitCode.Ok;
        try
        {
            try
            {
                Boot(game);
                Loop(painter);
            }
            catch (Exception exception)
            {
                EngineLog.Error($"[WindowHost] The game stopped on an error that escaped the loop: {exception.GetType().Name}: {exception.Message}");
                exitCode = HostExitCode.Failed;
            }

            if (FailureReason is { } failure)
            {
                Console.Error.WriteLine(failure);
                exitCode = HostExitCode.Failed;
            }

            if (_options.ScreenshotPath is { } screenshot && FramesRun > 0 && !SaveScreenshot(painter, screenshot) && exitCode == HostExitCode.Ok)
            {
                exitCode = HostExitCode.ScreenshotFailed;
            }

            EngineLog.Info($"[WindowHost] Quit after {FramesRun} frames");
            try
            {
                Quit();
            }
            catch (Exception exception)
            {
                EngineLog.Error($"[WindowHost] The quit sequence failed: {exception.GetType().Name}: {exception.Message}");
                exitCode = HostExitCode.Failed;
            }
        }
        finally
        {
            AudioOutput.Device = new NullAudioDevice();
            audio.Close();
            painter.Dispose();
            fonts.Dispose();
            Raylib_cs.Raylib.CloseWindow();
        }

        return exitCode;
    }

    private void Loop(DrawListPainter painter)
    {
        var targetFps = AppEnvironment.TargetFrameRate;
        // The loop keeps its own pace (KeepPace); the window library's would spin.
        Raylib_cs.Raylib.SetTargetFPS(0);
        var clock = Stopwatch.StartNew();
        var wasFocused = true;
        var previous = 0.0;
        while (!Raylib_cs.Raylib.WindowShouldClose() && !IsQuitRequested && _signals.Signal is null)
        {
            var now = clock.Elapsed.TotalSeconds;
            var real = now - previous;
            previous = now;
            var minimised = Raylib_cs.Raylib.IsWindowMinimized();
            var focused = Raylib_cs.Raylib.IsWindowFocused();
            if (focused != wasFocused)
            {
                // The window came forward or went behind another: what it shows may have been lost on the way.
                _shown.Forget();
                wasFocused = focused;
            }

            ReportWindowState(focused, minimised);
            if (minimised)
            {
                // In the background no frame runs, but the real clock goes on.
                PassBackgroundTime(real);
                _shown.Forget();
                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.EndDrawing();
                KeepPace(clock, now, Math.Max(1, targetFps));
                continue;
            }

            targetFps = AppEnvironment.TargetFrameRate;

            var screen = new Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
            Camera.ScreenSize = screen;
            var touches = Raylib_cs.Raylib.GetTouchPointCount();
            var input = new InputFrame(
                Raylib_cs.Raylib.GetMousePosition(),
                Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left) || touches > 0,
                BackKeyWentDown(),
                Raylib_cs.Raylib.GetMouseWheelMove(),
                touches > 1 ? Raylib_cs.Raylib.GetTouchPosition(1) : null);
            RunFrame((float)real, real, input);
            if (_shown.IsCurrent(LastDrawList, screen))
            {
                // The window already shows this picture: read the input without drawing.
                Raylib_cs.Raylib.PollInputEvents();
            }
            else
            {
                Paint(painter, LastDrawList);
                _shown.Painted(LastDrawList, screen);
                if (!_isFirstFrameShown)
                {
                    // The moment a player first sees the game; the start-up measurement waits for this line.
                    _isFirstFrameShown = true;
                    EngineLog.Info("[WindowHost] First frame shown");
                }
            }

            KeepPace(clock, now, targetFps);

            if (_options.Frames is { } frames && FramesRun >= frames)
            {
                break;
            }
        }

        if (_signals.Signal is { } signal)
        {
            EngineLog.Info($"[WindowHost] {signal} received: saving and quitting");
        }
    }

    /// <summary>
    /// Paints the last frame once more and reads it (before it is shown) into a PNG file: a frame already shown can
    /// no longer be read back. False, logged as an error, when the file cannot be written.
    /// </summary>
    private bool SaveScreenshot(DrawListPainter painter, string path)
    {
        Raylib_cs.Raylib.BeginDrawing();
        try
        {
            painter.Paint(LastDrawList);
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Drawing is batched: flush it so the picture holds the whole frame.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            try
            {
                if (Raylib_cs.Raylib.ExportImage(image, path))
                {
                    return true;
                }

                EngineLog.Error($"[WindowHost] Screenshot could not be written to {path}");
                return false;
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            EngineLog.Error($"[WindowHost] Screenshot could not be written to {path}: {exception.Message}");
            return false;
        }
        finally
        {
            Raylib_cs.Raylib.EndDrawing();
        }
    }
}
