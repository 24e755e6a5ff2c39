using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.UserLevelEvents;

namespace Dravo.MergeEngine.Profile.UserLevels;

/// <summary>
/// One level track: the player gathers its experience resource, and once it holds the experience of the next
/// level-up the level may advance, which spends that experience and grants the level-up's rewards.
/// </summary>
public sealed class UserLevelController
{
    private readonly UserLevelsManager _manager;

    internal UserLevelController(UserLevelsManager manager, UserLevelsConfig config)
    {
        _manager = manager;
        Config = config;
    }

    public UserLevelsConfig Config { get; }

    /// <summary>The experience resource of the track; it names the track in <see cref="LevelAdvancedEvent"/>.</summary>
    public ResourceType LevelResource => Config.LevelResource;

    public int CurrentLevel => _manager.GetSavedLevel(LevelResource);

    public int MaxLevel => Config.LevelUps.Count + 1;

    public bool IsMaxLevel => CurrentLevel >= MaxLevel;

    /// <summary>The experience the next level-up takes; 0 at the highest level.</summary>
    public int NextLevelExperience => IsMaxLevel ? 0 : Config.LevelUps[CurrentLevel - 1].Experience;

    public int Experience => MergeEngineServices.Resources?.GetAmount(LevelResource) ?? 0;

    public bool IsReadyToAdvanceLevel => !IsMaxLevel && Experience >= NextLevelExperience;

    /// <summary>The rewards of the next level-up; none at the highest level.</summary>
    public IReadOnlyList<RewardBase> NextLevelRewards => IsMaxLevel ? Array.Empty<RewardBase>() : Config.LevelUps[CurrentLevel - 1].Rewards;

    /// <summary>Advances one level when the experience is there: spends it, grants the level-up's rewards, then announces the level.</summary>
    public bool TryIncreaseLevel()
    {
        if (!IsReadyToAdvanceLevel)
        {
            Log.Error(this, "Level is not ready for advance yet");
            return false;
        }

        var levelUp = Config.LevelUps[CurrentLevel - 1];
        var resources = MergeEngineServices.Resources;
        if (levelUp.Experience > 0 && (resources == null || !resources.TrySubtract(LevelResource, levelUp.Experience, ResourceChangeReason.LevelUp)))
        {
            Log.Error(this, "Level is not ready for advance yet");
            return false;
        }

        var level = CurrentLevel + 1;
        _manager.SetSavedLevel(LevelResource, level);
        MergeEngineServices.Rewards?.GiveRewards(levelUp.Rewards, RewardSource.Level);
        EventsController.Fire(new LevelAdvancedEvent(LevelResource, level));
        return true;
    }

    /// <summary>Puts the track at a level (within 1 and the highest) without spending or granting anything.</summary>
    public void SetLevel(int level)
    {
        level = Math.Clamp(level, 1, MaxLevel);
        _manager.SetSavedLevel(LevelResource, level);
        EventsController.Fire(new LevelAdvancedEvent(LevelResource, level));
    }
}
