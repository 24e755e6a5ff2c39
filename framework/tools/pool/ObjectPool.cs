using Dravo.Tools.Components;
using GameEngine;

namespace Dravo.Tools.Pool;

/// <summary>
/// Keeps inactive copies of one template for reuse. Unbounded: an empty pool makes a new copy, every release
/// queues one. Instances handed out are not tracked; releasing one that is already queued is a caller error.
/// </summary>
public sealed class ObjectPool : RequiredFieldsComponent
{
    public SceneObject? template;

    public int initialCount;

    private readonly Queue<SceneObject> _free = new();
    private bool _destroyed;

    /// <summary>An active instance (the one that waited longest, or a fresh copy); null once the pool is destroyed.</summary>
    public SceneObject? GetObject()
    {
        if (_destroyed)
        {
            return null;
        }

        if (_free.Count == 0)
        {
            return SceneObject.Instantiate(RequireTemplate());
        }

        var instance = _free.Dequeue();
        instance.SetActive(true);
        return instance;
    }

    public T? GetObject<T>()
        where T : class => GetObject()?.GetComponent<T>();

    public void ReleaseObject(SceneObject instance)
    {
        if (_destroyed)
        {
            return;
        }

        instance.SetActive(false);
        _free.Enqueue(instance);
        if (instance.Parent != SceneObject)
        {
            instance.SetParent(SceneObject, keepWorldPosition: true);
        }
    }

    public void ReleaseObject(IReusableObject reusable)
    {
        reusable.ReleaseForReuse();
        ReleaseObject(reusable.SceneObject);
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < initialCount; i++)
        {
            ReleaseObject(SceneObject.Instantiate(RequireTemplate()));
        }
    }

    protected override void OnDestroyed()
    {
        _destroyed = true;
        foreach (var instance in _free)
        {
            EngineObject.Destroy(instance);
        }

        _free.Clear();
    }

    private SceneObject RequireTemplate() =>
        template ?? throw new InvalidOperationException($"ObjectPool on '{SceneObject.Name}' has no template.");
}
