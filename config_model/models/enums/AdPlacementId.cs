namespace Balancy.Models;

/// <summary>Rewarded-ad placements; a member's name is the placement name handed to the ad service.</summary>
public enum AdPlacementId
{
    None = 0,
    PopBubble = 1,
    SkipCooldown = 2,
    RefillEnergy = 3,
    DailyOffer = 4,
    ShopFreeResource = 5,
    OpenBox = 6,
    SkipTimeLock = 7,
}
