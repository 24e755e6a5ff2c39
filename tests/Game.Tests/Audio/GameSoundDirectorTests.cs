/*
 * Checks that game events turn into the right sounds, using an audio device that records calls
 * instead of playing them. Each test calls GameAudio.Install, which starts the main music and
 * makes the game's events audible, then fires events through EventsController and compares the
 * recorded clip paths. Fire translates a Fired name into the real event, since theory data can
 * hold an enum value but not an event object. The log is collected alongside, so that a missing or
 * unreadable clip shows up as a message above Info level.
 */
using Balancy.Models;
using Dravo.Audio;
using Dravo.Events;
using Dravo.MergeEngine;
using Game.Scripts.Audio;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Audio;

public sealed class GameSoundDirectorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Installed while the fields are set up, so it is in place before a test calls
    /// GameAudio.Install and the first music call is already recorded.
    /// </summary>
    private readonly RecordingAudioDevice _device = RecordingAudioDevice.Install();
    private readonly List<(string Message, LogLevel Level)> _log = new();

    public GameSoundDirectorTests()
    {
        // Points resource loading at the copy beside the test binaries, so the tests read the
        // shipped tables and clips.
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        // Levels are kept with the messages because Info entries are expected, while the tests
        // treat every other level as a failure.
        EngineLog.MessageReceived += (message, _, level) => _log.Add((message, level));
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void Once_created_it_plays_the_main_music_at_three_tenths_and_the_shipped_tables_hold_every_key_it_plays()
    {
        GameAudio.Install();

        var audio = AudioController.Instance;
        // The list is compared whole, so a second play call or a missing loop mark fails the test
        // as well.
        Assert.Equal(new[] { "play Audio/Music/Main loop" }, _device.Calls);
        Assert.Equal(0.3f, audio.MusicVolume);
        Assert.Equal(0.3f, _device.VolumeOf("Audio/Music/Main"));

        // Every clip of the shipped tables is there and readable: reading them logged nothing.
        Assert.DoesNotContain(_log, l => l.Level != LogLevel.Info);
        // The three key types are checked against their own tables, because a key is looked up by
        // its name only in the table of its channel.
        AssertEveryKeyHasAClip<SoundId>(audio.sounds.config!);
        AssertEveryKeyHasAClip<EnvironmentSoundId>(audio.environment.config!);
        AssertEveryKeyHasAClip<MusicId>(audio.music.config!);
    }

    /// <summary>
    /// One name per theory case. The MergedLevel names are more than labels: Fire reads the merge
    /// level from the digits at their end, so renaming one changes or breaks its case.
    /// </summary>
    public enum Fired
    {
        ButtonClicked,
        LocationInfoShown,
        LevelWindowOpenedReady,
        LevelWindowOpenedNotReady,
        SceneChangedToMain,
        SceneChangedToMerge,
        MergedLevel1,
        MergedLevel3,
        MergedLevel8,
        MergedLevel9,
        MergedLevel0,
        CreatedPlain,
        CreatedInBox,
        CreatedInLock,
        CreatedInBoxFree,
        CreatedInBubble,
        CreatedWithUnknownModifier,
        SkipCooldownUsed,
        SpeedUpCooldownUsed,
        SpawnItemsUsed,
        PutToInventory,
        SpawnerUsedUp,
        BubblePoppedByPlayer,
        BubbleExpired,
        ResourceCollected,
        TaskCompleted,
        LevelAdvanced,
        SawingBoards,
        MagicSwoosh,
        NoConstructionSound,
    }

    /// <summary>
    /// A null clip means that the event must stay silent. Merge levels outside the range of clips
    /// take the nearest one: level 9 plays MergeLevel8 and level 0 plays MergeLevel1. The clip's
    /// folder shows the channel, Sounds or Environment.
    /// </summary>
    [Theory]
    [InlineData(Fired.ButtonClicked, "Sounds/ButtonClick")]
    [InlineData(Fired.LocationInfoShown, "Sounds/MergeSceneShown")]
    [InlineData(Fired.LevelWindowOpenedReady, "Sounds/LevelUpWindowOpen")]
    [InlineData(Fired.LevelWindowOpenedNotReady, "Sounds/WindowOpen")]
    [InlineData(Fired.SceneChangedToMain, "Sounds/MergeSceneShown")]
    [InlineData(Fired.SceneChangedToMerge, "Sounds/MergeSceneShown")]
    [InlineData(Fired.MergedLevel1, "Sounds/MergeLevel1")]
    [InlineData(Fired.MergedLevel3, "Sounds/MergeLevel3")]
    [InlineData(Fired.MergedLevel8, "Sounds/MergeLevel8")]
    [InlineData(Fired.MergedLevel9, "Sounds/MergeLevel8")]
    [InlineData(Fired.MergedLevel0, "Sounds/MergeLevel1")]
    [InlineData(Fired.CreatedPlain, "Sounds/MergeItemSpawned")]
    [InlineData(Fired.CreatedInBox, "Sounds/MergeItemSpawned")]
    [InlineData(Fired.CreatedInLock, "Sounds/MergeItemSpawned")]
    [InlineData(Fired.CreatedInBoxFree, "Sounds/MergeItemSpawned")]
    [InlineData(Fired.CreatedInBubble, "Sounds/MergeItemSpawnedInBubble")]
    [InlineData(Fired.CreatedWithUnknownModifier, null)]
    [InlineData(Fired.SkipCooldownUsed, "Sounds/MergeSkipBoosterActivated")]
    [InlineData(Fired.SpeedUpCooldownUsed, "Sounds/MergeSpeedUpBoosterActivated")]
    [InlineData(Fired.SpawnItemsUsed, null)]
    [InlineData(Fired.PutToInventory, "Sounds/MergeItemDroppedIntoInventory")]
    [InlineData(Fired.SpawnerUsedUp, "Sounds/MergeItemBurned")]
    [InlineData(Fired.BubblePoppedByPlayer, "Sounds/MergeBubblePoppedByPlayer")]
    [InlineData(Fired.BubbleExpired, "Sounds/MergeBubblePoppedByTime")]
    [InlineData(Fired.ResourceCollected, "Sounds/ResourceCollected")]
    [InlineData(Fired.TaskCompleted, "Sounds/TaskCompleted")]
    [InlineData(Fired.LevelAdvanced, "Sounds/LevelAdvanced")]
    [InlineData(Fired.SawingBoards, "Environment/SawingBoards")]
    [InlineData(Fired.MagicSwoosh, "Environment/MagicSwoosh")]
    [InlineData(Fired.NoConstructionSound, null)]
    public void Each_event_plays_its_sound_on_its_channel(Fired fired, string? clip)
    {
        GameAudio.Install();
        // Installing has already recorded the start of the music; without clearing it, each
        // comparison below would see one call too many.
        _device.Calls.Clear();

        Fire(fired);

        // Comparing the whole list also proves that an event plays one sound and not two.
        Assert.Equal(clip is null ? Array.Empty<string>() : new[] { "play Audio/" + clip }, _device.Calls);
        // Silent cases must be silent by choice: a failed clip lookup would also record no call,
        // but would leave a warning or an error here.
        Assert.DoesNotContain(_log, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void The_environment_follows_the_sounds_switch_and_nothing_plays_with_it_off()
    {
        GameAudio.Install();
        // Only the sounds switch is turned off, yet SawingBoards belongs to the environment
        // channel, so the test shows that one switch governs both.
        AudioController.Instance.IsSoundsOn = false;
        // Cleared after the switch is set, so that the music started by Install does not count as
        // a sound.
        _device.Calls.Clear();

        Fire(Fired.ButtonClicked);
        Fire(Fired.SawingBoards);
        Fire(Fired.MergedLevel3);

        Assert.Empty(_device.Calls);
    }

    /// <summary>
    /// Builds the event for a case and fires it for whoever is subscribed. Paired cases share a
    /// branch and differ in one argument, worked out by comparing the case with one of the pair. A
    /// new Fired member without a branch here would fire nothing, and a case expecting silence
    /// would then pass without testing anything.
    /// </summary>
    private static void Fire(Fired fired)
    {
        switch (fired)
        {
            case Fired.ButtonClicked:
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                break;
            case Fired.LocationInfoShown:
                EventsController.Fire(new UiEvents.LocationInfoShownEvent());
                break;
            case Fired.LevelWindowOpenedReady or Fired.LevelWindowOpenedNotReady:
                // The flag is true for the ready case only, and it decides between the level-up
                // sound and the plain window sound.
                EventsController.Fire(new UiEvents.LevelWindowOpenedEvent(fired == Fired.LevelWindowOpenedReady));
                break;
            case Fired.SceneChangedToMain or Fired.SceneChangedToMerge:
                // Both scenes expect the same clip, so the pair shows that the direction of the
                // change does not matter.
                EventsController.Fire(new SceneEvents.SceneChangedEvent(fired == Fired.SceneChangedToMain ? SceneName.Main : SceneName.Merge));
                break;
            case Fired.MergedLevel1 or Fired.MergedLevel3 or Fired.MergedLevel8 or Fired.MergedLevel9 or Fired.MergedLevel0:
                // Cuts off the common prefix and parses the rest: "MergedLevel8" leaves "8", so
                // the event carries level 8.
                var level = int.Parse(fired.ToString()["MergedLevel".Length..], System.Globalization.CultureInfo.InvariantCulture);
                EventsController.Fire(new MergeItemEvents.ItemsMergedEvent(new MergeChainLevel("Flower", level), ItemModifierType.None));
                break;
            case Fired.CreatedPlain:
                Created(ItemModifierType.None);
                break;
            case Fired.CreatedInBox:
                Created(ItemModifierType.InBox);
                break;
            case Fired.CreatedInLock:
                Created(ItemModifierType.InLock);
                break;
            case Fired.CreatedInBoxFree:
                Created(ItemModifierType.InBoxFree);
                break;
            case Fired.CreatedInBubble:
                Created(ItemModifierType.InBubble);
                break;
            case Fired.CreatedWithUnknownModifier:
                // The cast makes a value with no name in the list of modifiers the other cases
                // use; the expected outcome is neither a sound nor a warning.
                Created((ItemModifierType)77);
                break;
            case Fired.SkipCooldownUsed:
                EventsController.Fire(new MergeItemEvents.ItemFeatureUsedEvent(ItemFeatureType.SkipCooldown));
                break;
            case Fired.SpeedUpCooldownUsed:
                EventsController.Fire(new MergeItemEvents.ItemFeatureUsedEvent(ItemFeatureType.SpeedUpCooldown));
                break;
            case Fired.SpawnItemsUsed:
                EventsController.Fire(new MergeItemEvents.ItemFeatureUsedEvent(ItemFeatureType.SpawnItems));
                break;
            case Fired.PutToInventory:
                EventsController.Fire(new MergeItemEvents.ItemPutToInventoryEvent());
                break;
            case Fired.SpawnerUsedUp:
                EventsController.Fire(new MergeItemEvents.SpawnerUsedUpEvent());
                break;
            case Fired.BubblePoppedByPlayer or Fired.BubbleExpired:
                EventsController.Fire(new MergeItemEvents.BubblePoppedEvent(fired == Fired.BubblePoppedByPlayer));
                break;
            case Fired.ResourceCollected:
                EventsController.Fire(new ResourceEvents.ResourceProjectileCollectedEvent(ResourceType.Soft));
                break;
            case Fired.TaskCompleted:
                // The task is null, so this case also requires that the sound is chosen without
                // looking into the task.
                EventsController.Fire(new TaskEvents.TaskCompletedEvent(null!, 0f));
                break;
            case Fired.LevelAdvanced:
                EventsController.Fire(new UserLevelEvents.LevelAdvancedEvent(ResourceType.ExpMain, 2));
                break;
            case Fired.SawingBoards:
                EventsController.Fire(new ParkEvents.ParkConstructionSoundEvent(EnvironmentSoundId.SawingBoards));
                break;
            case Fired.MagicSwoosh:
                EventsController.Fire(new ParkEvents.ParkConstructionSoundEvent(EnvironmentSoundId.MagicSwoosh));
                break;
            case Fired.NoConstructionSound:
                // None is a regular value of this event, and it must neither play a clip nor log a
                // failed lookup.
                EventsController.Fire(new ParkEvents.ParkConstructionSoundEvent(EnvironmentSoundId.None));
                break;
        }
    }

    /// <summary>
    /// Passes no item, so the spawn sound has to depend on the modifier alone.
    /// </summary>
    private static void Created(ItemModifierType modifier) => EventsController.Fire(new MergeItemEvents.ItemCreatedEvent(null!, modifier));

    /// <summary>
    /// Walks the enum rather than the table, so a key added to the enum without a table row fails
    /// here, with the key's name in the message.
    /// </summary>
    private static void AssertEveryKeyHasAClip<TEnum>(AudioConfig table)
        where TEnum : struct, Enum
    {
        // The key with value zero is left out, so a table needs no clip for it.
        foreach (var key in Enum.GetValues<TEnum>().Where(k => Convert.ToInt32(k, System.Globalization.CultureInfo.InvariantCulture) != 0))
        {
            var clip = table.GetClip(key.ToString());
            // The pattern fails for a null clip as well as for one of zero length, so a row that
            // points to an unreadable file is caught too.
            Assert.True(clip is { Length: > 0f }, $"{typeof(TEnum).Name}.{key} has no readable clip");
        }
    }
}
