using GameEngine;

namespace Dravo.Tools.Singleton;

/// <summary>
/// A component singleton that survives scene loads. Reading <see cref="Instance"/> while there is none (or it was
/// destroyed) creates a scene object named after T with a T on it, kept across scene loads and fully set up (its
/// <see cref="Init"/> run) before it is handed out, even while a scene is being built. An override of <see cref="Init"/> calls this one.
/// </summary>
public abstract class PersistentComponentSingleton<T> : ComponentSingleton<T>
    where T : PersistentComponentSingleton<T>, new()
{
    public static new T Instance
    {
        get
        {
            var current = Slot;
            if (!EngineObject.IsAlive(current))
            {
                current = SceneObject.CreatePersistent(typeof(T).Name).AddComponent<T>();
                Slot = current;
            }

            return current;
        }
    }

    protected override void Init()
    {
        SceneObject.KeepAcrossSceneLoads();
    }
}
