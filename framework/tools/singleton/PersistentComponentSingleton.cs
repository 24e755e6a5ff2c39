using GameEngine;

namespace Dravo.Tools.Singleton;

/// <summary>
/// A component singleton that survives scene loads. Reading <see cref="Instance"/> while there is none (or it was
/// destroyed) creates a scene object named after T with a T on it. An override of <see cref="Init"/> calls this one.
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
                var host = new SceneObject(typeof(T).Name);
                current = host.AddComponent<T>();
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
