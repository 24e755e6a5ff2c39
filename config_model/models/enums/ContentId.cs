/*
 * Names the parts of the game that content locks and unlock conditions refer to; zero means none.
 */
namespace Balancy.Models;

public enum ContentId
{
    None = 0,
    Tasks = 1,
    Offer = 2,
    Inventory = 3,
    Shop = 4,
    Sell = 5,
    ResourcesCounters = 6,
    LocationInfo = 7,
    MainHud = 8,
    SideItem = 9,
    Events = 10,
    AdTokens = 11,
    RegularEvents = 12,
    RegularEventShop = 13,
    LevelChainRewards = 14,
}
