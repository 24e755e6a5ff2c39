/*
 * Maps each top-level member name of a content document to the class its entries are deserialized
 * as. The loader asks for the class once per member, reports a name without one as unknown and
 * skips its entries.
 */
using Balancy.Models;
using GameEngine;

namespace Balancy.DataEditor;

/// <summary>The member names of a content document and the record class each one holds.</summary>
public static class ContentKinds
{
    /// <summary>
    /// Names match exactly, so "items" is not "Items". The loader casts what it reads to BaseModel,
    /// so a class listed here must derive from it. RewardBase is a polymorphic base: entries under
    /// "Rewards" are built as the subclass their "Type" names. To support a new kind of record, add
    /// its member name here; until then its entries are not loaded.
    /// </summary>
    [ProcessWide("a constant table, filled once and only read")]
    private static readonly Dictionary<string, Type> Kinds = new()
    {
        ["Resources"] = typeof(Resource),
        ["ResourcesConfig"] = typeof(ResourcesConfig),
        ["MergeChains"] = typeof(MergeChain),
        ["Items"] = typeof(Item),
        ["ItemsConfig"] = typeof(ItemsConfig),
        ["BubblesConfig"] = typeof(BubblesConfig),
        ["MergeSpaces"] = typeof(MergeSpaceConfig),
        ["InventoryConfig"] = typeof(InventoryConfig),
        ["Rewards"] = typeof(RewardBase),
        ["Tasks"] = typeof(Balancy.Models.Task),
        ["Cutscenes"] = typeof(Cutscene),
        ["ShopOfferItems"] = typeof(ShopOfferItem),
        ["ShopConditionOffers"] = typeof(ShopConditionOffer),
        ["ShopSpecialOffers"] = typeof(ShopSpecialOffer),
        ["ShopOffersGroups"] = typeof(ShopOffersGroup),
        ["ShopConfig"] = typeof(ShopConfig),
        ["ShopDailyDeals"] = typeof(ShopDailyDeal),
        ["DailyDealConfig"] = typeof(DailyDealConfig),
        ["ShopBoxes"] = typeof(ShopBox),
        ["ShopResourceItems"] = typeof(ShopResourceItem),
        ["ShopBoosters"] = typeof(ShopBooster),
        ["DailyOfferConfig"] = typeof(DailyOfferConfig),
        ["ParkAreas"] = typeof(ParkArea),
        ["IsleDecorations"] = typeof(IsleDecoration),
        ["LocationEvents"] = typeof(LocationEventConfig),
        ["LocationEventShopItems"] = typeof(LocationEventShopItem),
        ["BattlePasses"] = typeof(BattlePassConfig),
        ["RegularEvents"] = typeof(RegularEventConfig),
        ["UserLevels"] = typeof(UserLevelsConfig),
        ["ContentLocks"] = typeof(ContentLockConfig),
        ["AdTokensConfig"] = typeof(AdTokensConfig),
        ["AnalyticsSettings"] = typeof(AnalyticsSettings),
        ["CrossPromoConfig"] = typeof(CrossPromoConfig),
        ["RateUsConfig"] = typeof(RateUsConfig),
    };

    /// <summary>The record class of a document member, or null when the member is not a known kind.</summary>
    public static Type? Find(string member)
    {
        // An unknown name is an ordinary result the caller reports, hence null and no exception.
        return Kinds.TryGetValue(member, out var type) ? type : null;
    }
}
