/*
 * Checks the ProfileUtils helpers on two levels: renaming a field inside a JSON object, and
 * reading, removing and renaming whole sections of a ProfileData. Each test opens its own
 * ProfileTestHost first, because the helpers report through the engine log and the tests compare
 * those lines exactly.
 */
using Dravo.Profile;
using Newtonsoft.Json.Linq;

namespace Framework.Tests.Profile;

public sealed class ProfileUtilsTests
{
    [Fact]
    public void RenameFieldWithoutTheOldNameChangesAndLogsNothing()
    {
        using var t = new ProfileTestHost();
        var json = JObject.Parse("{\"a\":1}");

        ProfileUtils.RenameField(json, "missing", "a");

        Assert.Equal("{\"a\":1}", json.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Empty(t.Log.Lines);
    }

    /// <summary>
    /// In the first case the new name is already taken: its 2 gives way to the moved 1 and one
    /// property is left. Renaming a field to its own name keeps the value and still logs a line.
    /// </summary>
    [Theory]
    [InlineData("{\"old\":1,\"new\":2}", "old", "new", "{\"new\":1}")]
    [InlineData("{\"old\":{\"x\":[1]}}", "old", "new", "{\"new\":{\"x\":[1]}}")]
    [InlineData("{\"same\":5}", "same", "same", "{\"same\":5}")]
    public void RenameFieldMovesTheValue(string before, string currentName, string newName, string after)
    {
        using var t = new ProfileTestHost();
        var json = JObject.Parse(before);

        ProfileUtils.RenameField(json, currentName, newName);

        Assert.Equal(after, json.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal(new[] { "[ProfileUtils] Field renamed from " + currentName + " to " + newName }, t.Log.Infos);
    }

    [Fact]
    public void GetOrCreateProfileConvertsARawSectionWithoutStoringIt()
    {
        using var t = new ProfileTestHost();
        var data = new ProfileData();
        var raw = JObject.Parse("{\"Count\":4}");
        data.Profile["PlayerRewards"] = raw;

        var copy = ProfileUtils.GetOrCreateProfile<CounterProfile>(data, "PlayerRewards");
        // The raw section still holds 4 after this, so the returned record is detached: a change
        // to it does not reach the profile data.
        copy!.Count = 99;

        Assert.Same(raw, data.Profile["PlayerRewards"]);
        Assert.Equal(4, (int)raw["Count"]!);
        // A section that already holds a record of another type gives null instead of a
        // conversion.
        Assert.Null(ProfileUtils.GetOrCreateProfile<OtherProfile>(new ProfileData { Profile = { ["A"] = new CounterProfile() } }, "A"));
    }

    [Fact]
    public void MissingKeysAreLoggedAndChangeNothing()
    {
        using var t = new ProfileTestHost();
        var data = new ProfileData();
        data.Profile["A"] = new CounterProfile();

        // In spite of the method's name, a missing key yields null and an error line, and no
        // section is added.
        Assert.Null(ProfileUtils.GetOrCreateProfile<CounterProfile>(data, "B"));
        ProfileUtils.RemoveProfile(data, "B");
        ProfileUtils.RenameProfile(data, "B", "A");

        Assert.Equal(new[] { "A" }, data.Profile.Keys);
        Assert.Equal(
            new[]
            {
                "[ProfileUtils] Profile data does not contain profile B",
                "[ProfileUtils] Remove error. No profile with name B",
                "[ProfileUtils] Rename error. No profile with name B",
            },
            t.Log.Errors);
    }

    [Fact]
    public void SectionsCanBeTestedRemovedAndRenamed()
    {
        using var t = new ProfileTestHost();
        var a = new CounterProfile();
        var data = new ProfileData { Profile = { ["A"] = a, ["B"] = new OtherProfile() } };

        // "B" is occupied by another record here. The rename replaces it with the very instance
        // stored under "A", which leaves one key, so removing "B" below empties the data.
        ProfileUtils.RenameProfile(data, "A", "B");
        Assert.False(ProfileUtils.IsProfileExist(data, "A"));
        Assert.Same(a, data.Profile["B"]);

        ProfileUtils.RemoveProfile(data, "B");
        Assert.Empty(data.Profile);
        Assert.Empty(t.Log.Errors);
    }
}
