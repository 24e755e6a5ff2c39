using System.Numerics;

namespace GameEngine;

/// <summary>
/// Lays out every canvas of the loaded scenes and lists their elements in drawing order.
/// A root canvas matches the screen height: one reference unit is screen height / reference height pixels,
/// and its rectangle spans the whole screen width in those units. A portrait layout thus keeps its proportions
/// in any window, and stretched elements follow the window's width. Canvases draw by sorting layer, then
/// sorting order, then hierarchy order; inside a canvas, elements draw depth-first in hierarchy order.
/// The engine lays out once per frame, at its end; drawing and the pointer's hit tests until the next frame use that layout.
/// The root canvases (live canvases under no other) are found by a walk of the hierarchy that is kept, in hierarchy
/// order, until the hierarchy changes (<see cref="World.HierarchyVersion"/>); each frame lays out what lies under them.
/// The lists are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class UiLayout
{
    private readonly Engine _engine;
    private readonly List<UiBatch> _batches = new(32);
    private readonly List<UiEntry> _entries = new(512);
    private readonly HierarchyFinds _rootCanvases;
    private readonly Comparison<UiBatch> _byDrawingOrder = CompareBatches;

    public UiLayout(Engine engine)
    {
        _engine = engine;
        _rootCanvases = new HierarchyFinds(engine, FindRootCanvases, 32);
    }

    public List<UiEntry> Entries => _entries;

    /// <summary>False until the first layout pass of the run.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>Pixels per reference unit of a root canvas on a screen of the given size.</summary>
    public static float RootScale(Vector2 referenceSize, Vector2 screen) =>
        referenceSize.Y > 0 && screen.Y > 0 ? screen.Y / referenceSize.Y : 1f;

    public void Build(Vector2 screen)
    {
        IsBuilt = true;
        _batches.Clear();
        _entries.Clear();
        // The objects of the live canvases that lie under no other live canvas, in hierarchy order.
        var roots = _rootCanvases.Get();
        for (var i = 0; i < roots.Count; i++)
        {
            Discover(roots[i], default, default, 1f, false, screen);
        }

        _batches.Sort(_byDrawingOrder);
        for (var i = 0; i < _batches.Count; i++)
        {
            var batch = _batches[i];
            Emit(batch.Node, batch.Space, batch.Rect, batch.Alpha);
        }
    }

    /// <summary>
    /// The top-most raycast target under a screen point in the last layout, leaving out elements that have gone since
    /// (hidden, disabled, destroyed) and, when given, those on <paramref name="except"/> or under it, or those not on
    /// <paramref name="within"/> or under it.
    /// </summary>
    public UiElement? HitTest(Vector2 point, SceneObject? except = null, SceneObject? within = null)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            var element = entry.Element;
            if (element.RaycastTarget && entry.Screen.Contains(point) && element.IsActiveAndEnabled
                && (except is null || !element.SceneObject.IsSelfOrUnder(except))
                && (within is null || element.SceneObject.IsSelfOrUnder(within)))
            {
                return element;
            }
        }

        return null;
    }

    private static int CompareBatches(UiBatch a, UiBatch b)
    {
        var result = a.Layer.CompareTo(b.Layer);
        if (result == 0)
        {
            result = a.Order.CompareTo(b.Order);
        }

        return result != 0 ? result : a.Index.CompareTo(b.Index);
    }

    private static Canvas? LiveCanvas(SceneObject node)
    {
        var canvas = node.GetComponent<Canvas>();
        return canvas is not null && canvas.IsActiveAndEnabled ? canvas : null;
    }

    private static bool IsShown(SceneObject node) => node.ActiveSelf && !node.IsDestroyed;

    /// <summary>The layout of a child inside its parent's rectangle; objects without a rectangle pass the parent's on.</summary>
    private static (UiSpace Space, RectangleF Rect) LayoutChild(SceneObject node, UiSpace parentSpace, RectangleF parentRect)
    {
        var rectTransform = node.Rect;
        if (rectTransform is null)
        {
            return (parentSpace, parentRect);
        }

        var rect = rectTransform.ComputeRect(parentRect);
        var pivot = new Vector2(rect.X, rect.Y) + (rect.Size * rectTransform.Pivot);
        var scale = rectTransform.LocalScale;
        return (parentSpace.ScaledAround(pivot, new Vector2(scale.X, scale.Y)), rect);
    }

    private static void FindRootCanvases(List<SceneObject> nodes, List<SceneObject> found)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!IsShown(node))
            {
                continue;
            }

            if (LiveCanvas(node) is not null)
            {
                found.Add(node);
            }
            else
            {
                FindRootCanvases(node.ChildList, found);
            }
        }
    }

    private void Discover(SceneObject node, UiSpace space, RectangleF rect, float alpha, bool underCanvas, Vector2 screen)
    {
        if (!IsShown(node))
        {
            return;
        }

        var canvas = LiveCanvas(node);
        if (canvas is not null && !underCanvas)
        {
            var scale = RootScale(canvas.ReferenceSize, screen);
            space = new UiSpace(Vector2.Zero, new Vector2(scale, scale));
            rect = new RectangleF(0, 0, screen.X / scale, screen.Y / scale);
            alpha = Math.Clamp(canvas.Alpha, 0f, 1f);
            AddBatch(node, space, rect, alpha, canvas);
        }
        else if (underCanvas)
        {
            (space, rect) = LayoutChild(node, space, rect);
            if (canvas is not null)
            {
                alpha *= Math.Clamp(canvas.Alpha, 0f, 1f);
                if (canvas.OverrideSorting)
                {
                    AddBatch(node, space, rect, alpha, canvas);
                }
            }
        }

        underCanvas |= canvas is not null;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Discover(children[i], space, rect, alpha, underCanvas, screen);
        }
    }

    private void AddBatch(SceneObject node, UiSpace space, RectangleF rect, float alpha, Canvas canvas) =>
        _batches.Add(new UiBatch(node, space, rect, alpha, _engine.SortingLayers.IndexOf(canvas.SortingLayer), canvas.SortingOrder, _batches.Count));

    private void Emit(SceneObject node, UiSpace space, RectangleF rect, float alpha)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement element && element.IsActiveAndEnabled)
            {
                _entries.Add(new UiEntry(element, space.ToScreen(rect), alpha, Math.Abs(space.Scale.Y)));
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsShown(child))
            {
                continue;
            }

            var canvas = LiveCanvas(child);
            if (canvas is not null && canvas.OverrideSorting)
            {
                continue;
            }

            var (childSpace, childRect) = LayoutChild(child, space, rect);
            var childAlpha = canvas is null ? alpha : alpha * Math.Clamp(canvas.Alpha, 0f, 1f);
            Emit(child, childSpace, childRect, childAlpha);
        }
    }
}
