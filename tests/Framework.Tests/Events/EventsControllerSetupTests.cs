/*
 * Tests how the event bus keeps, drops and lists its watchers, and the `EventsControllerSetup`
 * helper that works on it. Each test starts a `HeadlessHost` first, since the bus and the helper
 * belong to the running host. Tests then subscribe, destroy objects, load scenes or step frames,
 * and look at who received an event and at the entries left in
 * `EventsController.Instance.Handlers`. An entry can outlive its use: destroyed components and
 * unsubscribed callbacks stay in the list until a clean-up removes them.
 */
using Dravo.Events;
using GameEngine;

namespace Framework.Tests.Events;

public class EventsControllerSetupTests
{
    /// <summary>
    /// Counts the stored entries, including those that are unsubscribed and waiting for clean-up.
    /// The type must have an entry in `Handlers` already.
    /// </summary>
    private static int WatcherCount<T>()
        where T : struct, IEvent => EventsController.Instance.Handlers[typeof(T)].Watchers.Count;

    /// <summary>
    /// `Single` throws unless exactly one root object has this name, so each call also checks that
    /// the helper exists once.
    /// </summary>
    private static EventsControllerSetup Setup() =>
        Scenes.PersistentScene.RootObjects.Single(o => o.Name == "[EventHelper]").GetComponent<EventsControllerSetup>()!;

    [Theory]
    [InlineData(SceneLoadMode.Single)]
    [InlineData(SceneLoadMode.Additive)]
    public void Destroyed_component_still_receives_until_the_next_scene_load_then_is_dropped(SceneLoadMode mode)
    {
        using var host = new HeadlessHost();
        Scenes.Define("Next", "Next", _ => { });
        var received = new List<string>();
        // Adding the component subscribes it, which puts it ahead of the watchers below; the
        // received order follows the order of subscription.
        var listener = new SceneObject("listener").AddComponent<ListeningComponent>();
        listener.Received = received;
        var plain = new object();
        EventsController.Subscribe<PingEvent>(null, e => received.Add("null-watcher"));
        EventsController.Subscribe<PingEvent>(plain, e => received.Add("plain-watcher"));

        // A destroyed engine object that is not a component is no reason to drop a subscription.
        var goneObject = new SceneObject("gone");
        EventsController.Subscribe<PingEvent>(goneObject, e => received.Add("object-watcher"));
        EngineObject.DestroyImmediate(goneObject);
        var living = new SceneObject("kept").AddComponent<ListeningComponent>();
        // Without this, loading in `Single` mode would destroy the component along with its scene,
        // and it would be dropped too.
        living.SceneObject.KeepAcrossSceneLoads();
        living.Received = received;
        living.Name = "living";

        EngineObject.DestroyImmediate(listener.SceneObject);
        EventsController.Fire(new PingEvent(1));
        Assert.Equal(new[] { "listener", "null-watcher", "plain-watcher", "object-watcher", "living" }, received);

        host.LoadScene("Next", mode);
        // Emptied after the load, so the list below holds the second event alone.
        received.Clear();
        EventsController.Fire(new PingEvent(2));

        Assert.Equal(new[] { "null-watcher", "plain-watcher", "object-watcher", "living" }, received);
        // Four entries left of five shows that the destroyed component's subscription was removed
        // and not merely skipped.
        Assert.Equal(4, WatcherCount<PingEvent>());
    }

    [Fact]
    public void FixWatchers_is_true_without_destroyed_watchers_and_false_when_it_dropped_one()
    {
        using var host = new HeadlessHost();
        var listener = new SceneObject("l").AddComponent<ListeningComponent>();
        listener.Received = new List<string>();
        var handle = EventsController.Instance.Handlers[typeof(PingEvent)];

        // True means that nothing had to be dropped. The call after the destruction removes the
        // entry and returns false, and the next one finds a clean list and returns true again.
        Assert.True(handle.FixWatchers());
        EngineObject.DestroyImmediate(listener);
        Assert.False(handle.FixWatchers());
        Assert.True(handle.FixWatchers());
        Assert.Empty(handle.Watchers);
    }

