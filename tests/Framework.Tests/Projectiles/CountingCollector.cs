/*
 * A collector that writes the hooks called on it into a journal, so tests can compare their order
 * and number. Create builds it from a template and returns the live instance.
 */
using Dravo.Projectiles;
using GameEngine;

namespace Framework.Tests.Projectiles;

public sealed class CountingCollector : ProjectileCollector
{
    [Serialized]
    private string _systemId = "coins";

    public List<string> Journal { get; } = new();

    public override string ProjectileSystemId => _systemId;

    /// <summary>Creates a collector for <paramref name="id"/>, registered when it is enabled.</summary>
    public static CountingCollector Create(string id, System.Numerics.Vector3 position = default)
    {
        var template = SceneObject.CreateTemplate("Collector-" + id);
        template.Transform.Position = position;
        // The id is set on the template, before Instantiate, because the instance is registered
        // under its id as soon as it is enabled.
        template.AddComponent<CountingCollector>()._systemId = id;
        return SceneObject.Instantiate(template).GetComponent<CountingCollector>()!;
    }

    protected override void PrepareCollecting() => Journal.Add("prepare");

    protected override void HandleCollect(IProjectile projectile) => Journal.Add("collect");

    protected override void FinishCollecting() => Journal.Add("finish");
}
