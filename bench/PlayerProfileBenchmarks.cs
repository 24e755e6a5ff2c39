using Balancy.DataEditor;
using Balancy.Models;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.AdTokens;
using Dravo.MergeEngine.Profile.Ads;
using Dravo.MergeEngine.Profile.BattlePasses;
using Dravo.MergeEngine.Profile.ContentLocks;
using Dravo.MergeEngine.Profile.Cutscenes;
using Dravo.MergeEngine.Profile.Discovery;
using Dravo.MergeEngine.Profile.Energy;
using Dravo.MergeEngine.Profile.InteractiveEvents;
using Dravo.MergeEngine.Profile.Inventory;
using Dravo.MergeEngine.Profile.Items;
using Dravo.MergeEngine.Profile.OneTimeRewards;
using Dravo.MergeEngine.Profile.Resources;
using Dravo.MergeEngine.Profile.Sessions;
using Dravo.MergeEngine.Profile.Tasks;
using Dravo.MergeEngine.Profile.UserInfo;
using Dravo.MergeEngine.Profile.UserLevels;
using Dravo.Profile;
using GameEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bench;

/// <summary>
/// The profile of a player an hour into the shipped content, every merge-engine section filled by playing it
/// (tasks done up to the garden, levels, a full board and inventory, cutscenes, locks, an event, ad tokens, a battle
/// pass), against plain Newtonsoft on the same record (read back into the same section types).
/// Target: within 1.5x of plain for the store's text of the record (Serialize), for what the main thread pays for a
/// save (Save: the text is made and handed to the background writer; the frame then takes the write's outcome), and
/// for what start-up does with the record (Deserialize: the text parsed and every section handed to its manager;
/// Load: the same from the files). Start-up sets the record before it starts the managers, so those cases run with
/// the managers not started; DeserializeAndStart adds the managers' start hooks (the section logic's own work, which
/// start-up runs once after that) and SaveToDisk waits for both copies on disk (each a temporary file flushed to
/// disk and renamed, against one plain file flushed to disk); these two have no target and show the whole cost.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PlayerProfileBenchmarks
{
    private HeadlessHost? _host;
    private ProfileData _data = new();
    private string _plainPath = "";
    private string _json = "";

    /// <summary>As at start-up, before the managers are started.</summary>
    [GlobalSetup]
    public void Setup()
    {
        SetupStarted();
        ProfileController.Instance.ResetProfileManagers();
    }

    [GlobalSetup(Target = nameof(StoreDeserializeApplyAndStart))]
    public void SetupStarted()
    {
        _host = new HeadlessHost();
        var content = Path.Combine(ResourcesFolder(), "Content");
        ConfigRegistry.Current = ConfigLoader.Load(Directory.GetFiles(content, "*.json")
            .Select(path => new ConfigDocument(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path))));
        var profiles = ProfileController.Instance;
        profiles.Init(null);
        profiles.StartProfileManagers();
        MergeEngineServices.Init();
        MergeEngineServices.Ads.HandleWatch(AdPlacementId.PopBubble);
        MergeEngineServices.Start();
        PlayAnHour();

        _data = profiles.ProfileData;
        profiles.Save();
        _plainPath = Path.Combine(_host.DataPath, "plain.json");
        File.WriteAllText(_plainPath, JsonConvert.SerializeObject(_data));
        _json = File.ReadAllText(ProfileController.GetMainProfileFilePath());
        Console.WriteLine($"// Profile size: {new FileInfo(ProfileController.GetMainProfileFilePath()).Length} bytes, sections: {string.Join(", ", _data.Profile.Keys)}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Serialize")]
    public string PlainSerialize() => JsonConvert.SerializeObject(_data);

    /// <summary>The store's own text of the record: stamped, with its shared settings and converters.</summary>
    [Benchmark]
    [BenchmarkCategory("Serialize")]
    public string? StoreSerialize() => ProfileController.Instance.TrySerializeProfileData(_data, out var json) ? json : null;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Deserialize")]
    public PlayerDocument PlainDeserialize() => JsonConvert.DeserializeObject<PlayerDocument>(_json)!;

    /// <summary>The text parsed and set: every section converted and handed to its manager, as start-up does.</summary>
    [Benchmark]
    [BenchmarkCategory("Deserialize")]
    public ProfileData StoreDeserializeAndApply()
    {
        var controller = ProfileController.Instance;
        controller.TryDeserializeProfileData(_json, out var data);
        controller.ProfileData = data!;
        return data!;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("DeserializeAndStart")]
    public PlayerDocument PlainDeserializeToStart() => JsonConvert.DeserializeObject<PlayerDocument>(_json)!;

    /// <summary>The full apply: with the managers started, setting the record also runs every start hook again.</summary>
    [Benchmark]
    [BenchmarkCategory("DeserializeAndStart")]
    public ProfileData StoreDeserializeApplyAndStart() => StoreDeserializeAndApply();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("SaveToDisk")]
    public void PlainSerializeWriteAndFlush()
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_data));
        using var stream = new FileStream(_plainPath, FileMode.Create, FileAccess.Write, FileShare.None, 81920);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The save: both copies, each written to a temporary file, flushed to disk and renamed.</summary>
    [Benchmark]
    [BenchmarkCategory("SaveToDisk")]
    public bool StoreSave() => ProfileController.Instance.Save();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Load")]
    public PlayerDocument PlainReadAndDeserialize() => JsonConvert.DeserializeObject<PlayerDocument>(File.ReadAllText(_plainPath))!;

    /// <summary>What start-up does: read the files and set the record.</summary>
    [Benchmark]
    [BenchmarkCategory("Load")]
    public ProfileData StoreLoad()
    {
        var controller = ProfileController.Instance;
        controller.ProfileData = controller.ReadFromFile();
        return controller.ProfileData;
    }

    private static void PlayAnHour()
    {
        var tasks = MergeEngineServices.Tasks;
        var board = MergeEngineServices.MainSpace;
        MergeEngineServices.UserInfo.SetUserId("bench-player");
        for (var done = 0; done < 6 && tasks.ActiveTasks.Count > 0; done++)
        {
            var task = tasks.ActiveTasks[0];
            foreach (var required in task.RequiredItems)
            {
                for (var i = 0; i < required.Count && board.FindFreeCell(board.Center, out var cell); i++)
                {
                    board.SpawnItem(new MergeChainLevel(required.Item.Chain.UnnyId, required.Item.Level), ItemModifierType.None, board.Center, cell);
                }
            }

            tasks.CompleteTask(task);
            while (MergeEngineServices.UserLevel!.IsReadyToAdvanceLevel)
            {
                MergeEngineServices.UserLevel.TryIncreaseLevel();
            }
        }

        // The board filled with what an hour of merging leaves, two of them put away in the inventory.
        var chains = ConfigRegistry.Current.GetAll<MergeChain>();
        for (var i = 0; board.FindFreeCell(board.Center, out var cell); i++)
        {
            var chain = chains[i % chains.Count];
            board.SpawnItem(new MergeChainLevel(chain.UnnyId, 1 + (i % chain.MaxLevel)), ItemModifierType.None, board.Center, cell);
        }

        foreach (var item in board.Items.Where(i => i.Features.Count == 0).Take(2).ToList())
        {
            board.TryPutToInventory(item);
        }

        foreach (var cutscene in MergeEngineServices.Cutscenes.ActiveCutscenes)
        {
            MergeEngineServices.Cutscenes.CompleteCutscene(cutscene);
        }

        MergeEngineServices.ContentLocks!.UnlockContent(ContentId.AdTokens);
        MergeEngineServices.BattlePasses!.ActivateBattlePass(BattlePassId.FirstPass);
        MergeEngineServices.OneTimeRewards.TryGiveReward("welcome_gift", Array.Empty<RewardBase>());
        MergeEngineServices.OneTimeRewards.TryGiveReward("rate_us", Array.Empty<RewardBase>());

        // The state a regular event leaves half-way through (its controllers belong to the game, which is not loaded here).
        MergeEngineServices.InteractiveEvents.Profile.Events["event_picnic"] = new InteractiveEventProfile
        {
            EventId = "event_picnic",
            Type = InteractiveEventType.RegularEvent,
            IsActive = true,
            TimeLeft = 1200,
            CollectedRewards = { "reward_soft_150" },
            ControllerData = new Dictionary<string, JToken>
            {
                ["TasksIndexByType"] = new JObject { ["FirstQueue"] = 2, ["SecondQueue"] = 0 },
                ["IsSecondTasksActive"] = true,
                ["Shop"] = new JObject { ["GroupId"] = "group_picnic_shop", ["PurchasedOfferIds"] = new JArray("offer_picnic_points") },
            },
        };
    }

    private static string ResourcesFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var resources = Path.Combine(dir.FullName, "game", "resources");
            if (Directory.Exists(resources))
            {
                return resources;
            }
        }

        throw new DirectoryNotFoundException("game/resources not found above the benchmark folder");
    }

    /// <summary>The same document with every section typed, for the plain baseline's read.</summary>
    public sealed class PlayerDocument
    {
        public PlayerSections Profile = new();
        public long Version;
        public string? ApplicationVersion;
        public string? UserId;
        public DateTime DateTime;
        public int SessionNumber;
        public float GameTime;
    }

    public sealed class PlayerSections
    {
        public UserInfoProfile? UserInfo;
        public SessionsProfile? Sessions;
        public ResourcesProfile? Resources;
        public UserLevelsProfile? UserLevels;
        public EnergyProfile? Energy;
        public ItemsProfile? Items;
        public DiscoveryProfile? Discovery;
        public InventoryProfile? Inventory;
        public TasksProfile? Tasks;
        public CutscenesProfile? Cutscenes;
        public ContentLocksProfile? ContentLocks;
        public InteractiveEventsProfile? Events;
        public AdProfile? Ad;
        public AdTokensProfile? AdTokens;
        public OneTimeRewardsProfile? OneTimeRewards;
        public BattlePassesProfile? BattlePasses;
    }
}
