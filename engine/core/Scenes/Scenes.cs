namespace GameEngine;

/// <summary>
/// The scene registry and loader. Scenes are defined in code with <see cref="Define"/>. A single load destroys
/// the objects of every loaded scene except those kept across scene loads (they live in <see cref="PersistentScene"/>),
/// builds the new scene, makes it active and then raises <see cref="Loaded"/>. An additive load builds the scene
/// next to the others and leaves the active scene as it is.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<string, SceneDefinition> Definitions = new(StringComparer.Ordinal);
    private static readonly List<Scene> LoadedList = new();
    private static readonly List<SceneLoadOperation> PendingLoads = new();
    private static Scene? _active;
    private static Scene? _persistent;
    private static Scene? _building;

    /// <summary>Raised after a scene was loaded (single or additive), once the old objects are gone.</summary>
    public static event Action<Scene, SceneLoadMode>? Loaded;

    /// <summary>The scene that holds the objects kept across scene loads. Its path is empty.</summary>
    public static Scene PersistentScene => _persistent ??= new Scene("KeptAcrossLoads", string.Empty);

    /// <summary>The scene new root objects go to.</summary>
    public static Scene ActiveScene => _active ??= CreateStartupScene();

    public static IReadOnlyList<Scene> LoadedScenes => LoadedList;

    public static IReadOnlyCollection<SceneDefinition> Defined => Definitions.Values;

    public static void Define(string name, string path, Action<Scene> build) => Define(new SceneDefinition(name, path, build));

    public static void Define(SceneDefinition definition)
    {
        Definitions[definition.Name] = definition;
    }

    public static bool IsDefined(string name) => Definitions.ContainsKey(name);

    public static Scene? GetLoaded(string name) => LoadedList.Find(s => s.Name == name);

    public static void SetActiveScene(Scene scene)
    {
        if (scene.IsLoaded && LoadedList.Contains(scene))
        {
            _active = scene;
        }
    }

    /// <summary>Loads a scene now, inside this call.</summary>
    public static Scene Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        return LoadNow(Find(name), mode);
    }

    /// <summary>Starts loading a scene; it is built in a later frame and the operation reports its progress.</summary>
    public static SceneLoadOperation LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var operation = new SceneLoadOperation(Find(name), mode);
        PendingLoads.Add(operation);
        return operation;
    }

    /// <summary>Unloads an additively loaded scene, destroying its objects.</summary>
    public static void Unload(Scene scene)
    {
        if (!LoadedList.Remove(scene))
        {
            return;
        }

        DestroyRoots(scene);
        scene.IsLoaded = false;
        if (_active == scene)
        {
            _active = LoadedList.Count > 0 ? LoadedList[0] : null;
        }
    }

    internal static Scene SceneForNewObjects() => _building ?? ActiveScene;

    internal static IEnumerable<Scene> LoadedScenesWithPersistent()
    {
        foreach (var scene in LoadedList.ToArray())
        {
            yield return scene;
        }

        if (_persistent is not null)
        {
            yield return _persistent;
        }
    }

    internal static void RunPendingLoads()
    {
        if (PendingLoads.Count == 0)
        {
            return;
        }

        foreach (var operation in PendingLoads.ToArray())
        {
            operation.FramesWaited++;
            if (operation.FramesWaited < 2)
            {
                operation.SetProgress(0.5f);
                continue;
            }

            PendingLoads.Remove(operation);
            operation.Scene = LoadNow(operation.Definition, operation.Mode);
            operation.Complete();
        }
    }

    internal static void Reset()
    {
        Definitions.Clear();
        LoadedList.Clear();
        PendingLoads.Clear();
        _active = null;
        _persistent = null;
        _building = null;
        Loaded = null;
    }

    /// <summary>Destroys every object of every scene, the persistent one included (engine shutdown).</summary>
    internal static void DestroyAll()
    {
        foreach (var scene in LoadedScenesWithPersistent().ToArray())
        {
            DestroyRoots(scene);
        }
    }

    private static SceneDefinition Find(string name)
    {
        if (!Definitions.TryGetValue(name, out var definition))
        {
            throw new ArgumentException($"No scene named '{name}' is defined.", nameof(name));
        }

        return definition;
    }

    private static Scene LoadNow(SceneDefinition definition, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            foreach (var old in LoadedList.ToArray())
            {
                DestroyRoots(old);
                old.IsLoaded = false;
            }

            LoadedList.Clear();
            _active = null;
        }

        var scene = new Scene(definition.Name, definition.Path);
        LoadedList.Add(scene);
        if (mode == SceneLoadMode.Single || _active is null)
        {
            _active = scene;
        }

        var previousBuilding = _building;
        _building = scene;
        World.BeginDefer();
        try
        {
            definition.Build(scene);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, null);
        }
        finally
        {
            _building = previousBuilding;
            World.EndDefer();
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

    private static void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray())
        {
            EngineObject.DestroyImmediate(root);
        }

        scene.RootList.Clear();
    }

    private static Scene CreateStartupScene()
    {
        var scene = new Scene("Startup", string.Empty);
        LoadedList.Add(scene);
        return scene;
    }
}
