using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace GameEngine.Raylib;

/// <summary>
/// Runs the engine in a desktop window: opens it (resizable, portrait by default), then each frame reads the
/// mouse as one touch and Escape as the back key, runs <see cref="EngineLoop.RunFrame"/> on a real clock, lets the
/// frame builder fill the <see cref="DrawList"/> and paints it. Minimising the window is the application going
/// to the background; closing it (or the last of <c>--frames</c>) pauses and then shuts the engine down.
/// </summary>
public sealed class WindowHost
{
    private readonly HostOptions _options;
    private readonly DrawList _drawList = new();

    public WindowHost(HostOptions options)
    {
        _options = options;
    }

    /// <summary>Fills the frame's draw list after each engine frame. Until set, only the background is drawn.</summary>
    public Action<DrawList>? BuildFrame { get; set; }

    /// <summary>The font texts are drawn with; null uses "Fonts/DejaVuSans.ttf" of the packaged resources.</summary>
    public string? FontPath { get; set; }

    public int FramesRun { get; private set; }

    /// <summary>
    /// Starts the engine in the data folder (<c>--data-dir</c> or the default one), opens the window, calls
    /// <paramref name="boot"/> once and runs frames until the window closes; returns the process exit code.
    /// </summary>
    public int Run(Action boot)
    {
        var missing = DisplayCheck.MissingDisplayReason();
        if (missing is not null)
        {
            Console.Error.WriteLine(missing);
            return 3;
        }

        EngineLoop.Initialize(_options.DataDirectory ?? AppEnvironment.PersistentDataPath);

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib_cs.Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened (no usable OpenGL display).");
            return 4;
        }

        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(270, 480);
        var targetFps = AppEnvironment.TargetFrameRate;
        Raylib_cs.Raylib.SetTargetFPS(Math.Max(0, targetFps));
        var fonts = new FontCache(FontPath ?? Path.Combine(PackagedResources.RootPath, "Fonts", "DejaVuSans.ttf"));
        var painter = new DrawListPainter(fonts);
        var audio = RaylibAudioDevice.Open();
        AudioOutput.Device = audio;
        try
        {
            boot();
            Loop(ref targetFps, painter);
            EngineLog.Info($"[WindowHost] Quit after {FramesRun} frames");
            EngineLoop.SetPaused(true);
            EngineLoop.Shutdown();
        }
        finally
        {
            AudioOutput.Device = new NullAudioDevice();
            audio.Close();
            painter.Dispose();
            fonts.Dispose();
            Raylib_cs.Raylib.CloseWindow();
        }

        return 0;
    }

    private void Loop(ref int targetFps, DrawListPainter painter)
    {
        var clock = Stopwatch.StartNew();
        var previous = 0.0;
        bool focused = Raylib_cs.Raylib.IsWindowFocused();
        var minimised = false;
        while (!Raylib_cs.Raylib.WindowShouldClose() && !AppEnvironment.IsQuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var real = now - previous;
            previous = now;

            // Only changes are reported: a window that never got focus (no window manager) is not "unfocused".
            bool focusNow = Raylib_cs.Raylib.IsWindowFocused();
            if (focusNow != focused)
            {
                focused = focusNow;
                EngineLoop.SetFocused(focused);
            }

            bool minimisedNow = Raylib_cs.Raylib.IsWindowMinimized();
            if (minimisedNow != minimised)
            {
                minimised = minimisedNow;
                EngineLoop.SetPaused(minimised);
            }

            if (minimised)
            {
                // In the background no frame runs, but the real clock goes on.
                EngineLoop.AdvanceBackgroundTime(real);
                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.EndDrawing();
                continue;
            }

            if (AppEnvironment.TargetFrameRate != targetFps)
            {
                targetFps = AppEnvironment.TargetFrameRate;
                Raylib_cs.Raylib.SetTargetFPS(Math.Max(0, targetFps));
            }

            Camera.ScreenSize = new Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
            var input = new InputFrame(
                Raylib_cs.Raylib.GetMousePosition(),
                Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left),
                BackKeyWentDown());
            EngineLoop.RunFrame((float)real, real, input);
            AudioOutput.Device.Update();

            _drawList.Clear();
            try
            {
                BuildFrame?.Invoke(_drawList);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, null);
            }

            Raylib_cs.Raylib.BeginDrawing();
            painter.Paint(_drawList);
            Raylib_cs.Raylib.EndDrawing();
            FramesRun++;
            if (_options.Frames is { } frames && FramesRun >= frames)
            {
                break;
            }
        }

        // However the run ends (frames run out, window closed, quit), the picture is the last frame built,
        // painted once more: a frame already shown can no longer be read back.
        if (_options.ScreenshotPath is { } screenshot && FramesRun > 0)
        {
            Raylib_cs.Raylib.BeginDrawing();
            painter.Paint(_drawList);
            SaveScreenshot(screenshot);
            Raylib_cs.Raylib.EndDrawing();
        }
    }

    /// <summary>Reads the frame drawn so far (before it is shown) into a PNG file.</summary>
    private static void SaveScreenshot(string path)
    {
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
            if (!Raylib_cs.Raylib.ExportImage(image, path))
            {
                EngineLog.Error($"[WindowHost] Screenshot could not be written to {path}");
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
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
}
