using System.Diagnostics;
using GameEngine;

namespace TestSupport;

public static class Frames
{
    /// <summary>
    /// Steps frames until <paramref name="done"/> holds, for work that completes on other threads (a local HTTP
    /// exchange). The given deltas are what each frame advances the engine clocks by; 0 keeps them still while waiting.
    /// </summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> done, float delta = 0f, double realDelta = 0)
    {
        var limit = Stopwatch.StartNew();
        while (!done())
        {
            if (limit.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new TimeoutException("The awaited condition never held.");
            }

            host.Step(delta, realDelta);
            Thread.Yield();
        }
    }
}
