using Balancy.Models;
using Dravo.MergeEngine.Cutscenes;
using Services.LiveOps;

namespace Game.Scripts.Cutscenes;

/// <summary>Points at a scene object with a hint; done when the player taps it (the tap also reaches the object).</summary>
public sealed class HighlightActionHandler : CutsceneAction<CutsceneActionHighlight>
{
    private readonly CutsceneView _view;

    public HighlightActionHandler(CutsceneView view)
    {
        _view = view;
    }

    protected override void OnStart()
    {
        var hint = string.IsNullOrEmpty(Model.TextLoc) ? string.Empty : LiveOpsService.Current.Localize(Model.TextLoc);
        _view.ShowHighlight(Model.ObjectId, hint, Complete);
    }

    protected override void OnStop() => _view.HideParts();
}
