namespace GameEngine;

/// <summary>
/// The engine's bookkeeping of live components: lifecycle transitions, the per-frame and fixed-step lists,
/// the start queue and the deferred destroy queue. Lists are changed only at fixed points so that a loop
/// never sees a half-changed list: removals leave a hole that is compacted before the next pass, additions
/// wait in a pending list until the next pass begins.
/// </summary>
internal static class World
{
    private static readonly ComponentList FrameList = new(isFixed: false);
    private static readonly ComponentList FixedList = new(isFixed: true);
    private static readonly List<Component> StartQueue = new(64);
    private static readonly List<EngineObject> DestroyQueue = new(64);
    private static readonly List<Component> DeferredRefresh = new(256);
    private static int _deferDepth;

    public static void Reset()
    {
        FrameList.Clear();
        FixedList.Clear();
        StartQueue.Clear();
        DestroyQueue.Clear();
        DeferredRefresh.Clear();
        _deferDepth = 0;
    }

    /// <summary>Holds back creation callbacks until the matching <see cref="EndDefer"/>, so a whole tree exists before any of them runs.</summary>
    public static void BeginDefer() => _deferDepth++;

    public static void EndDefer()
    {
        if (--_deferDepth > 0)
        {
            return;
        }

        _deferDepth = 0;
        for (var i = 0; i < DeferredRefresh.Count; i++)
        {
            Refresh(DeferredRefresh[i]);
        }

        DeferredRefresh.Clear();
    }

    public static void RefreshSubtree(SceneObject root)
    {
        if (_deferDepth > 0)
        {
            CollectDeferred(root);
            return;
        }

        var components = root.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            Refresh(components[i]);
        }

        var children = root.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshSubtree(children[i]);
        }
    }

    /// <summary>Brings one component's lifecycle in line with its enabled flag and its object's activity.</summary>
    public static void Refresh(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (_deferDepth > 0)
        {
            DeferredRefresh.Add(component);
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
            if (component.Callbacks.Frame)
            {
                FrameList.Add(component);
            }

            if (component.Callbacks.FixedStep)
            {
                FixedList.Add(component);
            }

            if (!component.IsStarted && !component.StartQueued)
            {
                component.StartQueued = true;
                StartQueue.Add(component);
            }

            Invoke(component, static c => c.InvokeEnabled());
        }
        else if (!shouldBeLive && component.IsLive)
        {
            GoDormant(component);
        }

        if (!objectActive && component.Routines is { Count: > 0 })
        {
            RoutineScheduler.StopAll(component);
        }
    }

    public static void RunStarts()
    {
        // Components enabled by a start callback are started in the same pass.
        for (var i = 0; i < StartQueue.Count; i++)
        {
            var component = StartQueue[i];
            component.StartQueued = false;
            if (component.IsLive && !component.IsStarted)
            {
                component.IsStarted = true;
                Invoke(component, static c => c.InvokeStarted());
            }
        }

        StartQueue.Clear();
    }

    public static void RunFrame() => FrameList.Run();

    public static void RunFixedStep() => FixedList.Run();

    /// <summary>Calls an application callback on every enabled component that overrides one, in hierarchy order.</summary>
    public static void Broadcast(Action<Component> callback)
    {
        var targets = new List<Component>();
        foreach (var scene in Scenes.LoadedScenesWithPersistent())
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

    public static void QueueDestroy(EngineObject obj)
    {
        if (!DestroyQueue.Contains(obj))
        {
            DestroyQueue.Add(obj);
        }
    }

    public static void RunDestroys()
    {
        for (var i = 0; i < DestroyQueue.Count; i++)
        {
            var obj = DestroyQueue[i];
            if (!obj.IsDestroyed)
            {
                obj.DestroyNow();
            }
        }

        DestroyQueue.Clear();
    }

    public static void DestroyObjectTree(SceneObject obj)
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

    public static void DestroyComponent(Component component)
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

    private static void GoDormant(Component component)
    {
        component.IsLive = false;
        FrameList.Remove(component);
        FixedList.Remove(component);
        Invoke(component, static c => c.InvokeDisabled());
    }

    private static void FinishComponent(Component component)
    {
        RoutineScheduler.StopAll(component);
        var wasCreated = component.IsCreated;
        component.IsDestroyed = true;
        if (wasCreated)
        {
            Invoke(component, static c => c.InvokeDestroyed());
        }
    }

    private static void DisableTree(SceneObject obj)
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

    private static void DestroyTreeComponents(SceneObject obj)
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

    private static void MarkTreeDestroyed(SceneObject obj)
    {
        obj.MarkDestroyed();
        foreach (var child in obj.ChildList)
        {
            MarkTreeDestroyed(child);
        }
    }

    private static void CollectDeferred(SceneObject obj)
    {
        DeferredRefresh.AddRange(obj.ComponentList);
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
