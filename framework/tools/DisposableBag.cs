namespace Dravo.Tools;

/// <summary>
/// Holds what an owner must let go of together (subscriptions, mostly): the owner adds each as it makes it and
/// disposes the bag once, when it is destroyed or stops listening, instead of keeping a field per handler and
/// undoing each by hand. A disposed bag is empty and can be filled again.
/// </summary>
public sealed class DisposableBag : IDisposable
{
    private readonly List<IDisposable> _items = new();

    public int Count => _items.Count;

    public void Add(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _items.Add(item);
    }

    /// <summary>Disposes everything added, in the order it was added, and empties the bag.</summary>
    public void Dispose()
    {
        // A disposal may add to the bag again (an owner that listens anew): only what was there is disposed.
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            _items[i].Dispose();
        }

        _items.RemoveRange(0, count);
    }
}
