using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Tools.ObjectsHolder;
using GameEngine;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// The common step of the cutscene actions that scroll a list to a registered object: with the object present, a
/// wait of the action's seconds that ends the action, and the scroll request; without it, the action ends at once
/// (a request for an absent object would leave the cutscene waiting for good).
/// </summary>
public static class RegisteredObjectScroll
{
    public static RoutineHandle? Start(object sender, string objectId, float wait, Action<SceneObject> fire, Action complete)
    {
        if (!ObjectsHolder.ObjectsById.TryGetValue(objectId, out var registered) || registered.SceneObject is not { IsDestroyed: false } target)
        {
            Log.Warning(sender, "No object \"" + objectId + "\" to scroll to");
            complete();
            return null;
        }

        var handle = RoutineHost.WaitForSeconds(wait, complete);
        fire(target);
        return handle;
    }
}
