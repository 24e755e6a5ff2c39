using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Cutscenes;
using Dravo.Tools.Log;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// Shows a pointer dragging one free item of the configured kind onto another of the board; done once the player
/// merges two of them. With fewer than two on the board there is nothing to show, and it is done at once.
/// </summary>
public sealed class ShowPointerForItemDragActionHandler : CutsceneAction<CutsceneActionShowPointerForItemDrag>
{
    private readonly CutsceneView _view;
    private readonly Action<ItemsMergedEvent> _onMerged;
    private MergeItem? _from;
    private MergeItem? _to;

    public ShowPointerForItemDragActionHandler(CutsceneView view)
    {
        _view = view;
        _onMerged = e =>
        {
            if (e.itemId == new MergeChainLevel(Model.Item.Chain.UnnyId, Model.Item.Level))
            {
                _view.HideParts();
                Release();
                Complete();
            }
        };
    }

    protected override void OnStart()
    {
        if (!PickPair())
        {
            Log.Warning(this, "Fewer than two " + Model.ItemId + " on the board: no drag to show");
            Complete();
            return;
        }

        EventsController.Subscribe(this, _onMerged);
        var hint = string.IsNullOrEmpty(Model.TextLoc) ? string.Empty : LiveOpsService.Current.Localize(Model.TextLoc);
        _view.ShowPointer(() => Rect(isFrom: true), () => Rect(isFrom: false), hint, onTapped: null);
    }

    protected override void OnStop()
    {
        _view.HideParts();
        Release();
    }

    private void Release() => EventsController.Unsubscribe(_onMerged);

    // The pair is found again when one of them left the board or was moved away as a plain drag.
    private RectangleF? Rect(bool isFrom)
    {
        if (_from is not { IsOnBoard: true } || _to is not { IsOnBoard: true })
        {
            PickPair();
        }

        return BoardItems.ScreenRect(isFrom ? _from : _to);
    }

    private bool PickPair()
    {
        var free = BoardItems.FreeOf(Model.Item);
        _from = free.Count >= 2 ? free[0] : null;
        _to = free.Count >= 2 ? free[1] : null;
        return _from is not null;
    }
}
