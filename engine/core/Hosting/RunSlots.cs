namespace GameEngine;

/// <summary>
/// The per-run state of the layers above the engine, one object per type: the singletons, the bus, each assembly's
/// run object. The table belongs to the <see cref="Engine"/> of the run, so a new host starts with an empty one and
/// nothing of an earlier run (or of a host on another thread) is seen. Lookups are an index into an array.
/// </summary>
public sealed class RunSlots
{
    private object?[] _items = new object?[32];

    internal RunSlots()
    {
    }

    /// <summary>
    /// The table of the calling thread's run. With no host on this thread it throws, naming what was read too early
    /// (<paramref name="owner"/>.<paramref name="member"/>), instead of leaving a null to fail somewhere later.
    /// </summary>
    public static RunSlots Of(Type owner, string member) => Engine.Current?.Slots ?? throw TooEarly(owner, member);

    private static InvalidOperationException TooEarly(Type owner, string member) =>
        new(owner.Name + "." + member + " was read with no engine run on this thread: it belongs to a run, so start a host (HeadlessHost or WindowHost) first.");

    /// <summary>The table of the calling thread's run, or null when no host runs on this thread.</summary>
    public static RunSlots? Current => Engine.Current?.Slots;

    public T? Get<T>()
        where T : class
    {
        var index = SlotIndex<T>.Value;
        return index < _items.Length ? (T?)_items[index] : null;
    }

    /// <summary>The object of type T, created with its parameterless constructor when the slot is empty.</summary>
    public T GetOrAdd<T>()
        where T : class, new() => Get<T>() ?? Add(new T());

    /// <summary>Puts an object in T's slot, replacing what was there; null empties it.</summary>
    public void Set<T>(T? value)
        where T : class
    {
        var index = SlotIndex<T>.Value;
        if (index >= _items.Length)
        {
            Array.Resize(ref _items, Math.Max(index + 1, _items.Length * 2));
        }

        _items[index] = value;
    }

    private T Add<T>(T value)
        where T : class
    {
        // A constructor may already have put itself in the slot (a singleton does): that one stays.
        var present = Get<T>();
        if (present is not null)
        {
            return present;
        }

        Set(value);
        return value;
    }

    private static class SlotCounter
    {
        [ProcessWide("the next free slot number; a type keeps its number for the whole process")]
        private static int _next = -1;

        public static int Next() => Interlocked.Increment(ref _next);
    }

    private static class SlotIndex<T>
    {
        public static readonly int Value = SlotCounter.Next();
    }
}
