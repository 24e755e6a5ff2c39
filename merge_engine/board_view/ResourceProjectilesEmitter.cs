using System.Numerics;
using Balancy.Models;
using Dravo.Projectiles;
using Dravo.Tools.Pool;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// Sends resource icons from a spot of the screen to the counter of their resource (the collector registered last
/// for <see cref="SystemId"/> of the resource). It spans its canvas, so positions under it are root canvas units.
/// Icons come from a pool and go back to it.
/// </summary>
public sealed class ResourceProjectilesEmitter : ProjectilesEmitter
{
    // What the projectile being created carries; set just before the base emit asks for it.
    private (ResourceType Resource, Action? Arrived) _next;

    public ObjectPool? Pool { get; set; }

    /// <summary>The projectile system of a resource's counter.</summary>
    public static string SystemId(ResourceType resource) => resource switch
    {
        ResourceType.Hard => "ResourceHard",
        ResourceType.Soft => "ResourceSoft",
        ResourceType.Energy => "ResourceEnergy",
        ResourceType.ExpMain => "ResourceExpMain",
        ResourceType.ExpEvent => "ResourceExpEvent",
        ResourceType.AdToken => "ResourceAdToken",
        ResourceType.ExpRegularEvent => "ResourceExpRegularEvent",
        ResourceType.Sphere => "ResourceSphere",
        _ => "ResourceNone",
    };

    /// <summary>Whether a counter of the resource is there to take icons.</summary>
    public static bool HasCounter(ResourceType resource) =>
        ProjectilesController.SystemsById.TryGetValue(SystemId(resource), out var system) && system.LastCollector is not null;

    /// <summary>Builds an emitter spanning <paramref name="parent"/> with its pool of icons.</summary>
    public static ResourceProjectilesEmitter Create(SceneObject parent, float iconSize)
    {
        var node = new SceneObject("Resource Icons", parent, isUi: true);
        node.Rect!.Stretch();
        var pool = node.AddComponent<ObjectPool>();
        pool.template = ResourceProjectile.CreateTemplate(iconSize).SceneObject;
        pool.initialCount = 4;
        var emitter = node.AddComponent<ResourceProjectilesEmitter>();
        emitter.Pool = pool;
        return emitter;
    }

    /// <summary>Flies an icon of the resource from a position in root canvas units; <paramref name="arrived"/> runs when it lands.</summary>
    public void Emit(ResourceType resource, Vector2 canvasPosition, Action? arrived)
    {
        _next = (resource, arrived);
        Emit(SystemId(resource), new Vector3(canvasPosition, 0), Vector3.One, null);
    }

    protected override IProjectile CreateProjectile(string projectileSystemId, Action? disposeCallback)
    {
        var pool = Pool ?? throw new InvalidOperationException("ResourceProjectilesEmitter on '" + SceneObject.Name + "' has no pool.");
        var projectile = pool.GetObject<ResourceProjectile>()
            ?? throw new InvalidOperationException("The pool of '" + SceneObject.Name + "' gave no ResourceProjectile.");
        projectile.Init(projectileSystemId);
        projectile.Resource = _next.Resource;
        projectile.Arrived = _next.Arrived;
        _next = default;
        if (projectile.Icon is { } icon)
        {
            icon.Sprite = ItemSpriteAtlas.Instance.GetResource(projectile.Resource);
            icon.Color = Color.White;
        }

        projectile.DisposeEvent = () =>
        {
            // Released once only: a second release would hand the instance out twice.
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
