using System.Diagnostics;
using System.Runtime.InteropServices;
using GameEngine;
using GameEngine.Raylib;

namespace Game.Tests.Windows;

/// <summary>
/// A display for a window opened inside the test process: the current one, or a virtual X server started for
/// the test (its number picked by the server) and set as DISPLAY until disposed.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process? _server;
    private readonly string? _previous;

    private VirtualDisplay(Process? server, string display, string? previous)
    {
        _server = server;
        Name = display;
        _previous = previous;
    }

    public string Name { get; }

    public static VirtualDisplay Open()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            return new VirtualDisplay(null, current, current);
        }

        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Without -noreset the server resets whenever its last client leaves (a driver's xdotool call, the game's
        // display check), and on a loaded machine a client connecting during the reset fails.
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(argument);
        }

        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Assert.Fail($"Could not start Xvfb ({exception.Message}); the window tests need it (see .ci/run).");
            throw;
        }

        // The server writes its display number once it accepts connections.
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not report its display");
        var display = ":" + number!.Trim();
        SetDisplay(display);
        return new VirtualDisplay(server, display, null);
    }

    /// <summary>
    /// Runs a game in a window on this display. A window that could not be opened (the reason is on the console) is
    /// tried once more: nothing of the game ran yet, and a driver script still waiting for the window finds it.
    /// </summary>
    public int RunWindow(HostOptions options, IGame game)
    {
        var exitCode = WindowHost.Run(options, game);
        if (exitCode != HostExitCode.NoWindow)
        {
            return exitCode;
        }

        Console.Error.WriteLine($"The window could not be opened on {Name}; trying once more.");
        return WindowHost.Run(options, game);
    }

    /// <summary>Starts a bash script that drives windows on this display (xdotool), in <paramref name="folder"/> when given.</summary>
    public Process StartDriver(string script, string? folder = null)
    {
        var start = new ProcessStartInfo("bash") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(script);
        start.Environment["DISPLAY"] = Name;
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
            start.WorkingDirectory = folder;
        }

        return Process.Start(start)!;
    }

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }

        SetDisplay(_previous);
        try
        {
            // Asked to end, the server removes its socket file; killed outright, it leaves it behind.
            _ = kill(_server.Id, SigTerm);
            if (!_server.WaitForExit(5000))
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }

        _server.Dispose();
    }

    // The native window library reads the process environment, which Environment.SetEnvironmentVariable does not change on Unix.
    private static void SetDisplay(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display is null)
        {
            unsetenv("DISPLAY");
        }
        else
        {
            setenv("DISPLAY", display, 1);
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
