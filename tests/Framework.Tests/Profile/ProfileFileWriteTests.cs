/*
 * Exercises how the profile controller puts a record on disk and what it reports when
 * serialization or a write fails. Each test builds a ProfileTestHost, usually calls Init(null) to
 * obtain a record, triggers a save, then compares the main and backup files with the raised
 * events, the log and the status properties. Save returning true means the record was serialized,
 * while IsLastWriteSucceeded tells whether the files were written. The version advances by one per
 * attempt, so expected version numbers follow from counting the saves in a test.
 */
using Dravo.Profile;

namespace Framework.Tests.Profile;

public sealed class ProfileFileWriteTests
{
    [Fact]
    public void SaveWritesIdenticalFilesAndRaisesItsEventBeforeItReturns()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        string? serialized = null;
        string? onDiskWhenRaised = null;
        // Reading the backup inside the handler captures the disk state at the moment of the
        // event. Equality with the event's JSON then proves that the backup was complete before
        // subscribers ran.
        t.Controller.ProfileSerializedEvent += json =>
        {
            serialized = json;
            onDiskWhenRaised = File.ReadAllText(t.BackupPath);
        };

        Assert.True(t.Controller.Save());
        Assert.NotNull(serialized);
        Assert.Equal(serialized, onDiskWhenRaised);
        Assert.True(t.Controller.IsLastWriteSucceeded);

