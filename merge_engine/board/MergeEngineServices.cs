using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.BattlePasses;
using Dravo.MergeEngine.Profile.ContentLocks;
using Dravo.MergeEngine.Profile.Discovery;
using Dravo.MergeEngine.Profile.Energy;
using Dravo.MergeEngine.Profile.Inventory;
using Dravo.MergeEngine.Profile.Items;
using Dravo.MergeEngine.Profile.Resources;
using Dravo.Profile;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.EngineEvents;

namespace Dravo.MergeEngine;

/// <summary>
/// The merge engine's registry of managers and services. <see cref="Init"/> creates them (profile sections through
/// the profile controller), <see cref="Start"/> starts the engine once the profile is read and its sections started.
/// Components created after the start test <see cref="IsStarted"/> instead of waiting for <see cref="EngineStartedEvent"/>.
/// </summary>
public static partial class MergeEngineServices
{
    public static bool IsInitialized { get; private set; }

    public static bool IsStarted { get; private set; }

    public static ResourcesManager Resources { get; private set; } = null!;

    public static EnergyManager Energy { get; private set; } = null!;

    public static ItemsManager Items { get; private set; } = null!;

    public static InventoryManager Inventory { get; private set; } = null!;

    public static DiscoveryManager Discovery { get; private set; } = null!;

    /// <summary>The main board's saved field as the progress systems see it.</summary>
    public static SpaceController Space { get; private set; } = null!;

    public static RewardsController Rewards { get; private set; } = null!;

    /// <summary>Changes scenes; the game may put its own loader (a subclass) in place before the start.</summary>
    public static ScenesChanger ScenesChanger { get; set; } = null!;

    /// <summary>The runtime main board; made at the start and kept for the whole run, also while its scene is not shown.</summary>
    public static MergeSpaceController MainSpace { get; private set; } = null!;

    /// <summary>Flies resource icons from the board to their counters; without one, a flight arrives at once.</summary>
    public static IResourceFlights? ResourceFlights { get; set; }

    /// <summary>Content locks; created with the progress sections.</summary>
    public static ContentLocksManager? ContentLocks { get; set; }

    /// <summary>Battle passes; created with the progress sections.</summary>
    public static BattlePassesManager? BattlePasses { get; set; }

    /// <summary>The random source of generators; tests put a seeded one in place.</summary>
    public static Random Random { get; set; } = new();

    /// <summary>The content the engine runs on.</summary>
    public static ConfigRegistry Config => ConfigRegistry.Current;

    /// <summary>Creates the services and profile sections; <see cref="EngineInitializedEvent"/> is fired last.</summary>
    public static void Init()
    {
        if (IsInitialized)
        {
            return;
        }

        var profiles = ProfileController.Instance;
        Resources = profiles.CreateProfileManager<ResourcesManager>();
        Energy = profiles.CreateProfileManager<EnergyManager>();
        Items = profiles.CreateProfileManager<ItemsManager>();
        Inventory = profiles.CreateProfileManager<InventoryManager>();
        Discovery = profiles.CreateProfileManager<DiscoveryManager>();
        Space = new SpaceController(Items);
        Rewards = new RewardsController();
        ScenesChanger ??= new ScenesChanger();
        CreateProgressSections();

        IsInitialized = true;
        EventsController.Fire(default(EngineInitializedEvent));
    }

    /// <summary>Builds the main board from its saved field and starts the engine; <see cref="EngineStartedEvent"/> is fired last.</summary>
    public static void Start()
    {
        if (IsStarted)
        {
            return;
        }

        if (!IsInitialized)
        {
            Init();
        }

        MainSpace = new MergeSpaceController(MergeSpaceId.Main);
        MainSpace.Start(Items.TakeTimeAway());
        StartProgress();

        IsStarted = true;
        EventsController.Fire(default(EngineStartedEvent));
    }

    /// <summary>Creates the progress sections (user data, tasks, cutscenes, content locks, ...).</summary>
    static partial void CreateProgressSections();

    /// <summary>Starts the progress services that need the board.</summary>
    static partial void StartProgress();

    /// <summary>A new host starts without the services of the previous run.</summary>
    internal static void ResetStatics()
    {
        Clear();
        ClearProgressSections();
        ClearShopSection();
        ClearAdSection();
    }

    private static void Clear()
    {
        MainSpace?.Shutdown();
        IsInitialized = false;
        IsStarted = false;
        Resources = null!;
        Energy = null!;
        Items = null!;
        Inventory = null!;
        Discovery = null!;
        Space = null!;
        Rewards = null!;
        ScenesChanger = null!;
        MainSpace = null!;
        ResourceFlights = null;
        ContentLocks = null;
        BattlePasses = null;
        Random = new Random();
    }
}
