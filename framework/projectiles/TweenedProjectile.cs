using System.Numerics;
using Dravo.Tools.Pool;
using GameEngine;

namespace Dravo.Projectiles;

/// <summary>
/// A projectile whose phases are tweens, one at a time: a new phase, disposing, destroying and going back into an
/// <see cref="ObjectPool"/> stop the running one without its completion.
/// </summary>
public abstract class TweenedProjectile : Projectile, IReusableObject
{
    private Tween? _tween;

    public override void Dispose()
    {
        StopTween();
        base.Dispose();
    }

    /// <summary>Back into the pool: no tween, no dispose callback, full size.</summary>
    public virtual void ReleaseForReuse()
    {
        StopTween();
        DisposeEvent = null;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnDestroyed()
    {
        StopTween();
        base.OnDestroyed();
    }

    /// <summary>Stops the running phase and plays <paramref name="tween"/>, bound to this object, then <paramref name="complete"/>.</summary>
    protected void PlayTween(Tween tween, Action<IProjectile> complete)
    {
        StopTween();
        _tween = tween.BoundTo(SceneObject).WhenDone(() =>
        {
            _tween = null;
            complete(this);
        });
    }

    protected void StopTween()
    {
        var tween = _tween;
        _tween = null;
        tween?.Kill(complete: false);
    }
}
