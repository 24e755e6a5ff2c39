using Raylib_cs;

namespace IdleLoop;

/// <summary>
/// The least a window program does at 60 frames a second: it opens a window like the game's, draws it once and then
/// only reads the input and waits for the next frame with the window library's own pacing. The idle game's use of
/// the processor is measured beside it (the window tests); it runs until it is closed or sent SIGTERM.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, args.Length > 0 ? args[0] : "Idle Loop");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened.");
            return 4;
        }

        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGreen);
        Raylib.EndDrawing();
        while (!Raylib.WindowShouldClose())
        {
            Raylib.PollInputEvents();
            Raylib.WaitTime(1.0 / 60);
        }

        Raylib.CloseWindow();
        return 0;
    }
}
