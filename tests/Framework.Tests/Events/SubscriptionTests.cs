/*
 * Covers the Subscribe overload with a third argument, which returns a disposable subscription and
 * can also place it in a bag. Counting received events shows whether disposal really ended the
 * subscription.
 */
using Dravo.Events;
using Dravo.Tools;
using GameEngine;

namespace Framework.Tests.Events;

/// <summary>A subscription handed back by the bus, and the bag an owner disposes once.</summary>
public class SubscriptionTests
{
    [Fact]
    public void A_disposed_subscription_is_not_called_and_disposing_it_again_leaves_a_new_one_of_the_same_callback()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        Action<PingEvent> callback = _ => calls++;
        var subscription = EventsController.Subscribe(null, callback, null);
        EventsController.Fire(default(PingEvent));

        subscription.Dispose();
        EventsController.Fire(default(PingEvent));
        Assert.Equal(1, calls);

        EventsController.Subscribe(null, callback);
        // This subscription was already used up by its first Dispose, so it must not touch the
        // equal callback subscribed just above. If it did, calls would stay at 1.
        subscription.Dispose();
        EventsController.Fire(default(PingEvent));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Disposing_the_bag_ends_every_subscription_in_it_and_the_bag_can_be_filled_again()
    {
        using var host = new HeadlessHost();
        var received = new List<string>();
        var bag = new DisposableBag();
        EventsController.Subscribe<PingEvent>(null, _ => received.Add("ping"), bag);
        EventsController.Subscribe<OtherEvent>(null, _ => received.Add("other"), bag);

        bag.Dispose();
        EventsController.Fire(default(PingEvent));
        EventsController.Fire(default(OtherEvent));
        Assert.Empty(received);
        // Disposing also empties the bag, so the later subscription starts a fresh content instead
        // of being ended at once.
        Assert.Equal(0, bag.Count);

        EventsController.Subscribe<PingEvent>(null, _ => received.Add("again"), bag);
        EventsController.Fire(default(PingEvent));
        Assert.Equal(new[] { "again" }, received);
    }
}
