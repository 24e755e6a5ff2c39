/*
 * Tests the shared RoutineHost that runs delayed, repeating and custom routines for callers with
 * no component of their own. Each test starts work through the static methods, advances a headless
 * engine by a known number of frames or seconds, and counts callbacks. Frame lengths are chosen so
 * the expected count follows from simple sums. The later tests cover the host's lifetime:
 * destruction, a fresh engine, creation in the middle of a scene load, and an inactive host
 * object.
 */
using Dravo.Tools;
using Dravo.Tools.Time;
using GameEngine;

namespace Framework.Tests.Tools;

public class RoutineHostTests
{
    [Fact]
    public void Wait_of_zero_calls_back_in_a_later_frame_not_inside_the_start()
    {
        using var host = new HeadlessHost();
        var calls = 0;

        var handle = RoutineHost.WaitForSeconds(0, () => calls++);

        Assert.NotNull(handle);
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
        // More frames show that a plain wait calls back once and does not repeat.
        host.StepFrames(3);
        Assert.Equal(1, calls);
        Assert.Equal("RoutineHost", RoutineHost.Instance.SceneObject.Name);
    }

    [Fact]
    public void Wait_fires_after_its_delay()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        RoutineHost.WaitForSeconds(1f, () => calls++);

        // Three frames reach 0.75 and the fourth reaches exactly 1.0. Quarters are exact in
        // floating point, so no rounding can shift the call by a frame.
        host.StepFrames(3, 0.25f);
        Assert.Equal(0, calls);
        host.Step(0.25f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Each_repeat_period_starts_in_the_frame_that_ended_the_last_so_lateness_adds_up()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        RoutineHost.RepeatEverySeconds(0.6f, () => calls++);

        // Frames end at 0.25, 0.5, 0.75 (first call), 1.0, 1.25, 1.5: the second period runs from 0.75, not from 0.6.
        host.StepFrames(5, 0.25f);
        // Were periods counted from the start, the second call would be due at 1.2 and land in the
        // frame ending at 1.25, making this 2.
        Assert.Equal(1, calls);
        host.Step(0.25f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Repeat_shorter_than_a_frame_calls_at_most_once_per_frame()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        // Periods missed within a frame are dropped, not caught up, so five frames give five calls
        // however short the period is.
        RoutineHost.RepeatEverySeconds(0.001f, () => calls++);

        host.StepFrames(5);

        Assert.Equal(5, calls);
    }

    [Fact]
    public void Repeat_that_stops_its_own_handle_gets_no_further_calls()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        // Declared before the call so the lambda can capture it. The callback first runs in a
        // later frame, when the handle has already been assigned.
        RoutineHandle? handle = null;
        handle = RoutineHost.RepeatEverySeconds(0.1f, () =>
        {
            calls++;
            RoutineHost.Stop(handle);
        });

        // One second has room for several periods of 0.1, so a failed stop would show up in the
        // count.
        host.StepSeconds(1);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_real_time_ones_go_on()
    {
        using var host = new HeadlessHost();
        var scaled = 0;
        var real = 0;
        var realRepeats = 0;
        RoutineHost.WaitForSeconds(1f, () => scaled++);
        RoutineHost.WaitForSecondsRealtime(1f, () => real++);
        RoutineHost.RepeatEverySecondsRealtime(0.5f, () => realRepeats++);
        // Set after the waits have started, so it also has to freeze a scaled wait already under
        // way.
        EngineTime.TimeScale = 0;

        host.StepSeconds(2.1);
        Assert.Equal((0, 1), (scaled, real));
        // On-time periods of 0.5 would give four calls in 2.1 seconds, but each starts in the
        // frame that ended the last, so the bound leaves room for lateness.
        Assert.True(realRepeats >= 3);

        EngineTime.TimeScale = 1;
        // No scaled time passed during the freeze, so the wait still needs its full second.
        host.StepSeconds(1.1);
        Assert.Equal(1, scaled);
    }

    [Fact]
    public void Routine_form_of_stop_ends_a_routine_run_on_the_host()
    {
        using var host = new HeadlessHost();
        var steps = 0;
        System.Collections.IEnumerator Body()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        // Run and Stop must get the same enumerator object; a second call to Body would produce a
        // different routine.
        var body = Body();
        RoutineHost.Run(body);
        host.StepFrames(2);
        RoutineHost.Stop(body);
        host.StepFrames(2);

        // The first step runs inside Run, up to the first yield, and two frames add two more. The
        // frames after Stop add none.
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Null_callbacks_still_wait_and_after_destruction_nothing_starts()
    {
        using var host = new HeadlessHost();
        var waiting = RoutineHost.WaitForSeconds(0.1f, null);
        var repeating = RoutineHost.RepeatEverySeconds(0.1f, null);
        host.StepSeconds(0.5);
        // A null callback does not cut the wait short: it runs its time and ends, while the repeat
        // keeps going.
        Assert.False(waiting!.IsRunning);
        Assert.True(repeating!.IsRunning);

        var calls = 0;
        // Destroying the host ends its running routines. Later starts return null instead of
        // creating a new host, and stopping a dead handle does nothing.
        EngineObject.DestroyImmediate(RoutineHost.Instance);

        Assert.False(repeating.IsRunning);
        Assert.True(RoutineHost.IsHostDestroyed);
        Assert.Null(RoutineHost.WaitForSeconds(0, () => calls++));
        RoutineHost.Stop(repeating);
        host.StepFrames(3);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_new_host_gets_a_live_routine_host_again()
    {
        using (var first = new HeadlessHost())
        {
            // Reading the property is what creates the routine host, so the first engine has one
            // to lose when it is disposed.
            _ = RoutineHost.Instance;
        }

        using var second = new HeadlessHost();
        var calls = 0;
        Assert.NotNull(RoutineHost.WaitForSeconds(0, () => calls++));
        second.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void First_read_while_a_scene_is_built_hands_out_a_host_that_runs_routines_and_the_seconds_pulse()
    {
        using var host = new HeadlessHost();
        var delayed = false;
        var pulses = 0;
        RoutineHandle? handle = null;
        Scenes.Define("Park", "Scenes/Park", _ =>
        {
            new SceneObject("built with the scene");
            // This may be the first read of the host, made while the scene is still being built,
            // and the routine must survive the end of the load.
            handle = RoutineHost.WaitForSeconds(0.5f, () => delayed = true);
            SecondsPulse.RegisterRepeatCallback(() => pulses++);
        });

        host.LoadScene("Park");
        Assert.True(handle!.IsRunning);
        // The slack of 0.05 makes sure the second pulse has come, while the third is still far
        // off.
        host.StepSeconds(2.05);

        Assert.True(delayed);
        Assert.Equal(2, pulses);
        // The host was created inside Park's builder but lives in the persistent scene, so loading
        // another scene does not take it away.
        Assert.Same(Scenes.PersistentScene, RoutineHost.Instance.SceneObject.Scene);
    }

    [Fact]
    public void A_start_the_engine_refuses_returns_null_and_is_logged()
    {
        using var host = new HeadlessHost();
        // The engine does not start routines on an inactive object, which gives a refused start
        // without destroying the host.
        RoutineHost.Instance.SceneObject.SetActive(false);

        Assert.Null(RoutineHost.WaitForSeconds(0, () => { }));
        Assert.Null(RoutineHost.RepeatEverySeconds(1, () => { }));
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Routine not started", StringComparison.Ordinal));
    }
}
