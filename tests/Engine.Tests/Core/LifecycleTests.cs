/*
 * Pins down when component callbacks run and what happens to objects as they are activated,
 * copied, moved and destroyed. Most tests attach a Probe, drive the host step by step and compare
 * the probe's journal with an exact list, so a missing, extra or reordered callback fails.
 * Creation and enabling happen inside the call that makes a component live, while start, frame and
 * deferred destruction need a host step. The small components at the end each provoke one special
 * case.
 */
using GameEngine;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Callbacks_run_in_documented_order_and_creation_runs_inside_add()
    {
        var obj = new SceneObject("A");
        var probe = obj.AddComponent<Probe>();
        Assert.Equal(new[] { "probe:created", "probe:enabled" }, probe.Journal);

        _host.Step();
        _host.Step();
        // Destroy only schedules the removal. The object still gets its callback in the next
        // frame, which is why the journal holds three frames after two plain steps, and only then
        // is it disabled and destroyed.
        EngineObject.Destroy(obj);
        Assert.False(probe.IsDestroyed);
        _host.Step();

        Assert.Equal(
            new[] { "probe:created", "probe:enabled", "probe:started", "probe:frame", "probe:frame", "probe:frame", "probe:disabled", "probe:destroyed" },
            probe.Journal);
        Assert.True(probe.IsDestroyed);
        Assert.True(obj.IsDestroyed);
        Assert.False(EngineObject.IsAlive(probe));
    }

    [Fact]
    public void Inactive_object_creates_its_components_on_first_activation()
    {
        var obj = new SceneObject("A");
        // Deactivating before AddComponent is what holds creation back; on an active object it
        // would already have run inside the add.
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        _host.Step();
        Assert.Empty(probe.Journal);

        obj.SetActive(true);
        Assert.Equal(new[] { "probe:created", "probe:enabled" }, probe.Journal);

        // Creation happens once per component, so the second activation adds only a disabled and
        // enabled pair.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(new[] { "probe:created", "probe:enabled", "probe:disabled", "probe:enabled" }, probe.Journal);
    }

    [Fact]
    public void Disabled_component_is_created_but_neither_enabled_nor_framed()
    {
        // Components on a template run no callbacks, which allows Enabled to be cleared before
        // creation. On a live object AddComponent would already have enabled it.
        var template = SceneObject.CreateTemplate("T");
        var original = template.AddComponent<Probe>();
        original.Enabled = false;
        Assert.Empty(original.Journal);

        var copy = SceneObject.Instantiate(template).GetComponent<Probe>()!;
        _host.StepFrames(2);
        Assert.Equal(new[] { "probe:created" }, copy.Journal);

        // Start was still owed, so it comes in the next step, just before the first frame
        // callback.
        copy.Enabled = true;
        _host.Step();
        Assert.Equal(new[] { "probe:created", "probe:enabled", "probe:started", "probe:frame" }, copy.Journal);
    }

    [Fact]
    public void Child_of_inactive_parent_waits_for_the_parent()
    {
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C", parent);
        var probe = child.AddComponent<Probe>();
        // The child itself was not deactivated; it is inactive only through its parent, and that
        // is enough to delay creation.
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(probe.Journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "probe:created", "probe:enabled" }, probe.Journal);
    }

    [Fact]
    public void Destroyed_objects_test_as_destroyed_through_kept_references()
    {
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent);
        var probe = child.AddComponent<Probe>();
        var kept = new List<EngineObject> { parent, child, probe };

        // Takes effect inside the call and covers children and their components. No step has run,
        // so the journal has neither a start nor a frame entry.
        EngineObject.DestroyImmediate(parent);

        Assert.All(kept, o => Assert.True(o.IsDestroyed));
        Assert.All(kept, o => Assert.False(EngineObject.IsAlive(o)));
        Assert.Equal(new[] { "probe:created", "probe:enabled", "probe:disabled", "probe:destroyed" }, probe.Journal);
        Assert.DoesNotContain(parent, Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var obj = new SceneObject("A");
        var probe = obj.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        _host.Step();

        Assert.True(probe.IsDestroyed);
        Assert.False(obj.IsDestroyed);
        Assert.Null(obj.GetComponent<Probe>());
    }

    [Fact]
    public void Exception_in_a_callback_is_logged_and_the_loop_goes_on()
    {
        var thrower = new SceneObject("T").AddComponent<Thrower>();
        var probe = new SceneObject("A").AddComponent<Probe>();

        _host.StepFrames(2);

        // Two frames give two errors: a component that throws is neither disabled nor removed, and
        // it is called again in the next frame.
        Assert.Equal(2, _host.LogLines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("boom", StringComparison.Ordinal)));
        Assert.Equal(2, probe.Journal.Count(e => e == "probe:frame"));
        Assert.False(thrower.IsDestroyed);
    }

    [Fact]
    public void Component_enabled_during_a_frame_starts_before_its_first_frame_in_the_next()
    {
        var late = new SceneObject("late");
        late.SetActive(false);
        var probe = late.AddComponent<Probe>();
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        // The activation happens in the middle of a frame, from another component's callback.
        spawner.OnFirstFrame = () => late.SetActive(true);

        _host.Step();
        // The late probe is created and enabled at once but must not join the frame already in
        // progress; its start and first frame belong to the next step.
        Assert.Equal(new[] { "probe:created", "probe:enabled" }, probe.Journal);
        _host.Step();
        Assert.Equal(new[] { "probe:created", "probe:enabled", "probe:started", "probe:frame" }, probe.Journal);
    }

    [Fact]
    public void Pause_and_quit_reach_enabled_components_then_everything_is_destroyed()
    {
        var probe = new SceneObject("A").AddComponent<Probe>();
        _host.SetPaused(true);
        _host.SetPaused(false);
        // Quitting first reports a pause, giving components the same chance to save as going to
        // the background, and then quit, disable and destroy follow.
        _host.Quit();

        Assert.Equal(
            new[] { "probe:created", "probe:enabled", "probe:pause=True", "probe:pause=False", "probe:pause=True", "probe:quit", "probe:disabled", "probe:destroyed" },
            probe.Journal);
    }

    [Fact]
    public void Instantiate_copies_settings_remaps_internal_references_and_runs_creation_inside_the_call()
    {
        // A UI template has a Rect, so the copy of its layout can be checked as well.
        var template = SceneObject.CreateTemplate("Card", isUi: true);
        template.Rect!.OffsetMax = new System.Numerics.Vector2(10, 20);
        var child = new SceneObject("Icon", template);
        // Added before Holder on purpose: its creation callback can find Holder only if the whole
        // copy is built before callbacks run.
        template.AddComponent<SiblingSeer>();
        var holder = template.AddComponent<Holder>();
        // The reference points inside the copied tree, so the copy must point to its own Icon and
        // not to the template's.
        holder.Target = child;
        holder.Count = 7;
        holder.Items.Add(child);
        // Gives the original a subscriber, so that HasHandlers being false on the copy proves that
        // events are left out.
        holder.Changed += () => { };
        var probe = child.AddComponent<Probe>();
        // Set while the template's probe is still uncreated, so the copy's very first entry
        // already carries the new prefix.
        probe.Tag = "icon";

        Assert.True(template.IsTemplate);
        Assert.Empty(probe.Journal);

        var parent = new SceneObject("Parent");
        var copy = SceneObject.Instantiate(template, parent);

        var copiedHolder = copy.GetComponent<Holder>()!;
        var copiedChild = copy.FindChild("Icon")!;
        var copiedProbe = copiedChild.GetComponent<Probe>()!;
        Assert.Same(parent, copy.Parent);
        Assert.Same(copiedChild, copiedHolder.Target);
        Assert.Equal(7, copiedHolder.Count);
        Assert.Equal(new[] { copiedChild }, copiedHolder.Items);
        // The list is a new object as well as its entries being remapped; a shared list would let
        // changes to a copy reach the template.
        Assert.NotSame(holder.Items, copiedHolder.Items);
        Assert.False(copiedHolder.HasHandlers);
        Assert.Equal(new System.Numerics.Vector2(10, 20), copy.Rect!.OffsetMax);
        Assert.Equal("icon", copiedProbe.Tag);
        Assert.Equal(new[] { "icon:created", "icon:enabled" }, copiedProbe.Journal);
        Assert.True(copy.GetComponent<SiblingSeer>()!.SawLaterSibling);
        Assert.Empty(probe.Journal);
        Assert.NotSame(probe.Journal, copiedProbe.Journal);
    }

    [Fact]
    public void Objects_leaving_a_parent_or_a_scene_keep_the_order_of_the_others()
    {
        var parent = new SceneObject("P");
        var children = Enumerable.Range(0, 6).Select(i => new SceneObject("c" + i, parent)).ToArray();
        var roots = Enumerable.Range(0, 4).Select(i => new SceneObject("r" + i)).ToArray();

        // Both Destroy calls take effect in the step, leaving c0, c2, c3, c4, c5 and P, r1, r2,
        // r3.
        EngineObject.Destroy(children[1]);
        EngineObject.Destroy(roots[0]);
        _host.Step();
        EngineObject.DestroyImmediate(children[3]);
        // With c3 gone, c4 becomes the last root, r2 then joins P after c5, and c4 returns behind
        // r2. Joining a parent appends, and leaving one closes the gap without moving the others,
        // for example by swapping in the last entry.
        children[4].SetParent(null);
        roots[2].SetParent(parent);
        children[4].SetParent(parent);

        Assert.Equal(new[] { "c0", "c2", "c5", "r2", "c4" }, parent.Children.Select(c => c.Name));
        Assert.Equal(new[] { "P", "r1", "r3" }, Scenes.ActiveScene.RootObjects.Select(r => r.Name));
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    /// <summary>Proves the whole copy exists before creation callbacks run.</summary>
    private sealed class SiblingSeer : Component
    {
        public bool SawLaterSibling { get; private set; }

        protected override void OnCreated() => SawLaterSibling = GetComponent<Holder>() is not null;
    }

    private sealed class Spawner : Component
    {
        public Action? OnFirstFrame { get; set; }

        protected override void OnFrame()
        {
            OnFirstFrame?.Invoke();
            // Cleared after the call so that the action runs in one frame only.
            OnFirstFrame = null;
        }
    }

    /// <summary>
    /// Holds one member of each kind that copying treats differently: an object reference, a list,
    /// a private field and an event.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? Target;

        public List<SceneObject> Items = new();

        /// <summary>
        /// The attribute marks this private field as a setting. Its value of 7 must reach the copy,
        /// where it is read through Count.
        /// </summary>
        [Serialized]
        private int _count;

        public event Action? Changed;

        public int Count
        {
            get => _count;
            set => _count = value;
        }

        public bool HasHandlers => Changed is not null;
    }
}
