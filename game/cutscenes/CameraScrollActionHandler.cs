using Balancy.Models;
using Dravo.MergeEngine.Cutscenes;
using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Tools.ObjectsHolder;
using Game.Scripts.Park;
using GameEngine;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// Glides the park's view to a park element registered under the action's object id over its duration. Without
/// that object in a park (another scene is shown, the id is unknown) it logs a warning and just lets the time pass.
/// </summary>
public sealed class CameraScrollActionHandler : CutsceneAction<CutsceneActionCameraScroll>
{
    private readonly CutsceneView _view;
    private RoutineHandle? _wait;

    public CameraScrollActionHandler(CutsceneView view)
    {
        _view = view;
    }

    protected override void OnStart()
    {
        _view.ShowShadeOnly();
        var element = ObjectsHolder.ObjectsById.TryGetValue(Model.ObjectId, out var registered) ? registered.GetComponent<ParkElementView>() : null;
        var camera = element?.SceneObject.GetComponentInParent<CameraMoveController>();
        if (element is not null && camera is not null)
        {
            camera.ScrollTo(element, Model.Duration, Complete);
            return;
        }

        Log.Warning(this, "There is no park element \"" + Model.ObjectId + "\" to move the camera to");
        _wait = RoutineHost.WaitForSeconds(Model.Duration, Complete);
        if (_wait is null)
        {
            Complete();
        }
    }

    protected override void OnStop()
    {
        RoutineHost.Stop(_wait);
        _wait = null;
    }
}
