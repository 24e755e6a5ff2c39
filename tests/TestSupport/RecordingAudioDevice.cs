using GameEngine;

namespace TestSupport;

/// <summary>
/// An audio device for tests that writes down what it is asked to do ("play NAME", "play NAME loop", "stop NAME")
/// and keeps every voice playing until it is stopped.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> _voices = new();
    private int _lastId;

    public List<string> Calls { get; } = new();

    public bool IsAudible => true;

    /// <summary>The clips that play now, by name, in the order they started.</summary>
    public IEnumerable<string> Playing => _voices.OrderBy(v => v.Key).Select(v => v.Value.Clip);

    /// <summary>Installs a new recorder as the engine's device.</summary>
    public static RecordingAudioDevice Install()
    {
        var device = new RecordingAudioDevice();
        AudioOutput.Device = device;
        return device;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_lastId;
        _voices[id] = new Voice(clip.Name, volume);
        Calls.Add("play " + clip.Name + (loop ? " loop" : string.Empty));
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var state))
        {
            Calls.Add("stop " + state.Clip);
        }
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var state))
        {
            _voices[voice] = state with { Volume = volume };
        }
    }

    /// <summary>The volume the latest voice of a clip plays at, or null when none plays.</summary>
    public float? VolumeOf(string clip) => _voices.OrderBy(v => v.Key).LastOrDefault(v => v.Value.Clip == clip).Value?.Volume;

    public void Update()
    {
    }

    public void Close() => _voices.Clear();

    private sealed record Voice(string Clip, float Volume);
}
