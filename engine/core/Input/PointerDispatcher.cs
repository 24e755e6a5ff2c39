using System.Numerics;

namespace GameEngine;

/// <summary>
/// Turns the touch of each frame into <see cref="PointerTarget"/> events (see there), right after the frame's input
/// is read. Hit tests use the layout and the world targets of the last frame drawn: what the player saw.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly Engine _engine;
    private PointerTarget? _captured;
    private Vector2 _pressScreen;
    private Vector2 _pressWorld;
    private Vector2 _lastScreen;
    private Vector2 _lastWorld;
    private bool _dragging;
    private int _overUiFrame = -1;
    private bool _overUi;

    public PointerDispatcher(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>Whether the pointer is over a UI raycast target in this frame (computed once per frame).</summary>
    public bool IsPointerOverUi
    {
        get
        {
            var frame = _engine.Time.FrameCount;
            if (_overUiFrame != frame)
            {
                _overUiFrame = frame;
                _overUi = HitTestUi(_engine.Input.Position, null) is not null;
            }

            return _overUi;
        }
    }

    /// <summary>The top-most raycast UI element under a screen point, in the last layout.</summary>
    public UiElement? HitTestUi(Vector2 screen, SceneObject? except, SceneObject? within = null)
    {
        EnsureDrawn();
        return _engine.Layout.HitTest(screen, except, within);
    }

    /// <summary>
    /// The pointer target under a screen point: the one the top-most UI element belongs to (none when that element
    /// belongs to no target: it still blocks the world), else the top-most world target. Targets on
    /// <paramref name="except"/> or under it are passed over.
    /// </summary>
    public PointerTarget? TargetAt(Vector2 screen, SceneObject? except)
    {
        var element = HitTestUi(screen, except);
        if (element is not null)
        {
            return element.SceneObject.GetComponentInParent<PointerTarget>();
        }

        var camera = _engine.Cameras.Main;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            return null;
        }

        var world = camera.ScreenToWorld(screen);
        var targets = _engine.Renderer.WorldTargets;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var target = targets[i].Target;
            if (!target.IsActiveAndEnabled || (except is not null && target.SceneObject.IsSelfOrUnder(except)))
            {
                continue;
            }

            var centre = target.Transform.Position;
            var half = target.WorldHitSize / 2;
            if (Math.Abs(world.X - centre.X) <= half.X && Math.Abs(world.Y - centre.Y) <= half.Y)
            {
                return target;
            }
        }

        return null;
    }

    public void Dispatch()
    {
        var touch = _engine.Input;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch.Position);
                break;
            case TouchPhase.Held:
                Move(touch.Position);
                break;
            case TouchPhase.Ended:
                Release(touch.Position);
                break;
        }
    }

    private static bool IsUsable(PointerTarget? target) => target is not null && !target.IsDestroyed && target.CanReceive;

    private void Press(Vector2 screen)
    {
        Forget();
        var target = TargetAt(screen, null);
        if (!IsUsable(target))
        {
            return;
        }

        _captured = target;
        _pressScreen = _lastScreen = screen;
        _pressWorld = _lastWorld = ToWorld(screen);
        _dragging = false;
        target!.IsPressed = true;
        target.Deliver(PointerPhase.Pressed, Event(target, screen, _pressWorld, null));
    }

    private void Move(Vector2 screen)
    {
        var target = _captured;
        if (!IsUsable(target))
        {
            Forget();
            return;
        }

        if (!_dragging)
        {
            if (!target!.Draggable || Vector2.Distance(screen, _pressScreen) < target.DragThreshold)
            {
                return;
            }

            _dragging = true;
            target.IsDragged = true;
            var world = ToWorld(screen);
            target.Deliver(PointerPhase.DragStarted, Event(target, screen, world, TargetAt(screen, target.SceneObject)));
            if (IsUsable(target))
            {
                target.Deliver(PointerPhase.Dragged, Event(target, screen, world, TargetAt(screen, target.SceneObject)));
            }

            Remember(screen, world);
        }
        else if (screen != _lastScreen)
        {
            var world = ToWorld(screen);
            target!.Deliver(PointerPhase.Dragged, Event(target, screen, world, TargetAt(screen, target.SceneObject)));
            Remember(screen, world);
        }
    }

    private void Release(Vector2 screen)
    {
        var target = _captured;
        var dragged = _dragging;
        Forget();
        if (!IsUsable(target))
        {
            return;
        }

        var world = ToWorld(screen);
        target!.Deliver(PointerPhase.Released, Event(target, screen, world, TargetAt(screen, target.SceneObject)));
        if (!dragged && IsUsable(target) && TargetAt(screen, null) == target)
        {
            target.Deliver(PointerPhase.Tapped, Event(target, screen, world, null));
        }
    }

    private PointerEvent Event(PointerTarget target, Vector2 screen, Vector2 world, PointerTarget? over) =>
        new(target, screen, world, _pressScreen, _pressWorld, screen - _lastScreen, world - _lastWorld, over);

    private void Remember(Vector2 screen, Vector2 world)
    {
        _lastScreen = screen;
        _lastWorld = world;
    }

    private void Forget()
    {
        if (_captured is not null)
        {
            _captured.IsPressed = false;
            _captured.IsDragged = false;
        }

        _captured = null;
        _dragging = false;
    }

    private Vector2 ToWorld(Vector2 screen)
    {
        var camera = _engine.Cameras.Main;
        return camera is not null && camera.IsActiveAndEnabled ? camera.ScreenToWorld(screen) : screen;
    }

    /// <summary>Before the first frame is drawn there is nothing to hit yet: lay it out once.</summary>
    private void EnsureDrawn()
    {
        if (!_engine.Layout.IsBuilt)
        {
            _engine.Layout.Build(_engine.Cameras.ScreenSize);
            _engine.Renderer.Build(_engine.DrawList);
        }
    }
}
