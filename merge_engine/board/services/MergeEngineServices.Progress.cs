using Balancy.Models;
using Dravo.MergeEngine.Conditions;
using Dravo.MergeEngine.Cutscenes;
using Dravo.MergeEngine.Profile.AdTokens;
using Dravo.MergeEngine.Profile.Cutscenes;
using Dravo.MergeEngine.Profile.InteractiveEvents;
using Dravo.MergeEngine.Profile.OneTimeRewards;
using Dravo.MergeEngine.Profile.Sessions;
using Dravo.MergeEngine.Profile.Tasks;
using Dravo.MergeEngine.Profile.UserInfo;
using Dravo.MergeEngine.Profile.UserLevels;
using GameEngine;

namespace Dravo.MergeEngine;

// The player's progress and the scripted sequences: sections, conditions and cutscenes.
public static partial class MergeEngineServices
{
    /// <summary>Evaluates and observes configured conditions; the game registers its own condition handlers here.</summary>
    public static ConditionsController Conditions => Run().Conditions;

    /// <summary>Makers of the running cutscene actions, filled by the game's presentation.</summary>
    public static CutsceneActionsRegistry CutsceneActions => Run().CutsceneActions;

    /// <summary>Plays the active cutscenes once the game enables it, when its action handlers are registered and its scene shows.</summary>
    public static CutscenesPlayer CutscenesPlayer => Run().CutscenesPlayer;

    public static UserInfoManager UserInfo => Run().UserInfo;

    public static SessionsManager Sessions => Run().Sessions;

    public static UserLevelsManager UserLevels => Run().UserLevels;

    /// <summary>The player's own level track; null when the content has none.</summary>
    public static UserLevelController? UserLevel => UserLevels?.Main;

    public static TasksManager Tasks => Run().Tasks;

    public static OneTimeRewardsManager OneTimeRewards => Run().OneTimeRewards;

    public static InteractiveEventsManager InteractiveEvents => Run().InteractiveEvents;

    public static CutscenesManager Cutscenes => Run().Cutscenes;

    public static AdTokensManager AdTokens => Run().AdTokens;

    /// <summary>The game scene shown now (the engine's active scene), None while another scene is active.</summary>
    public static SceneName CurrentScene =>
        Enum.TryParse<SceneName>(Scenes.ActiveScene.Name, out var scene) && scene.ToString() == Scenes.ActiveScene.Name ? scene : SceneName.None;
}
