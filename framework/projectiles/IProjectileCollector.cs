using System.Numerics;

namespace Dravo.Projectiles;

/// <summary>Where the projectiles of one system land; it counts the projectiles on their way to it.</summary>
public interface IProjectileCollector
{
    string ProjectileSystemId { get; }

    /// <summary>World position the projectiles fly to.</summary>
    Vector3 CollectingPosition { get; }

    /// <summary>A projectile set off towards this collector.</summary>
    void JustEmitted(IProjectile projectile);

    /// <summary>A projectile counted in by <see cref="JustEmitted"/> arrived.</summary>
    void Collect(IProjectile projectile);

    /// <summary>A projectile counted in by <see cref="JustEmitted"/> went to another collector or was dropped.</summary>
    void CancelCollecting(IProjectile projectile);
}
