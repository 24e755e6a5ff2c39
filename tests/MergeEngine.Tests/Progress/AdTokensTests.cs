/*
 * Checks that the ad token feature is switched by its own content lock alone and refills tokens on
 * an hourly reset. The tests drive the locks and the simulated clock through the host, then read
 * the token amount, the next reset time and the logged events.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using MergeEngine.Tests.Progress.Support;

namespace MergeEngine.Tests.Progress;

public sealed class AdTokensTests
{
    private static readonly string[] Content = { TestContent.Items, TestContent.Tasks, TestContent.Levels, TestContent.Locks };

    [Fact]
    public void TheFeatureFollowsTheAdTokensLockOnlyAndRefillsAtItsResetTime()
    {
        using var h = new ProgressHost(Content);
        var tokens = MergeEngineServices.AdTokens;
        var locks = MergeEngineServices.ContentLocks!;
        locks.UnlockContent(ContentId.Sell);
        Assert.False(tokens.IsAdTokensActive);
        h.Events.Clear();

        locks.UnlockContent(ContentId.AdTokens);

        Assert.Equal(new[] { "ContentUnlocked AdTokens", "AdTokensActivated" }, h.Events.Only("ContentUnlocked", "AdTokensActivated"));
        Assert.True(tokens.IsAdTokensActive);
        Assert.Equal(h.Host.Clock.Now.AddHours(1), tokens.NextResetTime);

        // The clock stops one second short of the hour, where the amount is still 0; the next 2
        // seconds pass the reset and bring 3 tokens.
        h.Host.Step(0.1f, 3599);
        Assert.Equal(0, MergeEngineServices.Resources.GetAmount(ResourceType.AdToken));
        h.Host.Step(0.1f, 2);
        Assert.Equal(new[] { "ResourceChanged AdToken, 3, 3, Reward, None" }, h.Events.Only("ResourceChanged AdToken"));

        locks.LockContent(ContentId.Sell);
        Assert.True(tokens.IsAdTokensActive);
        locks.LockContent(ContentId.AdTokens);
        Assert.False(tokens.IsAdTokensActive);
    }

    [Fact]
    public void AnActiveFeatureGoesOnAfterARestartAndRefillsForTheTimeAway()
    {
        using var h = new ProgressHost(Content);
        MergeEngineServices.ContentLocks!.UnlockContent(ContentId.AdTokens);
        MergeEngineServices.Resources.Add(ResourceType.AdToken, 1, ResourceChangeReason.Cheats);

        // Five hourly resets pass while the game is closed, yet the single token becomes 3 and no
        // more. The next reset must then lie in the future again.
        h.Restart(secondsAway: 5 * 3600);
        h.Host.Step();

        // The feature was already active in the save, so loading it must not announce an
        // activation again.
        Assert.Empty(h.Events.Only("AdTokensActivated"));
        Assert.Equal(3, MergeEngineServices.Resources.GetAmount(ResourceType.AdToken));
        Assert.True(MergeEngineServices.AdTokens.NextResetTime > h.Host.Clock.Now);
    }
}
