using System.Numerics;

namespace GameEngine;

/// <summary>
/// An orthographic camera of the 2D world (y-up, world units). It looks at its object's position and shows
/// <see cref="OrthographicSize"/> world units from the centre to the top edge of the screen.
/// </summary>
public class Camera : Component
{
    // Enabled cameras in the order they were enabled: when the main one goes, the next takes over.
    private static readonly List<Camera> EnabledCameras = new();

    static Camera()
    {
        EngineLoop.WorldReset += EnabledCameras.Clear;
    }

    /// <summary>Half of the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.12f, 0.16f, 0.22f);

    /// <summary>The camera the world is drawn with: the enabled one that was enabled first.</summary>
    public static Camera? Main { get; internal set; }

    /// <summary>Screen size in pixels the camera maps to; set by the drawing backend each frame.</summary>
    public static Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => ScreenSize.Y <= 0 ? 0 : OrthographicSize * 2f / ScreenSize.Y;

    /// <summary>Maps a screen position (pixels, origin top-left) to the world (y-up).</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var centre = Transform.Position;
        var scale = UnitsPerPixel;
        return new Vector2(centre.X + ((screen.X - (ScreenSize.X / 2)) * scale), centre.Y - ((screen.Y - (ScreenSize.Y / 2)) * scale));
    }

    /// <summary>Maps a world position to the screen (pixels, origin top-left).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var centre = Transform.Position;
        var scale = UnitsPerPixel;
        return scale == 0 ? Vector2.Zero : new Vector2(((world.X - centre.X) / scale) + (ScreenSize.X / 2), (ScreenSize.Y / 2) - ((world.Y - centre.Y) / scale));
    }

    protected override void OnEnabled()
    {
        EnabledCameras.Add(this);
        Main ??= this;
    }

    protected override void OnDisabled()
    {
        EnabledCameras.Remove(this);
        if (Main == this)
        {
            Main = EnabledCameras.Count > 0 ? EnabledCameras[0] : null;
        }
    }
}
