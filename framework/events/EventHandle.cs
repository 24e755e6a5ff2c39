using GameEngine;

namespace Dravo.Events;

/// <summary>
/// The subscriber list of one event type. Removal is deferred: an unsubscribed callback is skipped at once and
/// leaves the list at the next clean-up (end of a fire of this type, periodic clean-up, or a scene load).
/// Callbacks are equal when they call the same method on the same object.
/// Each slot carries its count of pending removals, and an index maps each callback to its slot, so subscribing,
/// unsubscribing and the check in <see cref="Fire"/> cost the same however many callbacks the list holds.
/// </summary>
public sealed class EventHandle<T> : EventHandleCore
    where T : struct, IEvent
{
    private readonly List<Action<T>> _actions;

    // Parallel to _actions: how many times each subscription was marked for removal since the last clean-up
    // (unsubscribing twice marks twice; a new Subscribe withdraws one mark).
    private readonly List<int> _marks;
    private readonly Dictionary<Action<T>, int> _slotOf;
    private int _pendingMarks;

    public EventHandle()
    {
        _actions = new List<Action<T>>(100);
        _marks = new List<int>(100);
        _slotOf = new Dictionary<Action<T>, int>(100);
    }

    public void Subscribe(object? watcher, Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_slotOf.TryGetValue(callback, out var slot))
        {
            _slotOf.Add(callback, _actions.Count);
            _actions.Add(callback);
            _marks.Add(0);
            EnsureWatchers();
            _watchers.Add(watcher);
            return;
        }

        // A pending removal is withdrawn; the subscription keeps its place and first watcher.
        if (_marks[slot] > 0)
        {
            _marks[slot]--;
            _pendingMarks--;
        }

        if (LogsEnabled)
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
        var actions = _actions;
        var marks = _marks;
        for (var i = 0; i < actions.Count; i++)
        {
            // Read again at every step: a callback may subscribe or unsubscribe others.
            if (_pendingMarks == 0 || marks[i] == 0)
            {
                actions[i](value);
            }
        }

        CleanUp();
        if (AllFireLogs)
        {
            EngineLog.Info(string.Format("[{0}] fired (Listeners: {1})", typeof(T).Name, _watchers.Count));
        }
    }

    /// <summary>Removes every marked subscription in one pass; the others keep their order and watchers.</summary>
    public override void CleanUp()
    {
        if (_pendingMarks == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < _actions.Count; i++)
        {
            var action = _actions[i];
            if (_marks[i] > 0)
            {
                _slotOf.Remove(action);
                continue;
            }

            if (kept != i)
            {
                _actions[kept] = action;
                _marks[kept] = 0;
                _slotOf[action] = kept;
                _watchers[kept] = _watchers[i];
            }

            kept++;
        }

        var removed = _actions.Count - kept;
        _actions.RemoveRange(kept, removed);
        _marks.RemoveRange(kept, removed);
        _watchers.RemoveRange(kept, _watchers.Count - kept);

        _pendingMarks = 0;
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
        for (var i = 0; i < _marks.Count; i++)
        {
            if (_marks[i] == 0)
            {
                return true;
            }
        }

        return false;
    }

    private void SafeUnsubscribe(Action<T> callback)
    {
        // A null callback was never subscribed.
        if (callback is not null && _slotOf.TryGetValue(callback, out var slot))
        {
            SafeUnsubscribe(slot);
        }
        else if (LogsEnabled)
        {
            EngineLog.Info(string.Format("Trying to unsubscribe action {0} without watcher.", callback));
        }
    }

    private void SafeUnsubscribe(int index)
    {
        if (index >= 0)
        {
            _marks[index]++;
            _pendingMarks++;
        }
    }
}
