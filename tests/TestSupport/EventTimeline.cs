using Dravo.Events;
using Dravo.Tools;
using GameEngine;

namespace TestSupport;

/// <summary>
/// One timeline, in the order things happened, of the events a test follows (each written as a short line by
/// <see cref="On{T}"/>) and, as chosen, of the log's error lines ("error: [Sender] text") and info lines ("info: ...").
/// </summary>
public abstract class EventTimeline : IDisposable
{
    private readonly bool _withErrors;
    private readonly bool _withInfo;
    private readonly DisposableBag _subscriptions = new();

    protected EventTimeline(bool withErrors = true, bool withInfo = false)
    {
        _withErrors = withErrors;
        _withInfo = withInfo;
        if (withErrors || withInfo)
        {
            EngineLog.MessageReceived += OnLog;
        }
    }

    public List<string> Entries { get; } = new();

    public string[] Errors => Only("error:");

    /// <summary>The entries that start with one of the prefixes ("TaskCompleted", "error:", ...).</summary>
    public string[] Only(params string[] prefixes) => Entries.Where(e => prefixes.Any(p => e.StartsWith(p, StringComparison.Ordinal))).ToArray();

    /// <summary>The entries since the last call (or the start), then forgets them.</summary>
    public string[] Take()
    {
        var taken = Entries.ToArray();
        Entries.Clear();
        return taken;
    }

    public void Clear() => Entries.Clear();

    public void Dispose()
    {
        EngineLog.MessageReceived -= OnLog;
        _subscriptions.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes every <typeparamref name="T"/> as the line <paramref name="describe"/> makes of it.</summary>
    protected void On<T>(Func<T, string> describe)
        where T : struct, IEvent => EventsController.Subscribe<T>(this, e => Entries.Add(describe(e)), _subscriptions);

    private void OnLog(string message, string stackTrace, LogLevel level)
    {
        if (level == LogLevel.Error && _withErrors)
        {
            Entries.Add("error: " + message);
        }
        else if (level == LogLevel.Info && _withInfo)
        {
            Entries.Add("info: " + message);
        }
    }
}
