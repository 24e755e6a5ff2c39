using GameEngine;

namespace Dravo.Tools.Singleton;

/// <summary>
/// A plain object with one instance in each engine run, created on first use. Every construction of a T becomes
/// the instance, so constructing a second T directly replaces the first. A new host starts without instances.
/// </summary>
public abstract class Singleton<T>
    where T : Singleton<T>
{
    protected Singleton()
    {
        RunSlots.Of(typeof(T), "Instance").Set((T)this);
    }

    public static T Instance => RunSlots.Of(typeof(T), nameof(Instance)).Get<T>() ?? (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
}
