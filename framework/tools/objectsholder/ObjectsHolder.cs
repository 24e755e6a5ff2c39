using GameEngine;

namespace Dravo.Tools.ObjectsHolder;

/// <summary>
/// Finds scene objects by a configured string id, across scenes and regardless of creation order.
/// The first registration of an id wins; subscribers are called each time an object registers under their id.
/// </summary>
public static class ObjectsHolder
{
    /// <summary>The registered objects by id.</summary>
    public static IReadOnlyDictionary<string, ObjectId> ObjectsById => Registered();

    public static void RegisterObject(ObjectId objectId)
    {
        if (Registered().ContainsKey(objectId.Id))
        {
            return;
        }

        Registered()[objectId.Id] = objectId;
        if (SubscriberCallbacksById().TryGetValue(objectId.Id, out var callbacks))
        {
            foreach (var callback in callbacks.ToArray())
            {
                callback(objectId);
            }
        }
    }

    /// <summary>Removes the id's entry when it holds this component; a later registrant of a taken id leaves the first in place.</summary>
    public static void UnregisterObject(ObjectId objectId)
    {
        if (Registered().TryGetValue(objectId.Id, out var registered) && ReferenceEquals(registered, objectId))
        {
            Registered().Remove(objectId.Id);
        }
    }

    /// <summary>Adds the callback; it is called at once when an object is registered under the id, and again at every later registration.</summary>
    public static void SubscribeForObject(string id, Action<ObjectId> callback)
    {
        if (!SubscriberCallbacksById().TryGetValue(id, out var callbacks))
        {
            callbacks = new List<Action<ObjectId>>();
            SubscriberCallbacksById()[id] = callbacks;
        }

        if (!callbacks.Contains(callback))
        {
            callbacks.Add(callback);
        }

        if (Registered().TryGetValue(id, out var registered))
        {
            callback(registered);
        }
    }

    public static void UnsubscribeForObject(string id, Action<ObjectId> callback)
    {
        if (SubscriberCallbacksById().TryGetValue(id, out var callbacks) && callbacks.Remove(callback) && callbacks.Count == 0)
        {
            SubscriberCallbacksById().Remove(id);
        }
    }

    // The run's table; with no run, the error names the public entry that was called (ObjectsHolder.<member>).
    private static Dictionary<string, ObjectId> Registered([System.Runtime.CompilerServices.CallerMemberName] string member = "") => FrameworkRun.For(typeof(ObjectsHolder), member).Objects;

    private static Dictionary<string, List<Action<ObjectId>>> SubscriberCallbacksById([System.Runtime.CompilerServices.CallerMemberName] string member = "") => FrameworkRun.For(typeof(ObjectsHolder), member).ObjectSubscribers;
}
