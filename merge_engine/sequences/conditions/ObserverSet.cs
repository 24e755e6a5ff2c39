using Balancy.Models;

namespace Dravo.MergeEngine.Conditions;

/// <summary>The running observers of a section, each under the key of what it waits for (a task, a cutscene, a content).</summary>
public sealed class ObserverSet<TKey>
    where TKey : notnull
{
    private readonly List<(TKey Key, ConditionsObserver Observer)> _observers = new();

    public bool Contains(TKey key) => _observers.Exists(entry => EqualityComparer<TKey>.Default.Equals(entry.Key, key));

    /// <summary>Observes the list under the key. The observer is kept before it starts, since its first report may already stop it.</summary>
    public ConditionsObserver Start(TKey key, ConditionsController conditions, IReadOnlyList<ConditionBase> list, Action<bool> onChanged)
    {
        var observer = conditions.CreateObserver(list, onChanged);
        _observers.Add((key, observer));
        observer.Start();
        return observer;
    }

    /// <summary>Stops and forgets every observer under the key.</summary>
    public void Stop(TKey key)
    {
        for (var i = _observers.Count - 1; i >= 0; i--)
        {
            if (i < _observers.Count && EqualityComparer<TKey>.Default.Equals(_observers[i].Key, key))
            {
                var observer = _observers[i].Observer;
                _observers.RemoveAt(i);
                observer.Stop();
            }
        }
    }

    public void StopAll()
    {
        var observers = _observers.ToArray();
        _observers.Clear();
        foreach (var (_, observer) in observers)
        {
            observer.Stop();
        }
    }
}
