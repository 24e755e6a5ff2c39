namespace GameEngine;

/// <summary>
/// The scene registry and loader of the current run. Scenes are defined in code with <see cref="Define"/>. A single
/// load destroys the objects of every loaded scene except those kept across scene loads (they live in
/// <see cref="PersistentScene"/>), builds the new scene, makes it active and then raises <see cref="Loaded"/>. An
/// additive load builds the scene next to the others and leaves the active scene as it is.
/// </summary>
public static class Scenes
{
    /// <summary>Raised after a scene was loaded (single or additive), once the old objects are gone.</summary>
    public static event Action<Scene, SceneLoadMode>? Loaded
    {
        add => Manager.Loaded += value;
        remove
        {
            var engine = Engine.Current;
            if (engine is not null)
            {
                engine.Scenes.Loaded -= value;
            }
        }
    }

    /// <summary>The scene that holds the objects kept across scene loads. Its path is empty.</summary>
    public static Scene PersistentScene => Manager.PersistentScene;

    /// <summary>The scene new root objects go to.</summary>
    public static Scene ActiveScene => Manager.ActiveScene;

    public static IReadOnlyList<Scene> LoadedScenes => Manager.LoadedScenes;

    public static IReadOnlyCollection<SceneDefinition> Defined => Manager.Defined;

    private static SceneManager Manager => Engine.Require().Scenes;

    public static void Define(string name, string path, Action<Scene> build) => Define(new SceneDefinition(name, path, build));

    public static void Define(SceneDefinition definition) => Manager.Define(definition);

    public static bool IsDefined(string name) => Manager.IsDefined(name);

    public static Scene? GetLoaded(string name) => Manager.GetLoaded(name);

    public static void SetActiveScene(Scene scene) => Manager.SetActiveScene(scene);

    /// <summary>Loads a scene now, inside this call.</summary>
    public static Scene Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => Manager.Load(name, mode);

    /// <summary>Starts loading a scene; it is built in a later frame and the operation reports its progress.</summary>
    public static SceneLoadOperation LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single) => Manager.LoadAsync(name, mode);

    /// <summary>Unloads an additively loaded scene, destroying its objects.</summary>
    public static void Unload(Scene scene) => Manager.Unload(scene);
}
