using System.Numerics;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// The board on screen: a grid of cells with the pictures of the board's items, the cell selector and the effects
/// of what the board controller does (spawns flying in from their generator, merges, moves, items flying back,
/// removals). The player's touches come in through <see cref="Press"/>, <see cref="BeginDrag"/>,
/// <see cref="DragTo"/>, <see cref="Drop"/> and <see cref="Tap"/>; every decision is the controller's, which then
/// calls back the <see cref="IMergeSpaceView"/> operations to show it. Positions are in root canvas units.
/// </summary>
public sealed partial class MergeSpaceView : Component, IMergeSpaceView
{
    public const float LiftedScale = 1.15f;

    private static readonly Color FrameColor = Palette.BoardFrame;
    private static readonly Color LightCell = Palette.LightCell;
    private static readonly Color DarkCell = Palette.DarkCell;
    private static readonly Color SelectorColor = Palette.Selector;

    private ItemView?[] _views = Array.Empty<ItemView?>();
    private SceneObject _cells = null!;
    private SceneObject _items = null!;
    private SceneObject _effects = null!;
    private SceneObject _lifted = null!;
    private SceneObject _selector = null!;
    private CellPoint _pressedCell = CellPoint.None;
    private CellPoint _draggedFrom = CellPoint.None;
    private RectangleF _dragRect;
    private bool _overInventory;
    private Vector2 _fittedFor;

    public MergeSpaceController? Space { get; private set; }

    public float CellSize { get; private set; }

    /// <summary>Where a dragged item goes to the inventory; none: the board has no inventory area.</summary>
    public IInventoryDropArea? InventoryDropArea { get; set; }

    /// <summary>The picture under the pointer while an item is dragged.</summary>
    public ItemView? DraggedView { get; private set; }

    /// <summary>The cell the selector shows, <see cref="CellPoint.None"/> while it is hidden.</summary>
    public CellPoint SelectorCell { get; private set; } = CellPoint.None;

