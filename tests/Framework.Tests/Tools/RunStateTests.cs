/*
 * Checks that static access points such as the event bus, the profile controller and the object
 * registry resolve to the engine run of the current thread. One test reads them on a thread with
 * no host and expects an error naming what was read. The other runs two hosts on two threads and
 * shows that neither events nor singletons cross over.
 */
using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.ObjectsHolder;
using GameEngine;

namespace Framework.Tests.Tools;

/// <summary>A run's state belongs to its engine: hosts on other threads never see it, and nothing reads it without a run.</summary>
public class RunStateTests
{
    /// <summary>
    /// Each name is the expected start of the error message for the action beside it.
    /// </summary>
    public static TheoryData<string, Action> RunNames => new()
    {
        { "ProfileController.Instance", () => _ = ProfileController.Instance },
        { "EventsController.Fire", () => EventsController.Fire(new Ping(1)) },
        { "ObjectsHolder.ObjectsById", () => _ = ObjectsHolder.ObjectsById.Count },
    };

    [Theory]
    [MemberData(nameof(RunNames))]
    public void A_run_name_read_on_a_thread_without_an_engine_fails_naming_what_was_read(string name, Action read)
    {
        Exception? error = null;
        // The exception is recorded inside the thread, since one that escaped would end the
        // process instead of reaching the assertions.
        var thread = new Thread(() => error = Record.Exception(read));
        thread.Start();
        thread.Join();

        var failure = Assert.IsType<InvalidOperationException>(error);
        Assert.StartsWith(name + " was read with no engine run on this thread", failure.Message);
    }

    [Fact]
    public void Hosts_on_two_threads_keep_their_own_bus_and_singletons()
    {
        var received = new List<int>();
        using var here = new HeadlessHost();
        EventsController.Subscribe<Ping>(null, ping => received.Add(ping.Value));
        var profiles = ProfileController.Instance;

        ProfileController? otherProfiles = null;
        var thread = new Thread(() =>
        {
            using var there = new HeadlessHost();
            EventsController.Fire(new Ping(2));
            otherProfiles = ProfileController.Instance;
        });
        thread.Start();
        // Join makes the two threads take turns, so the list and otherProfiles need no locking.
        thread.Join();
        EventsController.Fire(new Ping(1));

        // Both pings were fired, but the subscription belongs to this thread's bus. A shared bus
        // would give 2 and then 1.
        Assert.Equal(new[] { 1 }, received);
        Assert.NotNull(otherProfiles);
        Assert.NotSame(profiles, otherProfiles);
        Assert.Same(profiles, ProfileController.Instance);
    }

    private readonly record struct Ping(int Value) : IEvent;
}
