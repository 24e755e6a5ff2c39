namespace GameEngine;

/// <summary>The audio device every <see cref="AudioSource"/> of the current run plays through. Silent until the host installs a real one.</summary>
public static class AudioOutput
{
    public static IAudioDevice Device
    {
        get => Engine.Require().Audio;
        set => Engine.Require().Audio = value ?? new NullAudioDevice();
    }
}
