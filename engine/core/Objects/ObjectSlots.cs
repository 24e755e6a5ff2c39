namespace GameEngine;

/// <summary>
/// An ordered list of scene objects (a scene's roots, an object's children) whose removals are O(1): a removal leaves
/// a hole, and the holes are closed, keeping the order, the next time the list is read. Destroying thousands of
/// objects in one frame thus costs a constant amount per object.
/// </summary>
internal sealed class ObjectSlots
{
    private readonly List<SceneObject> _items = new();
    private int _holes;

    public List<SceneObject> Items
    {
        get
        {
            if (_holes > 0)
            {
                Close();
            }

            return _items;
        }
    }

    public bool Contains(SceneObject obj) => obj.Slot >= 0 && obj.Slot < _items.Count && ReferenceEquals(_items[obj.Slot], obj);

    public void Add(SceneObject obj)
    {
        obj.Slot = _items.Count;
        _items.Add(obj);
    }

    public void Remove(SceneObject obj)
    {
        if (!Contains(obj))
        {
            return;
        }

        _items[obj.Slot] = null!;
        obj.Slot = -1;
        _holes++;
    }

    public void Clear()
    {
        foreach (var item in _items)
        {
            if (item is not null)
            {
                item.Slot = -1;
            }
        }

        _items.Clear();
        _holes = 0;
    }

    private void Close()
    {
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item is not null)
            {
                item.Slot = write;
                _items[write++] = item;
            }
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
