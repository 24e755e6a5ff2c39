using System.Runtime.InteropServices;
using GameEngine;

namespace Dravo.Events;

/// <summary>
/// The subscriber list of one event type. Removal is deferred: an unsubscribed callback is skipped at once and
/// leaves the list at the next clean-up (the next fire of this type, periodic clean-up, or a scene load).
/// Callbacks are equal when they call the same method on the same object.
/// Each callback has one slot object, found through one table look-up, that carries its position and its count of
/// pending removals: subscribing, unsubscribing and the check in <see cref="Fire"/> cost the same however many
/// callbacks the list holds, and closing the gaps after removals moves positions without touching the table. A
/// removed callback keeps its slot, unused, so subscribing it again costs one look-up and no allocation; unused
/// slots are dropped at a scene load, or when there are many more of them than live ones.
/// </summary>
public sealed class EventHandle<T> : EventHandleCore
    where T : struct, IEvent
{
    private const int UnusedSlotsKept = 256;

    private readonly List<Action<T>> _actions;

    // Parallel to _actions.
    private readonly List<Slot> _slots;
    private readonly Dictionary<Action<T>, Slot> _slotOf;
    private int _pendingMarks;
    private int _unusedSlots;

    public EventHandle()
    {
        _actions = new List<Action<T>>(100);
        _slots = new List<Slot>(100);
        _slotOf = new Dictionary<Action<T>, Slot>(100);
    }

    public void Subscribe(object? watcher, Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_slotOf, callback, out var exists);
        if (exists && slot!.Index >= 0)
        {
            // A pending removal is withdrawn; the subscription keeps its place and first watcher.
            if (slot.Marks > 0)
            {
                slot.Marks--;
                _pendingMarks--;
            }

            if (LogsEnabled)
            {
                EngineLog.Info(string.Format("{0} tries to subscribe to {1} again.", watcher, callback));
            }

            return;
        }

        if (exists)
        {
            _unusedSlots--;
        }
        else
        {
            slot = new Slot();
        }

        slot!.Index = _actions.Count;
        slot.Marks = 0;
        _actions.Add(callback);
        _slots.Add(slot);
        EnsureWatchers();
        _watchers.Add(watcher);
    }

    public void Unsubscribe(Action<T> callback) => SafeUnsubscribe(callback);

    /// <summary>
    /// Calls every subscribed callback not marked for removal, in subscription order. The removals marked before the
    /// fire are applied first, so the walk skips nothing it need not; the count is read again at every step and the
    /// list is not copied, so callbacks added during the fire are reached in it, and those unsubscribed during it are
    /// skipped. A throwing callback ends the fire: later callbacks are skipped and the clean-up waits for the next
    /// clean-up point.
    /// </summary>
    public void Fire(T value)
    {
        CleanUp();
        var actions = _actions;
        var slots = _slots;
        for (var i = 0; i < actions.Count; i++)
        {
            // Read again at every step: a callback may subscribe or unsubscribe others.
            if (_pendingMarks == 0 || slots[i].Marks == 0)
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
        var count = _actions.Count;
        for (var i = 0; i < count; i++)
        {
            var slot = _slots[i];
            if (slot.Marks > 0)
            {
                slot.Index = -1;
                slot.Marks = 0;
                _unusedSlots++;
                continue;
            }

            if (kept != i)
            {
                _actions[kept] = _actions[i];
                _slots[kept] = slot;
                _watchers[kept] = _watchers[i];
                slot.Index = kept;
            }

            kept++;
        }

        var removed = count - kept;
        _actions.RemoveRange(kept, removed);
        _slots.RemoveRange(kept, removed);
        _watchers.RemoveRange(kept, _watchers.Count - kept);
        _pendingMarks = 0;
        if (_unusedSlots > Math.Max(UnusedSlotsKept, 2 * _actions.Count))
        {
            DropUnusedSlots();
        }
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

        // Unused slots hold their callbacks' objects: a scene load lets them go.
        DropUnusedSlots();
        return count == 0;
    }

    /// <summary>True when at least one subscription is live (not marked for removal).</summary>
    internal bool HasLiveSubscriptions()
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].Marks == 0)
            {
                return true;
            }
        }

        return false;
    }

    private void DropUnusedSlots()
    {
        if (_unusedSlots == 0)
        {
            return;
        }

        foreach (var (action, slot) in _slotOf)
        {
            if (slot.Index < 0)
            {
                // Removing the current entry while enumerating is allowed for this dictionary.
                _slotOf.Remove(action);
            }
        }

        _unusedSlots = 0;
    }

    private void SafeUnsubscribe(Action<T> callback)
    {
        // A null callback was never subscribed.
        if (callback is not null && _slotOf.TryGetValue(callback, out var slot) && slot.Index >= 0)
        {
            slot.Marks++;
            _pendingMarks++;
        }
        else if (LogsEnabled)
        {
            EngineLog.Info(string.Format("Trying to unsubscribe action {0} without watcher.", callback));
        }
    }

    private void SafeUnsubscribe(int index)
    {
        _slots[index].Marks++;
        _pendingMarks++;
    }

    /// <summary>One callback's place in the list (-1 while it is not subscribed) and its count of pending removals.</summary>
    private sealed class Slot
    {
        public int Index = -1;
        public int Marks;
    }
}
