namespace GameEngine;

/// <summary>
/// A device that plays nothing but keeps time like a real one: a voice plays for its clip's length in real time
/// (<see cref="EngineTime.RealtimeSinceStartupAsDouble"/>, which keeps running in the background), a looping
/// voice until it is stopped. A clip of unknown length (0) ends as soon as it starts.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _lastId;

    public bool IsAudible => false;

    public int Count => _voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var id = ++_lastId;
        _voices[id] = new Voice(EngineTime.RealtimeSinceStartupAsDouble + clip.Length, loop, volume);
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var state))
        {
            return false;
        }

        if (!HasEnded(state))
        {
            return true;
        }

        _voices.Remove(voice);
        return false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var state))
        {
            _voices[voice] = state with { Volume = volume };
        }
    }

    /// <summary>The volume a voice plays at, or null when it does not play.</summary>
    public float? VolumeOf(int voice) => IsPlaying(voice) ? _voices[voice].Volume : null;

    public void Update()
    {
        if (_voices.Count == 0)
        {
            return;
        }

        foreach (var (id, state) in _voices)
        {
            if (HasEnded(state))
            {
                _ended.Add(id);
            }
        }

        foreach (var id in _ended)
        {
            _voices.Remove(id);
        }

        _ended.Clear();
    }

    public void Close() => _voices.Clear();

    private static bool HasEnded(Voice state) => !state.Loop && EngineTime.RealtimeSinceStartupAsDouble >= state.EndsAt;

    private readonly record struct Voice(double EndsAt, bool Loop, float Volume);
}
