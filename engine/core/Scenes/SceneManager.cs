/*
 * Keeps scene definitions by name and the loaded scenes in load order, and runs the loads. Load
 * and LoadAsync both lead to LoadNow, which clears the old scenes for a single load, runs the
 * build step and calls the Loaded handlers; an asynchronous request first waits in the pending
 * list for RunPendingLoads. While a build runs, new objects go to the scene being built instead of
 * the active one. The persistent scene is held apart from the loaded list, so single loads leave
 * it alone.
 */
namespace GameEngine;

/// <summary>The scene registry and loader of one engine run; see <see cref="Scenes"/>.</summary>
internal sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<string, SceneDefinition> _definitions = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _pending = new();
    /// <summary>
    /// Null until a scene is loaded or ActiveScene is read, and again once the last scene is
    /// unloaded; the next read of ActiveScene then creates a start-up scene.
    /// </summary>
    private Scene? _active;
    private Scene? _persistent;
    private Scene? _building;

    public SceneManager(Engine engine)
    {
        _engine = engine;
    }

    public event Action<Scene, SceneLoadMode>? Loaded;

    public Scene PersistentScene => _persistent ??= new Scene("KeptAcrossLoads", string.Empty);

    public Scene ActiveScene => _active ??= CreateStartupScene();

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public IReadOnlyCollection<SceneDefinition> Defined => _definitions.Values;

    /// <summary>The scene being built, or null outside a build.</summary>
    public Scene? Building => _building;

    /// <summary>
    /// A second definition with the same name replaces the first, but a pending load keeps the one
    /// it was requested with.
    /// </summary>
    public void Define(SceneDefinition definition) => _definitions[definition.Name] = definition;

    public bool IsDefined(string name) => _definitions.ContainsKey(name);

    /// <summary>
    /// If a name is loaded more than once, the earliest one still loaded is returned.
    /// </summary>
    public Scene? GetLoaded(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>
    /// Ignores a scene that is not in the loaded list, such as the persistent one.
    /// </summary>
    public void SetActiveScene(Scene scene)
    {
        if (scene.IsLoaded && _loaded.Contains(scene))
        {
            _active = scene;
        }
    }

    public Scene Load(string name, SceneLoadMode mode) => LoadNow(Find(name), mode);

    public SceneLoadOperation LoadAsync(string name, SceneLoadMode mode)
    {
        // An undefined name throws here, at the request, not when the load would run.
        var operation = new SceneLoadOperation(Find(name), mode);
        _pending.Add(operation);
        return operation;
    }

    public void Unload(Scene scene)
    {
        if (!_loaded.Remove(scene))
        {
            return;
        }

        DestroyRoots(scene);
        scene.IsLoaded = false;
        if (_active == scene)
        {
            // The earliest loaded of the remaining scenes takes over.
            _active = _loaded.Count > 0 ? _loaded[0] : null;
        }
    }

    public Scene SceneForNewObjects() => _building ?? ActiveScene;

    /// <summary>The loaded scenes, then the persistent one (a copy of the list, so loads during a walk do not disturb it).</summary>
    public IEnumerable<Scene> LoadedScenesWithPersistent()
    {
        foreach (var scene in _loaded.ToArray())
        {
            yield return scene;
        }

        if (_persistent is not null)
        {
            yield return _persistent;
        }
    }

    public void RunPendingLoads()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        // Walks a copy, because builds and handlers may call LoadAsync; such a request is first
        // counted in the next call.
        foreach (var operation in _pending.ToArray())
        {
            operation.FramesWaited++;
            // The first call raises the count to 1 and reports half progress; the second raises it
            // to 2 and builds the scene.
            if (operation.FramesWaited < 2)
            {
                operation.SetProgress(0.5f);
                continue;
            }

            // Removed before loading, so an exception that leaves LoadNow does not make the same
            // load run again.
            _pending.Remove(operation);
            operation.Scene = LoadNow(operation.Definition, operation.Mode);
            operation.Complete();
        }
    }

    /// <summary>Destroys every object of every scene, the persistent one included (engine shutdown).</summary>
    public void DestroyAll()
    {
        foreach (var scene in LoadedScenesWithPersistent().ToArray())
        {
            DestroyRoots(scene);
        }
    }

    private static void DestroyRoots(Scene scene)
    {
        // Walks a copy, since destroying an object may change the root list.
        foreach (var root in scene.RootList.ToArray())
        {
            EngineObject.DestroyImmediate(root);
        }

        scene.ClearRoots();
    }

    private SceneDefinition Find(string name)
    {
        if (!_definitions.TryGetValue(name, out var definition))
        {
            throw new ArgumentException($"No scene named '{name}' is defined.", nameof(name));
        }

        return definition;
    }

    private Scene LoadNow(SceneDefinition definition, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            foreach (var old in _loaded.ToArray())
            {
                DestroyRoots(old);
                old.IsLoaded = false;
            }

            _loaded.Clear();
            _active = null;
        }

        var scene = new Scene(definition.Name, definition.Path);
        _loaded.Add(scene);
        // An additive load takes the active place only when no scene holds it, for example as the
        // first load of a run.
        if (mode == SceneLoadMode.Single || _active is null)
        {
            _active = scene;
        }

        // A build step may itself load a scene; restoring the saved value sends later objects to
        // the outer scene again.
        var previousBuilding = _building;
        _building = scene;
        _engine.World.BeginDefer();
        try
        {
            // A failing build is logged, not rethrown: the scene stays loaded with what was built
            // so far, and the handlers below still run.
            definition.Build(scene);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, null);
        }
        finally
        {
            _building = previousBuilding;
            _engine.World.EndDefer();
        }

        var handlers = Loaded;
        if (handlers is not null)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                try
                {
                    ((Action<Scene, SceneLoadMode>)handler)(scene, mode);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, null);
                }
            }
        }

        return scene;
    }

    private Scene CreateStartupScene()
    {
        var scene = new Scene("Startup", string.Empty);
        // Listed as loaded, so the next single load destroys it like the others.
        _loaded.Add(scene);
        return scene;
    }
}
