using GameEngine;

namespace Dravo.Tools.Components;

/// <summary>
/// Fits the cameras to a visible half-width in world units, once when created: size = width × screen height ÷
/// screen width, clamped by the bounds above 0. Not recomputed when the screen size changes.
/// </summary>
public sealed class OrthographicWidth : RequiredFieldsComponent
{
    public List<Camera> targetCameras = new();

    public float orthographicWidth;

    public float orthographicSizeMin = -1;

    public float orthographicSizeMax = -1;

    protected override void OnCreated()
    {
        var screen = Camera.ScreenSize;
        var size = orthographicWidth * screen.Y / screen.X;
        if (orthographicSizeMin > 0 && size < orthographicSizeMin)
        {
            size = orthographicSizeMin;
        }
        else if (orthographicSizeMax > 0 && size > orthographicSizeMax)
        {
            size = orthographicSizeMax;
        }

        foreach (var camera in targetCameras)
        {
            camera.OrthographicSize = size;
        }
    }
}
