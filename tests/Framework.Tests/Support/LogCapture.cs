using GameEngine;

namespace Framework.Tests.Support;

/// <summary>Collects the engine log lines written while it lives. Create it after the host (a host reset drops log handlers).</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        EngineLog.MessageReceived += OnMessage;
    }

    public List<(string Message, LogLevel Level)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Infos => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    public void Dispose() => EngineLog.MessageReceived -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogLevel level) => Lines.Add((message, level));
}
