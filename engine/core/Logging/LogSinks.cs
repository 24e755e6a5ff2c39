namespace GameEngine;

/// <summary>
/// Where the log lines of one engine run go: the console, the file "engine.log" in the data folder, the listeners
/// and, for a headless run, a list kept for assertions. A console or file that fails to take a line is switched off
/// with one line on the error output, and the run goes on: logging never takes the game down.
/// </summary>
internal sealed class LogSinks
{
    private readonly object _gate = new();
    private StreamWriter? _file;
    private List<LogLine>? _kept;

    public LogSinks(bool consoleEnabled)
    {
        ConsoleEnabled = consoleEnabled;
    }

    public event LogMessageHandler? MessageReceived;

    public bool ConsoleEnabled { get; set; }

    public string? FilePath { get; private set; }

    /// <summary>Where the notice of a failing sink goes.</summary>
    public TextWriter ErrorOutput { get; set; } = Console.Error;

    /// <summary>The lines kept since <see cref="KeepLines"/>; empty when lines are not kept.</summary>
    public IReadOnlyList<LogLine> Kept => (IReadOnlyList<LogLine>?)_kept ?? Array.Empty<LogLine>();

    public void KeepLines() => _kept ??= new List<LogLine>();

    /// <summary>Opens (or moves) the log file into a folder; the previous run's file is kept as "engine-prev.log".</summary>
    public void OpenFile(string folder)
    {
        lock (_gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, "engine.log");
                KeepPrevious(path, Path.Combine(folder, "engine-prev.log"));
                _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                _file = null;
                FilePath = null;
                Notice($"Log file not available in {folder}: {exception.Message}");
            }
        }
    }

    public void CloseFile()
    {
        lock (_gate)
        {
            var file = _file;
            _file = null;
            DisposeQuietly(file);
        }
    }

    public void Write(string message, string stackTrace, LogLevel level)
    {
        var line = Prefixed(message, level);
        lock (_gate)
        {
            if (ConsoleEnabled)
            {
                WriteConsole(line, level);
            }

            if (_file is not null)
            {
                WriteFile(line);
            }

            _kept?.Add(new LogLine(message, stackTrace, level));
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
                lock (_gate)
                {
                    if (_file is not null)
                    {
                        WriteFile($"Error: log listener failed: {exception.Message}");
                    }
                }
            }
        }
    }

    /// <summary>A line for the console when no engine runs on the calling thread.</summary>
    public static void WriteToConsole(string message, LogLevel level)
    {
        try
        {
            (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(Prefixed(message, level));
        }
        catch (IOException)
        {
        }
    }

    private static string Prefixed(string message, LogLevel level) => level switch
    {
        LogLevel.Warning => "Warning: " + message,
        LogLevel.Error => "Error: " + message,
        _ => message,
    };

    private static void KeepPrevious(string path, string previous)
    {
        try
        {
            // Only a plain file is kept; a log linked elsewhere is written where it points.
            var info = new FileInfo(path);
            if (info.Exists && info.LinkTarget is null)
            {
                File.Move(path, previous, overwrite: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void DisposeQuietly(StreamWriter? writer)
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void WriteConsole(string line, LogLevel level)
    {
        try
        {
            (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
        }
        catch (IOException exception)
        {
            ConsoleEnabled = false;
            Notice($"Console log switched off: {exception.Message}");
        }
    }

    private void WriteFile(string line)
    {
        try
        {
            _file!.WriteLine(line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            var file = _file;
            _file = null;
            DisposeQuietly(file);
            Notice($"Log file {FilePath} switched off: {exception.Message}");
        }
    }

    private void Notice(string line)
    {
        try
        {
            ErrorOutput.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }
}
