/*
 * Checks that a battle pass reports an activation or deactivation only when its state really
 * changes, and that an activation given as a reward survives a restart. The first test plays a
 * list of signed operations against the manager and compares the events and log messages in order.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using MergeEngine.Tests.Progress.Support;

namespace MergeEngine.Tests.Progress;

public sealed class BattlePassesTests
{
    /// <summary>
    /// A plus sign activates and a minus sign deactivates the pass named after it. A repeated
    /// operation, such as a second "+FirstPass", expects an info message in place of an event.
    /// </summary>
    public static TheoryData<string[], string[]> Operations => new()
    {
        { new[] { "+FirstPass" }, new[] { "BattlePassActivated FirstPass" } },
        { new[] { "+FirstPass", "+FirstPass" }, new[] { "BattlePassActivated FirstPass", "info: [BattlePassesManager] Battle pass with id \"FirstPass\" is already active!" } },
        { new[] { "-ChilloutArea" }, new[] { "info: [BattlePassesManager] Battle pass with id \"ChilloutArea\" is not active!" } },
        { new[] { "+ChilloutArea", "-ChilloutArea", "-ChilloutArea" }, new[] { "BattlePassActivated ChilloutArea", "BattlePassDeactivated ChilloutArea", "info: [BattlePassesManager] Battle pass with id \"ChilloutArea\" is not active!" } },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void ActivateAndDeactivateFireOnlyOnAChange(string[] operations, string[] expected)
    {
        using var h = new ProgressHost(TestContent.Items);
        var passes = MergeEngineServices.BattlePasses!;
        h.Events.Clear();

        foreach (var operation in operations)
        {
            // The rest of the text must match an enum name exactly, including case, or the parse
            // throws.
            var id = Enum.Parse<BattlePassId>(operation[1..]);
            if (operation[0] == '+')
            {
                passes.ActivateBattlePass(id);
            }
            else
            {
                passes.DeactivateBattlePass(id);
            }

            // This holds for repeated operations too: one that changes nothing still leaves the
            // pass in the state it asked for.
            Assert.Equal(operation[0] == '+', passes.IsBattlePassActive(id));
        }

        Assert.Equal(expected, h.Events.Only("info: [BattlePassesManager]", "BattlePass"));
    }

    [Fact]
    public void ARewardActivatesItsBattlePassAndARestartKeepsIt()
    {
        const string Reward = @"{ ""Rewards"": [ { ""UnnyId"": ""pass"", ""Type"": ""RewardBattlePass"", ""RewardBattlePassId"": ""FirstPass"" } ] }";
        using var h = new ProgressHost(TestContent.Items, Reward);

        MergeEngineServices.Rewards.GiveRewards(new[] { h.Record<RewardBase>("pass") }, RewardSource.Event);
        // The manager is fetched from the services again after the restart, so the check reads the
        // reloaded state and not an instance from before.
        h.Restart();

        Assert.True(MergeEngineServices.BattlePasses!.IsBattlePassActive(BattlePassId.FirstPass));
    }
}
