namespace GameEngine;

/// <summary>
/// Builds a frame's <see cref="DrawList"/> from the loaded scenes: the background colour and the sprites of the
/// 2D world as the main camera sees them, then every canvas in drawing order (see <see cref="Canvas"/>), from the
/// frame's one UI layout. It also lists the world's pointer targets in drawing order, for the next frame's hit tests.
/// The engine builds it at the end of each frame. The objects that carry a live sprite renderer or pointer target
/// are found by a walk of the hierarchy that is kept, in hierarchy order, until the hierarchy changes
/// (<see cref="World.HierarchyVersion"/>), so a steady frame costs what it draws, not what the scenes hold.
/// Its lists are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class FrameRenderer
{
    private readonly Engine _engine;
    private readonly List<WorldSpriteEntry> _sprites = new(256);
    private readonly List<WorldTargetEntry> _targets = new(64);
    private readonly HierarchyFinds _worldNodes;
    private readonly Comparison<WorldSpriteEntry> _bySortingOrder = CompareSprites;
    private readonly Comparison<WorldTargetEntry> _targetsBySortingOrder = CompareTargets;

    public FrameRenderer(Engine engine)
    {
        _engine = engine;
        _worldNodes = new HierarchyFinds(engine, FindWorldNodes, 256);
    }

    /// <summary>The world's pointer targets of the last frame drawn, bottom first.</summary>
    public List<WorldTargetEntry> WorldTargets => _targets;

    /// <summary>Fills the list from the world and from the UI layout built just before.</summary>
    public void Build(DrawList list)
    {
        list.Clear();
        _targets.Clear();
        var camera = _engine.Cameras.Main;
        var hasCamera = camera is not null && camera.IsActiveAndEnabled;
        list.Background = hasCamera ? camera!.BackgroundColor : Color.Black;
        if (hasCamera)
        {
            AddWorld(list, camera!);
        }

        var entries = _engine.Layout.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            entry.Element.AddDrawCommands(list, entry.Screen, entry.Alpha, entry.Scale);
        }
    }

    private static int CompareSprites(WorldSpriteEntry a, WorldSpriteEntry b)
    {
        var result = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        return result != 0 ? result : a.Index.CompareTo(b.Index);
    }

    private static int CompareTargets(WorldTargetEntry a, WorldTargetEntry b)
    {
        var result = a.SortingOrder.CompareTo(b.SortingOrder);
        return result != 0 ? result : a.Index.CompareTo(b.Index);
    }

    private void AddWorld(DrawList list, Camera camera)
    {
        _sprites.Clear();
        // The shown objects with a live sprite renderer or pointer target, in hierarchy order.
        var nodes = _worldNodes.Get();
        for (var i = 0; i < nodes.Count; i++)
        {
            Collect(nodes[i]);
        }

        _sprites.Sort(_bySortingOrder);
        _targets.Sort(_targetsBySortingOrder);
        var unitsPerPixel = camera.UnitsPerPixel;
        if (unitsPerPixel <= 0)
        {
            return;
        }

        for (var i = 0; i < _sprites.Count; i++)
        {
            var renderer = _sprites[i].Renderer;
            var color = renderer.Color;
            if (color.A <= 0f)
            {
                continue;
            }

            var size = renderer.WorldSize / unitsPerPixel;
            var centre = camera.WorldToScreen(renderer.Transform.Position);
            var destination = new RectangleF(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
            list.Add(new DrawCommand(DrawCommandKind.Sprite, destination, renderer.Sprite, color, null, 0f, TextAlignment.TopLeft));
        }
    }

    private static void FindWorldNodes(List<SceneObject> nodes, List<SceneObject> found)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.ActiveSelf || node.IsDestroyed)
            {
                continue;
            }

            var components = node.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is SpriteRenderer or PointerTarget && components[c].IsActiveAndEnabled)
                {
                    found.Add(node);
                    break;
                }
            }

            FindWorldNodes(node.ChildList, found);
        }
    }

    /// <summary>
    /// One object's sprites and its pointer target. Live components lie only under shown objects, so the objects
    /// found before need no check of their parents.
    /// </summary>
    private void Collect(SceneObject node)
    {
        var components = node.ComponentList;
        SpriteRenderer? drawn = null;
        PointerTarget? target = null;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is SpriteRenderer renderer && renderer.IsActiveAndEnabled && renderer.Sprite is not null)
            {
                _sprites.Add(new WorldSpriteEntry(renderer, _sprites.Count));
                drawn ??= renderer;
            }
            else if (component is PointerTarget pointerTarget && pointerTarget.IsActiveAndEnabled && node.Rect is null)
            {
                target ??= pointerTarget;
            }
        }

        if (target is not null)
        {
            _targets.Add(new WorldTargetEntry(target, drawn?.SortingOrder ?? 0, _targets.Count));
        }
    }
}
