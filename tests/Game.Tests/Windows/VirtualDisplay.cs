using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Tests.Windows;

/// <summary>
/// A display for a window opened inside the test process: the current one, or a virtual X server started for
/// the test (its number picked by the server) and set as DISPLAY until disposed.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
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
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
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

        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not report its display");
        var display = ":" + number!.Trim();
        SetDisplay(display);
        return new VirtualDisplay(server, display, null);
    }

    /// <summary>Starts a bash script that drives windows on this display (xdotool).</summary>
    public Process StartDriver(string script)
    {
        var start = new ProcessStartInfo("bash") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(script);
        start.Environment["DISPLAY"] = Name;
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
            _server.Kill();
            _server.WaitForExit(5000);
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
}
