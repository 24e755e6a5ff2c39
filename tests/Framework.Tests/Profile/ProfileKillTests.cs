using System.Diagnostics;
using Dravo.Profile;
using Newtonsoft.Json.Linq;
using ProfileKillHelper;

namespace Framework.Tests.Profile;

/// <summary>
/// A child process saves in a loop and is killed (SIGKILL) at a random moment, many times over. After every kill
/// the profile must load from the main file, whole, as one of the versions that were saved, and the backup must
/// be a whole save as well.
/// </summary>
public sealed class ProfileKillTests
{
    private const int Kills = 30;

    [Fact]
    public void ProfileSurvivesKillsAtRandomMoments()
    {
        var folder = Path.Combine(Path.GetTempPath(), "profile-kill", Guid.NewGuid().ToString("N"));
        var random = new Random(20261231);
        long lastReported = 0;
        try
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                lastReported = RunAndKill(folder, random, lastReported);

                using var t = new ProfileTestHost(folder);
                var data = t.Controller.ReadFromFile();
                Assert.Empty(t.Log.Errors);
                Assert.DoesNotContain(t.FilesInProfileFolder(), f => f.Contains("corrupt", StringComparison.Ordinal));
                Assert.InRange(data.Version, lastReported, lastReported + 1);
                AssertWholeSave(data);

                // The reader stops at a good main file, so the backup is checked on its own: it must be whole
                // too, and one save behind the main file at most.
                if (File.Exists(t.BackupPath))
                {
                    Assert.True(t.Controller.TryReadFile(t.BackupPath, out var backup), "backup torn");
                    Assert.InRange(backup.Version, data.Version - 1, data.Version);
                    AssertWholeSave(backup);
                }

                lastReported = data.Version;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertWholeSave(ProfileData data)
    {
        if (data.Version == 0)
        {
            return;
        }

        var section = Assert.IsType<JObject>(data.Profile[KillTestManager.Key]);
        Assert.Equal(data.Version, (long)section["SavedVersion"]!);
        Assert.Equal(KillTestProfile.PayloadFor(data.Version), (string)section["Payload"]!);
    }

    /// <summary>
    /// Starts the child, waits for it to report some saves, kills it at a random point of a save cycle and
    /// returns the last version it reported.
    /// </summary>
    private static long RunAndKill(string folder, Random random, long loadedBefore)
    {
        var helper = Path.Combine(AppContext.BaseDirectory, "ProfileKillHelper.dll");
        var start = new ProcessStartInfo(TestSupport.DotnetHost.Path())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(helper);
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start)!;
        var last = loadedBefore;
        try
        {
            var ready = child.StandardOutput.ReadLine();
            if (ready == null)
            {
                Assert.Fail("helper ended before it was ready: " + child.StandardError.ReadToEnd());
            }

            Assert.Equal("ready " + loadedBefore, ready);
            var saves = 2 + random.Next(0, 2);
            long firstSaved = 0;
            for (var i = 0; i < saves; i++)
            {
                var line = child.StandardOutput.ReadLine();
                Assert.NotNull(line);
                last = long.Parse(line!["saved ".Length..], System.Globalization.CultureInfo.InvariantCulture);
                if (i == 0)
                {
                    firstSaved = Stopwatch.GetTimestamp();
                }
            }

            // The kill lands anywhere in a save cycle (serializing, main write, backup write, renames), measured
            // from the saves just seen: spin, for sub-millisecond spread.
            var cycle = Stopwatch.GetElapsedTime(firstSaved) / (saves - 1);
            var killDelay = cycle * random.NextDouble();
            var started = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(started) < killDelay)
            {
                Thread.SpinWait(20);
            }
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }

        // Lines the child wrote before it died may still be in the pipe: each names a save that had completed.
        string? rest;
        while ((rest = child.StandardOutput.ReadLine()) != null)
        {
            if (rest.StartsWith("saved ", StringComparison.Ordinal))
            {
                last = long.Parse(rest["saved ".Length..], System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        return last;
    }
}
