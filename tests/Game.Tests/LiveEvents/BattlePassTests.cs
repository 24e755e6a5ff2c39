using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Game.Scripts.LiveEvents;

namespace Game.Tests.LiveEvents;

/// <summary>A regular event with a battle pass, without its windows: what its end grants, and the last chance it offers.</summary>
public sealed class BattlePassTests
{
    // "gala" plays 100 seconds at once from main level 2 on a track of its own; level 2 (10 points) gives 10 coins, and
    // 7 gems with the pass FirstPass, which costs 10 gems.
    private const string Gala = @"{
        ""Resources"": [ { ""UnnyId"": ""res_event"", ""Type"": ""ExpEvent"", ""StartAmount"": 0 } ],
        ""Rewards"": [
            { ""UnnyId"": ""gala_pass_gems"", ""Type"": ""RewardResource"", ""BattlePassId"": ""FirstPass"", ""ResourceAmount"": { ""Resource"": ""Hard"", ""Amount"": 7 } },
            { ""UnnyId"": ""gala_pass"", ""Type"": ""RewardBattlePass"", ""RewardBattlePassId"": ""FirstPass"" } ],
        ""BattlePasses"": [ { ""UnnyId"": ""pass_gala"", ""BattlePassId"": ""FirstPass"",
            ""Price"": { ""Type"": ""PriceResource"", ""ResourceAmount"": { ""Resource"": ""Hard"", ""Amount"": 10 } }, ""Rewards"": [ ""gala_pass"" ] } ],
        ""UserLevels"": [ { ""UnnyId"": ""levels_gala"", ""LevelResource"": ""ExpEvent"",
            ""LevelUps"": [ { ""Experience"": 10, ""Rewards"": [ ""soft_10"", ""gala_pass_gems"" ] }, { ""Experience"": 20, ""Rewards"": [ ""hard_5"" ] } ] } ],
        ""RegularEvents"": [ { ""UnnyId"": ""gala"", ""NameLoc"": ""Events/Gala"", ""StartDelay"": 0, ""Duration"": 100, ""Levels"": ""levels_gala"", ""BattlePassId"": ""FirstPass"",
            ""OpenConditions"": [ { ""Type"": ""ConditionLevel"", ""LevelResource"": ""ExpMain"", ""MinLevel"": 2 } ],
            ""FirstTasks"": { ""TasksQueue"": [] }, ""SecondTasks"": { ""TasksQueue"": [] } } ] }";

    private static RegularEventController GalaEvent => (RegularEventController)MergeEngineServices.InteractiveEvents.GetController("gala")!;

    public static readonly TheoryData<bool, int, string[]> Ends = new()
    {
        // With the pass: it ends with the event, which grants the pass's rewards too; no last chance.
        { true, 20 - 10 + 7, new[] { "BattlePassDeactivated FirstPass", "Finished gala, gala, [soft_10 gala_pass_gems], 2, 2, RegularEvent" } },

        // Without: the pass's rewards are offered with the pass once more, and not granted at the end.
        {
            false, 20,
            new[] { "OpenBattlePassLastChanceWindow Events/Gala, 2, [gala_pass_gems], FirstPass", "Finished gala, gala, [soft_10 gala_pass_gems], 2, 2, RegularEvent" }
        },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void TheEndGrantsThePassRewardsOnlyWithThePassAndOtherwiseOffersThePassOnceMore(bool takesThePass, int gems, string[] atTheEnd)
    {
        using var h = new LiveEventsHost(null, LiveEventContent.World, Gala);
        LiveEventsHost.ReachLevel2();
        h.Step(0.1);
        if (takesThePass)
        {
            Assert.Equal(PurchaseResult.Bought, MergeEngineServices.BattlePasses!.TakeBattlePass(BattlePassId.FirstPass));
            Assert.Equal(PurchaseResult.NotAvailable, MergeEngineServices.BattlePasses.TakeBattlePass(BattlePassId.FirstPass));
        }

        MergeEngineServices.Resources.Add(ResourceType.ExpEvent, 10, ResourceChangeReason.Cheats);
        h.Step(0.1);
        h.Events.Take();

        h.Step(100);

        Assert.Equal(atTheEnd, h.Events.Take());
        Assert.Equal((10, gems), (LiveEventsHost.Amount(ResourceType.Soft), LiveEventsHost.Amount(ResourceType.Hard)));
        Assert.False(MergeEngineServices.BattlePasses!.IsBattlePassActive(BattlePassId.FirstPass));
    }

    [Fact]
    public void AnEventThatEarnedNoPassRewardOffersAnEmptyLastChance()
    {
        using var h = new LiveEventsHost(null, LiveEventContent.World, Gala);
        LiveEventsHost.ReachLevel2();
        h.Step(0.1);
        h.Events.Take();

        h.Step(100);

        Assert.Equal("OpenBattlePassLastChanceWindow Events/Gala, 1, [], FirstPass", h.Events.Take().First());
    }
}
