using Balancy.Models;
using Dravo.MergeEngine.Cutscenes;
using Dravo.Tools.Log;
using Services.LiveOps;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// Shows a pointer tapping the first free item of the configured kind on the board; done when the player taps it
/// (the tap also reaches the item). With none on the board there is nothing to show, and it is done at once.
/// </summary>
public sealed class ShowPointerForItemTapActionHandler : CutsceneAction<CutsceneActionShowPointerForItemTap>
{
    private readonly CutsceneView _view;

    public ShowPointerForItemTapActionHandler(CutsceneView view)
    {
        _view = view;
    }

    protected override void OnStart()
    {
        if (BoardItems.FreeOf(Model.Item).Count == 0)
        {
            Log.Warning(this, "No " + Model.ItemId + " on the board: no tap to show");
            Complete();
            return;
        }

        var hint = string.IsNullOrEmpty(Model.TextLoc) ? string.Empty : LiveOpsService.Current.Localize(Model.TextLoc);
        _view.ShowPointer(() => BoardItems.ScreenRect(BoardItems.FreeOf(Model.Item).FirstOrDefault()), null, hint, Complete);
    }

    protected override void OnStop() => _view.HideParts();
}
