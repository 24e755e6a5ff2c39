using System.Runtime.InteropServices;

namespace GameEngine.Raylib;

/// <summary>Tells whether a window can be opened at all: without a display the native library ends the process.</summary>
public static class DisplayCheck
{
    private const string Hint = "Run the game on a desktop, or under a virtual one (xvfb-run -a).";

    /// <summary>Null when a display is there, else the reason it is not.</summary>
    public static string? MissingDisplayReason()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            // A name alone is not enough: a display whose server is gone crashes the native library too.
            return XConnectionFailure(display);
        }

        // The native window library speaks X11 only: a Wayland desktop serves it through XWayland's DISPLAY.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return $"No display: only a Wayland display is set and the window needs X11 (XWayland sets DISPLAY). {Hint}";
        }

        return $"No display: DISPLAY is not set. {Hint}";
    }

    private static string? XConnectionFailure(string display)
    {
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return $"No display: cannot connect to the X display '{display}'. {Hint}";
            }

            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"No display: the X client library (libX11.so.6) is not installed. {Hint}";
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
