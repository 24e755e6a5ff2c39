using Balancy.Models;
using Dravo.Audio;
using Dravo.Tools.Log;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Game.Scripts.Audio;

/// <summary>
/// The game's audio at start-up: the audio controller with its three channels (a source each, and the clip tables
/// "Settings/MusicAudioConfig", "Settings/SoundsAudioConfig" and "Settings/EnvironmentAudioConfig"), then the sound director.
/// </summary>
public static class GameAudio
{
    public const string MusicConfigName = "MusicAudioConfig";
    public const string SoundsConfigName = "SoundsAudioConfig";
    public const string EnvironmentConfigName = "EnvironmentAudioConfig";

    public static void Install()
    {
        CreateController();
        _ = new GameSoundDirector();
    }

    /// <summary>The controller, made with its channels unless one exists already.</summary>
    public static AudioController CreateController()
    {
        var existing = ComponentSingleton<AudioController>.Instance;
        if (EngineObject.IsAlive(existing))
        {
            return existing;
        }

        // Inactive until the channels are set, so the controller's creation finds them.
        var host = new SceneObject(nameof(AudioController));
        host.SetActive(false);
        var controller = host.AddComponent<AudioController>();
        controller.music = new ChannelSettings(Source(host, "Music"), LoadTable<MusicId>(MusicConfigName));
        controller.sounds = new ChannelSettings(Source(host, "Sounds"), LoadTable<SoundId>(SoundsConfigName));
        controller.environment = new ChannelSettings(Source(host, "Environment"), LoadTable<EnvironmentSoundId>(EnvironmentConfigName));
        host.SetActive(true);
        return controller;
    }

    public static AudioConfigCustom<EnumClipData<TEnum>>? LoadTable<TEnum>(string name)
        where TEnum : struct, Enum
    {
        var table = PackagedResources.LoadSettings<AudioConfigCustom<EnumClipData<TEnum>>>(name);
        if (table is null)
        {
            Log.Error(typeof(GameAudio), "The clip table \"" + name + "\" is missing or unreadable; its channel plays nothing");
        }

        return table;
    }

    private static AudioSource Source(SceneObject host, string name) => new SceneObject(name, host).AddComponent<AudioSource>();
}
