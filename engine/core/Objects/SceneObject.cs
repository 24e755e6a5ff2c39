namespace GameEngine;

/// <summary>
/// A node of a scene (or of a template): a name, an active flag, a parent and children, a layer,
/// a transform and a list of components. Objects built with <see cref="CreateTemplate"/> live outside
/// every scene; their components get no callbacks until a copy is made with <see cref="Instantiate"/>.
/// An object belongs to the engine run it was made in.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly ObjectSlots _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _isTemplateRoot;
    private Transform _transform;

    /// <summary>Creates an active object at the root of the active scene (the scene being built, during a build), or under <paramref name="parent"/>.</summary>
    public SceneObject(string name, SceneObject? parent = null, bool isUi = false)
    {
        Name = name;
        _transform = isUi ? new RectTransform(this) : new Transform(this);
        if (parent is null)
        {
            Engine = Engine.Require();
            Scene = Engine.Scenes.SceneForNewObjects();
            Scene.AddRoot(this);
        }
        else
        {
            AttachTo(parent);
        }
    }

    private SceneObject(string name, bool isUi, Engine? engine)
    {
        Name = name;
        _transform = isUi ? new RectTransform(this) : new Transform(this);
        _isTemplateRoot = true;
        Engine = engine;
    }

    /// <summary>Creates the root of a template: an object tree outside every scene, copied by <see cref="Instantiate"/>.</summary>
    public static SceneObject CreateTemplate(string name, bool isUi = false) => new(name, isUi, Engine.Current);

    /// <summary>
    /// Creates a root object kept across scene loads whose components get their creation callbacks at once, inside
    /// <c>AddComponent</c>, even while a scene is being built (a service that must be fully set up when it is handed out).
    /// </summary>
    public static SceneObject CreatePersistent(string name)
    {
        var engine = Engine.Require();
        var obj = new SceneObject(name, isUi: false, engine) { _isTemplateRoot = false, IsImmediate = true };
        obj.AttachAsRoot(engine.Scenes.PersistentScene);
        return obj;
    }

    public SceneObject? Parent { get; private set; }

    internal Engine? Engine { get; private set; }

    /// <summary>Creation callbacks of this root's tree are never held back by a scene build.</summary>
    internal bool IsImmediate { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children.Items;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene that holds the object; null for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Root._isTemplateRoot;

    public SceneObject Root => Parent is null ? this : Parent.Root;

    public int Layer { get; set; }

    public Transform Transform => _transform;

    /// <summary>The UI layout of the object, or null for an object of the 2D world.</summary>
    public RectTransform? Rect => _transform as RectTransform;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents, and part of a scene (a template is never active).</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node._activeSelf || node.IsDestroyed)
                {
                    return false;
                }

                if (node.Parent is null)
                {
                    return !node._isTemplateRoot && node.Scene is not null;
                }
            }

            return false;
        }
    }

    /// <summary>Gives the object a rectangle transform (keeping its position), so it takes part in UI layout.</summary>
    public RectTransform MakeUi()
    {
        if (_transform is RectTransform rect)
        {
            return rect;
        }

        rect = new RectTransform(this);
        rect.CopyFrom(_transform);
        _transform = rect;
        Engine?.Layout.InvalidateAll();
        return rect;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        Engine?.World.RefreshSubtree(this);
    }

    /// <summary>Moves the object under a new parent (null: the root of its scene).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        for (var node = parent; node is not null; node = node.Parent)
        {
            if (node == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own child '{parent!.Name}'.");
            }
        }

        var world = _transform.Position;
        Detach();
        if (parent is null)
        {
            Engine ??= Engine.Require();
            Scene = Engine.Scenes.SceneForNewObjects();
            Scene.AddRoot(this);
        }
        else
        {
            AttachTo(parent);
        }

        if (keepWorldPosition)
        {
            _transform.Position = world;
        }

        Engine?.World.MarkHierarchyChanged();
        Engine?.World.RefreshSubtree(this);
    }

    /// <summary>Marks the root of this object to survive single scene loads (moves it into the persistent scene).</summary>
    public void KeepAcrossSceneLoads()
    {
        var root = Root;
        var persistent = root.Engine?.Scenes.PersistentScene;
        if (root.IsDestroyed || root.IsTemplate || persistent is null || root.Scene == persistent)
        {
            return;
        }

        root.Scene?.RemoveRoot(root);
        persistent.AddRoot(root);
        root.SetSceneRecursive(persistent);
        root.Engine!.World.MarkHierarchyChanged();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.FullName} is not a component.", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var result = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        return result;
    }

    /// <summary>The first component of type T on this object or its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in ChildList)
        {
            if (!includeInactive && !child._activeSelf)
            {
                continue;
            }

            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The first component of type T on this object or its parents.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in ChildList)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>
    /// Copies a template (or any object) with its children and components under <paramref name="parent"/>
    /// (null: the root of the active scene). Component fields are copied; references to objects and components
    /// inside the copied tree point to their copies; event handlers are not copied. The copy's creation
    /// callbacks run inside this call when it is active.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        return Cloner.Instantiate(original, parent);
    }

    /// <summary>Copies the object that holds <paramref name="component"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T component, SceneObject? parent = null)
        where T : Component
    {
        return Cloner.Instantiate(component, parent);
    }

    internal void AttachComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }

        component.Attach(this);
        _components.Add(component);
        Engine?.World.Refresh(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal List<Component> ComponentList => _components;

    internal List<SceneObject> ChildList => _children.Items;

    /// <summary>Where the last UI layout put the object (see <see cref="UiLayout"/>).</summary>
    internal UiPlacement UiPlacement { get; set; }

    /// <summary>Waits in the layout's list of objects to place again.</summary>
    internal bool LayoutQueued { get; set; }

    /// <summary>The object's place in its parent's children or its scene's roots; -1 when in neither.</summary>
    internal int Slot { get; set; } = -1;

    internal static SceneObject CreateDetached(string name, bool isUi, Engine engine) => new(name, isUi, engine) { _isTemplateRoot = false };

    internal void CopyTransformFrom(SceneObject other)
    {
        if (other._transform is RectTransform && _transform is not RectTransform)
        {
            MakeUi();
        }

        _transform.CopyFrom(other._transform);
        _activeSelf = other._activeSelf;
        Layer = other.Layer;
    }

    internal void AttachTo(SceneObject parent)
    {
        if (parent.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot attach '{Name}' to the destroyed object '{parent.Name}'.");
        }

        Parent = parent;
        parent._children.Add(this);
        SetSceneRecursive(parent.Scene);
        SetEngineRecursive(parent.Engine);
        Engine?.World.MarkHierarchyChanged();
    }

    internal void AttachAsRoot(Scene scene)
    {
        scene.AddRoot(this);
        SetSceneRecursive(scene);
        Engine?.World.MarkHierarchyChanged();
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        _isTemplateRoot = false;
        Engine?.World.MarkHierarchyChanged();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in ChildList)
        {
            child.SetSceneRecursive(scene);
        }
    }

    internal override Engine? OwnerEngine => Engine;

    internal override void DestroyNow()
    {
        if (Engine is null)
        {
            // A template made without an engine: none of its components ever went live.
            MarkTemplateDestroyed(this);
            return;
        }

        Engine.World.DestroyObjectTree(this);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>This object is <paramref name="ancestor"/> or lies under it.</summary>
    internal bool IsSelfOrUnder(SceneObject ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static void MarkTemplateDestroyed(SceneObject obj)
    {
        foreach (var component in obj._components)
        {
            component.IsDestroyed = true;
        }

        obj.IsDestroyed = true;
        foreach (var child in obj.ChildList)
        {
            MarkTemplateDestroyed(child);
        }
    }

    private void SetEngineRecursive(Engine? engine)
    {
        if (Engine == engine)
        {
            return;
        }

        Engine = engine;
        foreach (var child in ChildList)
        {
            child.SetEngineRecursive(engine);
        }
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        foreach (var child in ChildList)
        {
            child.CollectInChildren(result, includeInactive);
        }
    }
}
