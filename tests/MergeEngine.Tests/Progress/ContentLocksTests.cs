/*
 * Checks how content locks change state, by direct calls, by configured conditions and by rewards,
 * and what they log and fire on the way. Each test starts a ProgressHost on the same four content
 * tables, acts through MergeEngineServices and compares the recorded events. The services are
 * fetched again after a restart, because the restarted game has its own state loaded from the
 * save.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using MergeEngine.Tests.Progress.Support;

namespace MergeEngine.Tests.Progress;

public sealed class ContentLocksTests
{
    private static readonly string[] Content = { TestContent.Items, TestContent.Tasks, TestContent.Levels, TestContent.Locks };

    public static TheoryData<string[], string[]> Operations => new()
    {
        {
            new[] { "unlock Sell", "unlock Sell" },
            new[] { "info: [ContentLocksManager] UnlockContent Sell", "ContentUnlocked Sell", "info: [ContentLocksManager] UnlockContent Sell", "error: [ContentLocksManager] Content Sell is already unlocked" }
        },
        {
            new[] { "lock Sell" },
            new[] { "info: [ContentLocksManager] LockContent Sell", "error: [ContentLocksManager] Content Sell is already locked" }
        },
        {
            new[] { "unlock Sell", "lock Sell", "lock Sell" },
            new[]
            {
                "info: [ContentLocksManager] UnlockContent Sell", "ContentUnlocked Sell",
                "info: [ContentLocksManager] LockContent Sell", "ContentLocked Sell",
                "info: [ContentLocksManager] LockContent Sell", "error: [ContentLocksManager] Content Sell is already locked",
            }
        },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void UnlockAndLockLogAndFireOnlyOnAChange(string[] operations, string[] expected)
    {
        using var h = new ProgressHost(Content);
        var locks = MergeEngineServices.ContentLocks!;
        // Start-up may record entries of its own; clearing them lets the expected list begin with
        // the first operation.
        h.Events.Clear();

        foreach (var operation in operations)
        {
            // The second word must be a ContentId name, since Enum.Parse throws on anything else:
            // "unlock Sell" gives ContentId.Sell.
            var content = Enum.Parse<ContentId>(operation.Split(' ')[1]);
            if (operation.StartsWith("unlock", StringComparison.Ordinal))
            {
                locks.UnlockContent(content);
            }
            else
            {
                locks.LockContent(content);
            }
        }

        Assert.Equal(expected, h.Events.Only("info: [ContentLocksManager]", "error:", "Content"));
    }

    [Fact]
    public void ConfiguredLocksOpenWhenTheirConditionsHoldAndStayOpenAfterARestart()
    {
        using var h = new ProgressHost(Content);
        var locks = MergeEngineServices.ContentLocks!;
        Assert.Empty(locks.UnlockedContents);

        // Ten is the least experience that leaves level 1, and reaching level 2 is what meets the
        // condition of the Shop lock.
        MergeEngineServices.Resources.Add(ResourceType.ExpMain, 10, ResourceChangeReason.Cheats);
        MergeEngineServices.UserLevel!.TryIncreaseLevel();
        Assert.Equal(new[] { ContentId.Shop }, locks.UnlockedContents);

        h.Restart();
        Assert.True(MergeEngineServices.ContentLocks!.IsUnlocked(ContentId.Shop));
        // ContentUnlocked Shop fired before the restart, and Restart begins a new event record, so
        // an empty list means the saved lock was restored silently.
        Assert.Empty(h.Events.Only("ContentUnlocked", "error:"));
    }

    [Fact]
    public void ALockWhoseConditionsAlreadyHoldOpensAtTheStart()
    {
        // The save holds a finished task_a but no unlocked contents, so Inventory can open only by
        // its condition being checked at start-up.
        const string Saved = @"{ ""Profile"": { ""Tasks"": { ""CompletedTasks"": [ ""task_a"" ] } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, Content);

        Assert.True(MergeEngineServices.ContentLocks!.IsUnlocked(ContentId.Inventory));
        Assert.Contains("ContentUnlocked Inventory", h.Events.Entries);
    }

    [Fact]
    public void ContentUnlockedByARewardIsNotUnlockedAgainByItsLock()
    {
        using var h = new ProgressHost(Content);
        MergeEngineServices.Rewards.GiveRewards(new[] { h.Record<RewardBase>("unlock_shop") }, RewardSource.Cheats);

        MergeEngineServices.UserLevel!.SetLevel(2);

        // The reward opened Shop first, then level 2 met the lock's condition as well. A second
        // UnlockContent would have logged an "already unlocked" error, which this filter would
        // catch.
        Assert.Equal(new[] { "ContentUnlocked Shop" }, h.Events.Only("ContentUnlocked", "error:"));
    }
}
