using System.Runtime.InteropServices;

namespace GameEngine.Raylib;

/// <summary>
/// Notes the first SIGINT or SIGTERM and keeps it from ending the process, so that the window loop ends as a window
/// close would and the quit sequence saves; a second one ends the process at once.
/// </summary>
internal sealed class SignalWatch : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _signal;

    private SignalWatch()
    {
    }

    /// <summary>The first signal received ("SIGINT", "SIGTERM"), or null.</summary>
    public string? Signal => _signal;

    public static SignalWatch Start()
    {
        var watch = new SignalWatch();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                watch._registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (watch._signal is null)
                    {
                        watch._signal = context.Signal.ToString();
                        context.Cancel = true;
                    }
                }));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }

        return watch;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
