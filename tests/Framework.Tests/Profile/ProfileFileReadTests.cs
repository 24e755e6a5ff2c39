using Dravo.Profile;

namespace Framework.Tests.Profile;

public sealed class ProfileFileReadTests
{
    private const string Valid7 = "{\"Profile\":{},\"Version\":7,\"SessionNumber\":7}";
    private const string Valid3 = "{\"Profile\":{},\"Version\":3,\"SessionNumber\":3}";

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
        t.WriteBackup("garbage");

        var data = t.Controller.ReadFromFile();

        Assert.Equal(7, data.Version);
        Assert.Equal(new[] { "[ProfileController] Read main profile" }, t.Log.Infos);
        Assert.Empty(t.Log.Errors);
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
            Assert.Empty(t.Log.Errors);
            return;
        }

        Assert.StartsWith("[ProfileController] " + expectedError, t.Log.Errors.First());
        var aside = Assert.Single(t.FilesInProfileFolder(), f => f.StartsWith("profile.json.corrupt-", StringComparison.Ordinal));
        Assert.Equal(mainText, File.ReadAllText(Path.Combine(t.Directory, aside)));
        Assert.False(File.Exists(t.MainPath));
    }

    [Fact]
    public void MissingMainWithValidBackupLoadsBackupAndNextSaveWritesBoth()
    {
        using var t = new ProfileTestHost();
        t.WriteBackup(Valid3);

        t.Controller.Init(null);
        Assert.Equal(3, t.Controller.ProfileData.Version);
        Assert.Equal(new[] { "[ProfileController] Read backup profile" }, t.Log.Infos.Take(1));
        t.Controller.Save();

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
        Assert.Equal(1, data.SessionNumber);
        Assert.Equal(0f, data.GameTime);
        Assert.Contains("[ProfileController] Profile file does not exist, create a new one", t.Log.Infos);

        t.Controller.Save();
        var files = t.FilesInProfileFolder();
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
        File.WriteAllText(Path.Combine(t.Directory, "profile.json.0123abcd.tmp"), "{\"Version\":99}");

        var data = t.Controller.ReadFromFile();

        Assert.Equal(7, data.Version);
        Assert.Equal(new[] { "profile.json" }, t.FilesInProfileFolder());
    }

    [Fact]
    public void NullProfileMemberReadsAsEmptyMap()
    {
        using var t = new ProfileTestHost();

        Assert.True(t.Controller.TryDeserializeProfileData("{\"Profile\":null,\"Version\":2}", out var data));

        Assert.NotNull(data.Profile);
        Assert.Empty(data.Profile);
    }

    [Fact]
    public void TypeNamesInADocumentAreNotHonoured()
    {
        using var t = new ProfileTestHost();
        const string json = "{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"Profile\":{\"A\":{\"$type\":\"System.IO.DirectoryInfo, System.IO.FileSystem\",\"x\":1}},\"Version\":2}";

        Assert.True(t.Controller.TryDeserializeProfileData(json, out var data));

        Assert.IsType<ProfileData>(data);
        Assert.IsType<Newtonsoft.Json.Linq.JObject>(data.Profile["A"]);
    }
}
