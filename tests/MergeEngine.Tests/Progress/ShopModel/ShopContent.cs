/*
 * Supplies the shop tests with configuration records as JSON text, which ShopHost loads when a
 * test names no documents of its own. Records point to each other by UnnyId: offers and groups
 * name entries of ShopOfferItems, and those name entries of Rewards. The text defines chain_gem
 * but also uses chain_flower, chain_tool and flower_1, so it has to be loaded together with the
 * item document. Tests assert these ids, prices and lifetimes literally, so a changed value here
 * needs the matching change in ShopDailyTests or ShopOffersTests.
 */
namespace MergeEngine.Tests.Progress.ShopModel;

/// <summary>
/// A small shop on the test items. Conditions are content locks the tests switch on and off:
/// Offer opens cond_a, SideItem cond_b (ends when locked again), Events cond_c; Sell the two limited special offers,
/// RegularEvents the unlimited one (RegularEventShop closes it), LocationInfo disables sp_high; MainHud the second
/// offers group; LevelChainRewards box_a; Tasks unlocks the booster.
/// </summary>
internal static class ShopContent
{
    /// <summary>
    /// Several values are chosen to force a case. MaxSpecialOffers is 1, so sp_high (priority 10)
    /// runs while sp_low (priority 1) waits, and sp_free passes the limit by IgnoreLimits.
    /// ElementsCount is 2 for three Sales rows, so one chain is left out of each daily offer.
    /// item_b has no window, so cond_b starts without a fullscreen announcement. BonusDeal has no
    /// price and can be bought with an empty purse. Keep the spacing of the group_1 line: a test
    /// inserts conditions there by replacing that exact text.
    /// </summary>
    public const string Shop = """
    {
      "MergeChains": [ { "UnnyId": "chain_gem", "Items": [ "gem_1", "gem_2" ] } ],
      "Items": [ { "UnnyId": "gem_1" }, { "UnnyId": "gem_2" } ],
      "Rewards": [
        { "UnnyId": "r_soft_100", "Type": "RewardResource", "ResourceAmount": { "Resource": "Soft", "Amount": 100 } },
        { "UnnyId": "r_tokens_3", "Type": "RewardResource", "ResourceAmount": { "Resource": "AdToken", "Amount": 3 } },
        { "UnnyId": "r_flower", "Type": "RewardItem", "ItemAmount": { "Item": "flower_1", "Count": 1 }, "MergeSpaceId": "Main" } ],
      "ShopOfferItems": [
        { "UnnyId": "item_a", "HudIconId": "icon_a", "WindowName": "ShopWindow", "HudButtonId": "btn_a",
          "Price": { "Type": "PriceResource", "ResourceAmount": { "Resource": "Hard", "Amount": 5 }, "ResourceSpentReason": "ShopPurchase" },
          "Rewards": [ "r_soft_100" ] },
        { "UnnyId": "item_b", "Price": { "Type": "PriceResource", "ResourceAmount": { "Resource": "Hard", "Amount": 5 } }, "Rewards": [ "r_soft_100" ] },
        { "UnnyId": "item_c", "HudIconId": "icon_c", "WindowName": "AdTokensOfferWindow", "HudButtonId": "btn_c", "Rewards": [ "r_tokens_3" ] },
        { "UnnyId": "item_high", "HudIconId": "icon_h", "WindowName": "ShopWindow", "HudButtonId": "btn_h",
          "Price": { "Type": "PriceResource", "ResourceAmount": { "Resource": "Hard", "Amount": 5 } }, "Rewards": [ "r_soft_100" ] },
        { "UnnyId": "item_low", "Rewards": [ "r_soft_100" ] },
        { "UnnyId": "item_free", "Rewards": [ "r_tokens_3" ] },
        { "UnnyId": "item_g1", "Price": { "Type": "PriceResource", "ResourceAmount": { "Resource": "Hard", "Amount": 1 } }, "Rewards": [ "r_soft_100" ] },
        { "UnnyId": "item_g2", "Rewards": [ "r_flower" ] } ],
      "ShopOffersGroups": [
        { "UnnyId": "group_1", "DisplayName": "One", "ShopItems": [ "item_g1", "item_g2" ], "GroupLifeTime": 100 },
        { "UnnyId": "group_2", "DisplayName": "Two", "ShopItems": [ "item_g1" ], "GroupLifeTime": 50,
          "Conditions": [ { "Type": "ConditionContentUnlocked", "Content": "MainHud" } ] } ],
      "ShopConditionOffers": [
        { "UnnyId": "cond_a", "OfferItem": "item_a", "ItemLifeTime": 60, "Conditions": [ { "Type": "ConditionContentUnlocked", "Content": "Offer" } ] },
        { "UnnyId": "cond_b", "OfferItem": "item_b", "ItemLifeTime": 60, "CanBeDeactivatedByConditions": true,
          "Conditions": [ { "Type": "ConditionContentUnlocked", "Content": "SideItem" } ] },
        { "UnnyId": "cond_c", "OfferItem": "item_c", "ItemLifeTime": 60, "Conditions": [ { "Type": "ConditionContentUnlocked", "Content": "Events" } ] } ],
      "ShopSpecialOffers": [
        { "UnnyId": "sp_low", "OfferItem": "item_low", "ItemLifeTime": 100, "Priority": 1,
          "Conditions": [ { "Type": "ConditionContentUnlocked", "Content": "Sell" } ] },
        { "UnnyId": "sp_high", "OfferItem": "item_high", "ItemLifeTime": 100, "Priority": 10, "AutoShow": true,
          "Conditions": [ { "Type": "ConditionContentUnlocked", "Content": "Sell" } ],
          "DisableConditions": [ { "Type": "ConditionContentUnlocked", "Content": "LocationInfo" } ] },
        { "UnnyId": "sp_free", "OfferItem": "item_free", "ItemLifeTime": 30, "IgnoreLimits": true, "AutoShow": true,
          "Conditions": [ { "Type": "ConditionContentUnlocked", "Content": "RegularEvents" } ],
          "CloseConditions": [ { "Type": "ConditionContentUnlocked", "Content": "RegularEventShop" } ] } ],
      "ShopConfig": { "UnnyId": "shop_config", "OfferGroupsOrder": [ "group_1", "group_2" ], "MaxSpecialOffers": 1 },
      "ShopDailyDeals": [
        { "UnnyId": "deal_a", "Price": { "Type": "PriceResource", "ResourceAmount": { "Resource": "Soft", "Amount": 20 } }, "Rewards": [ "r_tokens_3" ] },
        { "UnnyId": "deal_bonus", "Rewards": [ "r_soft_100" ] } ],
      "DailyDealConfig": { "UnnyId": "deals", "Deals": [ "deal_a", "deal_bonus" ], "BonusDeal": "deal_bonus", "RefreshTime": 600, "IsMidnightRefresh": true },
      "DailyOfferConfig": { "UnnyId": "daily_offer", "ElementsCount": 2, "RefreshTime": 600, "IsMidnightRefresh": true,
        "RefreshPrice": { "Type": "PriceResource", "ResourceAmount": { "Resource": "Hard", "Amount": 3 } },
        "ShowPriority": [ "Soft", "Hard" ],
        "Sales": [
          { "MergeChain": "chain_flower", "MinLevel": 1, "MaxLevel": 3, "PriceResource": "Soft", "PriceAmount": 10, "PriceGrowth": 2, "BuysCount": 2 },
          { "MergeChain": "chain_tool", "MinLevel": 1, "MaxLevel": 2, "PriceResource": "Soft", "PriceAmount": 15, "BuysCount": 1 },
          { "MergeChain": "chain_gem", "MinLevel": 1, "MaxLevel": 2, "PriceResource": "Hard", "PriceAmount": 2, "BuysCount": 1 } ] },
      "ShopBoxes": [
        { "UnnyId": "box_a", "Price": { "Type": "PriceResource", "ResourceAmount": { "Resource": "Soft", "Amount": 100 } },
          "Conditions": [ { "Type": "ConditionContentUnlocked", "Content": "LevelChainRewards" } ],
          "Rewards": [ "r_flower" ], "PriceAdditionValue": 50, "PriceMaxValue": 180 },
        { "UnnyId": "box_b", "Price": { "Type": "PriceResource", "ResourceAmount": { "Resource": "Soft", "Amount": 10 } },
          "Rewards": [ "r_tokens_3" ], "PriceAdditionValue": 100, "PriceMaxValue": -1 } ],
      "ShopResourceItems": [
        { "UnnyId": "pack_coins", "Price": { "Type": "PriceResource", "ResourceAmount": { "Resource": "Hard", "Amount": 2 } }, "Rewards": [ "r_soft_100" ] },
        { "UnnyId": "pack_for_ad", "AdPlacement": "ShopFreeResource", "Rewards": [ "r_soft_100" ] } ],
      "ShopBoosters": [
        { "UnnyId": "booster_flower", "Price": { "Type": "PriceResource", "ResourceAmount": { "Resource": "Hard", "Amount": 1 } },
          "Conditions": [ { "Type": "ConditionContentUnlocked", "Content": "Tasks" } ], "Rewards": [ "r_flower" ] } ]
    }
    """;

    /// <summary>
    /// The default set for ShopHost, taken only when its documents argument is empty. A test that
    /// passes a changed shop text replaces the whole set and must therefore pass the item document
    /// too, as the test without a running offers group does. The array is one static instance
    /// shared by the hosts that fall back to it, so a test should build its own array or argument
    /// list and leave these elements alone; otherwise the change would carry over into tests that
    /// run later in the same process.
    /// </summary>
    public static readonly string[] All = { Support.TestContent.Items, Shop };
}