        Assert.Equal(serialized, File.ReadAllText(t.MainPath));
        Assert.Equal(serialized, File.ReadAllText(t.BackupPath));
        Assert.Contains("[ProfileController] Save profile with version: 1", t.Log.Infos);
        // The length in the log is the character count of the JSON, not its size in bytes. Timings
        // vary from run to run, so the pattern pins just their format of two decimals.
        Assert.Contains(t.Log.Infos, l => System.Text.RegularExpressions.Regex.IsMatch(
            l, @"^\[ProfileController\] Content length: " + serialized!.Length + @", serialize time: \d+\.\d\d ms, write time: \d+\.\d\d ms$"));
        Assert.True(t.Controller.IsLastWriteSucceeded);
        // An exact list also proves that no temporary file is left behind after a save.
        Assert.Equal(new[] { "backup.json", "profile.json" }, t.FilesInProfileFolder());
    }

    [Fact]
    public void AMainPathThatCannotBeWrittenStillGetsTheBackupWrittenAndTheNextStartLoadsIt()
    {
        var folder = Path.Combine(Path.GetTempPath(), "profile-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var t = new ProfileTestHost(folder))
            {
                t.Controller.Init(null);
                t.Controller.Save();
                // A directory standing at the main path makes writing a file there fail while the
                // backup path stays usable. The file from the first save has to go first, because
                // a directory can't be created over an existing file.
                File.Delete(t.MainPath);
                Directory.CreateDirectory(t.MainPath);
                var errors = new List<Exception>();
                var order = new List<string>();
                t.Controller.WriteProfileToFileExceptionEvent += error =>
                {
                    errors.Add(error);
                    order.Add("write failed");
                };
                string? serialized = null;
                t.Controller.ProfileSerializedEvent += json =>
                {
                    serialized = json;
                    order.Add("serialized");
                };

                // Still true although the main write fails, since the record was serialized.
                // Callers have to look at IsLastWriteSucceeded or the exception event to learn
                // about the disk.
                Assert.True(t.Controller.Save());
                Assert.Equal(new[] { "write failed", "serialized" }, order);
                Assert.False(t.Controller.IsLastWriteSucceeded);

                Assert.Single(errors);
                Assert.Equal(serialized, File.ReadAllText(t.BackupPath));
                Assert.Contains("\"Version\":2", serialized);
                Assert.Equal(2, t.Controller.ProfileData.Version);
                Assert.Contains(t.Log.Errors, l => l.StartsWith("[ProfileController] Main profile write exception: ", StringComparison.Ordinal) && l.Contains(errors[0].Message));
                Assert.DoesNotContain(t.Log.Errors, l => l.Contains("Backup profile write exception", StringComparison.Ordinal));
                Assert.False(t.Controller.IsLastWriteSucceeded);
            }

            // A second host on the same folder acts as the next start. The directory still blocks
            // the main path, so Init falls back to the backup, and version 2 shows that it holds
            // the second save, not the first.
            using (var t = new ProfileTestHost(folder))
            {
                t.Controller.Init(null);

                Assert.Equal(2, t.Controller.ProfileData.Version);
                Assert.Contains("[ProfileController] Read backup profile", t.Log.Infos);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void FailedBackupWriteLeavesTheNewSaveInMain()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        // Blocks the backup path with a directory, which also creates the profile folder. The main
        // write is unaffected and keeps version 1.
        Directory.CreateDirectory(t.BackupPath);
        var errors = new List<Exception>();
        t.Controller.WriteProfileToFileExceptionEvent += errors.Add;

        t.Controller.Save();
        Assert.False(t.Controller.IsLastWriteSucceeded);

        Assert.Single(errors);
        Assert.Contains("\"Version\":1", File.ReadAllText(t.MainPath));
        Assert.Contains(t.Log.Errors, l => l.StartsWith("[ProfileController] Backup profile write exception: ", StringComparison.Ordinal));
    }

    [Fact]
    public void SimulatedFailureTouchesNoFile()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        // A real save first gives both files known content, so the later comparisons can show that
        // the simulated failure left them alone.
        t.Controller.Save();
        var main = File.ReadAllText(t.MainPath);
        var errors = new List<Exception>();
        t.Controller.WriteProfileToFileExceptionEvent += errors.Add;
        var serializedCount = 0;
        t.Controller.ProfileSerializedEvent += _ => serializedCount++;
        t.Controller.SimulateWriteProfileFail = true;

        t.Controller.Save();
        Assert.False(t.Controller.IsLastWriteSucceeded);

        Assert.Equal("Simulation", Assert.Single(errors).Message);
        // The serialized event is raised even when the write fails, so subscribers still receive
        // the JSON of that save.
        Assert.Equal(1, serializedCount);
        Assert.Equal(main, File.ReadAllText(t.MainPath));
        Assert.Equal(main, File.ReadAllText(t.BackupPath));
        Assert.Contains(t.Log.Errors, l => l.StartsWith("[ProfileController] Simulate profile write fail: ", StringComparison.Ordinal) && l.Contains("Simulation"));

        // The flag stays in force until it is cleared. The next successful save then turns the
        // status back to true.
        t.Controller.SimulateWriteProfileFail = false;
        t.Controller.Save();
        Assert.True(t.Controller.IsLastWriteSucceeded);
        Assert.True(t.Controller.IsLastWriteSucceeded);
    }

    [Fact]
    public void FailedSerializationWritesNothingAndRaisesNoEventButUsesUpAVersion()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        // The serializer calls the throwing getter while it walks the sections, so the failure
        // comes before a file is opened.
        t.Controller.ProfileData.Profile["Bad"] = new ThrowingProfile();
        var serialized = 0;
        t.Controller.ProfileSerializedEvent += _ => serialized++;

        Assert.False(t.Controller.Save());

        Assert.Equal(0, serialized);
        Assert.False(File.Exists(t.MainPath));
        // The version went from 0 to 1 before serialization failed and isn't rolled back, so saved
        // versions can have gaps.
        Assert.Equal(1, t.Controller.ProfileData.Version);
        Assert.Contains(t.Log.Errors, l => l.StartsWith("[ProfileController] Serializing profile error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void TextHookRunsOnWriteAndRead()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        // One function serves both directions, so it has to be its own inverse. Reversing twice
        // restores the text, and a reversed JSON object starts with its closing brace.
        t.Controller.EncryptOrDecryptFunction = Reverse;
        t.Controller.Save();

        Assert.StartsWith("}", File.ReadAllText(t.MainPath));
        Assert.True(t.Controller.TryReadFile(t.MainPath, out var read));
        Assert.Equal(1, read.Version);

        static string Reverse(string text) => new(text.Reverse().ToArray());
    }

    [Fact]
    public void SaveAsWritesOnlyTheGivenPath()
    {
        using var t = new ProfileTestHost();
        t.Controller.Init(null);
        t.Controller.Save();
        var main = File.ReadAllText(t.MainPath);
        // The test itself doesn't create the export folder, so SaveAs is relied on to work without
        // it.
        var path = Path.Combine(t.Host.DataPath, "export", "copy.json");
        var serialized = 0;
        t.Controller.ProfileSerializedEvent += _ => serialized++;

        t.Controller.SaveAs(path);

        // SaveAs advances the shared version from 1 to 2, although the main and backup files stay
        // at version 1 and no serialized event is raised.
        Assert.Contains("\"Version\":2", File.ReadAllText(path));
        Assert.Equal(main, File.ReadAllText(t.MainPath));
        Assert.Equal(main, File.ReadAllText(t.BackupPath));
        Assert.Equal(0, serialized);
    }

    [Fact]
    public void SaveAsWithoutARecordLogsAndWritesNothing()
    {
        // Init is left out on purpose: without it the controller has no record to export.
        using var t = new ProfileTestHost();
        var path = Path.Combine(t.Host.DataPath, "copy.json");

        t.Controller.SaveAs(path);

        Assert.False(File.Exists(path));
        Assert.Equal(new[] { "[ProfileController] Profile data must be set first" }, t.Log.Errors);
    }

    private sealed class ThrowingProfile : IProfile
    {
        public int Value => throw new InvalidOperationException("boom");
    }
}
