namespace GameEngine;

/// <summary>
/// Builds a frame's <see cref="DrawList"/> from the loaded scenes: the background colour and the sprites of the
/// 2D world as <see cref="Camera.Main"/> sees them, then every canvas in drawing order (see <see cref="Canvas"/>).
/// The drawing backend calls <see cref="Build"/> once per frame after the engine frame. Its lists are reused,
/// so a steady frame allocates nothing.
/// </summary>
public sealed class FrameRenderer
{
    private readonly List<WorldSpriteEntry> _sprites = new(256);
    private readonly UiLayout _ui = new();
    private readonly Comparison<WorldSpriteEntry> _bySortingOrder = CompareSprites;

    public void Build(DrawList list)
    {
        list.Clear();
        var camera = Camera.Main;
        var hasCamera = camera is not null && camera.IsActiveAndEnabled;
        list.Background = hasCamera ? camera!.BackgroundColor : Color.Black;
        if (hasCamera)
        {
            AddWorld(list, camera!);
        }

        _ui.Build(Camera.ScreenSize);
        var entries = _ui.Entries;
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

    private void AddWorld(DrawList list, Camera camera)
    {
        _sprites.Clear();
        var scenes = Scenes.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            CollectRoots(scenes[i]);
        }

        CollectRoots(Scenes.PersistentScene);
        _sprites.Sort(_bySortingOrder);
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

    private void CollectRoots(Scene scene)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
    }

    private void Collect(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpriteRenderer renderer && renderer.IsActiveAndEnabled && renderer.Sprite is not null)
            {
                _sprites.Add(new WorldSpriteEntry(renderer, _sprites.Count));
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }
}
