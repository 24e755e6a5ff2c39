namespace GameEngine;

/// <summary>
/// Where sound goes. Every playing sound is a voice with a positive id; id 0 never plays.
/// A voice that ends (its clip is over and it does not loop) is forgotten, and asking about it answers "not playing".
/// </summary>
public interface IAudioDevice
{
    /// <summary>False for a device that plays nothing (no sound hardware or none wanted).</summary>
    bool IsAudible { get; }

    /// <summary>Starts a clip; returns the new voice's id, or 0 when the clip cannot be played.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Called once a frame by the host (restarts looping voices, forgets ended ones).</summary>
    void Update();

    /// <summary>Stops every voice and releases what the device holds.</summary>
    void Close();
}
