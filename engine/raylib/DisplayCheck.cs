using System.Runtime.InteropServices;

namespace GameEngine.Raylib;

/// <summary>
/// Tells whether a window can be opened at all: without a display, or on a display without OpenGL, the native
/// window library ends the process.
/// </summary>
public static class DisplayCheck
{
    private const string Hint = "Run the game on a desktop, or under a virtual one (xvfb-run -a).";

    /// <summary>
    /// Connects to the display: null with the reason when there is none. The caller holds the connection until its
    /// window is open: an X server with no client left resets itself, and a connection made while it does fails
    /// (seen on virtual displays of loaded machines). Where no X display is needed the connection holds nothing.
    /// </summary>
    public static DisplayConnection? Connect(out string? missingReason)
    {
        missingReason = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new DisplayConnection(IntPtr.Zero);
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // The native window library speaks X11 only: a Wayland desktop serves it through XWayland's DISPLAY.
            missingReason = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? $"No display: DISPLAY is not set. {Hint}"
                : $"No display: only a Wayland display is set and the window needs X11 (XWayland sets DISPLAY). {Hint}";
            return null;
        }

        // A name alone is not enough: a display whose server is gone crashes the native library too.
        try
        {
            var connection = DisplayConnection.XOpenDisplay(IntPtr.Zero);
            if (connection != IntPtr.Zero)
            {
                return new DisplayConnection(connection);
            }

            missingReason = $"No display: cannot connect to the X display '{display}'. {Hint}";
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            missingReason = $"No display: the X client library (libX11.so.6) is not installed. {Hint}";
        }

        return null;
    }
}
