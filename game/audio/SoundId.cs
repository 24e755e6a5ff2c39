/*
 * Lists the sound ids that GameSoundDirector picks from, with None meaning that nothing is played.
 */
namespace Game.Scripts.Audio;

/// <summary>The game's sounds; a value's name is its key in the sounds table.</summary>
public enum SoundId
{
    None = 0,
    ButtonClick = 1,
    WindowOpen = 2,
    ResourceCollected = 3,
    TaskCompleted = 4,
    LevelUpWindowOpen = 11,
    LevelAdvanced = 12,
    /// <summary>
    /// The eight merge values must stay consecutive and in level order, since
    /// GameSoundDirector.MergeSound adds the level minus one to this value.
    /// </summary>
    MergeLevel1 = 101,
    MergeLevel2 = 102,
    MergeLevel3 = 103,
    MergeLevel4 = 104,
    MergeLevel5 = 105,
    MergeLevel6 = 106,
    MergeLevel7 = 107,
    MergeLevel8 = 108,
    MergeItemSpawned = 121,
    MergeItemSpawnedInBubble = 122,
    MergeBubblePoppedByTime = 123,
    MergeBubblePoppedByPlayer = 124,
    MergeSceneShown = 126,
    MergeSkipBoosterActivated = 127,
    MergeSpeedUpBoosterActivated = 128,
    MergeItemDroppedIntoInventory = 129,
    MergeItemBurned = 130,
}
