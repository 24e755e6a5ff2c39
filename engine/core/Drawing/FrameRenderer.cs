using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>
/// Builds a frame's <see cref="DrawList"/> from the loaded scenes: the background colour and the sprites of the
/// 2D world as the main camera sees them, then every canvas in drawing order (see <see cref="Canvas"/>), from the
/// frame's one UI layout. It also lists the world's pointer targets in drawing order, for the next frame's hit tests.
/// The engine builds it at the end of each frame. The objects that carry a live sprite renderer or pointer target
/// are found by a walk of the hierarchy that is kept, in hierarchy order, until the hierarchy changes
/// (<see cref="World.HierarchyVersion"/>), and the world's commands are made each frame.
/// The canvases' commands are kept: after a full layout pass they are all made again, otherwise only those of the
/// elements handed to <see cref="Redraw"/> (by their own setters, or by the layout when their entry moved) are made
/// again, in place. An element that starts or stops drawing anything makes them all again.
/// So a steady frame costs what the world draws and what changed, not what the scenes hold.
/// Its lists are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class FrameRenderer
{
    private readonly Engine _engine;
    private readonly List<WorldSpriteEntry> _sprites = new(256);
    private readonly List<WorldTargetEntry> _targets = new(64);
    private readonly List<DrawCommand> _world = new(256);
    private readonly List<UiElement> _redraw = new(64);
    private readonly HierarchyFinds _worldNodes;
    private readonly Comparison<WorldSpriteEntry> _bySortingOrder = CompareSprites;
    private readonly Comparison<WorldTargetEntry> _targetsBySortingOrder = CompareTargets;
    private int _listedPass = -1;
    private int _worldCount;
    private int _count = -1;

    public FrameRenderer(Engine engine)
    {
        _engine = engine;
        _worldNodes = new HierarchyFinds(engine, FindWorldNodes, 256);
    }

    /// <summary>The world's pointer targets of the last frame drawn, bottom first.</summary>
    public List<WorldTargetEntry> WorldTargets => _targets;

    /// <summary>The canvases' commands were all made again this many times in the run.</summary>
    public int FullRedraws { get; private set; }

    /// <summary>Something a listed element draws with changed: its command is made again in the next build.</summary>
    public void Redraw(UiElement element)
    {
        ref var slot = ref element.Slot;
        if (!slot.RedrawQueued && _engine.Layout.IsListed(element))
        {
            slot.RedrawQueued = true;
            _redraw.Add(element);
        }
    }

    /// <summary>Brings the list up to date with the world and with the UI layout built just before.</summary>
    public void Build(DrawList list)
    {
        _targets.Clear();
        _world.Clear();
        var camera = _engine.Cameras.Main;
        var hasCamera = camera is not null && camera.IsActiveAndEnabled;
        list.Background = hasCamera ? camera!.BackgroundColor : Color.Black;
        if (hasCamera)
        {
            AddWorld(camera!);
        }

        // A list changed by anyone else, or made from an earlier layout pass, is made whole again.
        var commands = list.Items;
        var whole = _engine.Layout.Pass != _listedPass || commands.Count != _count;
        if (!whole)
        {
            PutWorld(commands);
            whole = !RedrawInPlace(commands);
        }

        for (var i = 0; i < _redraw.Count; i++)
        {
            _redraw[i].Slot.RedrawQueued = false;
        }

        _redraw.Clear();
        if (whole)
        {
            ListAll(commands);
        }

        _count = commands.Count;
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

    /// <summary>The world's commands of this frame replace those at the head of the list.</summary>
    private void PutWorld(List<DrawCommand> commands)
    {
        if (_world.Count == _worldCount)
        {
            CollectionsMarshal.AsSpan(_world).CopyTo(CollectionsMarshal.AsSpan(commands));
            return;
        }

        commands.RemoveRange(0, _worldCount);
        commands.InsertRange(0, _world);
        _worldCount = _world.Count;
    }

    /// <summary>Makes the queued elements' commands again in place; false when one starts or stops drawing.</summary>
    private bool RedrawInPlace(List<DrawCommand> commands)
    {
        var entries = _engine.Layout.Entries;
        for (var i = 0; i < _redraw.Count; i++)
        {
            var element = _redraw[i];
            if (!_engine.Layout.IsListed(element))
            {
                continue;
            }

            ref var slot = ref element.Slot;
            var draws = element.TryGetDrawCommand(entries[slot.Entry], out var command);
            if (draws != slot.Command >= 0)
            {
                return false;
            }

            if (draws)
            {
                commands[_worldCount + slot.Command] = command;
            }
        }

        return true;
    }

    /// <summary>The world's commands, then every listed element's.</summary>
    private void ListAll(List<DrawCommand> commands)
    {
        FullRedraws++;
        commands.Clear();
        commands.AddRange(_world);
        _worldCount = _world.Count;
        var entries = _engine.Layout.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            ref var slot = ref entry.Element.Slot;
            if (entry.Element.TryGetDrawCommand(entry, out var command))
            {
                slot.Command = commands.Count - _worldCount;
                commands.Add(command);
            }
            else
            {
                slot.Command = -1;
            }
        }

        _listedPass = _engine.Layout.Pass;
    }

    private void AddWorld(Camera camera)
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
            _world.Add(new DrawCommand(DrawCommandKind.Sprite, destination, renderer.Sprite, color, null, 0f, TextAlignment.TopLeft));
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
