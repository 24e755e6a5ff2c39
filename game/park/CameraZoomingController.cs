using System.Numerics;
using Game.Scripts.Progress;
using GameEngine;

namespace Game.Scripts.Park;

/// <summary>
/// Zooms the park camera with the mouse wheel and with two fingers, around the pointer (or the fingers' middle),
/// while the pointer is over the park itself (not over a window or the HUD) and zooming is available.
/// </summary>
public sealed class CameraZoomingController : Component
{
    /// <summary>The zoom one wheel notch multiplies by.</summary>
    public const float WheelStep = 1.15f;

    private CameraMoveController? _camera;

    public bool IsAvailable { get; private set; } = true;

    protected override void OnCreated()
    {
        _camera = GetComponent<CameraMoveController>();
        IsAvailable = GameServices.CutsceneView is not { IsShown: true };
        var observer = GetComponent<CameraZoomingAvailabilityObserver>() ?? SceneObject.AddComponent<CameraZoomingAvailabilityObserver>();
        observer.StartObserving(() => IsAvailable = true, () => IsAvailable = false);
    }

    protected override void OnFrame()
    {
        if (!IsAvailable || _camera is null)
        {
            return;
        }

        var wheel = TouchInput.WheelDelta;
        if (wheel != 0 && IsOverPark(TouchInput.Position))
        {
            _camera.ZoomAt(TouchInput.Position, MathF.Pow(WheelStep, wheel));
        }

        if (TouchInput.SecondPosition is { } second && TouchInput.PinchScale != 1f)
        {
            var middle = (TouchInput.Position + second) / 2;
            if (IsOverPark(middle))
            {
                _camera.ZoomAt(middle, TouchInput.PinchScale);
            }
        }
    }

    private bool IsOverPark(Vector2 screen)
    {
        var viewport = _camera?.Viewport;
        for (var node = UiHitTester.HitTest(screen)?.SceneObject; node is not null; node = node.Parent)
        {
            if (node == viewport)
            {
                return true;
            }
        }

        return false;
    }
}
