namespace Game.Tests.LiveEvents;

/// <summary>
/// A location event "cove" for the world of <see cref="LiveEventContent.World"/>: it opens at main level 2, waits 30
/// seconds (unless the flow skips that) and plays 600 on a 4x4 board that starts with a pail (a generator of shells)
/// and three shells. Its tasks: cv_1 takes a shell of level 2 and gives 10 event points and a shell of level 1 (to
/// its board), cv_2 takes a shell of level 3 and gives 10 points. Its track: level 2 at 10 points (10 coins and a
/// seed for the event's board, which the end hands to the main board), level 3 at 20 more (5 gems). Its shop: 10
/// points for 5 gems (+3 a purchase, at most 10) and a shell for 2 gems (+2 a purchase, no cap).
/// </summary>
internal static class LocationEventContent
{
    public const string Cove = @"{
        ""Resources"": [ { ""UnnyId"": ""res_event"", ""Type"": ""ExpEvent"", ""StartAmount"": 0 } ],
        ""MergeChains"": [ { ""UnnyId"": ""chain_shell"", ""Items"": [ ""shell_1"", ""shell_2"", ""shell_3"" ] }, { ""UnnyId"": ""chain_pail"", ""Items"": [ ""pail_1"" ] } ],
        ""Items"": [ { ""UnnyId"": ""shell_1"" }, { ""UnnyId"": ""shell_2"" }, { ""UnnyId"": ""shell_3"" },
            { ""UnnyId"": ""pail_1"", ""Features"": [ { ""Type"": ""SpawnItems"", ""SpawnItems"": [ { ""Item"": ""shell_1"", ""Weight"": 1 } ],
                ""ChargeSpawns"": 2, ""MaxSpawns"": 4, ""ChargeTime"": 10.0, ""FreeSpawn"": true } ] } ],
        ""MergeSpaces"": [ { ""UnnyId"": ""cove_board"", ""SpaceId"": ""Event"", ""Width"": 4, ""Height"": 4, ""Layout"": [
            { ""Item"": ""pail_1"", ""X"": 0, ""Y"": 0 }, { ""Item"": ""shell_1"", ""X"": 1, ""Y"": 0 },
            { ""Item"": ""shell_1"", ""X"": 2, ""Y"": 0 }, { ""Item"": ""shell_2"", ""X"": 3, ""Y"": 0 } ] } ],
        ""Rewards"": [
            { ""UnnyId"": ""cove_points_10"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": ""ExpEvent"", ""Amount"": 10 } },
            { ""UnnyId"": ""cove_shell"", ""Type"": ""RewardItem"", ""ItemAmount"": { ""Item"": ""shell_1"", ""Count"": 1 } },
            { ""UnnyId"": ""cove_seed"", ""Type"": ""RewardItem"", ""ItemAmount"": { ""Item"": ""flower_1"", ""Count"": 1 }, ""MergeSpaceId"": ""Event"" } ],
        ""UserLevels"": [ { ""UnnyId"": ""levels_cove"", ""LevelResource"": ""ExpEvent"",
            ""LevelUps"": [ { ""Experience"": 10, ""Rewards"": [ ""soft_10"", ""cove_seed"" ] }, { ""Experience"": 20, ""Rewards"": [ ""hard_5"" ] } ] } ],
        ""Tasks"": [
            { ""UnnyId"": ""cv_1"", ""Type"": ""LocationEvent"", ""RequiredItems"": [ { ""Item"": ""shell_2"", ""Count"": 1 } ], ""Rewards"": [ ""cove_points_10"", ""cove_shell"" ] },
            { ""UnnyId"": ""cv_2"", ""Type"": ""LocationEvent"", ""RequiredItems"": [ { ""Item"": ""shell_3"", ""Count"": 1 } ], ""Rewards"": [ ""cove_points_10"" ] } ],
        ""LocationEventShopItems"": [
            { ""UnnyId"": ""cove_buy_points"", ""Price"": { ""Type"": ""PriceResource"", ""ResourceAmount"": { ""Resource"": ""Hard"", ""Amount"": 5 } },
                ""Increment"": 3, ""MaxPrice"": 10, ""Rewards"": [ ""cove_points_10"" ] },
            { ""UnnyId"": ""cove_buy_shell"", ""Price"": { ""Type"": ""PriceResource"", ""ResourceAmount"": { ""Resource"": ""Hard"", ""Amount"": 2 } },
                ""Increment"": 2, ""MaxPrice"": -1, ""Rewards"": [ ""cove_shell"" ] } ],
        ""LocationEvents"": [ {
            ""UnnyId"": ""cove"", ""StartDelay"": 30, ""Duration"": 600, ""Levels"": ""levels_cove"", ""MergeSpace"": ""cove_board"",
            ""OpenConditions"": [ { ""Type"": ""ConditionLevel"", ""LevelResource"": ""ExpMain"", ""MinLevel"": 2 } ],
            ""Tasks"": [ ""cv_1"", ""cv_2"" ], ""ShopItems"": [ ""cove_buy_points"", ""cove_buy_shell"" ] } ] }";

    /// <summary>A second location event on the same board, opening at main level 3.</summary>
    public const string Lagoon = @"{ ""LocationEvents"": [ {
        ""UnnyId"": ""lagoon"", ""Duration"": 300, ""MergeSpace"": ""cove_board"",
        ""OpenConditions"": [ { ""Type"": ""ConditionLevel"", ""LevelResource"": ""ExpMain"", ""MinLevel"": 3 } ] } ] }";

    public static readonly string[] All = { LiveEventContent.World, Cove };
}
