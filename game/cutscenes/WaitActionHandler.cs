using Balancy.Models;

namespace Game.Scripts.Cutscenes;

/// <summary>A pause of some seconds of game time, the park in view and input held.</summary>
public sealed class WaitActionHandler : TimedActionHandler<CutsceneActionWait>
{
    private readonly CutsceneView _view;

    public WaitActionHandler(CutsceneView view)
    {
        _view = view;
    }

    protected override void OnStart()
    {
        _view.ShowShadeOnly();
        FinishAfter(Model.Seconds);
    }
}