    /// <summary>
    /// Builds the view of a board centred in <paramref name="parent"/> and starts showing the board (which clears its
    /// selection). Without a board (the engine not started) the view stays empty.
    /// </summary>
    public static MergeSpaceView Create(SceneObject parent, MergeSpaceController? space, float cellSize)
    {
        var width = space?.Width ?? 1;
        var height = space?.Height ?? 1;
        var size = new Vector2(width * cellSize, height * cellSize);
        var board = new SceneObject("Board", parent, isUi: true);
        board.Rect!.OffsetMin = -size / 2;
        board.Rect.OffsetMax = size / 2;

        // The board's own surface takes the pointer; nothing drawn on it does.
        board.AddComponent<Image>().Color = Color.Clear;
        var view = board.AddComponent<MergeSpaceView>();
        view.CellSize = cellSize;

        var frame = ViewNodes.Image(board, "Frame", Vector2.Zero, Vector2.One, FrameColor);
        frame.SceneObject.Rect!.OffsetMin = new Vector2(-cellSize * 0.12f);
        frame.SceneObject.Rect.OffsetMax = new Vector2(cellSize * 0.12f);
        view._cells = ViewNodes.Node(board, "Cells", Vector2.Zero, Vector2.One);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = ViewNodes.Placed(view._cells, $"Cell {x},{y}", new Vector2(cellSize));
                cell.Rect!.AnchoredPosition = view.CellPosition(new CellPoint(x, y));
                ViewNodes.Image(cell, "Ground", new Vector2(0.02f), new Vector2(0.98f), (x + y) % 2 == 0 ? LightCell : DarkCell);
            }
        }

        view._selector = ViewNodes.Placed(board, "Selector", new Vector2(cellSize));
        ViewNodes.Image(view._selector, "Glow", Vector2.Zero, Vector2.One, SelectorColor.WithAlpha(0.35f));
        const float Edge = 0.07f;
        ViewNodes.Image(view._selector, "Top", Vector2.Zero, new Vector2(1, Edge), SelectorColor);
        ViewNodes.Image(view._selector, "Bottom", new Vector2(0, 1 - Edge), Vector2.One, SelectorColor);
        ViewNodes.Image(view._selector, "Left", new Vector2(0, Edge), new Vector2(Edge, 1 - Edge), SelectorColor);
        ViewNodes.Image(view._selector, "Right", new Vector2(1 - Edge, Edge), new Vector2(1, 1 - Edge), SelectorColor);
        view._selector.SetActive(false);

        view._items = ViewNodes.Node(board, "Items", Vector2.Zero, Vector2.One);
        view._effects = ViewNodes.Node(board, "Effects", Vector2.Zero, Vector2.One);
        view._lifted = ViewNodes.Node(board, "Lifted", Vector2.Zero, Vector2.One);
        board.AddComponent<MergeSpaceInput>();

        if (space is not null)
        {
            view.Show(space);
        }

        return view;
    }

    /// <summary>The board's rectangle in root canvas units.</summary>
    public RectangleF CanvasRect => UiRects.CanvasRect(SceneObject);

    public ItemView? GetView(CellPoint cell) => IndexOf(cell) is var index and >= 0 ? _views[index] : null;

    /// <summary>The centre of a cell measured from the board's top-left corner.</summary>
    public Vector2 CellPosition(CellPoint cell) => new((cell.X + 0.5f) * CellSize, (cell.Y + 0.5f) * CellSize);

    /// <summary>The centre of a cell in root canvas units.</summary>
    public Vector2 CellCanvasPosition(CellPoint cell)
    {
        var rect = CanvasRect;
        return new Vector2(rect.X, rect.Y) + (CellPosition(cell) * ScaleOf(rect));
    }

    /// <summary>The cell under a position in root canvas units; <see cref="CellPoint.None"/> off the board.</summary>
    public CellPoint CellAt(Vector2 canvasPosition)
    {
        var local = ToBoard(canvasPosition, CanvasRect);
        var cell = new CellPoint((int)MathF.Floor(local.X / CellSize), (int)MathF.Floor(local.Y / CellSize));
        return Space is { } space && space.IsInside(cell) ? cell : CellPoint.None;
    }

    protected override void OnFrame()
    {
        FitIntoParent();
        var views = _views;
        for (var i = 0; i < views.Length; i++)
        {
            views[i]?.UpdateState();
        }
    }

    protected override void OnDestroyed()
    {
        if (Space is { } space)
        {
            space.DetachView(this);
        }

        Space = null;
    }

    private void Show(MergeSpaceController space)
    {
        Space = space;
        _views = new ItemView?[space.Width * space.Height];
        space.AttachView(this);
        foreach (var item in space.Items)
        {
            CreateView(item).PlaceAt(CellPosition(item.Cell));
        }
    }

    /// <summary>A position in root canvas units measured from the board's top-left corner, in the board's own units.</summary>
    private Vector2 ToBoard(Vector2 canvasPosition, RectangleF boardRect) =>
        (canvasPosition - new Vector2(boardRect.X, boardRect.Y)) / ScaleOf(boardRect);

    private float ScaleOf(RectangleF boardRect) => Space is { Width: > 0 } space && CellSize > 0 ? boardRect.Width / (space.Width * CellSize) : 1f;

    /// <summary>A board wider than the space it is given (a narrow window) is shrunk to fit; never enlarged.</summary>
    private void FitIntoParent()
    {
        var screen = Camera.ScreenSize;
        if (screen == _fittedFor || SceneObject.Parent is not { } parent)
        {
            return;
        }

        _fittedFor = screen;
        var area = UiRects.LayoutRect(parent);
        var own = SceneObject.Rect!.SizeDelta + new Vector2(CellSize * 0.3f);
        var fit = Math.Min(1f, Math.Min(area.Width / own.X, area.Height / own.Y));
        SceneObject.Transform.LocalScale = new Vector3(fit, fit, 1f);
    }

    private int IndexOf(CellPoint cell) =>
        Space is { } space && space.IsInside(cell) ? (cell.Y * space.Width) + cell.X : -1;

    private ItemView CreateView(MergeItem item)
    {
        RemoveViewAt(item.Cell);
        var view = ItemView.Create(_items, CellSize);
        view.Show(item);
        _views[IndexOf(item.Cell)] = view;
        return view;
    }

    /// <summary>Takes the picture at a cell away at once (its item was replaced).</summary>
    private void RemoveViewAt(CellPoint cell)
    {
        var index = IndexOf(cell);
        if (index < 0 || _views[index] is not { } old)
        {
            return;
        }

        _views[index] = null;
        if (old == DraggedView)
        {
            EndDrag();
        }

        old.StopMotion();
        Destroy(old.SceneObject);
    }

    /// <summary>Finds the picture of an item: at its cell, else wherever it is shown.</summary>
    private int FindView(MergeItem item)
    {
        var index = IndexOf(item.Cell);
        if (index >= 0 && _views[index]?.Item == item)
        {
            return index;
        }

        for (var i = 0; i < _views.Length; i++)
        {
            if (_views[i]?.Item == item)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Puts a picture back into the items layer at its cell, still and at full size.</summary>
    private void Settle(ItemView view, CellPoint cell)
    {
        if (view.SceneObject.Parent != _items)
        {
            view.SceneObject.SetParent(_items, keepWorldPosition: false);
        }

        view.Transform.LocalScale = Vector3.One;
        view.PlaceAt(CellPosition(cell));
    }

    /// <summary>Flies a picture to its cell from where it is, landing in the items layer.</summary>
    private void FlyHome(ItemView view, CellPoint cell, float duration)
    {
        var sequence = Tweens.Sequence()
            .Then(Tweens.MoveAnchored(view.Rect, CellPosition(cell), duration).WithEasing(Easing.OutQuad))
            .With(Tweens.Scale(view.Transform, Vector3.One, duration))
            .Call(() => Settle(view, cell));
        view.Play(sequence.BoundTo(view.SceneObject));
    }

    private void EndDrag()
    {
        DraggedView = null;
        _draggedFrom = CellPoint.None;
        if (_overInventory)
        {
            _overInventory = false;
            InventoryDropArea?.ShowHover(false);
        }
    }
}
