namespace GameEngine;

/// <summary>The audio device every <see cref="AudioSource"/> plays through. Silent until a backend installs a real one.</summary>
public static class AudioOutput
{
    private static IAudioDevice _device = new NullAudioDevice();

    public static IAudioDevice Device
    {
        get => _device;
        set => _device = value ?? new NullAudioDevice();
    }
}
