namespace GameEngine;

/// <summary>
/// The engine's bookkeeping of live components: lifecycle transitions, the per-frame and fixed-step lists,
/// the start queue and the deferred destroy queue. Lists are changed only at fixed points so that a loop
/// never sees a half-changed list: removals leave a hole that is compacted before the next pass, additions
/// wait in a pending list until the next pass begins. One per engine run.
/// </summary>
internal sealed class World
{
    private readonly Engine _engine;
    private readonly ComponentList _frameList = new(isFixed: false);
    private readonly ComponentList _fixedList = new(isFixed: true);
    private readonly List<Component> _startQueue = new(64);
    private readonly List<EngineObject> _destroyQueue = new(64);
    private readonly List<Component> _deferredRefresh = new(256);
    private int _deferDepth;

    public World(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>
    /// Changes whenever the objects of the scenes move in the hierarchy, or a component that draws or takes the pointer
    /// (sprite renderer, pointer target, canvas) goes live or dormant: the drawing walks cache what they find until then.
    /// A UI element going live or dormant changes only the UI layout's list of elements.
    /// </summary>
    public int HierarchyVersion { get; private set; }

    public void MarkHierarchyChanged() => HierarchyVersion++;

    /// <summary>
    /// Holds back creation callbacks until the matching <see cref="EndDefer"/>, so a whole tree exists before any of
    /// them runs. Objects created with <see cref="SceneObject.CreatePersistent"/> are not held back.
    /// </summary>
    public void BeginDefer() => _deferDepth++;

    public void EndDefer()
    {
        if (--_deferDepth > 0)
        {
            return;
        }

        _deferDepth = 0;
        for (var i = 0; i < _deferredRefresh.Count; i++)
        {
            Refresh(_deferredRefresh[i]);
        }

        _deferredRefresh.Clear();
    }

    public void RefreshSubtree(SceneObject root)
    {
        if (IsHeldBack(root))
        {
            CollectDeferred(root);
            return;
        }

        var components = root.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            Refresh(components[i]);
        }

        // A callback above may have removed a child, leaving a hole until the list is read again.
        var children = root.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { } child)
            {
                RefreshSubtree(child);
            }
        }
    }

    /// <summary>Brings one component's lifecycle in line with its enabled flag and its object's activity.</summary>
    public void Refresh(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (IsHeldBack(component.SceneObject))
        {
            _deferredRefresh.Add(component);
            return;
        }

        var objectActive = component.SceneObject.ActiveInHierarchy;
        if (objectActive && !component.IsCreated)
        {
            component.IsCreated = true;
            Invoke(component, static c => c.InvokeCreated());
            if (component.IsDestroyed)
            {
                return;
            }

            // The creation step may have changed the flags this decision depends on.
            objectActive = component.SceneObject.ActiveInHierarchy;
        }

        var shouldBeLive = objectActive && component.Enabled;
        if (shouldBeLive && !component.IsLive)
        {
            component.IsLive = true;
            MarkIfDrawing(component);
            if (component.Callbacks.Frame)
            {
                _frameList.Add(component);
            }

            if (component.Callbacks.FixedStep)
            {
                _fixedList.Add(component);
            }

            if (!component.IsStarted && !component.StartQueued)
            {
                component.StartQueued = true;
                _startQueue.Add(component);
            }

            Invoke(component, static c => c.InvokeEnabled());
        }
        else if (!shouldBeLive && component.IsLive)
        {
            GoDormant(component);
        }

        if (!objectActive && component.Routines is { Count: > 0 })
        {
            _engine.Routines.StopAll(component);
        }
    }

    public void RunStarts()
    {
        // Components enabled by a start callback are started in the same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            component.StartQueued = false;
            if (component.IsLive && !component.IsStarted)
            {
                component.IsStarted = true;
                Invoke(component, static c => c.InvokeStarted());
            }
        }

        _startQueue.Clear();
    }

    public void RunFrame() => _frameList.Run();

    public void RunFixedStep() => _fixedList.Run();

    /// <summary>Calls an application callback on every enabled component that overrides one, in hierarchy order.</summary>
    public void Broadcast(Action<Component> callback)
    {
        var targets = new List<Component>();
        foreach (var scene in _engine.Scenes.LoadedScenesWithPersistent())
        {
            foreach (var root in scene.RootList.ToArray())
            {
                Collect(root, targets);
            }
        }

        foreach (var component in targets)
        {
            if (component.IsLive)
            {
                Invoke(component, callback);
            }
        }
    }

    /// <summary>Queues an object for destruction at the end of the frame; a flag on the object keeps the queue free of repeats.</summary>
    public void QueueDestroy(EngineObject obj)
    {
        if (!obj.DestroyQueued)
        {
            obj.DestroyQueued = true;
            _destroyQueue.Add(obj);
        }
    }

    public void RunDestroys()
    {
        // Objects queued by a destroy callback are destroyed in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            obj.DestroyQueued = false;
            if (!obj.IsDestroyed)
            {
                obj.DestroyNow();
            }
        }

        _destroyQueue.Clear();
    }

    public void DestroyObjectTree(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        DisableTree(obj);
        DestroyTreeComponents(obj);
        obj.Detach();
        MarkTreeDestroyed(obj);
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component.IsLive)
        {
            GoDormant(component);
        }

        FinishComponent(component);
        component.SceneObject.RemoveComponent(component);
    }

    public static void Invoke(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, component);
        }
    }

    private void GoDormant(Component component)
    {
        component.IsLive = false;
        MarkIfDrawing(component);
        _frameList.Remove(component);
        _fixedList.Remove(component);
        Invoke(component, static c => c.InvokeDisabled());
    }

    private void FinishComponent(Component component)
    {
        _engine.Routines.StopAll(component);
        var wasCreated = component.IsCreated;
        component.IsDestroyed = true;
        if (wasCreated)
        {
            Invoke(component, static c => c.InvokeDestroyed());
        }
    }

    private void DisableTree(SceneObject obj)
    {
        foreach (var component in obj.ComponentList.ToArray())
        {
            if (component.IsLive)
            {
                GoDormant(component);
            }
        }

        foreach (var child in obj.ChildList.ToArray())
        {
            DisableTree(child);
        }
    }

    private void DestroyTreeComponents(SceneObject obj)
    {
        foreach (var component in obj.ComponentList.ToArray())
        {
            if (!component.IsDestroyed)
            {
                FinishComponent(component);
            }
        }

        foreach (var child in obj.ChildList.ToArray())
        {
            DestroyTreeComponents(child);
        }
    }

    private void MarkTreeDestroyed(SceneObject obj)
    {
        obj.MarkDestroyed();
        foreach (var child in obj.ChildList)
        {
            MarkTreeDestroyed(child);
        }
    }

    private void MarkIfDrawing(Component component)
    {
        if (component is SpriteRenderer or PointerTarget or Canvas)
        {
            HierarchyVersion++;
        }
        else if (component is UiElement)
        {
            _engine.Layout.InvalidateAll();
        }
    }

    private bool IsHeldBack(SceneObject obj) => _deferDepth > 0 && !obj.Root.IsImmediate;

    private void CollectDeferred(SceneObject obj)
    {
        _deferredRefresh.AddRange(obj.ComponentList);
        foreach (var child in obj.ChildList)
        {
            CollectDeferred(child);
        }
    }

    private static void Collect(SceneObject obj, List<Component> targets)
    {
        foreach (var component in obj.ComponentList)
        {
            if (component.Callbacks.Application)
            {
                targets.Add(component);
            }
        }

        foreach (var child in obj.ChildList)
        {
            Collect(child, targets);
        }
    }
}
