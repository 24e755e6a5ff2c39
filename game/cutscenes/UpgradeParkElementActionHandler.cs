using Balancy.Models;
using Dravo.MergeEngine.Cutscenes;
using Dravo.Tools.ObjectsHolder;
using Game.Scripts.Park;
using Game.Scripts.Progress;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// Raises a park element one level through the park controller; when the park shows that element, the view goes to
/// it and the action is done once its level-up has played, otherwise at once.
/// </summary>
public sealed class UpgradeParkElementActionHandler : CutsceneAction<CutsceneActionUpgradeParkElement>
{
    private readonly CutsceneView _view;

    public UpgradeParkElementActionHandler(CutsceneView view)
    {
        _view = view;
    }

    protected override void OnStart()
    {
        _view.ShowShadeOnly();
        var park = GameServices.Park;
        park?.PlayUpgrade(Cutscene, Index, Model);
        var element = ObjectsHolder.ObjectsById.TryGetValue(Model.ParkElementId, out var registered) ? registered.GetComponent<ParkElementView>() : null;
        if (element is null)
        {
            Complete();
            return;
        }

        var level = park?.GetLevel(Model.ParkElementId) ?? element.Level + 1;
        var camera = element.SceneObject.GetComponentInParent<CameraMoveController>();
        if (camera is null)
        {
            element.PlayLevelUp(level, Complete);
            return;
        }

        camera.ScrollTo(element, TaskVisualSequence.ScrollDuration, () => element.PlayLevelUp(level, Complete));
    }
}
