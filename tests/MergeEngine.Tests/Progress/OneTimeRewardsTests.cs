/*
 * Checks that the older PlayerRewards section is merged into OneTimeRewards at load, and that a
 * received id blocks a second payout. A section that can be read is merged and then removed; one
 * that cannot be read is logged and left in the save.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Profile;
using MergeEngine.Tests.Progress.Support;

namespace MergeEngine.Tests.Progress;

public sealed class OneTimeRewardsTests
{
    [Fact]
    public void TheLegacySectionIsTakenOverSoNoRewardIsGivenTwice()
    {
        // "welcome" stands in both sections and must come out once. The ids of OneTimeRewards keep
        // their order and only "rate_us" is appended.
        const string Saved = @"{ ""Profile"": {
            ""PlayerRewards"": { ""ReceivedRewards"": [ ""rate_us"", ""welcome"" ] },
            ""OneTimeRewards"": { ""ReceivedRewards"": [ ""welcome"", ""cross_promo"" ] } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, TestContent.Items);
        var rewards = MergeEngineServices.OneTimeRewards;
        var soft = new[] { h.Record<RewardBase>("soft_10") };

        Assert.Equal(new[] { "welcome", "cross_promo", "rate_us" }, rewards.ReceivedRewards);
        Assert.False(ProfileUtils.IsProfileExist(ProfileController.Instance.ProfileData, "PlayerRewards"));
        Assert.False(rewards.TryGiveReward("rate_us", soft));
        Assert.True(rewards.TryGiveReward("first_purchase", soft));
        Assert.False(rewards.TryGiveReward("first_purchase", soft));
        // Three attempts make one payment: "rate_us" was received in the old section, and the
        // second "first_purchase" is refused.
        Assert.Equal(new[] { "ResourceChanged Soft, 10, 10, Reward, OneTimeReward" }, h.Events.Only("ResourceChanged"));

        h.Restart();
        Assert.DoesNotContain("PlayerRewards", File.ReadAllText(ProfileController.GetMainProfileFilePath()));
        Assert.True(MergeEngineServices.OneTimeRewards.IsRewardReceived("rate_us"));
        Assert.True(MergeEngineServices.OneTimeRewards.IsRewardReceived("first_purchase"));
    }

    [Fact]
    public void AnUnreadableLegacySectionIsKeptAsItIs()
    {
        // ReceivedRewards is an object here where a list of ids is expected, so it cannot be
        // converted.
        const string Saved = @"{ ""Profile"": { ""PlayerRewards"": { ""ReceivedRewards"": { ""odd"": 1 } } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, TestContent.Items);

        Assert.Contains("[OneTimeRewardsManager] Legacy section PlayerRewards cannot be read; it is kept as it is", h.Log.Errors);
        Assert.True(ProfileUtils.IsProfileExist(ProfileController.Instance.ProfileData, "PlayerRewards"));
        h.Restart();
        // The section must come through a load and a save with its content unchanged.
        Assert.Contains("\"PlayerRewards\":{\"ReceivedRewards\":{\"odd\":1}}", File.ReadAllText(ProfileController.GetMainProfileFilePath()));
    }
}
