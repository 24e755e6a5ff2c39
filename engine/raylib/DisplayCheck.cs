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

    /// <summary>
    /// Null when the display can serve an OpenGL window, else why not. The window library cannot be asked: when it
    /// fails to make the window's GL context it goes on with no window and crashes the process.
    /// </summary>
    public static string? MissingOpenGlReason()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return $"the X display '{Environment.GetEnvironmentVariable("DISPLAY")}' stopped answering";
            }

            try
            {
                return glXQueryExtension(connection, out _, out _) ? null : "the X display has no OpenGL (GLX) support";
            }
            finally
            {
                _ = XCloseDisplay(connection);
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the OpenGL library (libGL.so.1) is not installed";
        }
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

    [DllImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.I1)]
    private static extern bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
