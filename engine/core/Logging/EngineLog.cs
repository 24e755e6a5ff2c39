using System.Diagnostics;

namespace GameEngine;

/// <summary>
/// The engine log: info, warning and error lines go to the console and to "engine.log" in the data folder,
/// and every line is handed to <see cref="MessageReceived"/> with a stack trace (for warnings and errors).
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;

    /// <summary>Raised for every line, on the thread that logged it (the main thread in this system).</summary>
    public static event LogMessageHandler? MessageReceived;

    /// <summary>Writes lines to the console as well; headless tests turn it off.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static string? FilePath { get; private set; }

    public static void Info(string message) => Write(message, string.Empty, LogLevel.Info);

    public static void Warning(string message) => Write(message, Trace(), LogLevel.Warning);

    public static void Error(string message) => Write(message, Trace(), LogLevel.Error);

    /// <summary>Logs an exception that escaped a callback, naming the component it came from.</summary>
    public static void Exception(Exception exception, Component? source)
    {
        var where = source is null ? string.Empty : $" (in {source.GetType().Name})";
        Write($"{exception.GetType().Name}: {exception.Message}{where}", exception.StackTrace ?? string.Empty, LogLevel.Error);
    }

    /// <summary>Opens (or moves) the log file into the given folder; the previous run's file is kept as "engine-prev.log".</summary>
    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, "engine.log");
                if (File.Exists(path))
                {
                    File.Copy(path, Path.Combine(folder, "engine-prev.log"), overwrite: true);
                }

                _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                _file = null;
                FilePath = null;
                Console.Error.WriteLine($"Log file not available in {folder}: {exception.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    internal static void ResetHandlers() => MessageReceived = null;

    private static void Write(string message, string stackTrace, LogLevel level)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "Warning: ",
            LogLevel.Error => "Error: ",
            _ => string.Empty,
        };
        lock (Gate)
        {
            if (ConsoleEnabled)
            {
                (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(prefix + message);
            }

            _file?.WriteLine(prefix + message);
        }

        var handlers = MessageReceived;
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((LogMessageHandler)handler)(message, stackTrace, level);
            }
            catch (Exception exception)
            {
                // A failing listener must not break logging or recurse into it.
                lock (Gate)
                {
                    _file?.WriteLine($"Error: log listener failed: {exception.Message}");
                }
            }
        }
    }

    private static string Trace() => new StackTrace(2, false).ToString();
}
