namespace Balancy.Models;

/// <summary>Why a resource amount changed. Values are saved; never renumber.</summary>
public enum ResourceChangeReason
{
    Unknown = 0,
    Cheats = 1,
    SpawnItem = 2,
    BuyEnergy = 3,
    SellItem = 4,
    ShopPurchase = 5,
    SkipTimeLock = 6,
    SkipCooldown = 7,
    PopBubble = 8,
    OpenBox = 9,
    LevelUp = 10,
    DailyOffer = 11,
    ShopBox = 12,
    BuyInventorySlot = 13,
    EnergyRestore = 14,
    GiveResourceItem = 15,
    EventFinished = 16,
    Reward = 17,
    Offline = 18,
}
