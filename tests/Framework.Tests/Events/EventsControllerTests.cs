/*
 * Pins down the event bus by its visible effects: which callbacks ran, in what order and with
 * which value, and how many entries the list of an event type still holds. Typically a test
 * subscribes callbacks that write a name and the event's value into _calls, fires events, and
 * compares the list with the expected sequence. Unsubscribing only marks a callback, and the end
 * of a fire takes the marked entries out; many expectations here follow from that gap. The bus is
 * reached through static calls, so each test opens its own HeadlessHost first, and the counts hold
 * only if no earlier subscriptions are left.
 */
using Dravo.Events;
using GameEngine;

namespace Framework.Tests.Events;

public class EventsControllerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this list starts empty without
    /// any clearing.
    /// </summary>
    private readonly List<string> _calls = new();

    /// <summary>
    /// Counts entries, not live callbacks: one that is unsubscribed but not yet cleaned up is still
    /// included. The type needs a handle already, made by an earlier subscribe or fire.
    /// </summary>
    private static int WatcherCount<T>()
        where T : struct, IEvent => EventsController.Instance.Handlers[typeof(T)].Watchers.Count;

    /// <summary>
    /// Finds the helper by name among root objects only, so one parented under another object would
    /// be missed. The persistent scene is appended to the loaded ones to cover a helper kept there.
    /// </summary>
    private static bool HelperExists() =>
        Scenes.LoadedScenes.Append(Scenes.PersistentScene).SelectMany(s => s.RootObjects).Any(o => o.Name == "[EventHelper]");

    /// <summary>
    /// Each call captures its name in a new closure, so two delegates made with the same name are
    /// not equal. A test that wants to unsubscribe must keep the delegate it subscribed.
    /// </summary>
    private Action<PingEvent> Recorder(string name) => e => _calls.Add(name + e.Value);

    [Fact]
    public void Callbacks_run_in_subscription_order_and_a_resubscribe_after_removal_goes_last()
    {
        using var host = new HeadlessHost();
        var a = Recorder("a");
        var b = Recorder("b");
        var c = Recorder("c");
        EventsController.Subscribe(null, a);
        EventsController.Subscribe(null, b);
        EventsController.Subscribe(null, c);
        EventsController.Fire(new PingEvent(1));

        EventsController.Unsubscribe(a);
        EventsController.Fire(new PingEvent(2));
        // The second fire has already taken a out of the list, so this adds it as a new entry
        // behind b and c, and the third fire gives b3, c3, a3.
        EventsController.Subscribe(null, a);
        EventsController.Fire(new PingEvent(3));

        Assert.Equal(new[] { "a1", "b1", "c1", "b2", "c2", "b3", "c3", "a3" }, _calls);
    }

    [Fact]
    public void Unsubscribed_callback_is_skipped_at_once_but_leaves_the_list_only_at_the_next_clean_up()
    {
        using var host = new HeadlessHost();
        var a = Recorder("a");
        var b = Recorder("b");
        EventsController.Subscribe(null, a);
        EventsController.Subscribe(null, b);

        EventsController.Unsubscribe(a);
        // The removal is only a mark so far: a will not be called, yet both entries are still in
        // the list.
        Assert.Equal(2, WatcherCount<PingEvent>());

        EventsController.Fire(new PingEvent(1));
        Assert.Equal(new[] { "b1" }, _calls);
        // The fire skipped a and dropped its entry when it finished, which brings the count from 2
        // to 1.
        Assert.Equal(1, WatcherCount<PingEvent>());
    }

    [Fact]
    public void Resubscribing_before_the_clean_up_keeps_position_and_first_watcher()
    {
        using var host = new HeadlessHost();
        var a = Recorder("a");
        var b = Recorder("b");
        var firstWatcher = new object();
        EventsController.Subscribe(firstWatcher, a);
        EventsController.Subscribe(null, b);

        EventsController.Unsubscribe(a);
        // No fire has run since the unsubscribe, so the entry still exists and this only takes its
        // mark back. That is why a keeps position 0 and the new watcher object is not stored.
        EventsController.Subscribe(new object(), a);
        EventsController.Fire(new PingEvent(1));

        Assert.Equal(new[] { "a1", "b1" }, _calls);
        Assert.Same(firstWatcher, EventsController.Instance.Handlers[typeof(PingEvent)].Watchers[0]);
    }

    [Fact]
    public void Double_subscribe_is_one_subscription_and_double_unsubscribe_is_removed_once()
    {
        using var host = new HeadlessHost();
        var a = Recorder("a");
        var b = Recorder("b");
        EventsController.Subscribe(null, a);
        // An equal callback already in the list is not added again, even with another watcher, so
        // the count below is 2 and not 3.
        EventsController.Subscribe(new object(), a);
        EventsController.Subscribe(null, b);
        EventsController.Fire(new PingEvent(1));
        Assert.Equal(new[] { "a1", "b1" }, _calls);
        Assert.Equal(2, WatcherCount<PingEvent>());

        EventsController.Unsubscribe(a);
        // A second mark for one entry must not cost another entry its place: b still runs as b2
        // and remains as the only one.
        EventsController.Unsubscribe(a);
        EventsController.Fire(new PingEvent(2));

        Assert.Equal(new[] { "a1", "b1", "b2" }, _calls);
        Assert.Equal(1, WatcherCount<PingEvent>());
    }

    [Fact]
    public void Twice_marked_callback_stays_marked_after_one_resubscribe()
    {
        using var host = new HeadlessHost();
        var a = Recorder("a");
        EventsController.Subscribe(null, a);
        EventsController.Unsubscribe(a);
        EventsController.Unsubscribe(a);
        // Marks are counted: two unsubscribes left two, and one subscribe takes back one. The
        // remaining mark keeps a from being called, and the fire then removes the entry.
        EventsController.Subscribe(null, a);

        EventsController.Fire(new PingEvent(1));

        Assert.Empty(_calls);
        Assert.Equal(0, WatcherCount<PingEvent>());
    }

    [Fact]
    public void Equal_callbacks_are_the_same_method_on_the_same_object()
    {
        using var host = new HeadlessHost();
        var one = new Listener(_calls, "one");
        var two = new Listener(_calls, "two");
        EventsController.Subscribe<PingEvent>(one, one.On);
        EventsController.Subscribe<PingEvent>(two, two.On);
        // Naming one.On again builds a new delegate, but delegates are equal when method and
        // target object are, so this is a duplicate and adds nothing.
        EventsController.Subscribe<PingEvent>(one, one.On);

        // Same method, but on a third object, so it equals neither entry and both are still called
        // with 1.
        EventsController.Unsubscribe<PingEvent>(new Listener(_calls, "three").On);
        EventsController.Fire(new PingEvent(1));
        EventsController.Unsubscribe<PingEvent>(one.On);
        EventsController.Fire(new PingEvent(2));

        Assert.Equal(new[] { "one1", "two1", "two2" }, _calls);
    }

    [Fact]
    public void Callback_subscribed_during_a_fire_is_called_in_that_fire_after_the_others()
    {
        using var host = new HeadlessHost();
        var late = Recorder("late");
        EventsController.Subscribe<PingEvent>(null, e =>
        {
            _calls.Add("first" + e.Value);
            // The list grows while the fire walks it, and the walk reaches the new entry at the
            // end. A walk over a length fixed at the start would miss late1.
            EventsController.Subscribe(null, late);
        });
        EventsController.Subscribe(null, Recorder("second"));

        EventsController.Fire(new PingEvent(1));

        Assert.Equal(new[] { "first1", "second1", "late1" }, _calls);
    }

    [Fact]
    public void Callback_unsubscribed_during_a_fire_is_not_called_later_in_it_and_is_gone_after_it()
    {
        using var host = new HeadlessHost();
        var victim = Recorder("victim");
        // Declared before the lambda is assigned, so that the lambda can capture the variable and
        // unsubscribe itself.
        Action<PingEvent>? self = null;
        self = e =>
        {
            _calls.Add("self" + e.Value);
            EventsController.Unsubscribe(self!);
            // The victim sits later in the same list, and the mark is looked at just before its
            // turn, so it is skipped in the fire already under way.
            EventsController.Unsubscribe(victim);
        };
        EventsController.Subscribe(null, self);
        EventsController.Subscribe(null, victim);

        EventsController.Fire(new PingEvent(1));
        Assert.Equal(0, WatcherCount<PingEvent>());
        EventsController.Fire(new PingEvent(2));

        Assert.Equal(new[] { "self1" }, _calls);
    }

    [Fact]
    public void Nested_fire_runs_the_whole_list_applies_removals_and_the_outer_fire_goes_on_in_the_shortened_list()
    {
        using var host = new HeadlessHost();
        Action<PingEvent>? x = null;
        x = e =>
        {
            _calls.Add("x" + e.Value);
            // Has to come before the nested fire: the mark makes the inner fire skip x, which
            // would otherwise fire again without end.
            EventsController.Unsubscribe(x!);
            EventsController.Fire(new PingEvent(2));
        };
        EventsController.Subscribe(null, x);
        EventsController.Subscribe(null, Recorder("y"));
        EventsController.Subscribe(null, Recorder("z"));

        EventsController.Fire(new PingEvent(1));

        // y moved to position 0 when the inner fire removed x, so the outer fire (now at position 1) skips it.
        Assert.Equal(new[] { "x1", "y2", "z2", "z1" }, _calls);
    }

    [Fact]
    public void Fire_of_another_type_from_a_callback_does_not_interact()
    {
        using var host = new HeadlessHost();
        // Entries are kept per event type, so this nested fire walks another list and leaves the
        // position of the outer one alone: after1 still follows.
        EventsController.Subscribe<OtherEvent>(null, _ => _calls.Add("other"));
        EventsController.Subscribe<PingEvent>(null, e =>
        {
            _calls.Add("ping" + e.Value);
            EventsController.Fire(default(OtherEvent));
        });
        EventsController.Subscribe(null, Recorder("after"));

        EventsController.Fire(new PingEvent(1));

        Assert.Equal(new[] { "ping1", "other", "after1" }, _calls);
    }

    [Fact]
    public void Throwing_callback_stops_the_fire_reaches_the_publisher_and_leaves_removals_pending()
    {
        using var host = new HeadlessHost();
        Action<PingEvent>? marker = null;
        marker = e =>
        {
            _calls.Add("marker" + e.Value);
            EventsController.Unsubscribe(marker!);
        };
        var thrown = false;
        EventsController.Subscribe(null, marker);
        EventsController.Subscribe<PingEvent>(null, e =>
        {
            // Throws on the first call only, so that the second fire can run to its end and show
            // what was left pending.
            if (!thrown)
            {
                thrown = true;
                throw new InvalidOperationException("boom");
            }
        });
        EventsController.Subscribe(null, Recorder("after"));

        var error = Assert.Throws<InvalidOperationException>(() => EventsController.Fire(new PingEvent(1)));

        Assert.Equal("boom", error.Message);
        Assert.Equal(new[] { "marker1" }, _calls);
        // The exception left the fire before its clean up, so the marked entry is still there:
        // three entries, one of them marked.
        Assert.Equal(3, WatcherCount<PingEvent>());
        EventsController.Fire(new PingEvent(2));
        Assert.Equal(new[] { "marker1", "after2" }, _calls);
        // The second fire skipped marker because its mark had survived, reached the last callback,
        // and then removed the one marked entry: 3 becomes 2.
        Assert.Equal(2, WatcherCount<PingEvent>());
    }

    [Fact]
    public void Each_callback_receives_its_own_copy_of_the_value()
    {
        using var host = new HeadlessHost();
        EventsController.Subscribe<PingEvent>(null, e =>
        {
            // PingEvent is a struct, so the parameter is this callback's own copy. The next
            // callback still reads 5, and so does the publisher.
            e.Value = 99;
            _calls.Add("changer" + e.Value);
        });
        EventsController.Subscribe(null, Recorder("reader"));
        var sent = new PingEvent(5);

        EventsController.Fire(sent);

        Assert.Equal(new[] { "changer99", "reader5" }, _calls);
        Assert.Equal(5, sent.Value);
    }

    [Fact]
    public void Firing_an_unheard_type_leaves_an_empty_handle_and_unsubscribe_before_first_use_creates_nothing()
    {
        using var host = new HeadlessHost();
        EventsController.Unsubscribe(Recorder("a"));
        // Looked up in the scenes before anything else uses the bus, which shows that the
        // unsubscribe alone did not create the helper.
        Assert.False(HelperExists());
        Assert.False(EventsController.HasWatchers<PingEvent>());

        // Unlike the unsubscribe, a fire brings up the helper and a handle for the type, which is
        // why WatcherCount can read a count of 0 below.
        EventsController.Fire(default(NeverSubscribedEvent));

        Assert.True(HelperExists());
        Assert.Equal(0, WatcherCount<NeverSubscribedEvent>());
        Assert.False(EventsController.Instance.HasWatchersDirect<NeverSubscribedEvent>());
    }

    [Fact]
    public void Fire_allocates_nothing_also_with_removals_pending_and_callbacks_coming_back()
    {
        using var host = new HeadlessHost();
        var callbacks = new Action<PingEvent>[10];
        for (var i = 0; i < callbacks.Length; i++)
        {
            // Creating a delegate allocates, so the ten are built once here and reused inside the
            // measured loops.
            callbacks[i] = new Counter().On;
            EventsController.Subscribe(this, callbacks[i]);
        }

        // A first fire before measuring keeps one-time costs of the first call out of the counted
        // bytes.
        EventsController.Fire(new PingEvent(1));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            EventsController.Fire(new PingEvent(i));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            // Even rounds take callbacks 0, 2, 4, 6, 8 and odd rounds 1, 3, 5, 7, 9. Five entries
            // thus leave at the fire and come back after it, with the list swinging between 10 and
            // 5 and ending at 10.
            for (var k = i % 2; k < callbacks.Length; k += 2)
            {
                EventsController.Unsubscribe(callbacks[k]);
            }

            EventsController.Fire(new PingEvent(i));
            for (var k = i % 2; k < callbacks.Length; k += 2)
            {
                EventsController.Subscribe(this, callbacks[k]);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10, WatcherCount<PingEvent>());
    }

    [Fact]
    public void A_clean_up_of_several_marks_keeps_the_rest_in_order_with_their_watchers()
    {
        using var host = new HeadlessHost();
        var listeners = Enumerable.Range(0, 6).Select(i => (Action<PingEvent>)new Listener(_calls, i.ToString(System.Globalization.CultureInfo.InvariantCulture)).On).ToArray();
        for (var i = 0; i < listeners.Length; i++)
        {
            EventsController.Subscribe("w" + i, listeners[i]);
        }

        // Marks one lone entry and two neighbours. The fire then leaves 0, 2, 5; listener 3 comes
        // back behind them as 0, 2, 5, 3, which gives 02, 22, 52, 32; removing 0 and 3 leaves 2
        // and 5.
        EventsController.Unsubscribe(listeners[1]);
        EventsController.Unsubscribe(listeners[3]);
        EventsController.Unsubscribe(listeners[4]);
        EventsController.Fire(new PingEvent(1));
        EventsController.Subscribe("x", listeners[3]);
        EventsController.Fire(new PingEvent(2));
        EventsController.Unsubscribe(listeners[0]);
        EventsController.Unsubscribe(listeners[3]);
        EventsController.Fire(new PingEvent(3));

        Assert.Equal(new[] { "01", "21", "51", "02", "22", "52", "32", "23", "53" }, _calls);
        // Watchers must move together with their callbacks when the list closes up; a slip between
        // the two would show as a wrong pair here.
        Assert.Equal(new object?[] { "w2", "w5" }, EventsController.Instance.Handlers[typeof(PingEvent)].Watchers);
    }

    [Fact]
    public void Diagnostics_are_silent_by_default_and_write_the_four_texts_when_switched_on()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        EngineLog.MessageReceived += (m, _, _) => lines.Add(m);
        var a = Recorder("a");
        EventsController.Subscribe(null, a);
        EventsController.Subscribe(null, a);
        EventsController.Fire(new PingEvent(1));
        // The repeated subscribe above would be reported with logs on, so the empty list shows
        // that the default is silence.
        Assert.Empty(lines);

        EventHandleCore.LogsEnabled = true;
        EventHandleCore.AllFireLogs = true;
        try
        {
            EventsController.Subscribe("w", a);
            // A freshly made recorder equals no entry, so this unsubscribe finds nothing to mark
            // and is reported instead.
            EventsController.Unsubscribe(Recorder("b"));
            EventsController.Fire(new PingEvent(1));
        }
        finally
        {
            // Both switches are static and would outlive this test, so they are put back even when
            // a call above throws.
            EventHandleCore.LogsEnabled = false;
            EventHandleCore.AllFireLogs = false;
        }

        Assert.Equal(3, lines.Count);
        Assert.StartsWith("w tries to subscribe to ", lines[0]);
        Assert.StartsWith("Trying to unsubscribe action ", lines[1]);
        Assert.Equal("[PingEvent] fired (Listeners: 1)", lines[2]);
    }

    /// <summary>
    /// Offers an instance method as callback, so that equality of delegates depends on the object
    /// and not on a closure.
    /// </summary>
    public sealed class Listener
    {
        private readonly List<string> _calls;
        private readonly string _name;

        public Listener(List<string> calls, string name)
        {
            _calls = calls;
            _name = name;
        }

        public void On(PingEvent e) => _calls.Add(_name + e.Value);
    }

    /// <summary>
    /// Adds numbers instead of recording text, because building strings would itself allocate and
    /// spoil the measurement.
    /// </summary>
    public sealed class Counter
    {
        public int Count;

        public void On(PingEvent e) => Count += e.Value;
    }
}
