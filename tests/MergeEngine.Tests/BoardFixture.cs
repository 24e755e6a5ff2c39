/*
 * Boots the merge engine without a window for one test and tears it down again. The constructor
 * brings up the host, loads the content, initialises profile and services, and only then starts
 * them; tests act on the board through Spawn, At and Board. Much of the state sits in statics such
 * as ConfigRegistry.Current and MergeEngineServices, so one fixture must be disposed before the
 * next is built. Passing the same folder to a second fixture replays a restart from the saved
 * profile.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Profile;
using GameEngine;

namespace MergeEngine.Tests;

/// <summary>
/// A headless engine with the merge engine started on a small test content, and a recorder of board events.
/// With a data folder of its own it can be started again on the same saved profile (a restart).
/// </summary>
public sealed class BoardFixture : IDisposable
{
    /// <summary>
    /// Tests rely on these numbers: the board has 4 x 3 = 12 cells, Energy and Hard start at 10, a
    /// bubble lives 10 s and costs 5 Hard to pop, and the inventory has two slots with one more for
    /// sale at 3 Hard. The empty Layout makes each board start without items.
    /// </summary>
    public const string Content = """
    {
      "MergeChains": [
        { "UnnyId": "c", "Name": "Plain", "Items": [ "c1", "c2", "c3" ] },
        { "UnnyId": "g", "Name": "Generator", "Items": [ "g1", "g2" ] },
        { "UnnyId": "gi", "Name": "Slow starter", "Items": [ "gi1" ] },
        { "UnnyId": "p", "Name": "Pouch", "Items": [ "p1" ] },
        { "UnnyId": "x", "Name": "Chest", "Items": [ "x1" ] },
        { "UnnyId": "coin", "Name": "Coin", "Items": [ "coin1" ] },
        { "UnnyId": "r", "Name": "Reducer", "Items": [ "r1" ] },
        { "UnnyId": "rc", "Name": "Asking reducer", "Items": [ "rc1" ] },
        { "UnnyId": "s", "Name": "Skip", "Items": [ "s1" ] },
        { "UnnyId": "u", "Name": "Unlimited", "Items": [ "u1" ] }
      ],
      "Items": [
        { "UnnyId": "c1", "Icon": "seedling" }, { "UnnyId": "c2", "Icon": "herb" }, { "UnnyId": "c3", "Icon": "tulip" },
        { "UnnyId": "g1", "Icon": "potted_plant", "Features": [ { "Type": "SpawnItems", "SpawnItems": [ { "Item": "c1" } ], "ChargeSpawns": 1, "MaxSpawns": 2, "ChargeTime": 10 } ] },
        { "UnnyId": "g2", "Icon": "house_with_garden", "Features": [ { "Type": "SpawnItems", "SpawnItems": [ { "Item": "c1" } ], "ChargeSpawns": 1, "MaxSpawns": 3, "ChargeTime": 10 } ] },
        { "UnnyId": "gi1", "Icon": "hourglass", "Features": [ { "Type": "SpawnItems", "SpawnItems": [ { "Item": "c1" } ], "ChargeSpawns": 1, "MaxSpawns": 2, "ChargeTime": 10, "StartWithCooldown": true } ] },
        { "UnnyId": "p1", "Icon": "pouch", "Features": [ { "Type": "SpawnItems", "SpawnItems": [ { "Item": "c1" } ], "ChargeSpawns": 2, "MaxSpawns": 2, "UsesLimit": 2, "KillAfterUsedUp": true, "FreeSpawn": true, "PostMortemItem": "coin1" } ] },
        { "UnnyId": "x1", "Icon": "gift", "Features": [ { "Type": "FixedSpawnItems", "Items": [ "c1", "c2" ], "FreeSpawn": true } ] },
        { "UnnyId": "coin1", "Icon": "coin", "Features": [ { "Type": "GiveResource", "ResourceType": "Soft", "Amount": 5 } ] },
        { "UnnyId": "r1", "Icon": "hourglass_flowing_sand", "Features": [ { "Type": "CooldownReducer", "Amount": 4 } ] },
        { "UnnyId": "rc1", "Icon": "hourglass", "Features": [ { "Type": "CooldownReducer", "Amount": 4, "IsConsumeConfirmationRequired": true } ] },
        { "UnnyId": "s1", "Icon": "fast_forward", "Features": [ { "Type": "SkipCooldown" } ] },
        { "UnnyId": "u1", "Icon": "infinity", "Features": [ { "Type": "UnlimitedEnergy", "Duration": 30 } ] }
      ],
      "ItemsConfig": { "UnnyId": "items_config", "SpawnItemsPriceResource": "Energy", "SpawnItemsPriceValue": 1, "SkipCooldownPriceResource": "Hard" },
      "BubblesConfig": { "UnnyId": "bubbles_config", "CompensationItem": "coin1", "LifeTime": 10, "PopPriceResource": "Hard", "PopPriceValue": 5 },
      "InventoryConfig": { "UnnyId": "inventory_config", "StartSlots": 2, "SlotPriceResource": "Hard", "SlotPrices": [ 3 ] },
      "MergeSpaces": [ { "UnnyId": "main", "SpaceId": "Main", "Width": 4, "Height": 3, "Layout": [] } ],
      "Resources": [
        { "UnnyId": "energy", "Type": "Energy", "StartAmount": 10 },
        { "UnnyId": "hard", "Type": "Hard", "StartAmount": 10 },
        { "UnnyId": "soft", "Type": "Soft", "StartAmount": 0 }
      ],
      "ResourcesConfig": { "UnnyId": "resources_config", "EnergyStartPriceAmount": 2, "EnergyPriceMultiplier": 1, "MaxEnergy": 10, "EnergyRestoreTime": 5, "EnergyBuyAmount": 5 }
    }
    """;

    /// <summary>
    /// True only when the constructor made up the folder itself; a folder passed in belongs to the
    /// caller and outlives the fixture, which restart tests need.
    /// </summary>
    private readonly bool _ownsFolder;

    /// <summary>
    /// The order matters: the content must be in ConfigRegistry before the profile and services
    /// read it, and Init must come before Start. A wallClock later than the last save plays the
    /// time spent away.
    /// </summary>
    public BoardFixture(string? dataPath = null, DateTimeOffset? wallClock = null, string content = Content)
    {
        _ownsFolder = dataPath == null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "board-tests", Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(DataPath, wallClock);
        Log = new LogCapture();
        ConfigRegistry.Current = ConfigLoader.Load(new[] { new ConfigDocument("Test", content) });
        // Stops at once on content that does not load cleanly, so a typo in the JSON is not
        // mistaken for an engine failure.
        Assert.Empty(ConfigRegistry.Current.Errors);
        ProfileController.Instance.Init(null);
        MergeEngineServices.Init();
        ProfileController.Instance.StartProfileManagers();
        // A fixed seed, set before Start, makes random choices repeat from run to run.
        MergeEngineServices.Random = new Random(1);
        MergeEngineServices.Start();
    }

    public HeadlessHost Host { get; }

    public string DataPath { get; }

    public LogCapture Log { get; }

    /// <summary>
    /// Read from the static services on each call, so it shows the engine started last and not one
    /// bound to this fixture.
    /// </summary>
    public MergeSpaceController Board => MergeEngineServices.MainSpace;

    /// <summary>
    /// Null until Record is called; until then Events hands out a new empty list each time, and
    /// clearing that list has no effect on later reads.
    /// </summary>
    private BoardEventLog? _recorded;

    /// <summary>What <see cref="Record"/> has recorded so far.</summary>
    public List<string> Events => _recorded?.Entries ?? new List<string>();

    /// <summary>
    /// Passes the same cell twice, so the item starts from the cell it lands on. The item id must
    /// exist in the loaded content.
    /// </summary>
    public MergeItem Spawn(string itemId, int x, int y, ItemModifierType modifier = ItemModifierType.None)
    {
        var info = ItemInfo.Get(itemId)!;
        return Board.SpawnItem(info.Id, modifier, new CellPoint(x, y), new CellPoint(x, y))!;
    }

    /// <summary>
    /// The null check is suppressed: for an empty cell the caller gets null, so use Board.GetItem
    /// where that may happen.
    /// </summary>
    public MergeItem At(int x, int y) => Board.GetItem(new CellPoint(x, y))!;

    /// <summary>Records every board event from now on as a short line, in firing order.</summary>
    public BoardFixture Record()
    {
        // Drops the earlier recorder, so a second call starts from an empty list. Tests call this
        // after their setup to keep the setup's events out of the comparison.
        _recorded?.Dispose();
        _recorded = new BoardEventLog();
        return this;
    }

    public void Restart() => ProfileController.Instance.Save();

    public void Dispose()
    {
        _recorded?.Dispose();
        Log.Dispose();
        Host.Dispose();
        if (_ownsFolder)
        {
            // A failed delete, such as a file still in use, must not fail a test that has already
            // passed; exceptions other than IOException still surface.
            try
            {
                Directory.Delete(DataPath, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
