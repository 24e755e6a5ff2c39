using GameEngine;

namespace Dravo.Tools.Singleton;

/// <summary>
/// A plain object with one instance, created on first use. Every construction of a T becomes the instance,
/// so constructing a second T directly replaces the first.
/// </summary>
public abstract class Singleton<T>
    where T : Singleton<T>
{
    private static T? _instance;

    static Singleton()
    {
        // A fresh engine (a new test host) starts without the managers of the previous one.
        EngineLoop.WorldReset += static () => _instance = null;
    }

    protected Singleton()
    {
        _instance = (T)this;
    }

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
            }

            return _instance;
        }
    }
}
