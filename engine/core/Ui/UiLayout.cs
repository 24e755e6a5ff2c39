using System.Numerics;

namespace GameEngine;

/// <summary>
/// Lays out every canvas of the loaded scenes and lists their elements in drawing order.
/// A root canvas matches the screen height: one reference unit is screen height / reference height pixels,
/// and its rectangle spans the whole screen width in those units. A portrait layout thus keeps its proportions
/// in any window, and stretched elements follow the window's width. Canvases draw by sorting layer, then
/// sorting order, then hierarchy order; inside a canvas, elements draw depth-first in hierarchy order.
/// The engine lays out once per frame, at its end; drawing and the pointer's hit tests until the next frame use that layout.
/// <para>
/// The layout is kept from frame to frame. A full pass (every object placed, the element list made again) runs only
/// when what is listed or its order may have changed: the hierarchy (<see cref="World.HierarchyVersion"/>), an element
/// going live or dormant, a canvas's sorting or reference size, the sorting layers, the screen size. An object whose
/// rectangle, scale or canvas alpha changed is queued (<see cref="Invalidate"/>, called by those setters) and placed
/// again with what lies under it, in place; an element whose entry moved is handed to the renderer to draw again.
/// A steady frame thus lays out nothing. The root canvases are found by a walk of the hierarchy that is kept until the
/// hierarchy changes. The lists are reused, so a steady frame allocates nothing.
/// </para>
/// </summary>
internal sealed class UiLayout
{
    private readonly Engine _engine;
    private readonly List<UiBatch> _batches = new(32);
    private readonly List<UiEntry> _entries = new(512);
    private readonly List<SceneObject> _queued = new(64);
    private readonly HierarchyFinds _rootCanvases;
    private readonly Comparison<UiBatch> _byDrawingOrder = CompareBatches;
    private bool _fullPassDue = true;
    private int _hierarchyVersion = -1;
    private int _layersVersion = -1;
    private Vector2 _screen;

    public UiLayout(Engine engine)
    {
        _engine = engine;
        _rootCanvases = new HierarchyFinds(engine, FindRootCanvases, 32);
    }

    public List<UiEntry> Entries => _entries;

    /// <summary>False until the first layout pass of the run.</summary>
    public bool IsBuilt => Pass > 0;

    /// <summary>The number of full passes so far; placements and entries of an earlier pass are stale.</summary>
    public int Pass { get; private set; }

    /// <summary>Objects placed again in place (with what lies under them) since the run began.</summary>
    public int PlacedAgain { get; private set; }

    /// <summary>Pixels per reference unit of a root canvas on a screen of the given size.</summary>
    public static float RootScale(Vector2 referenceSize, Vector2 screen) =>
        referenceSize.Y > 0 && screen.Y > 0 ? screen.Y / referenceSize.Y : 1f;

    /// <summary>The element is in the current layout's list (its slot's entry is valid).</summary>
    public bool IsListed(UiElement element) => element.Slot.Pass == Pass && Pass > 0;

    /// <summary>What is listed or its order may have changed: the next layout is a full pass.</summary>
    public void InvalidateAll() => _fullPassDue = true;

    /// <summary>The object's rectangle, scale or canvas alpha changed: the next layout places it and what lies under it again.</summary>
    public void Invalidate(SceneObject node)
    {
        if (!node.LayoutQueued && IsPlaced(node))
        {
            node.LayoutQueued = true;
            _queued.Add(node);
        }
    }

