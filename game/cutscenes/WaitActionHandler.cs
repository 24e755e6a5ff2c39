using Balancy.Models;
using Dravo.MergeEngine.Cutscenes;
using Dravo.Tools;
using GameEngine;

namespace Game.Scripts.Cutscenes;

/// <summary>A pause of some seconds of game time, the park in view and input held.</summary>
public sealed class WaitActionHandler : CutsceneAction<CutsceneActionWait>
{
    private readonly CutsceneView _view;
    private RoutineHandle? _wait;

    public WaitActionHandler(CutsceneView view)
    {
        _view = view;
    }

    protected override void OnStart()
    {
        _view.ShowShadeOnly();
        _wait = RoutineHost.WaitForSeconds(Model.Seconds, Complete);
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
