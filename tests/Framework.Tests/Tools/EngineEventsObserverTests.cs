/*
 * Checks that the observer passes engine callbacks on as events, in the right order and with
 * steady handler rules. Each test drives a headless host by hand and records what handlers
 * receive; the observer is fetched after the host exists, since it belongs to that host's run.
 */
using Dravo.Tools.Events;
using GameEngine;

namespace Framework.Tests.Tools;

public class EngineEventsObserverTests
{
    [Fact]
    public void Relays_frame_fixed_step_focus_pause_and_quit()
    {
        // Declared outside the using block so that events raised while the host shuts down can
        // still be checked.
        var seen = new List<string>();
        using (var host = new HeadlessHost())
        {
            var observer = EngineEventsObserver.Instance;
            observer.UpdateEvent += () => seen.Add("frame");
            observer.FixedStepEvent += () => seen.Add("fixed");
            observer.ApplicationFocusEvent += f => seen.Add("focus " + f);
            observer.ApplicationPauseEvent += p => seen.Add("pause " + p);
            observer.ApplicationQuitEvent += () => seen.Add("quit");
            // A frame of 0.021 s covers one fixed step of 0.02 s, so one "fixed" is expected,
            // ahead of "frame".
            EngineTime.FixedDeltaTime = 0.02f;

            host.Step(0.021f);
            host.SetFocus(false);
            host.SetPaused(true);
            host.SetPaused(false);
            Assert.Equal(new[] { "fixed", "frame", "focus False", "pause True", "pause False" }, seen);
            Assert.Contains(Scenes.PersistentScene.RootObjects, o => o.Name == "EngineEventsObserver" && o.GetComponent<EngineEventsRelay>() is not null);
            seen.Clear();
        }

        // Disposing the host pauses first and then quits.
        Assert.Equal(new[] { "pause True", "quit" }, seen);
    }

    [Fact]
    public void Handler_added_during_a_notification_runs_from_the_next_one_and_doubles_run_twice()
    {
        using var host = new HeadlessHost();
        var observer = EngineEventsObserver.Instance;
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Twice() => calls.Add("twice");
        observer.UpdateEvent += Twice;
        observer.UpdateEvent += Twice;
        observer.UpdateEvent += () =>
        {
            // True just in the first frame, after both Twice calls; in the second frame the count
            // is already 4, so Late is added once. It misses the notification that added it.
            if (calls.Count == 2)
            {
                observer.UpdateEvent += Late;
            }
        };

        host.Step();
        Assert.Equal(new[] { "twice", "twice" }, calls);
        host.Step();
        Assert.Equal(new[] { "twice", "twice", "twice", "twice", "late" }, calls);
    }

    [Fact]
    public void Relay_object_survives_scene_loads_and_a_new_host_gets_a_fresh_observer()
    {
        EngineEventsObserver first;
        using (var host = new HeadlessHost())
        {
            Scenes.Define("S", "S", _ => { });
            first = EngineEventsObserver.Instance;
            var frames = 0;
            first.UpdateEvent += () => frames++;
            host.LoadScene("S");
            host.Step();
            // One frame was stepped after the load: the handler survived the scene change and ran
            // once.
            Assert.Equal(1, frames);
        }

        using var second = new HeadlessHost();
        Assert.NotSame(first, EngineEventsObserver.Instance);
    }
}
