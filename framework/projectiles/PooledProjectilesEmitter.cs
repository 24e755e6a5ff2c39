using Dravo.Tools.Pool;

namespace Dravo.Projectiles;

/// <summary>Emits <see cref="SpriteProjectile"/>s taken from a pool and returns each to it when it is disposed.</summary>
public class PooledProjectilesEmitter : ProjectilesEmitter
{
    public ObjectPool? Pool { get; set; }

    /// <summary>The icon of the projectiles emitted next.</summary>
    public GameEngine.Sprite? Sprite { get; set; }

    protected override IProjectile CreateProjectile(string projectileSystemId, Action? disposeCallback)
    {
        var pool = Pool ?? throw new InvalidOperationException("PooledProjectilesEmitter on '" + SceneObject.Name + "' has no pool.");
        var projectile = pool.GetObject<SpriteProjectile>()
            ?? throw new InvalidOperationException("The pool of '" + SceneObject.Name + "' gave no SpriteProjectile.");
        projectile.Init(projectileSystemId);
        if (Sprite is not null)
        {
            projectile.SetSprite(Sprite);
        }

        projectile.DisposeEvent = () =>
        {
            // Released once only: a second release would hand the instance out twice. A destroyed one is gone.
            projectile.DisposeEvent = null;
            if (!projectile.IsDestroyed)
            {
                pool.ReleaseObject(projectile);
            }

            disposeCallback?.Invoke();
        };
        return projectile;
    }
}
