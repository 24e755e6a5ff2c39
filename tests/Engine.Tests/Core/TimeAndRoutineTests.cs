/*
 * Exercises the engine's clocks and its routines, which are iterators that a component starts and
 * the host resumes frame by frame. Tests choose the length of each frame, so the expected times
 * and tick counts can be worked out exactly. A routine runs inside StartRoutine up to its first
 * yield, and after that it moves on only in host steps. The iterator helpers near the end supply
 * waiting, repeating and failing routines, all owned by one shared runner component.
 */
using System.Collections;
using GameEngine;

namespace Engine.Tests.Core;

public sealed class TimeAndRoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Depends on the field above: initializers run in textual order, and a scene object needs the
    /// host's engine.
    /// </summary>
    private readonly Runner _runner = new SceneObject("runner").AddComponent<Runner>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Time_scale_zero_freezes_scaled_time_only()
    {
        _host.StepFrames(10, 0.1f);
        EngineTime.TimeScale = 0;
        _host.StepFrames(10, 0.1f);

        // Only the first ten frames count for scaled time, 10 * 0.1 = 1.0, while all twenty count
        // for the other clocks.
        Assert.Equal(1.0, EngineTime.TimeAsDouble, 5);
        Assert.Equal(2.0, EngineTime.UnscaledTimeAsDouble, 5);
        Assert.Equal(2.0, EngineTime.RealtimeSinceStartupAsDouble, 5);
        Assert.Equal(0f, EngineTime.DeltaTime);
        Assert.Equal(20, EngineTime.FrameCount);
    }

    [Fact]
    public void Real_time_clock_runs_while_in_the_background_but_frame_time_is_capped()
    {
        _host.Step(0.1f);
        var before = _host.Clock.Now;
        // Moves the real clock by 120 s without running a frame.
        _host.GoToBackground(120);
        _host.Step(0.1f, realDelta: 0.1);

        // Real time is 0.1 + 120 + 0.1 = 120.2, but frame time has only the two steps, 0.2. The
        // wall clock was read after the first step, so it shows 120.1.
        Assert.Equal(120.2, EngineTime.RealtimeSinceStartupAsDouble, 5);
        Assert.Equal(0.2, EngineTime.UnscaledTimeAsDouble, 5);
        Assert.Equal(120.1, (_host.Clock.Now - before).TotalSeconds, 3);

        // A five-second frame is longer than the cap, so the frame delta is cut to the maximum.
        _host.Step(5f);
        Assert.Equal(EngineTime.MaximumDeltaTime, EngineTime.UnscaledDeltaTime);
    }

    [Fact]
    public void Zero_second_wait_resumes_in_a_later_frame_never_inside_the_start_call()
    {
        var log = new List<int>();
        _runner.StartRoutine(Wait(new WaitSeconds(0), log));
        Assert.Empty(log);

        _host.Step();
        // The logged number equals the current frame count, so the routine resumed in this very
        // step.
        Assert.Equal(new[] { EngineTime.FrameCount }, log);
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_and_real_time_waits_do_not()
    {
        var scaled = new List<int>();
        var real = new List<int>();
        _runner.StartRoutine(Wait(new WaitSeconds(0.5f), scaled));
        _runner.StartRoutine(Wait(new WaitSeconds(0.5f, realtime: true), real));
        EngineTime.TimeScale = 0;

        // Two seconds of real time pass, enough for the real-time wait of 0.5 s, while scaled time
        // stands still.
        _host.StepFrames(40, 0.05f);
        Assert.Empty(scaled);
        Assert.Single(real);

        EngineTime.TimeScale = 1;
        // Ten frames of 0.05 s make exactly 0.5 s; the eleventh absorbs float rounding.
        _host.StepFrames(11, 0.05f);
        Assert.Single(scaled);
    }

    [Fact]
    public void One_wait_object_serves_every_period_of_a_repeat()
    {
        var ticks = new List<float>();
        var wait = new WaitSeconds(1f);
        // The same wait object is yielded for each period, so its timing has to begin anew each
        // time it is yielded.
        _runner.StartRoutine(Repeat(wait, () => ticks.Add(EngineTime.Time)));

        // The frames end at 0.3, 0.6, 0.9 and 1.2, so a 1 s wait ends at 1.2 and the next begins
        // there. Seventeen frames reach 5.1 s, short of a fifth tick at 6.0.
        _host.StepFrames(17, 0.3f);

        // Each period starts in the frame that ended the previous one, so frame lateness adds up.
        Assert.Equal(new[] { 1.2f, 2.4f, 3.6f, 4.8f }, ticks.Select(t => MathF.Round(t, 3)));
    }

    [Fact]
    public void Wait_until_and_waiting_for_an_operation()
    {
        var flag = false;
        var log = new List<int>();
        _runner.StartRoutine(Wait(new WaitUntil(() => flag), log));
        var operation = new ManualOperation();
        var opLog = new List<int>();
        _runner.StartRoutine(Wait(operation, opLog));

        // Several frames pass with neither condition met, so both routines must stay suspended
        // before they are released together.
        _host.StepFrames(3);
        Assert.Empty(log);
        flag = true;
        operation.Finish();
        _host.Step();

        Assert.Single(log);
        Assert.Single(opLog);
    }

    [Fact]
    public void Stop_by_handle_stop_all_and_destruction_end_routines()
    {
        var a = new List<int>();
        var b = new List<int>();
        // Yielding null waits one frame, so each routine ticks once per step, beginning with the
        // first step after the start.
        var handle = _runner.StartRoutine(Repeat(null, () => a.Add(1)));
        _runner.StartRoutine(Repeat(null, () => b.Add(1)));
        _host.Step();
        _runner.StopRoutine(handle);
        _host.Step();
        Assert.Single(a);
        Assert.False(handle.IsRunning);

        _runner.StopAllRoutines();
        _host.Step();
        // The second routine ticked in the first two steps and not in the third, after
        // StopAllRoutines.
        Assert.Equal(2, b.Count);

        var c = new List<int>();
        _runner.StartRoutine(Repeat(null, () => c.Add(1)));
        EngineObject.Destroy(_runner);
        _host.StepFrames(3);
        // Destroy takes effect during the first of the three steps, after routines have had their
        // turn, so exactly one tick is left.
        Assert.Single(c);
    }

    [Fact]
    public void A_throwing_routine_ends_alone()
    {
        var errors = 0;
        EngineLog.MessageReceived += (_, _, level) => errors += level == LogLevel.Error ? 1 : 0;
        var survivor = new List<int>();
        var thrower = _runner.StartRoutine(Throwing());
        _runner.StartRoutine(Repeat(null, () => survivor.Add(1)));

        _host.StepFrames(3);

        Assert.False(thrower.IsRunning);
        // The iterator is dropped after it throws, so three frames give one error, while the other
        // routine ticks in all three.
        Assert.Equal(1, errors);
        Assert.Equal(3, survivor.Count);
    }

    [Fact]
    public void Nested_routines_and_waiting_for_a_handle()
    {
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner-start");
            yield return null;
            log.Add("inner-end");
        }

        IEnumerator Outer()
        {
            // Yielding an iterator runs it to its end before the outer routine goes on.
            yield return Inner();
            log.Add("outer-after-inner");
            var other = _runner.StartRoutine(Inner());
            // Here the inner routine runs on its own, and its first entry is logged inside
            // StartRoutine. Yielding the handle only waits for it to finish.
            yield return other;
            log.Add("outer-after-handle");
        }

        _runner.StartRoutine(Outer());
        _host.StepFrames(4);

        Assert.Equal(new[] { "inner-start", "inner-end", "outer-after-inner", "inner-start", "inner-end", "outer-after-handle" }, log);
    }

    [Fact]
    public void Task_continuations_run_on_the_main_thread_at_the_frame_point()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int? continuedOn = null;
        var frameSeen = -1;

        async Task Work()
        {
            // The work ends on a pool thread, so the code after the await comes back to the test's
            // thread only through the host.
            await Task.Run(() => Thread.Sleep(1));
            continuedOn = Environment.CurrentManagedThreadId;
            frameSeen = EngineTime.FrameCount;
        }

        // One step first makes the frame count positive before the work starts, so a frameSeen of
        // 0 or -1 means failure.
        _host.Step();
        var task = Work();
        // The worker finishes at an unknown moment, so the loop polls, and its limit turns a lost
        // continuation into a failed assert instead of a hang.
        for (var i = 0; i < 500 && !task.IsCompleted; i++)
        {
            _host.Step();
            if (!task.IsCompleted)
            {
                // Gives the worker thread a chance to finish; game time still moves only by frames.
                Thread.Sleep(1);
            }
        }

        Assert.True(task.IsCompleted);
        Assert.Equal(mainThread, continuedOn);
        Assert.True(frameSeen > 0);
    }

    [Fact]
    public void A_component_that_is_not_live_cannot_start_a_routine_and_the_handle_says_so()
    {
        var ran = false;
        // The runner component is still enabled, but its inactive object makes it not live.
        _runner.SceneObject.SetActive(false);

        var handle = _runner.StartRoutine(Run(() => ran = true));
        _host.StepFrames(2);

        Assert.True(handle.WasRefused);
        Assert.False(handle.IsRunning);
        Assert.False(ran);
        Assert.Contains(_host.LogLines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Routine not started: 'runner'", StringComparison.Ordinal));
        _runner.SceneObject.SetActive(true);
        // Run has no yield before its action, so an accepted start carries it out inside the call
        // and no step is needed for ran to become true.
        Assert.False(_runner.StartRoutine(Run(() => ran = true)).WasRefused);
        Assert.True(ran);
    }

    private static IEnumerator Run(Action action)
    {
        action();
        yield break;
    }

    /// <summary>
    /// Logs the frame in which the wait ended, so tests can check both whether and when it resumed.
    /// </summary>
    private static IEnumerator Wait(object wait, List<int> log)
    {
        yield return wait;
        log.Add(EngineTime.FrameCount);
    }

    /// <summary>
    /// Does not end by itself. It waits before the first tick, so starting it does not tick.
    /// </summary>
    private static IEnumerator Repeat(object? wait, Action tick)
    {
        while (true)
        {
            yield return wait;
            tick();
        }
    }

    private static IEnumerator Throwing()
    {
        // Without this yield the exception would be raised inside StartRoutine and not in a frame.
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class Runner : Component
    {
    }

    private sealed class ManualOperation : AsyncOperation
    {
        /// <summary>
        /// Gives the test a way to end the operation at a chosen moment.
        /// </summary>
        public void Finish() => Complete();
    }
}
