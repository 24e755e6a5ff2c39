using Dravo.Projectiles;
using GameEngine;

namespace Framework.Tests.Projectiles;

/// <summary>Makes a new projectile of type T per emission and remembers them.</summary>
public sealed class TestEmitter<T> : ProjectilesEmitter
    where T : Projectile, new()
{
    public List<T> Made { get; } = new();

    protected override IProjectile CreateProjectile(string projectileSystemId, Action? disposeCallback)
    {
        var projectile = new SceneObject("Projectile").AddComponent<T>();
        projectile.Init(projectileSystemId);
        projectile.DisposeEvent = disposeCallback;
        Made.Add(projectile);
        return projectile;
    }
}
