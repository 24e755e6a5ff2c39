using System.Numerics;

namespace GameEngine;

/// <summary>The cameras of one engine run: the enabled ones in the order they were enabled, the main one and the screen size.</summary>
internal sealed class CameraRegistry
{
    // When the main camera goes, the one enabled next takes over.
    private readonly List<Camera> _enabled = new();

    public Camera? Main { get; set; }

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public void Enabled(Camera camera)
    {
        _enabled.Add(camera);
        Main ??= camera;
    }

    public void Disabled(Camera camera)
    {
        _enabled.Remove(camera);
        if (Main == camera)
        {
            Main = _enabled.Count > 0 ? _enabled[0] : null;
        }
    }
}