    [Fact]
    public void Periodic_clean_up_runs_on_the_frame_after_more_than_ten_scaled_seconds_and_never_at_time_scale_zero()
    {
        using var host = new HeadlessHost();
        Action<PingEvent> callback = _ => { };
        EventsController.Subscribe(null, callback);
        // Unsubscribing leaves the entry in the list, which gives the periodic clean-up something
        // to remove and the test something to count.
        EventsController.Unsubscribe(callback);

        // With a time scale of zero, 30 seconds of stepping add nothing to the scaled time that
        // the timer counts.
        EngineTime.TimeScale = 0;
        host.StepSeconds(30);
        Assert.Equal(1, WatcherCount<PingEvent>());

        EngineTime.TimeScale = 1;
        // 41 frames of 0.25 make 10.25 seconds, the first total above ten, yet the entry is still
        // there; the clean-up comes on frame 42. A quarter is exact in binary, so no rounding can
        // move that frame.
        host.StepFrames(41, 0.25f);
        Assert.Equal(1, WatcherCount<PingEvent>());
        host.Step(0.25f);
        Assert.Equal(0, WatcherCount<PingEvent>());

        // The timer restarted from 0 on the clean-up frame.
        EventsController.Subscribe(null, callback);
        EventsController.Unsubscribe(callback);
        host.StepFrames(41, 0.25f);
        Assert.Equal(1, WatcherCount<PingEvent>());
        host.Step(0.25f);
        Assert.Equal(0, WatcherCount<PingEvent>());
    }

    [Fact]
    public void Fill_lists_each_type_once_with_component_watchers_and_names_of_the_others()
    {
        using var host = new HeadlessHost();
        var component = new SceneObject("c").AddComponent<ListeningComponent>();
        component.Received = new List<string>();
        EventsController.Subscribe<PingEvent>(null, _ => { });
        EventsController.Subscribe<PingEvent>("text watcher", _ => { });
        var setup = Setup();

        setup.Fill();
        EventsController.Subscribe<OtherEvent>(null, _ => { });
        // The second call must add the new type without listing the first again.
        setup.Fill();

        Assert.Equal(new[] { typeof(PingEvent), typeof(OtherEvent) }, setup.Events.Select(e => e.Type));
        var ping = setup.Events[0];
        Assert.Equal(typeof(PingEvent).FullName, ping.Name);
        Assert.Equal(new Component[] { component }, ping.ComponentWatchers);
        // A missing watcher is listed as "null" and any other by its type name, so the string's
        // own text does not appear.
        Assert.Equal(new[] { "null", "System.String" }, ping.OtherWatchers);
        Assert.False(setup.AutoFill);
    }

    [Fact]
    public void CheckEventHandlers_writes_each_watched_type_and_its_watchers_and_Clear_forgets_all()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        // Attached after the host has started. Every later message is collected, so the comparison
        // below also fails on an unexpected one.
        EngineLog.MessageReceived += (m, _, _) => lines.Add(m);
        var calls = 0;
        EventsController.Subscribe<PingEvent>(null, _ => calls++);
        EventsController.Subscribe<PingEvent>(new Version(1, 0), _ => calls++);
        // Firing a type that nobody subscribed to must leave no trace: it is missing from both the
        // written lines and the keys checked at the end.
        EventsController.Fire(default(NeverSubscribedEvent));
        var setup = Setup();

        setup.CheckEventHandlers();
        setup.ClearEventHandlers();
        EventsController.Fire(new PingEvent(1));

        var name = typeof(PingEvent).FullName;
        Assert.Equal(new[] { name, name + " => null", name + " => System.Version" }, lines);
        Assert.Equal(0, calls);
        // Clearing keeps the entry for the type, although its callbacks no longer run.
        Assert.Equal(new[] { typeof(PingEvent) }, EventsController.Instance.Handlers.Keys);
    }

    [Fact]
    public void Helper_survives_scene_loads_and_a_new_host_gets_a_fresh_bus()
    {
        EventsController first;
        // The block ends the first host before the second begins; the subscription made inside it
        // must not show up on the new bus.
        using (var host = new HeadlessHost())
        {
            Scenes.Define("S", "S", _ => { });
            first = EventsController.Instance;
            host.LoadScene("S");
            Assert.False(Setup().IsDestroyed);
            EventsController.Subscribe<PingEvent>(null, _ => { });
        }

        using var second = new HeadlessHost();
        Assert.NotSame(first, EventsController.Instance);
        Assert.False(EventsController.HasWatchers<PingEvent>());
        Assert.False(Setup().IsDestroyed);
    }

    public sealed class ListeningComponent : Component
    {
        /// <summary>
        /// Set by the test after the component is created; until then an incoming event is ignored.
        /// </summary>
        public List<string>? Received;

        /// <summary>
        /// Subscribes with itself as the watcher and never unsubscribes, so after its destruction
        /// the entry is left for the bus to clean up.
        /// </summary>
        protected override void OnCreated() => EventsController.Subscribe<PingEvent>(this, OnPing);

        /// <summary>
        /// Uses the scene object's name unless the component has its own, which is why the tests
        /// see "listener" for one and "living" for the other.
        /// </summary>
        private void OnPing(PingEvent e) => Received?.Add(Name.Length == 0 ? SceneObject.Name : Name);
    }
}
