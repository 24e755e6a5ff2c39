using System.Numerics;
using GameEngine;

namespace Dravo.Projectiles;

/// <summary>
/// A projectile drawn as a world sprite: it pops up where it was emitted, flies to the collector and shrinks away
/// there, each phase a tween. Made to live in an <see cref="ObjectPool"/>: disposing stops its tween, and going
/// back into the pool resets it.
/// </summary>
public class SpriteProjectile : TweenedProjectile
{
    [Serialized]
    private float _emitDuration = 0.2f;

    [Serialized]
    private float _moveDuration = 0.5f;

    [Serialized]
    private float _collectDuration = 0.15f;

    public float EmitDuration
    {
        get => _emitDuration;
        set => _emitDuration = Math.Max(0, value);
    }

    public float MoveDuration
    {
        get => _moveDuration;
        set => _moveDuration = Math.Max(0, value);
    }

    public float CollectDuration
    {
        get => _collectDuration;
        set => _collectDuration = Math.Max(0, value);
    }

    public SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();

    public void SetSprite(Sprite? sprite)
    {
        if (Renderer is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }

    public override void PlayEmitting(Action<IProjectile> complete)
    {
        StopTween();
        Transform.LocalScale = Vector3.Zero;
        PlayTween(Tweens.Scale(Transform, Vector3.One, _emitDuration).WithEasing(Easing.OutBack), complete);
    }

    public override void PlayMoving(Vector3 targetPosition, Action<IProjectile> complete)
    {
        StopTween();
        PlayTween(Tweens.Move(Transform, targetPosition, _moveDuration).WithEasing(Easing.InOutQuad), complete);
    }

    public override void PlayCollecting(Action<IProjectile> complete)
    {
        StopTween();
        var sequence = Tweens.Sequence().Then(Tweens.Scale(Transform, Vector3.Zero, _collectDuration).WithEasing(Easing.InQuad));
        if (Renderer is { } renderer)
        {
            sequence.With(Tweens.Fade(renderer, 0f, _collectDuration));
        }

        PlayTween(sequence, complete);
    }

    public override void ReleaseForReuse()
    {
        base.ReleaseForReuse();
        if (Renderer is { } renderer)
        {
            renderer.Color = renderer.Color.WithAlpha(1f);
        }
    }
}
