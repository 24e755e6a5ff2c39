using System.Numerics;
using Dravo.Tools.Components;
using GameEngine;

namespace Dravo.Windows;

/// <summary>
/// Owns a window's state and plays its opening and closing presentation. Every transition is allowed from every
/// state, and a completion applies its state whenever it arrives: an override that can be interrupted stops its
/// earlier presentation without completing it when it does not want that completion to arrive.
/// </summary>
public abstract class WindowController : RequiredFieldsComponent
{
    [Serialized]
    private bool _isBlockEscape;

    public delegate void StateChangedDelegate(WindowState state);

    /// <summary>Notified after each real change of <see cref="State"/>, which subscribers already read.</summary>
    public event StateChangedDelegate? StateChangedEvent;

    /// <summary>When true the back key never closes this window.</summary>
    public bool IsBlockEscape
    {
        get => _isBlockEscape;
        set => _isBlockEscape = value;
    }

    /// <summary>The window's own canvas; the manager sets the drawing order on it.</summary>
    public Canvas? Canvas { get; private set; }

    public WindowState State { get; private set; }

    public void Open()
    {
        ChangeState(WindowState.Opening);
        AnimateOpen(OnOpened);
    }

    public void ReOpen(Action changeSetupCallback)
    {
        ChangeState(WindowState.ReOpening);
        AnimateReOpen(OnOpened, changeSetupCallback);
    }

    public void Close()
    {
        ChangeState(WindowState.Closing);
        AnimateClose(OnClosed);
    }

    /// <summary>Stretches the window over its whole parent.</summary>
    public virtual void Adjust()
    {
        var rect = SceneObject.Rect ?? SceneObject.MakeUi();
        rect.SetEdgeInsetAndSize(RectEdge.Left, 0, 0);
        rect.SetEdgeInsetAndSize(RectEdge.Right, 0, 0);
        rect.SetEdgeInsetAndSize(RectEdge.Top, 0, 0);
        rect.SetEdgeInsetAndSize(RectEdge.Bottom, 0, 0);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.LocalScale = Vector3.One;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Canvas = GetComponent<Canvas>();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        OnDisposed();
    }

    protected virtual void OnDisposed()
    {
        Canvas = null;
    }

    protected virtual void AnimateOpen(Action completeCallback)
    {
        completeCallback();
    }

    protected virtual void AnimateReOpen(Action completeCallback, Action changeSetupCallback)
    {
        changeSetupCallback();
        completeCallback();
    }

    protected virtual void AnimateClose(Action completeCallback)
    {
        completeCallback();
    }

    private void OnOpened() => ChangeState(WindowState.Opened);

    private void OnClosed() => ChangeState(WindowState.Closed);

    private void ChangeState(WindowState newState)
    {
        if (newState == State)
        {
            return;
        }

        State = newState;
        StateChangedEvent?.Invoke(newState);
    }
}
