using GameEngine;

namespace Dravo.Events;

/// <summary>
/// The subscriber list of one event type. Removal is deferred: an unsubscribed callback is skipped at once and
/// leaves the list at the next clean-up (end of a fire of this type, periodic clean-up, or a scene load).
/// Callbacks are equal when they call the same method on the same object.
/// </summary>
public sealed class EventHandle<T> : EventHandleCore
    where T : struct, IEvent
{
    private readonly List<Action<T>> _actions;
    private readonly List<Action<T>> _removed;

    public EventHandle()
    {
        _actions = new List<Action<T>>(100);
        _removed = new List<Action<T>>(100);
    }

    public void Subscribe(object? watcher, Action<T> callback)
    {
        // A pending removal is withdrawn; the subscription keeps its place and first watcher.
        _removed.Remove(callback);
        if (!_actions.Contains(callback))
        {
            _actions.Add(callback);
            EnsureWatchers();
            _watchers.Add(watcher);
        }
        else if (LogsEnabled)
        {
            EngineLog.Info(string.Format("{0} tries to subscribe to {1} again.", watcher, callback));
        }
    }

    public void Unsubscribe(Action<T> callback) => SafeUnsubscribe(callback);

    /// <summary>
    /// Calls every subscribed callback not marked for removal, in subscription order. The count is read again at
    /// every step and the list is not copied, so callbacks added during the fire are reached in it. A throwing
    /// callback ends the fire: later callbacks are skipped and the clean-up waits for the next clean-up point.
    /// </summary>
    public void Fire(T value)
    {
        for (var i = 0; i < _actions.Count; i++)
        {
            var action = _actions[i];
            if (_removed.Count == 0 || !_removed.Contains(action))
            {
                action(value);
            }
        }

        CleanUp();
        if (AllFireLogs)
        {
            EngineLog.Info(string.Format("[{0}] fired (Listeners: {1})", typeof(T).Name, _watchers.Count));
        }
    }

    public override void CleanUp()
    {
        if (_removed.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _removed.Count; i++)
        {
            FullUnsubscribe(_removed[i]);
        }

        _removed.Clear();
    }

    public override bool FixWatchers()
    {
        CleanUp();
        EnsureWatchers();
        var count = 0;
        for (var i = 0; i < _watchers.Count; i++)
        {
            if (_watchers[i] is Component component && component.IsDestroyed)
            {
                SafeUnsubscribe(i);
                count++;
            }
        }

        if (count > 0)
        {
            CleanUp();
            if (LogsEnabled)
            {
                EngineLog.Info(string.Format("{0} destroyed scripts subscribed to event {1}.", count, typeof(T).FullName));
            }
        }

        return count == 0;
    }

    /// <summary>True when at least one subscription is live (not marked for removal).</summary>
    internal bool HasLiveSubscriptions()
    {
        foreach (var action in _actions)
        {
            if (!_removed.Contains(action))
            {
                return true;
            }
        }

        return false;
    }

    private void SafeUnsubscribe(Action<T> callback)
    {
        var index = _actions.IndexOf(callback);
        SafeUnsubscribe(index);
        if (index == -1 && LogsEnabled)
        {
            EngineLog.Info(string.Format("Trying to unsubscribe action {0} without watcher.", callback));
        }
    }

    private void SafeUnsubscribe(int index)
    {
        if (index >= 0)
        {
            _removed.Add(_actions[index]);
        }
    }

    private void FullUnsubscribe(int index)
    {
        if (index < 0)
        {
            return;
        }

        _actions.RemoveAt(index);
        if (index < _watchers.Count)
        {
            _watchers.RemoveAt(index);
        }
    }

    private void FullUnsubscribe(Action<T> callback) => FullUnsubscribe(_actions.IndexOf(callback));
}
