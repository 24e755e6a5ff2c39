using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Park;

/// <summary>
/// Turns a tap on the park into what it asks for. A tap on a task mark asks for the task's window by the task's
/// type, on the piggy bank for its bonus, on a replaceable decoration for the replace panel; a tap that lands on no
/// park object fires <see cref="ParkEvents.ParkEmptyTappedEvent"/>. While the park camera is off, taps do nothing.
/// </summary>
public sealed class ParkTapController : Component
{
    private CameraMoveController? _camera;

    /// <summary>Whether taps on the park are taken; the cutscenes' forwarded taps go through <see cref="DoTap"/> whatever it is.</summary>
    public bool TapsEnabled { get; set; } = true;

    public void Bind(CameraMoveController camera)
    {
        _camera = camera;
        if (camera.Ground is { } ground)
        {
            ground.Tapped += OnGroundTapped;
        }
    }

    /// <summary>A tap at a screen position (pixels): dispatched to the park object under it, else announced as a tap on nothing.</summary>
    public void DoTap(Vector2 screenPosition)
    {
        if (_camera is not { IsActiveAndEnabled: true } camera || camera.Viewport is not { } viewport)
        {
            return;
        }

        var hit = UiHitTester.HitTestUnder(screenPosition, viewport);
        if (hit?.SceneObject.GetComponentInParent<ParkObject>() is { } parkObject)
        {
            Dispatch(parkObject);
            return;
        }

        EventsController.Fire(new ParkEvents.ParkEmptyTappedEvent());
    }

    private static void Dispatch(ParkObject parkObject)
    {
        switch (parkObject)
        {
            case TaskMarkController mark:
                switch (mark.Task.Type)
                {
                    case TaskType.Location:
                        EventsController.Fire(new ParkEvents.OpenLocationTaskWindowEvent(mark));
                        break;
                    case TaskType.MergeSpace:
                        EventsController.Fire(new ParkEvents.OpenMergeTaskWindowEvent(mark));
                        break;
                }

                break;
            case ParkPiggyBankController piggy:
                piggy.TryGetPiggy();
                break;
            case ReplaceableDecorationView decoration:
                decoration.OnTap();
                EventsController.Fire(new DecorationEvents.ReplaceableDecorationTappedEvent(decoration.ObjectId, decoration.SceneObject));
                break;
        }
    }

    private void OnGroundTapped(PointerEvent pointer)
    {
        // A simple tap of one finger.
        if (TapsEnabled && TouchInput.SecondPosition is null)
        {
            DoTap(pointer.ScreenPosition);
        }
    }
}
