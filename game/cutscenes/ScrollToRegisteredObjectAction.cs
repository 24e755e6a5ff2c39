using Balancy.Models;
using Dravo.MergeEngine.Cutscenes;
using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Tools.ObjectsHolder;
using GameEngine;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// A cutscene action that scrolls a list to a registered object: with the object present, a wait of the action's
/// seconds that ends the action, and then the scroll request; without it, the action ends at once (a request for
/// an absent object would leave the cutscene waiting for good).
/// </summary>
public abstract class ScrollToRegisteredObjectAction<TModel> : CutsceneAction<TModel>
    where TModel : CutsceneActionBase
{
    private RoutineHandle? _wait;

    protected abstract string ObjectId { get; }

    protected abstract float Wait { get; }

    protected abstract void Fire(SceneObject target);

    protected override void OnStart()
    {
        if (!ObjectsHolder.ObjectsById.TryGetValue(ObjectId, out var registered) || registered.SceneObject is not { IsDestroyed: false } target)
        {
            Log.Warning(this, "No object \"" + ObjectId + "\" to scroll to");
            Complete();
            return;
        }

        _wait = RoutineHost.WaitForSeconds(Wait, Complete);
        Fire(target);
    }

    protected override void OnStop()
    {
        RoutineHost.Stop(_wait);
        _wait = null;
    }
}
