/*
 * Supplies miniature content as JSON strings, split by subject so that a test can load only the
 * documents it needs. The documents refer to each other by UnnyId: tasks name items and rewards,
 * locks and cutscenes name tasks, so leaving one out also leaves its references unresolved.
 * Together they form one progression: task_a gives 10 experience, which is what level 2 costs, and
 * level 2 opens the shop that task_c waits for.
 */
namespace MergeEngine.Tests.Progress.Support;

/// <summary>Small content documents the tests run on.</summary>
internal static class TestContent
{
    /// <summary>
    /// TasksTests builds damaged content by calling Replace on the exact text of this document and
    /// of Tasks. A change of spacing or order around flower_3, or in the rewards of task_a, would
    /// make that Replace find nothing and leave the content undamaged. All resources start at 0, so
    /// expected balances equal the sum of what was granted. An item's level is its place in its
    /// chain, counted from 1: flower_2 is level 2 of chain_flower.
    /// </summary>
    public const string Items = @"{
        ""MergeSpaces"": [ { ""UnnyId"": ""main_space"", ""SpaceId"": ""Main"", ""Width"": 5, ""Height"": 5 } ],
        ""MergeChains"": [
            { ""UnnyId"": ""chain_flower"", ""Items"": [ ""flower_1"", ""flower_2"", ""flower_3"" ] },
            { ""UnnyId"": ""chain_tool"", ""Items"": [ ""tool_1"", ""tool_2"" ] } ],
        ""Items"": [
            { ""UnnyId"": ""flower_1"" }, { ""UnnyId"": ""flower_2"" }, { ""UnnyId"": ""flower_3"" },
            { ""UnnyId"": ""tool_1"" }, { ""UnnyId"": ""tool_2"" } ],
        ""Resources"": [
            { ""UnnyId"": ""res_soft"", ""Type"": ""Soft"", ""StartAmount"": 0 },
            { ""UnnyId"": ""res_exp"", ""Type"": ""ExpMain"", ""StartAmount"": 0 },
            { ""UnnyId"": ""res_hard"", ""Type"": ""Hard"", ""StartAmount"": 0 },
            { ""UnnyId"": ""res_token"", ""Type"": ""AdToken"", ""StartAmount"": 0 } ],
        ""Rewards"": [
            { ""UnnyId"": ""soft_10"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": ""Soft"", ""Amount"": 10 } },
            { ""UnnyId"": ""exp_10"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": ""ExpMain"", ""Amount"": 10 } },
            { ""UnnyId"": ""hard_5"", ""Type"": ""RewardResource"", ""ResourceAmount"": { ""Resource"": ""Hard"", ""Amount"": 5 } },
            { ""UnnyId"": ""unlock_shop"", ""Type"": ""RewardUnlockContent"", ""ContentId"": ""Shop"" } ] }";

    /// <summary>Task a needs two flowers of level 2; b follows a and needs a tool of level 2; c follows b.</summary>
    public const string Tasks = @"{
        ""Tasks"": [
            { ""UnnyId"": ""task_a"", ""Type"": ""Location"", ""RequiredItems"": [ { ""Item"": ""flower_2"", ""Count"": 2 } ], ""Rewards"": [ ""soft_10"", ""exp_10"" ] },
            { ""UnnyId"": ""task_b"", ""Type"": ""Location"",
              ""ActivationConditions"": [ { ""Type"": ""ConditionTaskCompleted"", ""Task"": ""task_a"" } ],
              ""RequiredItems"": [ { ""Item"": ""tool_2"", ""Count"": 1 } ], ""Rewards"": [ ""hard_5"" ] },
            { ""UnnyId"": ""task_c"", ""Type"": ""Location"",
              ""ActivationConditions"": [ { ""Type"": ""ConditionTaskCompleted"", ""Task"": ""task_b"" } ],
              ""ReadyConditions"": [ { ""Type"": ""ConditionContentUnlocked"", ""Content"": ""Shop"" } ], ""Rewards"": [ ""soft_10"" ] },
            { ""UnnyId"": ""task_event"", ""Type"": ""RegularEvent"", ""Rewards"": [ ""soft_10"" ] } ] }";

    /// <summary>Level 2 takes 10 experience and gives 10 coins; level 3 takes 20.</summary>
    public const string Levels = @"{
        ""UserLevels"": [ { ""UnnyId"": ""levels"", ""LevelResource"": ""ExpMain"",
            ""LevelUps"": [ { ""Experience"": 10, ""Rewards"": [ ""soft_10"" ] }, { ""Experience"": 20, ""Rewards"": [ ""hard_5"" ] } ] } ] }";

    /// <summary>The inventory opens with task a, the shop at level 2.</summary>
    public const string Locks = @"{
        ""ContentLocks"": [
            { ""UnnyId"": ""lock_inventory"", ""Content"": ""Inventory"", ""UnlockConditions"": [ { ""Type"": ""ConditionTaskCompleted"", ""Task"": ""task_a"" } ] },
            { ""UnnyId"": ""lock_shop"", ""Content"": ""Shop"", ""UnlockConditions"": [ { ""Type"": ""ConditionLevel"", ""LevelResource"": ""ExpMain"", ""MinLevel"": 2 } ] } ],
        ""AdTokensConfig"": { ""UnnyId"": ""tokens"", ""RefillAmount"": 3, ""RefillPeriod"": 3600 } }";

    /// <summary>The intro plays at once: a wait and a line; the tip waits for task a and can be skipped.</summary>
    public const string Cutscenes = @"{
        ""Cutscenes"": [
            { ""UnnyId"": ""cs_intro"", ""Actions"": [ { ""Type"": ""CutsceneActionWait"", ""Seconds"": 1 }, { ""Type"": ""CutsceneActionDialog"", ""TextLoc"": ""Hi"" } ] },
            { ""UnnyId"": ""cs_tip"", ""IsSkippable"": true,
              ""ActivationConditions"": [ { ""Type"": ""ConditionTaskActivated"", ""Task"": ""task_b"" } ],
              ""BlockConditions"": [ { ""Type"": ""ConditionTaskCompleted"", ""Task"": ""task_c"" } ],
              ""Actions"": [ { ""Type"": ""CutsceneActionDialog"", ""TextLoc"": ""Tip"" } ] } ] }";

    /// <summary>
    /// The full set, for tests that want cutscenes as well; TasksTests lists the first four itself
    /// and leaves Cutscenes out.
    /// </summary>
    public static readonly string[] All = { Items, Tasks, Levels, Locks, Cutscenes };
}
