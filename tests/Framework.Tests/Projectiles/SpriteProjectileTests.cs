/*
 * Runs the timed sprite projectile with a real pool and emitter, stepping the engine clock to
 * chosen moments of the flight. The constructor sets 0.2 s for emitting, 0.5 s for moving and 0.2
 * s for collecting, so a full flight ends after 0.9 s. The tests check scale, position, drawing,
 * the collector's journal and the return to the pool. They also cover flights that end early,
 * where the dispose callback must still come exactly once.
 */
using System.Numerics;
using Dravo.Projectiles;
using Dravo.Tools.Pool;
using GameEngine;

namespace Framework.Tests.Projectiles;

public sealed class SpriteProjectileTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ObjectPool _pool;
    private readonly PooledProjectilesEmitter _emitter;
    private readonly Sprite _coin = new("Coin", null, 50, 50);
    private int _disposed;

    public SpriteProjectileTests()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var template = SceneObject.CreateTemplate("Coin Projectile");
        template.AddComponent<SpriteRenderer>();
        var projectile = template.AddComponent<SpriteProjectile>();
        projectile.EmitDuration = 0.2f;
        projectile.MoveDuration = 0.5f;
        projectile.CollectDuration = 0.2f;

        var poolObject = new SceneObject("Pool");
        // The pool object stays inactive until its template and initial count are set, so that
        // activation finds both in place.
        poolObject.SetActive(false);
        _pool = poolObject.AddComponent<ObjectPool>();
        _pool.template = template;
        // The single instance made up front is the pool's first child, which lets the tests get
        // hold of the projectile before it is emitted.
        _pool.initialCount = 1;
        poolObject.SetActive(true);

        _emitter = new SceneObject("Emitter").AddComponent<PooledProjectilesEmitter>();
        _emitter.Pool = _pool;
        _emitter.Sprite = _coin;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Icon_pops_up_flies_to_the_collector_shrinks_and_goes_back_to_the_pool()
    {
        var collector = CountingCollector.Create("coins", new Vector3(4, 0, 0));
        var projectile = _pool.SceneObject.Children[0].GetComponent<SpriteProjectile>()!;

        _emitter.Emit("coins", new Vector3(-2, 0, 0), Vector3.One, () => _disposed++);
        Assert.Same(_emitter.SceneObject, projectile.SceneObject.Parent);
        Assert.Same(_coin, projectile.Renderer!.Sprite);

        // The steps below add up to 0.1, 0.5, 0.8 and 1.1 s. These fall in the emitting phase, in
        // the move (0.2 to 0.7), in collecting (0.7 to 0.9) and after the end.
        _host.StepSeconds(0.1);
        // Part way through the pop (which overshoots a little).
        Assert.InRange(projectile.Transform.LocalScale.X, 0.05f, 1.3f);
        Assert.NotEqual(1f, projectile.Transform.LocalScale.X);
        Assert.Equal(new Vector3(-2, 0, 0), projectile.Transform.Position);
        var drawn = Sprites();
        Assert.Single(drawn);
        Assert.Equal(48f * projectile.Transform.LocalScale.X, drawn[0].Destination.Width, 2);

        _host.StepSeconds(0.4);
        Assert.InRange(projectile.Transform.Position.X, -1.99f, 3.99f);
        Assert.Equal(new[] { "prepare" }, collector.Journal);

        _host.StepSeconds(0.3);
        Assert.Equal(new Vector3(4, 0, 0), projectile.Transform.Position);
        Assert.InRange(projectile.Transform.LocalScale.X, 0.01f, 0.99f);
        Assert.Equal(new[] { "prepare", "collect", "finish" }, collector.Journal);
        // The collector has already finished, but the icon is still shrinking, so the callback has
        // not come yet.
        Assert.Equal(0, _disposed);

        _host.StepSeconds(0.3);
        Assert.Equal(1, _disposed);
        Assert.False(projectile.SceneObject.ActiveSelf);
        Assert.Same(_pool.SceneObject, projectile.SceneObject.Parent);
        Assert.Empty(Sprites());

        // Reused from the pool, reset.
        _emitter.Emit("coins", Vector3.Zero, Vector3.One, null);
        // Single also shows that the first flight left nothing behind under the emitter.
        Assert.Same(projectile.SceneObject, _emitter.SceneObject.Children.Single());
        Assert.Equal(1f, projectile.Renderer.Color.A);
    }

    [Fact]
    public void Unknown_system_returns_the_instance_to_the_pool_at_once()
    {
        var projectile = _pool.SceneObject.Children[0].GetComponent<SpriteProjectile>()!;

        _emitter.Emit("gems", Vector3.Zero, Vector3.One, () => _disposed++);
        // One second is longer than a whole flight, so a phase started by mistake would have had
        // time to show.
        _host.StepSeconds(1);

        Assert.Equal(1, _disposed);
        Assert.False(projectile.SceneObject.ActiveSelf);
        Assert.Same(_pool.SceneObject, projectile.SceneObject.Parent);
        Assert.Empty(Sprites());
    }

    [Fact]
    public void Losing_the_target_mid_flight_stops_the_icon_and_releases_it_once()
    {
        var collector = CountingCollector.Create("coins", new Vector3(4, 0, 0));
        var projectile = _pool.SceneObject.Children[0].GetComponent<SpriteProjectile>()!;
        _emitter.Emit("coins", Vector3.Zero, Vector3.One, () => _disposed++);

        // The target goes away while the icon is still popping up. It never starts to move, which
        // is why its position is still zero at the end.
        collector.Enabled = false;
        _host.StepSeconds(1.5);
        // A further Dispose on an icon that is already back in the pool must not raise the
        // callback again; the count below stays 1.
        projectile.Dispose();

        Assert.Equal(1, _disposed);
        Assert.Equal("0 prepare,finish", collector.ActiveProjectilesCount + " " + string.Join(",", collector.Journal));
        Assert.Equal(Vector3.Zero, projectile.Transform.Position);
    }

    /// <summary>
    /// The times fall into emitting, moving and collecting. By 0.8 s the icon has arrived, so only
    /// that case has a collect in the journal.
    /// </summary>
    [Theory]
    [InlineData(0.1, "0 prepare,finish")]
    [InlineData(0.4, "0 prepare,finish")]
    [InlineData(0.8, "0 prepare,collect,finish")]
    public void An_icon_destroyed_with_its_emitter_lets_its_collector_finish_and_tells_the_caller(double flownSeconds, string expected)
    {
        var collector = CountingCollector.Create("coins", new Vector3(4, 0, 0));
        var projectile = _pool.SceneObject.Children[0].GetComponent<SpriteProjectile>()!;
        _emitter.Emit("coins", Vector3.Zero, Vector3.One, () => _disposed++);
        _host.StepSeconds(flownSeconds);

        // A flying icon is a child of the emitter and is destroyed along with it, so it cannot go
        // back to the pool. The collector must still get its finish and the caller its callback.
        EngineObject.Destroy(_emitter.SceneObject);
        _host.StepSeconds(1);

        Assert.True(projectile.IsDestroyed);
        Assert.Equal(expected, collector.ActiveProjectilesCount + " " + string.Join(",", collector.Journal));
        Assert.Equal(1, _disposed);
        Assert.DoesNotContain(projectile.SceneObject, _pool.SceneObject.Children);
    }

    /// <summary>
    /// Reads the host's last draw list, so step the host after a change before relying on the
    /// result.
    /// </summary>
    private List<DrawCommand> Sprites() => _host.LastDrawList.Commands.Where(c => c.Kind == DrawCommandKind.Sprite).ToList();
}
