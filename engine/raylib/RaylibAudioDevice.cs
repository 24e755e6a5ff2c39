/*
 * Turns clip requests into numbered voices on Raylib's audio device, which Open must bring up
 * before an instance exists. Play gets the clip's loaded sound through SoundOf, makes an alias and
 * files it under a new id; Stop, IsPlaying and SetVolume look that id up and do nothing, or answer
 * false, when it is gone. Update has to run regularly, since it alone restarts loops and frees
 * voices that have run out. Close releases everything and shuts the device.
 */
using Raylib_cs;

namespace GameEngine.Raylib;

/// <summary>
/// Plays clips on the sound card. Each clip is decoded once; every voice is an alias of it, so the same clip can
/// sound several times at once. Looping voices restart when they end (checked each frame in <see cref="Update"/>).
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Keyed by exact file path. A null value records a failed load, so the file is not tried again
    /// and its error is logged once.
    /// </summary>
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Filled and emptied within one Update; kept as a field so the list is reused between frames.
    /// </summary>
    private readonly List<int> _ended = new();
    private int _lastId;

    private RaylibAudioDevice()
    {
    }

    public bool IsAudible => true;

    /// <summary>Opens the sound card; when that fails, a silent device takes its place (logged as a warning).</summary>
    public static IAudioDevice Open()
    {
        NativeAudioLog.Silence();
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            if (Raylib_cs.Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioDevice();
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            EngineLog.Warning($"[RaylibAudioDevice] {exception.Message}");
        }

        EngineLog.Warning("[RaylibAudioDevice] No sound device could be opened; the game plays silently.");
        return new NullAudioDevice();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var sound = SoundOf(clip);
        if (sound is not { } loaded)
        {
            return 0;
        }

        var alias = Raylib_cs.Raylib.LoadSoundAlias(loaded);
        Raylib_cs.Raylib.SetSoundVolume(alias, volume);
        Raylib_cs.Raylib.PlaySound(alias);
        // Incremented before use, so the first voice is 1 and 0 stays free to mean that nothing
        // was started.
        var id = ++_lastId;
        _voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var state))
        {
            Release(state);
        }
    }

    /// <summary>
    /// A looping voice counts as playing even in the gap between its end and the restart in Update.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var state) && (state.Loop || Raylib_cs.Raylib.IsSoundPlaying(state.Sound));

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var state))
        {
            Raylib_cs.Raylib.SetSoundVolume(state.Sound, volume);
        }
    }

    public void Update()
    {
        foreach (var (id, state) in _voices)
        {
            if (Raylib_cs.Raylib.IsSoundPlaying(state.Sound))
            {
                continue;
            }

            if (state.Loop)
            {
                Raylib_cs.Raylib.PlaySound(state.Sound);
            }
            else
            {
                _ended.Add(id);
            }
        }

        foreach (var id in _ended)
        {
            Stop(id);
        }

        _ended.Clear();
    }

    public void Close()
    {
        // Aliases share the sample data of their source sound, so voices go before the sounds, and
        // the device closes last.
        foreach (var state in _voices.Values)
        {
            Release(state);
        }

        _voices.Clear();
        foreach (var sound in _sounds.Values)
        {
            if (sound is { } loaded)
            {
                Raylib_cs.Raylib.UnloadSound(loaded);
            }
        }

        _sounds.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private static void Release(Voice state)
    {
        Raylib_cs.Raylib.StopSound(state.Sound);
        Raylib_cs.Raylib.UnloadSoundAlias(state.Sound);
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (clip.FilePath is null)
        {
            return null;
        }

        if (!_sounds.TryGetValue(clip.FilePath, out var sound))
        {
            // A missing file yields a default Sound, which fails the validity check below and so
            // shares the path of an undecodable one.
            var loaded = File.Exists(clip.FilePath) ? Raylib_cs.Raylib.LoadSound(clip.FilePath) : default;
            sound = Raylib_cs.Raylib.IsSoundValid(loaded) ? loaded : null;
            if (sound is null)
            {
                EngineLog.Error($"[RaylibAudioDevice] Sound could not be loaded: {clip.FilePath}");
            }

            _sounds[clip.FilePath] = sound;
        }

        return sound;
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
