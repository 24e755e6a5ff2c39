using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace GameEngine.Raylib;

/// <summary>
/// Keeps the sound library's own error lines off the console: without a sound card the Linux sound library prints
/// dozens of them while the device is probed, and the engine says in one line that it plays silently.
/// </summary>
internal static unsafe class NativeAudioLog
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No sound library: nothing will print either.
        }
    }

    // The library calls it with a printf-style list after these arguments; they are left alone.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
