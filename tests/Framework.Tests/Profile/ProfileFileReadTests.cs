/*
 * Sets up main and backup files in different states and checks which one supplies the record, what
 * is logged and what is left on disk. The main file is read first; the backup steps in when the
 * main one is missing or broken, or when it is clearly younger and holds a later version. Broken
 * files are moved aside under a new name, so that a later save does not overwrite them. With
 * nothing usable the result is a new record at version 0.
 */
using System.Runtime.Versioning;
using Dravo.Profile;
using Framework.Tests.Support;

namespace Framework.Tests.Profile;

public sealed class ProfileFileReadTests
{
    /// <summary>
    /// The two texts differ in their numbers alone, so the loaded version tells which file was
    /// used.
    /// </summary>
    private const string Valid7 = "{\"Profile\":{},\"Version\":7,\"SessionNumber\":7}";
    private const string Valid3 = "{\"Profile\":{},\"Version\":3,\"SessionNumber\":3}";

    /// <summary>
    /// Pairs the text of a main file with the start of the expected error. Null marks the empty
    /// file, which falls back to the backup without an error.
    /// </summary>
    public static TheoryData<string, string?> BrokenMainFiles => new()
    {
        { "", null },
        { "{\"Profile\":{\"A\":{\"x\":1}},\"Vers", "Deserializing profile error: " },
        { "not json at all", "Deserializing profile error: " },
        { "null", "Profile json is invalid" },
        { "{\"Version\":1} trailing", "Deserializing profile error: " },
    };

    [Fact]
    public void ValidMainIsUsedAndBackupIsNotRead()
    {
        using var t = new ProfileTestHost();
        t.WriteMain(Valid7);
        // Reading this would log an error, so the empty error list below shows that it was left
        // alone.
        t.WriteBackup("garbage");

        var data = t.Controller.ReadFromFile();

        Assert.Equal(7, data.Version);
        Assert.Equal(new[] { "[ProfileController] Read main profile" }, t.Log.Infos);
        Assert.Empty(t.Log.Errors);
    }

    /// <summary>
    /// With versions 3 in main and 7 in backup, a backup 60 seconds younger wins. The same gap with
    /// the versions swapped keeps main, because its save is the later one, and with equal times
    /// main wins although the backup holds 7.
    /// </summary>
    [Theory]
    [InlineData(60, 3, 7, 7)]
    [InlineData(60, 7, 3, 7)]
    [InlineData(0, 3, 7, 3)]
    public void ABackupClearlyYoungerThanTheMainFileIsUsedWhenItHoldsALaterSave(int backupSecondsLater, int mainVersion, int backupVersion, int expected)
    {
        using var t = new ProfileTestHost();
        t.WriteMain(mainVersion == 7 ? Valid7 : Valid3);
        t.WriteBackup(backupVersion == 7 ? Valid7 : Valid3);
        // The two files were written moments apart, so the gap is set explicitly and does not
        // depend on the speed of the run.
        File.SetLastWriteTimeUtc(t.BackupPath, File.GetLastWriteTimeUtc(t.MainPath).AddSeconds(backupSecondsLater));

        var data = t.Controller.ReadFromFile();

        Assert.Equal(expected, data.Version);
        // True for the first case only, where the backup replaced a readable main file; that
        // switch must be logged.
        if (expected == backupVersion && backupVersion > mainVersion)
        {
            Assert.Contains("[ProfileController] The main profile holds version 3, the backup the later version 7", Assert.Single(t.Log.Errors));
        }
        else
        {
            Assert.Empty(t.Log.Errors);
        }
    }

    [Theory]
    [MemberData(nameof(BrokenMainFiles))]
    public void BrokenMainFallsBackToBackupAndIsKeptAside(string mainText, string? expectedError)
    {
        using var t = new ProfileTestHost();
        t.WriteMain(mainText);
        t.WriteBackup(Valid3);

        var data = t.Controller.ReadFromFile();

        Assert.Equal(3, data.Version);
        Assert.Equal(new[] { "[ProfileController] Read main profile", "[ProfileController] Read backup profile" }, t.Log.Infos);
        if (expectedError == null)
        {
            // An empty file holds nothing worth keeping, so the checks for an error and a copy set
            // aside do not apply.
            Assert.Empty(t.Log.Errors);
            return;
        }

        Assert.StartsWith("[ProfileController] " + expectedError, t.Log.Errors.First());
        var aside = Assert.Single(t.FilesInProfileFolder(), f => f.StartsWith("profile.json.corrupt-", StringComparison.Ordinal));
        Assert.Equal(mainText, File.ReadAllText(Path.Combine(t.Directory, aside)));
        Assert.False(File.Exists(t.MainPath));
    }

