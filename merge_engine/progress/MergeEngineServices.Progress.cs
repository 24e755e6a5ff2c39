using Balancy.Models;
using Dravo.MergeEngine.Conditions;
using Dravo.MergeEngine.Cutscenes;
using Dravo.MergeEngine.Profile.AdTokens;
using Dravo.MergeEngine.Profile.BattlePasses;
using Dravo.MergeEngine.Profile.ContentLocks;
using Dravo.MergeEngine.Profile.Cutscenes;
using Dravo.MergeEngine.Profile.InteractiveEvents;
using Dravo.MergeEngine.Profile.OneTimeRewards;
using Dravo.MergeEngine.Profile.Sessions;
using Dravo.MergeEngine.Profile.Tasks;
using Dravo.MergeEngine.Profile.UserInfo;
using Dravo.MergeEngine.Profile.UserLevels;
using Dravo.Profile;
using GameEngine;

namespace Dravo.MergeEngine;

// The player's progress and the scripted sequences: sections, conditions and cutscenes.
public static partial class MergeEngineServices
{
    /// <summary>Evaluates and observes configured conditions; the game registers its own condition handlers here.</summary>
    public static ConditionsController Conditions { get; private set; } = null!;

    /// <summary>Makers of the running cutscene actions, filled by the game's presentation.</summary>
    public static CutsceneActionsRegistry CutsceneActions { get; private set; } = null!;

    /// <summary>Plays the active cutscenes once the game enables it, when its action handlers are registered and its scene shows.</summary>
    public static CutscenesPlayer CutscenesPlayer { get; private set; } = null!;

    public static UserInfoManager UserInfo { get; private set; } = null!;

    public static SessionsManager Sessions { get; private set; } = null!;

    public static UserLevelsManager UserLevels { get; private set; } = null!;

    /// <summary>The player's own level track; null when the content has none.</summary>
    public static UserLevelController? UserLevel => UserLevels?.Main;

    public static TasksManager Tasks { get; private set; } = null!;

    public static OneTimeRewardsManager OneTimeRewards { get; private set; } = null!;

    public static InteractiveEventsManager InteractiveEvents { get; private set; } = null!;

    public static CutscenesManager Cutscenes { get; private set; } = null!;

    public static AdTokensManager AdTokens { get; private set; } = null!;

    /// <summary>The game scene shown now (the engine's active scene), None while another scene is active.</summary>
    public static SceneName CurrentScene =>
        Enum.TryParse<SceneName>(Scenes.ActiveScene.Name, out var scene) && scene.ToString() == Scenes.ActiveScene.Name ? scene : SceneName.None;

    /// <summary>False while the progress sections are being made; a section started then waits for the others.</summary>
    internal static bool AreProgressSectionsCreated { get; private set; }

    /// <summary>A new host starts without the sections of the previous run.</summary>
    private static void ClearProgressSections()
    {
        AreProgressSectionsCreated = false;
        Conditions = null!;
        CutsceneActions = null!;
        CutscenesPlayer = null!;
        UserInfo = null!;
        Sessions = null!;
        UserLevels = null!;
        Tasks = null!;
        OneTimeRewards = null!;
        InteractiveEvents = null!;
        Cutscenes = null!;
        AdTokens = null!;
    }

    static partial void CreateProgressSections()
    {
        AreProgressSectionsCreated = false;
        Conditions = new ConditionsController();
        CutsceneActions = new CutsceneActionsRegistry();
        CutscenesPlayer = new CutscenesPlayer(CutsceneActions);

        // Start order: content locks before the sections whose conditions read them, cutscenes after tasks.
        var profiles = ProfileController.Instance;
        UserInfo = profiles.CreateProfileManager<UserInfoManager>();
        Sessions = profiles.CreateProfileManager<SessionsManager>();
        UserLevels = profiles.CreateProfileManager<UserLevelsManager>();
        ContentLocks = profiles.CreateProfileManager<ContentLocksManager>();
        Tasks = profiles.CreateProfileManager<TasksManager>();
        OneTimeRewards = profiles.CreateProfileManager<OneTimeRewardsManager>();
        InteractiveEvents = profiles.CreateProfileManager<InteractiveEventsManager>();
        Cutscenes = profiles.CreateProfileManager<CutscenesManager>();
        BattlePasses = profiles.CreateProfileManager<BattlePassesManager>();
        AdTokens = profiles.CreateProfileManager<AdTokensManager>();
        CreateShopSection();
        CreateAdSection();

        AreProgressSectionsCreated = true;
        Sessions.RunPendingStart();
        ContentLocks.RunPendingStart();
        Tasks.RunPendingStart();
        Cutscenes.RunPendingStart();
        AdTokens.RunPendingStart();
        Shop.RunPendingStart();
    }
}
