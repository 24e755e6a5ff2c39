/*
 * Turns game events into sound ids and plays them through the shared AudioController. The
 * constructor sets the music volume, starts the main track and subscribes the handlers; after that
 * the event bus drives everything. Where the sound depends on the event's data, a helper picks the
 * id, and None stands for silence. GameAudio.Install makes the controller and its channels before
 * constructing this class, because the constructor uses the controller at once.
 */
using Balancy.Models;
using Dravo.Audio;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Audio;

/// <summary>
/// Turns game events into sounds. Created once at start-up: it starts the music and subscribes for the whole run.
/// </summary>
public sealed class GameSoundDirector
{
    public const float MusicVolume = 0.3f;

    public GameSoundDirector()
    {
        var audio = AudioController.Instance;
        audio.MusicVolume = MusicVolume;
        audio.PlayMusic(MusicId.Main);

        EventsController.Subscribe<UiEvents.ButtonClickedEvent>(this, _ => Play(SoundId.ButtonClick));
        EventsController.Subscribe<UiEvents.LocationInfoShownEvent>(this, _ => Play(SoundId.MergeSceneShown));
        EventsController.Subscribe<UiEvents.LevelWindowOpenedEvent>(this, e => Play(e.isReadyToAdvance ? SoundId.LevelUpWindowOpen : SoundId.WindowOpen));
        EventsController.Subscribe<SceneEvents.SceneChangedEvent>(this, _ => Play(SoundId.MergeSceneShown));
        // The merge sound follows the item's level: level 3 gives 101 + (3 - 1) = 103,
        // MergeLevel3, while level 12 is clamped to 8 and gives 108, MergeLevel8.
        EventsController.Subscribe<MergeItemEvents.ItemsMergedEvent>(this, e => Play(MergeSound(e.itemId.Level)));
        EventsController.Subscribe<MergeItemEvents.ItemCreatedEvent>(this, e => Play(SpawnSound(e.modifier)));
        EventsController.Subscribe<MergeItemEvents.ItemFeatureUsedEvent>(this, e => Play(BoosterSound(e.feature)));
        EventsController.Subscribe<MergeItemEvents.ItemPutToInventoryEvent>(this, _ => Play(SoundId.MergeItemDroppedIntoInventory));
        EventsController.Subscribe<MergeItemEvents.SpawnerUsedUpEvent>(this, _ => Play(SoundId.MergeItemBurned));
        EventsController.Subscribe<MergeItemEvents.BubblePoppedEvent>(this, e => Play(e.poppedByPlayer ? SoundId.MergeBubblePoppedByPlayer : SoundId.MergeBubblePoppedByTime));
        EventsController.Subscribe<ResourceEvents.ResourceProjectileCollectedEvent>(this, _ => Play(SoundId.ResourceCollected));
        EventsController.Subscribe<TaskEvents.TaskCompletedEvent>(this, _ => Play(SoundId.TaskCompleted));
        EventsController.Subscribe<UserLevelEvents.LevelAdvancedEvent>(this, _ => Play(SoundId.LevelAdvanced));
        // This event carries its own EnvironmentSoundId, so it needs a separate handler: Play
        // accepts only SoundId.
        EventsController.Subscribe<ParkEvents.ParkConstructionSoundEvent>(this, OnParkConstructionSound);
    }

    private static void Play(SoundId sound)
    {
        // SpawnSound and BoosterSound return None for cases without a sound, and this check keeps
        // that value from reaching the controller.
        if (sound != SoundId.None)
        {
            AudioController.Instance.PlaySound(sound);
        }
    }

    // Levels outside 1 to 8 play the nearest of the eight merge sounds.
    private static SoundId MergeSound(int level) => SoundId.MergeLevel1 + (Math.Clamp(level, 1, 8) - 1);

    /// <summary>
    /// Boxed and locked items share the plain spawn sound, a bubble has its own, and any other
    /// modifier is silent.
    /// </summary>
    private static SoundId SpawnSound(ItemModifierType modifier) => modifier switch
    {
        ItemModifierType.None or ItemModifierType.InBox or ItemModifierType.InLock or ItemModifierType.InBoxFree => SoundId.MergeItemSpawned,
        ItemModifierType.InBubble => SoundId.MergeItemSpawnedInBubble,
        _ => SoundId.None,
    };

    /// <summary>
    /// A feature other than the two cooldown boosters maps to None, so using it makes no sound.
    /// </summary>
    private static SoundId BoosterSound(ItemFeatureType feature) => feature switch
    {
        ItemFeatureType.SkipCooldown => SoundId.MergeSkipBoosterActivated,
        ItemFeatureType.SpeedUpCooldown => SoundId.MergeSpeedUpBoosterActivated,
        _ => SoundId.None,
    };

    private static void OnParkConstructionSound(ParkEvents.ParkConstructionSoundEvent e)
    {
        if (e.soundId != EnvironmentSoundId.None)
        {
            AudioController.Instance.PlayEnvironmentSound(e.soundId);
        }
    }
}