    [Fact]
    public void AMainFileThatIsNotUtf8IsKeptAsideAndTheBackupIsUsed()
    {
        using var t = new ProfileTestHost();
        t.WriteBackup(Valid3);
        var bytes = System.Text.Encoding.UTF8.GetBytes("{\"Version\":9,\"UserId\":\"?\"}");
        // The byte 0xFF cannot occur in UTF-8. It sits inside a JSON string, so a lenient decoder
        // would replace it and load version 9 with damaged text.
        bytes[Array.IndexOf(bytes, (byte)'?')] = 0xFF;
        File.WriteAllBytes(t.MainPath, bytes);

        var data = t.Controller.ReadFromFile();

        Assert.Equal(3, data.Version);
        Assert.Contains("[ProfileController] Profile file " + t.MainPath + " is not UTF-8 text", t.Log.Errors);
        var aside = Assert.Single(t.FilesInProfileFolder(), f => f.StartsWith("profile.json.corrupt-", StringComparison.Ordinal));
        // Compared as bytes, because reading the copy as text would hide a change to the invalid
        // byte.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(t.Directory, aside)));
    }

    public static TheoryData<string, long, string, bool> UnusableFolders => new()
    {
        // What the profile folder is -> version loaded, error logged, whether a save succeeds.
        { "a file", 0, "is a file; the profile cannot be read or saved there", false },
        { "not listable or readable", 0, "cannot be read: ", false },
        { "not listable", 7, "cannot be read: ", true },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    [SupportedOSPlatform("linux")]
    public void AFolderThatCannotBeUsedNeverStopsTheLoadAndASaveReportsItsFailure(string folder, long version, string error, bool saves)
    {
        using var t = new ProfileTestHost();
        if (folder == "a file")
        {
            // Puts a plain file where the profile folder should be, so neither reading nor
            // creating files below that path can work.
            Directory.CreateDirectory(t.Host.DataPath);
            File.WriteAllText(t.Directory, "not a folder");
        }
        else
        {
            t.WriteMain(Valid7);
            // Write and execute without read lets a program open files whose names it knows but
            // not list the folder. Loading version 7 and saving therefore still work there, while
            // with no rights at all both fail.
            File.SetUnixFileMode(t.Directory, folder == "not listable" ? UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute : UnixFileMode.None);
        }

        var failures = 0;
        var saved = false;
        try
        {
            // Permission bits do not hold back root, so the load and the save run through this
            // helper.
            FilePermissions.AsOrdinaryUser(() =>
            {
                t.Controller.Init(null);
                t.Controller.WriteProfileToFileExceptionEvent += _ => failures++;
                // Save returning true is not enough, since the write can still fail; both have to
                // hold.
                saved = t.Controller.Save() && t.Controller.IsLastWriteSucceeded;
            });
        }
        finally
        {
            if (folder != "a file")
            {
                // Gives the owner access again even after a failure, because the checks below read
                // the main file.
                File.SetUnixFileMode(t.Directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        // The save raises the version in memory even when its write fails: 0 becomes 1, and 7
        // becomes 8.
        Assert.Equal(version + 1, t.Controller.ProfileData.Version);
        Assert.Equal(version + 1, t.Controller.SessionNumber);
        Assert.Contains(t.Log.Errors, l => l.StartsWith("[ProfileController] Profile folder " + t.Directory + " ", StringComparison.Ordinal) && l.Contains(error, StringComparison.Ordinal));
        Assert.Equal(saves, saved);
        Assert.Equal(saves ? 0 : 1, failures);
        if (version == 0)
        {
            Assert.Contains("[ProfileController] The profile folder " + t.Directory + " could not be read: this run starts with a new profile", t.Log.Errors);
        }

        if (folder == "not listable or readable")
        {
            // The unreadable main file must come through the failed load and save unchanged.
            Assert.Equal(Valid7, File.ReadAllText(t.MainPath));
        }
    }

    [Fact]
    public void MissingMainWithValidBackupLoadsBackupAndNextSaveWritesBoth()
    {
        using var t = new ProfileTestHost();
        t.WriteBackup(Valid3);

        t.Controller.Init(null);
        Assert.Equal(3, t.Controller.ProfileData.Version);
        // Init logs further lines when it sets the record, so only the first is compared.
        Assert.Equal(new[] { "[ProfileController] Read backup profile" }, t.Log.Infos.Take(1));
        t.Controller.Save();

        // The save counts on from the backup's version, 3 to 4, and brings the missing main file
        // back with the same text as the backup.
        Assert.Contains("\"Version\":4", File.ReadAllText(t.MainPath));
        Assert.Equal(File.ReadAllText(t.MainPath), File.ReadAllText(t.BackupPath));
    }

    [Fact]
    public void NoUsableFileGivesANewRecordAndKeepsBothBrokenFiles()
    {
        using var t = new ProfileTestHost();
        t.WriteMain("{broken main");
        t.WriteBackup("{broken backup");

        t.Controller.Init(null);

        var data = t.Controller.ProfileData;
        Assert.Empty(data.Profile);
        Assert.Equal(0, data.Version);
        // The new record starts at 0 and is raised to 1 by being set.
        Assert.Equal(1, data.SessionNumber);
        Assert.Equal(0f, data.GameTime);
        Assert.Contains("[ProfileController] Profile file does not exist, create a new one", t.Log.Infos);

        t.Controller.Save();
        var files = t.FilesInProfileFolder();
        // Checked after the save, to show that writing a new profile leaves both broken files in
        // place.
        Assert.Contains(files, f => f.StartsWith("profile.json.corrupt-", StringComparison.Ordinal));
        Assert.Contains(files, f => f.StartsWith("backup.json.corrupt-", StringComparison.Ordinal));
        Assert.Contains("\"Version\":1", File.ReadAllText(t.MainPath));
    }

    [Fact]
    public void NoFilesGivesANewRecordWithTheSpecifiedLine()
    {
        using var t = new ProfileTestHost();

        var data = t.Controller.ReadFromFile();

        Assert.Equal(0, data.Version);
        Assert.Empty(data.Profile);
        Assert.Equal(new[] { "[ProfileController] Profile file does not exist, create a new one" }, t.Log.Infos);
    }

    [Fact]
    public void LeftoverTemporaryFilesAreIgnoredAndRemoved()
    {
        using var t = new ProfileTestHost();
        t.WriteMain(Valid7);
        // Its version 99 is higher than the 7 in main, so taking it for a profile would show in
        // the result.
        File.WriteAllText(Path.Combine(t.Directory, "profile.json.0123abcd.tmp"), "{\"Version\":99}");

        var data = t.Controller.ReadFromFile();

        Assert.Equal(7, data.Version);
        Assert.Equal(new[] { "profile.json" }, t.FilesInProfileFolder());
    }

    [Fact]
    public void NullProfileMemberReadsAsEmptyMap()
    {
        using var t = new ProfileTestHost();

        // An explicit null would overwrite the member's initial map, so reading has to put an
        // empty one in its place.
        Assert.True(t.Controller.TryDeserializeProfileData("{\"Profile\":null,\"Version\":2}", out var data));

        Assert.NotNull(data.Profile);
        Assert.Empty(data.Profile);
    }

    [Fact]
    public void TypeNamesInADocumentAreNotHonoured()
    {
        using var t = new ProfileTestHost();
        // Both levels name real .NET types. If the reader followed such names, it would create
        // those objects; instead the record stays a ProfileData and the section stays plain JSON.
        const string json = "{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"Profile\":{\"A\":{\"$type\":\"System.IO.DirectoryInfo, System.IO.FileSystem\",\"x\":1}},\"Version\":2}";

        Assert.True(t.Controller.TryDeserializeProfileData(json, out var data));

        Assert.IsType<ProfileData>(data);
        Assert.IsType<Newtonsoft.Json.Linq.JObject>(data.Profile["A"]);
    }
}
