using System.Numerics;
using Dravo.Tools.Components;

namespace Dravo.Projectiles;

/// <summary>Creates projectiles (usually from a pool), places them and hands them to their system.</summary>
public abstract class ProjectilesEmitter : RequiredFieldsComponent
{
    /// <summary>Places a new projectile at <paramref name="position"/> under the emitter and sends it off.</summary>
    /// <param name="initialScale">Accepted for callers' convenience; the view always starts at scale one.</param>
    public void Emit(string projectileSystemId, Vector3 position, Vector3 initialScale, Action? disposeCallback)
    {
        var projectile = CreateProjectile(projectileSystemId, disposeCallback);
        var view = projectile.View;
        view.Owner.SetParent(SceneObject, keepWorldPosition: true);
        view.LocalScale = Vector3.One;
        view.Position = position;
        ProjectilesController.ManageEmittedProjectile(projectile);
    }

    protected abstract IProjectile CreateProjectile(string projectileSystemId, Action? disposeCallback);
}
