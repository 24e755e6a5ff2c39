/*
 * Checks how the player's level advances on ExpMain, how an advance is refused and how SetLevel
 * moves the track directly. TryIncreaseLevel needs enough experience and a next level, spends the
 * cost and pays the rewards, while SetLevel changes only the level.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using MergeEngine.Tests.Progress.Support;

namespace MergeEngine.Tests.Progress;

public sealed class LevelsTests
{
    private static readonly string[] Content = { TestContent.Items, TestContent.Levels };

    [Fact]
    public void AdvanceSpendsTheExperienceGrantsTheRewardsThenAnnouncesTheLevel()
    {
        using var h = new ProgressHost(Content);
        var level = MergeEngineServices.UserLevel!;
        MergeEngineServices.Resources.Add(ResourceType.ExpMain, 15, ResourceChangeReason.Cheats);
        Assert.True(level.IsReadyToAdvanceLevel);
        h.Events.Clear();

        Assert.True(level.TryIncreaseLevel());

        // The order matters to listeners: by the time LevelAdvanced fires, the cost is spent (15 -
        // 10 = 5) and the reward of 10 Soft is already in the balance.
        Assert.Equal(new[]
        {
            "ResourceChanged ExpMain, 5, -10, LevelUp, None",
            "ResourceChanged Soft, 10, 10, Reward, Level",
            "LevelAdvanced ExpMain, 2",
        }, h.Events.Only("ResourceChanged", "LevelAdvanced", "error:"));
        Assert.Equal(2, level.CurrentLevel);
        Assert.Equal(20, level.NextLevelExperience);
        Assert.False(level.IsReadyToAdvanceLevel);

        h.Restart();
        Assert.Equal(2, MergeEngineServices.UserLevel!.CurrentLevel);
    }

    /// <summary>
    /// 9 is one short of the 10 needed at level 1. 100 would be plenty, but level 3 is the last one
    /// and has nothing to advance to.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(100, 3)]
    public void AdvanceThatIsNotReadyLogsAndFiresNothing(int experience, int startLevel)
    {
        using var h = new ProgressHost(Content);
        var level = MergeEngineServices.UserLevel!;
        level.SetLevel(startLevel);
        MergeEngineServices.Resources.Add(ResourceType.ExpMain, experience, ResourceChangeReason.Cheats);
        h.Events.Clear();

        Assert.False(level.TryIncreaseLevel());

        Assert.Equal(new[] { "error: [UserLevelController] Level is not ready for advance yet" }, h.Events.Only("ResourceChanged", "LevelAdvanced", "error:"));
        Assert.Equal(startLevel, level.CurrentLevel);
        Assert.Equal(experience, MergeEngineServices.Resources.GetAmount(ResourceType.ExpMain));
    }

    /// <summary>
    /// Out-of-range requests go to the nearest end of the track: 7 becomes 3 and 0 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    [InlineData(0, 1)]
    public void SetLevelPutsTheTrackWithinItsLevelsAndAnnouncesIt(int asked, int set)
    {
        using var h = new ProgressHost(Content);
        h.Events.Clear();

        MergeEngineServices.UserLevel!.SetLevel(asked);

        // The event fires even when the level stays the same, as with 0 on a new profile at level
        // 1. No ResourceChanged appears, so no rewards are given.
        Assert.Equal(new[] { $"LevelAdvanced ExpMain, {set}" }, h.Events.Only("ResourceChanged", "LevelAdvanced", "error:"));
        Assert.Equal(set, MergeEngineServices.UserLevel.CurrentLevel);
    }
}
