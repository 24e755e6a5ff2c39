using System.Diagnostics;
using Dravo.Tools.Log;

namespace Services.Notifications;

/// <summary>
/// Shows notifications through the Linux desktop's notification service ("notify-send" on a session bus); the
/// texts go to it as arguments, never through a shell. Anything it cannot show is logged instead.
/// </summary>
public sealed class DesktopNotificationSender : INotificationSender
{
    private readonly string _program;
    private readonly string _appName;
    private readonly LogNotificationSender _fallback = new();

    private DesktopNotificationSender(string program, string appName)
    {
        _program = program;
        _appName = appName;
    }

    /// <summary>The desktop's sender when this is Linux with a session bus and "notify-send"; otherwise the log.</summary>
    public static INotificationSender CreateForThisMachine(string appName)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")))
        {
            return new LogNotificationSender();
        }

        var program = FindOnPath("notify-send");
        return program is null ? new LogNotificationSender() : new DesktopNotificationSender(program, appName);
    }

    public bool Send(string title, string text)
    {
        try
        {
            var start = new ProcessStartInfo(_program) { UseShellExecute = false, CreateNoWindow = true };
            start.ArgumentList.Add("--app-name=" + _appName);
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(title);
            start.ArgumentList.Add(text);
            using var process = Process.Start(start);
            if (process is not null && process.WaitForExit(2000) && process.ExitCode == 0)
            {
                Log.Info(this, "Shown: " + title);
                return true;
            }

            Log.Warning(this, "The desktop did not show the notification \"" + title + "\"");
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning(this, "The desktop's notification service failed: " + exception.Message);
        }

        return _fallback.Send(title, text);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
