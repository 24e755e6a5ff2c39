using System.Runtime.CompilerServices;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine.Ads;
using Dravo.MergeEngine.Conditions;
using Dravo.MergeEngine.Cutscenes;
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
using Dravo.MergeEngine.Profile.Shop;
using Dravo.MergeEngine.Profile.Tasks;
using Dravo.MergeEngine.Profile.UserInfo;
using Dravo.MergeEngine.Profile.UserLevels;
using Dravo.Profile;
using GameEngine;

namespace Dravo.MergeEngine;

/// <summary>
/// The merge engine's state for one engine run: its managers, services and switches, behind the static names of
/// <see cref="MergeEngineServices"/>. It lives in the run's <see cref="RunSlots"/>, made on the first use in a run,
/// so a new host starts without the services of an earlier one. <see cref="CreateServices"/> makes them, in the one
/// order the start needs.
/// </summary>
public sealed class MergeEngineRun
{
    /// <summary>The run of the calling thread's engine.</summary>
    public static MergeEngineRun Current => For(typeof(MergeEngineRun));

    internal bool IsInitialized { get; set; }

    internal bool IsStarted { get; set; }

    internal ResourcesManager Resources { get; private set; } = null!;

    internal EnergyManager Energy { get; private set; } = null!;

    internal ItemsManager Items { get; private set; } = null!;

    internal InventoryManager Inventory { get; private set; } = null!;

    internal DiscoveryManager Discovery { get; private set; } = null!;

    internal SpaceController Space { get; private set; } = null!;

    internal SpaceController EventSpaceField { get; private set; } = null!;

    internal RewardsController Rewards { get; private set; } = null!;

    internal ScenesChanger ScenesChanger { get; set; } = null!;

    internal Func<InteractiveEventConfig, InteractiveEventController?>? InteractiveEventControllerFactory { get; set; }

    internal MergeSpaceController MainSpace { get; set; } = null!;

    internal MergeSpaceController? EventSpace { get; set; }

    internal IResourceFlights? ResourceFlights { get; set; }

    internal ContentLocksManager? ContentLocks { get; set; }

    internal BattlePassesManager? BattlePasses { get; set; }

    internal Random Random { get; set; } = new();

    internal ConditionsController Conditions { get; private set; } = null!;

    internal CutsceneActionsRegistry CutsceneActions { get; private set; } = null!;

    internal CutscenesPlayer CutscenesPlayer { get; private set; } = null!;

    internal UserInfoManager UserInfo { get; private set; } = null!;

    internal SessionsManager Sessions { get; private set; } = null!;

    internal UserLevelsManager UserLevels { get; private set; } = null!;

    internal TasksManager Tasks { get; private set; } = null!;

    internal OneTimeRewardsManager OneTimeRewards { get; private set; } = null!;

    internal InteractiveEventsManager InteractiveEvents { get; private set; } = null!;

    internal CutscenesManager Cutscenes { get; private set; } = null!;

    internal AdTokensManager AdTokens { get; private set; } = null!;

    internal ShopManager Shop { get; private set; } = null!;

    internal AdManager Ads { get; private set; } = null!;

    internal PlacementAdController PlacementAds { get; private set; } = null!;

    // Item definitions of the content they were made for.
    internal Dictionary<Item, ItemInfo> ItemInfos { get; } = new(ReferenceEqualityComparer.Instance);

    internal ConfigRegistry? ItemInfosFor { get; set; }

    /// <summary>The run of the calling thread's engine; with none, the error names what was read (<paramref name="owner"/>.<paramref name="member"/>).</summary>
    internal static MergeEngineRun For(Type owner, [CallerMemberName] string member = "") => RunSlots.Of(owner, member).GetOrAdd<MergeEngineRun>();

    /// <summary>
    /// Makes the services and the profile sections in the order their starts read one another: the board's sections,
    /// then the conditions and cutscene runtime, then the progress sections (content locks before the sections whose
    /// conditions read them, cutscenes after tasks, the shop and ads after the ad tokens). With the profile already
    /// started, the sections start together once all exist, in this same order.
    /// </summary>
    internal void CreateServices()
    {
        var profiles = ProfileController.Instance;
        profiles.CreateProfileManagersTogether(() =>
        {
            Resources = profiles.CreateProfileManager<ResourcesManager>();
            Energy = profiles.CreateProfileManager<EnergyManager>();
            Items = profiles.CreateProfileManager<ItemsManager>();
            Inventory = profiles.CreateProfileManager<InventoryManager>();
            Discovery = profiles.CreateProfileManager<DiscoveryManager>();
            Space = new SpaceController(Items);
            EventSpaceField = new SpaceController(Items, MergeSpaceId.Event);
            Rewards = new RewardsController();
            ScenesChanger ??= new ScenesChanger();

            Conditions = new ConditionsController();
            CutsceneActions = new CutsceneActionsRegistry();
            CutscenesPlayer = new CutscenesPlayer(CutsceneActions);

            UserInfo = profiles.CreateProfileManager<UserInfoManager>();
            Sessions = profiles.CreateProfileManager<SessionsManager>();
            UserLevels = profiles.CreateProfileManager<UserLevelsManager>();
            ContentLocks = profiles.CreateProfileManager<ContentLocksManager>();
            Tasks = profiles.CreateProfileManager<TasksManager>();
            OneTimeRewards = profiles.CreateProfileManager<OneTimeRewardsManager>();
            InteractiveEvents = profiles.CreateProfileManager<InteractiveEventsManager>();
            InteractiveEvents.ControllerFactory ??= InteractiveEventControllerFactory;
            Cutscenes = profiles.CreateProfileManager<CutscenesManager>();
            BattlePasses = profiles.CreateProfileManager<BattlePassesManager>();
            AdTokens = profiles.CreateProfileManager<AdTokensManager>();
            Shop = profiles.CreateProfileManager<ShopManager>();
            Ads = profiles.CreateProfileManager<AdManager>();
            PlacementAds = new PlacementAdController(Ads, () => AdTokens?.IsAdTokensActive ?? false);
        });
    }
}
