using System.Numerics;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// The board's surface as the pointer's target, turning its events into the board view's steps: a press on a cell,
/// a drag of the pressed item (when it can be dragged) once the pointer moved past the threshold, the drop where
/// the pointer comes up, or a tap when it comes up over the cell it went down on without a drag.
/// </summary>
public sealed class MergeSpaceInput : PointerTarget
{
    private MergeSpaceView? _view;
    private bool _dragging;
    private CellPoint _pressedCell = CellPoint.None;

    protected override void OnCreated() => _view = GetComponent<MergeSpaceView>();

    protected override void OnDisabled()
    {
        if (_dragging)
        {
            _view?.CancelDrag();
        }

        _dragging = false;
    }

    protected override void OnPressed(PointerEvent pointer)
    {
        _dragging = false;
        Draggable = false;
        if (_view is not { } view)
        {
            return;
        }

        _pressedCell = view.CellAt(ToCanvas(pointer.ScreenPosition));
        Draggable = view.Press(_pressedCell) && view.Space?.GetItem(_pressedCell) is { CanBeDragged: true };
    }

    protected override void OnDragStarted(PointerEvent pointer) => _dragging = _view?.BeginDrag() ?? false;

    protected override void OnDragged(PointerEvent pointer)
    {
        if (_dragging)
        {
            _view?.DragTo(ToCanvas(pointer.ScreenPosition));
        }
    }

    protected override void OnReleased(PointerEvent pointer)
    {
        if (!_dragging || _view is not { } view)
        {
            return;
        }

        _dragging = false;
        var at = ToCanvas(pointer.ScreenPosition);
        view.DragTo(at);
        view.Drop(at);
    }

    protected override void OnTapped(PointerEvent pointer)
    {
        if (_view is { } view && view.CellAt(ToCanvas(pointer.ScreenPosition)) == _pressedCell)
        {
            view.Tap(_pressedCell);
        }
    }

    private Vector2 ToCanvas(Vector2 screen) => UiRects.ScreenToCanvas(screen, SceneObject);
}
