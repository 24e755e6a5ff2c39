using System.Numerics;
using Balancy.Models;
using Dravo.Projectiles;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// A resource icon flying over the UI to its counter. It is placed by its transform position, in root canvas units
/// (as its emitter sets it), pops up there, flies to the counter and shrinks away; <see cref="Arrived"/> runs when
/// the counter collects it. Lives in the emitter's pool.
/// </summary>
public sealed class ResourceProjectile : TweenedProjectile
{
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
        StopTween();
        var position = Transform.LocalPosition;
        SceneObject.Rect!.AnchoredPosition = new Vector2(position.X, position.Y);
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        PlayTween(Tweens.Scale(Transform, Vector3.One, EmitDuration).WithEasing(Easing.OutBack), complete);
    }

    public override void PlayMoving(Vector3 targetPosition, Action<IProjectile> complete)
    {
        StopTween();
        PlayTween(Tweens.MoveAnchored(SceneObject.Rect!, new Vector2(targetPosition.X, targetPosition.Y), MoveDuration).WithEasing(Easing.InOutQuad), complete);
    }

    public override void PlayCollecting(Action<IProjectile> complete)
    {
        StopTween();
        PlayTween(Tweens.Scale(Transform, new Vector3(0f, 0f, 1f), CollectDuration).WithEasing(Easing.InQuad), complete);
    }

    public override void ReleaseForReuse()
    {
        base.ReleaseForReuse();
        Arrived = null;
    }
}
