/*
 * Gives the kinds of item feature; ItemFeatureBase.Type holds one and starts as None, the zero
 * value.
 */
namespace Balancy.Models;

public enum ItemFeatureType
{
    None = 0,
    GiveResource = 1,
    SkipCooldown = 2,
    SpeedUpCooldown = 3,
    SpawnItems = 4,
    UnlockItem = 5,
    DivideItems = 6,
    LevelUpItem = 7,
    LevelUpSpawner = 8,
    FixedSpawnItems = 9,
    CooldownReducer = 10,
    UnlimitedEnergy = 11,
}
