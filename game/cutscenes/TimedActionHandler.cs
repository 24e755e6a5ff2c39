using Balancy.Models;
using Dravo.MergeEngine.Cutscenes;
using Dravo.Tools;
using GameEngine;

namespace Game.Scripts.Cutscenes;

/// <summary>A cutscene action that ends after some seconds of game time, or at once when the routine host is gone.</summary>
public abstract class TimedActionHandler<TModel> : CutsceneAction<TModel>
    where TModel : CutsceneActionBase
{
    private RoutineHandle? _wait;

    /// <summary>Ends the action after <paramref name="seconds"/>, then runs <paramref name="then"/> instead when one is given.</summary>
    protected void FinishAfter(float seconds, Action? then = null)
    {
        RoutineHost.Stop(_wait);
        _wait = RoutineHost.WaitForSeconds(seconds, then ?? Complete);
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
