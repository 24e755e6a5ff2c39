using System.Numerics;

namespace Dravo.MergeEngine.View;

// The player's touches on the board, as the input turns them into steps of a press.
public sealed partial class MergeSpaceView
{
    /// <summary>
    /// The pointer went down on a cell: its item is selected (unless its modifier ignores presses) and plays its tap
    /// animation; a tap or a drag may follow. False when nothing was pressed.
    /// </summary>
    public bool Press(CellPoint cell)
    {
        CancelDrag();
        _pressedCell = CellPoint.None;
        if (Space is not { IsStarted: true } space || space.GetItem(cell) is not { } item || item.Modifier.CancelsPress)
        {
            return false;
        }

        SelectorCell = CellPoint.None;
        _selector.SetActive(false);
        _pressedCell = cell;
        if (GetView(cell) is { } view)
        {
            view.StopMotion();
            Settle(view, cell);
            Pop(view, 0.88f);
        }

        return space.Press(cell) is not null;
    }

    /// <summary>The pressed item starts to follow the pointer; false when it cannot be dragged.</summary>
    public bool BeginDrag()
    {
        var cell = _pressedCell;
        if (Space is not { IsStarted: true } space || GetView(cell) is not { } view || !space.BeginDrag(cell))
        {
            return false;
        }

        DraggedView = view;
        _draggedFrom = cell;
        _dragRect = CanvasRect;
        view.StopMotion();
        view.SceneObject.SetParent(_lifted, keepWorldPosition: false);
        view.Transform.LocalScale = new Vector3(LiftedScale, LiftedScale, 1f);
        return true;
    }

    /// <summary>The dragged item's picture goes under the pointer (root canvas units).</summary>
    public void DragTo(Vector2 canvasPosition)
    {
        if (DraggedView is not { } view)
        {
            return;
        }

        view.PlaceAt(ToBoard(canvasPosition, _dragRect));
        var over = InventoryDropArea?.Contains(canvasPosition) ?? false;
        if (over != _overInventory)
        {
            _overInventory = over;
            InventoryDropArea!.ShowHover(over);
        }
    }

    /// <summary>
    /// The dragged item is let go at a position: into the inventory when it is over the inventory area, otherwise
    /// onto the cell there (a move, a merge, a use on the item there, or back to its own cell).
    /// </summary>
    public void Drop(Vector2 canvasPosition)
    {
        if (DraggedView is not { Item: { } item } || Space is not { } space)
        {
            return;
        }

        // The controller says whether the item stayed where the drop did not take it; then it flies back to its cell.
        var intoInventory = InventoryDropArea is { } area && area.Contains(canvasPosition);
        bool returns;
        if (intoInventory)
        {
            returns = !space.TryPutToInventory(item);
            if (!returns)
            {
                InventoryDropArea!.PlayDropped();
            }
        }
        else
        {
            returns = space.ResolveDrop(_draggedFrom, CellAt(canvasPosition)).ReturnsDragged;
        }

        if (returns)
        {
            MoveCurrentItemBack();
        }

        EndDrag();
    }

    /// <summary>A press that ended without a drag, over the cell it began on.</summary>
    public void Tap(CellPoint cell)
    {
        _pressedCell = CellPoint.None;
        if (Space is not { IsStarted: true } space)
        {
            return;
        }

        if (space.GetItem(cell) is null)
        {
            space.DeselectCell();
            return;
        }

        space.Tap(cell);
    }

    /// <summary>A drag that cannot end normally (the pointer is lost): the item is dropped back on its own cell.</summary>
    public void CancelDrag()
    {
        if (DraggedView is null)
        {
            return;
        }

        Space?.ResolveDrop(_draggedFrom, _draggedFrom);
        MoveCurrentItemBack();
        EndDrag();
    }
}
