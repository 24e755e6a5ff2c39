/*
 * Starts a helper process that writes numbered events to an outbox, kills it while it is sending,
 * and repeats this over the same data folder, so each run inherits what the last one left. A final
 * start inside the test process drains the outbox, after which every number up to the highest
 * reported as written must have been received. Requests and the helper's output arrive on other
 * threads than the test's, hence the concurrent dictionary and the volatile reads.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Dravo.Analytics.Amplitude;
using GameEngine;
using Newtonsoft.Json.Linq;
using Services.Analytics;

namespace Game.Tests.Analytics;

/// <summary>
/// A child process tracks events while its delivery sends them, and is killed (SIGKILL) while sending, several
/// times. Every event it had written to its outbox reaches the receiver: by the next start at the latest.
/// </summary>
public sealed class AnalyticsKillTests : IDisposable
{
    private const int Kills = 3;

    private readonly TempFolder _folder = new("analytics-kill");
    /// <summary>
    /// Maps an event's number to how often it arrived. The test asks only for presence, because a
    /// batch accepted just before a kill may rightly be sent again by the next run.
    /// </summary>
    private readonly ConcurrentDictionary<int, int> _received = new();
    private readonly LocalServer _receiver;

    public AnalyticsKillTests()
    {
        _receiver = LocalServer.WithRequests(request =>
        {
            foreach (var e in JObject.Parse(request.Body)["events"]!)
            {
                _received.AddOrUpdate((int)e["event_properties"]!["N"]!, 1, (_, count) => count + 1);
            }

            return (200, "{}");
        });
        Directory.CreateDirectory(Path.Combine(Resources, "Settings"));
        File.WriteAllText(Path.Combine(Resources, "Settings", "AnalyticsDeliveryConfig.json"), """{"sendDelaySeconds": 0.05, "retryMinSeconds": 0.1}""");
    }

    private string Data => Path.Combine(_folder.Path, "data");

    private string Resources => Path.Combine(_folder.Path, "Resources");

    public void Dispose()
    {
        _receiver.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void EventsWrittenBeforeAKillWhileSendingAllArriveByTheNextStart()
    {
        // The fixed seed gives the same kill delays in each test run, though process timing still
        // varies.
        var random = new Random(20270101);
        var written = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            // A run killed before its first output line returns 0, so the maximum keeps the number
            // reached earlier.
            written = Math.Max(written, RunAndKill(random));
        }

        using (var host = new HeadlessHost(Data))
        {
            PackagedResources.RootPath = Resources;
            // Created for its effect: the client opens its outbox with the delivery, where it is
            // the first and only sender, so Senders[0] below is its own. The resource root is set
            // beforehand so that the short delays apply.
            _ = new AmplitudeClient(new AmplitudeAnalyticsConfig { serverUrl = _receiver.Url });
            var outbox = AnalyticsDelivery.Instance.Senders[0].Outbox;
            host.StepUntil(() => outbox.IsLoaded && outbox.PendingCount == 0, 0.05f, 0.05);
        }

        // Guards against an empty pass: with written at 0 the range below has no numbers and
        // nothing could be missing.
        Assert.True(written > 0);
        var missing = Enumerable.Range(1, written).Where(n => !_received.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} lost, the first: " + string.Join(",", missing.Take(20)));
    }

    /// <summary>Runs the child until the receiver has seen it send twice more, kills it a moment later, and returns the last event it wrote.</summary>
    private int RunAndKill(Random random)
    {
        var start = new ProcessStartInfo(TestSupport.DotnetHost.Path()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "AnalyticsKillHelper.dll"), Data, Resources, _receiver.Url })
        {
            start.ArgumentList.Add(argument);
        }

        var written = 0;
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith("written ", StringComparison.Ordinal) == true)
            {
                written = Math.Max(Volatile.Read(ref written), int.Parse(line.Data["written ".Length..], CultureInfo.InvariantCulture));
            }
        };
        child.BeginOutputReadLine();
        try
        {
            // The receiver counts across all runs, so the wait is relative: with 5 requests so far
            // it lasts until 7.
            var requests = _receiver.Requests;
            var waited = Stopwatch.StartNew();
            while (_receiver.Requests < requests + 2)
            {
                // Standard error is read only once the helper has exited, as reading to the end of
                // a live process would block.
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30) && !child.HasExited, "the helper sent nothing: " + (child.HasExited ? child.StandardError.ReadToEnd() : "timed out"));
                Thread.Yield();
            }

            var spin = Stopwatch.StartNew();
            // Gives 0 to 39 ms, so that kills fall at different points of a send. Spinning is used
            // because a sleep is too coarse for such short delays.
            var delay = TimeSpan.FromMilliseconds(random.Next(0, 40));
            while (spin.Elapsed < delay)
            {
                Thread.SpinWait(20);
            }
        }
        finally
        {
            // In the finally block so that a failed assertion leaves no helper running.
            // WaitForExit without a timeout also waits for the redirected output to be handled, so
            // the number returned is final.
            child.Kill();
            child.WaitForExit();
        }

        return Volatile.Read(ref written);
    }
}
