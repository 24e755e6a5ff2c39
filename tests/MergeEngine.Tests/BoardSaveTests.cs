/*
 * Checks what a board looks like after it is saved and started again, including from damaged save
 * files. The tests build one fixture, save and dispose it, then build a second on the same folder
 * with a later clock; some edit or write the profile JSON before the engine starts. The folder
 * belongs to the test class and not to the fixtures, so it survives the first fixture's disposal.
 * The last test starts a new player on the shipped content instead of the small test content.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Items;
using Dravo.Profile;
using Newtonsoft.Json.Linq;

namespace MergeEngine.Tests;

public sealed class BoardSaveTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees a profile
    /// saved by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "board-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void BoardSurvivesARestartWithCooldownsAdvancedByTheTimeAway()
    {
        using (var first = new BoardFixture(_folder, Start))
        {
            first.Spawn("g1", 0, 0);
            // Two taps use up both stored spawns of g1 (MaxSpawns 2), put two c1 on the board and
            // cost 2 energy, which leaves 8.
            first.Board.Tap(new CellPoint(0, 0));
            first.Board.Tap(new CellPoint(0, 0));
            first.Spawn("c2", 3, 2, ItemModifierType.InBubble); // its 10 s run out while away
            first.Spawn("c1", 3, 1, ItemModifierType.InLock);
            // Moves the c3 off the board, so after the restart it must be found in the inventory
            // and not among the board items.
            first.Board.TryPutToInventory(first.Spawn("c3", 2, 2));
            first.Host.StepSeconds(3);
            Assert.True(ProfileController.Instance.Save());
        }

        // The clock stands 15 s after Start: 3 s were played before the save and 12 s passed while
        // away.
        using var second = new BoardFixture(_folder, Start.AddSeconds(3 + 12));

        var generator = second.At(0, 0).Features.Get<SpawnItemsFeature>()!;
        // Of the 15 s, 10 complete one charge and return one spawn; the other 5 count towards the
        // next charge, which leaves 5 of its 10 s.
        Assert.Equal(1, generator.AvailableSpawns);
        Assert.Equal(5, generator.RemainingCooldown, 1);
        // Two c1 come from the generator and the third is the locked one; coin1 is what the
        // expired bubble left in place of c2.
        Assert.Equal(new[] { "c1", "c1", "c1", "coin1", "g1" }, second.Board.Items.Select(i => i.Info.ItemId).OrderBy(i => i));
        Assert.Equal(ItemModifierType.InLock, second.At(3, 1).ModifierType);
        Assert.Equal(new MergeChainLevel("c", 3), MergeEngineServices.Inventory.ItemProfiles.Single(p => p != null)!.Id);
        // 15 s at one energy per 5 s would give 8 + 3 = 11, but the maximum of 10 caps it.
        Assert.Equal(10, MergeEngineServices.Resources.GetAmount(ResourceType.Energy));
        Assert.Empty(second.Log.Errors);
    }

    [Fact]
    public void BadEntriesOfASavedBoardAreMovedOrKeptOutOfPlayWithALine()
    {
        string path;
        using (var first = new BoardFixture(_folder, Start))
        {
            first.Spawn("c1", 0, 0);
            Assert.True(ProfileController.Instance.Save());
            path = ProfileController.GetMainProfileFilePath();
        }

        var document = JObject.Parse(File.ReadAllText(path));
        var items = (JArray)document["Profile"]!["Items"]!["Spaces"]![0]!["Items"]!;
        // Takes the cell of the c1 already saved at (0, 0), so one of the two has to move.
        items.Add(SavedItem("c", 1, 0, 0));
        items.Add(SavedItem("gone", 1, 1, 1));
        // The chain exists but has only three levels, so level 9 is as unknown as the chain "gone"
        // above.
        items.Add(SavedItem("c", 9, 2, 1));
        items.Add(SavedItem("c", 2, 40, -3));
        var generator = SavedItem("g", 1, 3, 2);
        // Each value is out of range for g1: 99 must come down to its MaxSpawns of 2, and the
        // negative time and use count must come up to 0.
        generator["Features"] = new JArray(new JObject { ["Type"] = "SpawnItems", ["AvailableSpawns"] = 99, ["PassedTime"] = -5, ["UsedCount"] = -1 });
        items.Add(generator);
        File.WriteAllText(path, document.ToString());
        // Without the backup file, the edited profile is the only saved copy left to load.
        File.Delete(Path.Combine(Path.GetDirectoryName(path)!, ProfileController.BackupProfileFileName));

        using var second = new BoardFixture(_folder, Start.AddSeconds(1));

        Assert.Equal(new[] { "c1", "c1", "c2", "g1" }, second.Board.Items.Select(i => i.Info.ItemId).OrderBy(i => i));
        // Looking each item up by its own cell shows that no two items claim the same one after
        // the moves.
        Assert.All(second.Board.Items, i => Assert.Same(i, second.Board.GetItem(i.Cell)));
        // The items the content lacks stay in the saved field, out of play.
        Assert.Equal(6, MergeEngineServices.Items.GetSpace(MergeSpaceId.Main).Items.Count);
        var state = second.At(3, 2).Profile.Features[0]!;
        Assert.Equal((2, 0f, 0), (state.AvailableSpawns, state.PassedTime, state.UsedCount));
        // Entries the content does not know are warnings, because they are kept; misplaced items
        // and repaired values are errors.
        var warnings = second.Log.Warnings.ToList();
        Assert.Contains(warnings, e => e.Contains("gone:1") && e.Contains("kept for a later start"));
        Assert.Contains(warnings, e => e.Contains("c:9") && e.Contains("kept for a later start"));
        var errors = second.Log.Errors.ToList();
        Assert.Contains(errors, e => e.Contains("shares its cell") && e.Contains("moved"));
        Assert.Contains(errors, e => e.Contains("outside the board") && e.Contains("moved"));
        Assert.Contains(errors, e => e.Contains("repaired"));
    }

    /// <summary>
    /// The cases put null at each depth: the list of spaces, a space, its items, one item, and a
    /// spawner's sequence. Only the last holds a real item, a c2, so one item remains there and the
    /// count of c1 stays 0.
    /// </summary>
    [Theory]
    [InlineData("""{ "Spaces": null }""", 0)]
    [InlineData("""{ "Spaces": [ null ] }""", 0)]
    [InlineData("""{ "Spaces": [ { "SpaceId": "Main", "IsLayoutPlaced": true, "Items": null } ] }""", 0)]
    [InlineData("""{ "Spaces": [ null, { "SpaceId": "Main", "IsLayoutPlaced": true, "Items": [ null, { "MergeChainId": "c", "Level": 2 } ] } ], "SpawnerNextItems": { "g": null } }""", 1)]
    public void NullsInTheSavedBoardAreDroppedAndTheBoardStarts(string section, int items)
    {
        // The file has to exist before the fixture is built, because the profile is read during
        // its construction.
        Directory.CreateDirectory(Path.Combine(_folder, "profile"));
        File.WriteAllText(Path.Combine(_folder, "profile", "profile.json"), "{ \"Profile\": { \"Items\": " + section + " } }");

        using var f = new BoardFixture(_folder, Start);

        Assert.Equal(items, f.Board.Items.Count);
        Assert.Equal(0, MergeEngineServices.Space.GetAvailableItemsCount(new MergeChainLevel("c", 1)));
        Assert.Equal(0, MergeEngineServices.Items.SpawnSequenceBySpawnerCount("g"));
    }

    [Fact]
    public void NewPlayerGetsTheShippedFirstLayoutWithoutErrors()
    {
        using var shipped = new BoardFixture(_folder, Start, ShippedContent.Read());

        Assert.True(shipped.Board.Items.Count > 20);
        Assert.Contains(shipped.Board.Items, i => i.ModifierType == ItemModifierType.InBox);
        Assert.Contains(shipped.Board.Items, i => i.ModifierType == ItemModifierType.InLock);
        Assert.Equal(2, shipped.Board.Bubbles.Bubbles.Count);
        Assert.Empty(shipped.Log.Errors);

        // Enough to play on for a while: long chains, priced generators that recharge, a chest, energy that refills.
        var registry = Balancy.DataEditor.ConfigRegistry.Current;
        Assert.True(registry.GetAll<MergeChain>().Count(c => c.MaxLevel >= 6) >= 3);
        // The pattern does not match null, so items without a SpawnItemsFeature are not counted.
        Assert.True(shipped.Board.Items.Count(i => i.Features.Get<SpawnItemsFeature>() is { Model.ChargeTime: > 0, Model.FreeSpawn: false }) >= 2);
        Assert.Contains(shipped.Board.Items, i => i.Features.Get<FixedSpawnItemsFeature>() != null);
        Assert.True(registry.GetSingle<ResourcesConfig>() is { MaxEnergy: > 0, EnergyRestoreTime: > 0 });
        Assert.All(registry.GetAll<Item>(), i => Assert.False(string.IsNullOrEmpty(i.Icon)));
    }

    /// <summary>
    /// Writes only identity and position; a caller that needs feature state adds a "Features" array
    /// itself.
    /// </summary>
    private static JObject SavedItem(string chain, int level, int x, int y) => new()
    {
        ["MergeChainId"] = chain,
        ["Level"] = level,
        ["X"] = x,
        ["Y"] = y,
    };
}
