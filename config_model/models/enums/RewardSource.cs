namespace Balancy.Models;

/// <summary>Where a granted reward came from. Values are saved; never renumber.</summary>
public enum RewardSource
{
    None = 0,
    Cheats = 1,
    Shop = 2,
    Level = 3,
    OneTimeReward = 4,
    Task = 5,
    Event = 6,
    ShopOffersGroup = 7,
    RateUs = 8,
    CrossPromo = 9,
    BattlePass = 10,
    Offline = 11,
    Cutscene = 12,
}
