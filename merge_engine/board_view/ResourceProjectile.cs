using System.Numerics;
using Balancy.Models;
using Dravo.Projectiles;
using Dravo.Tools.Pool;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// A resource icon flying over the UI to its counter. It is placed by its transform position, in root canvas units
/// (as its emitter sets it), pops up there, flies to the counter and shrinks away; <see cref="Arrived"/> runs when
/// the counter collects it. Lives in the emitter's pool.
/// </summary>
public sealed class ResourceProjectile : Projectile, IReusableObject
{
    private Tween? _tween;

    public ResourceType Resource { get; set; }

    /// <summary>Runs once when the icon reaches its counter; never when it is lost on its way.</summary>
    public Action? Arrived { get; set; }

    public Image? Icon { get; set; }

    public float EmitDuration { get; set; } = 0.2f;

    public float MoveDuration { get; set; } = 0.55f;

    public float CollectDuration { get; set; } = 0.15f;

    public static ResourceProjectile CreateTemplate(float size)
    {
        var root = SceneObject.CreateTemplate("Resource Icon", isUi: true);
        var rect = root.Rect!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.OffsetMin = new Vector2(-size / 2);
        rect.OffsetMax = new Vector2(size / 2);
        var projectile = root.AddComponent<ResourceProjectile>();
        projectile.Icon = root.AddComponent<Image>();
        projectile.Icon.RaycastTarget = false;
        return projectile;
    }

    /// <summary>The counter took the icon in.</summary>
    public void HandleArrival()
    {
        var arrived = Arrived;
        Arrived = null;
        arrived?.Invoke();
    }

    public override void PlayEmitting(Action<IProjectile> complete)
    {
        Stop();
        var position = Transform.LocalPosition;
        SceneObject.Rect!.AnchoredPosition = new Vector2(position.X, position.Y);
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        Play(Tweens.Scale(Transform, Vector3.One, EmitDuration).WithEasing(Easing.OutBack), complete);
    }

    public override void PlayMoving(Vector3 targetPosition, Action<IProjectile> complete)
    {
        Stop();
        Play(Tweens.MoveAnchored(SceneObject.Rect!, new Vector2(targetPosition.X, targetPosition.Y), MoveDuration).WithEasing(Easing.InOutQuad), complete);
    }

    public override void PlayCollecting(Action<IProjectile> complete)
    {
        Stop();
        Play(Tweens.Scale(Transform, new Vector3(0f, 0f, 1f), CollectDuration).WithEasing(Easing.InQuad), complete);
    }

    public override void Dispose()
    {
        Stop();
        base.Dispose();
    }

    public void ReleaseForReuse()
    {
        Stop();
        Arrived = null;
        DisposeEvent = null;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnDestroyed()
    {
        Stop();
        base.OnDestroyed();
    }

    private void Play(Tween tween, Action<IProjectile> complete)
    {
        _tween = tween.BoundTo(SceneObject).WhenDone(() =>
        {
            _tween = null;
            complete(this);
        });
    }

    private void Stop()
    {
        var tween = _tween;
        _tween = null;
        tween?.Kill(complete: false);
    }
}
