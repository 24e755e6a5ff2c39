/*
 * Checks two callback services: RealTimeTicker, which passes real time to its listeners on each
 * frame, and SecondsPulse, which calls back once per second of scaled time. The tests start a
 * HeadlessHost, register callbacks that write to local lists or counters, and step the frames by
 * hand. The expected values therefore follow from the step sizes and from the moment a callback
 * was added or removed.
 */
using Dravo.Tools;
using Dravo.Tools.Time;
using GameEngine;

namespace Framework.Tests.Tools;

public class TickerAndPulseTests
{
    [Fact]
    public void Listeners_added_in_one_frame_get_the_same_delta_from_the_first_add_and_background_time_arrives_in_one_delta()
    {
        using var host = new HeadlessHost();
        // This frame passes before anyone listens, and its 0.1 s must not appear in the first
        // delta.
        host.Step(0.1f);
        var a = new List<float>();
        var b = new List<float>();
        RealTimeTicker.AddListener(a.Add);
        host.Step(0.05f, realDelta: 0.05);
        RealTimeTicker.AddListener(b.Add);
        Assert.Equal(new[] { 0.05f }, a.Select(Round));

        host.Step(0.1f, realDelta: 0.1);
        Assert.Equal(0.1f, Round(a[^1]));
        // The listener b joined after the 0.05 s frame, so its first delta is 0.1 and not 0.15.
        Assert.Equal(new[] { 0.1f }, b.Select(Round));

        host.GoToBackground(30);
        host.Step(0.1f, realDelta: 0.1);
        // The 30 s in the background and the next 0.1 s frame arrive together as one delta.
        Assert.Equal(30.1f, Round(b[^1]));
    }

    [Fact]
    public void Removing_the_last_listener_inside_a_tick_lets_the_copy_finish_then_ticks_stop_and_restart_fresh()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        // Declared ahead of its value because the two listeners remove each other; the first
        // lambda reads the variable only when it runs, after the assignment.
        TickDelegate? second = null;
        TickDelegate first = d =>
        {
            calls.Add("first");
            RealTimeTicker.RemoveListener(second!);
        };
        second = d =>
        {
            calls.Add("second");
            RealTimeTicker.RemoveListener(first);
        };
        RealTimeTicker.AddListener(first);
        RealTimeTicker.AddListener(second);

        host.Step();
        host.Step();
        // The first listener removes the second during the tick, yet the second still runs because
        // the tick walks a copy. By then both are gone, so the second step calls nobody.
        Assert.Equal(new[] { "first", "second" }, calls);
        host.StepSeconds(5, 0.25f);
        var deltas = new List<float>();
        RealTimeTicker.AddListener(deltas.Add);
        host.Step(0.25f);
        // The five idle seconds are not counted: the new listener starts with the delta of one
        // frame.
        Assert.Equal(new[] { 0.25f }, deltas);
    }

    [Fact]
    public void Ticker_runs_at_time_scale_zero_and_the_pulse_does_not()
    {
        using var host = new HeadlessHost();
        var ticks = 0;
        var pulses = 0;
        RealTimeTicker.AddListener(_ => ticks++);
        SecondsPulse.RegisterRepeatCallback(() => pulses++);
        host.StepSeconds(2.05, 0.25f);
        Assert.Equal(2, pulses);

        EngineTime.TimeScale = 0;
        ticks = 0;
        host.StepSeconds(3, 0.25f);

        // Three seconds in steps of 0.25 make 12 ticks even at time scale zero, while the pulse
        // count stays at 2.
        Assert.Equal(12, ticks);
        Assert.Equal(2, pulses);
    }

    [Fact]
    public void Registering_a_pulse_callback_twice_and_unregistering_once_stops_the_pulse()
    {
        using var host = new HeadlessHost();
        var pulses = 0;
        Action callback = () => pulses++;
        SecondsPulse.RegisterRepeatCallback(callback);
        SecondsPulse.RegisterRepeatCallback(callback);
        host.StepSeconds(1.05, 0.25f);
        Assert.Equal(1, pulses);

        // Registrations are not counted: the same delegate added twice pulsed once per second, and
        // one removal ends it.
        SecondsPulse.UnregisterRepeatCallback(callback);
        host.StepSeconds(3, 0.25f);
        Assert.Equal(1, pulses);

        SecondsPulse.RegisterRepeatCallback(callback);
        host.StepSeconds(1.05, 0.25f);
        Assert.Equal(2, pulses);
    }

    [Fact]
    public void Pulse_registered_after_the_routine_host_was_destroyed_never_runs()
    {
        using var host = new HeadlessHost();
        // With the routine host gone before registration, the call must not throw and the callback
        // must stay silent.
        EngineObject.DestroyImmediate(RoutineHost.Instance);
        var pulses = 0;
        SecondsPulse.RegisterRepeatCallback(() => pulses++);
        host.StepSeconds(2, 0.25f);
        Assert.Equal(0, pulses);
    }

    [Fact]
    public void A_throwing_pulse_callback_is_logged_and_neither_it_nor_the_others_stop_pulsing()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var calls = new List<string>();
        SecondsPulse.RegisterRepeatCallback(() => calls.Add("a"));
        SecondsPulse.RegisterRepeatCallback(() =>
        {
            calls.Add("bad");
            throw new InvalidOperationException("boom");
        });
        SecondsPulse.RegisterRepeatCallback(() => calls.Add("c"));

        host.StepSeconds(3.05, 0.25f);

        // The throwing callback sits in the middle, so three full rounds show that "c" is still
        // reached and that "bad" stays registered.
        Assert.Equal(new[] { "a", "bad", "c", "a", "bad", "c", "a", "bad", "c" }, calls);
        Assert.Equal(3, log.Errors.Count(l => l.StartsWith("[SecondsPulse] A pulse callback threw: System.InvalidOperationException: boom", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_throwing_tick_listener_is_logged_and_the_listeners_after_it_still_get_the_tick()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var deltas = new List<float>();
        // The throwing listener is added first, so the tick has to get past it to reach the next
        // one.
        RealTimeTicker.AddListener(_ => throw new InvalidOperationException("boom"));
        RealTimeTicker.AddListener(deltas.Add);

        host.Step(0.25f, realDelta: 0.25);
        host.Step(0.25f, realDelta: 0.25);

        Assert.Equal(new[] { 0.25f, 0.25f }, deltas.Select(Round));
        Assert.Equal(2, log.Errors.Count(l => l.StartsWith("[RealTimeTicker] A tick listener threw: System.InvalidOperationException: boom", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Three decimals absorb the float rounding error, so that deltas can be compared for equality.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 3);
}
