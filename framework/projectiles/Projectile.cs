using System.Numerics;
using Dravo.Tools.Components;
using GameEngine;

namespace Dravo.Projectiles;

/// <summary>
/// Base projectile: no animation, every phase completes at once. Pooling is the concrete emitter's business:
/// <see cref="Dispose"/> only raises <see cref="DisposeEvent"/>.
/// </summary>
public abstract class Projectile : RequiredFieldsComponent, IProjectile
{
    public string ProjectileSystemId { get; private set; } = string.Empty;

    public Action? DisposeEvent { get; set; }

    public Transform View => Transform;

    public void Init(string projectileSystemId)
    {
        ProjectileSystemId = projectileSystemId;
    }

    public virtual void Dispose()
    {
        DisposeEvent?.Invoke();
    }

    public virtual void PlayEmitting(Action<IProjectile> complete)
    {
        complete(this);
    }

    public virtual void PlayMoving(Vector3 targetPosition, Action<IProjectile> complete)
    {
        complete(this);
    }

    public virtual void PlayCollecting(Action<IProjectile> complete)
    {
        complete(this);
    }
}
