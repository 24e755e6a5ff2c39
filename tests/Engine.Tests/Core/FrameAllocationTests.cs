/*
 * Guards the frame loop against garbage: 200 components with frame and fixed-step callbacks are
 * stepped 100 times, and the thread's allocated byte count must not change.
 */
using GameEngine;

namespace Engine.Tests.Core;

public sealed class FrameAllocationTests
{
    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        for (var i = 0; i < 200; i++)
        {
            new SceneObject("c", root).AddComponent<Counter>();
        }

        // Warm-up frames let start callbacks and first-use allocations happen before the
        // measurement.
        host.StepFrames(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Overrides both callbacks with work that allocates nothing, so bytes counted would come from
    /// the loop.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Count;

        protected override void OnFrame() => Count++;

        protected override void OnFixedStep() => Count--;
    }
}
