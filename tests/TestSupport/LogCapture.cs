using GameEngine;

namespace TestSupport;

/// <summary>Collects the log lines of the current engine run written while it lives. Create it after the host: each host is a new run.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        EngineLog.MessageReceived += OnMessage;
    }

    public List<(string Message, LogLevel Level)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public IEnumerable<string> Infos => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    public void Dispose() => EngineLog.MessageReceived -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogLevel level) => Lines.Add((message, level));
}
