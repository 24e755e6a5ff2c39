using Balancy.Models;

namespace Dravo.MergeEngine.Conditions;

/// <summary>
/// Evaluates one kind of configured condition and watches it for the observers. A handler listens to the events
/// its kind depends on only while at least one observer watches a condition of that kind.
/// </summary>
public abstract class ConditionHandler
{
    private readonly List<ConditionWatch> _watches = new();

    /// <summary>The configured condition class this handler serves.</summary>
    public abstract Type ConditionType { get; }

    /// <summary>Number of conditions watched now; the handler listens to its events exactly while it is above 0.</summary>
    public int WatchCount => _watches.Count;

    /// <summary>Whether the condition holds now. Conditions met by a moment (an item used) hold only while watched, so they are false here.</summary>
    public abstract bool Evaluate(ConditionBase condition);

    internal void AddWatch(ConditionWatch watch)
    {
        _watches.Add(watch);
        if (_watches.Count == 1)
        {
            StartListening();
        }
    }

    internal void RemoveWatch(ConditionWatch watch)
    {
        if (_watches.Remove(watch) && _watches.Count == 0)
        {
            StopListening();
        }
    }

    /// <summary>Subscribes to the events the kind depends on.</summary>
    protected abstract void StartListening();

    protected abstract void StopListening();

    /// <summary>Evaluates every watched condition again and reports the changes to their observers.</summary>
    protected void RefreshAll()
    {
        foreach (var watch in Snapshot())
        {
            if (watch.IsActive)
            {
                watch.SetMet(Evaluate(watch.Condition));
            }
        }
    }

    /// <summary>Sets every watched condition for which <paramref name="state"/> gives a state; null leaves a condition as it is.</summary>
    protected void Refresh(Func<ConditionBase, bool?> state)
    {
        foreach (var watch in Snapshot())
        {
            if (watch.IsActive && state(watch.Condition) is { } isMet)
            {
                watch.SetMet(isMet);
            }
        }
    }

    /// <summary>Marks the watched conditions that the moment matches as met for the rest of their observation.</summary>
    protected void MarkMet(Func<ConditionBase, bool> matches)
    {
        foreach (var watch in Snapshot())
        {
            if (watch.IsActive && !watch.IsMet && matches(watch.Condition))
            {
                watch.SetMet(true);
            }
        }
    }

    // An observer reached from here may stop itself or start others, which changes the list.
    private ConditionWatch[] Snapshot() => _watches.ToArray();
}
