using System.Runtime.InteropServices;

namespace GameEngine.Raylib;

/// <summary>A connection to the X display, held while the window opens (see <see cref="DisplayCheck.Connect"/>).</summary>
public sealed class DisplayConnection : IDisposable
{
    private IntPtr _display;

    internal DisplayConnection(IntPtr display)
    {
        _display = display;
    }

    /// <summary>
    /// Null when the display can serve an OpenGL window, else why not. The window library cannot be asked: when it
    /// fails to make the window's GL context it goes on with no window and crashes the process.
    /// </summary>
    public string? MissingOpenGlReason()
    {
        if (_display == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return glXQueryExtension(_display, out _, out _) ? null : "the X display has no OpenGL (GLX) support";
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the OpenGL library (libGL.so.1) is not installed";
        }
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [DllImport("libX11.so.6")]
    internal static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.I1)]
    private static extern bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
