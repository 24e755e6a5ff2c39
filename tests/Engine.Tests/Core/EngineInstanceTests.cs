/*
 * Shows that engine state belongs to a host and to the thread it was made on. One test dirties
 * many settings under a first host and checks that a second starts from defaults, another runs two
 * hosts in parallel, and the last uses the engine on a thread with no host. The static engine
 * classes reach whichever engine runs on the calling thread, so a host must be created on the
 * thread that uses it.
 */
using System.Numerics;
using GameEngine;

namespace Engine.Tests.Core;

public sealed class EngineInstanceTests
{
    [Fact]
    public void A_new_host_starts_from_a_fresh_engine()
    {
        var heard = 0;
        IAudioDevice oldDevice;
        using (var first = new HeadlessHost())
        {
            EngineTime.TimeScale = 0.5f;
            SortingLayers.Set("Top");
            Camera.ScreenSize = new Vector2(100, 100);
            PackagedResources.RootPath = first.DataPath;
            Scenes.Define("Old", "Scenes/Old", _ => { });
            // The handler outlives the first host as a delegate, so a subscription carried over to
            // the next engine would show up as a count above zero.
            EngineLog.MessageReceived += (_, _, _) => heard++;
            oldDevice = AudioOutput.Device = new NullAudioDevice();
            new SceneObject("left behind").AddComponent<Camera>();
            first.StepFrames(3);
        }

        using var second = new HeadlessHost();
        // Messages from the first host's run may have raised the counter, so it is cleared before
        // the one line that matters.
        heard = 0;
        EngineLog.Info("only the new run hears this");

        Assert.Equal(0, heard);
        Assert.Equal(1f, EngineTime.TimeScale);
        Assert.Equal(0, EngineTime.FrameCount);
        Assert.Equal(new[] { SortingLayers.Default }, SortingLayers.Names);
        Assert.Equal(new Vector2(540, 960), Camera.ScreenSize);
        Assert.Equal(PackagedResources.DefaultRootPath, PackagedResources.RootPath);
        Assert.False(Scenes.IsDefined("Old"));
        Assert.Empty(Scenes.ActiveScene.RootObjects);
        Assert.Null(Camera.Main);
        Assert.NotSame(oldDevice, AudioOutput.Device);
        Assert.Contains(second.LogLines, l => l.Message == "only the new run hears this");
    }

    [Fact]
    public void Hosts_on_two_threads_run_their_own_engines_side_by_side()
    {
        // Both threads meet here before each step, so their frames interleave and state shared by
        // mistake would mix the two results.
        using var together = new Barrier(2);
        var results = new (double Time, int Frames, int Roots)[2];
        var threads = new[] { 0, 1 }.Select(i => new Thread(() =>
        {
            using var host = new HeadlessHost();
            // Thread 0 makes one root and thread 1 makes two, so the root counts tell the engines
            // apart.
            for (var n = 0; n <= i; n++)
            {
                new SceneObject("root" + n);
            }

            for (var frame = 0; frame < 20; frame++)
            {
                together.SignalAndWait();
                host.Step(0.1f * (i + 1));
            }

            results[i] = (EngineTime.UnscaledTimeAsDouble, EngineTime.FrameCount, Scenes.ActiveScene.RootObjects.Count);
        })).ToArray();

        foreach (var thread in threads)
        {
            thread.Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        // Twenty steps of 0.1 s give 2.0 and twenty of 0.2 s give 4.0. Four decimals leave room
        // for float rounding.
        Assert.Equal(2.0, results[0].Time, 4);
        Assert.Equal(4.0, results[1].Time, 4);
        Assert.Equal((20, 20), (results[0].Frames, results[1].Frames));
        Assert.Equal((1, 2), (results[0].Roots, results[1].Roots));
    }

    [Fact]
    public void Without_a_host_the_engine_says_so_and_logging_still_works()
    {
        Exception? failure = null;
        // A fresh thread has no host of its own. The exception is recorded there and asserted
        // after Join, since one that escaped the thread would end the process.
        var thread = new Thread(() =>
        {
            EngineLog.Info("no engine here");
            failure = Record.Exception(() => EngineTime.DeltaTime);
        });
        thread.Start();
        thread.Join();

        var refused = Assert.IsType<InvalidOperationException>(failure);
        Assert.Contains("No engine runs on this thread", refused.Message);
    }
}
