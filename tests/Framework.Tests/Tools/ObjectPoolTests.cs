/*
 * Exercises an object pool from start-up through hand-out, release and destruction, using a
 * template that carries a Reusable component. MakePool builds a ready pool, and the tests follow
 * objects through GetObject and ReleaseObject, looking at their parent, active state and position.
 * They also fix what a destroyed pool does: queued copies go with it, while objects already out in
 * the scene live on.
 */
using System.Numerics;
using Dravo.Tools.Pool;
using GameEngine;

namespace Framework.Tests.Tools;

public class ObjectPoolTests
{
    /// <summary>
    /// The holder stays inactive while template and initialCount are set, so that the pool starts
    /// up with both in place. Activating it creates the initial copies, which tests can read as
    /// soon as this returns.
    /// </summary>
    private static ObjectPool MakePool(int initialCount, out SceneObject template)
    {
        template = SceneObject.CreateTemplate("Item");
        template.AddComponent<Reusable>();
        var holder = new SceneObject("Pool");
        holder.SetActive(false);
        var pool = holder.AddComponent<ObjectPool>();
        pool.template = template;
        pool.initialCount = initialCount;
        holder.SetActive(true);
        return pool;
    }

    [Fact]
    public void Initial_instances_are_inactive_children_handed_out_in_order_then_new_copies_are_made()
    {
        using var host = new HeadlessHost();
        var pool = MakePool(3, out _);
        // Copied to an array so the original order stays fixed for comparison while objects are
        // taken out.
        var made = pool.SceneObject.Children.ToArray();
        Assert.Equal(3, made.Length);
        Assert.All(made, c => Assert.False(c.ActiveSelf));

        var handedOut = new[] { pool.GetObject(), pool.GetObject(), pool.GetObject() };
        Assert.Equal(made, handedOut);
        Assert.All(handedOut, o => Assert.True(o!.ActiveSelf));

        // Three copies were prepared and all are out, so this one is newly made. It has no parent,
        // unlike the prepared ones.
        var fourth = pool.GetObject()!;
        Assert.DoesNotContain(fourth, made);
        Assert.Null(fourth.Parent);
        Assert.True(fourth.ActiveSelf);
        Assert.NotNull(pool.GetObject<Reusable>());
    }

    [Fact]
    public void Release_from_elsewhere_moves_under_the_pool_keeping_world_position()
    {
        using var host = new HeadlessHost();
        var pool = MakePool(0, out _);
        pool.Transform.Position = new Vector3(10, 0, 0);
        var other = new SceneObject("Elsewhere");
        other.Transform.Position = new Vector3(0, 5, 0);
        var item = pool.GetObject()!;
        // The local position now counts from Elsewhere at (0, 5, 0), so (1, 1, 0) gives a world
        // position of (1, 6, 0). Under the pool at (10, 0, 0) the release has to turn that into
        // (-9, 6, 0) locally to keep the object in place.
        item.SetParent(other, keepWorldPosition: false);
        item.Transform.LocalPosition = new Vector3(1, 1, 0);
        var world = item.Transform.Position;

        pool.ReleaseObject(item);

        Assert.Same(pool.SceneObject, item.Parent);
        Assert.Equal(world, item.Transform.Position);
        Assert.False(item.ActiveSelf);
        Assert.Same(item, pool.GetObject());
    }

    [Fact]
    public void Reusable_release_resets_first_and_after_destruction_nothing_is_handed_out_or_queued()
    {
        using var host = new HeadlessHost();
        var pool = MakePool(2, out _);
        var item = pool.GetObject<Reusable>()!;
        // Releasing through the interface calls ReleaseForReuse, which the counter records.
        pool.ReleaseObject((IReusableObject)item);
        Assert.Equal(1, item.Resets);
        var queued = pool.SceneObject.Children.ToArray();
        var outside = pool.GetObject()!;
        // Detached from the pool's holder, so it is outside the hierarchy when the pool goes.
        outside.SetParent(null);

        // This destroys the pool component and not its holder; the step then gives the queued
        // copies a frame to be destroyed.
        EngineObject.DestroyImmediate(pool);
        host.Step();

        Assert.All(queued.Where(q => q != outside), q => Assert.True(q.IsDestroyed));
        Assert.False(outside.IsDestroyed);
        Assert.Null(pool.GetObject());
        var reusable = outside.GetComponent<Reusable>()!;
        pool.ReleaseObject((IReusableObject)reusable);
        Assert.Equal(1, reusable.Resets);
        // Still active after the release: a destroyed pool neither switches the object off nor
        // takes it back.
        Assert.True(outside.ActiveSelf);
    }

    public sealed class Reusable : Component, IReusableObject
    {
        public int Resets { get; private set; }

        public void ReleaseForReuse() => Resets++;
    }
}
