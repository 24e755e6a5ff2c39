using System.ComponentModel;
using System.Diagnostics;

namespace GameEngine.Raylib;

/// <summary>Opens an address with the desktop's handler. The address is one argument of a fixed program, never a shell command.</summary>
internal static class DesktopUrls
{
    public static void Open(string url)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!start.UseShellExecute)
        {
            start.ArgumentList.Add(url);
        }

        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            EngineLog.Error("[DesktopUrls] The address could not be opened: " + exception.Message);
        }
    }
}
