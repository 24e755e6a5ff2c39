using GameEngine;

namespace Dravo.Audio;

/// <summary>One channel of the audio controller: the audio source it plays on and its clip table.</summary>
public sealed class ChannelSettings
{
    public AudioSource? source;

    public AudioConfig? config;

    public ChannelSettings()
    {
    }

    public ChannelSettings(AudioSource? source, AudioConfig? config)
    {
        this.source = source;
        this.config = config;
    }
}
