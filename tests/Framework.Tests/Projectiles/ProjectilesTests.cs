/*
 * Follows projectiles from an emitter to a collector and checks the collector's journal, its count
 * of active projectiles and the dispose callback. InstantProjectile runs the whole flight inside
 * Emit, while HeldProjectile stops in each phase so that a test can add, disable or destroy things
 * in between. Systems are looked up by id, and the tests rely on a fresh engine per test to start
 * without collectors.
 */
using System.Numerics;
using Dravo.Projectiles;
using GameEngine;

namespace Framework.Tests.Projectiles;

public sealed class ProjectilesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _errors = new();

    public ProjectilesTests()
    {
        // The engine field is initialised before this body runs, so the log is subscribed to with
        // the host already up. Dispose removes the handler again, as a static event would
        // otherwise keep this object subscribed.
        EngineLog.MessageReceived += OnLog;
    }

    public void Dispose()
    {
        EngineLog.MessageReceived -= OnLog;
        _host.Dispose();
    }

    [Fact]
    public void Base_projectile_is_placed_collected_and_disposed_inside_emit()
    {
        var collector = CountingCollector.Create("coins");
        var emitterObject = new SceneObject("Emitter");
        emitterObject.Transform.Position = new Vector3(10, 20, 0);
        emitterObject.Transform.LocalScale = new Vector3(2, 2, 1);
        var emitter = emitterObject.AddComponent<TestEmitter<InstantProjectile>>();
        var disposed = 0;

        emitter.Emit("coins", new Vector3(4, 6, 0), new Vector3(3, 3, 3), () => disposed++);

        Assert.Equal(new[] { "prepare", "collect", "finish" }, collector.Journal);
        Assert.Equal(1, disposed);
        var view = emitter.Made[0].View;
        // The projectile becomes a child of the emitter, yet its position reads (4, 6, 0) as
        // passed, not offset by the parent at (10, 20, 0). Its local scale stays 1 under a parent
        // scaled by 2.
        Assert.Same(emitterObject, view.Owner.Parent);
        Assert.Equal(Vector3.One, view.LocalScale);
        Assert.Equal(new Vector3(4, 6, 0), view.Position);
    }

    [Fact]
    public void Three_projectiles_prepare_once_and_finish_after_the_last()
    {
        var collector = CountingCollector.Create("coins", new Vector3(100, 0, 0));
        var emitter = new SceneObject("Emitter").AddComponent<TestEmitter<HeldProjectile>>();
        for (var i = 0; i < 3; i++)
        {
            emitter.Emit("coins", Vector3.Zero, Vector3.One, null);
        }

        Assert.Equal(new[] { "prepare" }, collector.Journal);
        Assert.Equal(3, collector.ActiveProjectilesCount);
        foreach (var projectile in emitter.Made)
        {
            // This call ends emitting and starts the move to the collector; the next one ends the
            // move, which counts as collected.
            projectile.Finish();
            Assert.Equal(new Vector3(100, 0, 0), projectile.MovedTo);
            projectile.Finish();
        }

        Assert.Equal(new[] { "prepare", "collect", "collect", "collect", "finish" }, collector.Journal);
        // "finish" was journalled above while the projectiles were still in their collecting
        // phase, so it waits for the last arrival and not for disposal. This third call ends that
        // phase and disposes them.
        emitter.Made.ForEach(p => p.Finish());
        Assert.All(emitter.Made, p => Assert.Equal(new[] { "emitting", "moving", "collecting", "disposed" }, p.Phases));
    }

    [Fact]
    public void Projectiles_fly_to_the_collector_registered_last()
    {
        var first = CountingCollector.Create("coins");
        var second = CountingCollector.Create("coins");
        var emitter = new SceneObject("Emitter").AddComponent<TestEmitter<InstantProjectile>>();

        emitter.Emit("coins", Vector3.Zero, Vector3.One, null);
        Assert.Empty(first.Journal);
        // One instant flight leaves three entries: prepare, collect and finish.
        Assert.Equal(3, second.Journal.Count);

        second.Enabled = false;
        emitter.Emit("coins", Vector3.Zero, Vector3.One, null);
        Assert.Equal(3, first.Journal.Count);

        second.Enabled = true;
        first.Enabled = false;
        // Enabling again registers anew, so the first collector is now the latest and its journal
        // grows from 3 to 6 entries.
        first.Enabled = true;
        emitter.Emit("coins", Vector3.Zero, Vector3.One, null);
        Assert.Equal(6, first.Journal.Count);
        Assert.Equal(new[] { first, second }, ProjectilesController.SystemsById["coins"].Collectors.Reverse());
    }

    [Fact]
    public void Target_change_during_a_flight_hands_the_count_over()
    {
        var first = CountingCollector.Create("coins", new Vector3(1, 0, 0));
        var emitter = new SceneObject("Emitter").AddComponent<TestEmitter<HeldProjectile>>();
        emitter.Emit("coins", Vector3.Zero, Vector3.One, null);
        var projectile = emitter.Made[0];

        var second = CountingCollector.Create("coins", new Vector3(2, 0, 0));
        // The target is chosen when emitting ends, not when the projectile is emitted. The first
        // collector therefore gives up its count and finishes without a collect, and the second
        // one prepares.
        projectile.Finish();

        Assert.Equal(new Vector3(2, 0, 0), projectile.MovedTo);
        Assert.Equal("0 prepare,finish", State(first));
        Assert.Equal("1 prepare", State(second));

        // The flight is now heading for the second collector. Its count has to drop to 0 without a
        // collect, and the third takes the projectile over.
        second.Enabled = false;
        var third = CountingCollector.Create("coins", new Vector3(3, 0, 0));
        projectile.Finish();
        projectile.Finish();

        Assert.Equal("0 prepare,finish", State(second));
        Assert.Equal("0 prepare,collect,finish", State(third));
        Assert.Equal(0, first.ActiveProjectilesCount);
    }

    [Fact]
    public void Losing_every_target_mid_flight_disposes_and_releases_the_count()
    {
        var collector = CountingCollector.Create("coins");
        var emitter = new SceneObject("Emitter").AddComponent<TestEmitter<HeldProjectile>>();
        var disposed = 0;
        emitter.Emit("coins", Vector3.Zero, Vector3.One, () => disposed++);

        collector.Enabled = false;
        // With no collector left, the end of emitting leads straight to disposal and the moving
        // phase is skipped. The system itself stays known, so the next emission is disposed
        // without any phase and without needing an unknown-system error.
        emitter.Made[0].Finish();

        Assert.Equal(new[] { "emitting", "disposed" }, emitter.Made[0].Phases);
        Assert.Equal(1, disposed);
        Assert.Equal("0 prepare,finish", State(collector));
        Assert.True(ProjectilesController.HasSystem("coins"));

        emitter.Emit("coins", Vector3.Zero, Vector3.One, () => disposed++);
        Assert.Equal(new[] { "disposed" }, emitter.Made[1].Phases);
        Assert.Equal(2, disposed);
    }

    /// <summary>
    /// The number tells where the projectile is destroyed: 0 while emitting, 1 while moving, 2
    /// while collecting. Only in the last case has the collector already journalled its collect.
    /// </summary>
    [Theory]
    [InlineData(0, "0 prepare,finish")]
    [InlineData(1, "0 prepare,finish")]
    [InlineData(2, "0 prepare,collect,finish")]
    public void Any_projectile_destroyed_on_its_way_ends_its_flight_releases_the_count_and_is_disposed_once(int phasesFinished, string expected)
    {
        var collector = CountingCollector.Create("coins");
        var emitter = new SceneObject("Emitter").AddComponent<TestEmitter<HeldProjectile>>();
        var disposed = 0;
        emitter.Emit("coins", Vector3.Zero, Vector3.One, () => disposed++);
        var projectile = emitter.Made[0];
        for (var i = 0; i < phasesFinished; i++)
        {
            projectile.Finish();
        }

        EngineObject.DestroyImmediate(projectile.SceneObject);
        // The held completion outlives the destroyed object. Running it late must neither dispose
        // a second time nor touch the collector's count again.
        projectile.Finish();

        Assert.Equal(expected, State(collector));
        Assert.Equal(1, disposed);
        Assert.Equal("disposed", projectile.Phases[^1]);
        Assert.Single(projectile.Phases, p => p == "disposed");
    }

    [Fact]
    public void Unknown_system_logs_and_disposes_at_once()
    {
        CountingCollector.Create("coins");
        var emitter = new SceneObject("Emitter").AddComponent<TestEmitter<HeldProjectile>>();
        var disposed = 0;

        // Only "coins" has a collector. The caller still gets its callback once, so code waiting
        // for it is not left hanging.
        emitter.Emit("gems", Vector3.Zero, Vector3.One, () => disposed++);

        Assert.False(ProjectilesController.HasSystem("gems"));
        Assert.Equal(new[] { "[ProjectilesController] No projectile system with id gems" }, _errors);
        Assert.Equal(new[] { "disposed" }, emitter.Made[0].Phases);
        Assert.Equal(1, disposed);
    }

    /// <summary>
    /// Gives the active count and the journal in one text, such as "0 prepare,finish" for a
    /// collector that lost its only projectile.
    /// </summary>
    private static string State(CountingCollector collector) => collector.ActiveProjectilesCount + " " + string.Join(",", collector.Journal);

    private void OnLog(string message, string stackTrace, LogLevel level)
    {
        if (level == LogLevel.Error)
        {
            _errors.Add(message);
        }
    }
}
