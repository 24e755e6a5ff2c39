/*
 * Holds the background writer at chosen moments to show what a save has done before, during and
 * after its write. Events block or release the writer thread, while stepping, flushing or quitting
 * the host lets the results come back on the main thread. The files are then read to compare what
 * was reported with what was written.
 */
using Dravo.Profile;
using Dravo.Tools.Events;
using Newtonsoft.Json.Linq;

namespace Framework.Tests.Profile;

/// <summary>Saves write on the background writer; what the writes did comes back on the main thread, after the write.</summary>
public sealed class ProfileBackgroundWriteTests
{
    /// <summary>
    /// Limits how long a blocked wait may last, so a broken hand-over fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void SavesWaitingForTheDiskGiveWayToTheNewestAndEachIsReportedInOrderAfterTheWrite()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        using var writing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var writes = 0;
        t.Controller.Writer.BeforeEachWrite = () =>
        {
            // Runs on the writer thread while the test reads from its own, hence the interlocked
            // count. It signals that a write has begun and then holds it there.
            Interlocked.Increment(ref writes);
            writing.Set();
            Assert.True(release.Wait(Patience));
        };
        var serialized = new List<long>();
        t.Controller.ProfileSerializedEvent += json => serialized.Add((long)JObject.Parse(json)["Version"]!);

        Assert.True(t.Controller.Save());
        // The first write must have started before the next saves; otherwise it could itself be
        // replaced and the count of writes would vary.
        Assert.True(writing.Wait(Patience));
        Assert.True(t.Controller.Save());
        Assert.True(t.Controller.Save());
        t.Host.Step();
        // A frame has passed, but the first write is still held, so there is nothing to report
        // yet.
        Assert.Empty(serialized);

        release.Set();
        Assert.True(t.Controller.Flush());

        Assert.Equal(new long[] { 1, 2, 3 }, serialized);
        // Version 1 was being written, version 2 was waiting and gave way to 3: two writes for
        // three saves, though all three are reported.
        Assert.Equal(2, writes);
        Assert.Contains("\"Version\":3", File.ReadAllText(t.MainPath));
        Assert.Equal(File.ReadAllText(t.MainPath), File.ReadAllText(t.BackupPath));
    }

    [Fact]
    public void AFailedWriteIsReportedOnTheMainThreadInALaterFrame()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        // A folder in the place of the main file makes that write fail, while the backup path
        // stays writable.
        Directory.CreateDirectory(t.MainPath);
        var mainThread = Environment.CurrentManagedThreadId;
        var order = new List<string>();
        t.Controller.WriteProfileToFileExceptionEvent += _ => order.Add("failed on " + Environment.CurrentManagedThreadId);
        t.Controller.ProfileSerializedEvent += _ => order.Add("serialized, succeeded: " + t.Controller.IsLastWriteSucceeded);

        Assert.True(t.Controller.Save());
        t.Controller.Writer.WaitUntilIdle();
        Assert.Empty(order);
        // The write has failed by now, but the flag changes only when the result is taken over in
        // a frame.
        Assert.True(t.Controller.IsLastWriteSucceeded);

        t.Host.Step();

        Assert.Equal(new[] { "failed on " + mainThread, "serialized, succeeded: False" }, order);
        Assert.Contains(t.Log.Errors, l => l.StartsWith("[ProfileController] Main profile write exception: ", StringComparison.Ordinal));
        Assert.Contains("\"Version\":1", File.ReadAllText(t.BackupPath));
    }

    [Fact]
    public void QuittingWaitsForTheWriteUnderWayAndReportsIt()
    {
        var folder = Path.Combine(Path.GetTempPath(), "profile-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var t = new ProfileTestHost(folder))
            {
                t.Controller.Init(null);
                using var release = new ManualResetEventSlim();
                t.Controller.Writer.BeforeEachWrite = () => Assert.True(release.Wait(Patience));

                // The write may go on only once the quit has begun.
                EngineEventsObserver.Instance.ApplicationQuitEvent += release.Set;
                var serialized = 0;
                t.Controller.ProfileSerializedEvent += _ => serialized++;
                t.Controller.Save();

                t.Host.Quit();

                Assert.Equal(1, serialized);
                Assert.Contains("\"Version\":1", File.ReadAllText(t.MainPath));
                Assert.Contains("\"Version\":1", File.ReadAllText(t.BackupPath));
            }

            using (var t = new ProfileTestHost(folder))
            {
                t.Controller.Init(null);
                // A new host on the same folder reads back the version saved during the quit.
                Assert.Equal(1, t.Controller.ProfileData.Version);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
