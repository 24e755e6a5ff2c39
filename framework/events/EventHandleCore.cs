using Dravo.Tools;
using GameEngine;

namespace Dravo.Events;

/// <summary>Base of every subscriber list: the watchers, index-parallel to the derived handle's callbacks.</summary>
public abstract class EventHandleCore
{
    private protected List<object?> _watchers;

    protected EventHandleCore()
    {
        _watchers = new List<object?>(100);
    }

    /// <summary>Diagnostic switch for subscribe/unsubscribe misuse and dead-watcher purges; off, for each run.</summary>
    public static bool LogsEnabled
    {
        get => Switches()?.BusLogsEnabled ?? false;
        set => FrameworkRun.For(typeof(EventHandleCore)).BusLogsEnabled = value;
    }

    /// <summary>Diagnostic switch for one line per fire; off, for each run (firing then allocates).</summary>
    public static bool AllFireLogs
    {
        get => Switches()?.BusAllFireLogs ?? false;
        set => FrameworkRun.For(typeof(EventHandleCore)).BusAllFireLogs = value;
    }

    public IReadOnlyList<object?> Watchers => _watchers;

    /// <summary>Applies pending removals.</summary>
    public virtual void CleanUp()
    {
    }

    /// <summary>Drops subscriptions whose watcher is a destroyed scene component; true when there was none.</summary>
    public virtual bool FixWatchers() => false;

    protected void EnsureWatchers()
    {
        _watchers ??= new List<object?>(100);
    }

    // A handle used with no run has the switches off.
    private static FrameworkRun? Switches() => RunSlots.Current?.Get<FrameworkRun>();
}
