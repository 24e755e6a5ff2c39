namespace Dravo.Tools.Singleton;

/// <summary>The instances of every singleton class by type: one table that a new host empties, so no instance outlives its engine run.</summary>
internal static class SingletonSlots
{
    private static readonly Dictionary<Type, object> Instances = new();

    public static T? Get<T>()
        where T : class => Instances.TryGetValue(typeof(T), out var instance) ? (T)instance : null;

    public static void Set<T>(T? instance)
        where T : class
    {
        if (instance is null)
        {
            Instances.Remove(typeof(T));
        }
        else
        {
            Instances[typeof(T)] = instance;
        }
    }

    public static void Clear() => Instances.Clear();
}
