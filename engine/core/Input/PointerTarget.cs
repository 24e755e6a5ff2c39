using System.Numerics;

namespace GameEngine;

/// <summary>
/// Receives the pointer on a UI element or a world object. On a UI object it is hit where a raycast target element
/// on it or under it is the top-most one under the pointer (an element with <see cref="UiElement.RaycastTarget"/> off
/// lets the pointer through to what lies below). On a world object it is hit inside a rectangle centred on the
/// object: <see cref="Size"/> in world units, or the size of the object's sprite; the pointer is mapped into the world
/// by the main camera, and UI drawn over the world takes the pointer first. Among world targets the one drawn on top
/// wins. Hit tests run against what the last frame drew.
/// <para>
/// Events, at the pointer step of the frame (right after input): <see cref="Pressed"/> when the pointer goes down on
/// the target, which then captures the pointer until it is released: every later event goes to it, wherever the
/// pointer is. A <see cref="Draggable"/> target gets <see cref="DragStarted"/> once the pointer moved
/// <see cref="DragThreshold"/> pixels from the press, then <see cref="Dragged"/> each frame it moves.
/// <see cref="Released"/> when the pointer comes up, and then <see cref="Tapped"/> when it comes up over the target
/// without a drag. A target that is not <see cref="Interactable"/> still blocks the pointer but gets no events.
/// </para>
/// </summary>
public class PointerTarget : Component
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? DragStarted;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Tapped;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether moving the pressed pointer drags the target (no tap then), or it only waits for the release.</summary>
    public bool Draggable { get; set; }

    /// <summary>Screen pixels the pointer must move from the press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The hit rectangle of a world object in world units; zero takes the size of the object's sprite.</summary>
    public Vector2 Size { get; set; }

    /// <summary>True while the pointer pressed on this target is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True while this target is being dragged.</summary>
    public bool IsDragged { get; internal set; }

    internal bool CanReceive => IsActiveAndEnabled && Interactable;

    /// <summary>The world hit rectangle's size: <see cref="Size"/>, else the sprite's.</summary>
    internal Vector2 WorldHitSize => Size != Vector2.Zero ? Size : SceneObject.GetComponent<SpriteRenderer>()?.WorldSize ?? Vector2.Zero;

    internal void Deliver(PointerPhase phase, in PointerEvent pointer)
    {
        var handlers = phase switch
        {
            PointerPhase.Pressed => Pressed,
            PointerPhase.DragStarted => DragStarted,
            PointerPhase.Dragged => Dragged,
            PointerPhase.Released => Released,
            _ => Tapped,
        };
        try
        {
            handlers?.Invoke(pointer);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }

        try
        {
            switch (phase)
            {
                case PointerPhase.Pressed:
                    OnPressed(pointer);
                    break;
                case PointerPhase.DragStarted:
                    OnDragStarted(pointer);
                    break;
                case PointerPhase.Dragged:
                    OnDragged(pointer);
                    break;
                case PointerPhase.Released:
                    OnReleased(pointer);
                    break;
                default:
                    OnTapped(pointer);
                    break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    /// <summary>After the <see cref="Pressed"/> handlers.</summary>
    protected virtual void OnPressed(PointerEvent pointer)
    {
    }

    /// <summary>After the <see cref="DragStarted"/> handlers.</summary>
    protected virtual void OnDragStarted(PointerEvent pointer)
    {
    }

    /// <summary>After the <see cref="Dragged"/> handlers.</summary>
    protected virtual void OnDragged(PointerEvent pointer)
    {
    }

    /// <summary>After the <see cref="Released"/> handlers.</summary>
    protected virtual void OnReleased(PointerEvent pointer)
    {
    }

    /// <summary>After the <see cref="Tapped"/> handlers.</summary>
    protected virtual void OnTapped(PointerEvent pointer)
    {
    }
}
