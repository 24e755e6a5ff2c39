using System.Numerics;

namespace GameEngine;

/// <summary>
/// An orthographic camera of the 2D world (y-up, world units). It looks at its object's position and shows
/// <see cref="OrthographicSize"/> world units from the centre to the top edge of the screen.
/// </summary>
public class Camera : Component
{
    /// <summary>Half of the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.12f, 0.16f, 0.22f);

    /// <summary>The camera the world is drawn with: the enabled one that was enabled first.</summary>
    public static Camera? Main => Engine.Current?.Cameras.Main;

    /// <summary>Screen size in pixels the cameras and the UI map to; set by the window host each frame.</summary>
    public static Vector2 ScreenSize
    {
        get => Engine.Current?.Cameras.ScreenSize ?? new Vector2(540, 960);
        set => Engine.Require().Cameras.ScreenSize = value;
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => Screen.Y <= 0 ? 0 : OrthographicSize * 2f / Screen.Y;

    /// <summary>Maps a screen position (pixels, origin top-left) to the world (y-up).</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var centre = Transform.Position;
        var scale = UnitsPerPixel;
        return new Vector2(centre.X + ((screen.X - (Screen.X / 2)) * scale), centre.Y - ((screen.Y - (Screen.Y / 2)) * scale));
    }

    /// <summary>Maps a world position to the screen (pixels, origin top-left).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var centre = Transform.Position;
        var scale = UnitsPerPixel;
        return scale == 0 ? Vector2.Zero : new Vector2(((world.X - centre.X) / scale) + (Screen.X / 2), (Screen.Y / 2) - ((world.Y - centre.Y) / scale));
    }

    private Vector2 Screen => SceneObject.Engine?.Cameras.ScreenSize ?? ScreenSize;

    protected override void OnEnabled() => SceneObject.Engine?.Cameras.Enabled(this);

    protected override void OnDisabled() => SceneObject.Engine?.Cameras.Disabled(this);
}
