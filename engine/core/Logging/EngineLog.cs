using System.Diagnostics;

namespace GameEngine;

/// <summary>
/// The engine log of the current run: info, warning and error lines go to the console and to "engine.log" in the
/// data folder, and every line is handed to <see cref="MessageReceived"/> with a stack trace (for warnings and errors).
/// A line logged on a thread without an engine goes to the console only.
/// </summary>
public static class EngineLog
{
    /// <summary>Raised for every line of the current run, on the thread that logged it (the main thread in this system).</summary>
    public static event LogMessageHandler? MessageReceived
    {
        add => Engine.Require().Log.MessageReceived += value;
        remove
        {
            var engine = Engine.Current;
            if (engine is not null)
            {
                engine.Log.MessageReceived -= value;
            }
        }
    }

    /// <summary>Writes lines to the console as well; headless runs start with it off.</summary>
    public static bool ConsoleEnabled
    {
        get => Engine.Current?.Log.ConsoleEnabled ?? true;
        set => Engine.Require().Log.ConsoleEnabled = value;
    }

    public static string? FilePath => Engine.Current?.Log.FilePath;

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
    public static void OpenFile(string folder) => Engine.Require().Log.OpenFile(folder);

    public static void CloseFile() => Engine.Current?.Log.CloseFile();

    private static void Write(string message, string stackTrace, LogLevel level)
    {
        var engine = Engine.Current;
        if (engine is null)
        {
            LogSinks.WriteToConsole(message, level);
            return;
        }

        engine.Log.Write(message, stackTrace, level);
    }

    private static string Trace() => new StackTrace(2, false).ToString();
}
