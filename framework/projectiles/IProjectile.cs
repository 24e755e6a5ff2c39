using System.Numerics;
using GameEngine;

namespace Dravo.Projectiles;

/// <summary>An icon that flies from an emitter to the target collector of its projectile system.</summary>
public interface IProjectile
{
    Action? DisposeEvent { get; set; }

    string ProjectileSystemId { get; }

    /// <summary>The transform that flies.</summary>
    Transform View { get; }

    void Dispose();

    void PlayEmitting(Action<IProjectile> complete);

    void PlayMoving(Vector3 targetPosition, Action<IProjectile> complete);

    void PlayCollecting(Action<IProjectile> complete);
}
