using GameEngine;

namespace Dravo.Tools.DI;

/// <summary>A map, kept for the run, from a type and an instance id to an instance. Nothing in the system uses it.</summary>
public static class DiContainer
{
    public const string DefaultId = "";

    public static void BindInstance<T>(T instance, string instanceId = DefaultId)
    {
        if (!Instances().TryGetValue(typeof(T), out var byId))
        {
            byId = new Dictionary<string, object?>(StringComparer.Ordinal);
            Instances()[typeof(T)] = byId;
        }

        byId[instanceId] = instance;
    }

    /// <summary>The instance bound under T and the id; a missing type or id throws <see cref="KeyNotFoundException"/>.</summary>
    public static T? GetInstance<T>(string instanceId = DefaultId)
    {
        if (!Instances().TryGetValue(typeof(T), out var byId) || !byId.TryGetValue(instanceId, out var stored))
        {
            throw new KeyNotFoundException(string.Format("[{0}] No instance with type {1}!", "DiContainer", typeof(T).Name)
                + (instanceId.Length == 0 ? string.Empty : " (id " + instanceId + ")"));
        }

        return stored switch
        {
            null => default,
            T typed => typed,
            _ => throw new InvalidCastException($"[DiContainer] Instance under {typeof(T).Name} is a {stored.GetType().Name}."),
        };
    }

    /// <summary>Removes the entry under T and the id, whatever instance it holds.</summary>
    public static void UnbindInstance<T>(T instance, string instanceId = DefaultId)
    {
        if (Instances().TryGetValue(typeof(T), out var byId))
        {
            byId.Remove(instanceId);
        }
    }

    // The run's table; with no run, the error names the public entry that was called (DiContainer.<member>).
    private static Dictionary<Type, Dictionary<string, object?>> Instances([System.Runtime.CompilerServices.CallerMemberName] string member = "") => FrameworkRun.For(typeof(DiContainer), member).DiInstances;
}
