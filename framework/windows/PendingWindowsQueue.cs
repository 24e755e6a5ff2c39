namespace Dravo.Windows;

/// <summary>
/// The pop-up queue of the windows manager: entries by importance, highest first, re-sorted at every append.
/// Up to 3 entries are sorted by a small swap network, 4 and more by an insertion sort; since the queue is in
/// order before each append, equal importances keep their order of arrival, except that three waiting entries
/// whose two older ones are equal and whose newcomer is higher come out newcomer first, then the two older ones
/// in reverse order of arrival.
/// </summary>
public sealed class PendingWindowsQueue
{
    private readonly List<WindowsManager.PendingWindowData> _entries = new();

    public int Count => _entries.Count;

    public IReadOnlyList<WindowsManager.PendingWindowData> Entries => _entries;

    /// <summary>Appends the entry and re-sorts the whole queue.</summary>
    public void Add(WindowsManager.PendingWindowData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        _entries.Add(entry);
        Sort();
    }

    /// <summary>Removes and returns the first entry; false when the queue is empty.</summary>
    public bool TryTakeFirst(out WindowsManager.PendingWindowData entry)
    {
        if (_entries.Count == 0)
        {
            entry = null!;
            return false;
        }

        entry = _entries[0];
        _entries.RemoveAt(0);
        return true;
    }

    /// <summary>Drops every entry of the window class; returns how many there were.</summary>
    public int RemoveAll(Type windowType) => _entries.RemoveAll(entry => entry.WindowType == windowType);

    // Importance descending.
    private static int Compare(WindowsManager.PendingWindowData a, WindowsManager.PendingWindowData b)
    {
        if (a.Importance > b.Importance)
        {
            return -1;
        }

        return a.Importance < b.Importance ? 1 : 0;
    }

    private void Sort()
    {
        var queue = _entries;
        switch (queue.Count)
        {
            case < 2:
                return;
            case 2:
                SwapIfAfter(0, 1);
                return;
            case 3:
                SwapIfAfter(0, 1);
                SwapIfAfter(0, 2);
                SwapIfAfter(1, 2);
                return;
        }

        for (var i = 0; i < queue.Count - 1; i++)
        {
            var entry = queue[i + 1];
            var j = i;
            while (j >= 0 && Compare(queue[j], entry) > 0)
            {
                queue[j + 1] = queue[j];
                j--;
            }

            queue[j + 1] = entry;
        }
    }

    private void SwapIfAfter(int first, int second)
    {
        var queue = _entries;
        if (Compare(queue[first], queue[second]) > 0)
        {
            (queue[first], queue[second]) = (queue[second], queue[first]);
        }
    }
}
