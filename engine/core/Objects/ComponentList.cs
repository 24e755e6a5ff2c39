namespace GameEngine;

/// <summary>
/// An ordered list of components visited once per frame or fixed step. Additions made during a pass wait
/// until the next pass; removals leave a hole that is compacted before the next pass. Ties keep insertion order.
/// </summary>
internal sealed class ComponentList
{
    private const int Pending = -2;
    private const int Absent = -1;

    private readonly List<Component?> _items = new(1024);
    private readonly List<Component> _pending = new(64);
    private readonly bool _isFixed;
    private bool _hasHoles;
    private bool _running;

    public ComponentList(bool isFixed)
    {
        _isFixed = isFixed;
    }

    public void Clear()
    {
        _items.Clear();
        _pending.Clear();
        _hasHoles = false;
    }

    public void Add(Component component)
    {
        SetSlot(component, Pending);
        _pending.Add(component);
    }

    public void Remove(Component component)
    {
        var slot = GetSlot(component);
        if (slot >= 0 && slot < _items.Count && _items[slot] == component)
        {
            _items[slot] = null;
            _hasHoles = true;
        }
        else if (slot == Pending)
        {
            _pending.Remove(component);
        }

        SetSlot(component, Absent);
    }

    /// <summary>Calls the frame callback (or, for the fixed list, the fixed-step callback) of every live component.</summary>
    public void Run()
    {
        if (_running)
        {
            return;
        }

        Prepare();
        _running = true;
        var items = _items;
        var count = items.Count;
        var i = 0;
        try
        {
            while (i < count)
            {
                // One protected region around the whole pass keeps the per-component cost at a plain virtual call;
                // after a failure the pass resumes with the next component.
                try
                {
                    for (; i < count; i++)
                    {
                        var component = items[i];
                        if (component is null || !component.IsLive)
                        {
                            continue;
                        }

                        if (_isFixed)
                        {
                            component.InvokeFixedStep();
                        }
                        else
                        {
                            component.InvokeFrame();
                        }
                    }
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, items[i]);
                    i++;
                }
            }
        }
        finally
        {
            _running = false;
        }
    }

    private void Prepare()
    {
        if (_hasHoles)
        {
            var write = 0;
            for (var read = 0; read < _items.Count; read++)
            {
                var component = _items[read];
                if (component is not null)
                {
                    _items[write] = component;
                    SetSlot(component, write);
                    write++;
                }
            }

            _items.RemoveRange(write, _items.Count - write);
            _hasHoles = false;
        }

        for (var i = 0; i < _pending.Count; i++)
        {
            var component = _pending[i];
            SetSlot(component, _items.Count);
            _items.Add(component);
        }

        _pending.Clear();
    }

    private int GetSlot(Component component) => _isFixed ? component.FixedSlot : component.FrameSlot;

    private void SetSlot(Component component, int slot)
    {
        if (_isFixed)
        {
            component.FixedSlot = slot;
        }
        else
        {
            component.FrameSlot = slot;
        }
    }
}
