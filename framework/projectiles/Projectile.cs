using System.Numerics;
using Dravo.Tools.Components;
using GameEngine;

namespace Dravo.Projectiles;

/// <summary>
/// Base projectile: no animation, every phase completes at once. Pooling is the concrete emitter's business:
/// <see cref="Dispose"/> only raises <see cref="DisposeEvent"/>. A projectile destroyed on its way ends its flight
/// there: its collector lets it go and it is disposed, so the emitter's caller hears of it.
/// </summary>
public abstract class Projectile : RequiredFieldsComponent, IProjectile
{
    private Action? _destroyedInFlight;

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

    /// <summary>What ends the flight under way when the projectile is destroyed; set by the projectiles controller.</summary>
    internal void SetDestroyedInFlight(Action? handler) => _destroyedInFlight = handler;

    /// <summary>Subclasses that override this must call it.</summary>
    protected override void OnDestroyed()
    {
        var handler = _destroyedInFlight;
        _destroyedInFlight = null;
        handler?.Invoke();
        base.OnDestroyed();
    }
}
