using System.Numerics;
using Dravo.Tools.Components;

namespace Dravo.Projectiles;

/// <summary>
/// Target of a projectile system while it is enabled. It counts the projectiles on their way to it:
/// <see cref="PrepareCollecting"/> before the first, <see cref="HandleCollect"/> for each arrival,
/// <see cref="FinishCollecting"/> after the last.
/// </summary>
public abstract class ProjectileCollector : RequiredFieldsComponent, IProjectileCollector
{
    public abstract string ProjectileSystemId { get; }

    public virtual Vector3 CollectingPosition => Transform.Position;

    /// <summary>Projectiles that set off towards this collector and have not arrived or gone elsewhere.</summary>
    public int ActiveProjectilesCount { get; private set; }

    public void JustEmitted(IProjectile projectile)
    {
        ActiveProjectilesCount++;
        if (ActiveProjectilesCount == 1)
        {
            PrepareCollecting();
        }
    }

    public void Collect(IProjectile projectile)
    {
        ActiveProjectilesCount--;
        HandleCollect(projectile);
        if (ActiveProjectilesCount == 0)
        {
            FinishCollecting();
        }
    }

    public void CancelCollecting(IProjectile projectile)
    {
        if (ActiveProjectilesCount <= 0)
        {
            return;
        }

        ActiveProjectilesCount--;
        // A collector destroyed meanwhile has nothing left to finish.
        if (ActiveProjectilesCount == 0 && !IsDestroyed)
        {
            FinishCollecting();
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ProjectilesController.RegisterCollector(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ProjectilesController.UnregisterCollector(this);
    }

    protected abstract void PrepareCollecting();

    protected abstract void HandleCollect(IProjectile projectile);

    protected abstract void FinishCollecting();
}
