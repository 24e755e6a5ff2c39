using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>A shell script that drives a window with real input (xdotool) on a display, run beside the window.</summary>
internal static class InputDriver
{
    /// <summary>Script lines that wait (up to 20 s) for a visible window of that title and keep its id in $id.</summary>
    public static string WaitForWindow(string title) => $"""
        id=
        for _ in $(seq 400); do
          id=$(xdotool search --onlyvisible --name '{title}' 2>/dev/null | head -n 1)
          [ -n "$id" ] && break
          sleep 0.05
        done

        """;

    public static Process Start(string display, string script)
    {
        var start = new ProcessStartInfo("bash") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(script);
        start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
    }
}
