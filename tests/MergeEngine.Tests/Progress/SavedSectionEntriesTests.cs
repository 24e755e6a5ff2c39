/*
 * Checks how saved sections are read when an entry is bad, a member is missing or a member is
 * unknown. Each test starts a host on a handwritten profile, looks at the live services and the
 * log, and then at the files on disk where something must be preserved. Bad entries are logged as
 * errors and missing or unknown members as warnings, and the tests match the wording of those
 * lines.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Profile;
using MergeEngine.Tests.Progress.Support;
using Newtonsoft.Json.Linq;

namespace MergeEngine.Tests.Progress;

/// <summary>Sections are read entry by entry: one bad value costs that entry, not the section; what this version does not know is kept.</summary>
public sealed class SavedSectionEntriesTests
{
    private static readonly string[] Content = { TestContent.Items, TestContent.Tasks };

    [Fact]
    public void OneBadValueDropsOnlyItsEntryAndTheSectionTextIsKeptAside()
    {
        // The damage sits at three depths: one item inside a space has a word for its Level, one
        // amount is a word, and the whole ActiveTasks member is a string instead of a list.
        const string Saved = @"{ ""Profile"": {
            ""Items"": { ""Spaces"": [ { ""SpaceId"": ""Main"", ""IsLayoutPlaced"": true, ""Items"": [
                { ""MergeChainId"": ""chain_flower"", ""Level"": 1, ""X"": 0, ""Y"": 0 },
                { ""MergeChainId"": ""chain_flower"", ""Level"": ""high"", ""X"": 1, ""Y"": 0 },
                { ""MergeChainId"": ""chain_tool"", ""Level"": 2, ""X"": 2, ""Y"": 0 } ] } ] },
            ""Resources"": { ""Amounts"": { ""Soft"": 50, ""Hard"": ""lots"", ""ExpMain"": 3 } },
            ""Tasks"": { ""ActiveTasks"": ""task_b"", ""CompletedTasks"": [ ""task_a"" ], ""TasksStartTime"": {} } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, Content);

        // The items on both sides of the bad one survive. Sorting keeps the check independent of
        // the order in which the board holds them.
        Assert.Equal(new[] { "flower_1", "tool_2" }, MergeEngineServices.MainSpace.Items.Select(i => i.Info.ItemId).OrderBy(i => i));
        // Hard falls back to 0 while its neighbours Soft and ExpMain keep their saved values.
        Assert.Equal((50, 0, 3), (Amount(ResourceType.Soft), Amount(ResourceType.Hard), Amount(ResourceType.ExpMain)));
        Assert.Equal(new[] { "task_a" }, MergeEngineServices.Tasks.CompletedTaskIds);
        // task_b is active in play even though the member that named it is reported as bad.
        Assert.Equal(new[] { "task_b" }, MergeEngineServices.Tasks.ActiveTasks.Select(t => t.UnnyId));

        var errors = h.Log.Errors.Where(l => l.StartsWith("[ProfileUtils] Section ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, errors.Count);
        // The path in the message counts from zero, so Items[1] is the second item, the one with
        // Level "high".
        Assert.Contains(errors, l => l.StartsWith("[ProfileUtils] Section Items: the entry Spaces[0].Items[1]", StringComparison.Ordinal));
        Assert.Contains(errors, l => l.StartsWith("[ProfileUtils] Section Resources: the entry Amounts.Hard", StringComparison.Ordinal));
        Assert.Contains(errors, l => l.StartsWith("[ProfileUtils] Section Tasks: the member ActiveTasks", StringComparison.Ordinal));
        // The copies lie beside the main profile file, one for each damaged section, and their
        // names begin with the section's key.
        var aside = Directory.GetFiles(Path.GetDirectoryName(ProfileController.GetMainProfileFilePath())!, "*.section.corrupt-*")
            .Select(Path.GetFileName).Order().ToList();
        Assert.Equal(3, aside.Count);
        Assert.All(new[] { "Items", "Resources", "Tasks" }, key => Assert.Contains(aside, f => f!.StartsWith(key + ".section", StringComparison.Ordinal)));
    }

    [Fact]
    public void AMissingMemberIsLoggedAndGetsItsDefault()
    {
        // Resources is present but empty, and Items has a member but no Spaces; the warning is
        // expected in both cases.
        const string Saved = @"{ ""Profile"": { ""Resources"": { }, ""Items"": { ""SpawnerNextItems"": { } } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, Content);

        Assert.Contains("[ProfileUtils] Section Resources has no member Amounts; its default is used", h.Log.Warnings);
        Assert.Contains("[ProfileUtils] Section Items has no member Spaces; its default is used", h.Log.Warnings);
        Assert.Equal(0, Amount(ResourceType.Soft));
    }

    [Fact]
    public void MembersOfANewerVersionAreKeptThroughARestart()
    {
        // The unknown members stand at three levels: Wallet in a section, Theme in a space and
        // Shine in a single item. Each has to be carried by the object it was read with.
        const string Saved = @"{ ""Profile"": {
            ""Resources"": { ""Amounts"": { ""Soft"": 5 }, ""Wallet"": { ""Colour"": ""red"" } },
            ""Items"": { ""Spaces"": [ { ""SpaceId"": ""Main"", ""IsLayoutPlaced"": true, ""Theme"": ""snow"", ""Items"": [
                { ""MergeChainId"": ""chain_flower"", ""Level"": 1, ""X"": 0, ""Y"": 0, ""Shine"": 3 } ] } ] } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, Content);
        Assert.Contains(h.Log.Warnings, l => l.Contains("Saved member Wallet of ResourcesProfile is unknown to this version", StringComparison.Ordinal));

        // Changing Soft from 5 to 6 proves that the section is written from live data; a save that
        // merely copied the old text would keep Wallet but fail on the amount.
        MergeEngineServices.Resources.Add(ResourceType.Soft, 1, ResourceChangeReason.Cheats);
        h.Restart();

        var profile = JObject.Parse(File.ReadAllText(ProfileController.GetMainProfileFilePath()))["Profile"]!;
        Assert.Equal("red", (string?)profile["Resources"]!["Wallet"]!["Colour"]);
        Assert.Equal(6, (int)profile["Resources"]!["Amounts"]!["Soft"]!);
        Assert.Equal("snow", (string?)profile["Items"]!["Spaces"]![0]!["Theme"]);
        Assert.Equal(3, (int)profile["Items"]!["Spaces"]![0]!["Items"]![0]!["Shine"]!);
    }

    private static int Amount(ResourceType resource) => MergeEngineServices.Resources.GetAmount(resource);
}
