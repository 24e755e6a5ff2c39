/*
 * Turns the outcomes of board operations into changes of the item pictures, which `_views` holds
 * by cell index. Spawns, moves and merges read the target from the item or the cells passed in, so
 * the board's data must already hold the new state when they are called. A slot in `_views`
 * changes at once, while the picture catches up through a tween played on its view. Drag state is
 * shared with the touch steps, so a dragged picture is released with `EndDrag` before it flies or
 * leaves.
 */
using System.Numerics;
using GameEngine;

namespace Dravo.MergeEngine.View;

// What the board controller asks the view to show.
public sealed partial class MergeSpaceView
{
    private const float SpawnFlightTime = 0.35f;
    private const float MoveTime = 0.12f;
    private const float BackTime = 0.2f;
    private const float RemoveTime = 0.25f;

    public void SpawnItem(CellPoint from, MergeItem item)
    {
        var view = CreateView(item);
        var to = CellPosition(item.Cell);
        // A source equal to the item's own cell, or outside the board, gives no flight; the
        // picture then pops up in place.
        if (from != item.Cell && Space is { } space && space.IsInside(from))
        {
            // Out of its generator: from the generator's cell, growing on its way.
            view.PlaceAt(CellPosition(from));
            view.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            view.Play(Tweens.Sequence()
                .Then(Tweens.MoveAnchored(view.Rect, to, SpawnFlightTime).WithEasing(Easing.OutQuad))
                .With(Tweens.Scale(view.Transform, Vector3.One, SpawnFlightTime).WithEasing(Easing.OutBack))
                .BoundTo(view.SceneObject));
            return;
        }

        view.PlaceAt(to);
        Pop(view, 0.2f);
    }

    public void HighlightInventoryItem(CellPoint cell)
    {
        if (GetView(cell) is { } view)
        {
            Pop(view, 0.5f);
            Sparkle(cell);
        }
    }

    /// <summary>
    /// Adds only the burst; the slot and the picture stay as they are.
    /// </summary>
    public void ConsumeItem(CellPoint cell, MergeItem item) => Sparkle(cell);

    public void SelectCell(CellPoint cell)
    {
        if (GetView(cell) is null)
        {
            DeselectCell();
            return;
        }

        SelectorCell = cell;
        _selector.Rect!.AnchoredPosition = CellPosition(cell);
        _selector.SetActive(true);
    }

    public void DeselectCell()
    {
        SelectorCell = CellPoint.None;
        // `BeginDrag` takes its cell from this field, so clearing the selection also withdraws the
        // press a drag would start from.
        _pressedCell = CellPoint.None;
        _selector.SetActive(false);
    }

    public void MoveCurrentItemBack()
    {
        if (DraggedView is not { } view)
        {
            return;
        }

        // Read before `EndDrag`, so the fallback does not depend on what the drag state holds
        // afterwards.
        var home = _draggedFrom;
        EndDrag();
        // The item's present cell wins over the cell the drag began on; the latter serves only
        // when the view has no item on the board.
        if (view.Item is { IsOnBoard: true } item)
        {
            FlyHome(view, item.Cell);
        }
        else
        {
            FlyHome(view, home);
        }
    }

    public void MergeItems(CellPoint from, CellPoint to, MergeItem result)
    {
        // Removal goes by cell, so it runs before the result's picture exists and cannot take that
        // one by mistake.
        RemoveViewAt(from);
        RemoveViewAt(to);
        var view = CreateView(result);
        view.PlaceAt(CellPosition(to));
        Pop(view, 0.6f);
        Sparkle(to);
    }

    public void MoveItem(MergeItem item, CellPoint from)
    {
        // The item already carries its new cell, so the old one has to come from the caller.
        var fromIndex = IndexOf(from);
        var toIndex = IndexOf(item.Cell);
        if (fromIndex < 0 || toIndex < 0 || _views[fromIndex] is not { } view)
        {
            return;
        }

        // Clearing before writing matters when both indexes are equal: the reverse order would
        // leave the cell without its picture.
        _views[fromIndex] = null;
        _views[toIndex] = view;
        // A picture let go from a drag covers its way in 0.12 s, others in 0.2 s.
        if (view == DraggedView)
        {
            EndDrag();
            FlyHome(view, item.Cell, MoveTime);
        }
        else
        {
            FlyHome(view, item.Cell, BackTime);
        }
    }