    public void Build(Vector2 screen)
    {
        var hierarchy = _engine.World.HierarchyVersion;
        var layers = _engine.SortingLayers.Version;
        if (_fullPassDue || hierarchy != _hierarchyVersion || layers != _layersVersion || screen != _screen || !IsBuilt)
        {
            _hierarchyVersion = hierarchy;
            _layersVersion = layers;
            _screen = screen;
            // Cleared only once the pass is whole: one that fails part-way runs again in the next frame.
            _fullPassDue = true;
            BuildAll();
            _fullPassDue = false;
            return;
        }

        for (var i = 0; i < _queued.Count; i++)
        {
            var node = _queued[i];
            node.LayoutQueued = false;
            PlaceAgain(node);
        }

        _queued.Clear();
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

    private static UiEntry EntryOf(UiElement element, in UiPlacement placement) =>
        new(element, placement.Space.ToScreen(placement.Rect), placement.Alpha, Math.Abs(placement.Space.Scale.Y));

    private bool IsPlaced(SceneObject node) => node.UiPlacement.Pass == Pass && Pass > 0;

    /// <summary>A root canvas covers the screen in its reference units.</summary>
    private UiPlacement PlaceRoot(Canvas canvas)
    {
        var scale = RootScale(canvas.ReferenceSize, _screen);
        var space = new UiSpace(Vector2.Zero, new Vector2(scale, scale));
        return new UiPlacement(space, new RectangleF(0, 0, _screen.X / scale, _screen.Y / scale), Math.Clamp(canvas.Alpha, 0f, 1f), true, Pass);
    }

    /// <summary>A child inside its parent's rectangle; an object without a rectangle passes its parent's on.</summary>
    private UiPlacement PlaceChild(SceneObject node, in UiPlacement parent)
    {
        var space = parent.Space;
        var rect = parent.Rect;
        var rectTransform = node.Rect;
        if (rectTransform is not null)
        {
            rect = rectTransform.ComputeRect(parent.Rect);
            var pivot = new Vector2(rect.X, rect.Y) + (rect.Size * rectTransform.Pivot);
            var scale = rectTransform.LocalScale;
            space = parent.Space.ScaledAround(pivot, new Vector2(scale.X, scale.Y));
        }

        var canvas = LiveCanvas(node);
        var alpha = canvas is null ? parent.Alpha : parent.Alpha * Math.Clamp(canvas.Alpha, 0f, 1f);
        return new UiPlacement(space, rect, alpha, canvas is not null && canvas.OverrideSorting, Pass);
    }

    private void BuildAll()
    {
        Pass++;
        for (var i = 0; i < _queued.Count; i++)
        {
            _queued[i].LayoutQueued = false;
        }

        _queued.Clear();
        _batches.Clear();
        _entries.Clear();
        // The objects of the live canvases that lie under no other live canvas, in hierarchy order.
        var roots = _rootCanvases.Get();
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            var canvas = LiveCanvas(root)!;
            root.UiPlacement = PlaceRoot(canvas);
            AddBatch(root, canvas);
            PlaceUnder(root);
        }

        _batches.Sort(_byDrawingOrder);
        for (var i = 0; i < _batches.Count; i++)
        {
            List(_batches[i].Node);
        }
    }

    private void AddBatch(SceneObject node, Canvas canvas) =>
        _batches.Add(new UiBatch(node, _engine.SortingLayers.IndexOf(canvas.SortingLayer), canvas.SortingOrder, _batches.Count));

    /// <summary>Places the shown objects under a placed one, and notes the nested canvases that draw in their own order.</summary>
    private void PlaceUnder(SceneObject node)
    {
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsShown(child))
            {
                continue;
            }

            var placement = PlaceChild(child, node.UiPlacement);
            child.UiPlacement = placement;
            if (placement.OwnBatch)
            {
                AddBatch(child, LiveCanvas(child)!);
            }

            PlaceUnder(child);
        }
    }

    /// <summary>Lists the live elements of a placed object and of what lies under it, but for nested canvases listed in their own order.</summary>
    private void List(SceneObject node)
    {
        var placement = node.UiPlacement;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement element && element.IsActiveAndEnabled)
            {
                ref var slot = ref element.Slot;
                slot.Entry = _entries.Count;
                slot.Pass = Pass;
                _entries.Add(EntryOf(element, placement));
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (IsPlaced(child) && !child.UiPlacement.OwnBatch)
            {
                List(child);
            }
        }
    }

    /// <summary>Places a queued object again from its parent's placement (or the screen, for a root canvas), then what lies under it.</summary>
    private void PlaceAgain(SceneObject node)
    {
        if (!IsPlaced(node) || !IsShown(node))
        {
            return;
        }

        var parent = node.Parent;
        UiPlacement placement;
        if (parent is not null && IsPlaced(parent))
        {
            placement = PlaceChild(node, parent.UiPlacement);
        }
        else if (LiveCanvas(node) is { } canvas)
        {
            placement = PlaceRoot(canvas);
        }
        else
        {
            return;
        }

        PlacedAgain++;
        if (placement != node.UiPlacement)
        {
            node.UiPlacement = placement;
            Moved(node);
        }
    }

    /// <summary>A placed object moved: its entries follow, and each child placed differently moves too.</summary>
    private void Moved(SceneObject node)
    {
        var placement = node.UiPlacement;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement element && IsListed(element))
            {
                var index = element.Slot.Entry;
                var entry = EntryOf(element, placement);
                if (entry != _entries[index])
                {
                    _entries[index] = entry;
                    _engine.Renderer.Redraw(element);
                }
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsPlaced(child))
            {
                continue;
            }

            var childPlacement = PlaceChild(child, placement);
            if (childPlacement != child.UiPlacement)
            {
                child.UiPlacement = childPlacement;
                Moved(child);
            }
        }
    }
}
