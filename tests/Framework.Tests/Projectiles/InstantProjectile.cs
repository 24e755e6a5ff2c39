using Dravo.Projectiles;

namespace Framework.Tests.Projectiles;

/// <summary>The base projectile: every phase completes at once.</summary>
public sealed class InstantProjectile : Projectile
{
}
