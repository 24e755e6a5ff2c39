using System.Numerics;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// Turns the touch into the board view's steps: a press on the board's surface (when it is the top-most thing under
/// the pointer), a drag once the pointer moved <see cref="DragThreshold"/> pixels, the drop where it comes up, or a
/// tap when it comes up over the cell it went down on without a drag.
/// </summary>
public sealed class MergeSpaceInput : Component
{
    private MergeSpaceView? _view;
    private bool _pressed;
    private bool _dragging;
    private CellPoint _pressedCell = CellPoint.None;
    private Vector2 _pressScreen;

    /// <summary>Screen pixels the pointer must move from the press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 8f;

    protected override void OnCreated() => _view = GetComponent<MergeSpaceView>();

    protected override void OnDisabled()
    {
        if (_dragging)
        {
            _view?.CancelDrag();
        }

        _pressed = false;
        _dragging = false;
    }

    protected override void OnFrame()
    {
        if (_view is not { } view)
        {
            return;
        }

        var screen = TouchInput.Position;
        switch (TouchInput.Phase)
        {
            case TouchPhase.Began:
                _pressed = IsOverBoard(screen);
                _dragging = false;
                if (_pressed)
                {
                    _pressScreen = screen;
                    _pressedCell = view.CellAt(ToCanvas(screen));
                    view.Press(_pressedCell);
                }

                break;
            case TouchPhase.Held when _pressed:
                if (!_dragging && Vector2.Distance(screen, _pressScreen) >= DragThreshold)
                {
                    _dragging = view.BeginDrag();

                    // A press that moved away and cannot drag is no tap any more.
                    _pressed = _dragging;
                }

                if (_dragging)
                {
                    view.DragTo(ToCanvas(screen));
                }

                break;
            case TouchPhase.Ended when _pressed:
                _pressed = false;
                if (_dragging)
                {
                    _dragging = false;
                    view.DragTo(ToCanvas(screen));
                    view.Drop(ToCanvas(screen));
                }
                else if (IsOverBoard(screen) && view.CellAt(ToCanvas(screen)) == _pressedCell)
                {
                    view.Tap(_pressedCell);
                }

                break;
        }
    }

    private Vector2 ToCanvas(Vector2 screen) => UiRects.ScreenToCanvas(screen, SceneObject);

    private bool IsOverBoard(Vector2 screen) => UiHitTester.HitTest(screen)?.SceneObject == SceneObject;
}