    public void RemoveItem(MergeItem item, ItemRemovalKind kind)
    {
        // A negative index means the item has no picture here, so removing it a second time does
        // nothing.
        var index = FindView(item);
        if (index < 0)
        {
            return;
        }

        var view = _views[index]!;
        _views[index] = null;
        if (view == DraggedView)
        {
            EndDrag();
        }

        // A selected item that goes away (collected, used up, expired) takes the selection with it; a replaced one
        // hands it to its successor, and the inventory clears it on its own.
        if (SelectorCell == item.Cell && kind is not (ItemRemovalKind.Replaced or ItemRemovalKind.ToInventory))
        {
            Space?.DeselectCell();
        }

        if (kind == ItemRemovalKind.Replaced)
        {
            view.StopMotion();
            Destroy(view.SceneObject);
            return;
        }

        // The picture leaves on its own layer, so a new one can take the cell at once.
        view.StopMotion();
        view.SceneObject.SetParent(_effects, keepWorldPosition: false);
        var sequence = Tweens.Sequence();
        // Without a drop area, an item going to the inventory shrinks away like the others.
        if (kind == ItemRemovalKind.ToInventory && InventoryDropArea is { } area)
        {
            var target = ToBoard(area.CanvasCenter, CanvasRect);
            sequence.Then(Tweens.MoveAnchored(view.Rect, target, RemoveTime).WithEasing(Easing.InQuad))
                .With(Tweens.Scale(view.Transform, new Vector3(0.3f, 0.3f, 1f), RemoveTime));
        }
        else
        {
            sequence.Then(Tweens.Scale(view.Transform, new Vector3(0f, 0f, 1f), RemoveTime).WithEasing(Easing.InBack));
        }

        // Destroyed as the sequence's last step, once the 0.25 s exit has played.
        var removed = view.SceneObject;
        view.Play(sequence.Call(() => Destroy(removed)).BoundTo(removed));
    }

    public void RefreshItem(MergeItem item)
    {
        var index = FindView(item);
        if (index >= 0 && _views[index] is { } view)
        {
            view.Show(item);
            // A pop ends at scale one, which would undo the lifted scale a dragged picture got in
            // `BeginDrag`.
            if (view != DraggedView)
            {
                Pop(view, 0.25f);
            }
        }
    }

    /// <summary>
    /// An empty cell gives its own node, which relies on the children of `_cells` being in
    /// `IndexOf` order; a cell off the board gives null.
    /// </summary>
    public Transform? GetItemAnchor(CellPoint cell) => GetView(cell)?.Transform ?? (IndexOf(cell) >= 0 ? _cells.Children[IndexOf(cell)].Transform : null);

    /// <summary>Flies the picture at a cell in from a position in root canvas units (an item taken out of the inventory).</summary>
    public void FlyIn(CellPoint cell, Vector2 fromCanvas)
    {
        if (GetView(cell) is not { } view)
        {
            return;
        }

        // A motion still running would go on changing the position or scale set next.
        view.StopMotion();
        view.PlaceAt(ToBoard(fromCanvas, CanvasRect));
        view.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        FlyHome(view, cell, SpawnFlightTime);
    }

    private void FlyHome(ItemView view, CellPoint cell) => FlyHome(view, cell, BackTime);

    /// <summary>The picture grows out of its cell: from <paramref name="from"/> of its size, overshooting a little.</summary>
    private static void Pop(ItemView view, float from)
    {
        // With 0.25 the picture starts at a quarter of its size and reaches full size in 0.25 s.
        // `Play` ends a running move where it is, which is why `Press` settles the picture before
        // popping it.
        view.Transform.LocalScale = new Vector3(from, from, 1f);
        view.Play(Tweens.Scale(view.Transform, Vector3.One, 0.25f).WithEasing(Easing.OutBack).BoundTo(view.SceneObject));
    }

    /// <summary>A burst of sparkles over a cell.</summary>
    private void Sparkle(CellPoint cell)
    {
        var node = ViewNodes.Placed(_effects, "Sparkle", new Vector2(CellSize));
        node.Rect!.AnchoredPosition = CellPosition(cell);
        node.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var image = ViewNodes.Image(node, "Picture", Vector2.Zero, Vector2.One, Color.White, ItemSpriteAtlas.Instance.GetIcon("sparkles"));
        // Grows from half a cell to one and a half while fading out over the same 0.4 s, then
        // destroys its node, which `_views` never holds.
        Tweens.Sequence()
            .Then(Tweens.Scale(node.Transform, new Vector3(1.5f, 1.5f, 1f), 0.4f).WithEasing(Easing.OutQuad))
            .With(Tweens.Fade(image, 0f, 0.4f).WithEasing(Easing.InQuad))
            .Call(() => Destroy(node))
            .BoundTo(node);
    }
}
