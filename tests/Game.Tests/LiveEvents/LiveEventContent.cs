/*
 * Supplies game content as JSON documents, which LiveEventsHost loads when a test names none of
 * its own. World stands by itself, while Event refers to World's items, resources, rewards and
 * levels by their UnnyId and so needs it alongside. Other tests load World with a different event
 * document in place of Event, so a change to World reaches them too.
 */
namespace Game.Tests.LiveEvents;

/// <summary>
/// A small world with one regular event "fair": it opens at main level 2, waits 60 seconds and plays 600. Its first
/// queue runs ev_1 → ev_2 → ev_3, each taking a flower of level 2 and giving 10 event points; its second queue (ev_b)
/// opens once ev_2 is done. Its track: level 2 at 10 points (10 coins), level 3 at 20 more (5 gems). Its shop sells
/// 10 points for 5 gems and 10 coins for 3 gems. The player starts with 20 gems.
/// </summary>
internal static class LiveEventContent
{
    /// <summary>
    /// Experience counts from the level before, not from zero: the fair's level 3 takes 10 + 20 =
    /// 30 points in all, and main level 3 takes 10 + 10 = 20. The gala and cove documents also use
    /// soft_10 and hard_5, so renaming either reward or changing its amount breaks their tests as
    /// well.
    /// </summary>
    public const string World = @"{
        ""MergeSpaces"": [ { ""UnnyId"": ""main_space"", ""SpaceId"": ""Main"", ""Width"": 5, ""Height"": 5 } ],
        ""MergeChains"": [ { ""UnnyId"": ""chain_flower"", ""Items"": [ ""flower_1"", ""flower_2"" ] } ],
        ""Items"": [ { ""UnnyId"": ""flower_1"" }, { ""UnnyId"": ""flower_2"" } ],
        ""Resources"": [
            { ""UnnyId"": ""res_soft"", ""Type"": ""Soft"", ""StartAmount"": 0 },
            { ""UnnyId"": ""res_hard"", ""Type"": ""Hard"", ""StartAmount"": 20 },
            { ""UnnyId"": ""res_exp"", ""Type"": ""ExpMain"", ""StartAmount"": 0 },
            { ""UnnyId"": ""res_points"", ""Type"": ""ExpRegularEvent"", ""StartAmount"": 0 } ],
        ""Rewards"": [
            { ""UnnyId"": ""soft_10"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": ""Soft"", ""Amount"": 10 } },
            { ""UnnyId"": ""hard_5"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": ""Hard"", ""Amount"": 5 } },
            { ""UnnyId"": ""points_10"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": ""ExpRegularEvent"", ""Amount"": 10 } } ],
        ""UserLevels"": [
            { ""UnnyId"": ""levels_main"", ""LevelResource"": ""ExpMain"", ""LevelUps"": [ { ""Experience"": 10 }, { ""Experience"": 10 } ] },
            { ""UnnyId"": ""levels_fair"", ""LevelResource"": ""ExpRegularEvent"",
              ""LevelUps"": [ { ""Experience"": 10, ""Rewards"": [ ""soft_10"" ] }, { ""Experience"": 20, ""Rewards"": [ ""hard_5"" ] } ] } ] }";

    /// <summary>
    /// The order of play comes from the NextTask links, and ev_3 has none, so the first queue ends
    /// there. Its three tasks give 10 points each, 30 together, which is exactly enough for level 3
    /// without the shop. The second queue pays coins and leaves the track alone.
    /// LiveEventsHost.StartFair steps 61 seconds and expects a running event, so a StartDelay above
    /// 60 would break it. The 20 starting gems pay for both offers twice: 2 x 5 + 2 x 3 = 16.
    /// </summary>
    public const string Event = @"{
        ""Tasks"": [
            { ""UnnyId"": ""ev_1"", ""Type"": ""RegularEvent"", ""RequiredItems"": [ { ""Item"": ""flower_2"", ""Count"": 1 } ], ""Rewards"": [ ""points_10"" ] },
            { ""UnnyId"": ""ev_2"", ""Type"": ""RegularEvent"", ""RequiredItems"": [ { ""Item"": ""flower_2"", ""Count"": 1 } ], ""Rewards"": [ ""points_10"" ] },
            { ""UnnyId"": ""ev_3"", ""Type"": ""RegularEvent"", ""RequiredItems"": [ { ""Item"": ""flower_2"", ""Count"": 1 } ], ""Rewards"": [ ""points_10"" ] },
            { ""UnnyId"": ""ev_b"", ""Type"": ""RegularEvent"", ""RequiredItems"": [ { ""Item"": ""flower_1"", ""Count"": 1 } ], ""Rewards"": [ ""soft_10"" ] } ],
        ""ShopOfferItems"": [
            { ""UnnyId"": ""fair_points"", ""Price"": { ""Type"": ""PriceResource"", ""ResourceAmount"": { ""Resource"": ""Hard"", ""Amount"": 5 } }, ""Rewards"": [ ""points_10"" ] },
            { ""UnnyId"": ""fair_coins"", ""Price"": { ""Type"": ""PriceResource"", ""ResourceAmount"": { ""Resource"": ""Hard"", ""Amount"": 3 } }, ""Rewards"": [ ""soft_10"" ] } ],
        ""ShopOffersGroups"": [ { ""UnnyId"": ""fair_group"", ""ShopItems"": [ ""fair_points"", ""fair_coins"" ] } ],
        ""RegularEvents"": [ {
            ""UnnyId"": ""fair"", ""StartDelay"": 60, ""Duration"": 600, ""Levels"": ""levels_fair"", ""ShopOffersGroups"": [ ""fair_group"" ],
            ""OpenConditions"": [ { ""Type"": ""ConditionLevel"", ""LevelResource"": ""ExpMain"", ""MinLevel"": 2 } ],
            ""FirstTasks"": { ""TasksQueue"": [ { ""Task"": ""ev_1"", ""NextTask"": ""ev_2"" }, { ""Task"": ""ev_2"", ""NextTask"": ""ev_3"" }, { ""Task"": ""ev_3"" } ] },
            ""SecondTasks"": { ""TasksQueue"": [ { ""Task"": ""ev_b"" } ],
                ""StartConditions"": [ { ""Type"": ""ConditionTaskCompleted"", ""Task"": ""ev_2"" } ] } } ] }";

    /// <summary>
    /// Every host made without documents gets this same array, so a test that wrote to it would
    /// change the content for the others.
    /// </summary>
    public static readonly string[] All = { World, Event };
}
