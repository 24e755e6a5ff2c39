using Raylib_cs;

namespace BareWindow;

/// <summary>
/// The baseline of the start-up measurement: the least a Raylib-cs program does to show a frame of text in a window
/// of the game's size. It says "first frame" on its output once that frame is drawn, and quits.
/// </summary>
public static class Program
{
    public static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Bare Window");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened.");
            return 4;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGreen);
        Raylib.DrawText("Merge Park", 150, 450, 40, Color.White);
        Raylib.EndDrawing();
        Console.WriteLine("first frame");
        Raylib.CloseWindow();
        return 0;
    }
}
