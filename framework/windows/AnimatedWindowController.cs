using System.Numerics;
using GameEngine;

namespace Dravo.Windows;

/// <summary>
/// Fades the window's canvas in and scales the window up when it opens, and the reverse when it closes, in real
/// time (windows also animate while the game is paused). A later transition stops the running presentation
/// without its completion, so a window re-opened while it closes is never destroyed by the old close.
/// </summary>
public class AnimatedWindowController : WindowController
{
    [Serialized]
    private float _openDuration = 0.25f;

    [Serialized]
    private float _closeDuration = 0.2f;

    [Serialized]
    private float _hiddenScale = 0.85f;

    private Tween? _tween;

    public float OpenDuration
    {
        get => _openDuration;
        set => _openDuration = Math.Max(0, value);
    }

    public float CloseDuration
    {
        get => _closeDuration;
        set => _closeDuration = Math.Max(0, value);
    }

    /// <summary>Scale the window opens from and closes to.</summary>
    public float HiddenScale
    {
        get => _hiddenScale;
        set => _hiddenScale = value;
    }

    protected override void AnimateOpen(Action completeCallback)
    {
        StopPresentation();
        if (Canvas is not null)
        {
            Canvas.Alpha = 0f;
        }

        Transform.LocalScale = new Vector3(_hiddenScale, _hiddenScale, 1f);
        Play(1f, 1f, _openDuration, Easing.OutBack, completeCallback);
    }

    protected override void AnimateReOpen(Action completeCallback, Action changeSetupCallback)
    {
        // From wherever an interrupted presentation left the window.
        StopPresentation();
        changeSetupCallback();
        Play(1f, 1f, _openDuration, Easing.OutQuad, completeCallback);
    }

    protected override void AnimateClose(Action completeCallback)
    {
        StopPresentation();
        Play(0f, _hiddenScale, _closeDuration, Easing.InQuad, completeCallback);
    }

    protected override void OnDisposed()
    {
        StopPresentation();
        base.OnDisposed();
    }

    private void Play(float alpha, float scale, float duration, Easing easing, Action completeCallback)
    {
        var sequence = Tweens.Sequence();
        sequence.Then(Tweens.Scale(Transform, new Vector3(scale, scale, 1f), duration).WithEasing(easing));
        if (Canvas is not null)
        {
            sequence.With(Tweens.Fade(Canvas, alpha, duration));
        }

        _tween = sequence
            .Unscaled()
            .BoundTo(SceneObject)
            .WhenDone(() =>
            {
                _tween = null;
                completeCallback();
            });
    }

    private void StopPresentation()
    {
        var tween = _tween;
        _tween = null;
        tween?.Kill(complete: false);
    }
}
